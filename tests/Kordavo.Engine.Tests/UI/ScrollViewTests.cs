/*
 * Checks dragging, gliding, springing and snapping of a ScrollView, alone and together with
 * CenterOnChild. Two fixtures supply the content: Strip is a horizontal pager of full-screen
 * sections, and List is a vertical column of rows. Both must be built after the TestHost, and a
 * frame has to run before the first touch. ContentPosition tells how far the content has moved
 * from its start, so paging to the right makes X negative and scrolling down makes Y positive.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>The menu strip: five full-screen sections 1080 apart in a horizontal pager that snaps to a section.</summary>
    private sealed class Strip
    {
        public readonly ScrollView View;
        public readonly CenterOnChild Center;
        /// <summary>
        /// Gets a name when a section is chosen, before the content has arrived there; Finished
        /// counts the arrivals.
        /// </summary>
        public readonly List<string> Centred = new();
        public int Finished;

        public Strip()
        {
            var root = UIBuilder.Root();
            var pager = root.Node.Child("Telas");
            var panel = pager.AddComponent<Panel>();
            panel.Clipping = true;
            panel.ClipSize = new Vector2(1080, 1920);
            View = pager.AddComponent<ScrollView>();
            var grid = pager.Child("Grid");
            // The sections carry colliders as large as the window, so a touch lands on a section
            // and the view is dragged through it.
            for (var i = 0; i < 5; i++) grid.Button("Tela" + (i + 1), x: i * 1080, w: 1080, h: 1920);
            Center = grid.AddComponent<CenterOnChild>();
            // The handlers are attached before any frame runs, so the centring at start-up is
            // recorded too.
            Center.onCenter += n => Centred.Add(n.Name);
            Center.onFinished += () => Finished++;
        }
    }

    /// <summary>A vertical list of twenty rows of 100 in an 800-high window, its top row at the top.</summary>
    private static ScrollView List(ScrollDragEffect effect = ScrollDragEffect.MomentumAndSpring)
    {
        var root = UIBuilder.Root();
        var node = root.Node.Child("Lista");
        var panel = node.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(1080, 800);
        var view = node.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Vertical;
        view.DragEffect = effect;
        // The first row's centre at 350 puts its top edge at 400, the top of the window. The last
        // row ends at -1600, so the content is 2000 high and can travel 2000 - 800 = 1200.
        for (var i = 0; i < 20; i++) node.Button("Linha" + i, y: 350 - i * 100, w: 1000, h: 100);
        return view;
    }

    [Fact]
    public void The_strip_centres_its_first_section_when_it_starts()
    {
        using var host = new TestHost();
        var strip = new Strip();
        host.Frame(3);
        Assert.Equal(new[] { "Tela1" }, strip.Centred);
        Assert.Equal(1, strip.Finished);
        Assert.Equal(Vector2.Zero, strip.View.ContentPosition);
    }

    [Theory]
    [InlineData(-700f, "Tela2", -1080f)]
    [InlineData(-300f, "Tela1", 0f)]
    [InlineData(-1700f, "Tela3", -2160f)]
    public void Dragging_and_releasing_snaps_to_the_nearest_section(float dragX, string expected, float restX)
    {
        using var host = new TestHost();
        var strip = new Strip();
        host.Frame(3);
        var clip = strip.View.Panel.WorldClipRect;
        var clicks = 0;
        // A section under the finger must not take the drag for a click, so its clicks are counted
        // as well.
        strip.View.Node.Find("Grid/Tela1")!.GetComponent<UICollider>()!.onClick += () => clicks++;

        host.Drag(new Vector2(0, 0), new Vector2(dragX, 0), frames: 10);
        host.Seconds(2f);

        // The nearest section wins: after -700, Tela2 is 380 away and Tela1 is 700. After -1700,
        // Tela3 is 460 away and Tela2 is 620.
        Assert.Equal(expected, strip.Centred[^1]);
        Assert.Equal(restX, strip.View.ContentPosition.X, 2);
        Assert.Equal(0f, strip.View.ContentPosition.Y);
        Assert.False(strip.View.IsMoving);
        // Each choice must lead to one arrival, including the one made at start-up.
        Assert.Equal(strip.Centred.Count, strip.Finished);
        Assert.Equal(0, clicks);
        // The window stays where it was on screen while the content slides through it.
        Assert.Equal(clip, strip.View.Panel.WorldClipRect);
    }

    [Fact]
    public void A_long_enough_drag_turns_the_page_even_short_of_half_way()
    {
        using var host = new TestHost();
        var strip = new Strip();
        // Half a page is 540, so without the threshold a drag of 250 would fall back to the
        // section it came from.
        strip.Center.NextPageThreshold = 200;
        host.Frame(3);
        host.Drag(new Vector2(0, 0), new Vector2(-250, 0), frames: 10);
        host.Seconds(2f);
        Assert.Equal("Tela2", strip.Centred[^1]);
        host.Drag(new Vector2(0, 0), new Vector2(250, 0), frames: 10);
        host.Seconds(2f);
        Assert.Equal("Tela1", strip.Centred[^1]);
    }

    [Fact]
    public void Centring_on_a_child_reports_the_choice_at_once_and_the_arrival_later()
    {
        using var host = new TestHost();
        var strip = new Strip();
        host.Frame(3);
        var arrived = new List<string>();
        // Attached after the start-up frames, so the arrival at Tela1 is not in the list.
        strip.View.onCentered += n => arrived.Add(n.Name);
        strip.Center.CenterOn(strip.View.Node.Find("Grid/Tela4")!);
        // No frame has run since CenterOn, so the choice is reported from inside that call.
        Assert.Equal("Tela4", strip.Centred[^1]);
        Assert.Empty(arrived);
        host.Seconds(0.5f);
        Assert.True(strip.View.IsSpringing);
        host.Seconds(2f);
        Assert.Equal(new[] { "Tela4" }, arrived);
        // Tela4 starts at 3 × 1080 = 3240, and the content moves the same distance to the left.
        Assert.Equal(-3240f, strip.View.ContentPosition.X, 2);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(120f)]
    public void The_spring_follows_the_same_curve_at_any_frame_rate(float fps)
    {
        using var host = new TestHost(frameRate: fps);
        var view = List();
        host.Frame();
        view.CenterOn(view.Node.Find("Linha10")!, strength: 8f);
        // Half a second is 15, 30 or 60 frames at these rates. A spring that moved a fixed share
        // per frame would reach a different place each time.
        host.Seconds(0.5f);
        // Linha10 is 650 below the centre: after 0.5 s at strength 8, e^-4 of the way is left.
        Assert.Equal(650f * (1f - MathF.Exp(-4f)), view.ContentPosition.Y, 1);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest_inside_the_bounds()
    {
        using var host = new TestHost();
        var view = List();
        var stopped = 0;
        view.onStoppedMoving += () => stopped++;
        host.Frame();
        // 600 units in five frames leave the list moving fast at release, with another 600 units
        // of range ahead.
        host.Drag(new Vector2(0, 0), new Vector2(0, 600), frames: 5);
        Assert.True(view.IsMoving);
        host.Seconds(4f);

        Assert.False(view.IsMoving);
        // The stop must be reported once for the whole movement, not again when the glide ends
        // against a bound.
        Assert.Equal(1, stopped);
        // A zero offset means that the content needs no correction to lie inside its bounds.
        Assert.Equal(Vector2.Zero, view.ConstrainOffset());
        Assert.True(view.ContentPosition.Y > 600f, "the glide carried the list past the finger");
        Assert.True(view.ContentPosition.Y <= 1200.1f, "the list ends with its last row at the bottom");
    }

    [Theory]
    [InlineData(ScrollDragEffect.MomentumAndSpring)]
    [InlineData(ScrollDragEffect.Momentum)]
    [InlineData(ScrollDragEffect.None)]
    public void Pulled_past_its_top_the_list_springs_back_or_never_leaves(ScrollDragEffect effect)
    {
        using var host = new TestHost();
        var view = List(effect);
        host.Frame();
        // The touch is driven step by step rather than with Drag, because the position has to be
        // checked while the finger is still down.
        host.Press(0, UIRoot.ToScreen(Vector3.Zero));
        host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            host.Move(0, UIRoot.ToScreen(new Vector3(0, -50 * i, 0)));
            host.Frame();
        }
        // The finger has gone 300 down. With the spring effect the list follows by less than that;
        // with the other effects it stays at its bound.
        if (effect == ScrollDragEffect.MomentumAndSpring) Assert.InRange(view.ContentPosition.Y, -299f, -100f);
        else Assert.Equal(0f, view.ContentPosition.Y, 2);
        host.Release(0);
        host.Seconds(2f);
        Assert.Equal(0f, view.ContentPosition.Y, 1);
        Assert.False(view.IsMoving);
    }

    [Fact]
    public void Drag_amount_places_the_list_by_fractions_of_its_range()
    {
        using var host = new TestHost();
        var view = List();
        host.Frame();
        view.SetDragAmount(0f, 1f);
        // An amount of 1 is the whole range, 2000 of content less 800 of window, and 0.5 is half
        // of it.
        Assert.Equal(1200f, view.ContentPosition.Y, 2);
        view.SetDragAmount(0f, 0.5f);
        Assert.Equal(600f, view.ContentPosition.Y, 2);
        view.ResetPosition();
        Assert.Equal(0f, view.ContentPosition.Y, 2);
        Assert.Equal(0f, view.ContentPosition.X);
    }

    [Fact]
    public void Content_that_fits_does_not_drag_when_asked()
    {
        using var host = new TestHost();
        var view = List();
        view.Panel.ClipSize = new Vector2(1080, 2100);
        // The window now reaches from 450 down to -1650 and the rows from 400 down to -1600, so
        // the content fits with 50 to spare at both ends.
        view.Panel.ClipCenter = new Vector2(0, -600);
        view.DisableDragIfFits = true;
        host.Frame();
        host.Drag(Vector2.Zero, new Vector2(0, 300), frames: 5);
        Assert.Equal(0f, view.ContentPosition.Y);
    }

    [Fact]
    public void A_fixed_background_drags_the_list_it_names()
    {
        using var host = new TestHost();
        var view = List();
        // The collider is in a panel beside the list and not under it, so the view cannot be found
        // through its parents and has to be named.
        var background = view.Node.Parent!.Panel("Fundo", depth: -1).Node.AddComponent<UICollider>();
        background.CoversScreen = true;
        background.DragScrollView = view;
        host.Frame();
        // Left of the rows: only the background is under the finger.
        host.Drag(new Vector2(-530, 0), new Vector2(-530, 200), frames: 10);
        Assert.True(view.ContentPosition.Y > 150f);
    }

    /// <summary>
    /// Sits on a row and passes its touches to two scroll views, choosing one for each movement by
    /// the larger axis.
    /// </summary>
    private sealed class AxisRouter : Behaviour, IPressHandler, IDragHandler
    {
        public ScrollView? Inner;
        public ScrollView? Outer;

        public void OnPress(bool pressed)
        {
            // The direction is not known yet at the press, so both views are told of it, and both
            // are told of the release so that neither stays held.
            Inner?.Press(pressed);
            Outer?.Press(pressed);
        }

        public void OnDrag(Vector2 delta)
        {
            // A movement with equal parts goes to Inner. The choice is made anew for each delta
            // and is not kept for the whole touch.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) Outer?.Drag(delta);
            else Inner?.Drag(delta);
        }
    }

    [Fact]
    public void An_item_that_takes_drags_itself_can_route_them_to_another_scroll_view()
    {
        using var host = new TestHost();
        var strip = new Strip();
        var inner = List();
        var row = inner.Node.Find("Linha3")!;
        var router = row.AddComponent<AxisRouter>();
        router.Inner = inner;
        router.Outer = strip.View;
        // List makes a root of its own, so the list is moved into the first section before any
        // frame runs.
        inner.Node.SetParent(strip.View.Node.Find("Grid/Tela1"));
        host.Frame(3);
        // Read after the frames, when the row has its place inside the strip. The drag must start
        // on this row, since the router is there.
        var rowAt = new Vector2(row.Position.X, row.Position.Y);

        host.Drag(rowAt, rowAt + new Vector2(-700, 0), frames: 10);
        host.Seconds(2f);

        Assert.Equal("Tela2", strip.Centred[^1]);
        // The sideways drag turned the page, and the list inside took no part of it although it
        // was pressed too.
        Assert.Equal(0f, inner.ContentPosition.Y);
    }
}
