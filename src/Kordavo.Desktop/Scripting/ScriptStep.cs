namespace Kordavo.Desktop.Scripting;

/// <summary>One parsed script line with the values its action needs.</summary>
public sealed record ScriptStep(int Line, ScriptAction Action, float Seconds = 0, string Text = "", float X = 0, float Y = 0);
