/*
 * Fills one scene with a fixed mix of nodes, tweens and coroutines, then times GameLoop.Tick on it
 * without a window. Run registers Build as the scene's builder, and the two share the counts
 * array, which Build fills and the report prints. Warm-up frames come before the time, byte and
 * collection counters are read, so start-up work stays out of the figures. Spinner and Waiter are
 * the load: one does a trivial update per frame, the other keeps a coroutine alive.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench engine": the cost of one headless frame in a busy scene (5,000 nodes, 2,000 tweens, 200 routines,
/// a few hundred colliders) and what a steady frame allocates.
/// </summary>
public sealed class BenchEngineCommand : ICliCommand
{
    private const int Nodes = 5000;
    private const int Tweens = 2000;
    private const int Routines = 200;
    private const int UiColliders = 300;
    private const int WorldColliders = 100;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 2000;

    public string Name => "bench engine";

    public string Usage => "bench engine [--frames N]   time GameLoop.Tick in a scene of 5,000 nodes, 2,000 tweens and 200 routines; bytes allocated per frame";

    private sealed class Spinner : Behaviour
    {
        public int Ticks;

        protected override void Update() => Ticks++;
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// One shared instance, so that waiting again allocates nothing in the benchmark's own code
        /// and the bytes per frame reflect the engine.
        /// </summary>
        private static readonly WaitForSeconds Quarter = new(0.25f);

        public bool NextFrameOnly { get; set; }

        public int Wakes { get; private set; }

        protected override void Start() => StartCoroutine(Loop());

        private IEnumerator Loop()
        {
            while (true)
            {
                Wakes++;
                // A null waits for the next frame; Quarter waits 0.25 s, about 15 frames at the
                // fixed step.
                yield return NextFrameOnly ? null : Quarter;
            }
        }
    }

    public int Run(string[] args)
    {
        // A missing, unreadable or non-positive value falls back to the default without an error.
        var frames = CommandLine.Option(args, "--frames") is { } f && int.TryParse(f, out var n) && n > 0 ? n : MeasuredFrames;
        GameLoop.Reset();
        // A fixed seed keeps random draws the same from run to run.
        Kordavo.Engine.Random.InitState(7);
        Screen.width = 540;
        Screen.height = 960;
        // Slots: 0 updating behaviours, 1 widgets, 2 UI colliders, 3 routines. Build and the
        // report must agree on this order.
        var counts = new int[4];
        SceneManager.Register("Bench", _ => Build(counts));
        SceneManager.Load("Bench");
        // A pointer over the window keeps hover routing busy every frame.
        Input.mousePosition = new Vector2(270, 480);
        const float dt = 1f / 60f;
        for (var i = 0; i < WarmupFrames; i++) GameLoop.Tick(dt);

        // Allocated before the byte counter is read, so the sample buffer does not count as frame
        // allocation.
        var times = new double[frames];
        var gcBefore = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            GameLoop.Tick(dt);
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds * 1000.0;
        }
        // Both counters are read before the sorting and printing below, which allocate too.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var gcs = GC.CollectionCount(0) - gcBefore;
        // The percentiles index into sorted times: with 2,000 frames, p50 is element 1000 and p99
        // element 1980.
        Array.Sort(times);
        Console.WriteLine($"bench engine: {Nodes} nodes ({counts[0]} updating behaviours, {counts[1]} widgets, {counts[2]} UI colliders, {WorldColliders} world colliders), {DOTween.ActiveCount} running tweens, {counts[3]} routines");
        Console.WriteLine($"frames measured      {frames} after {WarmupFrames} warm-up frames");
        Console.WriteLine($"GameLoop.Tick mean   {times.Average():F1} µs");
        Console.WriteLine($"GameLoop.Tick p50    {times[frames / 2]:F1} µs");
        Console.WriteLine($"GameLoop.Tick p99    {times[(int)(frames * 0.99)]:F1} µs");
        Console.WriteLine($"GameLoop.Tick max    {times[^1]:F1} µs");
        Console.WriteLine($"allocated per frame  {bytes / (double)frames:F1} bytes ({bytes} bytes in {frames} frames, {gcs} gen-0 collections)");
        GameLoop.Reset();
        return 0;
    }

    private static void Build(int[] counts)
    {
        // Counts nodes as they are created, and the loops below stop on it. The groups bring it to
        // 2,200 with 1,979 spinners, the world colliders to 2,300, the UI root and 2,499 widgets
        // to 4,800, and the routine nodes to exactly 5,000. A new node must be counted here too,
        // or the printed total is wrong.
        var made = 0;
        var world = new Node("Mundo");
        made++;
        // Behaviours with a trivial update, in small groups under parents.
        for (var g = 0; made < 2200; g++)
        {
            var group = world.AddChild("Grupo" + g);
            made++;
            for (var k = 0; k < 9 && made < 2200; k++, made++)
            {
                var node = group.AddChild("B" + k);
                node.LocalPosition = new Vector3(k, g % 50, g / 50);
                node.AddComponent<Spinner>();
                counts[0]++;
            }
        }
        for (var i = 0; i < WorldColliders; i++, made++)
        {
            var c = world.AddChild("Col" + i);
            c.LocalPosition = new Vector3(i % 10 * 2, 0, i / 10 * 2);
            c.AddComponent(new Collider { IsTrigger = i % 20 == 0 });
        }
        var ui = new Node("UI");
        made++;
        ui.AddComponent<UIRoot>();
        for (var i = 0; made < Nodes - Routines; i++, made++)
        {
            var w = ui.AddChild("W" + i);
            // A grid of 20 columns by 38 rows, 50 units apart. It repeats after 760 widgets, so
            // later ones lie on top of earlier ones.
            w.LocalPosition = new Vector3(i % 20 * 50 - 500, i / 20 % 38 * 50 - 900, 0);
            if (i % 3 == 0) w.AddComponent(new Label { Overflow = LabelOverflow.ClampContent, Size = new Vector2(120, 40), Text = "Item " + i, FontSize = 30 });
            else w.AddComponent(new Sprite { SpriteName = "Botao", Size = new Vector2(48, 48) });
            counts[1]++;
            if (counts[2] < UiColliders && i % 5 == 0)
            {
                w.AddComponent<UICollider>();
                counts[2]++;
            }
        }
        for (var i = 0; i < Routines; i++, made++)
        {
            var r = world.AddChild("R" + i);
            // Odd routines wake on each frame and even ones four times a second, 100 of each.
            r.AddComponent(new Waiter { NextFrameOnly = i % 2 == 1 });
            counts[3]++;
        }
        // Endless tweens on the behaviour nodes: moves, scales and rotations.
        var targets = world.GetComponentsInChildren<Spinner>();
        // There are more tweens than spinners, so the last 21 wrap round to the first nodes. Tween
        // 1979 is a rotation on node 0, which already has a move; the wrapped tween is of a
        // different kind each time, so two never drive the same property of a node.
        for (var i = 0; i < Tweens; i++)
        {
            var node = targets[i % targets.Count].Node;
            var t = (i % 3) switch
            {
                0 => node.DOLocalMove(node.LocalPosition + new Vector3(0, 1, 0), 1f + i % 7 * 0.1f),
                1 => node.DOScale(1.2f, 0.8f + i % 5 * 0.1f),
                _ => node.DOLocalRotate(new Vector3(0, 180, 0), 1.5f),
            };
            // Endless loops keep the number of running tweens constant through warm-up and
            // measurement.
            t.SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
    }
}
