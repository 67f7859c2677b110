/*
 * Exercises the out-of-HP screen on a bench without a running song, where MesaDeResultados
 * supplies 10 starting HP. The tests open the screen, step the host until passo reaches the stage
 * of the entrance they need, and then read its labels, buttons and tempoContinue. There are two
 * ways out: a reward, which restores the match and goes through the pause menu, and sair, which
 * reports a loss.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>The out-of-HP screen: the HP draining, the continue countdown, the continue an advert pays for, and giving up.</summary>
public class TelaSemHPTests
{
    [Fact]
    public void The_hp_label_drains_from_10_10_to_0_10_in_0_6_s_after_a_0_2_s_pause()
    {
        using var m = new MesaDeResultados();
        var t = m.SemHP;
        t.Node.SetActive(true);
        Assert.Equal("10/10", t.textoHP.Text);
        Assert.True(m.Host.RunUntil(() => t.passo >= 2, 3f));
        var vistos = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            m.Host.Frame();
            // Only changes are kept, so the list holds the sequence of labels, not one entry per
            // frame.
            if (vistos.Count == 0 || vistos[^1] != t.textoHP.Text) vistos.Add(t.textoHP.Text);
        }
        var valores = vistos.Select(v => int.Parse(v.Split('/')[0])).ToList();
        Assert.All(vistos, v => Assert.EndsWith("/10", v));
        Assert.Equal(10, valores[0]);
        Assert.Equal(0, valores[^1]);
        Assert.True(valores.Count > 5, "the label should count down, not jump: " + string.Join(" ", vistos));
        // Equal to its own descending sort, so the count never rises on the way from 10 to 0.
        Assert.Equal(valores.OrderByDescending(v => v), valores);
    }

    [Fact]
    public void The_countdown_reads_5_to_0_on_successive_seconds_and_the_continue_button_goes_on_the_sixth_tick()
    {
        using var m = new MesaDeResultados();
        var t = m.SemHP;
        m.Abre(t.Node, () => t.passo, 4);
        Assert.Equal("5", t.textoContador.Text);
        Assert.True(t.continuar.ActiveSelf && t.sair.ActiveSelf);
        var leituras = new List<string>();
        for (var s = 0; s < 6; s++)
        {
            m.Host.Seconds(1f);
            leituras.Add(t.textoContador.Text);
        }
        // The label starts at 5 and reaches 0 on the fifth second; the sixth leaves it at 0, and
        // that is the tick which takes the button away.
        Assert.Equal(["4", "3", "2", "1", "0", "0"], leituras);
        m.Host.Seconds(0.4f);
        // The button shrinks in X and Y only, so Z stays 1.
        Assert.Equal(Vector3.Zero with { Z = 1 }, t.continuar.LocalScale);
        Assert.False(t.continuar.GetComponent<UICollider>()!.IsEnabled);
        m.Host.Seconds(3f);
        Assert.Equal(0, t.tempoContinue);
        Assert.True(t.sair.GetComponent<UICollider>()!.IsEnabled);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_countdown_expired_still_continues_the_song()
    {
        using var m = new MesaDeResultados();
        var t = m.SemHP;
        // A song under way, out of HP.
        m.Jogo.iniciou = true;
        m.Jogo.hpQtd = 0;
        m.Jogo.morreuHp = true;
        m.Abre(t.Node, () => t.passo, 5);
        // Longer than the six ticks of the countdown, so the reward comes when the continue button
        // is already gone.
        m.Host.Seconds(8f);
        Assert.Equal(0, t.tempoContinue);
        m.Ads.viuAd = true;
        m.Ads.GiveReward();
        Assert.False(t.Node.ActiveSelf);
        // HP returns to the bench's hpQtdInicial of 10, and usouContinue records that the continue
        // is spent.
        Assert.Equal((10, false, true), (m.Jogo.hpQtd, m.Jogo.morreuHp, m.Jogo.usouContinue));
        Assert.True(m.Jogo.pausa.pausaMenu.ActiveSelf, "play resumes through the pause menu");
        Assert.False(m.Ads.viuAd);
    }

    [Theory]
    [InlineData(Modo.Normal, true)]
    [InlineData(Modo.Evento, false)]
    public void Giving_up_loses_the_match_and_opens_the_defeat_screen_except_in_event_mode(Modo modo, bool derrota)
    {
        using var m = new MesaDeResultados();
        // Set before the screen opens, because the mode decides whether the opponent's panel is
        // shown.
        m.Modo = modo;
        var t = m.SemHP;
        m.Abre(t.Node, () => t.passo, 5);
        Assert.Equal(modo != Modo.Evento, t.cpu.ActiveSelf);
        m.Toca(t.sair);
        Assert.False(t.Node.ActiveSelf);
        // The loss is reported in both modes; only the defeat screen depends on the mode.
        Assert.Equal([Game.Gameplay.ResultadoPerdeu], m.Abertura.Resultados);
        Assert.Equal(derrota, m.Perdeu.Node.ActiveSelf);
        // The countdown has stopped with the screen.
        var antes = t.tempoContinue;
        m.Host.Seconds(3f);
        Assert.Equal(antes, t.tempoContinue);
    }
}
