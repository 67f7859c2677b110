/*
 * Checks which widgets UIDrawList.Build lists, in what order, and with which alpha, corners and
 * clip. The tests set up a tree and call Build or the Panel clip helpers directly, with no frame
 * run first, so the results come from the tree as it stands. Names in the first test and a single
 * surviving widget in the second show what was kept.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

public class UIDrawListTests
{
    [Fact]
    public void Panels_draw_by_depth_then_tree_order_and_widgets_inside_a_panel_by_depth_then_tree_order()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var r = root.Node;
        r.Sprite("A", depth: 5);
        r.Sprite("B", depth: 1);
        var p1 = r.Panel("P1", depth: 2);
        p1.Node.Sprite("C", depth: 0);
        p1.Node.Sprite("D", depth: -1);
        var p3 = p1.Node.Panel("P3", depth: 2);
        p3.Node.Sprite("E", depth: 0);
        p1.Node.Sprite("C2", depth: 0);
        r.Panel("P2", depth: -1).Node.Sprite("F", depth: 9);

        var items = new List<DrawItem>();
        UIDrawList.Build(root, items);

        // The root's own widgets draw as a panel of depth 0, between P2 at -1 and P1 at 2. Depth 9
        // does not lift F out of P2. C2 comes before E although it is later in the tree, because
        // P1 finishes its own widgets before the nested P3 starts.
        Assert.Equal(new[] { "F", "B", "A", "D", "C", "C2", "E" }, items.Select(i => i.Widget.Name));
    }

    [Fact]
    public void Lists_only_visible_widgets_with_panel_alpha_corners_and_clip()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var panel = root.Node.Panel("Clip", x: 100);
        panel.Alpha = 0.5f;
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200, 200);
        var shown = panel.Node.Sprite("Shown", x: 10, w: 40, h: 20);
        shown.Alpha = 0.8f;
        // At 100 + 500 = 600 the sprite spans 550 to 650, past the clip's right edge at 200. The
        // widgets after it each drop out for a different reason: alpha, inactive node, disabled
        // widget, no width, or a faded or disabled panel.
        panel.Node.Sprite("Outside", x: 500);
        panel.Node.Sprite("Transparent").Alpha = 0f;
        panel.Node.Sprite("Hidden").Node.SetActive(false);
        panel.Node.Sprite("Off").Enabled = false;
        panel.Node.Sprite("Squashed").Node.LocalScale = new Vector3(0, 1, 1);
        var faded = root.Node.Panel("Faded");
        faded.Alpha = 0f;
        faded.Node.Sprite("UnderFaded");
        var disabled = root.Node.Panel("Disabled");
        disabled.Node.Sprite("UnderDisabled");
        disabled.Enabled = false;

        var items = new List<DrawItem>();
        UIDrawList.Build(root, items);

        var item = Assert.Single(items);
        Assert.Same(shown, item.Widget);
        Assert.Equal(0.5f, item.PanelAlpha, 4);
        // The panel's alpha multiplies the widget's: 0.5 × 0.8 = 0.4.
        Assert.Equal(0.4f, item.Alpha, 4);
        // The centre is at 100 + 10 = 110, so a width of 40 spans 90 to 130. The corners are in
        // world units and not local to the panel.
        Assert.Equal(new Vector3(90, -10, 0), item.BottomLeft);
        Assert.Equal(new Vector3(130, 10, 0), item.TopRight);
        Assert.True(item.IsClipped);
        Assert.Equal(new UIRect(0, -100, 200, 100), item.Clip);
    }

    [Fact]
    public void Nested_clips_intersect()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var outer = root.Node.Panel("Outer");
        outer.Clipping = true;
        outer.ClipSize = new Vector2(400, 400);
        var inner = outer.Node.Panel("Inner", x: 150);
        inner.Clipping = true;
        inner.ClipSize = new Vector2(200, 100);
        var leaf = inner.Node.Sprite("Leaf");

        // The outer clip spans -200 to 200 and the inner one 50 to 250, so 50 to 200 is left
        // across. The inner height of 100 decides the rest.
        Assert.Equal(new UIRect(50, -50, 200, 50), Panel.EffectiveClip(leaf.Node));
        Assert.True(Panel.IsPointVisible(leaf.Node, new Vector2(180, 0)));
        // 220 is inside the inner clip but past the outer one, so both have to be checked.
        Assert.False(Panel.IsPointVisible(leaf.Node, new Vector2(220, 0)));
    }
}
