namespace Kordavo.Game;

/// <summary>The 39 guitars of the design data, in id order (entry id − 1), loaded once.</summary>
public static class CatalogoGuitarras
{
    private static readonly Lazy<IReadOnlyList<DadosGuitarra>> Carregados = new(Carrega);

    public static IReadOnlyList<DadosGuitarra> Todas => Carregados.Value;

    /// <summary>The entry of a catalogue id, or null outside 1..39.</summary>
    public static DadosGuitarra? Guitarra(int id) => id >= 1 && id <= Todas.Count ? Todas[id - 1] : null;

    private static IReadOnlyList<DadosGuitarra> Carrega() => DadosJson.Le<Arquivo>("guitarras.json").guitarras;

    private sealed record Arquivo(DadosGuitarra[] guitarras);
}
