/*
 * Checks how AudioMixer advances its sources without a device, with a simulated one and with a
 * real thread pulling. Without a device the host's frames consume the sound; with one, the pulls
 * do, and the main thread's changes take effect at the next pull. An ended clip is noticed only
 * when the main thread syncs. The threaded tests call Render from their own thread and join it
 * before they read its results.
 */
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Audio;

public class AudioMixerTests
{
    private static AudioSource Fonte(float segundos = 10f, int frequencia = 44100)
    {
        var s = new Node("s").AddComponent<AudioSource>();
        // The samples are all zero, since these tests look at position and playing state rather
        // than at sound.
        s.Clip = new AudioClip("c", new short[(int)(segundos * frequencia)], 1, frequencia);
        return s;
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    [InlineData(240f)]
    public void Without_a_device_a_source_is_consumed_one_frame_worth_per_frame(float fps)
    {
        using var host = new TestHost(frameRate: fps);
        var s = Fonte();
        s.Play();
        // Three seconds' worth of frames at any of the rates, for example 90 at 30 fps.
        host.Frame((int)fps * 3);
        Assert.Equal(3.0, s.Time, 1e-4);
        // Heard up to the engine's clock, stamped on it.
        Assert.True(AudioMixer.TryGetPlayhead(s, out var quadro, out var carimbo, out var ritmo));
        Assert.Equal(Time.unscaledTimeAsDouble * 44100, quadro, 1e-6);
        Assert.Equal((Time.unscaledTimeAsDouble, 44100.0), (carimbo, ritmo));
    }

    [Fact]
    public void A_change_made_while_a_device_pulls_takes_effect_at_the_first_sample_of_its_next_pull()
    {
        using var host = new TestHost();
        // 441 frames at 44100 a second make each pull 10 ms long.
        var device = new SimulatedAudioDevice(framesPerPull: 441);
        AudioMixer.Output = device;
        var s = Fonte();
        s.Play();
        // Ten pulls of 10 ms, at 0 to 90 ms.
        device.RunUntil(0.095);
        Assert.Equal(0.1, s.Time, 1e-6);
        s.Time = 5f;
        // Until the device pulls again the source is where it was set, not heard yet.
        Assert.Equal(5f, s.Time);
        Assert.False(AudioMixer.TryGetPlayhead(s, out _, out _, out _));
        // The limits lie between two pulls, so rounding cannot add or drop one. This step adds
        // just the pull at 100 ms, which plays 10 ms from the new position: 5.01 s.
        device.RunUntil(0.105);
        Assert.Equal(5.01, s.Time, 1e-6);
        s.Stop();
        device.RunUntil(0.2);
        Assert.Equal(0f, s.Time);
        Assert.Equal(0, AudioMixer.PlayingCount);
    }

    [Fact]
    public void A_clip_that_runs_out_in_a_pull_stops_once_the_main_thread_looks()
    {
        using var host = new TestHost();
        var device = new SimulatedAudioDevice(framesPerPull: 441);
        AudioMixer.Output = device;
        var s = Fonte(segundos: 0.05f);
        s.Play();
        device.RunUntil(0.1);
        // The 50 ms clip ran out after five pulls, but the source still counts as playing until a
        // frame lets the main thread see it.
        Assert.True(s.IsPlaying);
        host.Frame();
        Assert.False(s.IsPlaying);
        // Playing again starts from the beginning. Only about 20 ms of the 50 ms are used by 0.12
        // s, so the earlier ending must not stop this new run.
        s.Play();
        device.RunUntil(0.12);
        host.Frame();
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        using var host = new TestHost();
        var fontes = Enumerable.Range(0, 8).Select(_ => Fonte()).ToList();
        foreach (var f in fontes) f.Play();
        var buffer = new float[2048];
        // Pulled from a thread of its own, as the sound device does, so that only the mixer's own work is counted.
        var alocado = -1L;
        var dispositivo = new Thread(() =>
        {
            // One pull before counting starts, so that first-use costs are left out. The 201 pulls
            // of 1024 frames take 205,824 of each clip's 441,000 frames, so all eight sources play
            // throughout.
            AudioMixer.Render(buffer, 44100, 0);
            var antes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++) AudioMixer.Render(buffer, 44100, i);
            alocado = GC.GetAllocatedBytesForCurrentThread() - antes;
        });
        dispositivo.Start();
        dispositivo.Join();
        Assert.Equal(0, alocado);
    }

    /// <summary>A device thread pulls without pause while the main thread starts, moves, pitches and stops sources.</summary>
    [Fact]
    public void A_device_thread_pulling_while_the_main_thread_changes_the_sources_sees_no_torn_state()
    {
        using var host = new TestHost();
        var fontes = Enumerable.Range(0, 6).Select(_ => Fonte(segundos: 1f)).ToList();
        using var parar = new CancellationTokenSource();
        Exception? erro = null;
        var puxadas = 0;
        var dispositivo = new Thread(() =>
        {
            var buffer = new float[512];
            try
            {
                while (!parar.IsCancellationRequested)
                {
                    AudioMixer.Render(buffer, 44100, puxadas);
                    foreach (var v in buffer)
                        if (!float.IsFinite(v)) throw new InvalidOperationException("a sample is not a number");
                    Interlocked.Increment(ref puxadas);
                }
            }
            catch (Exception e)
            {
                // Kept for the main thread to assert on, because an exception that escapes a
                // thread ends the whole process.
                erro = e;
            }
        });
        dispositivo.Start();
        // The fixed seed repeats the same sequence of changes; how they interleave with the pulls
        // still differs from run to run.
        var sorte = new System.Random(3);
        // Both conditions must be met, so the changes go on until 200 pulls have run, even if the
        // device thread starts late.
        for (var i = 0; i < 20_000 || Volatile.Read(ref puxadas) < 200; i++)
        {
            var f = fontes[sorte.Next(fontes.Count)];
            switch (sorte.Next(6))
            {
                case 0: f.Play(); break;
                case 1: f.Pause(); break;
                case 2: f.Stop(); break;
                case 3: f.Time = (float)sorte.NextDouble(); break;
                case 4: f.Pitch = (float)(0.5 + sorte.NextDouble()); break;
                default: AudioMixer.Sync(); break;
            }
        }
        parar.Cancel();
        dispositivo.Join();
        Assert.Null(erro);
        foreach (var f in fontes) f.Stop();
        // Stops are settled between the two sides, so the sync comes before the count is read; by
        // now the device thread has ended and cannot interfere.
        AudioMixer.Sync();
        Assert.Equal(0, AudioMixer.PlayingCount);
    }
}
