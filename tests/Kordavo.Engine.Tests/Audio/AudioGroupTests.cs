/*
 * Checks that the volume of a source's group scales its sound in the mix. Fonte builds a source
 * with a constant level and Amostra mixes a short stretch and returns one sample, so the result
 * reads directly as the gain. Group volumes are static in AudioMixer, which is why the last test
 * also checks that a new TestHost finds them back at 1.
 */
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Audio;

public class AudioGroupTests
{
    // A clip holding one value, so the mixed sample is its gain.
    private static AudioSource Fonte(int grupo, bool ignora = false)
    {
        var s = new Node("s").AddComponent<AudioSource>();
        // 16384 is half of full scale, so a gain of 1 reads as 0.5. The 4410 frames outlast the 32
        // that one call of Amostra mixes.
        s.Clip = new AudioClip("c", Enumerable.Repeat((short)16384, 4410).ToArray(), 1, 44100);
        s.Group = grupo;
        s.IgnoreListenerVolume = ignora;
        return s;
    }

    private static float Amostra()
    {
        var stereo = new float[64];
        AudioMixer.Mix(stereo, 44100);
        return stereo[10];
    }

    [Theory]
    [InlineData(2, 0.25f, 1f, false, 0.125f)]
    [InlineData(2, 0.5f, 0.5f, false, 0.125f)]
    [InlineData(2, 0f, 1f, false, 0f)]
    [InlineData(0, 1f, 1f, false, 0.5f)]
    // A sound that is not the game's (an advert) ignores the game's volumes, groups included.
    [InlineData(3, 0f, 0f, true, 0.5f)]
    public void A_sources_group_volume_reaches_the_mix_with_the_master_volume(int grupo, float volumeDoGrupo, float mestre, bool ignora, float esperado)
    {
        using var host = new TestHost();
        var s = Fonte(grupo, ignora);
        s.Play();
        // Set after Play, so the volumes must reach a source that is already playing. The result
        // is 0.5 * group * master, for example 0.5 * 0.5 * 0.5 = 0.125.
        AudioMixer.SetGroupVolume(grupo, volumeDoGrupo);
        AudioMixer.MasterVolume = mestre;
        Assert.Equal(esperado, Amostra(), 3);
    }

    [Fact]
    public void A_group_volume_leaves_the_other_groups_alone_and_an_engine_reset_restores_every_group()
    {
        using (var host = new TestHost())
        {
            var musica = Fonte(1);
            musica.Play();
            AudioMixer.SetGroupVolume(2, 0f);
            Assert.Equal(0.5f, Amostra(), 3);
            AudioMixer.SetGroupVolume(1, 0.5f);
            Assert.Equal(0.25f, Amostra(), 3);
        }
        // The first host leaves group 1 at 0.5 and group 2 at 0, so values of 1 here can only come
        // from the reset between the two hosts.
        using var outro = new TestHost();
        Assert.All(Enumerable.Range(0, AudioMixer.Groups), g => Assert.Equal(1f, AudioMixer.GroupVolume(g)));
    }
}
