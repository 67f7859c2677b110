/*
 * Plans two reminders, 7 and 14 days after the service's current time, each on its own channel.
 * RegistraCanais must have put the channels in the plan before Replaneja runs, since the service
 * drops a notification whose channel is unregistered.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>The two come-back reminders, pushed a week and two weeks ahead at every menu start.</summary>
public static class NotificacoesDeVolta
{
    /// <summary>
    /// The saved plan replaces by id, so a changed id would leave the reminder stored under the old
    /// one to fire as well.
    /// </summary>
    public const int IdVolta = 11111111;
    public const int IdVoltaLongo = 2222222;
    public const string Titulo = "Kordavo";

    public static readonly CanalDeNotificacao CanalVolta = new("notifVolta", "Come back Notification", "Notifies user to comeback and play");
    public static readonly CanalDeNotificacao CanalVoltaLongo = new("notifVoltaLongo", "Come back long Notification", "Notifies user to comeback long and play");

    public static readonly TimeSpan Semana = TimeSpan.FromDays(7);
    public static readonly TimeSpan DuasSemanas = TimeSpan.FromDays(14);

    public static void RegistraCanais(ServicoDeNotificacoes servico)
    {
        servico.RegistraCanal(CanalVolta);
        servico.RegistraCanal(CanalVoltaLongo);
    }

    /// <summary>Re-plans both reminders from the device time now.</summary>
    public static void Replaneja(ServicoDeNotificacoes servico)
    {
        var agora = servico.Agora;
        // The text is looked up now and stored, so a language change reaches the reminder only at
        // the next re-plan.
        servico.Replaneja(new NotificacaoAgendada(IdVolta, CanalVolta.Id, Titulo, Localization.Get("notif2"), agora + Semana));
        servico.Replaneja(new NotificacaoAgendada(IdVoltaLongo, CanalVoltaLongo.Id, Titulo, Localization.Get("notif3"), agora + DuasSemanas));
    }
}
