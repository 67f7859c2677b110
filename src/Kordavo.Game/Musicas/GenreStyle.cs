/*
 * Holds one fixed set of musical choices for each genre, which ArrangementGenerator looks up
 * through For and draws from. Tempo, key, mode and progressions are drawn for the whole song,
 * while drum feels and rhythms are assigned by section kind. The setters are private, so the three
 * instances are built only here, but their arrays are shared by all songs and must not be modified
 * by readers.
 */
namespace Kordavo.Game.Musicas;

/// <summary>The choices a genre draws from: tempo range, keys, scales with their progressions, grooves.</summary>
public sealed class GenreStyle
{
    /// <summary>
    /// MinBpm is tied to the tempo search in AudioAnalysis, which covers 96 to 195: twice 98 is
    /// 196, just outside, whereas 97 would put its double, 194, inside.
    /// </summary>
    public static readonly GenreStyle Pop = new()
    {
        Genre = Genre.Pop,
        MinBpm = 98,
        MaxBpm = 124,
        Keys = [0, 2, 4, 5, 7, 9, 10],
        Modes =
        [
            new(Scale.Major, 0.75, [[0, 4, 5, 3], [5, 3, 0, 4], [0, 5, 3, 4], [0, 3, 5, 4], [3, 0, 4, 5], [0, 2, 3, 4], [0, 3, 0, 4], [3, 4, 0, 5]]),
            new(Scale.Minor, 0.25, [[0, 5, 2, 6], [0, 6, 5, 6], [5, 6, 0, 0], [0, 3, 6, 2], [0, 5, 6, 4]]),
        ],
        LeadCenter = 67,
        SoloChance = 0.2,
        IntroDrums = DrumFeel.Sparse, VerseDrums = DrumFeel.Groove, ChorusDrums = DrumFeel.Drive,
        BreakdownDrums = DrumFeel.HalfTime, SoloDrums = DrumFeel.Drive, OutroDrums = DrumFeel.Groove,
        IntroRhythm = RhythmStyle.Arpeggio, VerseRhythms = [RhythmStyle.Arpeggio, RhythmStyle.StrumLight], ChorusRhythm = RhythmStyle.Strum,
        BreakdownRhythm = RhythmStyle.Sustained, SoloRhythm = RhythmStyle.Strum, OutroRhythm = RhythmStyle.Strum,
    };

    /// <summary>
    /// Chug fills two of the three verse rhythm places, which raises its odds in the draw. Dorian
    /// has just three progressions, the fewest that still let verse, chorus and bridge all differ.
    /// </summary>
    public static readonly GenreStyle Rock = new()
    {
        Genre = Genre.Rock,
        MinBpm = 120,
        MaxBpm = 150,
        Keys = [4, 9, 2, 7, 0, 11],
        Modes =
        [
            new(Scale.Mixolydian, 0.35, [[0, 6, 3, 0], [0, 6, 3, 3], [0, 3, 6, 0], [0, 0, 6, 3]]),
            new(Scale.Major, 0.3, [[0, 3, 4, 3], [0, 4, 3, 3], [3, 0, 4, 4], [0, 0, 3, 4], [0, 5, 3, 4]]),
            new(Scale.Minor, 0.2, [[0, 5, 6, 0], [0, 6, 5, 6], [0, 3, 5, 6], [0, 0, 5, 6]]),
            new(Scale.Dorian, 0.15, [[0, 3, 0, 3], [0, 6, 3, 0], [0, 3, 6, 0]]),
        ],
        LeadCenter = 64,
        SoloChance = 0.6,
        IntroDrums = DrumFeel.Groove, VerseDrums = DrumFeel.Groove, ChorusDrums = DrumFeel.Drive,
        BreakdownDrums = DrumFeel.HalfTime, SoloDrums = DrumFeel.Drive, OutroDrums = DrumFeel.Drive,
        IntroRhythm = RhythmStyle.Open8, VerseRhythms = [RhythmStyle.Chug, RhythmStyle.Chug, RhythmStyle.Open8], ChorusRhythm = RhythmStyle.Open8,
        BreakdownRhythm = RhythmStyle.Sustained, SoloRhythm = RhythmStyle.Chug, OutroRhythm = RhythmStyle.Open8,
    };

