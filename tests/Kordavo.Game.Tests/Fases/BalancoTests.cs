/*
 * Checks the game's balance by computing expected scores instead of playing matches. The first
 * tests pin the score model on a tiny profile whose sums can be done by hand. The later ones build
 * profiles from the real guitars, difficulties and charts and compare them with the battle targets
 * in the design data. A change to guitars, charts or targets can therefore fail here without any
 * change to the scoring code.
 */
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Fases;

public class BalancoTests
{
    private static readonly DadosFases Fases = DadosFases.Atuais;

    /// <summary>
    /// Single throws when a stage is missing or listed twice, so a gap in the data fails loudly
    /// instead of giving a wrong target.
    /// </summary>
    private static int[] Pontos(int estagio) => Fases.estagios.Single(e => e.estagio == estagio).pontos;

    /// <summary>
    /// Relies on catalogue order: the first six entries are the starters, and id n sits at index n
    /// - 1, as the theory over the ids also assumes.
    /// </summary>
    private static IEnumerable<DadosGuitarra> Iniciais => CatalogoGuitarras.Todas.Take(6);

    public static TheoryData<int> IdsIniciais => new() { 1, 2, 3, 4, 5, 6 };

    // 8 notes of value 100, meter size 2: the special rises on hits 2, 4 and 6.
    private static PerfilPartida Pequena(float precisao, int resistencia = 0, int notasNaTela = 0) =>
        new(800, 1f, resistencia, precisao, 8) { parteSustain = 0, notasNaTela = notasNaTela };

    /// <summary>
    /// The perfect bonus is 5% of the score: 950 gives 47.5, which goes up to the even 48. The next
    /// test has 34.5, which goes down to 34, so the pair tells half-to-even apart from rounding
    /// halves up.
    /// </summary>
    [Fact]
    public void A_full_combo_climbs_the_special_levels_and_earns_the_perfect_bonus_rounded_half_to_even()
    {
        // 100 + 110 + 110 + 120 + 120 + 130 + 130 + 130 = 950; perfect: 47.5 → 48.
        Assert.Equal(998, Balanco.PontuacaoEsperada(Pequena(1f)));
    }

    [Fact]
    public void The_level_4_screen_clear_pays_one_and_a_half_times_the_cleared_notes_after_the_perfect_bonus()
    {
        // Hits 1..6 give 690; the clear takes the last two notes: perfect 34.5 → 34, then 130 × 2 × 1.5.
        Assert.Equal(690 + 34 + 390, Balanco.PontuacaoEsperada(Pequena(1f, notasNaTela: 2)));
    }

    /// <summary>
    /// An HP of 0 means that misses cannot end the match: notes 2, 4, 6 and 8 are hit for 100 each,
    /// which makes 400. With an HP of 2 the match ends on the miss of note 3, after a single hit.
    /// </summary>
    [Theory]
    [InlineData(0, 400)]
    [InlineData(2, 100)]
    public void Running_out_of_HP_ends_the_match_with_the_score_of_that_moment(int resistencia, int esperado)
    {
        // Every other note is missed, starting with the first: the second miss empties an HP of 2.
        Assert.Equal(esperado, Balanco.PontuacaoEsperada(Pequena(0.5f, resistencia)));
    }

    /// <summary>
    /// Equal scores are allowed, because once the HP outlasts all misses, more of it changes
    /// nothing.
    /// </summary>
    [Fact]
    public void More_HP_never_lowers_the_expected_score()
    {
        var anterior = 0;
        for (var hp = 10; hp <= 120; hp += 10)
        {
            var pontos = Balanco.PontuacaoEsperada(new PerfilPartida(5000, 1f, hp, Balanco.PrecisaoBoa, Balanco.NotasDificil));
            Assert.True(pontos >= anterior, $"HP {hp}: {pontos} < {anterior}");
            anterior = pontos;
        }
    }

    [Theory]
    [MemberData(nameof(IdsIniciais))]
    public void A_starter_at_level_1_beats_the_first_battle_with_good_play_and_not_with_poor_play(int id)
    {
        var guitarra = CatalogoGuitarras.Todas[id - 1];
        var dificuldade = Balanco.Dificuldade(1, vitoriasSeguidas: 0);
        var alvo = Pontos(1)[0];

        Assert.True(Balanco.Vence(Balanco.Perfil(guitarra, 1, Balanco.PrecisaoBoa, dificuldade), alvo));
        Assert.False(Balanco.Vence(Balanco.Perfil(guitarra, 1, Balanco.PrecisaoFraca, dificuldade), alvo));
        // Without HP the match cannot end early, so this proves that poor play also falls short on
        // points and does not lose only by running out of HP.
        Assert.False(Balanco.Vence(Balanco.Perfil(guitarra, 1, Balanco.PrecisaoFraca, dificuldade) with { resistencia = 0 }, alvo));
    }

