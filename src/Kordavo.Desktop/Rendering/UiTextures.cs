/*
 * Draws a UITexture as one textured quad in the widget's local space, so the caller must have set
 * the matrix and clip. The picture comes from Upload, which keeps one GPU texture per
 * TextureSource and renews it when Version changes, or else by name from the shared
 * SpriteTextures. Dispose frees the uploaded textures and leaves the named ones alone.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>Draws UI textures: pictures made by the game (uploaded again when they change) or painted names.</summary>
public sealed class UiTextures : IDisposable
{
    private readonly SpriteTextures named;
    private readonly Dictionary<TextureSource, (Texture2D Texture, int Version)> images = new(ReferenceEqualityComparer.Instance);

    public UiTextures(SpriteTextures named) => this.named = named;

    public void Draw(UITexture t, float panelAlpha)
    {
        Texture2D tex;
        if (t.Image != null) tex = Upload(t.Image);
        else if (!string.IsNullOrEmpty(t.TextureName)) tex = named.GetRepeating(t.TextureName);
        else return;
        var (min, max) = t.LocalRect;
        // A full rectangle (0, 0, 1, 1) gives v0 = 1 and v1 = 0, so the quad's lower edge, min.Y,
        // shows the last image row.
        var uv = t.UVRect;
        // The UV rectangle counts y from the bottom of the picture; image rows count from the top.
        float u0 = uv.X, u1 = uv.X + uv.Z, v0 = 1 - uv.Y, v1 = 1 - (uv.Y + uv.W);
        if (t.Flip is SpriteFlip.Horizontally or SpriteFlip.Both) (u0, u1) = (u1, u0);
        if (t.Flip is SpriteFlip.Vertically or SpriteFlip.Both) (v0, v1) = (v1, v0);
        var c = Colors.ToRaylib(t.Color, panelAlpha);
        Rlgl.SetTexture(tex.Id);
        // Makes room for all four vertices before the quad begins, so that a full batch cannot
        // split it.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(min.X, min.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(max.X, min.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(max.X, max.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(min.X, max.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private unsafe Texture2D Upload(TextureSource src)
    {
        if (images.TryGetValue(src, out var hit) && hit.Version == src.Version) return hit.Texture;
        // On a miss, hit is the default value with Id 0, so only an outdated texture is unloaded.
        if (hit.Texture.Id != 0) Raylib.UnloadTexture(hit.Texture);
        Texture2D tex;
        // The pixels need pinning only during the call, which copies them to the GPU.
        fixed (byte* p = src.Pixels)
        {
            var image = new Image { Data = p, Width = src.Width, Height = src.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        images[src] = (tex, src.Version);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (t, _) in images.Values) Raylib.UnloadTexture(t);
        images.Clear();
    }
}
