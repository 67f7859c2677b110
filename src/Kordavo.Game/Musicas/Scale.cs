namespace Kordavo.Game.Musicas;

/// <summary>A seven-note scale; degrees count scale steps from the key's root and may leave the octave.</summary>
public sealed class Scale
{
    public static readonly Scale Major = new("major", 0, 2, 4, 5, 7, 9, 11);
    public static readonly Scale Minor = new("minor", 0, 2, 3, 5, 7, 8, 10);
    public static readonly Scale Mixolydian = new("mixolydian", 0, 2, 4, 5, 7, 9, 10);
    public static readonly Scale Dorian = new("dorian", 0, 2, 3, 5, 7, 9, 10);
    public static readonly Scale Phrygian = new("phrygian", 0, 1, 3, 5, 7, 8, 10);
    public static readonly Scale HarmonicMinor = new("harmonic minor", 0, 2, 3, 5, 7, 8, 11);

    private readonly int[] steps;

    private Scale(string name, params int[] steps)
    {
        Name = name;
        this.steps = steps;
    }

    public string Name { get; }

    /// <summary>MIDI note of a degree counted from a root note.</summary>
    public int Midi(int root, int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return root + 12 * octave + steps[degree - 7 * octave];
    }

    /// <summary>MIDI notes of the triad on a degree (root, third, fifth).</summary>
    public int[] Triad(int root, int degree) => [Midi(root, degree), Midi(root, degree + 2), Midi(root, degree + 4)];

    public override string ToString() => Name;
}
