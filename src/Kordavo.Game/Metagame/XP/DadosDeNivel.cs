/*
 * Loads the level prizes from an embedded JSON resource on first use of Atuais and keeps the one
 * instance. PremioDoNivel.Do indexes its premios by slot, so their order in the JSON decides which
 * level pays what.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kordavo.Game.Metagame;

/// <summary>The level design (Dados/niveis.json): XP per level and the ten prizes of the ring, which repeats every ten levels.</summary>
public sealed record DadosDeNivel(int xpPorNivel, PremioDeNivel[] premios)
{
    /// <summary>Slots of the ring.</summary>
    public const int Slots = 10;

    private const string Recurso = "Kordavo.Dados.niveis.json";

    /// <summary>
    /// Lazy also keeps a failure: if Carregar throws, later reads of Atuais throw the same
    /// exception without retrying.
    /// </summary>
    private static readonly Lazy<DadosDeNivel> Carregados = new(Carregar);

    public static DadosDeNivel Atuais => Carregados.Value;

    private static DadosDeNivel Carregar()
    {
        using var fluxo = typeof(DadosDeNivel).Assembly.GetManifestResourceStream(Recurso)
            ?? throw new InvalidOperationException($"missing resource {Recurso}");
        // Makes a missing xpPorNivel or a null premios throw instead of loading as 0 or null.
        var opcoes = new JsonSerializerOptions { RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true };
        opcoes.Converters.Add(new JsonStringEnumConverter());
        var dados = JsonSerializer.Deserialize<DadosDeNivel>(fluxo, opcoes) ?? throw new InvalidOperationException($"empty resource {Recurso}");
        // SlotDoNivel yields 0..9 for levels from 0 up, so a shorter array would fail only when
        // some level was paid.
        if (dados.premios.Length != Slots) throw new InvalidOperationException($"{Recurso} needs {Slots} prizes, has {dados.premios.Length}");
        return dados;
    }
}
