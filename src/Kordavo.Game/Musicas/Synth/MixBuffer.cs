using System.Numerics;

namespace Kordavo.Game.Musicas;

/// <summary>
/// Planar stereo float buffer covering a window of a song's frames; voices are added with pan gains and
/// anything outside the window is dropped, so a preview renders only its own seconds.
/// </summary>
internal sealed class MixBuffer
{
    public MixBuffer(long startFrame, int frames)
    {
        StartFrame = startFrame;
        Left = new float[frames];
        Right = new float[frames];
    }

    public long StartFrame { get; }

    public int Frames => Left.Length;

    public float[] Left { get; }

    public float[] Right { get; }

    public long EndFrame => StartFrame + Left.Length;

    /// <summary>True when a voice from <paramref name="frame"/> lasting <paramref name="length"/> frames is heard.</summary>
    public bool Touches(long frame, int length) => frame < EndFrame && frame + length > StartFrame;

    /// <summary>Adds a mono voice that starts at song frame <paramref name="frame"/>.</summary>
    public void Add(ReadOnlySpan<float> voice, long frame, float gainLeft, float gainRight)
    {
        var from = Math.Max(frame, StartFrame);
        var to = Math.Min(frame + voice.Length, EndFrame);
        if (to <= from) return;
        var n = (int)(to - from);
        var src = voice.Slice((int)(from - frame), n);
        var l = Left.AsSpan((int)(from - StartFrame), n);
        var r = Right.AsSpan((int)(from - StartFrame), n);
        var i = 0;
        if (Vector.IsHardwareAccelerated && n >= Vector<float>.Count)
        {
            var gl = new Vector<float>(gainLeft);
            var gr = new Vector<float>(gainRight);
            for (; i <= n - Vector<float>.Count; i += Vector<float>.Count)
            {
                var v = new Vector<float>(src.Slice(i));
                (new Vector<float>(l.Slice(i)) + v * gl).CopyTo(l.Slice(i));
                (new Vector<float>(r.Slice(i)) + v * gr).CopyTo(r.Slice(i));
            }
        }
        for (; i < n; i++)
        {
            l[i] += src[i] * gainLeft;
            r[i] += src[i] * gainRight;
        }
    }

    /// <summary>Adds another buffer of the same window.</summary>
    public void Add(MixBuffer other, float gain)
    {
        for (var i = 0; i < Left.Length; i++)
        {
            Left[i] += other.Left[i] * gain;
            Right[i] += other.Right[i] * gain;
        }
    }
}
