/*
 * Checks the table of stages that the ladder, the event and the chests read: its shape, its life
 * as a single instance, the event tiers and the unlocking by fans. Each test starts a headless
 * host and then makes its own table from the design data, so edits to one table stay in that test.
 * Tests that call Evento also open a temporary save first, because the event stage is read from
 * there.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Game.Tests.Fases;

public class ControlaFasesTests
{
    /// <summary>
    /// Needs a running host, since the table is a component on a new node of the engine.
    /// </summary>
    private static ControlaFases NovaTabela() => new Node("ControlaFases").AddComponent<ControlaFases>();

    [Fact]
    public void The_table_from_the_design_data_keeps_the_rules_the_ladder_relies_on()
    {
        using var host = new TestHost();
        var t = NovaTabela();

        Assert.Equal(10, t.qtdEstagios);
        for (var s = 1; s <= 10; s++)
        {
            var batalhas = t.PontosDoEstagio(s)!.Count;
            Assert.True(batalhas >= 1, $"stage {s} has no battle");
            // Targets, characters and names are parallel lists joined by index; one entry too few
            // would leave a battle without its opponent.
            Assert.Equal(batalhas, t.PersonagensDoEstagio(s)!.Count);
            Assert.Equal(batalhas, t.NomesDoEstagio(s)!.Count);
            Assert.All(t.PersonagensDoEstagio(s)!, n => Assert.InRange(n, 1, 60));
            Assert.All(t.NomesDoEstagio(s)!, nome => Assert.False(string.IsNullOrWhiteSpace(nome)));
        }
        Assert.NotEmpty(t.pontosEstagio0);
        foreach (var lista in new[] { t.fansGanhos, t.fansPerdidos, t.fansNecessarios, t.recompensas }) Assert.Equal(10, lista.Count);
        Assert.Equal(10, t.multiplicador.Count);
        // A first threshold of 0 keeps stage 1 open to a player without fans.
        Assert.Equal(0, t.fansNecessarios[0]);
        // Neighbours may be equal here, unlike the event tiers, where two equal values would make
        // one score reach two tiers at once.
        Assert.True(t.fansNecessarios.Zip(t.fansNecessarios.Skip(1)).All(p => p.First <= p.Second), "fans needed must not decrease");
        Assert.Equal(5, t.pontosEvento.Count);
        Assert.True(t.pontosEvento.Zip(t.pontosEvento.Skip(1)).All(p => p.First < p.Second), "event tiers must ascend");
        // There are eleven emblems for ten stages, because the numbering includes stage 0.
        Assert.Equal(Enumerable.Range(0, 11).Select(n => "EMBLEMA-" + n), t.logosEstagios);
        Assert.All(t.emblemas, e => Assert.Contains(e.forma, new[] { "shield", "badge", "star", "disc" }));
        Assert.Equal(11, t.emblemas.Select(e => e.matiz).Distinct().Count());

        // Names must be unique across the whole ladder, not just within a stage.
        var nomes = Enumerable.Range(1, 10).SelectMany(s => t.NomesDoEstagio(s)!).ToList();
        Assert.Equal(nomes.Count, nomes.Distinct().Count());
    }

    [Fact]
    public void A_second_table_removes_itself_and_the_first_survives_scene_loads()
    {
        using var host = new TestHost();
        host.LoadScene("A", _ => NovaTabela());
        var primeira = ControlaFases.Instance;
        Assert.NotNull(primeira);

        host.LoadScene("B", _ => NovaTabela());
        // One more frame lets the removal of the second table take effect before the scenes are
        // searched.
        host.Frame();

        Assert.Same(primeira, ControlaFases.Instance);
        Assert.False(primeira!.IsDestroyed);
        // Together with the next check this shows that the surviving table lives in the persistent
        // scene and that scene B keeps no copy.
        Assert.Single(SceneManager.PersistentScene.Roots, r => r.GetComponent<ControlaFases>() != null);
        Assert.DoesNotContain(SceneManager.ActiveScene.Roots, r => r.GetComponent<ControlaFases>() != null);
    }

    /// <summary>
    /// Null leaves the key unsaved. Only stages 1 to 10 have targets, so -1, 0 and 11 must leave
    /// the tiers as they were.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(11, false)]
    [InlineData(-1, false)]
    public void The_event_tiers_follow_the_event_stage_and_an_unknown_stage_keeps_them(int? estagioEvento, bool muda)
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        var t = NovaTabela();
        // A copy, because a change made inside the same list would otherwise go unnoticed in the
        // comparison.
        var antes = t.pontosEvento.ToList();
        if (estagioEvento is { } s) SaveStore.Save(ControlaFases.ChaveEstagioEvento, s);

        t.Evento();

        if (!muda)
        {
            Assert.Equal(antes, t.pontosEvento);
            return;
        }
        var p = t.pontosEstagio2[0];
        Assert.Equal(new[] { 4 * p, 6 * p, 8 * p, 10 * p, 12 * p }, t.pontosEvento);
    }

    [Fact]
    public void Event_stage_2_with_a_first_target_of_500_gives_tiers_2000_to_6000()
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        var t = NovaTabela();
        // Replacing the design value fixes the sums: 500 times 4, 6, 8, 10 and 12.
        t.pontosEstagio2[0] = 500;
        SaveStore.Save(ControlaFases.ChaveEstagioEvento, 2);

        t.Evento();

        Assert.Equal(new[] { 2000, 3000, 4000, 5000, 6000 }, t.pontosEvento);
    }

    [Fact]
    public void An_unknown_event_stage_is_logged()
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        var t = NovaTabela();
        SaveStore.Save(ControlaFases.ChaveEstagioEvento, 12);

        t.Evento();

        Assert.True(host.Log.Contains("ESTAGIO DE EVENTO INVALIDO: 12"));
    }

    [Fact]
    public void Fans_equal_to_the_fourth_threshold_unlock_four_stages()
    {
        using var host = new TestHost();
        var t = NovaTabela();
        var limiar = t.fansNecessarios[3];
        // Guards the next check: if the fifth threshold equalled the fourth, the same fans would
        // open five stages.
        Assert.True(t.fansNecessarios[4] > limiar);

        Assert.Equal(4, t.QuantosEstagios(limiar));
        // One fan fewer drops to three stages, which shows that reaching a threshold exactly is
        // enough.
        Assert.Equal(3, t.QuantosEstagios(limiar - 1));
        Assert.Equal(1, t.QuantosEstagios(0));
        Assert.Equal(10, t.QuantosEstagios(int.MaxValue));
    }

    [Fact]
    public void Money_and_card_counts_scaled_by_a_stage_multiplier_have_no_float_error()
    {
        // Chests round card counts up and money half to even: a multiplier like 1.1f would turn 5 cards into 6.0000002 → 7.
        using var host = new TestHost();
        var t = NovaTabela();
        foreach (var m in t.multiplicador)
        {
            // Converting a float to decimal rounds it to about seven digits, so 1.1f becomes
            // exactly 1.1 and the decimal product serves as the true value.
            for (var cartas = 1; cartas <= 30; cartas++)
                Assert.Equal(Math.Ceiling((decimal)m * cartas), (decimal)MathF.Ceiling(m * cartas));
            // The extra 61 adds an odd amount, which can land on a half: a multiplier of 1.5 would
            // give 91.5, rounded to the even 92.
            foreach (var valor in t.recompensas.Append(61))
                Assert.Equal(Math.Round((decimal)m * valor, MidpointRounding.ToEven), (decimal)Math.Round(m * valor, MidpointRounding.ToEven));
        }
    }
}
