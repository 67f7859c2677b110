/*
 * Turns linear progress into the eased factor that tween components and shake legs blend with.
 * Evaluate holds no state and picks a formula by ease; the Back curves go through helpers that
 * take shifted or doubled progress, and their results can leave [0, 1].
 */
namespace Kordavo.Engine.Tweening;

/// <summary>Evaluates an <see cref="Ease"/> at a linear progress in [0, 1].</summary>
public static class EaseFunctions
{
    /// <summary>The standard overshoot of the Back eases (about 10 %).</summary>
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // Both ends return exact values whatever the ease, and out-of-range progress is held
        // there, which also keeps the square roots below from going negative.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            // At t = 0.75 the second half gives -0.5 * (0.5 * -1.5 - 1) = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -0.5f * ((2f * t - 1f) * (2f * t - 3f) - 1f);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return Pow(t - 1f, 3) + 1f;
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 0.5f * (Pow(2f * t - 2f, 3) + 2f);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - Pow(t - 1f, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - 0.5f * Pow(2f * t - 2f, 4);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            // Shifted progress runs from -1 to 0; at t = 0.5 the standard overshoot gives about
            // 1.088, already past the end.
            case Ease.OutBack: return OutBack(t - 1f, overshoot);
            case Ease.InOutBack: return InOutBack(2f * t, overshoot * 1.525f);
            default: return t;
        }
    }

    private static float OutBack(float u, float s) => u * u * ((s + 1f) * u + s) + 1f;

    /// <summary>
    /// Takes u in (0, 2), one unit per half; the halves meet at 0.5 when u = 1.
    /// </summary>
    private static float InOutBack(float u, float s)
    {
        if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
        u -= 2f;
        return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
    }

    /// <summary>
    /// Needs n of at least 1; a negative x keeps its sign for odd n, which OutCubic relies on.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }
}
