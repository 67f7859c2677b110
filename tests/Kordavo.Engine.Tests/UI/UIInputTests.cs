/*
 * Checks how UIInput picks the collider under a touch and which events that collider then gets.
 * The first group of tests asks for the hit directly or taps, covering depth, tree order, clipping
 * and switched-off colliders. The rest follow a touch from press to release, where the collider
 * that took the press stays its owner and is told of the release. Events are observed through
 * UIBuilder.Record, own handlers, or ClickCounter. Input is handled when the host runs a frame, so
 * steps that must be seen apart have a frame between them.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

public class UIInputTests
{
    /// <summary>
    /// Receives events through the handler interfaces instead of the collider's own events, and
    /// keeps presses and releases in order as true and false.
    /// </summary>
    private sealed class ClickCounter : Behaviour, IClickHandler, IPressHandler
    {
        public int Clicks;
        public readonly List<bool> Presses = new();

        public void OnClick() => Clicks++;

        public void OnPress(bool pressed) => Presses.Add(pressed);
    }

    [Fact]
    public void A_tap_goes_to_the_top_most_collider_and_a_blocker_in_front_swallows_it()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var back = root.Node.Button("Back", depth: 0);
        var front = root.Node.Button("Front", depth: 1);
        var backLog = back.Record();
        var frontLog = front.Record();

        host.TapUI(Vector2.Zero);
        Assert.Equal(new[] { "press", "release", "click" }, frontLog);
        Assert.Empty(backLog);

        // The input lock: a full-screen collider with no handlers, in a panel above everything.
        var trava = root.Node.Panel("Trava", depth: 100).Node.AddComponent<UICollider>();
        trava.CoversScreen = true;
        host.TapUI(Vector2.Zero);
        // This point has no button under it, so the second tap shows that the blocker takes
        // touches across the screen.
        host.TapUI(new Vector2(400, 800));
        Assert.Equal(3, frontLog.Count);
        Assert.Empty(backLog);
        // IsOverUI takes a screen position, and (5, 5) is near a corner, far from the buttons in
        // the middle. Only the blocker can make it true.
        Assert.True(UIInput.IsOverUI(new Vector2(5, 5)));

        trava.IsEnabled = false;
        host.TapUI(Vector2.Zero);
        // The second tap that reaches the button adds three more words to the first three.
        Assert.Equal(6, frontLog.Count);
        Assert.False(UIInput.IsOverUI(new Vector2(5, 5)));
    }

    [Fact]
    public void Later_tree_order_wins_at_equal_depth_and_a_nested_panel_beats_its_parent()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var first = root.Node.Button("First");
        var second = root.Node.Button("Second");
        Assert.Same(second, UIInput.ColliderAt(Vector2.Zero));

        var panel = root.Node.Panel("Panel", depth: 0);
        // Panels are compared before depths inside them, so -5 in the nested panel still beats 0
        // in the root.
        var inPanel = panel.Node.Button("InPanel", depth: -5);
        Assert.Same(inPanel, UIInput.ColliderAt(Vector2.Zero));

        // A collider without a widget takes its own depth in its panel.
        var bare = panel.Node.Child("Bare").AddComponent<UICollider>();
        // With no widget on the node, the collider needs a size of its own to be hit.
        bare.Size = new Vector2(50, 50);
        bare.Depth = -10;
        Assert.Same(inPanel, UIInput.ColliderAt(Vector2.Zero));
        bare.Depth = 0;
        Assert.Same(bare, UIInput.ColliderAt(Vector2.Zero));
        Assert.Null(UIInput.ColliderAt(new Vector2(-500, -900)));
        // With the later button and the whole panel inactive, the first button is the one left at
        // this point.
        second.Node.SetActive(false);
        panel.Node.SetActive(false);
        Assert.Same(first, UIInput.ColliderAt(Vector2.Zero));
    }

    [Fact]
    public void A_clipped_collider_neither_receives_nor_blocks_touches_outside_its_clip()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var behind = root.Node.Button("Behind", x: 300);
        var list = root.Node.Panel("List", depth: 1);
        list.Clipping = true;
        list.ClipSize = new Vector2(200, 200);
        var visible = list.Node.Button("Visible");
        // Spans 250 to 350 while the clip ends at 100, so this button is invisible. Its panel is
        // in front of Behind, and it would win the touch if the clip were ignored.
        var clipped = list.Node.Button("Clipped", x: 300);

        Assert.Same(visible, UIInput.ColliderAt(Vector2.Zero));
        Assert.Same(behind, UIInput.ColliderAt(new Vector2(300, 0)));
        var log = clipped.Record();
        host.TapUI(new Vector2(300, 0));
        Assert.Empty(log);
    }

    [Fact]
    public void Inactive_scaled_away_and_disabled_colliders_are_not_hit()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var under = root.Node.Button("Under");
        // This button and the two after it lie over Under at equal depth and come later in the
        // tree, so any of them would win if it could still be hit.
        var inactive = root.Node.Button("Inactive");
        inactive.Node.SetActive(false);
        var squashed = root.Node.Button("Squashed");
        squashed.Node.LocalScale = Vector3.Zero;
        var off = root.Node.Button("Off");
        off.IsEnabled = false;
        Assert.Same(under, UIInput.ColliderAt(Vector2.Zero));
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(19f, true)]
    [InlineData(40f, false)]
    public void A_release_within_the_drag_threshold_clicks_and_a_longer_move_drags_instead(float distance, bool clicks)
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        // Half of 300 is 150, so even the longest move ends on the button and the distance alone
        // decides between click and drag.
        var c = root.Node.Button("Button", w: 300, h: 300);
        var log = c.Record();
        var dragged = Vector2.Zero;
        var starts = 0;
        var ends = 0;
        c.onDragStart += () => starts++;
        c.onDrag += d => dragged += d;
        c.onDragEnd += () => ends++;

        host.Drag(Vector2.Zero, new Vector2(distance, 0), frames: 4);

        Assert.Equal(clicks, log.Contains("click"));
        Assert.Equal(clicks ? 0 : 1, starts);
        // A drag that starts must also end, and a touch that stays a click reports neither.
        Assert.Equal(starts, ends);
        // The deltas add up to the whole distance, so the part moved before the drag began is not
        // lost.
        Assert.Equal(clicks ? 0f : distance, dragged.X, 2);
        Assert.Equal(new[] { "press", "release" }, log.Where(e => e != "click"));
    }

    [Fact]
    public void Releasing_off_the_collider_or_after_something_covers_it_releases_without_a_click()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var c = root.Node.Button("Button");
        var log = c.Record();
        UICollider? cover = null;
        // Pressing raises a blocker in front, as screens do while they animate.
        c.onPress += pressed =>
        {
            // Acts on the first press alone: the release and later presses leave the cover as it
            // is, which the second half of the test needs.
            if (!pressed || cover != null) return;
            cover = root.Node.Panel("Cover", depth: 5).Node.AddComponent<UICollider>();
            cover.CoversScreen = true;
        };
        host.TapUI(Vector2.Zero);
        // The release falls on the cover, so there is no click, but the button that took the press
        // is still told of the release.
        Assert.Equal(new[] { "press", "release" }, log);

        // The button slides away under a still finger.
        cover!.IsEnabled = false;
        log.Clear();
        host.Press(0, UIRoot.ToScreen(Vector3.Zero));
        // This frame delivers the press while the button is still under the finger; without it the
        // button would move away before being hit.
        host.Frame();
        c.Node.LocalPosition = new Vector3(500, 0, 0);
        host.Release(0);
        host.Frame();
        Assert.Equal(new[] { "press", "release" }, log);
    }

    [Fact]
    public void Behaviours_on_the_node_get_the_events_through_the_handler_interfaces_while_enabled()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var c = root.Node.Button("Button");
        var on = c.Node.AddComponent<ClickCounter>();
        var off = c.Node.AddComponent<ClickCounter>();
        // Both counters sit on the same node, so the difference between them comes from Enabled
        // alone.
        off.Enabled = false;
        host.TapUI(Vector2.Zero);
        Assert.Equal(1, on.Clicks);
        Assert.Equal(new[] { true, false }, on.Presses);
        Assert.Equal(0, off.Clicks);
    }

    [Fact]
    public void An_owner_switched_off_mid_touch_is_released_and_never_clicks()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var c = root.Node.Button("Button");
        var log = c.Record();
        host.Press(0, UIRoot.ToScreen(Vector3.Zero));
        host.Frame();
        c.IsEnabled = false;
        host.Frame();
        // The finger is still down, so this release comes from switching the collider off.
        Assert.Equal(new[] { "press", "release" }, log);
        c.IsEnabled = true;
        host.Release(0);
        host.Frame();
        // Switching the collider on again does not give it the touch back: the real release adds
        // neither a second release nor a click.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void The_game_can_tell_a_touch_began_on_the_ui()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        root.Node.Button("Pause", x: 400, y: 800);
        host.Press(0, UIRoot.ToScreen(new Vector3(400, 800, 0)));
        // The second finger lands on empty screen at the same time, which shows that the answer is
        // kept per touch.
        host.Press(1, UIRoot.ToScreen(Vector3.Zero));
        host.Frame();
        Assert.True(UIInput.TouchBeganOnUI(0));
        Assert.False(UIInput.TouchBeganOnUI(1));
        host.Release(0);
        host.Frame();
        // Still known in the frame the finger lifts, forgotten after.
        Assert.True(UIInput.TouchBeganOnUI(0));
        host.Frame();
        Assert.False(UIInput.TouchBeganOnUI(0));
    }

    [Fact]
    public void Hover_follows_the_mouse_pointer()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var c = root.Node.Button("Button");
        var hovers = new List<bool>();
        c.onHover += h => hovers.Add(h);
        Kordavo.Engine.Input.mousePosition = UIRoot.ToScreen(Vector3.Zero);
        host.Frame();
        Assert.Same(c, UIInput.HoveredCollider);
        // The button reaches 50 from the centre, so 300 is off it. The handler is called on the
        // changes, once entering and once leaving.
        Kordavo.Engine.Input.mousePosition = UIRoot.ToScreen(new Vector3(300, 0, 0));
        host.Frame();
        Assert.Null(UIInput.HoveredCollider);
        Assert.Equal(new[] { true, false }, hovers);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_handlers_still_run()
    {
        using var host = new TestHost();
        // Lets the loop log the exception instead of throwing it out of the tap, so the test can
        // go on to its asserts.
        GameLoop.RethrowExceptions = false;
        var root = UIBuilder.Root();
        var c = root.Node.Button("Button");
        var counter = c.Node.AddComponent<ClickCounter>();
        c.onClick += () => throw new InvalidOperationException("boom");
        host.TapUI(Vector2.Zero);
        Assert.Equal(1, counter.Clicks);
        // The entry names the exception type, the node and the message, so a failure can be traced
        // to its button.
        Assert.True(host.Log.Contains("InvalidOperationException in a UI event handler on 'Button': boom"));
    }
}
