using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// "bench clock": plays a song through a simulated sound device that pulls the mixer from its own clock (exactly
/// 44.1 kHz, or 100 ppm fast or slow against the monotonic clock), while the main thread runs 60 fps frames with
/// ±10 % jitter, one 250 ms stall and a 20 fps stretch. After every frame it compares the song clock (T, the time
/// that moves the notes) with the position of the song the device has actually played out, and prints the mean and
/// largest difference before the stall, in the half second after it, and from then on (the 20 fps stretch also on
/// its own). The same schedule is run through a model of the way the clock was kept before: T summed from smoothed
/// frame times and the song fed from the main thread, at most two 1,024-frame buffers per frame.
/// </summary>
public sealed class BenchClockCommand : ICliCommand
{
    public const int SampleRate = 44100;
    public const double Stall = 0.25;
    public const double StallAt = 20;
    public const double SlowFrom = 30;
    public const double SlowUntil = 36;
    public const double End = 45;
    public const double Warm = 2;

    public string Name => "bench clock";

    public string Usage => "bench clock   the song clock against the audio a simulated device has played out: 0 and ±100 ppm, a 250 ms stall, a 20 fps stretch";

    /// <summary>Mean and largest |song clock − played position| in milliseconds, per stretch of the run.</summary>
    public sealed record ClockFigures(double MeanBefore, double MaxBefore, double MaxJustAfter, double MeanAfter, double MaxAfter, double MeanSlow, double MaxSlow);

    public int Run(string[] args)
    {
        Console.WriteLine("bench clock: 45 s of song, 60 fps frames with ±10 % jitter, a 250 ms main-thread stall at 20 s, 20 fps from 30 to 36 s;");
        Console.WriteLine("difference between the song clock and the song position the device has played out, in ms (before: up to the stall;");
        Console.WriteLine("just after: its first 0.5 s; after: from then to the end; 20 fps: that stretch alone). Measured after every frame, from 2 s in.");
        Console.WriteLine($"{"",-44} {"before mean/max",16} {"just after max",15} {"after mean/max",16} {"20 fps mean/max",16}");
        foreach (var ppm in new[] { 0.0, 100.0, -100.0 })
        {
            Line($"device-pulled mixer, clock on the audio, {ppm,4:+0;-0;0} ppm", Measure(ppm));
            Line($"model of before (frame-time clock),      {ppm,4:+0;-0;0} ppm", MeasureFrameClockModel(ppm));
        }
        return 0;
    }

    private static void Line(string name, ClockFigures f) =>
        Console.WriteLine($"{name,-44} {f.MeanBefore,7:F2} /{f.MaxBefore,7:F2} {f.MaxJustAfter,15:F2} {f.MeanAfter,7:F2} /{f.MaxAfter,7:F2} {f.MeanSlow,7:F2} /{f.MaxSlow,7:F2}");

    /// <summary>The frame lengths of the run, the same for every variant (a seeded jitter).</summary>
    private static IEnumerable<double> Frames()
    {
        var random = new System.Random(17);
        var t = 0.0;
        var stalled = false;
        while (t < End)
        {
            var dt = (t >= SlowFrom && t < SlowUntil ? 1 / 20.0 : 1 / 60.0) * (1 + (random.NextDouble() - 0.5) * 0.2);
            if (!stalled && t >= StallAt)
            {
                stalled = true;
                dt = Stall;
            }
            t += dt;
            yield return dt;
        }
    }

    private sealed class Stretches
    {
        private readonly List<double> before = new(), justAfter = new(), after = new(), slow = new();

        public void Add(double t, double differenceSeconds)
        {
            var ms = Math.Abs(differenceSeconds) * 1000;
            if (t < Warm) return;
            if (t < StallAt) before.Add(ms);
            else if (t < StallAt + Stall + 0.5) justAfter.Add(ms);
            else after.Add(ms);
            if (t >= SlowFrom && t < SlowUntil) slow.Add(ms);
        }

        public ClockFigures Figures() => new(Mean(before), Max(before), Max(justAfter), Mean(after), Max(after), Mean(slow), Max(slow));

        private static double Mean(List<double> v) => v.Count == 0 ? 0 : v.Average();

        private static double Max(List<double> v) => v.Count == 0 ? 0 : v.Max();
    }

    /// <summary>The game's own mixer, song source and song clock, pulled by a simulated device drifting by <paramref name="ppm"/>.</summary>
    public static ClockFigures Measure(double ppm)
    {
        GameLoop.Reset();
        try
        {
            var device = new SimulatedAudioDevice(SampleRate, framesPerPull: 512, ppm: ppm, latency: 0.01);
            AudioMixer.Output = device;
            var node = new Node("Musica");
            var source = node.AddComponent<AudioSource>();
            source.Clip = new AudioClip("silence", new short[(int)((End + 5) * SampleRate)], 1, SampleRate);
            var player = node.AddComponent<SongPlayer>();
            var chart = new SongData { BeatsPerMinute = 120, BeatsPerMinuteTavrik = 120, AudioStartBeatOffset = 1 };
            chart.Notes.Add(new Note(4f, 0));
            player.SetSong(chart);
            var lead = chart.AudioStartBeatOffset * 60.0 / chart.BeatsPerMinute;
            var stretches = new Stretches();
            double t = 0, startFrame = double.NaN;
            foreach (var dt in Frames())
            {
                t += dt;
                device.RunUntil(t);
                GameLoop.Tick((float)dt);
                if (!player.IsPlaying())
                {
                    // The song starts at the device's next pull.
                    player.Play();
                    startFrame = device.FramesConsumed;
                    continue;
                }
                var played = Math.Max(0, device.FramesHeardBy(device.Now) - startFrame) / SampleRate;
                stretches.Add(t, player.SmoothAudioTime + lead - played);
            }
            return stretches.Figures();
        }
        finally
        {
            GameLoop.Reset();
        }
    }

    /// <summary>
    /// The clock as it was kept before, modelled: T grows by the smoothed frame time, and the song is mixed on the
    /// main thread into a double-buffered stream, at most two 1,024-frame halves per frame; a device that has
    /// played everything it was given plays silence until the next frame.
    /// </summary>
    public static ClockFigures MeasureFrameClockModel(double ppm)
    {
        const int half = 1024;
        var rate = SampleRate * (1 + ppm * 1e-6);
        var smoother = new DeltaSmoother();
        var stretches = new Stretches();
        double t = 0, clock = 0, queued = 0, played = 0, last = 0;
        var playing = false;
        foreach (var dt in Frames())
        {
            t += dt;
            var step = smoother.Next((float)dt);
            if (!playing)
            {
                playing = true;
                last = t;
                queued = 0;
                continue;
            }
            var heard = Math.Min(queued, (t - last) * rate);
            played += heard;
            queued -= heard;
            last = t;
            clock += step;
            for (var guard = 0; guard < 2 && queued <= half; guard++) queued += half;
            stretches.Add(t, clock - played / SampleRate);
        }
        return stretches.Figures();
    }
}
