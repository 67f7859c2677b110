using Kordavo.Engine;

namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>Where no desktop notifier exists, a due notification is written to the log.</summary>
public sealed class NotificadorDeLog : INotificador
{
    public void Mostra(NotificacaoAgendada notificacao) =>
        Log.Write($"NOTIFICACAO {notificacao.Id} [{notificacao.Canal}] {notificacao.Titulo}: {notificacao.Texto}");
}
