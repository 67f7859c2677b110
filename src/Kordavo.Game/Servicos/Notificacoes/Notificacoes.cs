using Kordavo.Engine;

namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>
/// The run's notification service, kept in the data folder next to the save; it follows the save store when the
/// store is pointed at another folder (tests, tools). The desktop host installs its notifier here.
/// </summary>
public static class Notificacoes
{
    private static ServicoDeNotificacoes? servico;

    /// <summary>The device clock; tests replace it.</summary>
    public static Func<DateTime> Relogio { get; set; } = () => DateTime.UtcNow;

    /// <summary>The notifier every service of the run uses (the log until the desktop sets its own).</summary>
    public static INotificador Notificador { get; set; } = new NotificadorDeLog();

    public static ServicoDeNotificacoes Servico
    {
        get
        {
            var caminho = Path.GetFullPath(Path.Combine(SaveStore.Files.Folder, ServicoDeNotificacoes.NomeDoArquivo));
            if (servico == null || servico.Caminho != caminho) servico = new ServicoDeNotificacoes(caminho, () => Relogio());
            servico.Notificador = Notificador;
            return servico;
        }
    }

    /// <summary>Forgets the loaded plan, so the next use reads the file again (as a new run would).</summary>
    public static void Recarrega() => servico = null;
}
