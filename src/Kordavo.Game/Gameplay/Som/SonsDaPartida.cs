/*
 * Builds the match's effects and short tunes from layered tones and filtered noise. Each property
 * hands a name, a length in seconds and a drawing routine to SonsFeitos, which runs the routine on
 * the first read and returns the kept clip afterwards. Estrondo and Fanfarra hold the layers that
 * several sounds share. Volumes only set the balance inside one sound, because the finished buffer
 * is scaled to a common peak.
 */
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match's short sounds, synthesized once per run: the drumstick click, explosions, alarms and themes.</summary>
public static class SonsDaPartida
{
    public static AudioClip Baqueta => Um("baqueta", 0.12f, s =>
    {
        s.Ruido(0, 0.05f, 5000, 4000, 1.2f, 0.8f, 10f);
        s.Tom(0, 0.08f, 2600, 2400, 0.5f);
        s.Tom(0, 0.06f, 1300, 1250, 0.3f, 1);
    });

    public static AudioClip Explosao => Um("explosao", 1.1f, s => Estrondo(s, 1f, 110));

    public static AudioClip ExplosaoEntrando => Um("explosao entrando", 0.8f, s =>
    {
        // The slow decay leaves the noise at about 61% (e^-0.5) by its end, so the rising sweep
        // stays loud.
        s.Ruido(0, 0.75f, 300, 4000, 1.5f, 0.9f, 0.5f);
        s.Tom(0.1f, 0.6f, 200, 900, 0.25f, 3);
    });

    public static AudioClip ExplosaoVenceu => Um("explosao venceu", 1.6f, s =>
    {
        Estrondo(s, 1f, 90);
        // The notes enter 0.07 s apart, but each lasts 1.2 - t, so the whole chord ends together
        // at 1.2 s.
        foreach (var (f, t) in new[] { (523.25f, 0.05f), (659.25f, 0.12f), (783.99f, 0.19f), (1046.5f, 0.26f) })
            s.Tom(t, 1.2f - t, f, f, 0.22f, 1);
    });

    public static AudioClip ExplosaoEspecial2 => Um("explosao especial 2", 1f, s =>
    {
        Estrondo(s, 0.7f, 140);
        s.Tom(0.05f, 0.7f, 880, 1320, 0.2f, 1);
    });

    public static AudioClip ExplosaoEspecial3 => Um("explosao especial 3", 1f, s =>
    {
        Estrondo(s, 0.8f, 160);
        s.Tom(0.05f, 0.7f, 1175, 1760, 0.22f, 1);
        s.Tom(0.05f, 0.7f, 1480, 2217, 0.14f, 1);
    });

    public static AudioClip AlertaHP => Um("alerta hp", 0.45f, s =>
    {
        // The second beep starts at 0.2 s, leaving 0.08 s of silence after the first.
        s.Tom(0, 0.12f, 880, 880, 0.5f, 2);
        s.Tom(0.2f, 0.12f, 660, 660, 0.5f, 2);
    });

    public static AudioClip GanhaHP => Um("ganha hp", 0.4f, s =>
    {
        s.Tom(0, 0.3f, 520, 1250, 0.5f, 1);
        s.Tom(0.05f, 0.3f, 780, 1870, 0.25f);
    });

    public static AudioClip NovoRecorde => Um("novo recorde", 0.9f, s =>
    {
        var notas = new[] { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (var i = 0; i < notas.Length; i++) s.Tom(i * 0.1f, 0.5f, notas[i], notas[i], 0.35f, 1);
    });

    public static AudioClip TemaVitoria => Um("tema vitoria", 2.4f, s => Fanfarra(s, [261.63f, 329.63f, 392f, 523.25f, 659.25f, 783.99f], 0.14f, 1));

    public static AudioClip TemaDerrota => Um("tema derrota", 2.4f, s => Fanfarra(s, [392f, 369.99f, 349.23f, 311.13f, 261.63f], 0.32f, 3));

    public static AudioClip TemaGaragem => Um("tema garagem", 2.4f, s => Fanfarra(s, [196f, 233.08f, 261.63f, 277.18f, 293.66f, 392f], 0.18f, 3));

    public static AudioClip TemaEvento => Um("tema evento", 2.4f, s => Fanfarra(s, [293.66f, 369.99f, 440f, 587.33f, 739.99f, 880f], 0.12f, 1));

    /// <summary>
    /// The name is the key of a store shared with the opening's sounds and also seeds the noise:
    /// reusing one returns the earlier clip, and renaming one changes its noise.
    /// </summary>
    private static AudioClip Um(string nome, float segundos, Action<Sintese> faz) => SonsFeitos.Um(nome, segundos, faz);


    // A thump that drops in pitch under a burst of dark noise.
    private static void Estrondo(Sintese s, float duracao, float grave)
    {
        // With a grave of 110 and one second, the pitch falls to 38.5 Hz over 0.6 s while the
        // noise runs on.
        s.Tom(0, duracao * 0.6f, grave, grave * 0.35f, 0.9f);
        s.Ruido(0, duracao, 1800, 250, 0.8f, 1f, 5f);
    }

    // A short tune: the notes one after another, the last one held, over a low root.
    private static void Fanfarra(Sintese s, float[] notas, float passo, int forma)
    {
        for (var i = 0; i < notas.Length; i++)
        {
            // Notes last one and a half steps, so each overlaps the next by half a step.
            var dur = i == notas.Length - 1 ? 1.2f : passo * 1.5f;
            s.Tom(i * passo, dur, notas[i], notas[i], 0.35f, forma);
            s.Tom(i * passo, dur, notas[i] * 2, notas[i] * 2, 0.08f, 0);
        }
        // Half the first note's frequency puts the root an octave below it; six notes at 0.14 hold
        // it for 1.84 s.
        s.Tom(0, notas.Length * passo + 1f, notas[0] / 2, notas[0] / 2, 0.25f, 1);
    }
}
