using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The keys that play the strings, as the lessons name them: the key bound to each string button (so a remapped
/// key is named as it is) and a line under a lesson's text that says which keys to press.
/// </summary>
public static class TeclasDoTutorial
{
    /// <summary>The key bound to a string's button, or null when the strings have no keys.</summary>
    public static string? Tecla(Gameplay gameplay, int corda)
    {
        if (corda < 0 || corda >= gameplay.botoesScript.Count) return null;
        var alvo = gameplay.botoesScript[corda].Node;
        foreach (var tecla in TouchKeys.BoundKeys)
            if (TouchKeys.TargetOf(tecla) == alvo) return Metagame.MapaDeTeclas.Nome(tecla);
        return null;
    }

    /// <summary>
    /// The line under a lesson's text that names the keys of the given strings: what to press for one note or a
    /// chord ("K", "F + J"), or, for all four strings, which keys they are ("D F J K"). Empty when a string has no key.
    /// </summary>
    public static string Linha(Gameplay gameplay, params int[] cordas)
    {
        var teclas = new List<string>(cordas.Length);
        foreach (var corda in cordas)
        {
            if (Tecla(gameplay, corda) is not { } tecla) return "";
            teclas.Add(tecla);
        }
        var todas = cordas.Length >= 4;
        var modelo = Localization.Get(todas ? "tutorialTeclas" : "tutorialTecla");
        return modelo.Replace("{0}", string.Join(todas ? " " : " + ", teclas));
    }

    /// <summary>The same line for the light speech balloon, where the keys take a dark pink instead of the gold.</summary>
    public static string NoBalao(string linha) => linha.Replace("[FFCC00]", "[C2367E]");
}
