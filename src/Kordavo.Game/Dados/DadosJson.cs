using System.Text.Json;

namespace Kordavo.Game;

/// <summary>Reads a design-data file embedded from Dados/ (resource "Kordavo.Dados." + file name).</summary>
public static class DadosJson
{
    private const string Prefixo = "Kordavo.Dados.";

    private static readonly JsonSerializerOptions Opcoes = new()
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The file deserialised; a missing or malformed file is a build fault, so it throws with the file's name.</summary>
    public static T Le<T>(string arquivo)
    {
        var recurso = Prefixo + arquivo;
        using var fluxo = typeof(DadosJson).Assembly.GetManifestResourceStream(recurso)
            ?? throw new InvalidOperationException($"missing resource {recurso}");
        try
        {
            return JsonSerializer.Deserialize<T>(fluxo, Opcoes) ?? throw new InvalidOperationException($"empty resource {recurso}");
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"bad design data in {arquivo}: {e.Message}", e);
        }
    }
}
