/*
 * Plays the chest screen from the tap on a ready slot to the collect button, and checks above all
 * when rewards reach the save. Opening draws the content, empties the slot and saves the prizes at
 * once; the reveal and the closing only show them. The tests therefore compare three things: the
 * save, the screen's own values and the counters, which lag behind until the close. Chests come
 * from a slot, from a new level or from an advert, and end on the same ControlaTelaBaus.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Baus;

public class TelaBausTests
{
    /// <summary>
    /// The guitar that the lowest-value draw must give: the first legendary one in catalogue order.
    /// </summary>
    private static readonly int PrimeiraLendaria = CatalogoGuitarras.Todas.First(g => g.raridade == VariaveisGuitarras.Raridade.Lendaria).id;

    // A single chest whose draw lands on legendary cards, every range at its lowest value.
    private static void SorteioLendario(ControlaTelaBaus tela)
    {
        tela.sorteio = () => 0.995f;
        tela.entre = (a, _) => a;
    }

    [Fact]
    public void Opening_a_ready_chest_empties_its_slot_and_saves_the_rewards_before_the_first_tap()
    {
        // Stage 3 multiplies by 1.5: gold 1 -> 2, money 50 -> 75, one legendary card -> 2.
        using var b = new MenuDeBaus(90, [(2, TimeSpan.FromMinutes(-1))], [.. MenuDeBaus.Chave(2, 2, 1), ("estagio", 3), ("ouro", 10), ("dinheiro", 100)]);
        // Has to come before the tap, because the content is drawn as the chest opens.
        SorteioLendario(b.Tela);
        b.Menu.Abre();
        b.Toca(2);
        Assert.True(b.Tela.Node.ActiveSelf);
        // Defaults of -1 show that the zeros were really written and the keys are not just absent.
        Assert.Equal((0, 0, 0), (SaveStore.Load("bau2", -1), SaveStore.Load("bauTipo2", -1), SaveStore.Load("bauEstagio2", -1)));
        Assert.True(b.Slot(2).disponivel!.ActiveSelf);
        Assert.Equal((12, 175), (SaveStore.Load("ouro", 0), SaveStore.Load("dinheiro", 0)));
        var g = PrimeiraLendaria;
        Assert.Equal(g, b.Tela.guitarraSorteada);
        // A guitar the player did not have is now theirs at level 1, marked new, with its cards.
        Assert.Equal((1, 1, 2), (SaveStore.Load("guitarra" + g, 0), SaveStore.Load("guitarraNova" + g, 0), SaveStore.Load("cartas" + g, 0)));
        Assert.True(b.Tela.novaGuitarra!.ActiveSelf);
        Assert.Equal("x2", b.Tela.premioCartas!.Text);
        // The counters only count up once the screen is closed.
        Assert.Equal(10, ControlaOuro.Instance!.ouroAtual);
    }

    [Fact]
    public void An_owned_guitar_keeps_its_level_and_gains_the_cards()
    {
        var g = PrimeiraLendaria;
        // Type 4 is legendary whatever the draw, so only the ranges need fixing. It gives one
        // card, and stage 1 leaves it at one: 3 + 1 = 4.
        using var b = new MenuDeBaus(90, [(1, TimeSpan.FromMinutes(-1))], [.. MenuDeBaus.Chave(1, 2, 4), ("guitarra" + g, 6), ("cartas" + g, 3), ("estagio", 1)]);
        b.Tela.entre = (a, _) => a;
        b.Menu.Abre();
        b.Toca(1);
        Assert.Equal((6, 0, 4), (SaveStore.Load("guitarra" + g, 0), SaveStore.Load("guitarraNova" + g, 0), SaveStore.Load("cartas" + g, 0)));
        Assert.False(b.Tela.novaGuitarra!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_game_during_the_reveal_loses_nothing_and_pays_nothing_twice()
    {
        using var b = new MenuDeBaus(90, [(3, TimeSpan.FromMinutes(-1))], [.. MenuDeBaus.Chave(3, 2, 2), ("ouro", 0), ("dinheiro", 0)]);
        b.Menu.Abre();
        b.Toca(3);
        b.Menu.Espera(1f);
        b.Menu.Toca(BauNaTela.Toque);
        var (ouro, dinheiro) = (SaveStore.Load("ouro", 0), SaveStore.Load("dinheiro", 0));
        // The draw is left random here, so only the lowest amounts of a type 2 chest, 3 gold and
        // 70 money, can be required.
        Assert.True(ouro >= 3 && dinheiro >= 70);
        // Reloads the menu in the middle of the reveal, without collecting, as a player who quits
        // would leave it.
        b.Menu.Recarrega();
        b.Menu.Abre();
        Assert.Equal((ouro, dinheiro), (SaveStore.Load("ouro", 0), SaveStore.Load("dinheiro", 0)));
        Assert.Equal(0, SaveStore.Load("bau3", -1));
        Assert.False(b.Tela.Node.ActiveSelf);
        // After the reload the counter starts from the saved total, prize included.
        Assert.Equal(ouro, ControlaOuro.Instance!.ouroAtual);
    }

    [Fact]
    public void The_reveal_moves_on_by_itself_shows_collect_last_and_the_close_only_animates_what_was_saved()
    {
        using var r = new Retorno.RetornoDeTeste(chaves: [.. MenuDeBaus.Chave(4, 2, 3), ("ouro", 5), ("dinheiro", 50)]);
        SaveStore.Save("tempoBau4", DateTime.Now.AddMinutes(-1));
        // The end time was saved after the menu had been built, so the slot has to read its keys
        // again to become ready.
        r.Menu.Componente<GerenciaBau>("UI/Secoes/Jogar/Baus/Bau4").Verifica();
        // Puts a recorder in the place of the trails, so the close can be checked by its calls.
        r.Menu.Componente<ControlaTelaBaus>("UI/TelaBaus").rastros = r.Trilhas;
        r.Menu.Abre();
        r.Menu.Toca("UI/Secoes/Jogar/Baus/Bau4");
        var tela = ControlaTelaBaus.Instance!;
        // Taps while the chest arrives do nothing.
        r.Menu.Host.TapPath(BauNaTela.Toque);
        Assert.Equal(0, tela.podeAbrir);
        Assert.True(r.Menu.Host.RunUntil(() => tela.podeAbrir == 1, 2f));
        r.Menu.Toca(BauNaTela.Toque);
        Assert.Equal(2, tela.podeAbrir);
        Assert.True(tela.particulasBau!.ParticleCount > 0, "the chest opened without its burst");
        // No more taps from here: podeAbrir goes from 2 to 3 and to 4 after about three seconds
        // each, then to 5 a second later. Each wait is slightly over the step, so it catches one
        // change and not two.
        r.Espera(3.05f);
        Assert.Equal(3, tela.podeAbrir);
        r.Espera(3.05f);
        Assert.Equal(4, tela.podeAbrir);
        // Collect stays at scale zero until the last step, so it cannot be seen before the cards
        // have been shown.
        Assert.Equal(0f, tela.botaoFechar!.LocalScale.X);
        r.Espera(1.05f);
        Assert.Equal(5, tela.podeAbrir);
        r.Espera(0.5f);
        Assert.Equal(1f, tela.botaoFechar.LocalScale.X, 0.01f);

        var (ouro, dinheiro) = (SaveStore.Load("ouro", 0), SaveStore.Load("dinheiro", 0));
        r.Menu.Toca(BauNaTela.Fechar);
        // The trails carry the chest's own amounts, money first and then gold, not the new totals.
        Assert.Equal([("dinheiro", tela.dinheiro), ("ouro", tela.ouro)], r.Trilhas.Chamadas);
        Assert.Equal((ouro, dinheiro), (ControlaOuro.Instance!.ouroAtual, ControlaDinheiro.Instance!.dinheiroAtual));
        r.Espera(1f);
        Assert.False(tela.Node.ActiveSelf);
        // Read again after the animation, since a close that paid the prize a second time would
        // show here.
        Assert.Equal((ouro, dinheiro), (SaveStore.Load("ouro", 0), SaveStore.Load("dinheiro", 0)));
    }

    [Fact]
    public void A_level_five_chest_collected_on_the_level_screen_opens_here_and_leaves_its_slot_in_the_same_batch()
    {
        var xpPorNivel = DadosDeNivel.Atuais.xpPorNivel;
        // Guards the premise of the test: if the prize table changes and level 5 no longer gives a
        // chest, this fails first and says why.
        Assert.Equal(ControlaTelaNivel.Tipo.Bau, DadosDeNivel.Atuais.premios[ControlaTelaNivel.SlotDoNivel(5)].tipo);
        using var m = new MenuDeTeste(chaves: [("nivel", 4), ("xp", xpPorNivel - 10), ("ouro", 0)]);
        m.Abre();
        // The player stands 10 XP short, so this reaches level 5 exactly.
        ControlaXP.Instance!.AtualizaXP(10);
        // The level's chest waits in the first free slot whether or not "collect" is tapped.
        Assert.Equal((5, 1, ControlaTelaNivel.BauDoNivel), (SaveStore.Load("nivel", 0), SaveStore.Load("bau1", 0), SaveStore.Load("bauTipo1", 0)));
        // The collect button grows in; waiting for nearly full size means that the level screen is
        // ready for the collection.
        Assert.True(m.Host.RunUntil(() => ControlaTelaNivel.Instance is { Node.ActiveSelf: true } t && t.botaoColeta!.LocalScale.X > 0.9f, 6f));
        ControlaTelaNivel.Instance!.ColetarPremio();
        var tela = ControlaTelaBaus.Instance!;
        Assert.True(tela.Node.ActiveSelf);
        Assert.Equal(ControlaTelaNivel.BauDoNivel, ListaDeBaus.Instance!.bauAtual);
        Assert.Equal(0, SaveStore.Load("bau1", -1));
        // The player began with no gold, so the saved total is exactly what the chest paid.
        Assert.Equal(tela.ouro, SaveStore.Load("ouro", 0));
        Assert.True(tela.ouro >= 5);
        Assert.True(m.Componente<GerenciaBau>("UI/Secoes/Jogar/Baus/Bau1").disponivel!.ActiveSelf);
    }

    [Fact]
    public void A_watched_advert_outside_a_chest_prompt_opens_the_bonus_chest_whose_cards_the_stage_does_not_multiply()
    {
        using var b = new MenuDeBaus([("estagio", 5), ("viuAd", 0)]);
        // A draw of 0.5 is well under 0.92, where the bonus chest turns rare, so its cards are
        // common.
        b.Tela.sorteio = () => 0.5f;
        b.Menu.Abre();
        Kordavo.Game.Ads.ControlaAds.Instance!.GiveReward();
        Assert.True(b.Tela.Node.ActiveSelf);
        Assert.Equal(SorteioDoBau.Rewarded, ListaDeBaus.Instance!.bauAtual);
        // Five is the table's own amount for a common bonus chest, still unscaled at stage 5.
        Assert.Equal((5, SorteioDoBau.Comum), (b.Tela.cartas, b.Tela.cartaRaridade));
        Assert.Equal(2, b.Tela.ouro);
    }
}
