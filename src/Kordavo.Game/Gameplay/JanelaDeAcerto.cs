namespace Kordavo.Game;

/// <summary>
/// The hit window: how long before and after its time a note may be hit, in seconds of song, the same at every
/// tempo and frame rate (presses are judged by time, <see cref="Gameplay.NotaNaJanela"/>). The zones show it on the
/// highway: notes travel <see cref="Gameplay.UnidadesPorBatida"/> units per beat, so a zone is sized from the
/// chart's tempo to span the window. In the first tutorial match the early side reaches past the lesson checks.
/// </summary>
public static class JanelaDeAcerto
{
    /// <summary>A note can be hit this long before and after its time (seconds of song).</summary>
    public const float Segundos = 0.08f;

    /// <summary>Where the tutorial's first-note and double-note checks fire.</summary>
    public const float AlcanceDoTutorial = 1.85f;

    /// <summary>How far beyond those checks the zone reaches in the first tutorial match.</summary>
    public const float FolgaDoTutorial = 0.1f;

    public static float UnidadesPorSegundo(float bpm) => Gameplay.UnidadesPorBatida * bpm / 60f;

    /// <summary>
    /// The stretch of the highway (note z, from near to far) in which a note is inside the zone. In the first
    /// tutorial match the far end reaches past the lesson checks, so the song pauses with the note inside the zone.
    /// </summary>
    public static (float Perto, float Longe) Extensao(float bpm, bool primeiraPartidaTutorial)
    {
        var meia = Segundos * UnidadesPorSegundo(bpm);
        var longe = primeiraPartidaTutorial ? MathF.Max(meia, AlcanceDoTutorial + FolgaDoTutorial) : meia;
        return (-meia, longe);
    }

    /// <summary>Milliseconds of song that a stretch of highway takes to pass at a tempo.</summary>
    public static float Milissegundos(float unidades, float bpm) => unidades / UnidadesPorSegundo(bpm) * 1000f;
}
