/*
 * Pins down how command-line arguments become DesktopOptions and how the data folder is chosen.
 * Parse returns either options or an error message, and the tests check both sides. The folder
 * test changes a process-wide environment variable and puts it back afterwards.
 */
using Kordavo.Desktop.Hosting;

namespace Kordavo.Desktop.Tests.Hosting;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed's -7 must be taken as a value although it starts with a dash.
        var (o, error) = DesktopOptions.Parse(new[]
        {
            "--data-dir", "/tmp/k", "--frames", "30", "--screenshot", "a.png", "--seed", "-7", "--fps", "0",
            "--fixed-step", "--script", "s.txt", "--scene", "Menu", "--font", "f.ttf", "--font-devanagari", "d.ttf",
        });
        Assert.Null(error);
        // Compared as a whole, so an option that lands in the wrong property fails too.
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/k", Frames = 30, Screenshot = "a.png", Seed = -7, Fps = 0, FixedStep = true, Script = "s.txt",
            Scene = "Menu", FontPath = "f.ttf", DevanagariFontPath = "d.ttf",
        }, o);
    }

    [Fact]
    public void Defaults_are_a_60_fps_window()
    {
        var (o, _) = DesktopOptions.Parse(Array.Empty<string>());
        Assert.NotNull(o);
        Assert.Equal(60, o.Fps);
        Assert.False(o.Headless);
        Assert.Equal(1f / 60, o.FixedDelta);
    }

    /// <summary>
    /// Limits differ by option: 0 is refused for --frames, while --fps only refuses negatives. An
    /// option name after --data-dir counts as a missing value, not as a folder called --headless.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--window'", "--window")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number of at least 1, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--fps needs a whole number of at least 0, not '-5'", "--fps", "-5")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--headless needs --frames or --script to know when to stop", "--headless")]
    public void Bad_command_lines_say_what_is_wrong(string message, params string[] args)
    {
        var (o, error) = DesktopOptions.Parse(args);
        Assert.Null(o);
        Assert.Equal(message, error);
    }

    [Fact]
    public void Headless_runs_step_by_one_over_fps()
    {
        // --frames is needed here because --headless alone is refused. At 30 fps each step is 1/30
        // s, about 0.033.
        var (o, _) = DesktopOptions.Parse(new[] { "--headless", "--frames", "5", "--fps", "30" });
        Assert.True(o!.Headless);
        Assert.Equal(1f / 30, o.FixedDelta);
    }

    [Fact]
    public void The_data_folder_is_the_given_one_else_under_the_user_data_folder()
    {
        Assert.Equal(Path.GetFullPath("/tmp/kd"), DataFolder.Resolve("/tmp/kd"));
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            // Left out on Windows, where this exact path is not expected.
            if (!OperatingSystem.IsWindows()) Assert.Equal("/srv/data/kordavo", DataFolder.Resolve(null));
            // A relative XDG value is invalid by its rules and ignored.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative");
            Assert.EndsWith("kordavo", DataFolder.Resolve(null), StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("relative", DataFolder.Resolve(null), StringComparison.Ordinal);
        }
        finally
        {
            // Setting null removes the variable, so a variable that was unset before is unset
            // again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }
}
