namespace Kordavo.Game.Musicas;

/// <summary>Where chart beats fall in the audio, in frames at the synthesizer's rate.</summary>
internal readonly struct SongTiming
{
    public SongTiming(SongArrangement a)
    {
        SecondsPerBeat = a.SecondsPerBeat;
        PickupBeats = a.PickupBeats;
        TotalFrames = (long)Math.Ceiling(a.LengthSeconds * Dsp.SampleRate);
    }

    public double SecondsPerBeat { get; }

    public double PickupBeats { get; }

    public long TotalFrames { get; }

    /// <summary>Frame at which a chart beat sounds: (beat + 2 × offset) × 60 / BPM seconds.</summary>
    public long Frame(double chartBeat) => (long)Math.Round((chartBeat + PickupBeats) * SecondsPerBeat * Dsp.SampleRate);

    /// <summary>Frame of an audio beat (counted from the start of the audio, pickup included).</summary>
    public long AudioFrame(double audioBeat) => (long)Math.Round(audioBeat * SecondsPerBeat * Dsp.SampleRate);

    public int Frames(double beats) => (int)Math.Round(beats * SecondsPerBeat * Dsp.SampleRate);
}
