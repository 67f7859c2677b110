/*
 * Tests two ways of reaching the player outside a match, both on a real menu from MenuDeTeste. The
 * review prompt is asked for directly and followed to the page it opens, and the reminders are
 * read from the notification service after two menu starts under a controlled clock.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Servicos.Notificacoes;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Retorno;

/// <summary>The desktop's review request and the come-back reminders a menu start plans.</summary>
public class AvaliacaoENotificacoesTests
{
    [Theory]
    [InlineData("https://kordavo.example/jogo", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void The_review_prompt_opens_a_web_page_at_most_once(string pagina, bool oferecida)
    {
        var abertas = new List<string>();
        using var m = new MenuDeTeste();
        // Collects the addresses instead of opening a browser.
        Application.urlOpener = abertas.Add;
        m.Abre();
        Preferences.SetString(PedidoDeAvaliacao.ChavePagina, pagina);
        var pedido = PedidoDeAvaliacao.Instance!;
        Assert.Equal(oferecida, pedido.Pede());
        Assert.Equal(oferecida, m.Prompt.aberto);
        if (oferecida)
        {
            m.Espera(0.4f);
            m.Toca("UI/Prompt/Container/Tela/Avaliacao/Avaliar");
            m.Espera(0.5f);
            Assert.False(m.Prompt.aberto);
        }
        Assert.Equal(oferecida ? [pagina] : [], abertas);
        // A second request is refused in each row: the web page because it was already asked for,
        // the others because their page is still not a web address. Only the first case leaves the
        // saved mark at 1.
        Assert.False(pedido.Pede());
        Assert.Equal(oferecida ? 1 : 0, Preferences.GetInt(PedidoDeAvaliacao.ChavePedida, 0));
    }

    [Fact]
    public void Two_menu_starts_leave_one_reminder_a_week_away_and_one_two_weeks_away_which_survive_a_reload()
    {
        var agora = new DateTime(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, not its value, so assigning agora below moves the
        // clock for the second start.
        using var m = new MenuDeTeste(60, () => ServicosDoJogo.Atual.Relogio.Confiavel = () => agora);
        agora = agora.AddSeconds(40);
        m.Recarrega();
        Notificacoes.Recarrega();
        var plano = Notificacoes.Servico.Agendadas;
        var volta = Assert.Single(plano, n => n.Id == NotificacoesDeVolta.IdVolta);
        var longo = Assert.Single(plano, n => n.Id == NotificacoesDeVolta.IdVoltaLongo);
        Assert.Equal(2, plano.Count);
        // Counted from the second start, 40 seconds later: its plan replaced the first one instead
        // of adding to it.
        Assert.Equal((agora.AddDays(7), "notifVolta", Localization.Get("notif2")), (volta.Quando, volta.Canal, volta.Texto));
        Assert.Equal((agora.AddDays(14), "notifVoltaLongo", Localization.Get("notif3")), (longo.Quando, longo.Canal, longo.Texto));
        Assert.Equal("Kordavo", volta.Titulo);
        Assert.Equal(["notifBau1", "notifBau2", "notifBau3", "notifBau4", "notifVolta", "notifVoltaLongo"], Notificacoes.Servico.Canais.Select(c => c.Id));
    }
}
