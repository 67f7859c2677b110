using System.Numerics;

namespace Kordavo.Engine;

/// <summary>How a mesh is shaded: a colour, a glow, an optional painted texture with a scrolling offset.</summary>
public sealed class Material
{
    public Material()
    {
    }

    public Material(Color color) => Color = color;

    /// <summary>Multiplied with the vertex colours and the texture.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>Light the surface gives off by itself (added after lighting).</summary>
    public Color Emission { get; set; } = Color.black;

    /// <summary>A sprite painter name drawn across the mesh's UVs; none when null.</summary>
    public string? TextureName { get; set; }

    /// <summary>Shift of the texture in UV units; a background scrolls by changing it each frame.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the texture repeats across the UVs.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Plain colour, no light and shade.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after the opaque meshes, back to front, blended by alpha.</summary>
    public bool Transparent { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public Material Clone() => (Material)MemberwiseClone();
}
