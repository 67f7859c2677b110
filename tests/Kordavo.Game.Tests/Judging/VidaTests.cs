/*
 * Follows HP through a match: what an error costs, how the bar, alarm and vignette react, when
 * hits give HP back, and how running out ends in a continue or a defeat. Errors come from wrong
 * taps or from notes left unplayed. Both need song time to pass before they are counted, so the
 * tests run the match on before reading HP.
 */
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class VidaTests
{
    /// <summary>
    /// In bytes this is 255, 235, 4.
    /// </summary>
    private static readonly Color Amarelo = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>A wrong tap on a string with no note near, counted as the error it becomes 0.2 s later.</summary>
    private static void ToqueErrado(MesaDeJogo m, int corda = 3)
    {
        // Finger 9 stays clear of the low finger numbers used elsewhere. It is lifted after one
        // frame, and the 0.25 s wait outlasts the 0.2 s delay, so on return the error is already
        // in the counters.
        m.Aperta(corda, 9);
        m.Host.Frame();
        m.Solta(9);
        m.Host.Seconds(0.25f);
    }

    [Fact]
    public void HP_falls_by_one_per_error_with_the_bar_colours_the_alarm_and_the_vignette_steps_and_30_hits_give_one_back()
    {
        // The first note is at beat 20, which leaves room for eight wrong taps before any note can
        // be hit or missed.
        var chart = Cartas.Sequencia(120, 100, primeira: 20f, passo: 0.5f);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosHabilidade = 1000, pontosResistencia = 10 });
        var g = m.Gameplay;
        var corInicial = g.barraHp.Color;
        for (var i = 0; i < 3; i++) ToqueErrado(m);
        // The bar is 20 wide per point here: 7 HP gives 140. It keeps its first colour at 7 and
        // turns yellow at 6.
        Assert.Equal(("7/10", 140f, corInicial), (g.hpTexto.Text, g.barraHp.Width, g.barraHp.Color));
        ToqueErrado(m);
        Assert.Equal((120f, Amarelo), (g.barraHp.Width, g.barraHp.Color));
        for (var i = 0; i < 3; i++) ToqueErrado(m);
        Assert.Equal((3, 60f, Color.red), (g.hpQtd, g.barraHp.Width, g.barraHp.Color));
        Assert.True(g.alertaHP.IsPlaying);
        Assert.True(g.tweenHpAlerta.Enabled);
        Assert.Equal((0f, 0.1f), (g.vignetteTween.From, g.vignetteTween.To));
        m.Host.Seconds(0.5f);
        Assert.Equal(0.1f, g.vignette.Alpha, 3);
        ToqueErrado(m);
        Assert.Equal((0.1f, 0.2f), (g.vignetteTween.From, g.vignetteTween.To));
        m.Host.Seconds(0.5f);
        Assert.Equal((2, 0.2f), (g.hpQtd, g.vignette.Alpha));

        Dedos.Para(chart, i => i < 30).Executa(m, chart.Notes[29].Time + 0.3f);
        Assert.Equal((3, "3/10"), (g.hpQtd, g.hpTexto.Text));
        // HP is back at 3 but the vignette still shows the 0.2 it reached at 2; it has cleared
        // once HP is 4, as checked at the end.
        Assert.Equal(0.2f, g.vignette.Alpha, 3);
        // Misses during the grace after a continue break the run without costing HP.
        g.remissao = true;
        // Notes 30 and 31 go unplayed, which makes 8 wrong taps + 2 misses = 10 errors. Stopping
        // at beat 35.9 keeps note 32, at 36, for the fingers below.
        m.AteBatida(chart.Notes[31].Time + 0.4f);
        g.remissao = false;
        Assert.Equal((3, 0, 10), (g.hpQtd, g.acertosSeguidos, g.erros));
        var dedos = Dedos.Para(chart, i => i >= 32);
        // Notes 32 to 61 are the 30 hits that earn the next point.
        dedos.Executa(m, chart.Notes[61].Time + 0.1f);
        Assert.Equal(4, g.hpQtd);
        dedos.Executa(m, chart.Notes[61].Time + 1.3f);
        Assert.Equal(0f, g.vignette.Alpha, 3);
    }

    /// <summary>
    /// The first note is at beat 30, so the two wrong taps are the sole errors. They are counted in
    /// every row; the rows differ in whether HP drops from 10 to 8.
    /// </summary>
    [Theory]
    [InlineData(79, Modo.Normal, false)]
    [InlineData(80, Modo.Normal, true)]
    [InlineData(90, Modo.Garagem, false)]
    public void Errors_cost_HP_only_from_tutorial_step_80_and_never_in_the_garage(int tutorial, Modo modo, bool perde)
    {
        using var m = MesaDeJogo.Cria(Cartas.Sequencia(120, 20, primeira: 30f), new Partida { tutorial = tutorial, modo = modo, pontosResistencia = 10 });
        ToqueErrado(m);
        ToqueErrado(m);
        Assert.Equal(2, m.Gameplay.erros);
        Assert.Equal(perde ? 8 : 10, m.Gameplay.hpQtd);
    }

    [Fact]
    public void Running_out_of_HP_again_after_the_continue_ends_the_match()
    {
        var chart = Cartas.Sequencia(120, 60, passo: 0.5f);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosResistencia = 3 });
        var g = m.Gameplay;
        Assert.True(m.Host.RunUntil(() => g.morreuHp, 30f));
        Assert.Equal(1, m.TelaSemHP.Aberturas);
        // The screen offers the continue a while after the song has faded out and stopped.
        m.Host.Seconds(1f);
        Assert.False(m.Player.IsPlaying());
        g.Continuar();
        g.pausa.Pausar(true);
        Assert.True(m.Player.IsPlaying());
        // The three seconds of grace go by without HP loss, then three more misses end the match.
        m.Host.Seconds(2.5f);
        // Unplayed notes are 0.25 s apart, so without the grace 3 HP would be gone in about a
        // second.
        Assert.Equal(3, g.hpQtd);
        Assert.True(m.Host.RunUntil(() => g.acabou, 30f));
        // The count of openings is still 1: the second time HP runs out, the match is lost without
        // offering the continue again.
        Assert.Equal((0, 1), (g.hpQtd, m.TelaSemHP.Aberturas));
        Assert.False(m.Player.IsPlaying());
        Assert.Equal(Gameplay.ResultadoPerdeu, g.resultado);
    }
}