    /// <summary>
    /// A precision of 1 has no misses, so HP cannot cut the match short and the loss comes from the
    /// score alone.
    /// </summary>
    [Fact]
    public void A_starter_at_level_1_cannot_beat_the_first_battle_of_stage_10_even_without_a_miss()
    {
        var alvo = Pontos(10)[0];
        foreach (var guitarra in Iniciais)
            foreach (var dificuldade in new[] { 1, 2, 3 })
                Assert.False(Balanco.Vence(Balanco.Perfil(guitarra, 1, 1f, dificuldade), alvo), $"guitar {guitarra.id}, difficulty {dificuldade}");
    }

    /// <summary>
    /// Uses the note charts themselves instead of a difficulty number, so one chart with unusually
    /// many or few notes is enough to fail; the message names the song and guitar.
    /// </summary>
    [Fact]
    public void On_every_easy_chart_of_the_game_a_level_1_starter_wins_stage_1s_first_battle_at_80_percent_and_loses_it_at_40()
    {
        var catalogo = new SongCatalogue(null);
        var alvo = Pontos(1)[0];
        foreach (var musica in SongCatalogue.SongNumbers)
        {
            var grafico = catalogo.Chart(musica, Difficulty.Easy);
            foreach (var guitarra in Iniciais)
            {
                Assert.True(Balanco.Vence(Balanco.Perfil(guitarra, 1, Balanco.PrecisaoBoa, grafico), alvo), $"song {musica}, guitar {guitarra.id}");
                Assert.False(Balanco.Vence(Balanco.Perfil(guitarra, 1, Balanco.PrecisaoFraca, grafico), alvo), $"song {musica}, guitar {guitarra.id}");
            }
        }
    }

    /// <summary>
    /// Covers each chart the catalogue returns for a song, not just the easy one, and the lowest
    /// target of stage 10 must still hold.
    /// </summary>
    [Fact]
    public void No_chart_of_the_game_lets_a_level_1_starter_beat_stage_10s_first_battle_without_a_miss()
    {
        var catalogo = new SongCatalogue(null);
        var alvo = Pontos(10)[0];
        foreach (var musica in SongCatalogue.SongNumbers)
            foreach (var grafico in catalogo.Charts(musica))
                foreach (var guitarra in Iniciais)
                    Assert.False(Balanco.Vence(Balanco.Perfil(guitarra, 1, 1f, grafico), alvo), $"song {musica}, guitar {guitarra.id}");
    }

    /// <summary>
    /// Here the profile uses the difficulty that a player with one win in a row would get at that
    /// stage, so the result depends on that rule as well as on the targets.
    /// </summary>
    [Fact]
    public void From_stage_3_on_a_starter_at_level_1_loses_the_first_battle_with_good_play()
    {
        for (var estagio = 3; estagio <= 10; estagio++)
        {
            var dificuldade = Balanco.Dificuldade(estagio, vitoriasSeguidas: 1);
            foreach (var guitarra in Iniciais)
                Assert.False(Balanco.Vence(Balanco.Perfil(guitarra, 1, Balanco.PrecisaoBoa, dificuldade), Pontos(estagio)[0]), $"stage {estagio}, guitar {guitarra.id}");
        }
    }

    [Fact]
    public void Every_guitar_at_the_top_level_beats_the_last_battle_with_good_play()
    {
        // The last target of stage 10 is the highest of the ladder, given the rising order checked
        // in the test below.
        var alvo = Pontos(10)[^1];
        foreach (var guitarra in CatalogoGuitarras.Todas)
            Assert.True(Balanco.Vence(Balanco.Perfil(guitarra, VariaveisGuitarras.NivelMaximo, Balanco.PrecisaoBoa, 3), alvo), $"guitar {guitarra.id}");
    }

    [Fact]
    public void Targets_rise_within_each_stage_and_from_each_stage_to_the_next()
    {
        // Joining the stages in order lets one comparison of neighbours cover both rules: the last
        // target of a stage is followed by the first of the next, and equal values fail.
        var todos = Enumerable.Range(1, 10).SelectMany(Pontos).ToList();
        Assert.True(todos.Zip(todos.Skip(1)).All(p => p.First < p.Second), string.Join(", ", todos));
        // The warm-up targets need no order of their own, so their maximum is compared with the
        // ladder's first target.
        Assert.True(Fases.pontosEstagio0.Max() < todos[0], "the warm-up stage stays below stage 1");
    }
}
