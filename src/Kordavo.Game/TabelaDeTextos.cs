using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The engine's localisation table as the start-up sees it.</summary>
public sealed class TabelaDeTextos : ITabelaDeTextos
{
    public static readonly TabelaDeTextos Instancia = new();

    public string Texto(string chave) => Localization.Get(chave);

    public void DefineLingua(string lingua) => Localization.Language = lingua;
}
