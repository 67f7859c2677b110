/*
 * Exercises the guitar section as a player sees it, on the menu that SecaoGuitarras opens from a
 * save written by the test. Cards turn their save keys into a state (locked, new, upgradable, in
 * use) and keep the counts qtdUpgrades and qtdNovas on ControlaTelaGuitarras, which decide the
 * badges. Taps go through Seleciona and Usar, and the tests then follow the effect into the save,
 * the style panels and the MoveGuitarras showcase. Save keys changed after opening reach a card
 * only when it is redrawn with VerificaUpgrade.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Guitarras;

/// <summary>The guitar section: cards, badges, the first look at a new guitar, and equipping.</summary>
public class TelaGuitarrasTests
{
    /// <summary>
    /// 195 is the full bar: 39 of 40 cards give 195 * 39 / 40, about 190, and 100 of 50 stays at
    /// 195 rather than growing past it. At level 10 and above there is no requirement, so the bar
    /// is full and the text is the bare count.
    /// </summary>
    [Theory]
    // Guitar 1 (common) needs 40 cards from level 1 and 50 from level 2.
    [InlineData(1, 40, true, "40/40", 195)]
    [InlineData(1, 39, false, "39/40", 190)]
    [InlineData(2, 100, true, "100/50", 195)]
    [InlineData(10, 57, false, "57", 195)]
    [InlineData(12, 3, false, "3", 195)]
    public void A_card_shows_its_progress_and_counts_as_upgradable_exactly_from_the_needed_cards(int nivel, int cartas, bool upgradavel, string texto, int largura)
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", nivel), ("cartas1", cartas)]);
        var c = s.Carta(1);
        // The upgrade and info buttons exclude each other, so exactly one of them is active on an
        // owned card.
        Assert.Equal((upgradavel, !upgradavel), (c.upgrade!.ActiveSelf, c.info!.ActiveSelf));
        Assert.Equal(upgradavel, c.tinhaUpgrade);
        Assert.Equal(upgradavel ? 1 : 0, s.Tela.qtdUpgrades);
        Assert.Equal(texto, c.barra!.qtdCartasTexto!.Text);
        Assert.Equal(largura, c.barra.barraUpgrade!.Width);
        // A level above the top is written back as the top.
        Assert.Equal(Math.Min(nivel, 10), SaveStore.Load("guitarra1", 0));
        Assert.Equal(EstiloGuitarras.Nivel(Math.Min(nivel, 10)), c.qualNivelTexto!.Text);
    }

    [Fact]
    public void A_card_that_falls_short_again_releases_its_upgrade_count_and_a_locked_guitar_shows_its_lock()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("cartas1", 45), ("guitarra4", 1), ("cartas4", 45)]);
        Assert.Equal(2, s.Tela.qtdUpgrades);
        SaveStore.Save("cartas1", 5);
        // The second call matters: a card may give back its share of the count only once, so two
        // redraws take qtdUpgrades from 2 to 1 and not to 0.
        s.Carta(1).VerificaUpgrade();
        s.Carta(1).VerificaUpgrade();
        Assert.Equal(1, s.Tela.qtdUpgrades);
        Assert.Equal("1", s.Tela.numeroUpgrades!.Text);

        var bloqueada = s.Carta(20);
        Assert.False(bloqueada.temGuitarra);
        Assert.True(bloqueada.bloqueada!.ActiveSelf);
        Assert.False(bloqueada.barra!.Node.ActiveSelf);
        Assert.Equal(bloqueada.corNaoTem, bloqueada.fundoGuitarra!.Color);
    }

    [Fact]
    public void The_new_badge_takes_precedence_and_the_first_tap_on_a_new_guitar_opens_its_prompt_once()
    {
        // One upgradable guitar and one new guitar make both counts 1, yet only the badge for new
        // ones may show. The upgrade badge appears once the last new guitar has been looked at.
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("cartas1", 40), ("guitarra7", 1), ("guitarraNova7", 1)]);
        var t = s.Tela;
        Assert.Equal((1, 1), (t.qtdNovas, t.qtdUpgrades));
        Assert.True(t.notNovas!.ActiveSelf);
        Assert.False(t.notUpgrades!.ActiveSelf);
        // Redrawing a new card does not count it twice.
        s.Carta(7).VerificaUpgrade();
        Assert.Equal(1, t.qtdNovas);

        s.Carta(7).Seleciona();
        s.Espera(0.5f);
        Assert.Same(t.promptUpgrade, s.Menu.Prompt.qualPromptAberto);
        Assert.Equal(7, s.Prompt.qualGuitarra);
        // The key is removed rather than set to 0, and with it go the card's mark and its share of
        // qtdNovas.
        Assert.False(SaveStore.KeyExists("guitarraNova7"));
        Assert.False(s.Carta(7).nova!.ActiveSelf);
        Assert.Equal(0, t.qtdNovas);
        Assert.False(t.notNovas.ActiveSelf);
        Assert.True(t.notUpgrades.ActiveSelf);

        // With the prompt closed and the new mark gone, the next tap takes the ordinary path and
        // opens the card's overlay instead of the prompt.
        s.Menu.Prompt.FecharImediatamente();
        s.Carta(7).Seleciona();
        s.Espera(0.5f);
        Assert.False(s.Menu.Prompt.aberto);
        Assert.Equal(1f, s.Carta(7).overlay!.LocalScale.X, 3);
    }

    /// <summary>
    /// Guitar 1 is equipped by the fixture, so its overlay has no use button and is 170 high;
    /// guitar 4 is owned but not in use, and the button makes it 260.
    /// </summary>
    [Theory]
    [InlineData(false, 170f)]
    [InlineData(true, 260f)]
    public void A_card_s_overlay_offers_use_only_for_an_owned_guitar_not_in_use(bool outra, float altura)
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("guitarra4", 1)]);
        var c = s.Carta(outra ? 4 : 1);
        c.Seleciona();
        Assert.Equal(outra, c.usar!.ActiveSelf);
        Assert.Equal(altura, c.overlayFundo!.Height);
    }

    [Fact]
    public void Equipping_moves_the_style_colour_to_the_new_card_and_reloads_only_that_style()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("guitarra4", 1), ("guitarra2", 1), ("guitarra3", 1)]);
        var vitrine = MoveGuitarras.Instance!;
        // These nodes are captured before the swap so that Assert.Same can tell a model left alone
        // from one loaded again with the same look. Pop sits in the showcase's guitarra2 slot,
        // which is why guitarra1 and guitarra3 must keep their children.
        var rock = vitrine.guitarra1!.GetChild(0);
        var heavy = vitrine.guitarra3!.GetChild(0);
        var painelRock = s.Tela.guitaRock!.container!.GetChild(0);
        var antiga = s.Carta(1);
        var nova = s.Carta(4);
        var pop = EstiloGuitarras.Cor(VariaveisGuitarras.Tipo.Pop);
        Assert.Equal(pop, antiga.fundoGuitarra!.Color);

        nova.Seleciona();
        nova.Usar();
        s.Espera(0.3f);

        Assert.Equal(4, SaveStore.Load("popEmUso", 0));
        // Guitars 1 and 4 are both pop, so the old card must lose the style colour, the mark and
        // emUso in the same step in which the new one gains them.
        Assert.Equal((antiga.corTem, false), (antiga.fundoGuitarra.Color, antiga.emUso));
        Assert.Equal((pop, true), (nova.fundoGuitarra!.Color, nova.emUso));
        Assert.Equal((false, true), (antiga.marcaEmUso!.ActiveSelf, nova.marcaEmUso!.ActiveSelf));
        Assert.Same(nova, s.Tela.cartaPop);
        Assert.Equal(4, s.Tela.guitaPop!.qualGuitarra);
        Assert.Equal(4, MoveGuitarras.IdNoSlot(vitrine.guitarra2));
        Assert.Same(rock, vitrine.guitarra1.GetChild(0));
        Assert.Same(heavy, vitrine.guitarra3.GetChild(0));
        Assert.Same(painelRock, s.Tela.guitaRock.container.GetChild(0));
        Assert.Equal(0f, nova.overlay!.LocalScale.X, 3);
    }

    [Fact]
    public void The_owned_count_reads_6_of_39_and_a_tap_on_a_panel_shows_its_upgrade_button()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("cartas1", 62), ("guitarra2", 1), ("guitarra3", 1), ("guitarra4", 1), ("guitarra5", 1), ("guitarra6", 1)]);
        Assert.Equal("6/39", OrganizaGuitarras.Instance!.qtdTexto!.Text);
        s.Tela.guitaPop!.Seleciona();
        s.Espera(0.5f);
        // The pop panel reports tipo 0, so "none selected" needs a value of its own, Nenhum, which
        // leaving the section restores.
        Assert.Equal(0, s.Tela.tipo);
        Assert.Equal(1f, s.Tela.guitaPop.upgrade!.LocalScale.X, 3);
        Assert.Equal(0f, s.Tela.guitaPop.status!.LocalScale.X, 3);
        Assert.Same(s.Carta(1), s.Tela.cartaAtual);
        s.Menu.Menu.Clique(ControlaMenu.Jogar, false);
        s.Espera(0.5f);
        Assert.Equal(ControlaTelaGuitarras.Nenhum, s.Tela.tipo);
        Assert.Equal(1f, s.Tela.guitaPop.status.LocalScale.X, 3);
    }

    [Fact]
    public void On_the_grid_a_drag_up_scrolls_the_cards_and_a_drag_sideways_changes_the_section()
    {
        using var s = new SecaoGuitarras();
        s.Menu.Menu.Clique(ControlaMenu.Guitarras, false);
        s.Espera(1.5f);
        var grade = s.Menu.No("UI/Secoes/Guitarras/Grade");
        var y = grade.LocalPosition.Y;
        // The finger travels 500 units up, and the grid must follow by more than 200 without the
        // menu taking the drag as a change of section.
        s.Menu.Host.Drag(new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(0, 200), 12);
        s.Espera(0.1f);
        Assert.True(grade.LocalPosition.Y > y + 200, "the grid scrolled up");
        Assert.Equal(ControlaMenu.Guitarras, s.Menu.Menu.qualTelaAtual);
        // Flung far past the end, the grid springs back with its last row above the bottom bar.
        for (var i = 0; i < 8; i++) s.Menu.Host.Drag(new System.Numerics.Vector2(0, -600), new System.Numerics.Vector2(0, 600), 6);
        s.Espera(3f);
        var ultima = s.Carta(39).Node.LocalToWorld.Translation.Y;
        // The lower bound is half a card above the bottom bar, because the position is the card's
        // centre; the 1 allows for a spring not quite at rest.
        Assert.InRange(ultima, MenuGuitarras.BaseGrade + MenuGuitarrasCartas.Altura / 2 - 1, MenuGuitarras.TopoGrade);

        s.Menu.Arrasta(700);
        s.Espera(1.5f);
        Assert.Equal(ControlaMenu.Loja, s.Menu.Menu.qualTelaAtual);
    }
}
