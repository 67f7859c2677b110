namespace Kordavo.Engine.UI;

/// <summary>Vertical placement of the block of lines inside a label's rectangle.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
