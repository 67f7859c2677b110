namespace Kordavo.Game.Musicas;

/// <summary>Helpers for MIDI note numbers.</summary>
public static class Pitch
{
    private static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    public static double Frequency(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>Moves a note by octaves into [low, low + 12).</summary>
    public static int IntoOctave(int midi, int low)
    {
        while (midi < low) midi += 12;
        while (midi >= low + 12) midi -= 12;
        return midi;
    }

    public static string Name(int midi) => Names[((midi % 12) + 12) % 12];
}
