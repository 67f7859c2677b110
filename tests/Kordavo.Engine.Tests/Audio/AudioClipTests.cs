/*
 * Checks how AudioClip stores samples and how AudioMixer plays them back. Clips are built from
 * floats or from 16-bit values, and the mixer tests put one on a source, play it and read the
 * mixed buffer directly. These open a TestHost first, since the mixer is static and shared.
 */
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Floats_are_stored_as_rounded_16_bit_samples_and_clamped()
    {
        var clip = new AudioClip("c", [0f, 0.5f, -0.5f, 1.5f, -2f, float.NaN], 2, 44100);
        // Values beyond full scale stop at the ends of the 16-bit range, which reaches one further
        // below zero than above, and NaN becomes silence. Six samples in two channels are 3 frames
        // and 12 bytes.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32768, 0 }, clip.Samples);
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(12, clip.SizeInBytes);
        Assert.Equal(0.5f, clip.GetSample(1), 1e-4f);
    }

    [Fact]
    public void A_sample_count_that_does_not_fill_whole_frames_is_refused()
    {
        // Assert.Throws wants the exact type, so half a frame left over and a channel count of
        // zero must stay different exceptions.
        Assert.Throws<ArgumentException>(() => new AudioClip("c", new short[3], 2, 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", new short[2], 0, 44100));
    }

    [Fact]
    public void The_mixer_plays_16_bit_clips_at_their_level()
    {
        using var host = new TestHost();
        var source = new Node("s").AddComponent<AudioSource>();
        source.Clip = new AudioClip("c", [16384, -16384, 16384, -16384], 2, 44100);
        source.Play();
        var stereo = new float[4];
        AudioMixer.Mix(stereo, 44100);
        Assert.Equal(0.5f, stereo[0], 1e-4f);
        Assert.Equal(-0.5f, stereo[1], 1e-4f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void A_muted_master_silences_every_source_but_one_that_ignores_it(bool ignora, float esperado)
    {
        using var host = new TestHost();
        AudioMixer.MasterVolume = 0f;
        var source = new Node("s").AddComponent(new AudioSource { IgnoreListenerVolume = ignora });
        source.Clip = new AudioClip("c", [16384, 16384], 2, 44100);
        source.Play();
        var stereo = new float[2];
        AudioMixer.Mix(stereo, 44100);
        Assert.Equal(esperado, stereo[0], 1e-4f);
    }
}
