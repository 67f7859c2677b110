using System.Text.Json;

namespace Kordavo.Engine;

/// <summary>Reads a text table from a flat JSON object whose values are all strings.</summary>
public static class LocalizationJson
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>The key → text pairs; throws <see cref="FormatException"/> on anything else.</summary>
    public static IReadOnlyDictionary<string, string> Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        // A byte-order mark left by an editor is not part of the document.
        try { document = JsonDocument.Parse(json.TrimStart('\uFEFF'), Options); }
        catch (JsonException e) { throw new FormatException("texts are not valid JSON: " + e.Message, e); }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("texts must be one JSON object of key → text");
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                    throw new FormatException($"text of \"{property.Name}\" is not a string");
                // A repeated key would silently hide one of the two texts.
                if (!texts.TryAdd(property.Name, property.Value.GetString()!))
                    throw new FormatException($"key \"{property.Name}\" appears twice");
            }
            return texts;
        }
    }
}
