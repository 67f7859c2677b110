/*
 * Each property describes its clip as a recipe of tones and noise and hands it, with a name and a
 * length in seconds, to SonsFeitos through Um. Reading a property repeats that request, so the
 * name identifies the clip and has to differ between recipes.
 */
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The result screens' sounds, synthesized once per run: beeps of the countdown, a rising scale, the fans' shimmer, a second thump, the out-of-time theme.</summary>
public static class SonsDosResultados
{
    public static AudioClip Beep => Um("beep", 0.16f, s => s.Tom(0, 0.14f, 1320, 1320, 0.5f, 2));

    public static AudioClip Escala => Um("escala", 0.7f, s =>
    {
        // Six rising notes start 0.08 s apart and overlap: the last starts at 0.4 s and ends at
        // 0.65 s, inside the 0.7 s clip.
        float[] notas = [523.25f, 587.33f, 659.25f, 783.99f, 880f, 1046.5f];
        for (var i = 0; i < notas.Length; i++) s.Tom(i * 0.08f, 0.25f, notas[i], notas[i], 0.35f, 1);
    });

    public static AudioClip SomFans => Um("som fans", 0.7f, s =>
    {
        for (var i = 0; i < 8; i++) s.Tom(i * 0.07f, 0.12f, 1800 + 220 * i, 2000 + 220 * i, 0.18f);
        s.Ruido(0, 0.6f, 6000, 9000, 1.5f, 0.15f, 4f);
    });

    public static AudioClip Batida2 => Um("batida 2", 0.45f, s =>
    {
        s.Tom(0, 0.35f, 90, 40, 0.9f);
        s.Ruido(0, 0.2f, 2500, 800, 1f, 0.5f, 12f);
    });

    public static AudioClip Tema => Um("tema sem hp", 1.6f, s =>
    {
        float[] notas = [440f, 415.3f, 392f, 349.23f];
        for (var i = 0; i < notas.Length; i++) s.Tom(i * 0.28f, i == notas.Length - 1 ? 0.8f : 0.3f, notas[i], notas[i] * (i == notas.Length - 1 ? 0.94f : 1f), 0.35f, 3);
    });

    private static AudioClip Um(string nome, float segundos, Action<Sintese> faz) => SonsFeitos.Um(nome, segundos, faz);
}
