namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>A notification channel: its id, the name and description the player sees, and its importance (4 = high).</summary>
public sealed record CanalDeNotificacao(string Id, string Nome, string Descricao, int Importancia = CanalDeNotificacao.Alta)
{
    public const int Alta = 4;
}
