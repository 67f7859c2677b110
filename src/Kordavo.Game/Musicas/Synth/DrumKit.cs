namespace Kordavo.Game.Musicas;

/// <summary>Sound of the drums per genre: a round pop kit, a punchy rock kit, a tight heavy kit.</summary>
internal sealed record DrumKit(double KickHigh, double KickLow, double KickSweep, double KickDecay, float KickClick, float KickDrive,
    double SnareDecay, float SnareTone, double HatDecay)
{
    public static DrumKit For(Genre genre) => genre switch
    {
        Genre.Rock => new(150, 52, 0.03, 0.17, 0.5f, 1.6f, 0.16, 0.45f, 0.03),
        Genre.Heavy => new(175, 56, 0.02, 0.11, 0.8f, 2.2f, 0.14, 0.35f, 0.025),
        _ => new(130, 50, 0.035, 0.2, 0.3f, 1.1f, 0.12, 0.55f, 0.035),
    };
}
