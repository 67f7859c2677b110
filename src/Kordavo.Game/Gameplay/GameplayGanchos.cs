namespace Kordavo.Game;

/// <summary>
/// Hook points towards screens of other scenes that may not exist in a run: each is null until the screen that
/// serves it sets it (and clears it when it goes away). They live in this run's <see cref="ServicosDoJogo"/>.
/// </summary>
public static class GameplayGanchos
{
    /// <summary>The menu music player: pick a new menu song and play it.</summary>
    public static Action? NovaMusicaDoMenu
    {
        get => ServicosDoJogo.Atual.NovaMusicaDoMenu;
        set => ServicosDoJogo.Atual.NovaMusicaDoMenu = value;
    }

    /// <summary>The menu music player: pause it (a song preview or the match is about to play).</summary>
    public static Action? PausaMusicaDoMenu
    {
        get => ServicosDoJogo.Atual.PausaMusicaDoMenu;
        set => ServicosDoJogo.Atual.PausaMusicaDoMenu = value;
    }

    /// <summary>
    /// Told once per match, with the controller and the result code: after the results are written when the song
    /// ends, or as a loss when the player leaves before (gives up without HP, quits, backs out).
    /// </summary>
    public static event Action<Gameplay, int>? AoTerminar
    {
        add => ServicosDoJogo.Atual.AoTerminar += value;
        remove => ServicosDoJogo.Atual.AoTerminar -= value;
    }

    internal static void Terminou(Gameplay gameplay, int resultado) => ServicosDoJogo.Atual.AoTerminar?.Invoke(gameplay, resultado);

    /// <summary>Forgets every subscriber (tests).</summary>
    public static void Limpa()
    {
        NovaMusicaDoMenu = null;
        PausaMusicaDoMenu = null;
        ServicosDoJogo.Atual.AoTerminar = null;
    }
}
