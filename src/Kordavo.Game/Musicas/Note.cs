namespace Kordavo.Game.Musicas;

/// <summary>One note of a chart: when it reaches the hit line (in beats), on which string, and how long it is held.</summary>
public sealed class Note
{
    /// <summary>Beat at which the note reaches the hit line, on the song clock's beat scale.</summary>
    public float Time;

    /// <summary>String (lane) 0..3, left to right.</summary>
    public int StringIndex;

    /// <summary>Sustain length in beats; 0 is a plain note.</summary>
    public float Length;

    /// <summary>Marks the notes of the tutorial's double-note lesson.</summary>
    public bool Tutorial;

    public Note()
    {
    }

    public Note(float time, int stringIndex, float length = 0f, bool tutorial = false)
    {
        Time = time;
        StringIndex = stringIndex;
        Length = length;
        Tutorial = tutorial;
    }

    public override string ToString() => $"{Time:0.###} s{StringIndex} len {Length:0.###}{(Tutorial ? " T" : "")}";
}
