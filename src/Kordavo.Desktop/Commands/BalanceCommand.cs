/*
 * Builds five text tables in one shared StringBuilder and writes it to the console once all are
 * done, so a failure midway prints no partial report. The first four are computed directly from
 * guitar, stage and chest data; the last runs a LadderSimulation per player and precision. One
 * reference guitar stands for its whole rarity. Rarity numbers 0, 1 and 2 index both ReferenceIds
 * and RarityNames, so the two arrays must keep the same order.
 */
using System.Globalization;
using System.Text;
using Kordavo.Game;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Prints the balance tables of the ladder (the ones docs/balanco.md quotes): expected scores per guitar level
/// and rarity, the targets with the lowest level that beats them, the fans economy, the card and money cost of
/// each level in wins, and a simulated ladder for players of several precisions.
/// </summary>
public sealed class BalanceCommand : ICliCommand
{
    private const int DefaultRuns = 12;
    /// <summary>
    /// Caps each simulated player, and also stands in as the unlock match of a stage the player
    /// never reached.
    /// </summary>
    private const int MaxMatches = 2500;
    private const float Spread = 0.04f;
    private const double ReferenceWinRate = 0.85;
    private static readonly int[] ReferenceIds = [1, 16, 32]; // plain guitars of each rarity (no HP or skill bias)
    private static readonly string[] RarityNames = ["common", "rare", "legendary"];
    private static readonly float[] Precisions = [0.75f, 0.8f, 0.85f, 0.9f];

    public string Name => "balanco";

    public string Usage => "balanco [--runs 1..100]   print the ladder's balance tables and simulate players of several precisions";

