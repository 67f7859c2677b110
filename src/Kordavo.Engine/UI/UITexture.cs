using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// A texture stretched over the widget's rectangle: either an engine-side <see cref="Image"/> or, when that is
/// null, a <see cref="TextureName"/> the renderer resolves (a stage backdrop, a logo). Drawn with the widget colour.
/// </summary>
public class UITexture : Widget
{
    /// <summary>Name the renderer resolves when <see cref="Image"/> is null; empty draws nothing.</summary>
    public string TextureName { get; set; } = "";

    /// <summary>Pixels made by the engine or the game; wins over <see cref="TextureName"/>.</summary>
    public TextureSource? Image { get; set; }

    /// <summary>The part of the texture shown, as (x, y, width, height) in 0..1 texture space; moving x/y scrolls it.</summary>
    public Vector4 UVRect { get; set; } = new(0, 0, 1, 1);

    public SpriteFlip Flip { get; set; }
}
