/*
 * Checks how hits become points and what the score sets off: labels and bars, the opponent's
 * defeat, the record and the perfect bonus. A hit is worth pontosHabilidade divided by the chart's
 * notes, times the multiplier, so the tests pick note counts that give easy values. Most play
 * through Dedos in stages and read the Gameplay fields between them; the bonus test sets the score
 * by hand and calls PoePerfeito directly to time its animation.
 */
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class PontosTests
{
    [Fact]
    public void A_hit_adds_the_guitar_value_of_a_note_and_the_shown_score_is_its_floor()
    {
        var chart = Cartas.Sequencia(120, 200);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosHabilidade = 1000, multiplicadorHabilidade = 1.5f });
        new Dedos().Toca(8f, 0).Executa(m, 8.5f);
        // 1000 / 200 * 1.5 = 7.5: the fraction is kept in pontos and dropped only for display, so
        // the second hit shows 15 and not 14.
        Assert.Equal((7.5f, 7, "7"), (m.Gameplay.pontos, m.Gameplay.pontosFinais, m.Gameplay.pontosUsuario.Text));
        new Dedos().Toca(9f, 1).Executa(m, 9.5f);
        Assert.Equal((15f, "15", "2"), (m.Gameplay.pontos, m.Gameplay.pontosUsuario.Text, m.Gameplay.comboTexto.Text));
        // Integer arithmetic gives 5250 / 100000 = 0, so the bar is still less than one unit wide.
        Assert.Equal(350 * 15 / 100000, (int)m.Gameplay.barraUsuario.Width);
    }

    [Fact]
    public void Reaching_the_target_defeats_the_opponent_once_and_later_hits_only_move_the_record_bar()
    {
        var chart = Cartas.Sequencia(120, 200);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosHabilidade = 2000, pontosNecessarios = 35, recordeAtual = 50 });
        var g = m.Gameplay;
        // At 2000 / 200 = 10 a hit, three hits stop at 30, below the target of 35; the fourth
        // makes 40 and wins.
        Dedos.Para(chart, i => i < 3).Executa(m, 10.5f);
        Assert.False(g.venceu);
        Assert.NotEqual(0, g.pontosPC);
        Dedos.Para(chart, i => i == 3).Executa(m, 11.5f);
        Assert.True(g.venceu);
        Assert.Equal((0f, Localization.Get("derrotado")), (g.barraCPU.Width, g.pontosCPU.Text));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), g.molduraCPU.Color);
        Assert.True(g.recordeIcone.ActiveSelf);
        Assert.Equal((350f, "40"), (g.barraUsuario.Width, g.recordeTexto.Text));
        // 40 of the record's 50 gives 161 out of 202.
        Assert.Equal(40 * 202 / 50, (int)g.barraRecorde.Width);
        var oponente = g.pontosPC;
        // Marker values: if a later hit ran the defeat step again, it would overwrite them.
        g.pontosCPU.Text = "?";
        g.barraCPU.Color = Color.white;
        // Four more hits reach 80, past the record of 50, and the bar stops at its full 202.
        Dedos.Para(chart, i => i is >= 4 and < 8).Executa(m, 16.5f);
        Assert.Equal(("?", Color.white, oponente), (g.pontosCPU.Text, g.barraCPU.Color, g.pontosPC));
        Assert.True(g.bateuRecorde);
        Assert.Equal(("80", 202f), (g.recordeTexto.Text, g.barraRecorde.Width));
        Assert.Equal(g.corUsuario, g.indicador1.Color);
    }

    public static TheoryData<string> Falhas => new() { "nenhuma", "um erro", "um toque errado" };

    [Theory]
    [MemberData(nameof(Falhas))]
    public void The_perfect_bonus_needs_a_match_without_misses_and_without_wrong_taps(string falha)
    {
        // The last note comes long after the level-4 clear, so it is tapped.
        var notas = Enumerable.Range(0, 19).Select(i => new Note(8f + i, i % 4)).Append(new Note(60f, 0)).ToArray();
        var chart = Cartas.Com(120, notas);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosHabilidade = 2000 });
        var dedos = Dedos.Para(chart, i => falha != "um erro" || i != 2);
        // Beat 9.5 lies 0.25 s from the notes on either side, so this tap hits nothing and costs
        // one error, while all the notes are still hit.
        if (falha == "um toque errado") dedos.Toca(9.5f, 3);
        dedos.Executa(m, 62f);
        m.Host.Seconds(0.5f);
        Assert.Equal(falha != "nenhuma" ? 1 : 0, m.Gameplay.erros);
        Assert.Equal(falha == "nenhuma", m.Gameplay.foiPerfeito);
        Assert.Equal(falha == "nenhuma", m.Gameplay.perfeito.ActiveSelf);
    }

    [Fact]
    public void The_perfect_bonus_at_5010_is_250_and_its_label_counts_up_between_0_7_and_1_3_s()
    {
        using var m = MesaDeJogo.Cria(Cartas.Sequencia(120, 8));
        var g = m.Gameplay;
        g.pontos = 5010f;
        g.PoePerfeito();
        // A twentieth of 5010 is 250.5, and the bonus is 250 without the fraction.
        Assert.Equal((250, 5260f, true), (g.bonusPerfeito, g.pontos, g.foiPerfeito));
        Assert.Equal("5260", g.pontosUsuario.Text);
        m.Host.Seconds(0.68f);
        Assert.Equal("+0", g.perfeitoBonusTexto.Text);
        m.Host.Seconds(0.3f);
        var meio = int.Parse(g.perfeitoBonusTexto.Text.TrimStart('+'));
        // At 0.98 s the count is 0.28 / 0.6 of the way, about 117; the wide range allows for frame
        // steps.
        Assert.InRange(meio, 90, 160);
        m.Host.Seconds(0.34f);
        Assert.Equal("+250", g.perfeitoBonusTexto.Text);
        Assert.True(g.perfeito.LocalScale.X > 0.9f);
        m.Host.Seconds(3.5f);
        Assert.Equal(0f, g.perfeito.LocalScale.X, 3);
    }
}
