/*
 * Follows a chest slot from waiting to unlocking to ready, through taps, gold, adverts and the
 * passing of time. MenuDeBaus supplies the menu and a clock that moves only when told, so prices
 * and end times are exact. Tests write the slot's keys first, open the menu, act, and then compare
 * the save with what the slot and the prompt show. In the keys, state 1 is a waiting chest and 2
 * one whose unlock has an end time; ChecaBaus holds the number of the slot that is unlocking, or
 * 0.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Baus;

public class SlotsTests
{
    /// <summary>
    /// Joins the key groups of several slots, and loose keys such as gold, into the one list that
    /// MenuDeBaus takes.
    /// </summary>
    private static (string, object)[] Chaves(params (string, object)[][] grupos) => grupos.SelectMany(g => g).ToArray();

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 16)]
    [InlineData(3, 32)]
    [InlineData(4, 64)]
    public void Starting_one_of_two_waiting_chests_locks_the_other_behind_it_at_its_full_price_without_the_advert(int tipo, int preco)
    {
        // Slot 1 gets a chest of type 3, whose unlock takes 8 hours; slot 2 gets the type under
        // test, won at stage 4.
        using var b = new MenuDeBaus(Chaves(MenuDeBaus.Chave(1, 1, 3), MenuDeBaus.Chave(2, 1, tipo, 4)));
        b.Menu.Abre();
        b.Toca(1);
        Assert.Equal(2, SaveStore.Load("bau1", 0));
        Assert.Equal(b.Agora.AddHours(8), SaveStore.Load("tempoBau1", DateTime.MinValue));
        Assert.Equal(1, ChecaBaus.Instance!.qualBauEsperando);
        Assert.True(b.Slot(1).cronometro!.ActiveSelf);

        // With slot 1 unlocking, this tap cannot start slot 2, so it opens the prompt as locked.
        b.Toca(2);
        b.Menu.Espera(0.5f);
        var p = b.Prompt;
        Assert.True(p.Node.ActiveInHierarchy);
        Assert.True(p.travado);
        Assert.Equal(preco, p.custoAbrir);
        Assert.Equal(TempoDeBau.HorasEMinutos(TimeSpan.FromHours(TempoDeBau.Horas(tipo))), p.cronometroTexto!.Text);
        Assert.False(p.botaoAd!.ActiveSelf);
        // Without the advert button beside it, the buy button stands in the middle.
        Assert.Equal(0f, p.botaoComprar!.LocalPosition.X);
        Assert.Equal(Localization.Get("estagio") + " 4", p.estagioTexto!.Text);
        // The waiting chest is left as it was.
        Assert.Equal(1, SaveStore.Load("bau2", 0));
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(90, true)]
    public void The_advert_is_offered_for_an_unlocking_chest_only_with_half_an_hour_or_more_left(int minutos, bool anuncio)
    {
        // The half second keeps the 30-minute case just above the limit instead of exactly on it.
        using var b = new MenuDeBaus(90, [(2, TimeSpan.FromMinutes(minutos) + TimeSpan.FromSeconds(0.5))], MenuDeBaus.Chave(2, 2, 1));
        b.Menu.Abre();
        b.Toca(2);
        b.Menu.Espera(0.5f);
        var p = b.Prompt;
        Assert.False(p.travado);
        Assert.Equal(anuncio, p.botaoAd!.ActiveSelf);
        Assert.Equal(anuncio ? AbreBauOuro.XComAnuncio : 0f, p.botaoComprar!.LocalPosition.X);
    }

    [Fact]
    public void Buying_the_unlocking_chest_spends_its_gold_makes_it_ready_and_drops_its_reminder()
    {
        using var b = new MenuDeBaus(Chaves(MenuDeBaus.Chave(1, 1, 2), [("ouro", 20)]));
        b.Menu.Abre();
        b.Toca(1);
        // The reminder has one id whatever the slot; the channel, here "notifBau1", tells whose it
        // is.
        var lembrete = Assert.Single(b.Notificacoes_.Agendadas, n => n.Id == NotificacaoDeBau.Id);
        Assert.Equal(("notifBau1", Localization.Get("notif1"), "Kordavo"), (lembrete.Canal, lembrete.Texto, lembrete.Titulo));
        // The menu's clock is local and the plan holds UTC, hence the conversion. A type 2 chest
        // takes 4 hours.
        Assert.Equal(b.Agora.AddHours(4).ToUniversalTime(), lembrete.Quando);

        b.Passa(TimeSpan.FromMinutes(60));
        // The price falls with the time left: 16 for the full 4 hours, 12 once 3 remain. The
        // purchase below then leaves 20 - 12 = 8 gold.
        Assert.Equal(12, b.Slot(1).custoAbrir);
        b.Toca(1);
        b.Menu.Espera(0.5f);
        b.Menu.Toca("UI/Prompt/Container/Tela/AbreBauOuro/BotaoComprar");
        Assert.Equal(8, SaveStore.Load("ouro", 0));
        // Buying moves the end time to now, and that is what makes the chest ready.
        Assert.Equal(b.Agora, SaveStore.Load("tempoBau1", DateTime.MinValue));
        Assert.True(b.Slot(1).podeAbrir);
        Assert.True(b.Slot(1).abrir!.ActiveSelf);
        Assert.Equal(0, ChecaBaus.Instance!.qualBauEsperando);
        Assert.DoesNotContain(b.Notificacoes_.Agendadas, n => n.Id == NotificacaoDeBau.Id);
    }

    [Fact]
    public void Buying_a_locked_chest_makes_it_ready_while_the_other_keeps_unlocking_and_keeps_its_reminder()
    {
        using var b = new MenuDeBaus(Chaves(MenuDeBaus.Chave(1, 1, 1), MenuDeBaus.Chave(3, 1, 2), [("ouro", 100)]));
        b.Menu.Abre();
        b.Toca(1);
        b.Toca(3);
        b.Menu.Espera(0.5f);
        b.Menu.Toca("UI/Prompt/Container/Tela/AbreBauOuro/BotaoComprar");
        Assert.Equal(100 - 16, SaveStore.Load("ouro", 0));
        // A bought chest skips the wait but still goes to state 2, like one whose time ran out.
        Assert.Equal(2, SaveStore.Load("bau3", 0));
        Assert.True(b.Slot(3).podeAbrir);
        Assert.Equal(1, ChecaBaus.Instance!.qualBauEsperando);
        Assert.True(b.Slot(1).cronometro!.ActiveSelf);
        // The reminder must still be slot 1's: buying slot 3 may not cancel or replace it.
        Assert.Equal("notifBau1", Assert.Single(b.Notificacoes_.Agendadas, n => n.Id == NotificacaoDeBau.Id).Canal);
    }

    [Fact]
    public void Without_enough_gold_the_prompt_says_so_and_nothing_is_spent()
    {
        // A type 4 chest costs 64, so 63 is one short.
        using var b = new MenuDeBaus(Chaves(MenuDeBaus.Chave(2, 1, 4), [("ouro", 63)]));
        b.Menu.Abre();
        b.Toca(2);
        // The first tap started the unlock; this second one opens the prompt with the price to
        // skip it.
        b.Toca(2);
        b.Menu.Espera(0.5f);
        Assert.Equal(new Color(1, 0, 0, 1), b.Prompt.custoAbrirTexto!.Color);
        Assert.False(b.Prompt.brilho!.ActiveSelf);
        b.Menu.Toca("UI/Prompt/Container/Tela/AbreBauOuro/BotaoComprar");
        b.Menu.Espera(0.5f);
        Assert.True(b.Menu.No("UI/Prompt/Container/Tela/SemOuro").ActiveInHierarchy);
        Assert.Equal(Localization.Get("semOuro"), b.Menu.Prompt.tituloTexto!.Text);
        Assert.Equal(63, SaveStore.Load("ouro", 0));
        Assert.False(b.Slot(2).podeAbrir);
    }

    [Fact]
    public void A_watched_advert_takes_half_an_hour_off_and_plans_the_reminder_again_while_the_prompt_stays()
    {
        using var b = new MenuDeBaus(90, [(1, TimeSpan.FromHours(3))], MenuDeBaus.Chave(1, 2, 3));
        b.Menu.Abre();
        b.Toca(1);
        b.Menu.Espera(0.5f);
        Assert.Equal(12, b.Prompt.custoAbrir);
        // Calls the hook that an advert's reward goes through, which answers true when the open
        // prompt took the reward. Three hours at 12 gold become two and a half at 10.
        Assert.True(Kordavo.Game.Ads.ControlaAds.retiraMeiaHora!());
        Assert.Equal(b.Agora.AddHours(2.5), SaveStore.Load("tempoBau1", DateTime.MinValue));
        Assert.Equal(10, b.Prompt.custoAbrir);
        Assert.Equal(10, b.Slot(1).custoAbrir);
        Assert.True(b.Prompt.Node.ActiveInHierarchy);
        Assert.Equal(b.Agora.AddHours(2.5).ToUniversalTime(), Assert.Single(b.Notificacoes_.Agendadas, n => n.Id == NotificacaoDeBau.Id).Quando);

        // Once the prompt has closed, an advert's reward is not this prompt's.
        b.Menu.Prompt.Fechar();
        // Gives the prompt time to finish closing; the hook must refuse only after that.
        b.Menu.Espera(0.6f);
        Assert.False(Kordavo.Game.Ads.ControlaAds.retiraMeiaHora!());
    }

    [Fact]
    public void The_countdown_reads_the_clock_each_second_and_the_chest_turns_ready_when_it_runs_out()
    {
        using var b = new MenuDeBaus(90, [(4, TimeSpan.FromSeconds(62))], MenuDeBaus.Chave(4, 2, 1));
        b.Menu.Abre();
        Assert.Equal("01m 02s", b.Slot(4).cronometroTexto!.Text);
        Assert.Equal(4, ChecaBaus.Instance!.qualBauEsperando);
        b.Passa(TimeSpan.FromSeconds(61));
        Assert.Equal("01s", b.Slot(4).cronometroTexto!.Text);
        // The price does not reach zero while any time is left: one second still costs 1 gold.
        Assert.Equal(1, b.Slot(4).custoAbrir);
        b.Passa(TimeSpan.FromSeconds(1));
        Assert.True(b.Slot(4).podeAbrir);
        Assert.True(b.Slot(4).abrir!.ActiveSelf);
        Assert.Equal(0, ChecaBaus.Instance.qualBauEsperando);
        // When the time runs out, the slot saves an end one minute in the past. Here the end was
        // 10:01:02, the clock now reads 10:01:02, and the save holds 10:00:02.
        Assert.Equal(b.Agora.AddMinutes(-1), SaveStore.Load("tempoBau4", DateTime.MinValue));
    }

    [Fact]
    public void Offline_an_occupied_slot_shows_its_marker_and_ignores_taps_until_the_clock_is_back()
    {
        using var b = new MenuDeBaus(Chaves(MenuDeBaus.Chave(2, 1, 2)));
        b.Offline = true;
        // The slots look at the connection only when checked, so the change needs this call to
        // show.
        b.VerificaTodos();
        Assert.True(b.Slot(2).offline!.ActiveSelf);
        Assert.False(b.Slot(2).col!.IsEnabled);
        b.Offline = false;
        b.VerificaTodos();
        Assert.False(b.Slot(2).offline!.ActiveSelf);
        Assert.True(b.Slot(2).col!.IsEnabled);
    }

    [Fact]
    public void The_guided_chest_of_the_first_match_is_ready_at_once_and_opening_it_moves_the_tutorial_on()
    {
        // An end 300 hours away would keep any other chest shut; at tutorial step 10 slot 1 is
        // ready regardless, even in state 1.
        using var b = new MenuDeBaus(10, [(1, TimeSpan.FromHours(300))], MenuDeBaus.Chave(1, 1, 2));
        Assert.True(b.Slot(1).podeAbrir);
        b.Menu.Abre();
        b.Toca(1);
        Assert.Equal(11, SaveStore.Load("tutorial", 0));
        // The default of -1 tells a slot saved as empty from a key that is missing.
        Assert.Equal(0, SaveStore.Load("bau1", -1));
        Assert.True(b.Tela.Node.ActiveSelf);
        Assert.Equal(2, ListaDeBaus.Instance!.bauAtual);
    }
}
