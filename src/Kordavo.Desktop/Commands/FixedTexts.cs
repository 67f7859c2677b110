using Kordavo.Game;

namespace Kordavo.Desktop.Commands;

/// <summary>A stand-in localisation table for tools: every key reads as itself.</summary>
internal sealed class FixedTexts : ITabelaDeTextos
{
    public string Texto(string chave) => chave;

    public void DefineLingua(string lingua) { }
}
