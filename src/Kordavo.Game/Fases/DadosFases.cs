namespace Kordavo.Game;

/// <summary>The stage table as the design data gives it (Dados/fases.json): stages 1..10, stage 0's targets, emblems 0..10, event tiers.</summary>
public sealed record DadosFases(
    int qtdEstagios,
    int[] pontosEstagio0,
    DadosEstagio[] estagios,
    int[] pontosEvento,
    DadosEmblema[] emblemas)
{
    private static readonly Lazy<DadosFases> Carregados = new(() => DadosJson.Le<DadosFases>("fases.json"));

    public static DadosFases Atuais => Carregados.Value;
}
