/*
 * Checks the opponent's score, which is driven by the player's judged notes and not by time. Its
 * step is the target divided by the number of notes, rounded up, and it is added on hits and
 * misses alike until the target is reached or the player wins. The tests choose which notes Dedos
 * taps, so that hits and misses mix, and compare pontosPC with the count of judged notes.
 */
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class OponenteTests
{
    private static int Julgadas(Gameplay g) => g.acertos + g.erros;

    [Theory]
    [InlineData(1000, 300, 4, 100, 400, 250)]
    [InlineData(200, 200, 1, 150, 150, 200)]
    public void The_opponent_climbs_one_rounded_up_step_per_judged_note_and_stops_at_the_target(int alvo, int notas, int passo, int depois, int tem, int chegaEm)
    {
        var chart = Cartas.Sequencia(240, notas, passo: 0.5f);
        // Below tutorial step 80 errors cost no HP; a tiny guitar keeps the player far from the target.
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosNecessarios = alvo, tutorial = 70, pontosHabilidade = notas });
        var g = m.Gameplay;
        Assert.Equal(passo, g.notaPC);
        var dedos = Dedos.Para(m.Chart, i => i % 3 == 0);
        // Advances in tiny slices so that the run stops on the very note wanted; a longer slice
        // could judge several notes and break the exact comparison below.
        Assert.True(m.Host.RunUntil(() => { dedos.Executa(m, m.Batida + 0.01f); return Julgadas(g) >= depois; }, 120f));
        Assert.Equal((depois, tem), (Julgadas(g), g.pontosPC));
        Assert.Equal(tem.ToString(), g.pontosCPU.Text);
        Assert.Equal(tem * 350 / alvo, (int)g.barraCPU.Width);
        Assert.True(m.Host.RunUntil(() => { dedos.Executa(m, m.Batida + 0.01f); return Julgadas(g) >= chegaEm - 1; }, 120f));
        // One note earlier the first case stands at 249 * 4 = 996, just short of the target.
        Assert.Equal(Math.Min(alvo, (chegaEm - 1) * passo), g.pontosPC);
        Assert.True(m.Host.RunUntil(() => { dedos.Executa(m, m.Batida + 0.01f); return Julgadas(g) >= chegaEm; }, 120f));
        Assert.Equal(alvo, g.pontosPC);
        dedos.Executa(m, m.Chart.Notes[^1].Time + 1f);
        Assert.Equal((notas, alvo, 350f), (Julgadas(g), g.pontosPC, g.barraCPU.Width));
        Assert.False(g.venceu);
    }

    [Fact]
    public void The_lead_indicators_turn_to_the_opponent_on_the_miss_that_puts_it_ahead()
    {
        var chart = Cartas.Sequencia(120, 40);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosNecessarios = 4000, pontosHabilidade = 4000, multiplicadorHabilidade = 2f });
        var g = m.Gameplay;
        // A hit gives 4000 / 40 * 2 = 200 and the opponent gains 100 per note: 600 against 300
        // after three hits.
        Dedos.Para(m.Chart, i => i < 3).Executa(m, m.Chart.Notes[2].Time + 0.5f);
        Assert.Equal((600, 300), (g.pontosFinais, g.pontosPC));
        Assert.Equal(g.corUsuario, g.indicador1.Color);
        var cores = new List<(int Oponente, bool Adversario)>();
        for (var k = 3; k < 7; k++)
        {
            // Half a beat is 0.25 s here, well past the 80 ms window, so note k has been judged a
            // miss.
            m.AteBatida(m.Chart.Notes[k].Time + 0.5f);
            cores.Add((g.pontosPC, g.indicador1.Color == g.corAdversario && g.indicador4.Color == g.corAdversario));
        }
        // At 600 each the player keeps the lead; the indicators turn when the opponent is strictly
        // ahead.
        Assert.Equal([(400, false), (500, false), (600, false), (700, true)], cores);
    }

    [Fact]
    public void A_match_won_mid_song_freezes_the_opponent()
    {
        var chart = Cartas.Sequencia(120, 40);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosNecessarios = 500, pontosHabilidade = 4000 });
        var g = m.Gameplay;
        Dedos.Para(m.Chart, i => i < 5).Executa(m, m.Chart.Notes[4].Time + 0.3f);
        Assert.True(g.venceu);
        var congelado = g.pontosPC;
        // The step is 500 / 40 = 12.5, rounded up to 13, and the winning fifth hit still counts
        // for the opponent.
        Assert.Equal(5 * 13, congelado);
        Dedos.Para(m.Chart, i => i is >= 5 and < 20 && i % 2 == 0).Executa(m, m.Chart.Notes[20].Time);
        // Without real misses after the win, the frozen score below would prove little.
        Assert.True(g.erros > 0);
        Assert.Equal(congelado, g.pontosPC);
    }
}
