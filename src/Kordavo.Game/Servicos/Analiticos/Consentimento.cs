using Kordavo.Engine;

namespace Kordavo.Game.Servicos.Analiticos;

/// <summary>
/// The player's answer about play data, kept in the preference "consentimento": 1 granted, 0 refused, missing not
/// asked yet. Asked once in the menu and changeable in the settings; without a yes no event is ever written.
/// </summary>
public static class Consentimento
{
    public const string Chave = "consentimento";

    public static bool Respondido => Preferences.HasKey(Chave);

    public static bool Concedido => Preferences.GetInt(Chave, 0) == 1;

    /// <summary>Stores the answer and tells the event log (the analytics start-up's consent result).</summary>
    public static void Responde(bool sim)
    {
        Preferences.SetInt(Chave, sim ? 1 : 0);
        Preferences.Save();
        Log.Write("TAVRIK LOG: consent " + (sim ? "granted" : "denied"));
    }

    /// <summary>Flips the answer (the settings' switch) and returns the new one.</summary>
    public static bool Alterna()
    {
        var sim = !Concedido;
        Responde(sim);
        return sim;
    }
}
