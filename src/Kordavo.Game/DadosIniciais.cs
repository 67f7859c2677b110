/*
 * Reads the starting values from an embedded JSON resource the first time Atuais is used, then
 * returns that same instance. Its arrays and dictionaries are shared by all readers, so copy them
 * before changing anything.
 */
using System.Text.Json;

namespace Kordavo.Game;

/// <summary>The values a new game starts with (Dados/valoresIniciais.json).</summary>
public sealed record DadosIniciais(
    int estagios,
    int dinheiro,
    int ouro,
    int tickets,
    int personagem,
    int slotsDeBau,
    int guitarras,
    int[] cartasIniciais,
    Dictionary<string, int[]> guitarrasEmUso,
    int musicas,
    int[] musicasIniciais,
    Dictionary<int, string> nomesDasMusicas)
{
    private const string Recurso = "Kordavo.Dados.valoresIniciais.json";

    /// <summary>
    /// Lazy also keeps an exception thrown by Carregar, so after a failed load each later read
    /// throws it again.
    /// </summary>
    private static readonly Lazy<DadosIniciais> Carregados = new(Carregar);

    public static DadosIniciais Atuais => Carregados.Value;

    private static DadosIniciais Carregar()
    {
        using var fluxo = typeof(DadosIniciais).Assembly.GetManifestResourceStream(Recurso)
            ?? throw new InvalidOperationException($"missing resource {Recurso}");
        // A key missing from the JSON throws instead of quietly becoming 0 or null.
        var opcoes = new JsonSerializerOptions { RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true };
        return JsonSerializer.Deserialize<DadosIniciais>(fluxo, opcoes) ?? throw new InvalidOperationException($"empty resource {Recurso}");
    }
}
