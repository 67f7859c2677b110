/*
 * Checks the XP bar of the result panels: it adds the pending XP to the saved XP, shows the level
 * and width that would result, and records in passouNivel whether a level is crossed. The save
 * keys and xpNecessario must be set before the panel opens. Saved XP and level have to stay as
 * they were.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>The result panel's XP bar: a preview of the pending XP that marks a level to be crossed and writes no XP of its own.</summary>
public class ControlaXPGPTests
{
    [Theory]
    [InlineData(9000, 4000, 3, 4, true, 84)]
    [InlineData(0, 1140, 3, 3, false, 32)]
    [InlineData(2000, 0, 3, 3, false, 56)]
    [InlineData(0, 25000, 0, 1, true, 283)]
    public void The_bar_previews_the_pending_xp_and_marks_a_level_up_for_the_menu(int xp, int coletado, int nivel, int nivelMostrado, bool passou, int largura)
    {
        using var m = new MesaDeResultados();
        SaveStore.Save("xp", xp);
        SaveStore.Save("nivel", nivel);
        SaveStore.Save("xpColetado", coletado);
        var barra = m.Venceu.xp.GetComponent<ControlaXPGP>()!;
        Assert.Equal(10000, barra.xpNecessario);
        m.Abre(m.Venceu.Node, () => m.Venceu.passo, 3);
        // Gives the bar's animation time to reach its final width.
        m.Host.Seconds(4f);
        Assert.Equal(passou, SaveStore.Load("passouNivel", false));
        Assert.Equal(nivelMostrado.ToString(), barra.nivelTexto!.Text);
        // The widths fit a full bar of 283, cut to whole units: 9000 + 4000 leaves 3000 past the
        // level, and 0.3 × 283 = 84.9 becomes 84. With 25000 one level is shown and the bar stops
        // at full.
        Assert.Equal(largura, barra.barra!.Width, 0.5f);
        Assert.Equal((xp, nivel), (SaveStore.Load("xp", -1), SaveStore.Load("nivel", -1)));
        Assert.Equal(coletado > 0 ? "+" + coletado + " XP" : "", barra.xpTexto!.Text);
    }

    [Fact]
    public void Without_xp_per_level_the_bar_logs_and_marks_nothing()
    {
        using var m = new MesaDeResultados();
        SaveStore.Save("xpColetado", 500);
        var barra = m.Perdeu.xp.GetComponent<ControlaXPGP>()!;
        // Zero would be the divisor of the bar's fraction, so the panel must log the error and
        // leave the level mark unset.
        barra.xpNecessario = 0;
        m.Abre(m.Perdeu.Node, () => m.Perdeu.passo, 3);
        m.Host.Frame();
        Assert.Contains(ControlaXPGP.ErroDivisao, m.Host.Log.Lines);
        Assert.False(SaveStore.Load("passouNivel", false));
    }
}
