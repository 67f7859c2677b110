namespace Kordavo.Game.Musicas;

/// <summary>Notes that sound together at one beat of a chart being built: a lane mask and a sustain.</summary>
internal sealed class ChartEvent
{
    public ChartEvent(double beat, int level, int lane, int mediumMask, int hardMask, float sustain)
    {
        Beat = beat;
        Level = level;
        Mask = 1 << lane;
        MediumMask = mediumMask;
        HardMask = hardMask;
        Wish = sustain;
    }

    public double Beat;
    public int Level;
    public int Mask;
    public int MediumMask;
    public int HardMask;

    /// <summary>Sustain the phrase asks for, in beats.</summary>
    public float Wish;

    /// <summary>Sustain it gets at the chart's difficulty.</summary>
    public float Length;

    public bool Tutorial;

    public int Lane => ChartRules.Lowest(Mask);

    public ChartEvent Copy() => (ChartEvent)MemberwiseClone();
}
