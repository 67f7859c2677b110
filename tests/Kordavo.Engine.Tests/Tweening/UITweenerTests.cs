/*
 * Checks the tween components, which sit on a node and move a value between From and To when
 * played forward or in reverse. Fade builds a widget with a TweenAlpha that waits to be played;
 * the tests then play it, step the host and read the alpha. Progress is linear here, so alpha
 * equals the share of Duration played. The last tests cover the other component kinds and the
 * copying of a template.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.Tweening;

public class UITweenerTests
{
    /// <summary>
    /// Sets the tween up before adding it, with Enabled off, so it doesn't run until a test plays
    /// it.
    /// </summary>
    private static (Widget Widget, TweenAlpha Tween) Fade(float from = 0f, float to = 1f, float duration = 0.5f)
    {
        var node = new Node("fade");
        var widget = node.AddComponent<Widget>();
        var tween = new TweenAlpha { From = from, To = to, Duration = duration, Enabled = false };
        node.AddComponent(tween);
        return (widget, tween);
    }

    [Fact]
    public void Playing_forward_reaches_to_then_stops_and_calls_the_finished_list_in_order()
    {
        using var host = new TestHost();
        var (widget, tween) = Fade();
        var calls = new List<string>();
        tween.OnFinished.Add(() => calls.Add($"first {widget.Alpha} enabled {tween.Enabled}"));
        tween.AddOnFinished(() => calls.Add($"second current {UITweener.Current == tween}"));
        tween.ResetToBeginning();
        tween.PlayForward();
        host.Seconds(0.25f);
        Assert.Equal(0.5f, widget.Alpha, 2);
        Assert.Empty(calls);
        host.Seconds(0.25f);
        // By the time the callbacks run, the end value is written and the tween has switched
        // itself off. UITweener.Current names the tween just while its callbacks run, and is null
        // again afterwards.
        Assert.Equal(new[] { "first 1 enabled False", "second current True" }, calls);
        Assert.Equal(1f, tween.TweenFactor);
        Assert.Null(UITweener.Current);
    }

    [Fact]
    public void Playing_backward_returns_to_from_after_its_delay()
    {
        using var host = new TestHost();
        var (widget, tween) = Fade();
        tween.PlayForward();
        host.Seconds(0.5f);
        tween.Delay = 0.2f;
        tween.PlayReverse();
        // The delay holds a reverse play too: for 0.2 s alpha stays at 1. The two waits of 0.25 s
        // below then cover the half-second way back.
        host.Seconds(0.2f);
        Assert.Equal(1f, widget.Alpha);
        host.Seconds(0.25f);
        // One decimal leaves room for a frame's step, which is about 0.033 at this duration.
        Assert.Equal(0.5f, widget.Alpha, 1);
        host.Seconds(0.25f);
        Assert.Equal(0f, widget.Alpha);
        Assert.False(tween.Enabled);
        Assert.False(tween.IsForward);
    }

    [Fact]
    public void Reset_to_beginning_after_a_backward_play_lets_the_next_forward_play_fade_in_again()
    {
        using var host = new TestHost();
        var (widget, tween) = Fade();
        tween.PlayForward();
        host.Seconds(0.5f);
        tween.PlayReverse();
        host.Seconds(0.2f);
        // Called at about 0.6 on the way down. It must write From at once, although the last play
        // was in reverse, so that the next forward play rises from 0 and not from 0.6.
        tween.ResetToBeginning();
        Assert.Equal(0f, widget.Alpha);
        tween.PlayForward();
        host.Seconds(0.25f);
        Assert.Equal(0.5f, widget.Alpha, 1);
    }

    [Fact]
    public void Changing_direction_mid_play_turns_back_from_where_it_is()
    {
        using var host = new TestHost();
        var (widget, tween) = Fade(duration: 1f);
        tween.PlayForward();
        host.Seconds(0.5f);
        tween.PlayReverse();
        host.Seconds(0.25f);
        // Half a second up reaches 0.5, and 0.25 s back leaves 0.25. A reverse play that first
        // jumped to To would be at 0.75.
        Assert.Equal(0.25f, widget.Alpha, 2);
    }

    [Fact]
    public void A_tween_on_a_hidden_node_waits_and_time_scale_zero_freezes_it_unless_it_ignores_time_scale()
    {
        using var host = new TestHost();
        var (widget, tween) = Fade(duration: 1f);
        var (realWidget, real) = Fade(duration: 1f);
        real.IgnoreTimeScale = true;
        tween.PlayForward();
        real.PlayForward();
        host.Seconds(0.5f);
        Time.timeScale = 0f;
        // Only the tween that ignores time scale goes on, from 0.5 to 0.75.
        host.Seconds(0.25f);
        Assert.Equal(0.5f, widget.Alpha, 2);
        Assert.Equal(0.75f, realWidget.Alpha, 2);
        Time.timeScale = 1f;
        widget.Node.SetActive(false);
        // Time runs again and a full second would finish the fade, so an alpha still at 0.5 shows
        // that the hidden node holds it back.
        host.Seconds(1f);
        Assert.Equal(0.5f, widget.Alpha, 2);
    }

    [Theory]
    [InlineData(TweenStyle.Loop, 1.25f, 0.25f, true)]
    [InlineData(TweenStyle.PingPong, 1.25f, 0.75f, false)]
    public void Looping_styles_keep_playing(TweenStyle style, float seconds, float alpha, bool forward)
    {
        using var host = new TestHost();
        var (widget, tween) = Fade(duration: 1f);
        tween.Style = style;
        tween.PlayForward();
        // At 1.25 s, Loop has jumped back to the start and is 0.25 into its second pass, still
        // forward. PingPong has turned at 1 and come down to 0.75, so it reports backward.
        host.Seconds(seconds);
        Assert.Equal(alpha, widget.Alpha, 2);
        Assert.True(tween.Enabled);
        Assert.Equal(forward, tween.IsForward);
    }

    public static TheoryData<string> Kinds() => new() { "colour", "scale", "position", "rotation", "width", "height", "panel alpha" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_tween_component_drives_its_own_value_from_from_to_to(string kind)
    {
        using var host = new TestHost();
        var node = new Node("n");
        // The alpha case gets a panel and no widget, so TweenAlpha has to drive the panel; widget
        // alpha is covered by the Fade tests. The component exists before the tween is added.
        var widget = kind == "panel alpha" ? null : node.AddComponent<Widget>();
        var panel = kind == "panel alpha" ? node.AddComponent<Panel>() : null;
        UITweener tween = kind switch
        {
            "colour" => new TweenColor { From = Color.white, To = new Color(0.5f, 0.5f, 0.5f, 1f) },
            "scale" => new TweenScale { From = Vector3.One, To = new Vector3(3, 3, 1) },
            "position" => new TweenPosition { From = Vector3.Zero, To = new Vector3(100, 0, 0) },
            "rotation" => new TweenRotation { From = Vector3.Zero, To = new Vector3(0, 0, -360) },
            "width" => new TweenWidth { From = 0, To = 350 },
            "height" => new TweenHeight { From = 60, To = 80 },
            _ => new TweenAlpha { From = 0, To = 0.2f },
        };
        tween.Duration = 1f;
        tween.Enabled = false;
        node.AddComponent(tween);
        Func<float> probe = kind switch
        {
            "colour" => () => widget!.Color.r,
            "scale" => () => node.LocalScale.X,
            "position" => () => node.LocalPosition.X,
            "rotation" => () => node.LocalEulerAngles.Z,
            "width" => () => widget!.Width,
            "height" => () => widget!.Height,
            _ => () => panel!.Alpha,
        };
        // Half values are midpoints, such as 70 between heights 60 and 80. The rotation expects
        // -180 and then -360, so angles must read back without being wrapped into one turn.
        var (half, end) = kind switch
        {
            "colour" => (0.75f, 0.5f),
            "scale" => (2f, 3f),
            "position" => (50f, 100f),
            "rotation" => (-180f, -360f),
            "width" => (175f, 350f),
            "height" => (70f, 80f),
            _ => (0.1f, 0.2f),
        };
        tween.ResetToBeginning();
        tween.PlayForward();
        host.Seconds(0.5f);
        Assert.Equal(half, probe(), 2);
        host.Seconds(0.5f);
        Assert.Equal(end, probe(), 3);
    }

    [Fact]
    public void A_copied_tween_has_its_own_finished_list()
    {
        using var host = new TestHost();
        var template = Node.CreateTemplate("t");
        template.AddComponent<Widget>();
        var tween = template.AddComponent<TweenAlpha>();
        tween.OnFinished.Add(() => { });
        var copy = Node.Instantiate(template).GetComponent<TweenAlpha>()!;
        copy.OnFinished.Add(() => { });
        // The copy starts with the template's one entry and adds its own, giving 2. With a shared
        // list, the template would also show 2.
        Assert.Single(tween.OnFinished);
        Assert.Equal(2, copy.OnFinished.Count);
    }
}
