namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>The desktop's way of showing a notification that has come due (the desktop host installs its own).</summary>
public interface INotificador
{
    void Mostra(NotificacaoAgendada notificacao);
}
