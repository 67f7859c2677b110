/*
 * Checks when tweens start, step, pause and finish, and in which frame their callbacks and waiting
 * routines run. Tests create a TestHost, make tweens, and advance it by frames or seconds, 60
 * frames to the second. Expected values follow from that arithmetic, mostly with linear easing so
 * that progress equals elapsed time. Time.timeScale scales the time that tweens and their delays
 * see, except for tweens set to unscaled time.
 */
using System.Collections;
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.Tweening;

namespace Kordavo.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Waits on two tweens in turn, once by yielding the tween itself and once through
    /// WaitForCompletion, and logs a step after each. Target must be set before Run starts.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public readonly List<string> Steps = new();
        public Node Target = null!;

        public IEnumerator Run()
        {
            Steps.Add("start");
            yield return Target.DOLocalMoveX(10, 0.5f);
            Steps.Add($"after move at x {Target.LocalPosition.X}");
            yield return Target.DOScale(2f, 0.25f).WaitForCompletion();
            Steps.Add("after scale");
        }
    }

    [Fact]
    public void Callbacks_run_in_order_start_after_the_delay_and_complete_after_the_final_value()
    {
        using var host = new TestHost();
        var n = new Node("n");
        var calls = new List<string>();
        n.DOLocalMoveY(-100, 0.3f)
            .SetDelay(0.2f)
            .OnStart(() => calls.Add($"start {Time.frameCount}"))
            .OnUpdate(() => calls.Add("update"))
            .OnComplete(() => calls.Add($"complete {Time.frameCount} y {n.LocalPosition.Y}"))
            .OnKill(() => calls.Add("kill"));
        // The 0.2 s delay is 12 frames, so after 11 nothing may have run. The move then takes 18
        // frames and ends in frame 30.
        host.Frame(11);
        Assert.Empty(calls);
        host.Frame();
        Assert.Equal("start 12", calls[0]);
        host.Frame(18);
        // The callback reads y itself, so -100 here proves that the final value was written before
        // OnComplete ran.
        Assert.Equal("complete 30 y -100", calls[^2]);
        Assert.Equal("kill", calls[^1]);
        // One update each frame from the start (frame 12) to the end (frame 30).
        Assert.Equal(1 + 19 + 2, calls.Count);
    }

    [Fact]
    public void From_mode_shows_the_given_value_during_the_delay_and_starts_after_it()
    {
        using var host = new TestHost();
        var n = new Node("n") { LocalScale = new Vector3(1, 1, 1) };
        var started = false;
        // From swaps the ends: the given scale shows at once, and the node's former scale of 1
        // becomes the goal.
        n.DOScale(new Vector3(5, 5, 1), 0.5f).From().SetDelay(1f).OnStart(() => started = true);
        Assert.Equal(new Vector3(5, 5, 1), n.LocalScale);
        host.Seconds(0.9f);
        Assert.False(started);
        Assert.Equal(new Vector3(5, 5, 1), n.LocalScale);
        // Brings the total to 1.5 s, exactly the delay of 1 s plus the 0.5 s tween.
        host.Seconds(0.6f);
        Assert.True(started);
        Assert.Equal(Vector3.One, n.LocalScale);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_while_unscaled_ones_go_on()
    {
        using var host = new TestHost();
        var scaled = new Node("scaled");
        var unscaled = new Node("unscaled");
        scaled.DOLocalMoveX(100, 1f).SetEase(Ease.Linear);
        unscaled.DOLocalMoveX(100, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        host.Seconds(0.5f);
        Time.timeScale = 0f;
        host.Seconds(0.25f);
        Assert.Equal(50f, scaled.LocalPosition.X, 2);
        Assert.Equal(75f, unscaled.LocalPosition.X, 2);
        Time.timeScale = 0.5f;
        // Half speed for 0.5 s adds 0.25 s of game time, taking the scaled move from 50 to 75. The
        // unscaled one gets the full 0.5 s and reaches its end on the way.
        host.Seconds(0.5f);
        Assert.Equal(75f, scaled.LocalPosition.X, 2);
        Assert.Equal(100f, unscaled.LocalPosition.X);
    }

    [Fact]
    public void A_delay_counts_game_time_and_stands_still_at_time_scale_zero()
    {
        using var host = new TestHost();
        var n = new Node("n");
        var t = n.DOLocalMoveX(100, 0.1f).SetDelay(0.5f);
        Time.timeScale = 0f;
        // Far longer than delay and move together, so the node would have arrived if the delay
        // counted real time.
        host.Seconds(2f);
        Assert.Equal(0f, n.LocalPosition.X);
        Time.timeScale = 1f;
        host.Seconds(0.6f);
        Assert.False(t.IsActive);
        Assert.Equal(100f, n.LocalPosition.X);
    }

    [Fact]
    public void A_paused_tween_keeps_its_place_and_play_resumes_it()
    {
        using var host = new TestHost();
        var n = new Node("n");
        var t = n.DOLocalMoveX(100, 1f).SetEase(Ease.Linear);
        host.Seconds(0.25f);
        t.Pause();
        Assert.False(t.IsPlaying);
        // A full second passes while paused, yet x stays at 25. The 0.75 s after Play is then just
        // what the move still needs.
        host.Seconds(1f);
        Assert.Equal(25f, n.LocalPosition.X, 2);
        t.Play();
        host.Seconds(0.75f);
        Assert.Equal(100f, n.LocalPosition.X);
    }

    [Fact]
    public void Complete_jumps_to_the_end_before_the_delay_is_over_and_fires_start_then_complete()
    {
        using var host = new TestHost();
        var n = new Node("n");
        var calls = new List<string>();
        var t = n.DOLocalMoveX(100, 1f).SetDelay(5f).OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete"));
        // No frame runs in this test, so the callbacks and the final value must come from within
        // Complete itself.
        t.Complete();
        Assert.Equal(new[] { "start", "complete" }, calls);
        Assert.Equal(100f, n.LocalPosition.X);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_routine_waiting_on_a_tween_resumes_when_it_completes()
    {
        using var host = new TestHost();
        var owner = new Node("owner").AddComponent<Waiter>();
        owner.Target = new Node("target");
        owner.StartCoroutine(owner.Run());
        // The move ends in the tween pass of frame 30; routines resume before that pass, so in frame 31.
        host.Frame(30);
        Assert.Equal(new[] { "start" }, owner.Steps);
        host.Frame();
        Assert.Equal("after move at x 10", owner.Steps[^1]);
        // The scale tween is made in frame 31 before that frame's tween pass, so its 15 frames are
        // 31 to 45. The routine sees the end in frame 46.
        host.Frame(14);
        Assert.Equal(2, owner.Steps.Count);
        host.Frame();
        Assert.Equal("after scale", owner.Steps[^1]);
    }

    [Fact]
    public void A_routine_waiting_on_a_killed_tween_does_not_hang()
    {
        using var host = new TestHost();
        var owner = new Node("owner").AddComponent<Waiter>();
        owner.Target = new Node("target");
        owner.StartCoroutine(owner.Run());
        host.Frame(5);
        DOTween.Kill(owner.Target);
        host.Frame(2);
        // Only the prefix is compared, because the killed move stopped short of x = 10 and the
        // text holds the value it reached.
        Assert.StartsWith("after move", owner.Steps[^1]);
    }

    [Fact]
    public void Tweens_made_by_a_completion_callback_start_on_the_next_frame()
    {
        using var host = new TestHost();
        var n = new Node("n");
        n.DOLocalMoveX(10, 0.5f).OnComplete(() => n.DOLocalMoveX(20, 0.5f).SetEase(Ease.Linear));
        host.Frame(30);
        Assert.Equal(10f, n.LocalPosition.X);
        // The second move starts from 10 and after 15 of its 30 frames is at 15. Had it also
        // stepped in frame 30, where it was made, it would be one frame ahead, near 15.33.
        host.Frame(15);
        Assert.Equal(15f, n.LocalPosition.X, 2);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_go_on()
    {
        using var host = new TestHost();
        // With this off, an exception from a callback goes to the log and the loop carries on, so
        // b can still finish.
        GameLoop.RethrowExceptions = false;
        var a = new Node("a");
        var b = new Node("b");
        a.DOLocalMoveX(10, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        b.DOLocalMoveX(10, 0.1f);
        host.Seconds(0.2f);
        Assert.True(host.Log.Contains("InvalidOperationException in a tween callback: boom"));
        Assert.Equal(10f, b.LocalPosition.X);
        Assert.Equal(0, DOTween.ActiveCount);
    }

    [Fact]
    public void A_throwing_completion_surfaces_once_and_leaves_no_tween_behind()
    {
        using var host = new TestHost();
        var a = new Node("a");
        a.DOLocalMoveX(10, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        // Here the exception comes out of the host's step. The extra frame below must not throw
        // again, which shows that the failed tween was removed and its callback isn't retried.
        Assert.Throws<InvalidOperationException>(() => host.Seconds(0.2f));
        host.Frame();
        Assert.Equal(0, DOTween.ActiveCount);
    }
}
