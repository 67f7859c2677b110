/*
 * Checks the engine's easing functions against separately written double-precision formulas.
 * EveryEaseAtSamplePoints pairs each member of the Ease enum with five times from 0 to 1, and the
 * theory compares EaseFunctions.Evaluate with Reference for each pair. A second theory uses fixed
 * numbers, so a mistake shared by both sets of formulas would still show. The last test covers the
 * overshoot of OutBack and its optional strength.
 */
using Kordavo.Engine.Tweening;

namespace Kordavo.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Overshoot strength of the Back curves; this value carries OutBack about 10% past its target.
    /// </summary>
    private const double S = 1.70158;

    // Reference curves in the classic (t, b, c, d) form with b = 0, c = 1, d = 1, in double precision.
    private static double Reference(Ease ease, double t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return -Math.Cos(t * (Math.PI / 2)) + 1;
            case Ease.OutSine: return Math.Sin(t * (Math.PI / 2));
            case Ease.InOutSine: return -0.5 * (Math.Cos(Math.PI * t) - 1);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2);
            case Ease.InOutQuad:
                // Doubling the time splits the curve: below 1 is the ease-in half, from 1 on the
                // ease-out half. For t = 0.75 it becomes 1.5, then 0.5 after the decrement, and
                // the result is -0.5 × (-0.75 - 1) = 0.875.
                t *= 2;
                if (t < 1) return 0.5 * t * t;
                t--;
                return -0.5 * (t * (t - 2) - 1);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
                t -= 1;
                return t * t * t + 1;
            case Ease.InOutCubic:
                t *= 2;
                if (t < 1) return 0.5 * t * t * t;
                // Shifts the second half to run from -1 to 0. For an input of 0.75, t is -0.5 here
                // and the result is 0.5 × (-0.125 + 2) = 0.9375.
                t -= 2;
                return 0.5 * (t * t * t + 2);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart:
                t -= 1;
                // An even power loses the sign of t, so the curve is negated here, unlike in
                // OutCubic.
                return -(t * t * t * t - 1);
            case Ease.InOutQuart:
                t *= 2;
                if (t < 1) return 0.5 * t * t * t * t;
                t -= 2;
                return -0.5 * (t * t * t * t - 2);
            case Ease.InCirc: return -(Math.Sqrt(1 - t * t) - 1);
            case Ease.OutCirc:
                t -= 1;
                return Math.Sqrt(1 - t * t);
            case Ease.InOutCirc:
                t *= 2;
                if (t < 1) return -0.5 * (Math.Sqrt(1 - t * t) - 1);
                t -= 2;
                return 0.5 * (Math.Sqrt(1 - t * t) + 1);
            // The bracket is negative for small t, which pulls the curve below zero first: at 0.5
            // it is 0.25 × (1.35079 - 1.70158), about -0.0877.
            case Ease.InBack: return t * t * ((S + 1) * t - S);
            case Ease.OutBack:
                t -= 1;
                return t * t * ((S + 1) * t + S) + 1;
            case Ease.InOutBack: return InOutBack(t * 2, S * 1.525);
            // The samples cover the whole enum, so a new ease without a reference curve fails the
            // theory here instead of being passed over.
            default: throw new ArgumentOutOfRangeException(nameof(ease));
        }
    }

    /// <summary>
    /// Expects time already doubled, from 0 to 2, and an overshoot already scaled by 1.525.
    /// </summary>
    private static double InOutBack(double t, double s)
    {
        if (t < 1) return 0.5 * (t * t * ((s + 1) * t - s));
        t -= 2;
        return 0.5 * (t * t * ((s + 1) * t + s) + 2);
    }

    public static TheoryData<Ease, float> EveryEaseAtSamplePoints()
    {
        var data = new TheoryData<Ease, float>();
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (var t in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
                data.Add(ease, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryEaseAtSamplePoints))]
    public void Every_ease_matches_its_equation_at_the_sample_points(Ease ease, float t)
    {
        // Five decimals leave room for the float result to differ from the double reference.
        Assert.Equal(Reference(ease, t), EaseFunctions.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254)]
    public void Known_values_of_the_standard_curves(Ease ease, float t, double expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 5);
    }

    [Fact]
    public void Out_back_overshoots_and_a_larger_overshoot_goes_further()
    {
        var peak = 0f;
        for (var i = 0; i <= 100; i++) peak = Math.Max(peak, EaseFunctions.Evaluate(Ease.OutBack, i / 100f));
        // The true peak is about 1.1, near t = 0.58, so steps of 0.01 come close enough to find
        // it.
        Assert.InRange(peak, 1.09f, 1.11f);
        // At 0.6 a strength of 3 gives 1 + 0.16 × 1.4 = 1.224, against about 1.099 by default.
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.6f, 3f) > EaseFunctions.Evaluate(Ease.OutBack, 0.6f));
    }
}
