/*
 * Covers the shop's daily period: which items are locked, when the daily button hides, how the
 * countdown reads and what a new period resets. The fixture stores the period's end relative to a
 * clock that moves only when a test moves it, then starts the shop, so many tests can check the
 * state right after construction. The rest tap through the menu, advance the clock with Passa, or
 * switch between offline and online.
 */
using Kordavo.Engine.Testing;
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Loja;

public class OfertasDiariasTests
{
    /// <summary>
    /// Kept in catalogue order. The fixture's draw takes the first candidate, so an offer stored as
    /// [1] that turns into [0] proves a new draw.
    /// </summary>
    private static readonly int[] Raras = CatalogoGuitarras.Todas.Where(g => g.raridade == VariaveisGuitarras.Raridade.Rara).Select(g => g.id).ToArray();
    private static readonly int[] Lendarias = CatalogoGuitarras.Todas.Where(g => g.raridade == VariaveisGuitarras.Raridade.Lendaria).Select(g => g.id).ToArray();

    /// <summary>
    /// Locks in the order free gold, rare, legendary, matching promoDiaria1 to promoDiaria3. The
    /// array is a copy of the state at the time of the call.
    /// </summary>
    private static bool[] Travas(MenuDeLoja l) => l.Loja.travaDiaria.Select(t => t!.ActiveSelf).ToArray();

    // Items already taken this period -> which stay locked; only all three mark the period as seen.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void The_locks_follow_the_taken_items_and_all_three_mark_the_period_seen(bool um, bool dois, bool tres)
    {
        using var l = new MenuDeLoja(TimeSpan.FromHours(5), ("promoDiaria1", um), ("promoDiaria2", dois), ("promoDiaria3", tres), ("guitarraPromo1", Raras[0]), ("guitarraPromo3", Lendarias[0]));
        Assert.Equal(new[] { um, dois, tres }, Travas(l));
        // A taken item has its lock shown and its collider off, so the two arrays are opposites.
        Assert.Equal(new[] { !um, !dois, !tres }, l.Loja.colDiaria.Select(c => c!.IsEnabled).ToArray());
        var todas = um && dois && tres;
        // The key itself is checked: with one or two items taken, viuDiaria must not exist at all.
        Assert.Equal(todas, SaveStore.KeyExists("viuDiaria"));
        Assert.Equal(!todas, l.Loja.botaoDiaria!.ActiveSelf);
    }

    [Fact]
    public void Taking_the_free_gold_and_buying_both_offers_hides_the_daily_button_until_the_next_period()
    {
        using var l = new MenuDeLoja(TimeSpan.FromHours(3), ("ouro", 100), ("guitarraPromo1", Raras[1]), ("guitarraPromo3", Lendarias[1]));
        l.AbreLoja();
        Assert.True(l.Loja.botaoDiaria!.ActiveSelf);
        l.Menu.Toca(MenuDeLoja.Gratis);
        l.Menu.Toca(MenuDeLoja.Rara);
        Assert.True(l.Loja.botaoDiaria.ActiveSelf);
        l.Menu.Toca(MenuDeLoja.Lendaria);
        Assert.True(SaveStore.Load("viuDiaria", false));
        Assert.False(l.Loja.botaoDiaria.ActiveSelf);
        // 5 gold come in, 20 and 45 go out, leaving 40.
        Assert.Equal(100 + 5 - 20 - 45, SaveStore.Load("ouro", 0));

        // The next period brings the button back with everything unlocked.
        l.Passa(TimeSpan.FromHours(3), 2.1f);
        // The clock now stands exactly at the stored end, so a period with zero time left already
        // counts as over. The key is removed, not set to false.
        Assert.False(SaveStore.KeyExists("viuDiaria"));
        Assert.True(l.Loja.botaoDiaria.ActiveSelf);
        Assert.Equal(new[] { false, false, false }, Travas(l));
    }

