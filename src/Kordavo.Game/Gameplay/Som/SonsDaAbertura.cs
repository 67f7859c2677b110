using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match opening's short sounds, synthesized once per run: the strum, the bang, the charge-up and the swooshes.</summary>
public static class SonsDaAbertura
{
    /// <summary>An open power chord struck hard, ringing out.</summary>
    public static AudioClip Guitarra => Um("abertura guitarra", 1.6f, s =>
    {
        foreach (var (f, atraso) in new[] { (82.41f, 0f), (123.47f, 0.012f), (164.81f, 0.024f), (246.94f, 0.036f) })
        {
            s.Tom(atraso, 1.5f, f, f * 0.995f, 0.32f, 3);
            s.Tom(atraso, 1.2f, f * 2, f * 2, 0.08f, 1);
        }
        s.Ruido(0, 0.06f, 3000, 1500, 1f, 0.35f, 12f);
    });

    public static AudioClip Explosao => Um("abertura explosao", 1.2f, s =>
    {
        s.Tom(0, 0.7f, 120, 38, 0.9f);
        s.Ruido(0, 1.1f, 2200, 220, 0.8f, 1f, 4f);
    });

    /// <summary>A rising charge that ends as the character bursts onto the stage.</summary>
    public static AudioClip Carregando => Um("abertura carregando", 2.3f, s =>
    {
        s.Ruido(0, 2.2f, 300, 5000, 1.2f, 0.35f, 0.3f);
        s.Tom(0, 2.25f, 110, 880, 0.22f, 2, 0.6f);
        s.Tom(0.4f, 1.85f, 165, 1320, 0.12f, 1, 0.6f);
    });

    public static AudioClip ZoomIn => Um("abertura zoom in", 0.7f, s =>
    {
        s.Ruido(0, 0.65f, 400, 6000, 1.4f, 0.8f, 1.2f);
        s.Tom(0, 0.6f, 200, 1200, 0.15f, 1);
    });

    public static AudioClip ZoomOut => Um("abertura zoom out", 0.9f, s =>
    {
        s.Ruido(0, 0.85f, 5000, 300, 1.4f, 0.7f, 1.5f);
        s.Tom(0, 0.8f, 900, 120, 0.14f, 1);
    });

    public static AudioClip Woosh => Um("abertura woosh", 0.45f, s => s.Ruido(0, 0.42f, 900, 3500, 2f, 0.8f, 2.5f));

    public static AudioClip Pop => Um("abertura pop", 0.18f, s =>
    {
        s.Tom(0, 0.12f, 600, 1400, 0.6f, 0, 0.002f);
        s.Ruido(0, 0.04f, 2500, 2500, 1.5f, 0.2f, 20f);
    });

    private static AudioClip Um(string nome, float segundos, Action<Sintese> faz) => SonsFeitos.Um(nome, segundos, faz);

}
