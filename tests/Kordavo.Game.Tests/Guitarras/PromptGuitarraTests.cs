/*
 * Drives the guitar prompt and the upgrade screen through the menu that SecaoGuitarras builds. A
 * test passes the save keys it needs, AbrePrompt opens the prompt from the card, and Abre then
 * either upgrades at once or, when money is short, opens the prompt where CompraComOuro covers the
 * gap with gold. Results are read both from the labels and from SaveStore, since the save changes
 * at once while the screens animate. The Espera calls let those animations run, so their lengths
 * matter to the assertions that follow.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Guitarras;

/// <summary>The guitar prompt at each level, its price, covering missing money with gold, and the upgrade screen.</summary>
public class PromptGuitarraTests
{
    /// <summary>
    /// Guitar 20 has no save key here, so its level is 0. The stats still come from index 0 of the
    /// level arrays, which is level 1, while the level label uses Nivel(0).
    /// </summary>
    [Fact]
    public void A_guitar_not_owned_shows_its_level_1_stats_without_bar_or_upgrade_button()
    {
        using var s = new SecaoGuitarras();
        var p = s.AbrePrompt(20);
        var r = CatalogoGuitarras.Guitarra(20)!;
        Assert.False(p.barra!.Node.ActiveSelf);
        Assert.False(p.botaoUpgrade!.ActiveSelf);
        Assert.Equal(r.pontosHabilidade.ToString(), p.habilidadeTexto!.Text);
        Assert.Equal("x" + TextosGuitarra.Numero(r.multiplicadorFans[0]), p.fansTexto!.Text);
        Assert.Equal(r.pontosResistencia[0].ToString(), p.hpTexto!.Text);
        Assert.Equal(EstiloGuitarras.Nivel(0) + "/10", p.qualNivelTexto!.Text);
    }

    [Fact]
    public void With_enough_cards_the_prompt_shows_the_next_level_s_gains_and_a_white_price()
    {
        // Guitar 1 needs 50 cards to leave level 2, so this is exactly enough, and the fixture's
        // 100000 money covers the price of 700. The green part is the gain alone: 5500 + 600 gives
        // the 6100 shown after the same upgrade in a later test.
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 2), ("cartas1", 50)]);
        var p = s.AbrePrompt(1);
        Assert.True(p.botaoUpgrade!.ActiveSelf);
        Assert.Equal(("700", Color.white, true), (p.precoTexto!.Text, p.precoTexto.Color, p.podeUpgarde));
        Assert.Equal("5500 + [7FFF00]600[-]", p.habilidadeTexto!.Text);
        Assert.Equal("x1.1 + [7FFF00]0.1[-]", p.fansTexto!.Text);
        Assert.Equal("50 + [7FFF00]10[-]", p.hpTexto!.Text);
        Assert.Equal(ControlaPromptGuitarra.LarguraBarra, p.barra!.barraUpgrade!.Width);
        Assert.True(p.colMax!.IsEnabled);

        // The max-level preview shows the top level while held and gives the prompt's own values back.
        var ver = p.Node.GetComponent<VerNivelMaximo>()!;
        ver.Pressiona(true);
        // The level arrays start at level 1, so index 9 holds the values of level 10.
        Assert.Equal(CatalogoGuitarras.Guitarra(1)!.pontosResistencia[9].ToString(), p.hpTexto.Text);
        ver.Pressiona(false);
        Assert.Equal("50 + [7FFF00]10[-]", p.hpTexto.Text);
    }

    [Fact]
    public void At_level_10_the_prompt_shows_a_full_bar_the_bare_card_count_and_no_upgrade_button()
    {
        // At the top level there is no next requirement, so the 12 left-over cards appear without
        // a slash and the bar is full whatever their number.
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 10), ("cartas1", 12)]);
        var p = s.AbrePrompt(1);
        Assert.EndsWith(" 10/10", p.qualNivelTexto!.Text);
        Assert.Equal(("12", ControlaPromptGuitarra.LarguraBarra), (p.barra!.qtdCartasTexto!.Text, (int)p.barra.barraUpgrade!.Width));
        Assert.False(p.botaoUpgrade!.ActiveSelf);
        Assert.True(p.max!.ActiveSelf);
        Assert.False(p.colMax!.IsEnabled);
        Assert.Equal(CatalogoGuitarras.Guitarra(1)!.pontosResistencia[9].ToString(), p.hpTexto!.Text);
    }

    [Fact]
    public void Without_the_money_the_price_is_red_and_the_button_opens_the_not_enough_money_prompt()
    {
        // The fixture lists its own 100000 money before these keys, so the 100 given here is the
        // value that stays in the save. It is short of the 700 price, and the failed attempt must
        // change neither money nor level.
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 2), ("cartas1", 50), ("dinheiro", 100)]);
        var p = s.AbrePrompt(1);
        Assert.Equal(new Color(1, 0, 0, 1), p.precoTexto!.Color);
        p.Abre();
        s.Espera(0.5f);
        Assert.Same(p.promptSemDinheiro, s.Menu.Prompt.qualPromptAberto);
        Assert.False(s.Upgrade.Node.ActiveSelf);
        Assert.Equal((100, 2), (SaveStore.Load("dinheiro", 0), SaveStore.Load("guitarra1", 0)));
    }

    [Fact]
    public void An_upgrade_of_1000_with_940_in_hand_asks_3_gold_and_goes_through()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("cartas1", 40), ("dinheiro", 940), ("ouro", 10)]);
        var p = s.AbrePrompt(1);
        // The price is changed on the record after the prompt was drawn, so VerificaUpgrade has to
        // run again before Abre sees 1000 instead of the catalogue price.
        p.variaveis!.precoUpgrade[0] = 1000;
        p.VerificaUpgrade();
        p.Abre();
        s.Espera(0.5f);
        var compra = CompraComOuro.Instance!;
        // 1000 - 940 leaves 60 missing, and (60 + 24) / 25 is 3 in whole numbers. Paying takes the
        // 940 money down to 0 and the gold from 10 to 7.
        Assert.Equal((60, 3, "3"), (compra.faltaEmDinheiro, compra.valorOuro, compra.precoTexto!.Text));
        compra.Comprar();
        s.Espera(2f);
        Assert.Equal((0, 7), (SaveStore.Load("dinheiro", -1), SaveStore.Load("ouro", -1)));
        Assert.Equal((2, 0), (SaveStore.Load("guitarra1", 0), SaveStore.Load("cartas1", -1)));
        Assert.True(s.Upgrade.Node.ActiveSelf);
        Assert.False(p.comprouComOuro);
    }

    /// <summary>
    /// The price from level 1 is 300, so a balance of 300 - falta is short by exactly falta. 25
    /// missing costs 1 gold, but 76 already starts a fourth block: (76 + 24) / 25 is 4, more than
    /// the 3 gold in hand, so nothing is spent.
    /// </summary>
    [Theory]
    [InlineData(60, 3, true)]
    [InlineData(25, 1, true)]
    [InlineData(76, 3, false)]
    public void Gold_covers_every_started_25_money_and_without_it_the_shop_opens(int falta, int ouro, bool temOuro)
    {
        Assert.Equal((falta + 24) / 25, CompraComOuro.OuroPara(falta));
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("cartas1", 40), ("dinheiro", 300 - falta), ("ouro", ouro)]);
        var p = s.AbrePrompt(1);
        p.Abre();
        s.Espera(0.5f);
        var compra = CompraComOuro.Instance!;
        Assert.Equal(temOuro, compra.temOuro);
        compra.Comprar();
        s.Espera(1f);
        Assert.Equal(temOuro ? 2 : 1, SaveStore.Load("guitarra1", 0));
        Assert.Equal(temOuro ? ouro - CompraComOuro.OuroPara(falta) : ouro, SaveStore.Load("ouro", -1));
        if (!temOuro) Assert.Equal(ControlaMenu.Loja, s.Menu.Menu.qualBotaoAtual);
    }

    [Fact]
    public void When_the_money_arrived_meanwhile_paying_takes_the_price_and_no_gold()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("cartas1", 40), ("dinheiro", 100), ("ouro", 50)]);
        var p = s.AbrePrompt(1);
        p.Abre();
        s.Espera(0.5f);
        // Adds 900 to the 100 in hand while the gold prompt is already open. Comprar must look at
        // the balance again: 1000 - 300 leaves 700, and the 50 gold stay untouched.
        ControlaDinheiro.Instance!.AtualizaDinheiro(900);
        CompraComOuro.Instance!.Comprar();
        s.Espera(1f);
        Assert.Equal((700, 50, 2), (SaveStore.Load("dinheiro", -1), SaveStore.Load("ouro", -1), SaveStore.Load("guitarra1", 0)));
    }

    [Fact]
    public void The_upgrade_spends_the_cards_at_once_and_counts_them_down_to_zero()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 2), ("cartas1", 57), ("dinheiro", 1000)]);
        var p = s.AbrePrompt(1);
        p.Abre();
        // Checked before any wait, so the save cannot depend on the animation: 57 - 50 cards,
        // level 3 and 1000 - 700 money. The label still starts from the full 50.
        Assert.Equal((7, 3, 300), (SaveStore.Load("cartas1", -1), SaveStore.Load("guitarra1", 0), SaveStore.Load("dinheiro", -1)));
        var u = s.Upgrade;
        Assert.Equal("50/50", u.cartasTexto!.Text);
        s.Espera(1.4f);
        // The range leaves out both 50 and 0, which proves that the count is under way at this
        // moment and does not jump to its end.
        Assert.InRange(int.Parse(u.cartasTexto.Text.Split('/')[0]), 1, 49);
        s.Espera(1f);
        Assert.Equal("0/50", u.cartasTexto.Text);
        Assert.Equal("6100", u.habilidadeTexto!.Text);
        Assert.Equal("60", u.hpTexto!.Text);
        Assert.Equal(EstiloGuitarras.Nivel(3), u.qualNivelTexto!.Text);
        // The card, the panel and the prompt show the new level.
        Assert.Equal(EstiloGuitarras.Nivel(3), s.Carta(1).qualNivelTexto!.Text);
        Assert.Equal(3, s.Tela.guitaPop!.qualNivel);
        // Level 3 asks for 60 cards and only 7 are left, so the button goes away and the section's
        // upgrade count falls to 0.
        Assert.Equal("7/60", p.barra!.qtdCartasTexto!.Text);
        Assert.False(p.botaoUpgrade!.ActiveSelf);
        Assert.Equal(0, s.Tela.qtdUpgrades);

        u.Fechar();
        s.Espera(1f);
        Assert.False(u.Node.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_to_level_10_leaves_the_prompt_at_its_maximum()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 9), ("cartas1", 310)]);
        var p = s.AbrePrompt(1);
        p.Abre();
        s.Espera(2f);
        Assert.Equal(10, SaveStore.Load("guitarra1", 0));
        // The 10 here is the number of cards left, not the level: leaving level 9 takes 300 of the
        // 310.
        Assert.Equal(("10", ControlaPromptGuitarra.LarguraBarra), (p.barra!.qtdCartasTexto!.Text, (int)p.barra.barraUpgrade!.Width));
        Assert.False(p.botaoUpgrade!.ActiveSelf);
        Assert.True(p.max!.ActiveSelf);
    }

    [Theory]
    [InlineData(55, true)]
    [InlineData(60, false)]
    public void During_the_tutorial_s_upgrade_steps_the_upgrade_screen_offers_play_instead_of_back(int passo, bool jogar)
    {
        using var s = new SecaoGuitarras(passo, ("guitarra1", 1), ("cartas1", 40));
        var p = s.AbrePrompt(1);
        p.Abre();
        s.Espera(1.2f);
        // Both buttons are told apart by scale, 1 for shown and 0 for hidden; the last argument
        // compares to three decimals, so a tween's rounding does not matter.
        Assert.Equal(jogar ? 1f : 0f, s.Upgrade.botaoJogar!.LocalScale.X, 3);
        Assert.Equal(jogar ? 0f : 1f, s.Upgrade.botaoVolta!.LocalScale.X, 3);
    }

    [Fact]
    public void The_back_key_closes_the_upgrade_screen_first_and_then_the_prompt()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 1), ("cartas1", 40)]);
        var p = s.AbrePrompt(1);
        p.Abre();
        s.Espera(0.2f);
        // Two presses without a frame between them must close the upgrade screen only. The prompt
        // below stays open until a further press, made once the screen has gone.
        s.Menu.Back.Voltar();
        s.Menu.Back.Voltar();
        s.Espera(1f);
        Assert.False(s.Upgrade.Node.ActiveSelf);
        Assert.True(s.Menu.Prompt.aberto);
        s.Menu.Back.Voltar();
        s.Espera(1f);
        Assert.False(s.Menu.Prompt.aberto);
    }
}
