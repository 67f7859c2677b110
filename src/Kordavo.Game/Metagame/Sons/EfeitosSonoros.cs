using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The menu's short sound effects, synthesized once and shared: a swoosh, pops, thuds, a shimmer, coins, a loss
/// and a burst. Noise comes from a fixed seed so every run sounds the same and the game's random source is untouched.
/// </summary>
public static class EfeitosSonoros
{
    private const int Taxa = 22050;

    private static readonly Dictionary<string, AudioClip> Feitos = new(StringComparer.Ordinal);

    public static AudioClip Woosh => Pega("woosh", 0.35f, (t, r) => Ruido(r) * Envelope(t, 0.35f, 0.12f) * 0.35f);

    public static AudioClip Pop => Pega("pop", 0.12f, (t, _) => MathF.Sin(Fase(t, 900, 420, 0.12f)) * MathF.Exp(-t * 30) * 0.5f);

    public static AudioClip Abre => Pega("abre", 0.3f, (t, _) => MathF.Sin(Fase(t, 420, 980, 0.3f)) * Envelope(t, 0.3f, 0.05f) * 0.35f);

    public static AudioClip Fecha => Pega("fecha", 0.25f, (t, _) => MathF.Sin(Fase(t, 760, 300, 0.25f)) * Envelope(t, 0.25f, 0.03f) * 0.3f);

    public static AudioClip Batida => Pega("batida", 0.4f, (t, r) => (MathF.Sin(Fase(t, 120, 45, 0.4f)) * 0.8f + Ruido(r) * MathF.Exp(-t * 40) * 0.4f) * MathF.Exp(-t * 9) * 0.7f);

    public static AudioClip Brilho => Pega("brilho", 0.6f, (t, r) =>
        (MathF.Sin(Fase(t, 1200, 2400, 0.6f)) * 0.3f + Ruido(r) * 0.15f) * Envelope(t, 0.6f, 0.2f) * 0.4f);

    public static AudioClip Moeda => Pega("moeda", 0.25f, (t, _) =>
        MathF.Sin(2 * MathF.PI * (t < 0.07f ? 1320 : 1760) * t) * MathF.Exp(-t * 14) * 0.35f);

    /// <summary>A typewriter's clack and bell, when a band name is entered.</summary>
    public static AudioClip Maquina => Pega("maquina", 0.3f, (t, r) =>
        Ruido(r) * MathF.Exp(-t * 70) * 0.45f + MathF.Sin(Fase(t, 2600, 2500, 0.3f)) * MathF.Exp(-t * 12) * 0.18f);

    public static AudioClip Perde => Pega("perde", 0.5f, (t, _) => MathF.Sin(Fase(t, 440, 180, 0.5f)) * Envelope(t, 0.5f, 0.02f) * 0.35f);

    public static AudioClip Explosao => Pega("explosao", 0.8f, (t, r) =>
        (Ruido(r) * 0.7f + MathF.Sin(Fase(t, 90, 40, 0.8f)) * 0.6f) * MathF.Exp(-t * 5) * 0.6f);

    public static AudioClip Fanfarra => Pega("fanfarra", 0.9f, (t, _) =>
    {
        var nota = t < 0.15f ? 523.25f : t < 0.3f ? 659.25f : 783.99f;
        return (MathF.Sin(2 * MathF.PI * nota * t) + 0.4f * MathF.Sin(4 * MathF.PI * nota * t)) * Envelope(t, 0.9f, 0.01f) * 0.3f;
    });

    /// <summary>A sound source on a node with one of the clips above.</summary>
    public static AudioSource Fonte(Node no, AudioClip clip, float volume = 1f) =>
        no.AddComponent(new AudioSource { Clip = clip, Volume = volume });

    private static AudioClip Pega(string nome, float duracao, Func<float, System.Random, float> onda)
    {
        if (Feitos.TryGetValue(nome, out var clip)) return clip;
        var n = (int)(duracao * Taxa);
        var amostras = new float[n];
        var sorteio = new System.Random(nome.Length * 7919 + nome[0]);
        for (var i = 0; i < n; i++) amostras[i] = Math.Clamp(onda(i / (float)Taxa, sorteio), -1f, 1f);
        clip = new AudioClip(nome, amostras, 1, Taxa);
        Feitos[nome] = clip;
        return clip;
    }

    private static float Ruido(System.Random r) => (float)(r.NextDouble() * 2 - 1);

    // The phase of a tone sliding from one frequency to another over the duration.
    private static float Fase(float t, float de, float para, float duracao)
    {
        var k = (para - de) / duracao;
        return 2 * MathF.PI * (de * t + 0.5f * k * t * t);
    }

    private static float Envelope(float t, float duracao, float ataque) =>
        t < ataque ? t / ataque : MathF.Max(0, 1 - (t - ataque) / MathF.Max(1e-3f, duracao - ataque));
}
