namespace Kordavo.Engine.UI;

/// <summary>Headless stand-in for a font: every character is 0.55 × size wide and a line is one size high.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;

    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, string font) => text.Length * CharacterWidth * fontSize;

    public float LineHeight(float fontSize, string font) => fontSize;
}
