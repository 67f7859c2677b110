namespace Kordavo.Engine.UI;

/// <summary>Mirrors a sprite's picture inside its rectangle.</summary>
public enum SpriteFlip
{
    None,
    Horizontally,
    Vertically,
    Both,
}
