using Kordavo.Game;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// Plays a whole ladder with a model player, to check the stage table and the catalogue together: every match
/// the player takes the stage whose current battle pays the most expected fans with the best owned guitar of the
/// song's style, plays it at a precision drawn around his mean, collects fans, money and chests (every other win,
/// plus the legendary chest of each stage passed and the three tutorial chests), and upgrades greedily.
/// </summary>
public sealed class LadderSimulation
{
    private const int TutorialFans = 3 * 35;
    private const int TutorialMoney = 500 + 3 * 400;
    private const float UpgradeIfWithin = 0.85f;
    private static readonly double[] Quantiles = [-1.28, -0.52, 0, 0.52, 1.28];

    private readonly DadosFases stages = DadosFases.Atuais;
    private readonly IReadOnlyList<DadosGuitarra> catalogue = CatalogoGuitarras.Todas;
    private readonly System.Random random;
    private readonly float mean;
    private readonly float spread;
    private readonly int[] level;
    private readonly int[] cards;
    private readonly int[] battle = Enumerable.Repeat(1, 11).ToArray();
    private readonly HashSet<(int, int)> cleared = new();
    private int fans = TutorialFans, money = TutorialMoney, stage = 1, streak, style;

    public LadderSimulation(int seed, float mean, float spread)
    {
        random = new System.Random(seed);
        this.mean = mean;
        this.spread = spread;
        var first = DadosIniciais.Atuais.cartasIniciais;
        level = catalogue.Select(g => g.id <= first.Length ? 1 : 0).ToArray();
        cards = catalogue.Select(g => g.id <= first.Length ? first[g.id - 1] : 0).ToArray();
    }

    public int Matches { get; private set; }
    public int Wins { get; private set; }
    public int Upgrades { get; private set; }
    public int? Finished { get; private set; }
    public int[] UnlockedAt { get; } = new int[11];

    /// <summary>The best owned guitar of each style (Pop, Rock, Heavy) with its level.</summary>
    public IEnumerable<(DadosGuitarra Guitar, int Level)> Lineup =>
        Enumerable.Range(0, 3).Select(s => Best(s)).Select(i => (catalogue[i], level[i]));

    public LadderSimulation Run(int maxMatches)
    {
        foreach (var type in new[] { 2, 3, 4 }) OpenChest(type, 1f);
        Upgrade();
        while (Finished == null && Matches < maxMatches) Play();
        return this;
    }

    private void Play()
    {
        Matches++;
        var g = Best(style);
        style = (style + 1) % 3;
        var choice = Enumerable.Range(1, stage).MaxBy(s => Value(g, s));
        var target = Targets(choice)[battle[choice] - 1];
        var precision = (float)Math.Clamp(mean + spread * Gaussian(), 0, 1);
        var won = Balanco.Vence(Balanco.Perfil(catalogue[g], level[g], precision, Balanco.Dificuldade(choice, streak)), target);
        var row = Row(choice);
        if (!won)
        {
            fans = Math.Max(0, fans - row.fansPerdidos);
            streak = 0;
            Upgrade();
            return;
        }
        Wins++;
        streak++;
        fans += (int)MathF.Ceiling(catalogue[g].MultiplicadorFans(level[g]) * row.fansGanhos);
        money += (int)Math.Round(row.multiplicador * row.recompensa, MidpointRounding.ToEven);
        cleared.Add((choice, battle[choice]));
        if (choice == 10 && battle[10] == Targets(10).Length) Finished = Matches;
        battle[choice] = Math.Min(battle[choice] + 1, Targets(choice).Length);
        var unlocked = stages.estagios.Count(e => e.fansNecessarios <= fans);
        if (unlocked > stage)
        {
            for (var s = stage + 1; s <= unlocked; s++) UnlockedAt[s] = Matches;
            stage = unlocked;
            OpenChest(4, Row(stage).multiplicador);
        }
        if (random.NextDouble() < ChestOdds.ChestsPerWin) OpenChest(ChestOdds.TypeOfWin(random.NextDouble()), Row(stage).multiplicador);
        Upgrade();
    }

    // Expected fans of playing a stage's current battle now, with a pull towards battles not yet beaten.
    private double Value(int g, int s)
    {
        var target = Targets(s)[battle[s] - 1];
        var difficulty = Balanco.Dificuldade(s, streak);
        var p = Quantiles.Count(z => Balanco.Vence(Balanco.Perfil(catalogue[g], level[g], (float)Math.Clamp(mean + spread * z, 0, 1), difficulty), target)) / (double)Quantiles.Length;
        var row = Row(s);
        var novelty = cleared.Contains((s, battle[s])) ? 0 : 50;
        return p * (Math.Ceiling(catalogue[g].MultiplicadorFans(level[g]) * row.fansGanhos) + novelty) - (1 - p) * row.fansPerdidos + s * 1e-6;
    }

    private void OpenChest(int type, float multiplier)
    {
        var (rarity, count) = ChestOdds.Cards(type, random.NextDouble(), random);
        money += (int)Math.Round(multiplier * random.Next(ChestOdds.Money[type].Min, ChestOdds.Money[type].Max + 1), MidpointRounding.ToEven);
        var candidates = catalogue.Where(g => (int)g.raridade == rarity).ToList();
        var i = candidates[random.Next(candidates.Count)].id - 1;
        if (level[i] == 0) level[i] = 1;
        cards[i] += (int)MathF.Ceiling(multiplier * count);
    }

    // Spend on the upgrade that gives the strongest guitar, while it would stay near the best of its style.
    private void Upgrade()
    {
        while (true)
        {
            var ready = Enumerable.Range(0, catalogue.Count).Where(CanUpgrade).ToList();
            if (ready.Count == 0) return;
            var i = ready.MaxBy(j => catalogue[j].Habilidade(level[j] + 1));
            if (catalogue[i].Habilidade(level[i] + 1) < UpgradeIfWithin * Skill(Best((int)catalogue[i].tipo))) return;
            cards[i] -= catalogue[i].qtdGuitarrasPrecisa[level[i] - 1];
            money -= catalogue[i].precoUpgrade[level[i] - 1];
            level[i]++;
            Upgrades++;
        }
    }

    private bool CanUpgrade(int i) =>
        level[i] is > 0 and < VariaveisGuitarras.NivelMaximo
        && cards[i] >= catalogue[i].qtdGuitarrasPrecisa[level[i] - 1]
        && money >= catalogue[i].precoUpgrade[level[i] - 1];

    private int Best(int s) => Enumerable.Range(0, catalogue.Count)
        .Where(i => (int)catalogue[i].tipo == s && level[i] > 0)
        .MaxBy(Skill);

    private float Skill(int i) => catalogue[i].Habilidade(level[i]);

    private DadosEstagio Row(int s) => stages.estagios[s - 1];

    private int[] Targets(int s) => Row(s).pontos;

    private double Gaussian() =>
        Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble());
}
