using System.Diagnostics;
using System.Globalization;
using Kordavo.Desktop.Hosting;
using Kordavo.Desktop.Rendering;
using Kordavo.Engine;
using Kordavo.Game;
using Kordavo.Game.Musicas;
using Raylib_cs;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench frame": whole window frames (game update, drawing and the buffer swap) in one real window, uncapped and
/// with a fixed step, measured in the same run on an empty window (clear and swap only), on the menu of a player
/// past the tutorial, and in a match of song 1 on hard with the bot playing. Each phase warms up first, then prints
/// p50/p99 frame time, its ratio to the empty window, and the bytes the main thread allocates per frame.
/// </summary>
public sealed class BenchFrameCommand : ICliCommand
{
    private const int DefaultFrames = 300;
    private const int MaxFrames = 20_000;
    private const int WarmUpFrames = 120;
    private const int MatchSong = 1;

    public string Name => "bench frame";

    public string Usage => $"bench frame [--frames 1..{MaxFrames}]   window frame time and bytes per frame: empty window, menu, match";

    public int Run(string[] args)
    {
        var text = CommandLine.Option(args, "--frames");
        var frames = DefaultFrames;
        if (text != null && (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1 || frames > MaxFrames))
        {
            Console.Error.WriteLine("usage: " + Usage);
            return 2;
        }
        var pasta = Directory.CreateTempSubdirectory("kordavo-bench-frame-");
        try
        {
            using var log = new FileLog(pasta.FullName);
            // A player past the tutorial, so the menu opens on its play tab.
            new SaveSetCommand().Run(["tutorial", "int", "90", "--data-dir", pasta.FullName]);
            var options = new DesktopOptions { DataDir = pasta.FullName, Scene = Cenas.Menu, FixedStep = true, Fps = 60 };
            var startup = GameStartup.Prepare(options);
            try
            {
                if (!WindowHost.Open(vsync: false))
                {
                    Console.Error.WriteLine("bench frame: the window could not be opened (is there a display?)");
                    return 1;
                }
                try
                {
                    return Measure(options, frames);
                }
                finally
                {
                    Raylib.CloseWindow();
                }
            }
            finally
            {
                SaveStore.Close();
                startup.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            GameLoop.Reset();
            try { pasta.Delete(recursive: true); }
            catch (IOException) { /* a leftover temp folder is harmless */ }
        }
    }

    private static int Measure(DesktopOptions options, int frames)
    {
        using var fonts = FontSet.Load(options);
        using var textures = new SpriteTextures();
        using var renderer = new FrameRenderer(fonts, textures);
        Raylib.SetTargetFPS(0);
        WindowHost.UpdateScreenSize();
        var session = new GameSession(options, null);

        var empty = Phase(frames, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(18, 10, 36, 255));
            Raylib.EndDrawing();
        });

        if (!session.Start()) return 2;
        void Frame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            session.Frame(options.FixedDelta);
            var updated = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            renderer.Draw();
            Raylib.EndDrawing();
            updateBytes += updated - before;
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - updated;
        }
        // The menu's entrance is over after its warm-up.
        var menu = Phase(frames, Frame);

        SongCatalogue.Shared.LoadAudio(MatchSong, Difficulty.Hard);
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = MatchSong, Dificuldade = 3, Tutorial = 90, Automatico = true };
        try
        {
            SceneManager.Load(Cenas.Gameplay);
            var guard = 0;
            while (Gameplay.Instance is not { iniciou: true } && guard++ < 3000) Frame();
        }
        finally
        {
            CenaGameplay.PartidaPendente = null;
        }
        // The warm-up also runs out the count-in, so the notes are on the neck.
        var match = Phase(frames, Frame);

        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench frame: {0} window frames per phase after {1} warm-up frames, {2}x{3}, uncapped, each frame advancing 1/{4} s;",
            frames, WarmUpFrames, Screen.width, Screen.height, options.Fps));
        Console.WriteLine("  a frame is the game's update, the drawing and the buffer swap, timed on the wall clock; cpu is the whole process's");
        Console.WriteLine("  processor time per frame (every thread, a software GL's rasteriser threads included: steadier than the clock on a busy");
        Console.WriteLine("  machine); bytes are what the main thread allocates in a frame");
        Report("empty window (clear and swap)", empty, empty);
        Report("menu (play tab)", menu, empty);
        Report($"match (song {MatchSong} hard, bot playing)", match, empty);
        return 0;
    }

    private readonly record struct Figures(double[] Ms, double CpuMs, long[] Bytes, double UpdateBytes, double DrawBytes, int Gen0, int Gen1, int Gen2);

    // What the frames of the running phase allocate in the game's update and in the drawing.
    private static long updateBytes;
    private static long drawBytes;

    private static Figures Phase(int frames, Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++) frame();
        var ms = new double[frames];
        var bytes = new long[frames];
        var (g0, g1, g2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        (updateBytes, drawBytes) = (0, 0);
        for (var i = 0; i < frames; i++)
        {
            var b = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            frame();
            ms[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b;
        }
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
        Array.Sort(ms);
        Array.Sort(bytes);
        return new Figures(ms, cpuMs, bytes, updateBytes / (double)frames, drawBytes / (double)frames, GC.CollectionCount(0) - g0, GC.CollectionCount(1) - g1, GC.CollectionCount(2) - g2);
    }

    private static double P(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * q))];

    private static void Report(string label, Figures f, Figures empty)
    {
        var p50 = P(f.Ms, 0.5);
        var p99 = P(f.Ms, 0.99);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  {0,-34} p50 {1,6:F2} ms ({2:F2}x empty), p99 {3,6:F2} ms ({4:F2}x empty), cpu {5,6:F2} ms ({6:F2}x empty); bytes per frame p50 {7:N0} B, mean {8:N0} B (update {9:N0}, drawing {10:N0}); GCs gen0/1/2 {11}/{12}/{13}",
            label, p50, p50 / P(empty.Ms, 0.5), p99, p99 / P(empty.Ms, 0.99), f.CpuMs, f.CpuMs / empty.CpuMs, f.Bytes[f.Bytes.Length / 2], f.Bytes.Average(), f.UpdateBytes, f.DrawBytes, f.Gen0, f.Gen1, f.Gen2));
    }
}
