/*
 * Builds a synthetic menu and times three pieces of UI work on it without a window: the whole
 * GameLoop.Tick, the draw-list build and one hit test. Run creates the TestHost, has Build make
 * the node tree, presses one finger and runs the warm-up through Step before it records time and
 * bytes per frame. MoveFinger gives both loops the same kind of drag, and the finger is never
 * lifted. The draw list is reused throughout, so the figures describe steady state.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// UI bench, headless: a menu-sized UI of about 5,000 nodes (a five-page pager of long lists of rows with a
/// sprite, a label, an icon, a collider and a button each) run at 60 Hz while one finger drags the pager back and
/// forth and the mouse hovers a row. Prints the frame time, the draw-list build and hit-test costs, and the bytes
/// allocated per frame by each in steady state.
/// </summary>
public sealed class BenchUiCommand : ICliCommand
{
    /// <summary>
    /// Together with RowsPerPage this sets the tree size: 5 × (2 + 330 × 3) nodes in the pages plus
    /// 5 around them make 4,965. The usage text and the class summary quote 5,000, so change them
    /// together.
    /// </summary>
    private const int Pages = 5;
    private const int RowsPerPage = 330;
    private const int DefaultFrames = 600;
    private const int MaxFrames = 100_000;
    private const int WarmUpFrames = 120;

    public string Name => "bench ui";

    public string Usage => $"bench ui [--frames 1..{MaxFrames}]   time and allocation of the UI frame work on a 5,000-node menu";

    public int Run(string[] args)
    {
        var text = CommandLine.Option(args, "--frames");
        var frames = DefaultFrames;
        // Without the option the first test ends the check and the default stands.
        // NumberStyles.None accepts digits only, so signs and spaces are refused.
        if (text != null && (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1 || frames > MaxFrames))
        {
            Console.Error.WriteLine("usage: " + Usage);
            return 2;
        }
        using var host = new TestHost();
        var root = Build(out var nodes, out var widgets, out var colliders);
        var items = new List<DrawItem>();
        // Rows sit 110 apart from y = 700, so the fifth is centred on 260 and, at 100 high,
        // reaches from 210 to 310. A point at y = 300 therefore lands on a row.
        var hoverPoint = UIRoot.ToScreen(new Vector3(0, 300, 0));
        Input.mousePosition = hoverPoint;
        // Pressed once and held, so each later move continues the same drag.
        host.Press(0, UIRoot.ToScreen(Vector3.Zero));

        // Besides JIT, this lets the items list grow to its working size, so that growth stays out
        // of the allocation figures.
        for (var i = 0; i < WarmUpFrames; i++) Step(host, i, root, items);

        var tick = new double[frames];
        var build = new double[frames];
        var hit = new double[frames];
        long tickBytes = 0, buildBytes = 0, hitBytes = 0;
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            // The finger moves before the first reading, so scripting the input costs neither time
            // nor bytes in the results.
            MoveFinger(host, i);
            var before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            // Called directly, where Step goes through host.Frame, so only the tick lies between
            // the readings.
            GameLoop.Tick(host.FrameSeconds);
            tick[i] = sw.Elapsed.TotalMilliseconds;
            // Each byte reading closes one section and opens the next: mid ends the tick and
            // starts the draw list, and afterBuild does the same for the hit test.
            var mid = GC.GetAllocatedBytesForCurrentThread();
            tickBytes += mid - before;
            sw.Restart();
            UIDrawList.Build(root, items);
            build[i] = sw.Elapsed.TotalMilliseconds;
            var afterBuild = GC.GetAllocatedBytesForCurrentThread();
            buildBytes += afterBuild - mid;
            sw.Restart();
            // Only the cost matters here, so the answer is dropped.
            UIInput.IsOverUI(hoverPoint);
            hit[i] = sw.Elapsed.TotalMilliseconds;
            hitBytes += GC.GetAllocatedBytesForCurrentThread() - afterBuild;
        }

        Console.WriteLine($"bench ui: {nodes:N0} nodes ({widgets:N0} widgets, {colliders:N0} colliders), {frames} frames at 60 Hz after {WarmUpFrames} warm-up, one finger dragging the pager, mouse hovering");
        Console.WriteLine($"  frame (whole tick, touch routing included)  {Stats(tick)}");
        Console.WriteLine($"  draw list build ({items.Count} visible items)      {Stats(build)}");
        Console.WriteLine($"  hit test under a point                     {Stats(hit)}");
        // The casts to double keep the fraction: 300 bytes over 600 frames must show as 0.5, not
        // 0.
        Console.WriteLine($"  allocated per frame: tick {tickBytes / (double)frames:F1} B, draw list {buildBytes / (double)frames:F1} B, hit test {hitBytes / (double)frames:F1} B");
        return 0;
    }

    // The finger sweeps 600 units left and right, so the pager keeps moving and springing.
    private static void MoveFinger(TestHost host, int frame)
    {
        // At 0.05 radians per frame a full sweep takes about 126 frames, or 2.1 s at 60 Hz. The
        // finger is fastest at the centre, about 15 units per frame.
        var x = 300f * MathF.Sin(frame * 0.05f);
        host.Move(0, UIRoot.ToScreen(new Vector3(x, 0, 0)));
    }

    private static void Step(TestHost host, int frame, UIRoot root, List<DrawItem> items)
    {
        MoveFinger(host, frame);
        host.Frame();
        UIDrawList.Build(root, items);
    }

    private static string Stats(double[] ms)
    {
        // Sorts a copy, so the caller's samples stay in frame order.
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        var mean = sorted.Average();
        // For 600 frames this is index 570. With a single frame it is index 0, and Min guards the
        // upper end.
        var p95 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))];
        return string.Create(CultureInfo.InvariantCulture, $"mean {mean:F3} ms, p95 {p95:F3} ms, max {sorted[^1]:F3} ms");
    }

    /// <summary>
    /// The three counts are kept by hand next to the nodes they describe and are used only in the
    /// printed summary. Anyone who changes the tree must adjust the matching increments.
    /// </summary>
    private static UIRoot Build(out int nodes, out int widgets, out int colliders)
    {
        var root = new Node("UI").AddComponent<UIRoot>();
        var pagerNode = root.Node.AddChild("Telas");
        var pagerPanel = pagerNode.AddComponent<Panel>();
        pagerPanel.Clipping = true;
        pagerPanel.ClipSize = new Vector2(1080, 1920);
        pagerNode.AddComponent<ScrollView>();
        var grid = pagerNode.AddChild("Grid");
        grid.AddComponent<CenterOnChild>();
        nodes = 3;
        widgets = 0;
        colliders = 0;
        for (var p = 0; p < Pages; p++)
        {
            var page = grid.AddChild("Tela" + (p + 1));
            // Pages stand side by side, one pager width apart: the third is at x = 2160, outside
            // the pager's 1080-wide clip while the first is centred.
            page.LocalPosition = new Vector3(p * 1080, 0, 0);
            var list = page.AddChild("Lista");
            var panel = list.AddComponent<Panel>();
            panel.Clipping = true;
            // A window 1500 high over rows 110 apart has room for about 14 of a page's 330 rows,
            // so most of the tree lies outside the clip areas.
            panel.ClipSize = new Vector2(1000, 1500);
            panel.Depth = 1;
            list.AddComponent<ScrollView>().Movement = ScrollMovement.Vertical;
            nodes += 2;
            for (var r = 0; r < RowsPerPage; r++)
            {
                var row = list.AddChild("Linha" + r);
                row.LocalPosition = new Vector3(0, 700 - r * 110, 0);
                var bg = row.AddComponent<Sprite>();
                bg.SpriteName = "Botao";
                bg.Size = new Vector2(960, 100);
                bg.Sliced = true;
                bg.Gradient = true;
                row.AddComponent<UICollider>();
                row.AddComponent<Button>();
                var label = row.AddChild("Nome").AddComponent<Label>();
                label.Text = $"[FFC83D]{r + 1}.[-] Música {r + 1}";
                label.FontSize = 40;
                label.Depth = 1;
                var icon = row.AddChild("Icone").AddComponent<Sprite>();
                icon.SpriteName = "MUSICAS-BOLA";
                icon.Node.LocalPosition = new Vector3(400, 0, 0);
                icon.Depth = 2;
                // The row, its label and its icon are three nodes. The row's own sprite makes the
                // widgets three as well, and only the row has a collider.
                nodes += 3;
                widgets += 3;
                colliders++;
            }
        }
        var trava = root.Node.AddChild("Trava");
        trava.AddComponent<Panel>().Depth = 100;
        var blocker = trava.AddComponent<UICollider>();
        blocker.CoversScreen = true;
        // Stays off, because a collider over the whole screen on a panel of depth 100 would sit
        // above the rows being hovered and dragged.
        blocker.IsEnabled = false;
        var topo = root.Node.AddChild("Topo").AddComponent<Sprite>();
        topo.Size = new Vector2(100, 200);
        var anchor = topo.Node.AddComponent<Anchor>();
        anchor.FillWidth();
        // Top and bottom share the relative position 1 and differ only in their offsets, 0 and
        // -200, which makes a band 200 units high.
        anchor.Top = AnchorEdge.At(1, 0);
        anchor.Bottom = AnchorEdge.At(1, -200);
        nodes += 2;
        widgets++;
        colliders++;
        return root;
    }
}