    [Fact]
    public void A_period_over_when_the_shop_starts_unlocks_everything_and_draws_new_guitars()
    {
        // The fixture's draw picks the first candidate, so the old offers are the second ones.
        using var l = new MenuDeLoja(TimeSpan.FromMinutes(-10), ("promoDiaria1", true), ("promoDiaria2", true), ("promoDiaria3", true), ("viuDiaria", true), ("guitarraPromo1", Raras[1]), ("guitarraPromo3", Lendarias[1]));
        // Loading with a default of true means that false can come only from a stored value, so
        // the flags were really written back.
        Assert.Equal(new[] { false, false, false }, Enumerable.Range(1, 3).Select(i => SaveStore.Load("promoDiaria" + i, true)).ToArray());
        Assert.False(SaveStore.KeyExists("viuDiaria"));
        Assert.Equal((Raras[0], Lendarias[0]), (SaveStore.Load("guitarraPromo1", 0), SaveStore.Load("guitarraPromo3", 0)));
        // The new period runs 24 hours from now, not from the old end, which would leave 23 h 50
        // min.
        Assert.Equal(l.Agora.AddHours(24), SaveStore.Load("tempoFimPromoDiaria", DateTime.MinValue));
        Assert.Equal(new[] { false, false, false }, Travas(l));
        Assert.Equal(CatalogoGuitarras.Guitarra(Raras[0])!.nome, l.Loja.guitarra1!.nomeGuitarra!.Text);
        Assert.Equal(CatalogoGuitarras.Guitarra(Lendarias[0])!.nome, l.Loja.guitarra2!.nomeGuitarra!.Text);
    }

    [Fact]
    public void A_new_save_gets_its_first_offers_the_first_time_the_shop_runs()
    {
        // A new save's period ended a second before it was made, so the first check draws the guitars.
        using var l = new MenuDeLoja(TimeSpan.FromSeconds(-1));
        Assert.Contains(SaveStore.Load("guitarraPromo1", 0), Raras);
        Assert.Contains(SaveStore.Load("guitarraPromo3", 0), Lendarias);
        Assert.False(string.IsNullOrEmpty(l.Loja.guitarra1!.nomeGuitarra!.Text));
    }

    // Time left -> the countdown after "terminaEm".
    [Theory]
    [InlineData(3900, "01h 05m")]
    [InlineData(3540, "59m 00s")]
    [InlineData(45, "45s")]
    [InlineData(86400, "24h 00m")]
    public void The_countdown_reads_hours_and_minutes_then_minutes_and_seconds_then_seconds(int segundos, string esperado)
    {
        using var l = new MenuDeLoja(TimeSpan.FromSeconds(segundos), ("guitarraPromo1", Raras[0]), ("guitarraPromo3", Lendarias[0]));
        // The fixture's clock has not moved since the end was stored, so the text can be compared
        // to the second.
        Assert.Equal(Localization.Get("terminaEm") + " " + esperado, l.Contagem);
    }

    [Fact]
    public void A_countdown_that_runs_out_while_the_game_stays_open_starts_the_next_period()
    {
        using var l = new MenuDeLoja(TimeSpan.FromSeconds(3), ("promoDiaria1", true), ("guitarraPromo1", Raras[0]), ("guitarraPromo3", Lendarias[0]));
        Assert.True(Travas(l)[0]);
        // The three seconds are used up on the way and the remaining steps eat into the new 24
        // hours, so the text is already 23h 59m. Going second by second lets the tick see the end
        // pass as it would in an open game.
        for (var i = 0; i < 5; i++) l.Passa(TimeSpan.FromSeconds(1));
        Assert.False(SaveStore.Load("promoDiaria1", true));
        Assert.False(Travas(l)[0]);
        Assert.Equal(Localization.Get("terminaEm") + " 23h 59m", l.Contagem);
    }

