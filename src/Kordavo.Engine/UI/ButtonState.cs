namespace Kordavo.Engine.UI;

/// <summary>The look a <see cref="Button"/> is showing.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
