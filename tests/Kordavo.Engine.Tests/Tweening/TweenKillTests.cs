/*
 * Checks what ends a tween early: a kill by target, a kill of everything, the destruction of its
 * target and a scene load. Tests start tweens under a fresh TestHost, trigger the kill, then look
 * at the handle's IsActive, the node's value and the callbacks that ran. Several run further
 * frames after the kill to prove that nothing moves on or that the other tweens still finish.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.Tweening;

public class TweenKillTests
{
    [Theory]
    [InlineData(false, 25f, "kill")]
    [InlineData(true, 100f, "complete kill")]
    public void Killing_a_target_stops_its_tweens_where_they_are_or_at_their_end(bool complete, float x, string calls)
    {
        using var host = new TestHost();
        var n = new Node("n");
        var other = new Node("other");
        var log = new List<string>();
        n.DOLocalMoveX(100, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        var otherTween = other.DOLocalMoveX(100, 1f);
        // A quarter of a linear one-second move to 100 gives x = 25, which a plain kill leaves in
        // place. With complete set, x jumps to 100 and OnComplete runs before OnKill.
        host.Seconds(0.25f);
        Assert.Equal(1, DOTween.Kill(n, complete));
        Assert.Equal(x, n.LocalPosition.X, 2);
        Assert.Equal(calls, string.Join(" ", log));
        Assert.True(otherTween.IsActive);
        Assert.False(DOTween.IsTweening(n));
    }

    [Fact]
    public void Kill_by_target_finds_only_tweens_made_on_that_object()
    {
        using var host = new TestHost();
        var n = new Node("n");
        var widget = n.AddComponent<Widget>();
        var move = n.DOLocalMoveX(100, 1f);
        var fade = widget.DOFade(0, 1f);
        // The fade belongs to the widget, not to the node that holds it, so killing by node counts
        // one tween and leaves the fade running.
        Assert.Equal(1, n.DOKill());
        Assert.False(move.IsActive);
        Assert.True(fade.IsActive);
        Assert.Equal(1, widget.DOKill());
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void A_tween_filed_under_another_target_is_killed_with_it()
    {
        using var host = new TestHost();
        var owner = new Node("owner");
        var value = 0f;
        // A tween built from a getter and a setter names no object, so SetTarget is what lets
        // owner.DOKill find it.
        var t = DOTween.To(() => value, v => value = v, 1f, 1f).SetTarget(owner);
        owner.DOKill();
        Assert.False(t.IsActive);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 100f)]
    public void Kill_all_ends_every_tween(bool complete, float x)
    {
        using var host = new TestHost();
        var nodes = new[] { new Node("a"), new Node("b"), new Node("c") };
        foreach (var n in nodes) n.DOLocalMoveX(100, 1f).SetDelay(0.5f);
        // One frame leaves the three moves inside their half-second delay. A plain kill therefore
        // leaves x at 0, while completing skips the rest of the delay and writes 100.
        host.Frame();
        Assert.Equal(3, DOTween.KillAll(complete));
        Assert.Equal(0, DOTween.ActiveCount);
        foreach (var n in nodes) Assert.Equal(x, n.LocalPosition.X);
    }

    [Fact]
    public void Killing_from_inside_a_callback_is_safe_for_the_tweens_still_to_run()
    {
        using var host = new TestHost();
        var a = new Node("a");
        var b = new Node("b");
        var c = new Node("c");
        // Runs at about 0.1 s, in the middle of the tween update, and removes b while b and c are
        // still in progress. c must lose no steps and end exactly on 10.
        a.DOLocalMoveX(10, 0.1f).OnComplete(() => DOTween.Kill(b));
        b.DOLocalMoveX(10, 0.5f);
        c.DOLocalMoveX(10, 0.5f);
        host.Seconds(0.6f);
        Assert.True(b.LocalPosition.X < 10f);
        Assert.Equal(10f, c.LocalPosition.X);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_even_during_their_delay()
    {
        using var host = new TestHost();
        var n = new Node("n");
        var widget = new Node("w").AddComponent<Widget>();
        var completed = false;
        var move = n.DOLocalMoveX(100, 1f).OnComplete(() => completed = true);
        var fade = widget.DOFade(0f, 1f).SetDelay(2f);
        host.Frame();
        n.Destroy();
        widget.Node.Destroy();
        // The node's tween is already inactive when Destroy returns. The widget's fade, still in
        // its two-second delay, is checked after the next frame.
        Assert.False(move.IsActive);
        host.Frame();
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(completed);
        Assert.Equal(0, DOTween.ActiveCount);
    }

    [Fact]
    public void An_old_handle_never_touches_the_tween_that_reuses_its_pooled_object()
    {
        using var host = new TestHost();
        var a = new Node("a");
        var b = new Node("b");
        var old = a.DOLocalMoveX(10, 0.1f);
        // Outlasts the 0.1 s move, so its pooled object is free for the tween made next.
        host.Seconds(0.2f);
        var fresh = b.DOLocalMoveX(100, 1f);
        // Calls on the finished handle must do nothing. Were they to reach fresh, the move would
        // stop short of 100 or the added callback would throw when it completes.
        old.Kill();
        old.Pause();
        old.SetEase(Ease.InBack);
        old.OnComplete(() => throw new InvalidOperationException("old handle"));
        Assert.False(old.IsActive);
        Assert.True(old.IsCompleted);
        Assert.True(fresh.IsActive);
        Assert.NotEqual(old, fresh);
        host.Seconds(1f);
        Assert.Equal(100f, b.LocalPosition.X);
    }

    [Fact]
    public void Every_scene_load_kills_all_running_tweens_first()
    {
        using var host = new TestHost();
        var made = default(Tween);
        host.LoadScene("A", _ => { });
        var survivor = new Node("survivor");
        // Keeps the node alive through the load, so the tween's end must come from the kill on
        // load and not from the loss of its target.
        SceneManager.DontDestroyOnLoad(survivor);
        var old = survivor.DOLocalMoveX(100, 1f);
        // The new tween is made while scene B is being built and must survive, which shows that
        // the kill comes before the build step.
        host.LoadScene("B", _ => made = new Node("new").DOLocalMoveX(5, 0.5f));
        Assert.False(old.IsActive);
        Assert.True(made.IsActive);
        host.Seconds(1f);
        Assert.True(survivor.LocalPosition.X < 1f);
    }

    [Fact]
    public void The_kill_on_scene_load_survives_an_engine_reset()
    {
        // Disposes a host while a tween is still running, so the next host starts after a reset.
        using (new TestHost())
        {
            new Node("n").DOLocalMoveX(1, 1f);
        }
        using var host = new TestHost();
        var survivor = new Node("survivor");
        SceneManager.DontDestroyOnLoad(survivor);
        var t = survivor.DOLocalMoveX(100, 1f);
        host.LoadScene("A", _ => { });
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_scene_load_kills_tweens_once_however_many_hosts_came_before()
    {
        // Three hosts come and go, each with a scene load, so a kill hook added again by each host
        // would have piled up by now.
        for (var i = 0; i < 3; i++)
        {
            using var h = new TestHost();
            new Node("n").DOLocalMoveX(1, 1f);
            h.LoadScene("X", _ => { });
        }
        using var host = new TestHost();
        var kills = 0;
        var n = new Node("n");
        SceneManager.DontDestroyOnLoad(n);
        n.DOLocalMoveX(1, 1f).OnKill(() => kills++);
        host.LoadScene("A", _ => { });
        Assert.Equal(1, kills);
        // The load neither completes the tween, which would give x = 1, nor moves the node before
        // the kill.
        Assert.Equal(Vector3.Zero, n.LocalPosition);
    }
}