    [Fact]
    public void Offline_the_daily_offers_wait_behind_the_overlay_and_come_back_with_the_clock()
    {
        using var l = new MenuDeLoja(TimeSpan.FromMinutes(-5), 90, true, ("promoDiaria1", true), ("guitarraPromo1", Raras[0]));
        Assert.Equal(TelaOffline.Motivo.Offline, l.Overlay.motivo);
        Assert.True(l.Overlay.telaOffline!.ActiveSelf);
        Assert.True(l.Overlay.botaoTentar!.ActiveSelf);
        Assert.Equal("", l.Contagem);
        // The over period is left alone while there is no trusted time.
        Assert.True(SaveStore.Load("promoDiaria1", false));
        Assert.Equal(l.Agora.AddMinutes(-5), SaveStore.Load("tempoFimPromoDiaria", DateTime.MinValue));

        l.Offline = false;
        // Changing Offline only alters the answer the shop gets when it asks; this callback is
        // what makes it look again. The period, over for five minutes, is then renewed at once.
        ServicosDoJogo.Atual.AoFicarOnline!.Invoke();
        Assert.False(l.Overlay.telaOffline.ActiveSelf);
        Assert.False(SaveStore.Load("promoDiaria1", true));
        Assert.StartsWith(Localization.Get("terminaEm"), l.Contagem);
    }

    [Fact]
    public void Before_the_tutorial_reaches_the_shop_the_daily_offers_wait_without_a_retry()
    {
        // Online with an ended period, so tutorial step 50 is what holds the offers back. A retry
        // could not help, and no guitar is drawn yet.
        using var l = new MenuDeLoja(TimeSpan.FromMinutes(-5), 50, false);
        Assert.Equal(TelaOffline.Motivo.Tutorial, l.Overlay.motivo);
        Assert.False(l.Overlay.botaoTentar!.ActiveSelf);
        Assert.Equal(Localization.Get("lojaTutorial"), l.Overlay.texto!.Text);
        Assert.False(SaveStore.KeyExists("guitarraPromo1"));
    }

    [Fact]
    public void A_retry_that_never_hears_back_gives_the_button_back()
    {
        using var l = new MenuDeLoja(TimeSpan.FromHours(1), 90, true);
        var tentativas = 0;
        // Counts the attempts and reports each as started, while Offline stays true, so no answer
        // ever arrives.
        l.Overlay.tentaNovamente = () => ++tentativas > 0;
        l.AbreLoja();
        l.Menu.Toca(MenuDeLoja.Lista + "OfertaDiaria/Offline/Tentar");
        Assert.Equal(1, tentativas);
        Assert.False(l.Overlay.colTentar!.IsEnabled);
        // The button is off while an attempt is pending, and once EsperaTentativa has passed it
        // must work again, or the player would be stuck behind the overlay.
        l.Menu.Espera(TelaOffline.EsperaTentativa + 0.5f);
        Assert.True(l.Overlay.colTentar.IsEnabled);
        Assert.True(l.Overlay.telaOffline!.ActiveSelf);
        l.Menu.Toca(MenuDeLoja.Lista + "OfertaDiaria/Offline/Tentar");
        Assert.Equal(2, tentativas);
    }

    [Fact]
    public void The_play_tabs_gift_opens_the_shop_on_its_daily_offers_even_after_a_scroll_down()
    {
        using var l = new MenuDeLoja(TimeSpan.FromHours(2), ("guitarraPromo1", Raras[0]), ("guitarraPromo3", Lendarias[0]));
        l.Menu.Abre();
        // The top bar's money first scrolls the shop down to the cash packs.
        l.Menu.Toca("UI/Topo/Dinheiro");
        l.Menu.Espera(1.5f);
        Assert.Equal(ControlaMenu.Loja, l.Menu.Menu.qualBotaoAtual);
        // The free gold is scrolled out of reach here. This makes the last tap meaningful: it can
        // land only if the gift button brings the list back to the daily offers.
        Assert.DoesNotContain(MenuDeLoja.Gratis, l.Menu.Host.TappableWidgets());
        l.Menu.Menu.Clique(ControlaMenu.Jogar, false);
        l.Menu.Espera(1f);
        l.Menu.Toca("UI/Secoes/Jogar/BotaoDiaria");
        l.Menu.Espera(1.5f);
        Assert.Equal(ControlaMenu.Loja, l.Menu.Menu.qualBotaoAtual);
        l.Menu.Toca(MenuDeLoja.Gratis);
        Assert.True(SaveStore.Load("promoDiaria1", false));
    }
}
