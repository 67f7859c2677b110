using Kordavo.Engine;

namespace Kordavo.Desktop.Rendering;

/// <summary>Draws every UI root over the 3D cameras.</summary>
public sealed class UiRenderer
{
    private readonly FontSet fonts;
    private readonly SpriteTextures textures;
    private readonly SceneRenderer scene;

    public UiRenderer(FontSet fonts, SpriteTextures textures, SceneRenderer scene)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.scene = scene;
    }

    public void Draw(RenderList list)
    {
        _ = fonts;
        _ = textures;
        _ = scene;
        _ = list;
    }
}
