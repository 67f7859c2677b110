using Kordavo.Engine;

namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>
/// The run's notification service, kept in the data folder next to the save; it follows the save store when the
/// store is pointed at another folder (tests, tools). The desktop host installs its notifier here.
/// </summary>
public static class Notificacoes
{
    /// <summary>The notifier every service of the run uses (the log until the desktop sets its own).</summary>
    public static INotificador Notificador
    {
        get => ServicosDoJogo.Atual.Notificador;
        set => ServicosDoJogo.Atual.Notificador = value;
    }

    /// <summary>This run's plan (<see cref="ServicosDoJogo.Notificacoes"/>), timed by the game's calendar clock.</summary>
    public static ServicoDeNotificacoes Servico => ServicosDoJogo.Atual.Notificacoes;

    /// <summary>Forgets the loaded plan, so the next use reads the file again (as a new run would).</summary>
    public static void Recarrega() => ServicosDoJogo.Atual.RecarregaNotificacoes();
}
