/*
 * Enters the menu as after a match and checks how the pending keys, such as xpColetado and
 * dinheiroColetado, are added to the saved totals and cleared. RetornoDeTeste fills the save,
 * stands in for the advert offer and records trails and review requests; the tests then step time
 * and look at each stage. Trava keeps the menu locked while a sequence runs, and a stage or level
 * screen may come in between. The waits add up within a test, so changing one shifts the checks
 * after it.
 */
using Kordavo.Game.Tests.Baus;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Retorno;

/// <summary>Back in the menu after a match: the pending keys become progress, in order and once.</summary>
public class RetornoGameplayTests
{
    [Fact]
    public void A_loss_of_20_fans_credits_the_loss_flies_no_money_and_offers_the_advert_after_0_6_and_1_2_seconds()
    {
        using var r = new RetornoDeTeste(chaves: [("fans", 100), ("fansColetados", -20)]);
        r.Espera(1.05f);
        Assert.False(VariaveisDeJogo.Instance!.vemGP);
        Assert.True(r.Retorno.ad);
        Assert.True(Trava.Instance!.Travada);
        r.Espera(0.3f);
        // 100 - 20 = 80. The default of 1 makes sure that the 0 read for the pending key was
        // really saved.
        Assert.Equal((80, 0), (SaveStore.Load("fans", 0), SaveStore.Load("fansColetados", 1)));
        Assert.Empty(r.Trilhas.Chamadas);
        r.Espera(1.7f);
        // 3.05 seconds have passed here and 3.15 after the next wait, so the offer must open
        // within that tenth of a second.
        Assert.False(r.Oferta.ActiveSelf);
        r.Espera(0.1f);
        Assert.True(r.Oferta.ActiveSelf);
        Assert.False(Trava.Instance.Travada);
    }

    /// <summary>
    /// Each row breaks exactly one condition: the tutorial step, coming from a match, or a loaded
    /// advert. The pending money is credited in all three.
    /// </summary>
    [Theory]
    [InlineData(59, true, true)]
    [InlineData(60, false, true)]
    [InlineData(60, true, false)]
    public void No_advert_is_offered_before_step_60_without_a_match_or_without_a_loaded_advert(int tutorial, bool vemDoJogo, bool carregado)
    {
        using var r = new RetornoDeTeste(tutorial, vemDoJogo, carregado, ("dinheiroColetado", 50));
        r.Espera(4f);
        Assert.False(r.Retorno.ad);
        Assert.False(r.Oferta.ActiveSelf);
        Assert.Equal(50, SaveStore.Load("dinheiro", 0));
        Assert.False(Trava.Instance!.Travada);
    }

    [Fact]
    public void A_win_credits_xp_fans_money_and_gold_with_trails_from_the_play_button_and_a_second_run_credits_nothing()
    {
        using var r = new RetornoDeTeste(chaves: [("xpColetado", 300), ("fansColetados", 45), ("dinheiroColetado", 250), ("ouroColetado", 3), ("dinheiro", 10)]);
        r.Espera(1.4f);
        Assert.Equal((300, 45, 260, 3), (SaveStore.Load("xp", 0), SaveStore.Load("fans", 0), SaveStore.Load("dinheiro", 0), SaveStore.Load("ouro", 0)));
        foreach (var chave in new[] { "xpColetado", "fansColetados", "dinheiroColetado", "ouroColetado" }) Assert.Equal(0, SaveStore.Load(chave, -1));
        // XP and fans fly no trail. The money trail carries the 250 collected, not the new total
        // of 260, and comes before the gold.
        Assert.Equal([("dinheiro", 250), ("ouro", 3)], r.Trilhas.Chamadas);
        // The first run left the pending keys at 0, so running it again must leave the totals
        // unchanged.
        r.Retorno.IniciaPremios();
        r.Espera(0.5f);
        Assert.Equal((300, 45, 260, 3), (SaveStore.Load("xp", 0), SaveStore.Load("fans", 0), SaveStore.Load("dinheiro", 0), SaveStore.Load("ouro", 0)));
    }

