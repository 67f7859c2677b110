namespace Kordavo.Game.Musicas;

/// <summary>Pitches of the song's chords for each part.</summary>
internal static class Harmony
{
    /// <summary>Root of a chord moved into the octave starting at <paramref name="low"/>.</summary>
    public static int Root(SongArrangement a, int degree, int low) => Pitch.IntoOctave(a.Scale.Midi(a.Key, degree), low);

    /// <summary>A note <paramref name="steps"/> scale steps from a chord's root, the root kept in its octave.</summary>
    public static int Shifted(SongArrangement a, int degree, int steps, int low) =>
        Root(a, degree, low) + a.Scale.Midi(a.Key, degree + steps) - a.Scale.Midi(a.Key, degree);

    /// <summary>Root, fifth and octave: the rock and heavy guitar chord.</summary>
    public static int[] Power(int root) => [root, root + 7, root + 12];

    /// <summary>A five-string open-position voicing: root, fifth, octave, tenth, twelfth.</summary>
    public static int[] Open(SongArrangement a, int degree)
    {
        var root = Root(a, degree, 43);
        var third = a.Scale.Midi(a.Key, degree + 2) - a.Scale.Midi(a.Key, degree);
        var fifth = a.Scale.Midi(a.Key, degree + 4) - a.Scale.Midi(a.Key, degree);
        return [root, root + fifth, root + 12, root + 12 + third, root + 12 + fifth];
    }

    /// <summary>
    /// The lead's four strings over a chord: consecutive chord tones from just below the section's centre, so a
    /// higher string is always a higher note and the melody stays in one register across chord changes.
    /// </summary>
    public static int[] Lanes(SongArrangement a, Section s, int degree)
    {
        var tones = a.Scale.Triad(a.Key, degree);
        var lanes = new int[4];
        var found = 0;
        var skip = false;
        for (var midi = s.LeadCenter - 5; found < 4 && midi < 128; midi++)
        {
            if (!IsTone(tones, midi)) continue;
            // A wide register leaves out every other tone above the second string.
            if (s.WideRegister && found >= 2 && (skip = !skip)) continue;
            lanes[found++] = midi;
        }
        return lanes;
    }

    private static bool IsTone(int[] tones, int midi)
    {
        foreach (var t in tones)
            if (((midi - t) % 12 + 12) % 12 == 0) return true;
        return false;
    }
}
