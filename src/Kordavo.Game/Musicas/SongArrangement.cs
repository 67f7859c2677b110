namespace Kordavo.Game.Musicas;

/// <summary>
/// Everything a song is made of, decided from its number: tempo, key, count-in, sections and phrases.
/// Audio beat 0 is the start of the audio; bar 0 (chart beat 0) starts after a pickup of 2 × offset beats,
/// so a note at chart beat t sounds at (t + 2 × offset) × 60 / BPM seconds.
/// </summary>
public sealed class SongArrangement
{
    /// <summary>Seconds of ring-out after the last bar.</summary>
    public const double TailSeconds = 2.0;

    public int Number;
    public string Title = "";
    public string Band = "";
    public Genre Genre;
    public bool IsTutorial;

    /// <summary>A menu loop: the last bar leads back into the first, and nothing rings out after it.</summary>
    public bool Loops;
    public int Bpm;
    public float TavrikBpm;
    public float Offset;
    public bool Atraso;
    public bool Adiantar;
    public bool AdiantarDuplo;
    public bool AdiantarTriplo;

    /// <summary>Pitch class of the key's tonic (0 = C).</summary>
    public int Key;

    public Scale Scale = Scale.Major;
    public List<Section> Sections = new();

    public double SecondsPerBeat => 60.0 / Bpm;

    /// <summary>Audio beats before bar 0.</summary>
    public double PickupBeats => 2.0 * Offset;

    public int TotalBars => Sections.Count == 0 ? 0 : Sections[^1].EndBar;

    public double LengthSeconds => (PickupBeats + 4.0 * TotalBars) * SecondsPerBeat + TailSeconds;

    /// <summary>Seconds of audio at which a chart beat is heard.</summary>
    public double ChartBeatToSeconds(double chartBeat) => (chartBeat + PickupBeats) * SecondsPerBeat;

    public Section SectionAtBar(int bar)
    {
        foreach (var s in Sections)
            if (bar < s.EndBar) return s;
        return Sections[^1];
    }

    /// <summary>Chord (scale degree) sounding at a chart beat.</summary>
    public int ChordAt(double chartBeat)
    {
        var bar = Math.Clamp((int)Math.Floor(chartBeat / 4.0), 0, Math.Max(0, TotalBars - 1));
        var s = SectionAtBar(bar);
        return s.Chords[bar - s.StartBar];
    }

    public Section? FirstOf(SectionKind kind) => Sections.FirstOrDefault(s => s.Kind == kind);
}
