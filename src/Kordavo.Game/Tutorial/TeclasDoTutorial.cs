using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The keys that play the strings, as the lessons name them: the key bound to each string button (so a remapped
/// key is named as it is) and a line under a lesson's text that says which keys to press.
/// </summary>
public static class TeclasDoTutorial
{
    /// <summary>The key line's colour, softer than the lesson's text.</summary>
    public const string CorDaLinha = "[C9B8F0]";

    /// <summary>The key bound to a string's button, or null when the strings have no keys.</summary>
    public static string? Tecla(Gameplay gameplay, int corda)
    {
        if (corda < 0 || corda >= gameplay.botoesScript.Count) return null;
        var alvo = gameplay.botoesScript[corda].Node;
        foreach (var tecla in TouchKeys.BoundKeys)
            if (TouchKeys.TargetOf(tecla) == alvo) return tecla.ToUpperInvariant();
        return null;
    }

    /// <summary>
    /// The lesson's text with a line naming the keys of the given strings: what to press for one note or a chord
    /// ("K", "F + J"), or, for all four strings, which keys they are ("D F J K"). The text alone when a string has
    /// no key.
    /// </summary>
    public static string ComTeclado(string texto, Gameplay gameplay, params int[] cordas)
    {
        var teclas = new List<string>(cordas.Length);
        foreach (var corda in cordas)
        {
            if (Tecla(gameplay, corda) is not { } tecla) return texto;
            teclas.Add(tecla);
        }
        var todas = cordas.Length >= 4;
        var modelo = Localization.Get(todas ? "tutorialTeclas" : "tutorialTecla");
        var nomes = string.Join(todas ? " " : " + ", teclas);
        return texto + "\n" + CorDaLinha + modelo.Replace("{0}", nomes) + "[-]";
    }
}
