namespace Kordavo.Engine.UI;

/// <summary>
/// A piece of one line drawn in one colour, in the label node's local space: <see cref="X"/> is its left edge and
/// <see cref="Top"/> the top of its line box. The colour to draw it in is <see cref="Label.GetRunColor"/>.
/// </summary>
public readonly record struct LabelRun(string Text, float X, float Top, float Width, int Line, bool HasMarkupColor, Color MarkupColor);
