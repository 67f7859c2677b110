using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The device's on/off switches ("som", "vibrar", "publico", "efeitos", "video"): 1 is on and any other value off;
/// a toggle writes 0 over 1 and 1 over anything else.
/// </summary>
public static class Preferencia
{
    public const string Som = "som";
    public const string Vibrar = "vibrar";
    public const string Publico = "publico";
    public const string Efeitos = "efeitos";
    public const string Video = "video";

    /// <summary>True when the switch is on; a missing key counts as on (every switch starts on).</summary>
    public static bool Ligada(string chave) => Preferences.GetInt(chave, 1) == 1;

    /// <summary>Flips a switch and returns its new state; the sound switch also sets the master volume.</summary>
    public static bool Alterna(string chave)
    {
        var ligada = Preferences.GetInt(chave, 1) != 1;
        Preferences.SetInt(chave, ligada ? 1 : 0);
        if (chave == Som) AudioMixer.MasterVolume = ligada ? 1f : 0f;
        return ligada;
    }

    /// <summary>"ON" or "OFF" in the current language.</summary>
    public static string Texto(string chave) => Localization.Get(Ligada(chave) ? "ligado" : "desligado");

    /// <summary>Shows each switch's state on its label (a missing label is skipped).</summary>
    public static void Mostra(Label? som, Label? vibrar, Label? publico, Label? efeitos, Label? video)
    {
        if (som != null) som.Text = Texto(Som);
        if (vibrar != null) vibrar.Text = Texto(Vibrar);
        if (publico != null) publico.Text = Texto(Publico);
        if (efeitos != null) efeitos.Text = Texto(Efeitos);
        if (video != null) video.Text = Texto(Video);
    }

    /// <summary>The settings screens create "video" as on when it is missing.</summary>
    public static void CriaVideo()
    {
        if (!Preferences.HasKey(Video)) Preferences.SetInt(Video, 1);
    }
}
