namespace Kordavo.Game.Tests;

/// <summary>A localisation table with the band-name text in two languages; remembers language changes.</summary>
public sealed class TabelaFalsa : ITabelaDeTextos
{
    private static readonly Dictionary<string, string> Bandas = new()
    {
        ["English"] = "Garage Band",
        ["Portuguese"] = "Banda de Garagem",
    };

    public string Lingua { get; private set; } = "English";

    public List<string> Mudancas { get; } = new();

    public string Texto(string chave) =>
        chave == "bandaGaragem" ? Bandas.GetValueOrDefault(Lingua, "Garage Band") : chave;

    public void DefineLingua(string lingua)
    {
        Lingua = lingua;
        Mudancas.Add(lingua);
    }
}
