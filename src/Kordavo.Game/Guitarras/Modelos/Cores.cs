using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Colour helpers of the guitar painters.</summary>
public static class Cores
{
    /// <summary>A colour from hue (0..1), saturation and value.</summary>
    public static Color Matiz(float h, float s, float v)
    {
        h = (h % 1f + 1f) % 1f * 6f;
        var i = (int)MathF.Floor(h);
        var f = h - i;
        var p = v * (1 - s);
        var q = v * (1 - s * f);
        var t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>The colour scaled towards black (k &lt; 1) or white (k &gt; 1), alpha kept.</summary>
    public static Color Tom(Color c, float k) => k <= 1
        ? new Color(c.r * k, c.g * k, c.b * k, c.a)
        : Color.Lerp(c, Color.white.WithAlpha(c.a), k - 1);
}
