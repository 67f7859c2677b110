namespace Kordavo.Engine.UI;

/// <summary>Horizontal placement of each line inside a label's rectangle.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
