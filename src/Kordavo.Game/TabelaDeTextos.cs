using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The engine's localisation table as the start-up sees it.</summary>
public sealed class TabelaDeTextos : ITabelaDeTextos
{
    public static readonly TabelaDeTextos Instancia = new();

    public string Texto(string chave) => Localization.Get(chave);

    /// <summary>Switches the table; a language whose letters this computer cannot draw shows in English.</summary>
    public void DefineLingua(string lingua) => Localization.Language = EscritaDasLinguas.Mostrada(lingua);
}
