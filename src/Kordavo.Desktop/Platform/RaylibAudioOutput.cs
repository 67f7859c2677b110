using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Platform;

/// <summary>
/// Plays the engine's mixer through a raylib audio stream (44.1 kHz, stereo, float). The stream is refilled on
/// the main thread, once per frame, whenever it has used up a buffer.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int SampleRate = 44100;
    public const int FramesPerBuffer = 1024;

    private readonly float[] buffer = new float[FramesPerBuffer * 2];
    private AudioStream stream;

    private RaylibAudioOutput(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the sound device; null (and one log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Write("No sound device could be opened; the game runs silent.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var s = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.PlayAudioStream(s);
        return new RaylibAudioOutput(s);
    }

    public unsafe void Update(float unscaledDeltaTime)
    {
        // Raylib double-buffers the stream; refill every half it has finished with.
        for (var guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(stream); guard++)
        {
            Array.Clear(buffer);
            AudioMixer.Mix(buffer, SampleRate);
            fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
