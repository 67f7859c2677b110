namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>What the notification file holds: the registered channels and the planned notifications.</summary>
public sealed class PlanoDeNotificacoes
{
    public List<CanalDeNotificacao> Canais { get; set; } = new();

    public List<NotificacaoAgendada> Agendadas { get; set; } = new();
}
