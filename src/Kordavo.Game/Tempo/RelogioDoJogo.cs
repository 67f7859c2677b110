namespace Kordavo.Game;

/// <summary>
/// The game's calendar clock for every rule that reads the date: the trusted clock once it has heard the server,
/// else the device clock. It answers from this run's <see cref="ServicosDoJogo"/>, where tests fix it.
/// </summary>
public static class RelogioDoJogo
{
    public static DateTime Agora => ServicosDoJogo.Atual.Relogio.Agora;

    /// <summary>The device clock alone, for what the rules date by the device (a new game's first values).</summary>
    public static DateTime DoDispositivo => ServicosDoJogo.Atual.Relogio.DoDispositivo();
}
