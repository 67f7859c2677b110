using Kordavo.Desktop.Tests.Hosting;

namespace Kordavo.Desktop.Tests.Rendering;

/// <summary>
/// The 3D models inside the UI keep their look: the menu's play tab with its three guitars and two chests in the
/// slots, drawn in a real window, against a reference frame kept beside this test (taken when each model group
/// was still drawn through a full-window off-screen picture). When the menu's look changes on purpose, write a new
/// reference with the run below (the game's --screenshot of the same arguments) and replace the file.
/// </summary>
public class UiModelsLookTests
{
    // Regions of the 540 x 960 frame (x0, y0, x1, y1): each guitar of the showcase and each chest in its slot.
    private static readonly (string Name, int X0, int Y0, int X1, int Y1)[] Models =
    [
        ("left guitar", 60, 250, 170, 480),
        ("front guitar", 190, 220, 350, 560),
        ("right guitar", 375, 250, 475, 480),
        ("chest in slot 1", 45, 735, 120, 800),
        ("chest in slot 3", 295, 735, 370, 800),
    ];

    // Two pixels are the same colour when no channel differs by more than this.
    private const int ChangedChannel = 48;

    private static readonly WindowRun Run = new("models look test", TimeSpan.FromSeconds(120), dir =>
    {
        var data = Path.Combine(dir, "data");
        // A player past the tutorial with an elite case in slot 1 and a legendary one in slot 3; the showcase's guitars
        // are named, since a new save equips random ones.
        var values = new[] { ("tutorial", "90"), ("popEmUso", "4"), ("rockEmUso", "5"), ("heavyEmUso", "6"), ("bau1", "1"), ("bauTipo1", "2"), ("bau3", "1"), ("bauTipo3", "4") };
        foreach (var (key, value) in values)
        {
            var (code, output) = GameProcess.Run(null, TimeSpan.FromSeconds(60), "save-set", key, "int", value, "--data-dir", data);
            if (code != 0) throw new InvalidOperationException($"save-set {key} failed: {output}");
        }
        return ["--scene", "Menu", "--frames", "150", "--fixed-step", "--seed", "1", "--screenshot", Path.Combine(dir, "menu.png"), "--data-dir", data];
    });

    [SkippableFact]
    public void The_menu_s_guitars_and_chests_look_as_in_the_reference_frame()
    {
        var run = Run.Result();
        run.AssertExitedCleanly();
        var (w, h, frame) = PngPixels.Read(run.File("menu.png"));
        var (rw, rh, reference) = PngPixels.Read(Path.Combine(AppContext.BaseDirectory, "Rendering", "Reference", "menu-guitars-chests.png"));
        Assert.Equal((rw, rh), (w, h));
        var whole = Changed(frame, reference, w, h, (0, 0, w, h));
        Assert.True(whole < 0.003, $"{whole:P2} of the frame differs from the reference");
        foreach (var (name, x0, y0, x1, y1) in Models)
        {
            var part = Changed(frame, reference, w, h, (x0, y0, x1, y1));
            Assert.True(part < 0.015, $"{part:P2} of the {name} differs from the reference");
        }
    }

    // The share of pixels of a region that match no pixel at or next to them in the other frame (either way): a
    // thin string or fret landing one pixel over is the rasteriser's rounding, a missing or changed part is not.
    private static double Changed(uint[] a, uint[] b, int width, int height, (int X0, int Y0, int X1, int Y1) r)
    {
        var changed = 0;
        for (var y = r.Y0; y < r.Y1; y++)
            for (var x = r.X0; x < r.X1; x++)
                if (!Near(a, b, width, height, x, y) || !Near(b, a, width, height, x, y)) changed++;
        return changed / (double)((r.X1 - r.X0) * (r.Y1 - r.Y0));
    }

    private static bool Near(uint[] a, uint[] b, int width, int height, int x, int y)
    {
        var p = a[y * width + x];
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var (nx, ny) = (x + dx, y + dy);
                if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                if (Same(p, b[ny * width + nx])) return true;
            }
        return false;
    }

    private static bool Same(uint p, uint q)
    {
        for (var s = 0; s < 24; s += 8)
            if (Math.Abs((int)((p >> s) & 0xFF) - (int)((q >> s) & 0xFF)) > ChangedChannel) return false;
        return true;
    }
}