    [Fact]
    public void A_victory_that_unlocks_a_stage_shows_the_stage_screen_first_and_credits_after_its_chest()
    {
        using var r = new RetornoDeTeste(chaves: [("passouFase", true), ("estagio", 3), ("xpColetado", 500), ("fansColetados", 40), ("dinheiroColetado", 300)]);
        Assert.True(Trava.Instance!.Travada);
        r.Espera(1.05f);
        var tela = ControlaTelaPassouEstagio.Instance!;
        Assert.True(tela.Node.ActiveSelf);
        Assert.False(Trava.Instance.Travada);
        Assert.Equal(Localization.Get("nomeEstagio3"), tela.titulo!.Text);
        r.Espera(2f);
        // Two more seconds change nothing: the match's 300 stay pending for as long as the stage
        // screen is open.
        Assert.Equal((0, 300), (SaveStore.Load("dinheiro", 0), SaveStore.Load("dinheiroColetado", 0)));
        r.Menu.Toca("UI/TelaPassouEstagio/BotaoColeta");
        Assert.True(Trava.Instance.Travada);
        r.Espera(1.1f);
        // The pass is still saved 1.1 seconds after the tap; it goes when the chest appears,
        // within the next 0.2.
        Assert.True(SaveStore.Load("passouFase", false));
        r.Espera(0.2f);
        Assert.False(tela.Node.ActiveSelf);
        // The legendary stage chest pays the moment it shows, and takes the stage pass with it.
        var bau = ControlaTelaBaus.Instance!;
        Assert.Equal(ControlaTelaPassouEstagio.BauDoEstagio, ListaDeBaus.Instance!.bauAtual);
        Assert.False(SaveStore.Load("passouFase", true));
        Assert.Equal((bau.dinheiro, 300), (SaveStore.Load("dinheiro", 0), SaveStore.Load("dinheiroColetado", 0)));
        // Stage 3's multiplier of 1.5 on 300..499 money and 10 gold.
        Assert.InRange(bau.dinheiro, 450, 749);
        Assert.Equal(15, bau.ouro);
        var pago = BauNaTela.Revela(r.Menu.Host);
        r.Espera(0.6f);
        // The match's own 300 join the chest's money only now, after the chest has been revealed,
        // along with the XP and the fans.
        Assert.Equal((pago.Dinheiro + 300, 500, 40), (SaveStore.Load("dinheiro", 0), SaveStore.Load("xp", 0), SaveStore.Load("fans", 0)));
        Assert.False(Trava.Instance.Travada);
        Assert.False(r.Retorno.ad);
    }

    [Fact]
    public void A_level_up_while_crediting_hands_over_to_the_level_screen_and_no_advert_is_offered()
    {
        var xpPorNivel = DadosDeNivel.Atuais.xpPorNivel;
        // The saved XP is 100 short of a level, so the 400 collected carry it over the limit.
        using var r = new RetornoDeTeste(chaves: [("passouNivel", true), ("xp", xpPorNivel - 100), ("xpColetado", 400), ("fansColetados", 10)]);
        // The flag is used up on entering the menu; the default of true shows that false was
        // really saved.
        Assert.False(SaveStore.Load("passouNivel", true));
        Assert.True(Trava.Instance!.Travada);
        r.Espera(1.4f);
        Assert.True(r.Retorno.subiuDeNivel);
        Assert.False(r.Retorno.ad);
        r.Espera(3f);
        Assert.False(r.Oferta.ActiveSelf);
        Assert.True(ControlaTelaNivel.Instance!.Node.ActiveSelf);
        Assert.Equal(1, SaveStore.Load("nivel", 0));
    }

    [Fact]
    public void A_level_lock_is_released_when_the_credit_brings_no_level_after_all()
    {
        // The flag announces a level, but 10 XP do not reach one. No level screen comes to release
        // the lock, so the crediting has to.
        using var r = new RetornoDeTeste(chaves: [("passouNivel", true), ("xpColetado", 10)]);
        Assert.True(Trava.Instance!.Travada);
        r.Espera(1.5f);
        Assert.False(Trava.Instance.Travada);
    }

    [Fact]
    public void The_menu_count_is_1_on_the_first_entry_and_grows_by_one_and_the_cloud_upload_follows_a_match()
    {
        var nuvem = new Nuvem();
        // The service is put in before the menu's first frame, so even an upload on the first
        // entry would be counted.
        using var r = new RetornoDeTeste(() => Kordavo.Game.Nuvem.NuvemAtual.Instance = nuvem, tutorial: 90, vemDoJogo: false);
        Assert.Equal(1, SaveStore.Load("carregaMenu", 0));
        Assert.Equal(0, nuvem.Envios);
        // Volta enters as after a match by default, which is what brings the first upload.
        r.Volta();
        Assert.Equal(2, SaveStore.Load("carregaMenu", 0));
        Assert.Equal(1, nuvem.Envios);
        Assert.Equal(1, SaveStore.Load("permiteCloud", 0));
        r.Volta();
        Assert.Equal(3, SaveStore.Load("carregaMenu", 0));
    }

    [Theory]
    [InlineData(69, false, false)]
    [InlineData(90, true, false)]
    [InlineData(90, true, true)]
    public void A_review_is_asked_for_one_menu_start_in_four_from_step_70_never_with_a_pass_waiting(int tutorial, bool pedida, bool passouFase)
    {
        using var r = new RetornoDeTeste(tutorial, vemDoJogo: false, chaves: [("passouFase", passouFase)]);
        // One request in four makes about 6 in 24 starts. The range of 1 to 23 accepts any count
        // except none and all, so the test does not depend on particular draws.
        for (var i = 0; i < 24; i++)
        {
            r.Espera(3.2f);
            // Saved again before each new entry, so that every start sees the value of its row.
            SaveStore.Save("passouFase", passouFase);
            r.Volta(vemDoJogo: false);
        }
        var total = r.Avaliacoes.Pedidos;
        if (pedida && !passouFase) Assert.InRange(total, 1, 23);
        else Assert.Equal(0, total);
    }

    private sealed class Nuvem : Kordavo.Game.Nuvem.INuvem
    {
        public int Envios { get; private set; }

        public void SaveToCloud() => Envios++;
    }
}
