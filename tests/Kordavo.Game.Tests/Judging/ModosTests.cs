/*
 * Covers what the garage and event modes add to a normal match, along with the crowd's sound. In
 * the garage the target is the song's record and passing it wins; in an event the target is the
 * next tier above the points collected so far, and passing one moves the target on without a win.
 * The tests play part of a chart through Dedos, then compare labels, bars and volumes with values
 * worked out from the score.
 */
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class ModosTests
{
    [Fact]
    public void In_the_garage_beating_the_record_wins_and_the_record_label_then_follows_the_score()
    {
        var chart = Cartas.Sequencia(120, 40);
        using var m = MesaDeJogo.Cria(chart, new Partida { modo = Modo.Garagem, pontosNecessarios = null, pontosHabilidade = 4000 });
        var g = m.Gameplay;
        // No record on this song yet: 500 to beat.
        Assert.Equal(500, g.pontosNecessarios);
        // A hit is worth 4000 / 40 = 100, so four give 400 and a bar of 280 out of 350.
        Dedos.Para(m.Chart, i => i < 4).Executa(m, m.Chart.Notes[3].Time + 0.3f);
        Assert.Equal(("400", 400 * 350 / 500, false), (g.pontosUsuarioGaragem.Text, (int)g.barraUsuarioGaragem.Width, g.venceu));
        Assert.Equal("500", g.pontosCPUGaragem.Text);
        // Two more hits bring 600, past the record of 500; the record label then shows 600 and the
        // bar is full.
        Dedos.Para(m.Chart, i => i is >= 4 and < 6).Executa(m, m.Chart.Notes[5].Time + 0.3f);
        Assert.True(g.venceu && g.bateuRecorde);
        Assert.Equal(("600", 350f), (g.pontosCPUGaragem.Text, g.barraUsuarioGaragem.Width));
    }

    [Fact]
    public void In_an_event_passing_a_tier_aims_at_the_next_one_and_moves_its_chest_marker()
    {
        var chart = Cartas.Sequencia(120, 40);
        using var m = MesaDeJogo.Cria(chart, new Partida { modo = Modo.Evento, pontosNecessarios = null, pontosTotalEvento = 12_000, pontosHabilidade = 20_000 });
        var g = m.Gameplay;
        var faixas = ControlaFases.Instance!.pontosEvento;
        var primeira = faixas.FindIndex(t => t > 12_000);
        Assert.Equal(faixas[primeira], g.pontosNecessarios);
        Assert.True(g.bausEvento[primeira].ActiveSelf);
        // Each hit is worth 500: enough notes to pass the first tier above the points collected before.
        var precisa = (faixas[primeira] - 12_000) / 500 + 1;
        Dedos.Para(m.Chart, i => i < precisa).Executa(m, m.Chart.Notes[precisa - 1].Time + 0.3f);
        var total = g.pontosFinais + 12_000;
        Assert.Equal(total.ToString(), g.pontosUsuarioEvento.Text);
        var seguinte = faixas.FindIndex(t => t > total);
        Assert.Equal(faixas[seguinte], g.pontosNecessarios);
        Assert.Equal(faixas[seguinte].ToString(), g.metaEvento.Text);
        Assert.True(g.bausEvento[seguinte].ActiveSelf);
        Assert.False(g.bausEvento[primeira].ActiveSelf);
        Assert.Equal(total * 890 / faixas[seguinte], (int)g.barraUsuarioEvento.Width);
        // The second bar shows just the points from before this match, scaled to the new tier like
        // the first.
        Assert.Equal(12_000 * 890 / faixas[seguinte], (int)g.barraAtualEvento.Width);
        Assert.False(g.venceu);
    }

    [Fact]
    public void The_crowd_cheers_runs_of_hits_and_boos_runs_of_errors()
    {
        // A run of five, then a long rest.
        var notas = Enumerable.Range(0, 20).Select(i => new Note(i < 5 ? 8f + i * 0.5f : 40f + i, i % 4)).ToArray();
        using var m = MesaDeJogo.Cria(Cartas.Com(120, notas));
        var g = m.Gameplay;
        Dedos.Para(m.Chart, i => i < 5).Executa(m, m.Chart.Notes[4].Time + 0.1f);
        m.Host.Seconds(3.1f);
        Assert.Equal((0.5f, 0f), (g.publicoGostando.Volume, g.publicoVaiando.Volume));
        // The next note is at beat 45, far off, so these taps on an empty string are the only
        // source of errors. Each 0.25 s wait lets the delayed error land before the next tap.
        for (var i = 0; i < 3; i++)
        {
            m.Aperta(0, 9);
            m.Host.Frame();
            m.Solta(9);
            m.Host.Seconds(0.25f);
        }
        m.Host.Seconds(1.1f);
        Assert.Equal(3, g.errosSeguidos);
        Assert.Equal((0.3f, 0.6f), (g.publicoGostando.Volume, g.publicoVaiando.Volume));
    }
}
