using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class BotTests
{
    private static readonly SongCatalogue Catalogo = new(null);

    private static float Fim(SongData chart) => chart.Notes.Max(n => n.Time + n.Length) + 2f;

    [Theory]
    [InlineData(1, Difficulty.Hard)]
    [InlineData(40, Difficulty.Medium)]
    public void A_bot_hitting_every_note_gets_no_miss_a_perfect_and_the_score_the_rules_give(int musica, Difficulty dificuldade)
    {
        var chart = Catalogo.Chart(musica, dificuldade);
        var partida = new Partida { pontosHabilidade = 5000, multiplicadorHabilidade = 1.35f, pontosResistencia = 30 };
        using var m = MesaDeJogo.Cria(chart, partida);
        Dedos.Para(chart, _ => true).Executa(m, Fim(chart));
        m.Host.Seconds(3f);
        var g = m.Gameplay;
        Assert.Equal(0, g.erros);
        Assert.Equal(chart.Notes.Count, g.acertos);
        Assert.True(g.foiPerfeito);
        Assert.True(g.tocouEsp4);
        var esperado = PontuacaoEsperada.TodasAcertadas(chart, partida.pontosHabilidade, partida.multiplicadorHabilidade);
        Assert.InRange(g.pontos, esperado * 0.99, esperado * 1.01);
    }
}
