namespace Kordavo.Engine.UI;

/// <summary>A piece of label text with the markup colour it is drawn in (null = the label's own colour).</summary>
public readonly record struct MarkupRun(string Text, Color? Color);
