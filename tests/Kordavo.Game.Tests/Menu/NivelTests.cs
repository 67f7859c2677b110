/*
 * Checks how earned XP turns into levels, how the bar and the level screen show it, and how the
 * prize reaches the save and then the counters. ControlaXP.AtualizaXP writes the new XP and level
 * first; the bar animation and ControlaTelaNivel follow over later frames, so the tests read the
 * save at once and the screen after a wait. Starting values are passed to MenuDeTeste as save
 * keys, because the menu's components read them when they start. Prizes come from a ring of ten
 * slots in DadosDeNivel.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

public class NivelTests
{
    private static int XpPorNivel => DadosDeNivel.Atuais.xpPorNivel;

    [Fact]
    public void A_credit_past_the_level_fills_the_bar_opens_the_level_screen_and_shows_the_rest()
    {
        // The widths and remainders below are worked out for 10000 XP per level, so a changed
        // setting fails here first.
        Assert.Equal(10000, XpPorNivel);
        using var m = new MenuDeTeste(chaves: [("xp", 9000), ("nivel", 3)]);
        var xp = ControlaXP.Instance!;
        m.Espera(0.1f);
        Assert.Equal(176, xp.barra!.Width);
        xp.AtualizaXP(4000);
        // 9000 + 4000 = 13000 passes the level by 3000. Both keys are checked before any frame
        // runs, so the save does not wait for the animation.
        Assert.Equal(3000, SaveStore.Load("xp", 0));
        Assert.Equal(4, SaveStore.Load("nivel", 0));
        // Input is locked while the bar fills and is free again once the level screen is open.
        Assert.True(Trava.Instance!.Travada);
        var maior = 0f;
        // Stepping frame by frame catches the widest bar before it drops to the remainder. The cap
        // of 40 frames ends the loop if the screen does not open.
        for (var i = 0; i < 40 && !xp.telaPassouNivel!.ActiveSelf; i++)
        {
            m.Host.Frame();
            maior = Math.Max(maior, xp.barra.Width);
        }
        Assert.Equal(ControlaXP.Cheia, maior, 0.5f);
        Assert.True(xp.telaPassouNivel!.ActiveSelf);
        Assert.False(Trava.Instance.Travada);
        Assert.Equal("4", xp.nivelTexto!.Text);
        m.Espera(1f);
        Assert.Equal(58, xp.barra.Width);
    }

    [Fact]
    public void Two_and_a_half_levels_give_one_level_and_the_bar_never_overflows()
    {
        using var m = new MenuDeTeste(chaves: [("xp", 0), ("nivel", 0)]);
        var xp = ControlaXP.Instance!;
        xp.AtualizaXP(XpPorNivel * 5 / 2);
        Assert.Equal(1, SaveStore.Load("nivel", 0));
        // 25000 XP pays one level of 10000, and the other 15000 stay stored although they exceed a
        // whole level.
        Assert.Equal(XpPorNivel * 3 / 2, SaveStore.Load("xp", 0));
        var maior = 0f;
        for (var i = 0; i < 120; i++)
        {
            m.Host.Frame();
            maior = Math.Max(maior, xp.barra!.Width);
        }
        Assert.Equal(ControlaXP.Cheia, maior, 0.5f);
        // The stored 15000 is one and a half bars, so the bar has to rest at full width and not at
        // 150%.
        Assert.Equal(ControlaXP.Cheia, xp.barra!.Width, 0.5f);
    }

    /// <summary>
    /// Level 1 is slot 0 and the ring repeats after ten: level 11 is slot 0 again, level 20 is slot
    /// 9 and level 25 is slot 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 8)]
    [InlineData(10, 9)]
    [InlineData(11, 0)]
    [InlineData(20, 9)]
    [InlineData(25, 4)]
    public void Each_level_pays_its_slot_of_the_ring_of_ten(int nivel, int slot) =>
        Assert.Equal(slot, ControlaTelaNivel.SlotDoNivel(nivel));

    /// <summary>
    /// The slot belongs to the level reached, not the one left: 9 becomes 10, slot 9, and 10
    /// becomes 11, which wraps to slot 0.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(10, 0)]
    public void A_level_up_opens_the_screen_on_the_slot_just_reached(int nivelAntes, int slot)
    {
        using var m = new MenuDeTeste(chaves: [("xp", 0), ("nivel", nivelAntes), ("dinheiro", 1000), ("ouro", 50)]);
        ControlaXP.Instance!.AtualizaXP(XpPorNivel);
        m.Espera(1f);
        var tela = ControlaTelaNivel.Instance!;
        Assert.True(tela.passou);
        Assert.Equal(slot, tela.SlotAtual);
        var premio = DadosDeNivel.Atuais.premios[slot];
        Assert.Equal(premio.tipo, tela.tipoFinal);
        Assert.Equal(premio.valor, tela.premioFinal);
        // The balance matching the prize's type grows and the other keeps its starting value; a
        // chest leaves both as they were.
        Assert.Equal(1000 + (premio.tipo == ControlaTelaNivel.Tipo.Dinheiro ? premio.valor : 0), SaveStore.Load("dinheiro", 0));
        Assert.Equal(50 + (premio.tipo == ControlaTelaNivel.Tipo.Ouro ? premio.valor : 0), SaveStore.Load("ouro", 0));
    }

    // Level → first number around the ring, slots already ticked, lit marker.
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(13, 10, 3, 3)]
    [InlineData(20, 10, 10, 10)]
    public void Opening_the_ring_without_a_level_up_shows_progress_and_grants_nothing(int nivel, int primeiro, int marcados, int aceso)
    {
        // Level 13 numbers the ring from 10 and ticks three slots. Level 20 stays on the ring that
        // starts at 10 with all ten ticked and marker 10 lit, so there are more markers than
        // slots.
        using var m = new MenuDeTeste(chaves: [("xp", 5000), ("nivel", nivel), ("dinheiro", 1000), ("ouro", 50)]);
        m.Abre();
        m.Toca("UI/Topo/Nivel");
        m.Espera(2.5f);
        var tela = ControlaTelaNivel.Instance!;
        Assert.False(tela.passou);
        Assert.Equal(primeiro.ToString(), tela.niveisTexto[0].Text);
        var ticks = Enumerable.Range(0, 10).Where(i => tela.checkNivel[i].ActiveSelf).ToArray();
        Assert.Equal(Enumerable.Range(0, marcados), ticks);
        // A reached slot swaps its prize icon for the tick, so exactly one of the two is active.
        Assert.All(Enumerable.Range(0, 10), i => Assert.Equal(i >= marcados, tela.iconesPremios[i].ActiveSelf));
        Assert.Equal(tela.cor, tela.circuloPequeno[aceso].Color);
        Assert.Equal(1, tela.circuloPequeno.Count(c => c.Color == tela.cor));
        // The buttons are told apart by scale: back is at full size and collect is shrunk to
        // nothing, as there is no prize to take.
        Assert.Equal(1f, tela.botaoVolta!.LocalScale.X, 0.01f);
        Assert.Equal(0f, tela.botaoColeta!.LocalScale.X, 0.01f);
        Assert.Equal(1000, SaveStore.Load("dinheiro", 0));
        Assert.Equal(50, SaveStore.Load("ouro", 0));

        m.Toca("UI/TelaNivel/BotaoVolta");
        m.Espera(1f);
        Assert.False(tela.Node.ActiveSelf);
    }

    [Fact]
    public void A_money_prize_is_in_the_save_before_collecting_and_collecting_only_animates_it()
    {
        using var m = new MenuDeTeste(chaves: [("xp", 0), ("nivel", 0), ("dinheiro", 1000), ("ouro", 50)]);
        var premio = DadosDeNivel.Atuais.premios[0];
        Assert.Equal(ControlaTelaNivel.Tipo.Dinheiro, premio.tipo);
        m.Abre();
        ControlaXP.Instance!.AtualizaXP(XpPorNivel);
        m.Espera(1f);
        Assert.Equal(1000 + premio.valor, SaveStore.Load("dinheiro", 0));
        // The save already has the prize while the counter on screen still shows the old amount,
        // which leaves the collect animation something to count up.
        Assert.Equal(1000, ControlaDinheiro.Instance!.dinheiroAtual);
        // Nothing was left over for level 1: its bar starts empty.
        Assert.Equal(0, ControlaXP.Instance.barra!.Width);
        // The collect button is tapped after the screen's opening effects have had their time.
        m.Espera(ControlaTelaNivel.TempoAteEfeitos);
        m.Toca("UI/TelaNivel/BotaoColeta");
        m.Espera(3f);
        Assert.Equal(1000 + premio.valor, SaveStore.Load("dinheiro", 0));
        Assert.Equal(1000 + premio.valor, ControlaDinheiro.Instance.dinheiroAtual);
        Assert.Equal((1000 + premio.valor).ToString(), m.Componente<Label>("UI/Topo/Dinheiro/Valor").Text);
        Assert.False(ControlaTelaNivel.Instance!.Node.ActiveSelf);
        // The prize collected, the advert offer follows; the player turns it down.
        Assert.True(Game.Ads.ControlaTelaRewarded.Instance!.Mostrada);
        m.Toca("UI/TelaRewarded/Fechar");
        m.Espera(1f);

        // The next level-up can be collected with the button again.
        var ouro = DadosDeNivel.Atuais.premios[1];
        ControlaXP.Instance.AtualizaXP(XpPorNivel);
        m.Espera(1f + ControlaTelaNivel.TempoAteEfeitos);
        m.Toca("UI/TelaNivel/BotaoColeta");
        m.Espera(3.5f);
        // The second level pays slot 1 in gold, and after collecting the live counter has caught
        // up.
        Assert.Equal(50 + ouro.valor, ControlaOuro.Instance!.ouroAtual);
        Assert.False(ControlaTelaNivel.Instance.Node.ActiveSelf);
    }

    [Fact]
    public void No_xp_per_level_is_logged_and_changes_only_the_stored_xp()
    {
        using var m = new MenuDeTeste(chaves: [("xp", 100), ("nivel", 2)]);
        var xp = ControlaXP.Instance!;
        // A zero here would be the divisor for the bar. The call must log it, still store 100 + 50
        // = 150 XP, and leave the level at 2.
        xp.xpBarra = 0;
        xp.AtualizaXP(50);
        Assert.True(m.Host.Log.Contains(ControlaXP.ErroDivisao));
        Assert.Equal(150, SaveStore.Load("xp", 0));
        Assert.Equal(2, SaveStore.Load("nivel", 0));
    }
}
