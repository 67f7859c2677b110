namespace Kordavo.Game;

/// <summary>
/// What <see cref="RelogioDoJogo"/> reads: the trusted clock (<see cref="GerenciaTempo"/>'s running server time)
/// when it is known, else the device clock. Both sources can be replaced, so a test fixes the date it needs.
/// </summary>
public sealed class RelogioDeDias
{
    /// <summary>The device's own clock.</summary>
    public Func<DateTime> DoDispositivo { get; set; } = () => DateTime.Now;

    /// <summary>The trusted time, or null while no server answer has come (or there is no trusted clock in the run).</summary>
    public Func<DateTime?> Confiavel { get; set; } = DoServidor;

    public DateTime Agora => Confiavel() ?? DoDispositivo();

    /// <summary>Both sources answer this date from now on (tests).</summary>
    public void Fixa(DateTime agora)
    {
        DoDispositivo = () => agora;
        Confiavel = () => agora;
    }

    // Until the first answer the game clock holds the minimum date, which is no time at all.
    public static DateTime? DoServidor() =>
        GerenciaTempo.Instance is { cronometroDoJogo: var c } && c != DateTime.MinValue ? c : null;
}
