using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>
/// Renders a song to 16-bit stereo PCM at 44.1 kHz: drums, bass and rhythm guitar from the arrangement, and
/// the lead from the chart, so every chart note is a note that is heard. Single-threaded and allocation-light;
/// callers render off the main thread.
/// </summary>
public static class SongRenderer
{
    public const int SampleRate = Dsp.SampleRate;

    public const double PreviewSeconds = 15;

    private const float RoomLevel = 0.9f;

    public static AudioClip RenderSong(SongArrangement a, SongData chart, string name)
    {
        var t = new SongTiming(a);
        var mix = Mix(a, chart, 0, (int)t.TotalFrames, SongParts.All);
        return new AudioClip(name, Mastering.Finish(mix, Mastering.TargetRms, 0, 0), 2, SampleRate);
    }

    /// <summary>About 15 s from the first chorus, fading out at the end.</summary>
    public static AudioClip RenderPreview(SongArrangement a, SongData chart, string name)
    {
        var t = new SongTiming(a);
        var chorus = a.FirstOf(SectionKind.Chorus) ?? a.Sections[Math.Min(1, a.Sections.Count - 1)];
        var frames = (int)(PreviewSeconds * SampleRate);
        var start = Math.Max(0, Math.Min(t.Frame(4.0 * chorus.StartBar), t.TotalFrames - frames));
        var mix = Mix(a, chart, start, (int)Math.Min(frames, t.TotalFrames - start), SongParts.All);
        return new AudioClip(name, Mastering.Finish(mix, Mastering.TargetRms, (int)(0.02 * SampleRate), (int)(1.5 * SampleRate)), 2, SampleRate);
    }

    /// <summary>
    /// A seamless loop: the song's bars without a tail, with what rings past the end folded back onto the start.
    /// </summary>
    public static AudioClip RenderLoop(SongArrangement a, SongData chart, string name)
    {
        var t = new SongTiming(a);
        var loop = (int)t.Frame(4.0 * a.TotalBars);
        var mix = Mix(a, chart, 0, (int)t.TotalFrames, SongParts.All);
        var folded = new MixBuffer(0, loop);
        for (var i = 0; i < mix.Frames; i++)
        {
            folded.Left[i % loop] += mix.Left[i];
            folded.Right[i % loop] += mix.Right[i];
        }
        return new AudioClip(name, Mastering.Finish(folded, Mastering.TargetRms * 0.8f, 0, 0), 2, SampleRate);
    }

    /// <summary>
    /// The raw sum of some parts before mastering (stereo, planar); without the room, a part's direct sound alone.
    /// </summary>
    public static (float[] Left, float[] Right) RenderParts(SongArrangement a, SongData chart, SongParts parts, bool room = true)
    {
        var t = new SongTiming(a);
        var mix = Mix(a, chart, 0, (int)t.TotalFrames, parts, room);
        return (mix.Left, mix.Right);
    }

    internal static MixBuffer Mix(SongArrangement a, SongData chart, long start, int frames, SongParts parts, bool room = true)
    {
        var t = new SongTiming(a);
        var mix = new MixBuffer(start, frames, room);
        var scratch = new float[(int)(6.0 * SampleRate)];
        var levels = MixLevels.For(a.Genre);
        if ((parts & SongParts.Drums) != 0) new DrumSynth(DrumKit.For(a.Genre)).Render(DrumScore.Build(a, t), mix, scratch, levels.Drums);
        if ((parts & SongParts.Bass) != 0) new BassSynth(a.Genre).Render(BassScore.Build(a, t), mix, scratch, levels.Bass);
        var lead = LeadScore.Build(a, chart, t);
        if ((parts & SongParts.Rhythm) != 0)
        {
            // The chords make way for every lead attack, whether or not the lead itself is rendered.
            var rhythm = new MixBuffer(start, frames, room);
            new GuitarSynth(a.Genre).Render(RhythmScore.Build(a, t), rhythm, scratch, levels.Rhythm);
            LeadDuck.AddUnder(mix, rhythm, LeadDuck.Envelope(lead, start, frames, LeadDuck.Depth(a.Genre)));
        }
        if ((parts & SongParts.Lead) != 0) new LeadSynth(a.Genre).Render(lead, mix, scratch, levels.Lead);
        if (mix.Send != null) Reverb.Apply(mix.Send, mix.Left, mix.Right, RoomLevel);
        return mix;
    }
}
