namespace Kordavo.Desktop.Scripting;

/// <summary>What one line of a player script does.</summary>
public enum ScriptAction
{
    Wait,
    Tap,
    TapAt,
    KeyDown,
    KeyUp,
    KeyTap,
    Screenshot,
    Widgets,
    Quit,
    WaitFor,
    Expect,
    Type,
    Resize,
}
