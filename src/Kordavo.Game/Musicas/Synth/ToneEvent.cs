namespace Kordavo.Game.Musicas;

/// <summary>A note or chord of a pitched part: when, how long, which MIDI notes, how hard.</summary>
internal sealed class ToneEvent
{
    public long Frame;
    public int Frames;
    public int[] Pitches = [];
    public float Velocity = 1f;

    /// <summary>Palm-muted: short and dark.</summary>
    public bool Muted;

    /// <summary>An up-strum: strings sound from high to low.</summary>
    public bool Up;

    /// <summary>Held long enough for vibrato.</summary>
    public bool Sustained;
}
