/*
 * Runs parsed scripts frame by frame and checks in which frame their lines take effect. Runner
 * joins the real parser to a fake world and a print list; Frame and FramesUntil then call
 * BeforeFrame ahead of the host's frame, so that input sent by the script is seen in that same
 * frame. Results are read from the static Input, from the runner and from the host's log. Most
 * frame numbers rest on the host's default step of 1/60 s. TouchKeys bindings are static as well,
 * so Dispose clears them between tests.
 */
using System.Numerics;
using Kordavo.Desktop.Scripting;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Tests.Scripting;

public class ScriptRunnerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> printed = new();

    public void Dispose()
    {
        TouchKeys.Clear();
        host.Dispose();
    }

    /// <summary>
    /// "Jogar" is shown from the start and has a screen point; "Voltar" appears only once a test
    /// sets VoltarShown; other names are absent. A null point is how the runner learns that there
    /// is nothing to tap.
    /// </summary>
    private sealed class FakeWorld : IScriptWorld
    {
        public bool VoltarShown { get; set; }

        /// <summary>
        /// Null means that no song is running, which holds back a script on the chart's clock.
        /// </summary>
        public double? SongTime { get; set; }

        public Vector2? ScreenPointOf(string pathOrName) => pathOrName == "Jogar" ? new Vector2(100, 200) : null;

        public bool IsShown(string pathOrName) => pathOrName == "Jogar" || (pathOrName == "Voltar" && VoltarShown);

        public bool IsTappable(string pathOrName) => IsShown(pathOrName);

        public IEnumerable<string> TappableWidgets() => new[] { "UI/Jogar", "UI/Loja" };
    }

    private readonly FakeWorld world = new();

    private ScriptRunner Runner(string script, bool chartTime = false) => new(ScriptParser.Parse(script), world, printed.Add, chartTime);

    // Frames (0-based) run until the condition holds, at most a limit.
    private int FramesUntil(ScriptRunner r, Func<bool> condition, int limit = 2000)
    {
        // The condition is read after the frame, so 0 means it held in the first frame run and a
        // result of n means n + 1 frames have passed. Tests that call this twice add that extra
        // frame to their sums.
        for (var frame = 0; frame < limit; frame++)
        {
            r.BeforeFrame(host.FrameSeconds);
            host.Frame();
            if (condition()) return frame;
        }
        return -1;
    }

    private void Frame(ScriptRunner r)
    {
        r.BeforeFrame(host.FrameSeconds);
        host.Frame();
    }

    [Fact]
    public void A_tap_presses_in_one_frame_and_releases_in_the_next_where_the_next_line_runs()
    {
        // The press takes the first frame. The release shares the second with the next line, so
        // quit is requested there and not one frame later.
        var r = Runner("tap Jogar\nquit");
        Frame(r);
        Assert.Equal(new Touch(ScriptRunner.Finger, new Vector2(100, 200), TouchPhase.Began), Input.GetTouch(0));
        Assert.False(r.QuitRequested);
        Frame(r);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.True(r.QuitRequested);
    }

    [Fact]
    public void Tapat_maps_virtual_UI_coordinates_to_the_screen()
    {
        var r = Runner("tapat -135 480");
        Frame(r);
        Assert.Equal(UIRoot.ToScreen(new Vector3(-135, 480, 0)), Input.GetTouch(0).position);
    }

    [Fact]
    public void Wait_lets_that_much_game_time_pass_before_the_next_line()
    {
        var r = Runner("wait 0.5\nkey down D");
        var frames = 0;
        // The limit of 100 ends the loop if the key never goes down; the count below then fails.
        while (!Input.GetKey("D") && frames < 100)
        {
            Frame(r);
            frames++;
        }
        // 30 frames of 1/60 s are waited, the key goes down before the 31st.
        Assert.Equal(31, frames);
    }

    [Fact]
    public void Key_tap_holds_for_one_frame_and_drives_bound_touch_keys()
    {
        // The key is bound to a widget, so a single "key tap" must show up both as a key and as a
        // touch, with the same press and release frames.
        var root = new Node("UI");
        root.AddComponent<UIRoot>();
        var zone = root.AddChild("Corda");
        zone.AddComponent<Widget>();
        TouchKeys.Bind("K", zone);
        var r = Runner("key tap K");
        Frame(r);
        Assert.True(Input.GetKeyDown("K"));
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        Frame(r);
        Assert.True(Input.GetKeyUp("K"));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.True(r.Finished);
    }

    [Fact]
    public void Screenshots_and_widget_lists_happen_in_the_frame_they_are_reached()
    {
        // The first two lines take no time and run in one frame. The 0.1 s wait is 6 frames, so
        // b.png is not reached in the second, where the list must be empty: it holds the shots of
        // the current frame, not a history.
        var r = Runner("widgets\nscreenshot a.png\nwait 0.1\nscreenshot b.png");
        Frame(r);
        Assert.Equal(new[] { "UI/Jogar", "UI/Loja" }, printed);
        Assert.Equal(new[] { "a.png" }, r.Screenshots);
        Frame(r);
        Assert.Empty(r.Screenshots);
    }

    [Fact]
    public void Tapping_something_that_is_not_there_is_an_error_of_that_line()
    {
        var r = Runner("wait 0\n\ntap Sair");
        var e = Assert.Throws<ScriptError>(() => r.BeforeFrame(host.FrameSeconds));
        Assert.Equal(3, e.Line);
        Assert.Contains("'Sair'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Waits_keep_their_overshoot_so_script_time_stays_game_time()
    {
        // 0.51 s falls between two frames of 1/60 s; the next wait still ends at 1 s sharp, frame 60.
        var r = Runner("wait 0.51\nkey down D\nwait 0.49\nkey down F\nkey tap J\nwait 0.5\nkey down K");
        // 0.51 s is 30.6 frames, so D goes down in frame 31, at about 0.517 s. Counting 0.49 s
        // from there would end at 1.007 s, in frame 61; carrying the overshoot over gives frame
        // 60. The 32 and the 61 below are the frames already run by then.
        Assert.Equal(31, FramesUntil(r, () => Input.GetKey("D")));
        Assert.Equal(60, 32 + FramesUntil(r, () => Input.GetKey("F")));
        // A key tap's release frame counts toward the wait after it.
        Assert.Equal(90, 61 + FramesUntil(r, () => Input.GetKey("K")));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void An_at_line_runs_in_the_frame_nearest_its_time_at_any_frame_rate(int fps)
    {
        // Set before the runner starts, so that script time and frame length agree from the first
        // frame.
        host.FrameSeconds = 1f / fps;
        var times = new[] { 0.3, 1.2345, 2.5, 7.01 };
        var r = Runner(string.Join("\n", times.Select(t => $"at {t.ToString(System.Globalization.CultureInfo.InvariantCulture)} key tap D")));
        foreach (var t in times)
        {
            var startBefore = r.Now;
            Assert.True(FramesUntil(r, () => Input.GetKeyDown("D")) >= 0);
            // The press is read at the start of the frame it went down in.
            var pressedAt = r.Now;
            // Half a frame is the furthest the nearest frame can be, and 1e-6 allows for rounding.
            // At 60 fps, 1.2345 s is 74.07 frames, so the press belongs to frame 74, at about
            // 1.2333 s.
            Assert.True(Math.Abs(pressedAt - t) <= 0.5 / fps + 1e-6, $"at {t} pressed at {pressedAt} ({fps} fps, from {startBefore})");
        }
    }

    [Fact]
    public void Key_taps_due_together_go_down_in_the_same_frame_and_a_repeated_key_in_the_next()
    {
        // D and F share frame 30. The second tap of D needs the key up first, so frame 31 releases
        // it and frame 32 presses it again.
        var r = Runner("at 0.5 key tap D\nat 0.5 key tap F\nat 0.5 key tap D");
        Assert.Equal(30, FramesUntil(r, () => Input.GetKeyDown("D")));
        Assert.True(Input.GetKeyDown("F"));
        Frame(r);
        Assert.True(Input.GetKeyUp("D"));
        Assert.False(Input.GetKeyDown("D"));
        Frame(r);
        Assert.True(Input.GetKeyDown("D"));
    }

    /// <summary>
    /// The "key down" case has no release, yet backPressed must still be false in the second frame:
    /// it reports the press, not a held key.
    /// </summary>
    [Theory]
    [InlineData("key tap ESC")]
    [InlineData("key down escape")]
    [InlineData("key tap Back")]
    public void The_back_key_presses_back(string line)
    {
        var r = Runner(line);
        Frame(r);
        Assert.True(Input.backPressed);
        Frame(r);
        Assert.False(Input.backPressed);
    }

    [Fact]
    public void Waitfor_holds_the_script_until_the_widget_is_tappable_and_the_next_wait_counts_from_then()
    {
        // 120 frames are 2 s, well inside the 5 s limit, so the script is still holding and has
        // not failed. Once the widget shows, the 0.5 s start in that very frame and take 30
        // frames; the time spent holding is not credited to the wait.
        var r = Runner("waitfor Voltar 5\nwait 0.5\nkey down D");
        Assert.Equal(-1, FramesUntil(r, () => Input.GetKey("D"), limit: 120));
        world.VoltarShown = true;
        Assert.Equal(30, FramesUntil(r, () => Input.GetKey("D")));
    }

    [Theory]
    [InlineData("waitfor Voltar 1", 2, "'Voltar' was not there to tap within 1 s")]
    [InlineData("wait 0.2\nexpect Voltar", 3, "expected 'Voltar', which is not there")]
    public void A_failed_expectation_is_an_error_of_its_line_with_code_4(string script, int line, string fault)
    {
        // The passing expect in front shows that a met expectation lets the script go on, and it
        // moves the other lines down by one. The condition is never true and 600 frames are 10 s,
        // so the error has to end the run.
        var r = Runner("expect Jogar\n" + script);
        var e = Assert.Throws<ScriptError>(() => FramesUntil(r, () => false, limit: 600));
        Assert.Equal(Commands.ExitCodes.ExpectationFailed, e.ExitCode);
        Assert.Equal(line, e.Line);
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void On_the_charts_clock_the_script_waits_for_the_song_and_follows_its_time()
    {
        // Neither a missing song nor a negative song time starts the script; even a line without
        // "at" waits for time 0.
        var r = Runner("key down D\nat 2 key down F", chartTime: true);
        Assert.Equal(-1, FramesUntil(r, () => Input.GetKey("D"), limit: 60));
        // The song starts in its count-in, before beat 0.
        world.SongTime = -1.5;
        Assert.Equal(-1, FramesUntil(r, () => Input.GetKey("D"), limit: 1));
        world.SongTime = 0;
        Assert.Equal(0, FramesUntil(r, () => Input.GetKey("D")));
        // 5 ms short of 2 s is less than half a frame (8.3 ms), so this frame is the nearest one
        // and F goes down in it.
        world.SongTime = 1.995;
        Assert.Equal(0, FramesUntil(r, () => Input.GetKey("F")));
    }

    [Fact]
    public void An_at_line_whose_time_has_passed_runs_at_once_and_says_it_is_late()
    {
        // The wait ends at frame 60, half a second past the "at" time. The line is neither skipped
        // nor an error; it runs in that frame and leaves a note in the log.
        var r = Runner("wait 1\nat 0.5 key down D");
        Assert.Equal(60, FramesUntil(r, () => Input.GetKey("D")));
        Assert.True(host.Log.Contains("script line 2: 'at 0.5' runs late, at 1.000 s"));
    }
}
