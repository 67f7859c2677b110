/*
 * Starts a match with a stage or battle number missing from the stage table and checks the
 * fallback. MesaDeJogo has finished the set-up when Cria returns, so the test reads state and log
 * without playing a note.
 */
namespace Kordavo.Game.Tests.Judging;

/// <summary>A stage or battle number the stage table does not have never gives a free win.</summary>
public class EstagioForaDaTabelaTests
{
    [Theory]
    [InlineData(11, 1, "ESTAGIO FORA DA TABELA")]
    [InlineData(0, 1, "ESTAGIO FORA DA TABELA")]
    [InlineData(3, 99, "FASE FORA DA TABELA")]
    [InlineData(3, 0, "FASE FORA DA TABELA")]
    public void A_match_on_a_stage_or_battle_outside_the_table_plays_stage_one_or_battle_one_for_a_real_target(int estagio, int fase, string linha)
    {
        var chart = Cartas.Sequencia(120, 40);
        // A null target stops Partida's default of 100000 from replacing the one the game chose
        // itself.
        using var m = MesaDeJogo.Cria(chart, new Partida { estagio = estagio, fase = fase, pontosNecessarios = null });
        var g = m.Gameplay;
        Assert.InRange(g.qualEstagio, 1, 10);
        Assert.Equal(1, g.qualFase);
        Assert.True(g.pontosNecessarios > 0);
        Assert.True(m.Host.Log.Contains(linha));
        Assert.False(m.Host.Log.Contains("DIVISAO POR ZERO"));
    }
}
