using System.Numerics;

namespace Kordavo.Game.Musicas;

/// <summary>
/// Planar stereo float buffer covering a window of a song's frames; voices are added with pan gains and
/// anything outside the window is dropped, so a preview renders only its own seconds.
/// </summary>
internal sealed class MixBuffer
{
    public MixBuffer(long startFrame, int frames, bool withSend = false)
    {
        StartFrame = startFrame;
        Left = new float[frames];
        Right = new float[frames];
        Send = withSend ? new float[frames] : null;
    }

    /// <summary>Mono send to the room, when the mix has one.</summary>
    public float[]? Send { get; }

    public long StartFrame { get; }

    public int Frames => Left.Length;

    public float[] Left { get; }

    public float[] Right { get; }

    public long EndFrame => StartFrame + Left.Length;

    /// <summary>True when a voice from <paramref name="frame"/> lasting <paramref name="length"/> frames is heard.</summary>
    public bool Touches(long frame, int length) => frame < EndFrame && frame + length > StartFrame;

    /// <summary>Adds a mono voice that starts at song frame <paramref name="frame"/>, some of it to the room.</summary>
    public void Add(ReadOnlySpan<float> voice, long frame, float gainLeft, float gainRight, float send = 0f)
    {
        var from = Math.Max(frame, StartFrame);
        var to = Math.Min(frame + voice.Length, EndFrame);
        if (to <= from) return;
        var n = (int)(to - from);
        var at = (int)(from - StartFrame);
        var src = voice.Slice((int)(from - frame), n);
        AddScaled(src, Left.AsSpan(at, n), gainLeft);
        AddScaled(src, Right.AsSpan(at, n), gainRight);
        if (Send != null && send > 0) AddScaled(src, Send.AsSpan(at, n), send);
    }

    private static void AddScaled(ReadOnlySpan<float> src, Span<float> dst, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && src.Length >= Vector<float>.Count)
        {
            var g = new Vector<float>(gain);
            for (; i <= src.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(dst.Slice(i)) + new Vector<float>(src.Slice(i)) * g).CopyTo(dst.Slice(i));
        }
        for (; i < src.Length; i++) dst[i] += src[i] * gain;
    }
}
