/*
 * Checks delayed calls (Invoke, InvokeRepeating) and coroutines by the exact frame in which they
 * fire. Behaviours record entries stamped with Time.frameCount, and host.Frame(n) moves the
 * simulated clock forward by n frames. Tests that depend on durations set a frame rate of 10, so a
 * frame lasts 0.1 s and due frames can be worked out by hand. Time.timeScale is changed to tell
 * game time from real time.
 */
using System.Collections;
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Core;

public class TimedCallTests
{
    private sealed class Host : Behaviour
    {
        /// <summary>
        /// One list per instance, so a test with two hosts can tell whose calls were cancelled.
        /// </summary>
        public readonly List<string> Calls = new();

        public void A() => Calls.Add($"A@{Time.frameCount}");

        public void B() => Calls.Add($"B@{Time.frameCount}");
    }

    [Fact]
    public void Invoke_fires_once_after_its_delay_in_game_time_even_when_hidden()
    {
        using var host = new TestHost(frameRate: 10);
        var h = new Node("h").AddComponent<Host>();
        // At 0.1 s a frame, two frames reach 0.2 s, short of 0.25, and the third reaches 0.3, so
        // the call is stamped A@3.
        h.Invoke(h.A, 0.25f);
        // Hiding the node does not cancel a timed call, although it does stop coroutines.
        h.Node.SetActive(false);
        host.Frame(2);
        Assert.Empty(h.Calls);
        host.Frame();
        Assert.Equal(new[] { "A@3" }, h.Calls);
        host.Frame(5);
        Assert.Single(h.Calls);
    }

    [Fact]
    public void InvokeRepeating_fires_every_period_until_cancelled()
    {
        using var host = new TestHost(frameRate: 10);
        var h = new Node("h").AddComponent<Host>();
        // A is due at 0.1, 0.3 and 0.5 s, which are frames 1, 3 and 5. B at 0.35 s waits for the
        // first frame past that time, frame 4.
        h.InvokeRepeating(h.A, 0.1f, 0.2f);
        h.Invoke(h.B, 0.35f);
        host.Frame(6);
        Assert.Equal(new[] { "A@1", "A@3", "B@4", "A@5" }, h.Calls);
        Assert.True(h.IsInvoking(h.A));
        h.CancelInvoke(h.A);
        Assert.False(h.IsInvoking(h.A));
        // A would have been due again at 0.7 s, within these frames, so an unchanged count of four
        // shows the cancel worked.
        host.Frame(5);
        Assert.Equal(4, h.Calls.Count);
    }

    [Fact]
    public void Time_scale_zero_freezes_timed_calls_and_destroy_cancels_them()
    {
        using var host = new TestHost(frameRate: 10);
        var h = new Node("h").AddComponent<Host>();
        h.Invoke(h.A, 0.1f);
        // Frames still pass but add no game time, so a call due after 0.1 s is not reached in five
        // of them.
        Time.timeScale = 0;
        host.Frame(5);
        Assert.Empty(h.Calls);
        // Time has to run again here; otherwise the empty list at the end would only show the
        // freeze and not the cancelling by Destroy.
        Time.timeScale = 1;
        h.Node.Destroy();
        host.Frame(5);
        Assert.Empty(h.Calls);
    }

