using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Rendering;

/// <summary>Lays labels out with the real fonts' advances, so wrapping and alignment match what is drawn.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    /// <summary>A line box is this many times the font size; glyphs sit centred in the extra space.</summary>
    public const float LineFactor = 1.2f;

    private readonly FontSet fonts;

    public FontTextMeasurer(FontSet fonts) => this.fonts = fonts;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, string font) => fonts.Measure(text, fontSize);

    public float LineHeight(float fontSize, string font) => fontSize * LineFactor;
}
