/*
 * Checks the values that tweens write: where they end, what From does, how easing shapes the path,
 * and how delays and loops choose start and end. Cases lists one half-second tween for each kind,
 * and two theories run through it by name, each with a new TweenFixture. The remaining tests use
 * plain nodes and compare positions at chosen frames, 60 to the second.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.Tweening;
using static Kordavo.Engine.Tests.Tweening.TweenFixture;

namespace Kordavo.Engine.Tests.Tweening;

public class TweenValueTests
{
    /// <summary>
    /// Make starts the tween on a fixture, Read returns the value it drives as floats, and Target
    /// holds the floats expected at the end. Taking the fixture as an argument lets the static
    /// table serve a new scene in each test.
    /// </summary>
    private sealed record Case(Func<TweenFixture, Tween> Make, Func<TweenFixture, float[]> Read, float[] Target);

    /// <summary>
    /// Each tween must last 0.5 s, because the theories count frames on that basis. Where Read
    /// returns more than the tween changes, as in "scale x" or "widget fade", Target also states
    /// the fixture's untouched values, so a disturbed neighbour fails the case.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["move"] = new(f => f.Node.DOMove(new Vector3(5, 6, 7), 0.5f), f => Of(f.Node.Position), new[] { 5f, 6f, 7f }),
        ["move y"] = new(f => f.Node.DOMoveY(9, 0.5f), f => new[] { f.Node.Position.Y }, new[] { 9f }),
        ["local move"] = new(f => f.Node.DOLocalMove(new Vector3(-4, 0, 8), 0.5f), f => Of(f.Node.LocalPosition), new[] { -4f, 0f, 8f }),
        ["local move x"] = new(f => f.Node.DOLocalMoveX(1000, 0.5f), f => new[] { f.Node.LocalPosition.X }, new[] { 1000f }),
        ["local move z"] = new(f => f.Node.DOLocalMoveZ(-10, 0.5f), f => new[] { f.Node.LocalPosition.Z }, new[] { -10f }),
        ["world rotate"] = new(f => f.Node.DORotate(new Vector3(0, 45, 0), 0.5f), f => Of(f.Node.EulerAngles), new[] { 0f, 45f, 0f }),
        ["local rotate"] = new(f => f.Node.DOLocalRotate(new Vector3(10, 20, 30), 0.5f), f => Of(f.Node.LocalEulerAngles), new[] { 10f, 20f, 30f }),
        ["scale"] = new(f => f.Node.DOScale(new Vector3(90, 90, 90), 0.5f), f => Of(f.Node.LocalScale), new[] { 90f, 90f, 90f }),
        ["uniform scale"] = new(f => f.Node.DOScale(0f, 0.5f), f => Of(f.Node.LocalScale), new[] { 0f, 0f, 0f }),
        ["scale x"] = new(f => f.Node.DOScaleX(2, 0.5f), f => Of(f.Node.LocalScale), new[] { 2f, 1f, 1f }),
        ["widget colour"] = new(f => f.Widget.DOColor(new Color(0.5f, 0.5f, 0.5f, 1f), 0.5f), f => Of(f.Widget.Color), new[] { 0.5f, 0.5f, 0.5f, 1f }),
        ["widget fade"] = new(f => f.Widget.DOFade(0f, 0.5f), f => Of(f.Widget.Color), new[] { 0.2f, 0.4f, 0.6f, 0f }),
        ["panel fade"] = new(f => f.Panel.DOFade(0.25f, 0.5f), f => new[] { f.Panel.Alpha }, new[] { 0.25f }),
        ["width"] = new(f => f.Widget.DOWidth(350, 0.5f), f => new[] { f.Widget.Width }, new[] { 350f }),
        ["height"] = new(f => f.Widget.DOHeight(40, 0.5f), f => new[] { f.Widget.Height }, new[] { 40f }),
        ["volume"] = new(f => f.Audio.DOFade(0f, 0.5f), f => new[] { f.Audio.Volume }, new[] { 0f }),
        ["field of view"] = new(f => f.Camera.DOFieldOfView(1f, 0.5f), f => new[] { f.Camera.FieldOfView }, new[] { 1f }),
        ["camera colour"] = new(f => f.Camera.DOColor(Color.red, 0.5f), f => Of(f.Camera.BackgroundColor), new[] { 1f, 0f, 0f, 1f }),
        ["float"] = new(f => DOTween.To(() => f.Value, v => f.Value = v, 12f, 0.5f), f => new[] { f.Value }, new[] { 12f }),
        ["vector"] = new(f => DOTween.To(() => f.Vector, v => f.Vector = v, new Vector3(3, 2, 1), 0.5f), f => Of(f.Vector), new[] { 3f, 2f, 1f }),
        ["colour"] = new(f => DOTween.To(() => f.Colour, v => f.Colour = v, Color.clear, 0.5f), f => Of(f.Colour), new[] { 0f, 0f, 0f, 0f }),
    };

    /// <summary>
    /// Passes names instead of the delegates, which gives each test a readable name; the test looks
    /// up its case by key.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Every_kind_of_tween_ends_exactly_at_its_target(string name)
    {
        using var host = new TestHost();
        var f = new TweenFixture();
        var c = Cases[name];
        var tween = c.Make(f);
        // Half a second is 30 frames: after 29 the tween must still be active, and the next one
        // must finish it. Ending a frame early or late fails.
        host.Frame(29);
        Assert.True(tween.IsActive);
        host.Frame();
        Assert.False(tween.IsActive);
        AssertClose(c.Target, c.Read(f));
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void From_mode_jumps_to_the_given_value_and_ends_at_the_value_the_target_had(string name)
    {
        using var host = new TestHost();
        var f = new TweenFixture();
        var c = Cases[name];
        // Must be read before Make and From, since From overwrites the value at once and this is
        // what the tween has to return to.
        var original = c.Read(f);
        c.Make(f).SetDelay(0.2f).From();
        AssertClose(c.Target, c.Read(f));
        // Still inside the 0.2 s delay, so the given value must hold. The 0.7 s below brings the
        // total to 0.8 s, past the end at 0.7 s.
        host.Seconds(0.1f);
        AssertClose(c.Target, c.Read(f));
        host.Seconds(0.7f);
        AssertClose(original, c.Read(f));
    }

    [Fact]
    public void A_linear_move_is_half_way_at_half_time_and_an_out_back_one_overshoots()
    {
        using var host = new TestHost();
        var a = new Node("a");
        var b = new Node("b");
        a.DOLocalMoveX(100, 1f).SetEase(Ease.Linear);
        b.DOLocalMoveX(100, 1f).SetEase(Ease.OutBack);
        host.Frame(30);
        Assert.Equal(50f, a.LocalPosition.X, 2);
        // Frame 48 of 60 is 0.8 of the way, where the out-back curve lies above its end value. It
        // must still settle on exactly 100 in frame 60.
        host.Frame(18);
        Assert.True(b.LocalPosition.X > 100f);
        host.Frame(12);
        Assert.Equal(100f, b.LocalPosition.X);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_can_be_changed()
    {
        using var host = new TestHost();
        var a = new Node("a");
        a.DOLocalMoveX(100, 1f);
        host.Frame(30);
        // Out-quad at half time is 1 - (1 - 0.5)² = 0.75, so x is 75; a linear move would be at
        // 50.
        Assert.Equal(75f, a.LocalPosition.X, 2);
        DOTween.DefaultEase = Ease.Linear;
        var b = new Node("b");
        b.DOLocalMoveX(100, 1f);
        host.Frame(30);
        Assert.Equal(50f, b.LocalPosition.X, 2);
    }

    [Fact]
    public void An_axis_tween_leaves_the_other_axes_to_whoever_moves_them()
    {
        using var host = new TestHost();
        var n = new Node("n");
        n.DOLocalMoveX(60, 1f).SetEase(Ease.Linear);
        n.DOLocalMoveY(-60, 1f).SetEase(Ease.Linear);
        host.Seconds(1f);
        // Both tweens write to one position in the same frames. If either wrote the whole vector
        // from its own start, it would undo the other's axis.
        Assert.Equal(new Vector3(60, -60, 0), n.LocalPosition);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_ends_so_a_later_tween_continues_from_an_earlier_one()
    {
        using var host = new TestHost();
        var n = new Node("n");
        n.DOLocalMoveX(100, 0.5f);
        // Made while x is still 0. A start value read now would give a move from 0 to 0; read
        // after the delay, it runs from 100 and is at 50 half way.
        n.DOLocalMoveX(0, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Seconds(0.5f);
        Assert.Equal(100f, n.LocalPosition.X, 2);
        host.Seconds(0.25f);
        Assert.Equal(50f, n.LocalPosition.X, 1);
        host.Seconds(0.25f);
        Assert.Equal(0f, n.LocalPosition.X);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 100f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 100f)]
    public void Loops_end_where_their_last_cycle_ends(LoopType type, int loops, float end)
    {
        using var host = new TestHost();
        var n = new Node("n");
        var completed = 0;
        var t = n.DOLocalMoveX(100, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed++);
        // One and a half cycles in, both loop types stand at 50: Restart is on its way up again,
        // Yoyo on its way back.
        host.Seconds(0.75f);
        Assert.Equal(50f, n.LocalPosition.X, 1);
        // Runs the rest of the cycles: 0.25 s for two loops, 0.75 s for three. Yoyo ends at 0
        // after an even number of cycles and at 100 after an odd one.
        host.Seconds(0.5f * loops - 0.75f);
        Assert.False(t.IsActive);
        Assert.Equal(end, n.LocalPosition.X);
        // OnComplete belongs to the whole tween, not to each cycle.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_loops_run_until_killed()
    {
        using var host = new TestHost();
        var n = new Node("n");
        var t = n.DOLocalRotate(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        // Ten full turns and a quarter of the next leave the angle at 90 degrees.
        host.Seconds(10.25f);
        Assert.True(t.IsActive);
        Assert.Equal(90f, n.LocalEulerAngles.Z, 1);
        // Endless loops have no last cycle to jump to, so Complete leaves the tween active and
        // Kill has to end it.
        t.Complete();
        Assert.True(t.IsActive);
        t.Kill();
        Assert.False(t.IsActive);
    }
}