    [Fact]
    public void CancelInvoke_without_argument_cancels_everything_of_that_behaviour_only()
    {
        using var host = new TestHost(frameRate: 10);
        var h = new Node("h").AddComponent<Host>();
        var other = new Node("o").AddComponent<Host>();
        h.Invoke(h.A, 0.1f);
        h.InvokeRepeating(h.B, 0.1f, 0.1f);
        other.Invoke(other.A, 0.1f);
        // Drops both the single and the repeating call of h, while the call pending on other must
        // still fire.
        h.CancelInvoke();
        host.Frame(3);
        Assert.Empty(h.Calls);
        Assert.Single(other.Calls);
    }
}

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Steps = new();
    }

    private static string Stamp(string what) => $"{what}@{Time.frameCount}";

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_next_frame_after_null()
    {
        using var host = new TestHost();
        var r = new Node("r").AddComponent<Runner>();
        IEnumerator Body()
        {
            r.Steps.Add(Stamp("a"));
            yield return null;
            r.Steps.Add(Stamp("b"));
            yield return null;
            r.Steps.Add(Stamp("c"));
        }
        var routine = r.StartCoroutine(Body());
        Assert.Equal(new[] { "a@0" }, r.Steps);
        // The body ends on frame 2; the third frame shows that nothing more is run.
        host.Frame(3);
        Assert.Equal(new[] { "a@0", "b@1", "c@2" }, r.Steps);
        Assert.True(routine!.IsCompleted);
    }

    /// <summary>
    /// One game second at 10 frames per second takes 10 frames at scale 1. At scale 0.5 each frame
    /// adds 0.05 s, so it takes 20. The 25 frames run below cover both cases.
    /// </summary>
    [Theory]
    [InlineData(1f, 10, 10)]   // game seconds at normal speed
    [InlineData(0.5f, 10, 20)] // half speed takes twice the frames
    public void WaitForSeconds_counts_scaled_time(float scale, int frameRate, int expectedFrame)
    {
        using var host = new TestHost(frameRate: frameRate);
        var r = new Node("r").AddComponent<Runner>();
        Time.timeScale = scale;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(1f);
            r.Steps.Add(Stamp("done"));
        }
        r.StartCoroutine(Body());
        host.Frame(25);
        Assert.Equal(new[] { $"done@{expectedFrame}" }, r.Steps);
    }

    [Fact]
    public void Realtime_waits_go_on_while_time_is_frozen_and_game_waits_do_not()
    {
        using var host = new TestHost(frameRate: 10);
        var r = new Node("r").AddComponent<Runner>();
        Time.timeScale = 0;
        IEnumerator Real()
        {
            // Real time here also advances with the host's frames, unscaled: 0.5 s at 0.1 s a
            // frame ends on frame 5, even though timeScale is 0.
            yield return new WaitForSecondsRealtime(0.5f);
            r.Steps.Add(Stamp("real"));
        }
        IEnumerator Game()
        {
            yield return new WaitForSeconds(0.5f);
            r.Steps.Add(Stamp("game"));
        }
        r.StartCoroutine(Real());
        r.StartCoroutine(Game());
        host.Frame(10);
        Assert.Equal(new[] { "real@5" }, r.Steps);
    }

    [Fact]
    public void WaitUntil_WaitWhile_end_of_frame_task_and_nested_routines()
    {
        using var host = new TestHost();
        var r = new Node("r").AddComponent<Runner>();
        var flag = false;
        var tcs = new TaskCompletionSource();
        IEnumerator Inner()
        {
            r.Steps.Add(Stamp("inner"));
            yield return null;
            r.Steps.Add(Stamp("inner-end"));
        }
        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            r.Steps.Add(Stamp("until"));
            yield return new WaitWhile(() => flag);
            r.Steps.Add(Stamp("while"));
            yield return WaitForEndOfFrame.Instance;
            r.Steps.Add(Stamp("eof"));
            yield return tcs.Task;
            r.Steps.Add(Stamp("task"));
            yield return Inner();
            r.Steps.Add(Stamp("after-inner"));
        }
        r.StartCoroutine(Body());
        // The predicate is false on frames 1 and 2. Once flag is set, frame 3 passes WaitUntil and
        // WaitWhile starts to hold. With flag cleared, frame 4 passes WaitWhile and, at its end,
        // WaitForEndOfFrame, so "while" and "eof" share a stamp.
        host.Frame(2);
        flag = true;
        host.Frame();
        flag = false;
        host.Frame();
        host.Frame(2);
        // The task was still pending on frames 5 and 6, so the routine resumes on frame 7 and
        // enters Inner at once. Inner ends on frame 8, and the outer body goes on in that same
        // frame.
        tcs.SetResult();
        host.Frame(2);
        Assert.Equal(new[] { "until@3", "while@4", "eof@4", "task@7", "inner@7", "inner-end@8", "after-inner@8" }, r.Steps);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_when_it_ends()
    {
        using var host = new TestHost();
        var r = new Node("r").AddComponent<Runner>();
        IEnumerator Slow()
        {
            yield return null;
            yield return null;
        }
        IEnumerator Body()
        {
            // Slow starts at once and ends on frame 2 after its two yields. Body resumes one frame
            // later, on frame 3, unlike a directly yielded IEnumerator, whose caller goes on in
            // the same frame.
            var other = r.StartCoroutine(Slow());
            yield return other;
            r.Steps.Add(Stamp("after"));
        }
        r.StartCoroutine(Body());
        host.Frame(4);
        Assert.Equal(new[] { "after@3" }, r.Steps);
    }

    [Fact]
    public void Deactivating_the_node_stops_its_routines_and_disabling_the_behaviour_does_not()
    {
        using var host = new TestHost();
        var r = new Node("r").AddComponent<Runner>();
        IEnumerator Loop()
        {
            while (true)
            {
                r.Steps.Add("tick");
                yield return null;
            }
        }
        r.StartCoroutine(Loop());
        // The routine survives this: one tick on starting plus one in each of two frames makes
        // three.
        r.Enabled = false;
        host.Frame(2);
        Assert.Equal(3, r.Steps.Count);
        r.Node.SetActive(false);
        host.Frame(2);
        // Reactivating the node does not revive a stopped routine, so the count stays at three.
        r.Node.SetActive(true);
        host.Frame(2);
        Assert.Equal(3, r.Steps.Count);
    }

    [Fact]
    public void Starting_a_routine_on_a_hidden_node_is_refused_with_a_log_line()
    {
        using var host = new TestHost();
        var r = new Node("r").AddComponent<Runner>();
        r.Node.SetActive(false);
        // Refusal is reported by a null return and a log line, not by an exception.
        Assert.Null(r.StartCoroutine(Array.Empty<object>().GetEnumerator()));
        Assert.True(host.Log.Contains("inactive"));
    }
}
