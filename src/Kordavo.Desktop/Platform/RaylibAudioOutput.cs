using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Platform;

/// <summary>
/// Plays the engine's mixer through a raylib audio stream (44.1 kHz, stereo, float) whose callback the sound
/// device calls from its own thread: a slow frame on the main thread never leaves the device without samples. Each
/// pull is stamped with the time its last frame is heard, so the song clock can follow what the player hears.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int SampleRate = 44100;
    public const int FramesPerBuffer = 1024;

    private static readonly double TicksToSeconds = 1.0 / Stopwatch.Frequency;

    // The callback is a static function pointer; it reaches the open output through here.
    private static RaylibAudioOutput? open;

    private AudioStream stream;

    private RaylibAudioOutput(AudioStream stream) => this.stream = stream;

    /// <summary>
    /// Time between a pull and the moment its first frame is heard: raylib reports no device latency, so it is
    /// taken as one buffer of the stream's size (the device's own period is of that order).
    /// </summary>
    public double OutputLatency { get; init; } = (double)FramesPerBuffer / SampleRate;

    public double Now => Stopwatch.GetTimestamp() * TicksToSeconds;

    /// <summary>Opens the sound device; null (and one log line) when there is none.</summary>
    public static unsafe RaylibAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Write("No sound device could be opened; the game runs silent.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var s = Raylib.LoadAudioStream(SampleRate, 32, 2);
        var output = new RaylibAudioOutput(s);
        open = output;
        Raylib.SetAudioStreamCallback(s, &Pull);
        Raylib.PlayAudioStream(s);
        return output;
    }

    /// <summary>Main thread: sources that ran out during the last pulls stop.</summary>
    public void Update(float unscaledDeltaTime) => AudioMixer.Sync();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Pull(void* data, uint frames)
    {
        var buffer = new Span<float>(data, (int)frames * 2);
        var output = open;
        if (output == null)
        {
            buffer.Clear();
            return;
        }
        try
        {
            // The last frame of this pull is heard after the device's latency and the pull's own length.
            var heardAt = output.Now + output.OutputLatency + (double)frames / SampleRate;
            AudioMixer.Render(buffer, SampleRate, heardAt);
        }
        catch (Exception)
        {
            // Nothing may escape into the device's thread: this pull is silence.
            buffer.Clear();
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        open = null;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
