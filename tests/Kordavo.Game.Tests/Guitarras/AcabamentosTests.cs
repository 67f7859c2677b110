/*
 * Checks when the golden and obsidian finishes unlock, and that choosing a finish or a colour
 * reaches the saves, the swatch rims and each displayed copy of the guitar. The unlock rule is
 * tested on a bare record, while the other tests seed saves through SecaoGuitarras, open a
 * guitar's prompt and press its controls. Two saved values work together: corEspecial plus the id
 * holds the finish, with 0 for none, and cor plus the id holds the plain colour.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Guitarras;

/// <summary>Golden and obsidian finishes, and the colour swatches that replace them.</summary>
public class AcabamentosTests
{
    /// <summary>
    /// With a last requirement of 100, golden needs more than 100 cards and obsidian more than 200,
    /// both at level 10. Exactly 100 or 200 is not enough, and at level 9 even 500 cards unlock
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 100, false, false)]
    [InlineData(10, 101, true, false)]
    [InlineData(10, 200, true, false)]
    [InlineData(10, 201, true, true)]
    [InlineData(9, 500, false, false)]
    public void A_finish_unlocks_at_level_10_with_more_spare_cards_than_the_last_requirement(int nivel, int cartas, bool golden, bool obsidian)
    {
        using var jogo = new JogoTemporario();
        // Only the last entry, 100, matters to the unlock; the earlier ones are there to show they
        // are ignored.
        var r = new VariaveisGuitarras { id = 5, qtdGuitarrasPrecisa = [10, 20, 30, 40, 50, 60, 70, 80, 100] };
        SaveStore.Save("guitarra5", nivel);
        SaveStore.Save("cartas5", cartas);
        Assert.Equal((golden, obsidian), GoldenObsidian.Desbloqueios(r));
    }

    [Fact]
    public void Golden_on_an_equipped_guitar_reaches_prompt_card_panel_and_showcase_and_a_colour_then_clears_it()
    {
        // Guitar 1's last requirement is 300 cards.
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 10), ("cartas1", 301)]);
        var p = s.AbrePrompt(1);
        var go = p.goldenObsidian!;
        // 301 cards just pass 300 for golden but fall short of the 600 that obsidian has to
        // exceed.
        Assert.Equal((true, false), (go.golden, go.obsidian));
        Assert.False(go.cadeadoGolden!.ActiveSelf);
        Assert.True(go.cadeadoObsidian!.ActiveSelf);

        // A new guitar wears its starting colour: the first swatch's rim is lit.
        Assert.Equal(ControlaPromptGuitarra.CorAroEscolhido, p.cores[0].aro!.Color);
        go.SelecionaGolden();
        Assert.Equal(1, SaveStore.Load("corEspecial1", 0));
        Assert.Equal(ControlaPromptGuitarra.CorAroEscolhido, go.aroGolden!.Color);
        Assert.All(p.cores, c => Assert.NotEqual(ControlaPromptGuitarra.CorAroEscolhido, c.aro!.Color));
        // Each copy of the guitar is compared with the golden material of its own record, because
        // copies do not share one material.
        Assert.Same(p.variaveis!.materialGolden, p.variaveis.mesh!.Material);
        var carta = s.Carta(1).variaveis!;
        Assert.Same(carta.materialGolden, carta.mesh!.Material);
        var painel = s.Tela.guitaPop!.variaveis!;
        Assert.Same(painel.materialGolden, painel.mesh!.Material);
        var vitrine = MoveGuitarras.Instance!.guitarra2!.GetComponentInChildren<VariaveisGuitarras>()!;
        Assert.Same(vitrine.materialGolden, vitrine.mesh!.Material);

        var swatch = p.cores[2];
        swatch.Cor();
        s.Espera(1.2f);
        var cor = CatalogoGuitarras.Guitarra(1)!.cores[2];
        // The default of −1 makes a missing key fail, so choosing a colour has to write the 0 and
        // not merely delete the finish.
        Assert.Equal(0, SaveStore.Load("corEspecial1", -1));
        Assert.Equal((ControlaPromptGuitarra.CorAroEscolhido, ControlaPromptGuitarra.CorAro), (swatch.aro!.Color, go.aroGolden.Color));
        Assert.Equal(Color.Hex(cor), SaveStore.Load("cor1", Color.clear));
        // Leaving the finish means going back to the record's plain material, which then carries
        // the chosen colour.
        Assert.Same(p.variaveis.material, p.variaveis.mesh.Material);
        Assert.Equal(Color.Hex(cor), p.material!.Color);
        Assert.Same(carta.material, carta.mesh.Material);
        Assert.Equal(Color.Hex(cor), carta.material.Color);
        Assert.Equal(Color.Hex(cor), s.Tela.guitaPop.variaveis!.material.Color);
    }

    [Fact]
    public void A_locked_finish_opens_its_explanation_which_hides_the_card_bar_below_level_10()
    {
        // The cards are far more than enough here, so the level alone keeps the finish locked.
        using var s = new SecaoGuitarras(chaves: [("guitarra1", 9), ("cartas1", 5000)]);
        var p = s.AbrePrompt(1);
        p.goldenObsidian!.SelecionaObsidian();
        s.Espera(0.2f);
        var tela = p.goldenObsidian.prompt!;
        Assert.True(tela.Node.ActiveSelf);
        Assert.False(tela.barraCartas!.ActiveSelf);
        // The text asks for 600 cards, twice guitar 1's last requirement of 300.
        Assert.Equal(Localization.Get("desbloquearGO").Replace("XXX", "600"), tela.explicaTexto!.Text);
        Assert.Equal(0, SaveStore.Load("corEspecial1", 0));
        tela.Fechar();
        s.Espera(1f);
        Assert.False(tela.Node.ActiveSelf);
    }

    [Fact]
    public void A_fixed_paint_guitar_offers_a_single_white_swatch()
    {
        using var s = new SecaoGuitarras(chaves: [("guitarra12", 1)]);
        var p = s.AbrePrompt(12);
        Assert.True(CatalogoGuitarras.Guitarra(12)!.custom);
        Assert.Equal(Color.white, p.cores[0].cor);
        Assert.Equal(1f, p.cores[0].Node.LocalScale.X);
        // The unused swatches still exist in the list but are shrunk to zero width.
        Assert.All(p.cores.Skip(1), c => Assert.Equal(0f, c.Node.LocalScale.X));
    }
}
