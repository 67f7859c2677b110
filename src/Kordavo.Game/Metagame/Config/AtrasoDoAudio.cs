using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The player's audio offset in milliseconds, kept in the device preferences ("atrasoAudio", -300..300, 0 when
/// missing): how much later than the device reports the player hears the song (speakers, wireless headphones).
/// The song clock takes it off the device's position, so the notes and the judging both follow what the player
/// hears, by the same amount at every frame rate.
/// </summary>
public static class AtrasoDoAudio
{
    public const string Chave = "atrasoAudio";
    public const int Minimo = -300;
    public const int Maximo = 300;
    public const int Passo = 5;

    /// <summary>The offset in milliseconds; a stored value out of range is logged and reset to 0.</summary>
    public static int Milissegundos
    {
        get
        {
            var v = Preferences.GetInt(Chave, 0);
            if (v is >= Minimo and <= Maximo) return v;
            Log.Write($"Audio offset: {Chave} = {v} is not {Minimo}..{Maximo} ms; 0 is used.");
            Preferences.SetInt(Chave, 0);
            return 0;
        }
        set => Preferences.SetInt(Chave, Math.Clamp(value, Minimo, Maximo));
    }

    public static double Segundos => Milissegundos / 1000.0;

    public static string Texto(int ms) => (ms > 0 ? "+" : "") + ms.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ms";
}
