namespace Kordavo.Engine.UI;

/// <summary>A stretch of markup-free text in one colour (no colour = the label's own).</summary>
internal readonly record struct MarkupSpan(int Start, int Length, bool HasColor, Color Color);
