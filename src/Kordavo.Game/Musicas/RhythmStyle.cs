namespace Kordavo.Game.Musicas;

/// <summary>What the rhythm guitar plays in a section.</summary>
public enum RhythmStyle
{
    Arpeggio,
    StrumLight,
    Strum,
    Sustained,
    /// <summary>Palm-muted eighths.</summary>
    Chug,
    /// <summary>Open power chords in eighths.</summary>
    Open8,
    /// <summary>Eighth and two sixteenths.</summary>
    Gallop,
    /// <summary>Syncopated low chugs with rests.</summary>
    Breakdown,
}
