namespace Kordavo.Game;

/// <summary>A mono buffer to synthesize short sounds into: tones with an envelope, filtered noise, a soft limit.</summary>
public sealed class Sintese
{
    public const int Taxa = 22050;

    public Sintese(float segundos, int semente)
    {
        Amostras = new float[(int)(segundos * Taxa)];
        Sorte = new System.Random(semente);
    }

    public float[] Amostras { get; }

    public System.Random Sorte { get; }

    public float Ruido() => (float)(Sorte.NextDouble() * 2 - 1);

    /// <summary>A tone gliding from one frequency to another; <paramref name="forma"/> 0 sine, 1 triangle, 2 square, 3 saw.</summary>
    public void Tom(float inicio, float duracao, float de, float ate, float volume, int forma = 0, float ataque = 0.005f)
    {
        var i0 = (int)(inicio * Taxa);
        var n = (int)(duracao * Taxa);
        double fase = 0;
        for (var k = 0; k < n && i0 + k < Amostras.Length; k++)
        {
            var t = k / (float)n;
            var f = de + (ate - de) * t;
            fase += f / Taxa;
            var p = (float)(fase - Math.Floor(fase));
            var v = forma switch
            {
                1 => 4 * MathF.Abs(p - 0.5f) - 1,
                2 => p < 0.5f ? 0.6f : -0.6f,
                3 => (2 * p - 1) * 0.7f,
                _ => MathF.Sin(p * MathF.PI * 2),
            };
            Amostras[i0 + k] += v * volume * Envelope(k / (float)Taxa, duracao, ataque);
        }
    }

    /// <summary>Noise through a band-pass whose centre glides, with a fast attack and an exponential decay.</summary>
    public void Ruido(float inicio, float duracao, float centroDe, float centroAte, float q, float volume, float queda = 4f)
    {
        var i0 = (int)(inicio * Taxa);
        var n = (int)(duracao * Taxa);
        var filtro = new Biquad();
        for (var k = 0; k < n && i0 + k < Amostras.Length; k++)
        {
            var t = k / (float)n;
            if ((k & 31) == 0) filtro.PassaBanda(centroDe + (centroAte - centroDe) * t, q);
            var env = MathF.Min(1f, k / (0.004f * Taxa)) * MathF.Exp(-queda * t);
            Amostras[i0 + k] += filtro.Passa(Ruido()) * volume * env;
        }
    }

    private static float Envelope(float t, float duracao, float ataque)
    {
        var subida = MathF.Min(1f, t / ataque);
        var fim = MathF.Min(1f, (duracao - t) / 0.03f);
        return MathF.Max(0, subida * fim);
    }

    /// <summary>Normalises to a peak and rounds off what would clip.</summary>
    public float[] Fecha(float pico = 0.8f)
    {
        var max = 1e-6f;
        foreach (var v in Amostras) max = MathF.Max(max, MathF.Abs(v));
        var g = pico / max;
        for (var i = 0; i < Amostras.Length; i++) Amostras[i] = MathF.Tanh(Amostras[i] * g * 1.2f) / MathF.Tanh(1.2f);
        return Amostras;
    }
}
