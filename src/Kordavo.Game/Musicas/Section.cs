namespace Kordavo.Game.Musicas;

/// <summary>A part of the song (intro, verse, …): its bars, chords, grooves and lead phrases.</summary>
public sealed class Section
{
    public SectionKind Kind;

    /// <summary>First bar, counted from bar 0 at chart beat 0.</summary>
    public int StartBar;

    public int Bars;

    /// <summary>Chord of each bar as a scale degree of the key (0 = tonic).</summary>
    public int[] Chords = [];

    public DrumFeel Drums;
    public RhythmStyle Rhythm;

    /// <summary>0..1: how hard the band plays.</summary>
    public double Energy;

    /// <summary>Lead phrase of each pair of bars; null where the lead rests.</summary>
    public LeadPhrase?[] Phrases = [];

    /// <summary>MIDI note around which the lead's four strings sit.</summary>
    public int LeadCenter;

    /// <summary>Spreads the four strings over more than an octave.</summary>
    public bool WideRegister;

    /// <summary>Bar of the section from which the lead plays (the count-in runs over the intro).</summary>
    public int LeadFromBar;

    /// <summary>The bridge is a lead solo rather than a breakdown.</summary>
    public bool Solo;

    public int EndBar => StartBar + Bars;

    public override string ToString() => $"{Kind} bars {StartBar}..{EndBar - 1}";
}
