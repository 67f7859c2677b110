/*
 * Draws a sprite as textured quads through raylib's immediate-mode layer, with y pointing up in
 * local space. Draw fetches the texture, has Grid fill the shared scratch arrays, then sends each
 * cell through Cell, which cuts it to the fill rectangle; a radial fill goes through Radial
 * instead. Both paths end in Vertex, which applies the gradient and the flip. The arrays hold the
 * current sprite only, so Grid must run before Cell and draws on one instance must not overlap.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Raylib_cs;
using Color = Kordavo.Engine.Color;

namespace Kordavo.Desktop.Rendering;

/// <summary>Draws a UI sprite in its widget's local space: plain or 9-sliced, with its gradient, fill and flip.</summary>
public sealed class SpriteShapes
{
    private readonly SpriteTextures textures;
    /// <summary>
    /// Grid lines in ascending order, with the matching texture coordinates in us and vs. A plain
    /// sprite uses the first two entries, a sliced one all four.
    /// </summary>
    private readonly float[] xs = new float[4];
    private readonly float[] ys = new float[4];
    private readonly float[] us = new float[4];
    private readonly float[] vs = new float[4];

    public SpriteShapes(SpriteTextures textures) => this.textures = textures;

    public void Draw(Sprite s, float panelAlpha)
    {
        if (string.IsNullOrEmpty(s.SpriteName)) return;
        var entry = textures.Get(s.SpriteName);
        var (min, max) = s.LocalRect;
        // An empty rectangle has nothing to show, and Radial later divides by its width and
        // height.
        if (max.X <= min.X || max.Y <= min.Y) return;
        var top = s.TopColor with { a = s.TopColor.a * panelAlpha };
        var bottom = s.BottomColor with { a = s.BottomColor.a * panelAlpha };
        // Both ends must be transparent to skip the sprite, as a gradient with one visible end
        // still shows.
        if (top.a <= 0 && bottom.a <= 0) return;
        var cells = Grid(s, entry, min, max);
        var flipU = s.Flip is SpriteFlip.Horizontally or SpriteFlip.Both;
        var flipV = s.Flip is SpriteFlip.Vertically or SpriteFlip.Both;
        Rlgl.SetTexture(entry.Texture.Id);
        // Radial ignores the grid and stretches the whole texture over the rectangle, so a sliced
        // sprite loses its slicing here.
        if (s.Fill == SpriteFill.Radial360) Radial(s, min, max, top, bottom, flipU, flipV);
        else
        {
            var fill = FillRect(s, min, max);
            Rlgl.Begin(DrawMode.Quads);
            for (var i = 0; i < cells; i++)
                for (var j = 0; j < cells; j++)
                    Cell(i, j, fill, min.Y, max.Y, top, bottom, flipU, flipV);
            Rlgl.End();
        }
        // Unbinds the texture so that shapes drawn afterwards do not sample it.
        Rlgl.SetTexture(0);
    }

    // Fills xs/ys (local) and us/vs (texture) for a plain (1 cell) or sliced (3 × 3) sprite; returns cells per side.
    private int Grid(Sprite s, SpriteTextures.Entry e, Vector2 min, Vector2 max)
    {
        // The widget's border sets the corner size on screen, the painted one where the texture is
        // cut. Each stands in for the other when only one is given.
        var painted = e.Border ?? new SliceBorder(0, 0, 0, 0);
        var ui = s.Border;
        if (ui == default) ui = new SpriteBorder(painted.Left, painted.Bottom, painted.Right, painted.Top);
        var sliced = s.Sliced && ui != default;
        if (!sliced)
        {
            xs[0] = min.X; xs[1] = max.X;
            ys[0] = min.Y; ys[1] = max.Y;
            us[0] = 0; us[1] = 1;
            // Runs from 1 to 0 because ys climbs from the bottom while the texture's first row is
            // its top.
            vs[0] = 1; vs[1] = 0;
            return 1;
        }
        var tex = painted == default ? new SliceBorder((int)ui.Left, (int)ui.Bottom, (int)ui.Right, (int)ui.Top) : painted;
        // Borders wider than the rectangle shrink together so the corners still meet.
        var w = max.X - min.X;
        var h = max.Y - min.Y;
        // With width 20 and borders of 16 and 16, kx is 0.625, so both become 10 and the middle
        // column has no width. The small floor avoids dividing by zero when there are no borders.
        var kx = MathF.Min(1, w / MathF.Max(1e-3f, ui.Left + ui.Right));
        var ky = MathF.Min(1, h / MathF.Max(1e-3f, ui.Bottom + ui.Top));
        xs[0] = min.X; xs[1] = min.X + ui.Left * kx; xs[2] = max.X - ui.Right * kx; xs[3] = max.X;
        ys[0] = min.Y; ys[1] = min.Y + ui.Bottom * ky; ys[2] = max.Y - ui.Top * ky; ys[3] = max.Y;
        // A border of 16 in a texture 64 wide cuts at 0.25 and 0.75. The clamp to half keeps the
        // two cuts from crossing.
        us[0] = 0; us[1] = Math.Clamp(tex.Left / (float)e.Width, 0, 0.5f); us[2] = 1 - Math.Clamp(tex.Right / (float)e.Width, 0, 0.5f); us[3] = 1;
        vs[0] = 1; vs[1] = 1 - Math.Clamp(tex.Bottom / (float)e.Height, 0, 0.5f); vs[2] = Math.Clamp(tex.Top / (float)e.Height, 0, 0.5f); vs[3] = 0;
        return 3;
    }

    private static UIRect FillRect(Sprite s, Vector2 min, Vector2 max)
    {
        // For x from 0 to 200 and an amount of 0.25, the horizontal fill keeps 0 to 50, or 150 to
        // 200 when inverted. Other fill kinds get an infinite rectangle, which cuts nothing.
        var a = s.FillAmount;
        return s.Fill switch
        {
            SpriteFill.Horizontal when s.InvertFill => new UIRect(max.X - (max.X - min.X) * a, min.Y, max.X, max.Y),
            SpriteFill.Horizontal => new UIRect(min.X, min.Y, min.X + (max.X - min.X) * a, max.Y),
            SpriteFill.Vertical when s.InvertFill => new UIRect(min.X, max.Y - (max.Y - min.Y) * a, max.X, max.Y),
            SpriteFill.Vertical => new UIRect(min.X, min.Y, max.X, min.Y + (max.Y - min.Y) * a),
            _ => UIRect.Infinite,
        };
    }

    // One cell of the grid, cut to the fill rectangle with its texture coordinates cut alike.
    private void Cell(int i, int j, UIRect fill, float yMin, float yMax, Color top, Color bottom, bool flipU, bool flipV)
    {
        float x0 = xs[i], x1 = xs[i + 1], y0 = ys[j], y1 = ys[j + 1];
        var cx0 = MathF.Max(x0, fill.XMin);
        var cx1 = MathF.Min(x1, fill.XMax);
        var cy0 = MathF.Max(y0, fill.YMin);
        var cy1 = MathF.Min(y1, fill.YMax);
        // Skips cells outside the fill and those whose borders have shrunk them to nothing.
        if (cx1 <= cx0 || cy1 <= cy0) return;
        // Interpolates within the uncut cell, so a cut crops the image instead of squeezing it: in
        // a cell from 0 to 40 with u from 0 to 0.25, a cut at 10 gives 0.0625.
        float U(float x) => Lerp(us[i], us[i + 1], x1 > x0 ? (x - x0) / (x1 - x0) : 0);
        float V(float y) => Lerp(vs[j], vs[j + 1], y1 > y0 ? (y - y0) / (y1 - y0) : 0);
        // Flushes the batch if four more vertices would not fit, so it has to come before a quad
        // and not inside one.
        Rlgl.CheckRenderBatchLimit(4);
        // The gradient gets the whole sprite's yMin and yMax, not the cell's, so it runs unbroken
        // across cells and does not shift with the fill.
        Vertex(cx0, cy0, U(cx0), V(cy0), yMin, yMax, top, bottom, flipU, flipV);
        Vertex(cx1, cy0, U(cx1), V(cy0), yMin, yMax, top, bottom, flipU, flipV);
        Vertex(cx1, cy1, U(cx1), V(cy1), yMin, yMax, top, bottom, flipU, flipV);
        Vertex(cx0, cy1, U(cx0), V(cy1), yMin, yMax, top, bottom, flipU, flipV);
    }

    // A pie from the top, clockwise (counter-clockwise when inverted), for radial timers. Each slice is sent as a
    // quad with its last corner repeated, as raylib draws triangles: switching the batch to triangles would drop
    // the texture, and the corners go counter-clockwise like the cells' so culling keeps them.
    private static void Radial(Sprite s, Vector2 min, Vector2 max, Color top, Color bottom, bool flipU, bool flipV)
    {
        const int steps = 48;
        var c = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var total = s.FillAmount * MathF.PI * 2;
        if (total <= 0) return;
        // Slices span at most 7.5 degrees: an amount of 0.25 gives 12, and a tiny positive one
        // still gives 1.
        var n = Math.Max(1, (int)MathF.Ceiling(steps * s.FillAmount));
        Vector2 Edge(float a)
        {
            var d = new Vector2(MathF.Sin(a) * (s.InvertFill ? -1 : 1), MathF.Cos(a));
            // Scales the direction until it meets the nearer side of the rectangle. With half
            // sizes 50 and 20, an angle of 45 degrees stops at the top, 20 across and 20 up from
            // the centre.
            var k = MathF.Min(half.X / MathF.Max(1e-6f, MathF.Abs(d.X)), half.Y / MathF.Max(1e-6f, MathF.Abs(d.Y)));
            return c + d * k;
        }
        void Corner(Vector2 p) =>
            Vertex(p.X, p.Y, (p.X - min.X) / (max.X - min.X), 1 - (p.Y - min.Y) / (max.Y - min.Y), min.Y, max.Y, top, bottom, flipU, flipV);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < n; i++)
        {
            var p0 = Edge(total * i / n);
            var p1 = Edge(total * (i + 1) / n);
            // Clockwise steps are swapped to make the corners counter-clockwise; inverted ones
            // already run that way.
            var (a, b) = s.InvertFill ? (p0, p1) : (p1, p0);
            Rlgl.CheckRenderBatchLimit(4);
            Corner(c);
            Corner(a);
            Corner(b);
            Corner(b);
        }
        Rlgl.End();
    }

    private static void Vertex(float x, float y, float u, float v, float yMin, float yMax, Color top, Color bottom, bool flipU, bool flipV)
    {
        // At yMin the colour is bottom, at yMax it is top. Colour and texture coordinate must be
        // set before Vertex2f, which takes the current values.
        var col = Colors.ToRaylib(Color.Lerp(bottom, top, (y - yMin) / MathF.Max(1e-6f, yMax - yMin)));
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // Mirrors across the whole texture after slicing, so u 0.25 becomes 0.75 while the
        // geometry stays put.
        Rlgl.TexCoord2f(flipU ? 1 - u : u, flipV ? 1 - v : v);
        Rlgl.Vertex2f(x, y);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
