/*
 * Filters a signal one sample at a time: PassaBanda or PassaBaixa sets the coefficients, then
 * Passa applies them to the new sample and the last two inputs and outputs. Until one of them is
 * called, Passa returns zero.
 */
namespace Kordavo.Game;

/// <summary>A two-pole filter (the usual cookbook band-pass and low-pass) for the synthesized sounds.</summary>
public sealed class Biquad
{
    private float b0, b1, b2, a1, a2;
    /// <summary>
    /// Changing the coefficients keeps this history, so a gliding centre doesn't restart the
    /// filter; each independent sound needs its own instance.
    /// </summary>
    private float x1, x2, y1, y2;

    public void PassaBanda(float centro, float q)
    {
        // At 22050 samples a second the centre stays within 20 to 9922.5 Hz, below half the rate.
        var w = 2 * MathF.PI * Math.Clamp(centro, 20f, Sintese.Taxa * 0.45f) / Sintese.Taxa;
        var alfa = MathF.Sin(w) / (2 * q);
        var a0 = 1 + alfa;
        b0 = alfa / a0;
        b1 = 0;
        b2 = -alfa / a0;
        a1 = -2 * MathF.Cos(w) / a0;
        a2 = (1 - alfa) / a0;
    }

    public void PassaBaixa(float corte, float q = 0.707f)
    {
        var w = 2 * MathF.PI * Math.Clamp(corte, 20f, Sintese.Taxa * 0.45f) / Sintese.Taxa;
        var alfa = MathF.Sin(w) / (2 * q);
        var cos = MathF.Cos(w);
        var a0 = 1 + alfa;
        b0 = (1 - cos) / 2 / a0;
        b1 = (1 - cos) / a0;
        b2 = b0;
        a1 = -2 * cos / a0;
        a2 = (1 - alfa) / a0;
    }

    public float Passa(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
