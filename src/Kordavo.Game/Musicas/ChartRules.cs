namespace Kordavo.Game.Musicas;

/// <summary>
/// What makes a chart playable with thumbs and fingers, in seconds so that it holds at every tempo.
/// </summary>
public static class ChartRules
{
    /// <summary>Below this gap two notes must be single notes on neighbouring strings (a roll).</summary>
    public const double RollGap = 0.16;

    /// <summary>Below this gap two notes may not both be chords, and single notes move at most two strings.</summary>
    public const double QuickGap = 0.3;

    /// <summary>Room a double note needs on each side.</summary>
    public const double DoubleGap = 0.2;

    /// <summary>Room a triple note needs on each side.</summary>
    public const double TripleGap = 0.28;

    /// <summary>Shortest sustain worth holding, in beats.</summary>
    public const float MinSustainBeats = 1f;

    /// <summary>Time to let go of a sustain before the next note, in seconds (at least 0.75 beat).</summary>
    public const double ReleaseSeconds = 0.25;

    /// <summary>Shortest gap between notes at a difficulty, in beats at the given tempo.</summary>
    public static double MinGapBeats(Difficulty d, double bpm)
    {
        var spb = 60.0 / bpm;
        return d switch
        {
            // Easy plays at most one note per beat, or one per two beats once beats are quicker than 0.38 s.
            Difficulty.Easy => spb >= 0.38 ? 1.0 : 2.0,
            Difficulty.Medium => 0.19 / spb,
            _ => 0.085 / spb,
        };
    }

    public static int Count(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);

    public static int Lowest(int mask) => System.Numerics.BitOperations.TrailingZeroCount(mask);

    /// <summary>Can a player go from one note (or chord) to the next one <paramref name="gapSeconds"/> later?</summary>
    public static bool Reachable(int fromMask, int toMask, double gapSeconds)
    {
        int a = Count(fromMask), b = Count(toMask);
        if (gapSeconds < RollGap) return a == 1 && b == 1 && Math.Abs(Lowest(fromMask) - Lowest(toMask)) == 1;
        if (gapSeconds < QuickGap)
        {
            if (a > 1 && b > 1) return false;
            if (a == 1 && b == 1) return Math.Abs(Lowest(fromMask) - Lowest(toMask)) <= 2;
        }
        var room = Math.Max(ChordRoom(a), ChordRoom(b));
        return gapSeconds >= room;
    }

    private static double ChordRoom(int notes) => notes switch { 1 => 0, 2 => DoubleGap, _ => TripleGap };
}
