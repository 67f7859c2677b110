/*
 * Drives the free and hero cases of the menu with a fake advert provider and a fixed clock, then
 * reads the saved counters, balances and window times. Each menu test builds its menu through
 * Menu, moves time or saved keys, lets the controllers check their state, and compares the store
 * with what the widgets show. The payout formula is tested alone, with a fixed draw in place of
 * chance.
 */
using Kordavo.Engine;
using Kordavo.Game.Ads;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;
using Kordavo.Game.Tests.Resultados;

namespace Kordavo.Game.Tests.Ads;

/// <summary>The free case's advert ladder and windows, the hero case's rest and wins, and what a case pays.</summary>
public class MaletasTests
{
    private static readonly DateTime Agora = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock is fixed and the provider replaced in the set-up callback, so the tests can
    /// compare exact times and finish videos on demand.
    /// </summary>
    private static MenuDeTeste Menu(AnuncioFalso anuncio, params (string, object)[] chaves) => new(90, () =>
    {
        ServicosDoJogo.Atual.Relogio.Fixa(Agora);
        ControlaAds.Instance!.UsaProvedor(anuncio);
    }, chaves);

    /// <summary>
    /// Base gold is 1 for the free case and 10 for the hero one: 1 × 1.5 = 1.5 pays 2, and 10 × 2.5
    /// pays 25. Money multiplies the draw, so 20 × 1.5 pays 30.
    /// </summary>
    [Theory]
    [InlineData(ConteudoDaMaleta.Free, 1f, 1, 20)]
    [InlineData(ConteudoDaMaleta.Free, 1.5f, 2, 30)]
    [InlineData(ConteudoDaMaleta.Hero, 1.5f, 15, 150)]
    [InlineData(ConteudoDaMaleta.Hero, 2.5f, 25, 250)]
    public void A_case_pays_its_gold_and_money_times_the_stage_multiplier_halves_to_even(int qual, float m, int ouro, int dinheiro)
    {
        // The draw answers the middle of its range: 20 of 10..30, 100 of 50..199 (rounded down).
        Assert.Equal((ouro, dinheiro), ConteudoDaMaleta.Sorteia(qual, m, (a, b) => qual == ConteudoDaMaleta.Free ? 20 : 100));
    }

    [Fact]
    public void Seven_videos_climb_the_ladder_pay_its_steps_and_the_seventh_opens_the_free_case()
    {
        var anuncio = new AnuncioFalso();
        using var m = Menu(anuncio);
        m.Espera(2f);
        // Read before the first video, because the totals below are checked as differences from
        // these balances.
        var (dinheiro, ouro) = (SaveStore.Load("dinheiro", 0), SaveStore.Load("ouro", 0));
        m.Toca("UI/Secoes/Jogar/MaletaFree");
        m.Espera(0.5f);
        var ladder = ControlaTelaAdsBau.Instance!;
        for (var i = 0; i < 7; i++)
        {
            ladder.VeAd();
            anuncio.Completa();
            m.Espera(1.2f);
        }
        Assert.Equal(7, SaveStore.Load("adsVistos", 0));
        Assert.False(ladder.Node.ActiveSelf);
        var tela = ControlaTelaMaletas.Instance!;
        Assert.True(tela.Node.ActiveSelf);
        // Six videos pay directly, three in gold (2, 3, 5) and three in money (50, 100, 150); the
        // seventh pays through the case, whose amounts tela holds.
        Assert.Equal(ouro + 2 + 3 + 5 + tela.ouro, SaveStore.Load("ouro", 0));
        Assert.Equal(dinheiro + 50 + 100 + 150 + tela.dinheiro, SaveStore.Load("dinheiro", 0));
        Assert.InRange(tela.dinheiro, 10, 30);

        // All seven watched: seven ticks, no watch button, the big countdown; a video request does nothing.
        ladder.Node.SetActive(true);
        Assert.All(ladder.checks, c => Assert.True(c.ActiveSelf));
        Assert.False(ladder.botaoVer!.ActiveSelf);
        Assert.True(ladder.cronometroGrande!.ActiveSelf);
        var carregamentos = anuncio.Carregamentos;
        ladder.VeAd();
        Assert.False(anuncio.NaTela);
        var free = ControlaMaletaFree.Instance!;
        Assert.True(free.pegouTodos);
        Assert.False(free.brilho!.ActiveSelf);
        Assert.Equal(carregamentos, anuncio.Carregamentos);
    }

    [Fact]
    public void A_new_window_brings_the_ladder_back_to_zero()
    {
        using var m = Menu(new AnuncioFalso());
        m.Espera(2f);
        SaveStore.Save("adsVistos", 7);
        // The window still has a minute to run, so Verifica must keep the count at 7.
        SaveStore.Save("tempoBauFree", Agora.AddMinutes(1));
        ControlaMaletaFree.Instance!.Verifica();
        Assert.Equal(7, SaveStore.Load("adsVistos", 0));
        Assert.True(ControlaMaletaFree.Instance.pegouTodos);
        // One second past the window's end. Verifica is not called this time: the menu has to
        // notice by itself within 1.1 s.
        ServicosDoJogo.Atual.Relogio.Fixa(Agora.AddMinutes(1).AddSeconds(1));
        m.Espera(1.1f);
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, SaveStore.Load("adsVistos", -1));
        Assert.Equal(Agora.AddMinutes(1).AddSeconds(1) + ControlaMaletaFree.Janela, SaveStore.Load("tempoBauFree", DateTime.MinValue));
        Assert.False(ControlaMaletaFree.Instance.pegouTodos);
        Assert.True(ControlaMaletaFree.Instance.brilho!.ActiveSelf);
    }

    [Fact]
    public void After_its_rest_one_win_shows_a_bar_of_24_and_ten_wins_open_the_hero_case_which_rests_again()
    {
        using var m = Menu(new AnuncioFalso(), ("vitoriasBauHero", 1));
        m.Espera(2f);
        // A rest that ended an hour ago lets wins count towards the bar.
        SaveStore.Save("tempoBauHero", Agora.AddHours(-1));
        var hero = ControlaMaletaHero.Instance!;
        hero.Verifica();
        Assert.True(hero.preenchendo);
        Assert.Equal((24f, "1/10"), (hero.barra!.Width, hero.qtdVitoriasTexto!.Text));
        SaveStore.Save("vitoriasBauHero", 10);
        hero.Verifica();
        Assert.True(hero.podeAbrir);
        m.Toca("UI/Secoes/Jogar/MaletaHero");
        Assert.True(ControlaTelaMaletas.Instance!.Node.ActiveSelf);
        // Opening spends the ten wins and starts the next rest from the fixed time.
        Assert.Equal((0, Agora + ControlaMaletaHero.Descanso), (SaveStore.Load("vitoriasBauHero", -1), SaveStore.Load("tempoBauHero", DateTime.MinValue)));
        Assert.False(hero.podeAbrir || hero.preenchendo);
        Assert.True(hero.tempoTexto!.ActiveSelf);
    }
}
