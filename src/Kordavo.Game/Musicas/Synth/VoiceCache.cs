namespace Kordavo.Game.Musicas;

/// <summary>
/// Rendered notes kept by what they are made of (pitches, length, articulation), two takes of each, so the many
/// repeated chugs, strums and bass notes of a song are synthesized once and then only scaled and added.
/// Velocity is applied when mixing, so it is not part of the key.
/// </summary>
internal sealed class VoiceCache
{
    private const int Takes = 2;
    private readonly Dictionary<(long Pitches, int Frames, int Flags), float[][]> voices = new();
    private readonly Dictionary<(long Pitches, int Frames, int Flags), int> uses = new();

    public delegate void Renderer(Span<float> output, ToneEvent e);

    public float[] Get(ToneEvent e, Renderer render)
    {
        long pitches = e.Pitches.Length;
        foreach (var p in e.Pitches) pitches = pitches * 131 + p;
        var key = (pitches, e.Frames, (e.Muted ? 1 : 0) | (e.Up ? 2 : 0) | (e.Sustained ? 4 : 0));
        if (!voices.TryGetValue(key, out var takes))
        {
            takes = new float[Takes][];
            voices[key] = takes;
        }
        uses.TryGetValue(key, out var n);
        uses[key] = n + 1;
        var take = n % Takes;
        if (takes[take] == null)
        {
            var buffer = new float[e.Frames];
            var unit = new ToneEvent { Frame = e.Frame, Frames = e.Frames, Pitches = e.Pitches, Velocity = 1f, Muted = e.Muted, Up = e.Up, Sustained = e.Sustained };
            render(buffer, unit);
            takes[take] = buffer;
        }
        return takes[take];
    }
}
