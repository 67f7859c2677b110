/*
 * Plays whole catalogue songs through the match with scripted fingers and checks how it ends:
 * perfect, out of HP, won or lost. A test builds a Partida, creates the table from it, lets Dedos
 * press the chosen notes up to a given beat and then reads the Gameplay state. Where
 * pontosNecessarios is null and a stage is given, the goal comes from that stage, and the stage
 * also decides which of the song's charts is played.
 */
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class BotTests
{
    private static readonly SongCatalogue Catalogo = new(null);

    /// <summary>The starter guitar at level 1, as the match opening hands it over.</summary>
    private static Partida Inicial(Partida p)
    {
        // Only these three values are replaced. The rest of the given Partida, such as the stage
        // and the charts, is kept by the with copy.
        var guitarra = CatalogoGuitarras.Guitarra(1)!;
        return p with
        {
            pontosHabilidade = guitarra.pontosHabilidade,
            multiplicadorHabilidade = guitarra.multiplicadorHabilidade[0],
            pontosResistencia = guitarra.Resistencia(1),
        };
    }

    /// <summary>
    /// The beat at which the last note ends, sustain included, plus two beats so that its judging
    /// is over. The longest sustain may end after the last note starts, hence the maximum over time
    /// plus length. An empty chart would throw.
    /// </summary>
    private static float Fim(SongData chart) => chart.Notes.Max(n => n.Time + n.Length) + 2f;

    [Theory]
    [InlineData(1, Difficulty.Hard)]
    [InlineData(40, Difficulty.Medium)]
    public void A_bot_hitting_every_note_gets_no_miss_a_perfect_and_the_score_the_rules_give(int musica, Difficulty dificuldade)
    {
        var chart = Catalogo.Chart(musica, dificuldade);
        var partida = new Partida { pontosHabilidade = 5000, multiplicadorHabilidade = 1.35f, pontosResistencia = 30 };
        using var m = MesaDeJogo.Cria(chart, partida);
        Dedos.Para(m.Chart, _ => true).Executa(m, Fim(chart));
        m.Host.Seconds(3f);
        var g = m.Gameplay;
        Assert.Equal(0, g.erros);
        // Notes taken by the level-4 clear count as hits too, so the total still equals the chart
        // although the fingers skip those notes.
        Assert.Equal(chart.Notes.Count, g.acertos);
        Assert.True(g.foiPerfeito);
        Assert.True(g.tocouEsp4);
        var esperado = PontuacaoEsperada.TodasAcertadas(chart, partida.pontosHabilidade, partida.multiplicadorHabilidade);
        // One percent either way is allowed between the played score and the calculated one.
        Assert.InRange(g.pontos, esperado * 0.99, esperado * 1.01);
    }

    [Fact]
    public void A_bot_hitting_nothing_loses_all_its_HP_and_opens_the_out_of_HP_screen_once()
    {
        var chart = Catalogo.Chart(1, Difficulty.Easy);
        using var m = MesaDeJogo.Cria(chart, Inicial(new Partida { pontosNecessarios = null }));
        var g = m.Gameplay;
        // No finger is scripted, so the notes go by as misses until the HP is gone; 300 is only
        // the limit for the wait.
        Assert.True(m.Host.RunUntil(() => g.morreuHp, 300f));
        var hp = CatalogoGuitarras.Guitarra(1)!.Resistencia(1);
        Assert.Equal((0, 1), (g.hpQtd, m.TelaSemHP.Aberturas));
        // Notes of a chord may leave in the frame that takes the last HP.
        Assert.InRange(g.erros, hp, hp + 2);
        Assert.False(g.botao1.Enabled || g.botao2.Enabled || g.botao3.Enabled || g.botao4.Enabled);
        Assert.Equal("0/" + hp, g.hpTexto.Text);
        m.Host.Seconds(0.5f);
        Assert.False(m.Player.IsPlaying());
        Assert.Equal(0f, g.som.Volume);
        // Further waiting shows that the screen is not opened again once the HP has run out.
        m.Host.Seconds(2f);
        Assert.Equal(1, m.TelaSemHP.Aberturas);
        Assert.False(g.venceu);
    }

    [Fact]
    public void Without_an_out_of_HP_screen_running_out_of_HP_loses_the_match_once_the_music_has_faded()
    {
        var chart = Catalogo.Chart(1, Difficulty.Easy);
        using var m = MesaDeJogo.Cria(chart, Inicial(new Partida { pontosNecessarios = null, estagio = 1 }));
        var g = m.Gameplay;
        // Without a screen to offer, the match has to end by itself, SemTelaDeHP seconds after the
        // HP runs out; 0.1 s is added to be past that moment.
        g.telaMorreuHP = null;
        var resultados = new List<int>();
        GameplayGanchos.AoTerminar += (_, r) => resultados.Add(r);
        Assert.True(m.Host.RunUntil(() => g.morreuHp, 300f));
        Assert.False(g.acabou);
        m.Host.Seconds(Gameplay.SemTelaDeHP + 0.1f);
        Assert.True(g.acabou);
        // Comparing the whole list also proves that the end was reported just once.
        Assert.Equal([Gameplay.ResultadoPerdeu], resultados);
    }

    public static TheoryData<int> Musicas => new() { 1, 30, 60 };

    [Theory]
    [MemberData(nameof(Musicas))]
    public void A_bot_hitting_four_notes_in_five_beats_the_first_battle_of_stage_1_with_the_starter_guitar(int musica)
    {
        var charts = Catalogo.Charts(musica);
        // The hard chart is passed as the main one, with the easy and medium charts beside it.
        // Stage 1 picks the easy one, so the fingers must be built from m.Chart and not from
        // charts[2].
        using var m = MesaDeJogo.Cria(charts[2], Inicial(new Partida { pontosNecessarios = null, estagio = 1, facil = charts[0], medio = charts[1] }));
        var g = m.Gameplay;
        Assert.Equal(ControlaFases.Instance!.pontosEstagio1[0], g.pontosNecessarios);
        Assert.Same(charts[0].Notes, m.Chart.Notes);
        // Notes 4, 9, 14 and so on are left out, which gives four hits in five.
        Dedos.Para(m.Chart, i => i % 5 != 4).Executa(m, Fim(m.Chart));
        Assert.True(g.venceu, $"{g.pontosFinais} of {g.pontosNecessarios}, HP {g.hpQtd}");
        Assert.False(g.morreuHp);
    }

    [Theory]
    [MemberData(nameof(Musicas))]
    public void The_same_bot_loses_a_stage_10_battle_with_the_starter_guitar(int musica)
    {
        var charts = Catalogo.Charts(musica);
        using var m = MesaDeJogo.Cria(charts[2], Inicial(new Partida { pontosNecessarios = null, estagio = 10, facil = charts[0], medio = charts[1] }));
        var g = m.Gameplay;
        Assert.Equal(ControlaFases.Instance!.pontosEstagio10[0], g.pontosNecessarios);
        // Stage 10 keeps the hard chart, unlike stage 1 above, while the bot misses the same share
        // of notes.
        Assert.Same(charts[2].Notes, m.Chart.Notes);
        Dedos.Para(m.Chart, i => i % 5 != 4).Executa(m, Fim(m.Chart));
        Assert.False(g.venceu);
        // Either way of losing is accepted: the HP runs out, or the song ends short of the goal.
        Assert.True(g.morreuHp || g.pontosFinais < g.pontosNecessarios);
    }
}
