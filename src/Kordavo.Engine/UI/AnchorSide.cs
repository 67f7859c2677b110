namespace Kordavo.Engine.UI;

/// <summary>A point of the screen a widget can be pinned to.</summary>
public enum AnchorSide
{
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
