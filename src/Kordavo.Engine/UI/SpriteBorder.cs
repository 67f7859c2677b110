namespace Kordavo.Engine.UI;

/// <summary>Widths of a sliced sprite's fixed edges in the widget's local units; the middle stretches, the corners keep their size.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same width on all four edges (a rounded panel's radius).</summary>
    public static SpriteBorder All(float width) => new(width, width, width, width);
}
