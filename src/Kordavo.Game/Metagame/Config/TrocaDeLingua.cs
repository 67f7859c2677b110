using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>A language change: store it, switch the table, and rebuild the menu so every label is made again.</summary>
public static class TrocaDeLingua
{
    /// <summary>
    /// Stores "lingua" and switches the table; false (nothing changed, a message shown) for a language that is not
    /// one of the game's or whose letters this computer cannot draw.
    /// </summary>
    public static bool Guarda(string lingua)
    {
        if (!Linguas.DoJogo.Contains(lingua, StringComparer.Ordinal))
        {
            Log.Write("LINGUA DESCONHECIDA " + lingua);
            return false;
        }
        if (!EscritaDasLinguas.Desenhavel(lingua))
        {
            Log.Write("SEM FONTE PARA " + lingua);
            Mensagens.Instance?.Mostrar(Localization.Get("linguaSemFonteTexto"));
            return false;
        }
        Preferences.SetString("lingua", lingua);
        TabelaDeTextos.Instancia.DefineLingua(lingua);
        return true;
    }

    /// <summary>Kills every tween and loads the menu again, without the scene-change overlay.</summary>
    public static void RecarregaMenu()
    {
        DOTween.KillAll();
        SceneManager.Load(Cenas.Menu);
    }
}
