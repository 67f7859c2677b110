/*
 * Guards the rules that the rest of the game needs from the guitar catalogue: ids in order,
 * complete level tables, rising stats and costs, parsable colours and a look for the model
 * builder. Most tests walk Todas and put the guitar's id in the failure message, so a bad entry is
 * easy to find. Since ids run from 1 without gaps, guitar n sits at index n − 1, and other checks
 * here rely on that.
 */
using Kordavo.Engine;
using static Kordavo.Game.VariaveisGuitarras;

namespace Kordavo.Game.Tests.Guitarras;

public class CatalogoGuitarrasTests
{
    private static IReadOnlyList<DadosGuitarra> Todas => CatalogoGuitarras.Todas;

    /// <summary>
    /// Spelling and case must match exactly; a guitar with a new shape needs its name added here.
    /// </summary>
    private static readonly string[] Formas = ["single-cut", "double-cut", "offset", "V", "star", "superstrat", "hollow", "headless", "bass-like"];

    [Fact]
    public void The_catalogue_holds_39_guitars_in_id_order_with_full_level_tables()
    {
        // Comparing with the full sequence catches gaps, duplicates and wrong order at once.
        Assert.Equal(Enumerable.Range(1, 39), Todas.Select(g => g.id));
        Assert.All(Todas, g =>
        {
            // Ten levels have nine upgrades between them, hence at least 9 entries for costs and
            // 10 for stats.
            Assert.True(g.qtdGuitarrasPrecisa.Length >= 9 && g.precoUpgrade.Length >= 9, $"guitar {g.id}: upgrade lists");
            Assert.True(g.multiplicadorHabilidade.Length >= 10 && g.multiplicadorFans.Length >= 10 && g.pontosResistencia.Length >= 10, $"guitar {g.id}: level lists");
            Assert.False(string.IsNullOrWhiteSpace(g.nome));
            Assert.True(g.pontosHabilidade > 0 && g.pontosXP > 0);
        });
        Assert.Equal(39, Todas.Select(g => g.nome).Distinct().Count());
    }

    [Fact]
    public void The_starters_have_the_styles_the_first_start_equips_and_are_common()
    {
        Assert.Equal(new[] { Tipo.Pop, Tipo.Rock, Tipo.Heavy, Tipo.Pop, Tipo.Rock, Tipo.Heavy }, Todas.Take(6).Select(g => g.tipo));
        Assert.All(Todas.Take(6), g => Assert.Equal(Raridade.Comum, g.raridade));
    }

    [Fact]
    public void Every_rarity_has_guitars_of_every_style_for_the_card_draws()
    {
        // Each pair of rarity and style needs at least two guitars, so a draw limited to one pair
        // still has a choice.
        foreach (var raridade in Enum.GetValues<Raridade>())
            foreach (var tipo in new[] { Tipo.Pop, Tipo.Rock, Tipo.Heavy })
                Assert.True(Todas.Count(g => g.raridade == raridade && g.tipo == tipo) >= 2, $"{raridade} {tipo}");
        Assert.DoesNotContain(Todas, g => g.tipo == Tipo.Nenhuma);
    }

    [Fact]
    public void Each_level_makes_a_guitar_stronger_and_dearer()
    {
        // Pairs each value with the next and demands a strict rise: 1, 1.2, 1.2 fails on its last
        // pair. A list with fewer than two values passes, so the table lengths are checked
        // separately.
        static bool Sobe<T>(IEnumerable<T> valores) where T : IComparable<T> => valores.Zip(valores.Skip(1)).All(p => p.First.CompareTo(p.Second) < 0);
        Assert.All(Todas, g =>
        {
            Assert.True(Sobe(g.multiplicadorHabilidade) && Sobe(g.multiplicadorFans) && Sobe(g.pontosResistencia), $"guitar {g.id}: stats must rise");
            Assert.True(Sobe(g.precoUpgrade) && Sobe(g.qtdGuitarrasPrecisa), $"guitar {g.id}: costs must rise");
            Assert.Equal(1f, g.multiplicadorHabilidade[0]);
        });
    }

    [Fact]
    public void Every_starter_can_take_its_first_upgrade_with_its_first_start_cards()
    {
        var cartas = DadosIniciais.Atuais.cartasIniciais;
        // Entry i of the starting cards belongs to guitar i + 1; having exactly the required
        // number is enough.
        for (var i = 0; i < cartas.Length; i++) Assert.True(Todas[i].qtdGuitarrasPrecisa[0] <= cartas[i], $"guitar {i + 1}");
    }

    [Fact]
    public void Colours_parse_and_a_guitar_with_a_fixed_paint_job_offers_only_white()
    {
        Assert.All(Todas, g =>
        {
            Assert.True(Color.TryParseHex(g.corInicial, out _), $"guitar {g.id}: {g.corInicial}");
            Assert.All(g.cores, c => Assert.True(Color.TryParseHex(c, out _), $"guitar {g.id}: {c}"));
            if (g.custom) Assert.Equal(new[] { "FFFFFF" }, g.cores);
            else Assert.InRange(g.cores.Length, 2, 6);
        });
        // Without at least one fixed-paint guitar, the white-only branch above would pass without
        // checking anything.
        Assert.Contains(Todas, g => g.custom);
    }

    [Fact]
    public void Each_guitar_has_a_look_for_the_model_builder()
    {
        Assert.All(Todas, g =>
        {
            Assert.Contains(g.visual.forma, Formas);
            Assert.False(string.IsNullOrWhiteSpace(g.visual.captadores) || string.IsNullOrWhiteSpace(g.visual.acabamento) || string.IsNullOrWhiteSpace(g.visual.detalhe));
        });
        Assert.Equal(39, Todas.Select(g => g.visual).Distinct().Count());
    }

    [Fact]
    public void Fans_won_with_any_guitar_on_any_stage_round_up_without_float_error()
    {
        // A victory pays ⌈fans multiplier × stage fans⌉; with 1.1f, 30 fans would give 33.0000004 → 34.
        var ganhos = DadosFases.Atuais.estagios.Select(e => e.fansGanhos).Append(35);
        // The decimal side is the reference: converting a float to decimal keeps about seven
        // significant digits, so 1.1f becomes 1.1 and 1.1 × 30 is exactly 33. A multiplier whose
        // float product creeps over a whole number fails.
        foreach (var g in Todas)
            foreach (var m in g.multiplicadorFans)
                foreach (var fans in ganhos)
                    Assert.Equal(Math.Ceiling((decimal)m * fans), (decimal)MathF.Ceiling(m * fans));
    }

    [Fact]
    public void Level_0_and_levels_above_the_top_show_the_nearest_level()
    {
        var g = Todas[0];
        // Level n reads index n − 1, clamped to the table: level 0 uses index 0 and level 12 uses
        // index 9.
        Assert.Equal(g.pontosHabilidade, g.Habilidade(0));
        Assert.Equal(g.pontosResistencia[0], g.Resistencia(0));
        Assert.Equal(g.multiplicadorFans[9], g.MultiplicadorFans(12));
    }
}
