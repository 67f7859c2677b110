using Kordavo.Engine;

namespace Kordavo.Game.Ads;

/// <summary>The house advert's tune: a few bars of power chords over a rock beat, ending on a held chord.</summary>
public static class JingleDaCasa
{
    // Made once, on first use: the tune never changes.
    private static readonly Lazy<AudioClip> Feito = new(Faz);

    public static AudioClip Clip => Feito.Value;

    private static AudioClip Faz()
    {
        var s = new Sintese(AnuncioDaCasa.Duracao, 4242);
        const float batida = 0.25f;
        float[] raizes = [110f, 110f, 146.83f, 130.81f, 110f, 110f, 164.81f, 146.83f];
        for (var i = 0; i < 16; i++)
        {
            var r = raizes[i / 2];
            var t = i * batida;
            // A power chord: root, fifth and octave on a saw, cut short like palm-muted strums.
            s.Tom(t, batida * 0.9f, r, r, 0.28f, 3);
            s.Tom(t, batida * 0.9f, r * 1.5f, r * 1.5f, 0.2f, 3);
            s.Tom(t, batida * 0.9f, r * 2f, r * 2f, 0.14f, 3);
            // Kick on the beat, snare on the off-beats.
            if (i % 2 == 0) s.Tom(t, 0.18f, 120, 45, 0.7f);
            else s.Ruido(t, 0.15f, 2500, 1800, 1f, 0.45f, 14f);
        }
        var fim = 16 * batida;
        s.Tom(fim, 0.95f, 110f, 110f, 0.3f, 3);
        s.Tom(fim, 0.95f, 165f, 165f, 0.22f, 3);
        s.Tom(fim, 0.95f, 220f, 220f, 0.16f, 3);
        s.Tom(fim, 0.95f, 880f, 880f, 0.08f);
        s.Ruido(fim, 0.9f, 7000, 4000, 1.2f, 0.25f, 3f);
        return new AudioClip("jingle da casa", s.Fecha(), 1, Sintese.Taxa);
    }
}
