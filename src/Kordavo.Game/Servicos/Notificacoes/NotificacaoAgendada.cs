namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>One planned notification: its explicit id, its channel, title and text, and when it fires (UTC).</summary>
public sealed record NotificacaoAgendada(int Id, string Canal, string Titulo, string Texto, DateTime Quando)
{
    public string IconePequeno { get; init; } = "small_icon";

    public string IconeGrande { get; init; } = "large_icon";
}