    /// <summary>
    /// The only genre whose range passes 160 BPM, so the only one that gets the half-tempo count-in
    /// and 16-bar sections. Half of 190 is 95, just under the 96 where AudioAnalysis starts
    /// searching; a maximum of 192 would reach it.
    /// </summary>
    public static readonly GenreStyle Heavy = new()
    {
        Genre = Genre.Heavy,
        MinBpm = 140,
        MaxBpm = 190,
        Keys = [4, 2, 1, 0, 11],
        Modes =
        [
            new(Scale.Minor, 0.45, [[0, 5, 6, 0], [0, 0, 5, 6], [0, 5, 3, 6], [0, 6, 5, 6], [0, 3, 5, 6]]),
            new(Scale.Phrygian, 0.3, [[0, 1, 0, 6], [0, 1, 5, 0], [0, 0, 1, 0], [0, 1, 6, 5]]),
            new(Scale.HarmonicMinor, 0.25, [[0, 5, 4, 0], [0, 3, 4, 0], [0, 5, 3, 4], [0, 0, 5, 4]]),
        ],
        LeadCenter = 67,
        SoloChance = 0.5,
        IntroDrums = DrumFeel.Drive, VerseDrums = DrumFeel.Drive, ChorusDrums = DrumFeel.DoubleKick,
        BreakdownDrums = DrumFeel.HalfTime, SoloDrums = DrumFeel.DoubleKick, OutroDrums = DrumFeel.Drive,
        IntroRhythm = RhythmStyle.Gallop, VerseRhythms = [RhythmStyle.Gallop, RhythmStyle.Chug], ChorusRhythm = RhythmStyle.Open8,
        BreakdownRhythm = RhythmStyle.Breakdown, SoloRhythm = RhythmStyle.Gallop, OutroRhythm = RhythmStyle.Gallop,
    };

    public Genre Genre { get; private init; }
    /// <summary>
    /// The range applies to numbered songs only; tutorials and menu loops set their own tempos.
    /// </summary>
    public int MinBpm { get; private init; }
    public int MaxBpm { get; private init; }
    public int[] Keys { get; private init; } = [];
    /// <summary>
    /// The index drawn from the weights selects the entry here. Within each genre the weights add
    /// up to 1, so they read as probabilities, such as 0.75 for Major in Pop.
    /// </summary>
    public Mode[] Modes { get; private init; } = [];
    public int LeadCenter { get; private init; }
    /// <summary>
    /// Chance from 0 to 1 that a song's bridges use the solo drums and rhythm; otherwise they use
    /// the breakdown pair.
    /// </summary>
    public double SoloChance { get; private init; }
    public DrumFeel IntroDrums { get; private init; }
    public DrumFeel VerseDrums { get; private init; }
    public DrumFeel ChorusDrums { get; private init; }
    public DrumFeel BreakdownDrums { get; private init; }
    public DrumFeel SoloDrums { get; private init; }
    public DrumFeel OutroDrums { get; private init; }
    public RhythmStyle IntroRhythm { get; private init; }
    /// <summary>
    /// Must not be empty: songs pick an entry anew for each verse, and menu loops take the first,
    /// so the order matters too.
    /// </summary>
    public RhythmStyle[] VerseRhythms { get; private init; } = [];
    public RhythmStyle ChorusRhythm { get; private init; }
    public RhythmStyle BreakdownRhythm { get; private init; }
    public RhythmStyle SoloRhythm { get; private init; }
    public RhythmStyle OutroRhythm { get; private init; }

    /// <summary>
    /// Any value other than Rock or Heavy falls back to Pop instead of throwing.
    /// </summary>
    public static GenreStyle For(Genre genre) => genre switch
    {
        Genre.Rock => Rock,
        Genre.Heavy => Heavy,
        _ => Pop,
    };

    /// <summary>A scale with its odds and the four-bar progressions that suit it (scale degrees).</summary>
    public sealed record Mode(Scale Scale, double Weight, int[][] Progressions);
}
