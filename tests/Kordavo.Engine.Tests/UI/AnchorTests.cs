/*
 * Checks that widgets with an Anchor land on the expected world rectangle, in UI units with the
 * origin at the centre of the screen. Both tests build a small tree with UIBuilder, run a frame so
 * that the anchors place their widgets, and read the result through WorldRect. The first test then
 * resizes the window and shifts two edges by hand.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

public class AnchorTests
{
    private static (Vector2 Min, Vector2 Max) WorldRect(Widget w)
    {
        // Corners 0 and 2 lie opposite each other, so they serve as minimum and maximum as long as
        // the widget is not rotated.
        Span<Vector3> c = stackalloc Vector3[4];
        w.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    [Fact]
    public void Bars_pinned_to_the_screen_edges_follow_a_resized_window()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        // Nested under a moved parent to show the anchor works in screen terms, not local ones.
        var holder = root.Node.Child("Holder", x: 37, y: -12);
        var topBar = holder.Sprite("Topo", w: 10, h: 200);
        var top = topBar.Node.AddComponent<Anchor>();
        top.FillWidth();
        top.Top = AnchorEdge.At(1, 0);
        top.Bottom = AnchorEdge.At(1, -200);
        var corner = holder.Sprite("Config", w: 100, h: 50);
        // With the pivot at zero the offset still applies to the widget's top right corner: 540 -
        // 40 = 500 and 960 - 40 = 920.
        corner.Pivot = Vector2.Zero;
        corner.Node.AddComponent<Anchor>().Place(AnchorSide.TopRight, new Vector2(-40, -40));
        host.Frame();

        Assert.Equal((new Vector2(-540, 760), new Vector2(540, 960)), WorldRect(topBar));
        Assert.Equal((new Vector2(400, 870), new Vector2(500, 920)), WorldRect(corner));

        // A wider window: 1920 units stay the height, the width grows to 1440.
        Screen.width = 720;
        host.Frame();
        Assert.Equal((new Vector2(-720, 760), new Vector2(720, 960)), WorldRect(topBar));
        Assert.Equal((new Vector2(580, 870), new Vector2(680, 920)), WorldRect(corner));

        // A safe-area inset moves the bar's bottom edge, and with the top edge too the whole bar moves down.
        top.Bottom.Absolute -= 75;
        top.Top.Absolute -= 75;
        // Apply places the bar without waiting for a frame: 760 - 75 = 685 and 960 - 75 = 885.
        top.Apply();
        Assert.Equal((new Vector2(-720, 685), new Vector2(720, 885)), WorldRect(topBar));
    }

    [Fact]
    public void A_filled_blocker_covers_the_screen_and_a_single_edge_keeps_the_size()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var lens = root.Node.Sprite("Lente", w: 5, h: 5);
        lens.Node.AddComponent<Anchor>().Fill();
        var bottom = root.Node.Sprite("Barra", w: 300, h: 180);
        var a = bottom.Node.AddComponent<Anchor>();
        // A lone edge sets the position and not the size: the bottom goes to -960 + 20 = -940, and
        // the height of 180 puts the top at -760.
        a.Bottom = AnchorEdge.At(0, 20);
        host.Frame();
        Assert.Equal((new Vector2(-540, -960), new Vector2(540, 960)), WorldRect(lens));
        Assert.Equal((new Vector2(-150, -940), new Vector2(150, -760)), WorldRect(bottom));
    }
}
