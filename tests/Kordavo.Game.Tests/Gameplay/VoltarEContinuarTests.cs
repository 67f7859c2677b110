/*
 * Plays whole matches through a simulated host and checks what the back key does in each phase,
 * what the pause panel shows, and how a continue revives a match with no HP. Each test builds a
 * PartidaDeTeste, brings the match to the phase it needs, acts through p.Host or p.Jogo, then
 * reads the scene name and the state of the match. Time moves only when a test steps the host, so
 * an assertion placed straight after an action checks its immediate effect. Tests that count end
 * notices subscribe to AoTerminar before they leave the match.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>The back key before, during and after the match, the pause menu's forms and the continue after losing all HP.</summary>
public class VoltarEContinuarTests
{
    [Fact]
    public void The_back_key_during_the_opening_leaves_for_the_menu_at_once_and_tells_the_hook_of_a_loss()
    {
        using var p = new PartidaDeTeste();
        var avisos = new List<int>();
        GameplayGanchos.AoTerminar += (_, r) => avisos.Add(r);
        // The test steps no frame after the key, so the scene must already have changed when Back
        // returns.
        p.Host.Back();
        Assert.Equal(Cenas.Menu, p.Host.Scene.Name);
        // Comparing whole lists also fails on a second notice, not just on a wrong result.
        Assert.Equal([Game.Gameplay.ResultadoPerdeu], avisos);
    }

    [Fact]
    public void The_back_key_while_the_controller_waits_to_start_still_leaves()
    {
        using var p = new PartidaDeTeste();
        p.Liga();
        p.Host.Seconds(1f);
        p.Host.Back();
        Assert.Equal(Cenas.Menu, p.Host.Scene.Name);
    }

    [Fact]
    public void The_back_key_after_the_end_does_nothing()
    {
        using var p = new PartidaDeTeste();
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 2f));
        p.AteAContagem();
        // The short chart lets the match end inside the 4 s limit; asserting that it did keeps the
        // key press below from hitting a match still in play.
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 4f));
        p.Host.Back();
        // One frame gives a scene change or pause that was merely queued the chance to show up.
        p.Host.Frame();
        Assert.Equal(Cenas.Gameplay, p.Host.Scene.Name);
        Assert.False(p.Jogo.pausa.pausado);
        Assert.False(p.Jogo.pausa.pausaMenu.ActiveSelf);
    }

    /// <summary>
    /// The saved progress decides, and 60 is the first value that shows the quit button: 59 still
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData(90, true)]
    [InlineData(60, true)]
    [InlineData(59, false)]
    [InlineData(20, false)]
    public void A_pause_offers_to_quit_once_the_guided_matches_are_over(int tutorial, bool sair)
    {
        using var p = new PartidaDeTeste();
        SaveStore.Save("tutorial", tutorial);
        p.AteAContagem();
        p.Host.Back();
        Assert.True(p.Jogo.pausa.pausaMenu.ActiveSelf);
        Assert.Equal(sair, p.Jogo.pausa.sair.ActiveSelf);
        Assert.Equal(p.Jogo.pausa.posContinuar, p.Jogo.pausa.continuar.LocalPosition);
        Assert.False(p.Jogo.pausa.motivo!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_continue_restores_the_hp_gives_three_seconds_of_remission_and_opens_the_pause_in_its_continue_form()
    {
        using var p = new PartidaDeTeste();
        p.AteAContagem();
        var j = p.Jogo;
        p.Host.Seconds(2f);
        // What losing all HP leaves behind (the out-of-HP screen is open).
        j.player.Pause();
        (j.hpQtd, j.morreuHp) = (0, true);
        j.barraHp.Width = 0;
        j.barraHp.Color = Color.red;
        j.som.Volume = 0;
        j.botao1.Enabled = j.botao2.Enabled = j.botao3.Enabled = j.botao4.Enabled = false;
        j.vignette.Alpha = 0.2f;
        // While the match is lost for lack of HP, the back key must not open the pause.
        p.Host.Back();
        Assert.False(j.pausa.pausado);

        j.Continuar();
        Assert.False(j.morreuHp);
        Assert.True(j.usouContinue && j.remissao);
        // The bar was set to 0 above, so a width of 200 proves it was redrawn along with the HP
        // and its text.
        Assert.Equal((10, "10/10", 200f), (j.hpQtd, j.hpTexto.Text, j.barraHp.Width));
        Assert.Equal(j.corBarraHP, j.barraHp.Color);
        Assert.Equal(1f, j.som.Volume);
        Assert.True(j.botao1.Enabled && j.botao4.Enabled);
        Assert.Equal(0f, j.vignette.Alpha);
        Assert.True(j.pausa.pausado && j.pausa.pausaMenu.ActiveSelf);
        Assert.Equal(Vector3.Zero, j.pausa.continuar.LocalPosition);
        Assert.False(j.pausa.sair.ActiveSelf);
        // In the quit button's place the panel says why the song waits.
        Assert.True(j.pausa.motivo!.Node.ActiveInHierarchy);
        Assert.Equal(Localization.Get("pausaAposContinuar"), j.pausa.motivo.Text);
        Assert.False(j.player.IsPlaying());
        // Game time runs on while the pause menu waits for the player.
        p.Host.Seconds(2.9f);
        Assert.True(j.remissao);
        // The two waits bracket the limit: 2.9 s is still inside the three seconds, 2.9 + 0.2 =
        // 3.1 s is past them.
        p.Host.Seconds(0.2f);
        Assert.False(j.remissao);
        // This resumes from the pause, unlike j.Continuar above, which revives the match and
        // leaves the song stopped.
        j.pausa.Continuar();
        Assert.True(j.player.IsPlaying());
    }

    [Fact]
    public void A_continue_with_no_hp_to_give_logs_the_division_error_and_stops()
    {
        using var p = new PartidaDeTeste();
        // The 0 leaves no HP to restore, so Continuar logs the error and returns before it sets
        // remission or opens the pause.
        p.Jogo.DefineGuitarra(1000, 0, 1f, 1f, 30);
        p.AteAContagem();
        p.Jogo.Continuar();
        Assert.True(p.Host.Log.Contains("DIVISAO POR ZERO NO GAMEPLAY"));
        Assert.False(p.Jogo.remissao);
        Assert.False(p.Jogo.pausa.pausado);
    }

    [Fact]
    public void The_quit_button_leaves_through_the_way_back_as_a_loss()
    {
        using var p = new PartidaDeTeste();
        var avisos = new List<int>();
        GameplayGanchos.AoTerminar += (_, r) => avisos.Add(r);
        p.AteAContagem();
        p.Host.Back();
        p.Jogo.pausa.Sair();
        // Leaving from the pause is delayed, and 2.6 s is enough for it to finish.
        p.Host.Seconds(2.6f);
        Assert.Equal(Cenas.Menu, p.Host.Scene.Name);
        // One notice covers the pause and the exit together, so opening the pause must not report
        // a loss by itself.
        Assert.Equal([Game.Gameplay.ResultadoPerdeu], avisos);
    }
}
