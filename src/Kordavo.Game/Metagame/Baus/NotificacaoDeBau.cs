using Kordavo.Engine;
using Kordavo.Game.Servicos.Notificacoes;

namespace Kordavo.Game.Metagame;

/// <summary>The "your chest is ready" reminder: one notification, id 0, on the channel of the slot that unlocks.</summary>
public static class NotificacaoDeBau
{
    public const int Id = 0;
    public const string Titulo = "Kordavo";

    public static string Canal(int slot) => "notifBau" + slot;

    public static void RegistraCanal(int slot) =>
        Notificacoes.Servico.RegistraCanal(new CanalDeNotificacao(Canal(slot), "Case Notification " + slot, "Notifies user about the case " + slot));

    /// <summary>Cancels the planned reminder, if any, and plans it again to fire after <paramref name="daqui"/>.</summary>
    public static void Planeja(int slot, TimeSpan daqui)
    {
        var servico = Notificacoes.Servico;
        servico.Replaneja(new NotificacaoAgendada(Id, Canal(slot), Localization.Get(Titulo), Localization.Get("notif1"), servico.Agora + daqui));
    }

    public static void Cancela() => Notificacoes.Servico.Cancela(Id);
}
