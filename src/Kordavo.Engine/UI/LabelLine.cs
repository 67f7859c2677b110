namespace Kordavo.Engine.UI;

/// <summary>
/// One laid-out line of a label, in the label node's local space: the top-left corner of its box, its width and
/// height, and its runs in <see cref="Label.Runs"/> (<see cref="FirstRun"/>, <see cref="RunCount"/>).
/// </summary>
public readonly record struct LabelLine(float X, float Top, float Width, float Height, int FirstRun, int RunCount);
