using System.Text;
using System.Text.Json;

namespace Kordavo.Engine;

/// <summary>
/// Device-local ints and strings in one small JSON file. Every change is written at once by
/// replacing the whole file (temp + fsync + rename), so the file is always either old or new.
/// </summary>
public sealed class PreferencesFile
{
    private readonly object gate = new();
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private bool dirty;
    private bool failing;

    public PreferencesFile(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Read();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (!values.Remove(key)) return;
            dirty = true;
            Save();
        }
    }

    /// <summary>Writes pending changes (changes are written as they happen; this retries one that failed).</summary>
    public void Save()
    {
        lock (gate)
        {
            if (!dirty) return;
            try
            {
                DurableFile.WriteAtomically(Path, Serialize());
                dirty = false;
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Said once while the disk keeps refusing; the change stays pending and is written by a later one.
                if (!failing) Log.Write($"PREFERENCES NOT SAVED {Path}: {e.Message}");
                failing = true;
            }
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            dirty = true;
            Save();
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (value is int i) writer.WriteNumber(key, i);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>A preferences file is a few hundred bytes; anything much larger is not one.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Read as bytes and decoded strictly (a byte-order mark is fine). A file that cannot be read as preferences
    // (not a regular file, invalid bytes, not JSON) is kept aside under a dated name and the defaults are used.
    private void Read()
    {
        if (!RegularFile.Exists(Path)) return;
        try
        {
            if (!RegularFile.Is(Path)) throw new InvalidDataException("it is not a regular file");
            var bytes = File.ReadAllBytes(Path);
            if (bytes.Length > MaxBytes) throw new InvalidDataException($"{bytes.Length} bytes is too large");
            var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            var text = StrictUtf8.GetString(bytes, start, bytes.Length - start);
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the root is not an object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String) values[property.Name] = property.Value.GetString()!;
                else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var i)) values[property.Name] = i;
                else Log.Write($"PREFERENCES ENTRY IGNORED {property.Name}: not an int or a string");
            }
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or InvalidDataException)
        {
            // A damaged file must not stop the game: start from empty preferences, keep the file, say so once.
            values.Clear();
            Log.Write($"PREFERENCES UNREADABLE {Path}: {e.Message}; {SetAside()}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The disk, not the file: nothing is moved, and the defaults hold for this run.
            values.Clear();
            Log.Write($"PREFERENCES UNREADABLE {Path}: {e.Message}");
        }
    }

    private string SetAside()
    {
        var aside = Path + ".unreadable-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(Path)) Directory.Move(Path, aside);
            else File.Move(Path, aside);
            return "kept as " + System.IO.Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "not kept aside: " + e.Message;
        }
    }
}
