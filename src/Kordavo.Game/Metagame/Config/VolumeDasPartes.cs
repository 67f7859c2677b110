using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>The parts of the game's sound, each a mixer group with its own volume. A source not given a part is an effect.</summary>
public enum ParteDoSom
{
    Efeitos = 0,
    Musica = 1,
    Cancao = 2,
    Publico = 3,
}

/// <summary>
/// The volume of each part of the sound (music, the song of a match, effects, crowd) in percent, kept in the device
/// preferences ("volumeMusica", "volumeCancao", "volumeEfeitos", "volumePublico", 0..100, 100 when missing) and
/// handed to the mixer. The sound switch "som" stays the master: off silences every part.
/// </summary>
public static class VolumeDasPartes
{
    public const int Maximo = 100;
    public const int Passo = 10;

    public static readonly IReadOnlyList<ParteDoSom> Partes = [ParteDoSom.Musica, ParteDoSom.Cancao, ParteDoSom.Efeitos, ParteDoSom.Publico];

    public static string Chave(ParteDoSom parte) => "volume" + parte;

    /// <summary>A part's volume in percent; a stored value out of 0..100 is logged and read as 100.</summary>
    public static int De(ParteDoSom parte)
    {
        var chave = Chave(parte);
        var v = Preferences.GetInt(chave, Maximo);
        if (v is >= 0 and <= Maximo) return v;
        Log.Write($"Volumes: {chave} = {v} is not 0..{Maximo}; {Maximo} is used.");
        Preferences.SetInt(chave, Maximo);
        return Maximo;
    }

    /// <summary>Stores a part's volume (held to 0..100) and applies it at once.</summary>
    public static void Define(ParteDoSom parte, int volume)
    {
        volume = Math.Clamp(volume, 0, Maximo);
        Preferences.SetInt(Chave(parte), volume);
        AudioMixer.SetGroupVolume((int)parte, volume / (float)Maximo);
    }

    /// <summary>Hands every part's stored volume to the mixer (at start-up).</summary>
    public static void Aplica()
    {
        foreach (var parte in Partes) AudioMixer.SetGroupVolume((int)parte, De(parte) / (float)Maximo);
    }

    public static string Texto(int volume) => volume + "%";
}
