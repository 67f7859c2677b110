using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The two looping crowd sounds of a match, synthesized: cheering (a roar of voices on open vowels rising into
/// "woo"s, with hand claps) and booing (low voices on a long "oo" over a rumble). Each loop's tail is
/// cross-faded into its start so it repeats without a seam.
/// </summary>
public static class SomDoPublico
{
    public const float Duracao = 6f;
    private const float Cauda = 1f;

    private static readonly (float F1, float F2)[] VogaisAbertas = [(730, 1090), (530, 1840), (570, 840), (300, 2200)];

    private static readonly Lazy<AudioClip> ClipeTorcida = new(() => Clip("publico gostando", Torcida()));
    private static readonly Lazy<AudioClip> ClipeVaia = new(() => Clip("publico vaiando", Vaia()));

    /// <summary>The cheering loop.</summary>
    public static AudioClip Gostando => ClipeTorcida.Value;

    /// <summary>The booing loop.</summary>
    public static AudioClip Vaiando => ClipeVaia.Value;

    private static AudioClip Clip(string nome, float[] amostras) => new(nome, amostras, 1, Sintese.Taxa);

    private static float[] Torcida()
    {
        var s = new Sintese(Duracao + Cauda, 71);
        Rugido(s, 1200, 0.7f, 0.3f);
        Rugido(s, 500, 0.9f, 0.2f);
        for (var i = 0; i < 55; i++)
        {
            var (f1, f2) = VogaisAbertas[s.Sorte.Next(VogaisAbertas.Length)];
            var f0 = 170f + (float)s.Sorte.NextDouble() * 250f;
            var dur = 0.4f + (float)s.Sorte.NextDouble() * 1.2f;
            Voz(s, (float)s.Sorte.NextDouble() * Duracao, dur, f0, f0 * (1.15f + (float)s.Sorte.NextDouble() * 0.3f), f1, f2, 0.12f);
        }
        for (var i = 0; i < 140; i++)
            s.Ruido((float)s.Sorte.NextDouble() * Duracao, 0.025f, 1800, 1500, 1.4f, 0.35f, 9f);
        return Costura(s);
    }

    private static float[] Vaia()
    {
        var s = new Sintese(Duracao + Cauda, 37);
        Rugido(s, 300, 0.8f, 0.25f);
        for (var i = 0; i < 48; i++)
        {
            var f0 = 95f + (float)s.Sorte.NextDouble() * 95f;
            var dur = 1f + (float)s.Sorte.NextDouble() * 1.5f;
            var f1 = 300f + (float)s.Sorte.NextDouble() * 60f;
            var f2 = 800f + (float)s.Sorte.NextDouble() * 120f;
            Voz(s, (float)s.Sorte.NextDouble() * Duracao, dur, f0, f0 * 0.88f, f1, f2, 0.14f);
        }
        return Costura(s);
    }

    // Band-passed noise whose loudness wanders: the room full of people.
    private static void Rugido(Sintese s, float centro, float q, float volume)
    {
        var filtro = new Biquad();
        filtro.PassaBanda(centro, q);
        var alvo = 0.7f;
        var nivel = 0.7f;
        var troca = 0;
        for (var i = 0; i < s.Amostras.Length; i++)
        {
            if (--troca <= 0)
            {
                alvo = 0.5f + (float)s.Sorte.NextDouble() * 0.5f;
                troca = (int)((0.3 + s.Sorte.NextDouble() * 0.5) * Sintese.Taxa);
            }
            nivel += (alvo - nivel) * 0.0004f;
            s.Amostras[i] += filtro.Passa(s.Ruido()) * volume * nivel;
        }
    }

    // One voice: a buzzing source with vibrato through two formants, its pitch gliding over the note.
    private static void Voz(Sintese s, float inicio, float duracao, float de, float ate, float f1, float f2, float volume)
    {
        var a = new Biquad();
        var b = new Biquad();
        a.PassaBanda(f1, 6f);
        b.PassaBanda(f2, 8f);
        var i0 = (int)(inicio * Sintese.Taxa);
        var n = (int)(duracao * Sintese.Taxa);
        var vibrato = 4.5f + (float)s.Sorte.NextDouble() * 2f;
        double fase = s.Sorte.NextDouble();
        for (var k = 0; k < n && i0 + k < s.Amostras.Length; k++)
        {
            var t = k / (float)n;
            var tempo = k / (float)Sintese.Taxa;
            // Up to the top of the cheer and back down a little.
            var curva = t < 0.6f ? t / 0.6f : 1f - (t - 0.6f) * 0.5f;
            var f = (de + (ate - de) * curva) * (1 + 0.02f * MathF.Sin(tempo * vibrato * MathF.PI * 2));
            fase += f / Sintese.Taxa;
            var fonte = (float)(fase - Math.Floor(fase)) * 2 - 1 + s.Ruido() * 0.15f;
            var env = MathF.Min(1f, tempo / 0.12f) * MathF.Min(1f, (duracao - tempo) / 0.3f);
            s.Amostras[i0 + k] += (a.Passa(fonte) + 0.6f * b.Passa(fonte)) * volume * env;
        }
    }

    // The tail that runs past the loop's end is faded into its beginning.
    private static float[] Costura(Sintese s)
    {
        var todas = s.Fecha(0.7f);
        var n = (int)(Duracao * Sintese.Taxa);
        var x = (int)(Cauda * Sintese.Taxa);
        var laco = new float[n];
        Array.Copy(todas, laco, n);
        for (var i = 0; i < x && n + i < todas.Length; i++)
        {
            var t = i / (float)x;
            laco[i] = laco[i] * t + todas[n + i] * (1 - t);
        }
        return laco;
    }
}
