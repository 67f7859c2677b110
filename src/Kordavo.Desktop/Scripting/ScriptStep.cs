namespace Kordavo.Desktop.Scripting;

/// <summary>
/// One parsed script line with the values its action needs. <paramref name="At"/> is the script time the line runs
/// at ("at SECONDS ACTION"); without it the line runs when the lines before it are done.
/// </summary>
public sealed record ScriptStep(int Line, ScriptAction Action, float Seconds = 0, string Text = "", float X = 0, float Y = 0, double? At = null);
