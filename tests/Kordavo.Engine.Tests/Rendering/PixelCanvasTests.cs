/*
 * Paints shapes on small in-memory canvases and reads single pixels back to check coverage,
 * antialiasing, gradients and blending. Each test makes its own canvases, so nothing carries over
 * between them. Coverage is read as a byte from the raw buffer through Alpha, while colours are
 * read as floats through GetPixel. Sample points follow from the geometry, with a pixel's centre
 * lying half a unit past its index.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Engine.Tests.Rendering;

public class PixelCanvasTests
{
    private static readonly Color Red = new(1, 0, 0, 1);

    [Fact]
    public void A_circle_covers_its_inside_leaves_its_outside_and_blends_its_edge()
    {
        var c = new PixelCanvas(40, 40);
        c.FillCircle(20, 20, 10, Red);
        Assert.Equal(255, Alpha(c, 20, 20));
        Assert.Equal(255, Alpha(c, 12, 19));
        Assert.Equal(0, Alpha(c, 2, 2));
        // The centre of pixel 31 is at 31.5, which is 1.5 past the edge at 30 and so beyond a
        // one-pixel blend.
        Assert.Equal(0, Alpha(c, 31, 20));
        // Pixel 29 has its centre at 29.5, half a pixel inside the edge at 30: fully in at the centre line minus 0.5.
        var edge = Alpha(c, 29, 20);
        Assert.InRange(edge, 240, 255);
        // A pixel whose centre sits exactly on the edge is half covered.
        var c2 = new PixelCanvas(40, 40);
        c2.FillCircle(20.5f, 20.5f, 10, Red);
        Assert.InRange(Alpha(c2, 30, 20), 120, 135);
    }

    [Fact]
    public void Edges_of_shapes_are_antialiased_not_hard()
    {
        var c = new PixelCanvas(64, 64);
        c.FillCircle(32, 32, 20.3f, Red);
        var partial = 0;
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var a = Alpha(c, x, y);
                // Nearly empty and nearly full pixels are left out. The outline is about 128
                // pixels long (2π × 20.3), so a hard edge would count none and a blended one
                // passes 40 easily.
                if (a is > 10 and < 245) partial++;
            }
        Assert.True(partial > 40, $"only {partial} partially covered pixels");
    }

    [Fact]
    public void Rounded_rectangle_cuts_its_corners_and_runs_its_gradient_from_top_to_bottom()
    {
        var c = new PixelCanvas(100, 100);
        c.FillRoundedRect(0, 0, 100, 100, 30, new Color(1, 1, 1, 1), new Color(0, 0, 0, 1));
        // The corner arc is centred at (30, 30). This pixel's centre is about 40 away from it,
        // outside the radius of 30.
        Assert.Equal(0, Alpha(c, 1, 1));
        Assert.Equal(255, Alpha(c, 50, 1));
        Assert.Equal(255, Alpha(c, 1, 50));
        Assert.True(c.GetPixel(50, 5).r > 0.9f);
        Assert.True(c.GetPixel(50, 94).r < 0.1f);
        Assert.InRange(c.GetPixel(50, 50).r, 0.4f, 0.6f);
    }

    [Fact]
    public void Stroke_draws_only_the_band_inside_the_edge()
    {
        var c = new PixelCanvas(60, 60);
        c.StrokeCircle(30, 30, 20, 4, Red);
        Assert.Equal(0, Alpha(c, 30, 30));
        // The band runs from radius 16 to 20. This pixel's centre is about 18.5 from the middle,
        // while the one below is about 24.5 away.
        Assert.Equal(255, Alpha(c, 30, 11));
        Assert.Equal(0, Alpha(c, 30, 5));
    }

    [Fact]
    public void Polygon_triangle_star_and_line_cover_their_area()
    {
        var c = new PixelCanvas(100, 100);
        c.FillTriangle(new Vector2(10, 90), new Vector2(50, 10), new Vector2(90, 90), Red);
        Assert.Equal(255, Alpha(c, 50, 60));
        Assert.Equal(0, Alpha(c, 12, 20));

        var s = new PixelCanvas(100, 100);
        // The outer radius puts the top tip at y = 5 and the inner radius puts the lower notch at
        // y = 68.
        s.FillStar(50, 50, 45, 18, 5, Red, Red);
        Assert.Equal(255, Alpha(s, 50, 50));
        Assert.Equal(255, Alpha(s, 50, 15));
        // Between two points of the star (straight down is a notch of a five-point star pointing up).
        Assert.Equal(0, Alpha(s, 50, 80));

        var l = new PixelCanvas(50, 50);
        // A width of 6 reaches 3 to each side, so the line covers y from 22 to 28.
        l.DrawLine(new Vector2(5, 25), new Vector2(45, 25), 6, Red);
        Assert.Equal(255, Alpha(l, 25, 24));
        Assert.Equal(0, Alpha(l, 25, 30));
    }

    [Fact]
    public void Painting_over_composites_by_alpha()
    {
        var c = new PixelCanvas(4, 4);
        c.Clear(new Color(0, 0, 1, 1));
        c.Blend(1, 1, new Color(1, 0, 0, 0.5f), 1f);
        var p = c.GetPixel(1, 1);
        Assert.InRange(p.r, 0.49f, 0.51f);
        Assert.InRange(p.b, 0.49f, 0.51f);
        Assert.Equal(1f, p.a);
    }

    [Fact]
    public void Glow_is_full_at_the_centre_and_gone_at_the_radius()
    {
        var c = new PixelCanvas(64, 64);
        c.RadialGlow(32, 32, 30, Color.white);
        Assert.True(Alpha(c, 32, 32) > 240);
        Assert.True(Alpha(c, 32, 52) < Alpha(c, 32, 40));
        // The centre of row 63 is 31.5 from the glow's centre, just past its radius of 30.
        Assert.Equal(0, Alpha(c, 32, 63));
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each with alpha last. x is not checked against the
    /// width, so one that is too large reads from a later row.
    /// </summary>
    private static int Alpha(PixelCanvas c, int x, int y) => c.Pixels[(y * c.Width + x) * 4 + 3];
}
