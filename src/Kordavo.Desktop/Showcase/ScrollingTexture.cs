using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Desktop.Showcase;

/// <summary>Moves a material's texture offset a little every frame (a backdrop that drifts).</summary>
public sealed class ScrollingTexture : Behaviour
{
    public Material Material { get; set; } = null!;

    public Vector2 Speed { get; set; }

    protected override void Update() => Material.TextureOffset += Speed * Time.deltaTime;
}