    public int Run(string[] args)
    {
        var runs = DefaultRuns;
        var i = Array.IndexOf(args, "--runs");
        // The length test comes first, so a trailing "--runs" is refused instead of read past the
        // end of the array. Without the option, runs keeps its default.
        if (i >= 0 && (i + 1 >= args.Length || !int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out runs) || runs is < 1 or > 100))
            return CommandLine.Refuse(this, "--runs is a number of runs 1..100");
        var text = new StringBuilder();
        Scores(text);
        Targets(text);
        Fans(text);
        Costs(text);
        Simulation(text, runs);
        Console.Write(text.ToString());
        return 0;
    }

    /// <summary>
    /// The null-forgiving mark relies on each id in ReferenceIds being present in the catalogue.
    /// </summary>
    private static DadosGuitarra Reference(int rarity) => CatalogoGuitarras.Guitarra(ReferenceIds[rarity])!;

    private static int Expected(DadosGuitarra g, int level, float precision, int difficulty) =>
        Balanco.PontuacaoEsperada(Balanco.Perfil(g, level, precision, difficulty));

    private static void Scores(StringBuilder t)
    {
        t.AppendLine("Expected score by level (80% on easy/medium/hard, 100% on hard)");
        for (var r = 0; r < 3; r++)
        {
            var g = Reference(r);
            t.AppendLine(CultureInfo.InvariantCulture, $"  {RarityNames[r]} (guitar {g.id}, base {g.pontosHabilidade})");
            for (var level = 1; level <= VariaveisGuitarras.NivelMaximo; level++)
                t.AppendLine(CultureInfo.InvariantCulture,
                    $"    L{level,-2} skill {g.Habilidade(level),6:F0} HP {g.Resistencia(level),3}   {Expected(g, level, 0.8f, 1),6} {Expected(g, level, 0.8f, 2),6} {Expected(g, level, 0.8f, 3),6}   {Expected(g, level, 1f, 3),6}");
        }
    }

    private static void Targets(StringBuilder t)
    {
        t.AppendLine("Targets; chart after a win; lowest level at 80% that wins the first / last battle (common, rare, legendary)");
        foreach (var e in DadosFases.Atuais.estagios)
        {
            var difficulty = Balanco.Dificuldade(e.estagio, 1);
            // Levels are tried in ascending order and the lazy query stops at the first whose
            // expected score reaches the target. A rarity that falls short even at the top level
            // shows "-".
            string Lowest(int target) => string.Join(" ", Enumerable.Range(0, 3).Select(r =>
                Enumerable.Range(1, VariaveisGuitarras.NivelMaximo).Where(l => Expected(Reference(r), l, 0.8f, difficulty) >= target).Select(l => l.ToString(CultureInfo.InvariantCulture)).FirstOrDefault("-")));
            t.AppendLine(CultureInfo.InvariantCulture,
                $"  stage {e.estagio,2} [{string.Join(", ", e.pontos)}]  chart {difficulty}  first: {Lowest(e.pontos[0])}  last: {Lowest(e.pontos[^1])}");
        }
    }

    private static void Fans(StringBuilder t)
    {
        t.AppendLine($"Fans: won (x1, x1.25), lost, needed, wins to the next stage at x1.25 winning {ReferenceWinRate:P0}; money per win");
        var stages = DadosFases.Atuais.estagios;
        for (var s = 0; s < stages.Length; s++)
        {
            var e = stages[s];
            var won = (int)MathF.Ceiling(1.25f * e.fansGanhos);
            // Fans still to gain between this stage's threshold and the next one's. The last stage
            // has no successor, so it gets 0 and its wins column shows "-".
            var next = s + 1 < stages.Length ? stages[s + 1].fansNecessarios - e.fansNecessarios : 0;
            // Average fans per match, losses included. With 20 fans per win and 10 per loss, won
            // is 25 and this is 0.85 * 25 - 0.15 * 10 = 19.75. A gap of 100 then takes 5.06
            // matches, of which 85% are wins: 4.3, printed as 4.
            var perMatch = ReferenceWinRate * won - (1 - ReferenceWinRate) * e.fansPerdidos;
            var wins = next > 0 ? (next / perMatch * ReferenceWinRate).ToString("F0", CultureInfo.InvariantCulture) : "-";
            t.AppendLine(CultureInfo.InvariantCulture,
                $"  stage {e.estagio,2}  +{e.fansGanhos,3} +{won,3}  -{e.fansPerdidos,2}  need {e.fansNecessarios,5}  next +{next,5}  wins {wins,3}  money {Math.Round(e.multiplicador * e.recompensa, MidpointRounding.ToEven),4} (x{e.multiplicador})");
        }
    }

    private static void Costs(StringBuilder t)
    {
        t.AppendLine($"Wins per level-up of one given guitar: cards (from chests, {ChestOdds.ChestsPerWin} per win) / money, at the multiplier of stages 1, 4, 7, 10");
        var stages = DadosFases.Atuais.estagios;
        foreach (var r in new[] { 0, 1, 2 })
        {
            var g = Reference(r);
            var count = CatalogoGuitarras.Todas.Count(x => (int)x.raridade == r);
            // Averages the expected cards of this rarity over chest types 1 to 4, each weighted by
            // its share of the chests won.
            var perChest = Enumerable.Range(1, 4).Sum(type => ChestOdds.WinShare[type] * ChestOdds.ExpectedCards(type, r));
            t.AppendLine(CultureInfo.InvariantCulture, $"  {RarityNames[r]}: {count} guitars, {perChest:F2} cards of the rarity per chest before the multiplier");
            // Stops one short of the top level, since each row is a step to the next level; the
            // step from level L reads element L - 1 of the cost arrays.
            for (var level = 1; level < VariaveisGuitarras.NivelMaximo; level++)
            {
                var cells = new[] { 1, 4, 7, 10 }.Select(s =>
                {
                    // Stage numbers start at 1 and the array at 0, so this needs at least ten
                    // stages, stored in order.
                    var e = stages[s - 1];
                    // Dividing by count assumes that cards of a rarity fall evenly on its guitars,
                    // which gives the share of one particular guitar.
                    var cardsPerWin = ChestOdds.ChestsPerWin * perChest * e.multiplicador / count;
                    var moneyPerWin = e.multiplicador * e.recompensa + ChestOdds.ChestsPerWin * 73 * e.multiplicador;
                    // Each cell is wins for the cards, then wins for the money. Needing 10 cards
                    // at 0.5 per win and 300 money at 100 per win gives 20/3; the larger number is
                    // the one that holds the player back.
                    return $"{g.qtdGuitarrasPrecisa[level - 1] / cardsPerWin,5:F0}/{g.precoUpgrade[level - 1] / moneyPerWin,3:F0}";
                });
                t.AppendLine(CultureInfo.InvariantCulture, $"    L{level}->{level + 1}  {g.qtdGuitarrasPrecisa[level - 1],3} cards {g.precoUpgrade[level - 1],6} money   {string.Join("  ", cells)}");
            }
        }
    }

    private static void Simulation(StringBuilder t, int runs)
    {
        t.AppendLine($"Simulated ladder ({runs} players per precision, spread {Spread}, at most {MaxMatches} matches): median match of each unlock 2..10, of the last battle won");
        foreach (var precision in Precisions)
        {
            // Seeds 0 to runs - 1 are reused for each precision, so rows differ by precision and
            // not by the choice of seeds. ToList matters: the list is read several times below,
            // and a lazy query would run the whole simulation again each time.
            var sims = Enumerable.Range(0, runs).Select(seed => new LadderSimulation(seed, precision, Spread).Run(MaxMatches)).ToList();
            // An unlock match of 0 means the stage was never reached. Counting it as MaxMatches
            // keeps such players at the slow end instead of making them look fastest; with 12
            // runs, six of them are enough to make the median 2500.
            var unlocks = Enumerable.Range(2, 9).Select(s => Median(sims.Select(x => x.UnlockedAt[s] == 0 ? MaxMatches : x.UnlockedAt[s])));
            // The finishing median covers just the players who finished, and is skipped when there
            // are none because Median needs at least one value.
            var done = sims.Where(x => x.Finished != null).ToList();
            var lineup = string.Join(" ", sims[0].Lineup.Select(x => $"{RarityNames[(int)x.Guitar.raridade][0]}{x.Level}"));
            t.AppendLine(CultureInfo.InvariantCulture,
                $"  {precision:P0}: [{string.Join(" ", unlocks)}]  finished {done.Count}/{runs} at {(done.Count > 0 ? Median(done.Select(x => x.Finished!.Value)) : "-")}  win rate {sims.Average(x => x.Wins / (double)x.Matches):P0}  upgrades {Median(sims.Select(x => x.Upgrades))}  lineup of player 0: {lineup}");
        }
    }

    private static string Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToArray();
        // Takes the upper middle value for an even count (index 6 of 12), so the result is a match
        // number that occurred and not an average of two.
        return sorted[sorted.Length / 2].ToString(CultureInfo.InvariantCulture);
    }
}
