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

    private sealed class FakeWorld : IScriptWorld
    {
        public Vector2? ScreenPointOf(string pathOrName) => pathOrName == "Jogar" ? new Vector2(100, 200) : null;

        public IEnumerable<string> TappableWidgets() => new[] { "UI/Jogar", "UI/Loja" };
    }

    private ScriptRunner Runner(string script) => new(ScriptParser.Parse(script), new FakeWorld(), printed.Add);

    private void Frame(ScriptRunner r)
    {
        r.BeforeFrame(host.FrameSeconds);
        host.Frame();
    }

    [Fact]
    public void A_tap_presses_in_one_frame_and_releases_in_the_next()
    {
        var r = Runner("tap Jogar\nquit");
        Frame(r);
        Assert.Equal(new Touch(ScriptRunner.Finger, new Vector2(100, 200), TouchPhase.Began), Input.GetTouch(0));
        Frame(r);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.False(r.QuitRequested);
        Frame(r);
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
}
