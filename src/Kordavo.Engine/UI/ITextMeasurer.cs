namespace Kordavo.Engine.UI;

/// <summary>
/// Measures text for label layout (wrapping, shrinking, alignment). The engine ships an approximation; the
/// desktop host installs one backed by the real fonts through <see cref="TextMeasurement.Measurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width in UI units of a single line of text at a font size in UI units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, string font);

    /// <summary>Height of one line box in UI units (lines are this far apart before the label's extra spacing).</summary>
    float LineHeight(float fontSize, string font);
}
