namespace Kordavo.Game.Musicas;

/// <summary>How the drums play a section.</summary>
public enum DrumFeel
{
    /// <summary>Kick and hats only.</summary>
    Sparse,
    Groove,
    /// <summary>Open hats or ride, extra kicks.</summary>
    Drive,
    /// <summary>Snare on beat 3 only.</summary>
    HalfTime,
    /// <summary>Sixteenth kicks under the backbeat.</summary>
    DoubleKick,
}
