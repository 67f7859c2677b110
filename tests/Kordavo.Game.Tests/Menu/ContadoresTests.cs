/*
 * Checks the money, gold and fans counters, which save a new balance at once and let the number on
 * screen catch up by animation. The tests therefore read SaveStore right after a change and the
 * label at timed moments later. The Visual variants only animate, and rely on the caller having
 * saved the balance first.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

public class ContadoresTests
{
    private static string Texto(MenuDeTeste m, string contador) => m.No("UI/Topo/" + contador + "/Valor").GetComponent<Kordavo.Engine.UI.Label>()!.Text;

    [Fact]
    public void A_change_of_zero_writes_the_balance_unchanged_and_animates_nothing()
    {
        using var m = new MenuDeTeste(chaves: [("dinheiro", 500)]);
        m.Espera(0.1f);
        // With the key gone, finding 500 again proves that a change of zero still writes the
        // balance; an absent key would read as -1.
        SaveStore.DeleteKey("dinheiro");
        ControlaDinheiro.Instance!.AtualizaDinheiro(0);
        Assert.Equal(500, SaveStore.Load("dinheiro", -1));
        m.Espera(3f);
        Assert.Equal("500", Texto(m, "Dinheiro"));
        Assert.False(m.No("UI/Topo/Dinheiro/Perdido").ActiveSelf);
    }

    /// <summary>A level-up saves its prize itself; a credit that follows must add to it, not write over it.</summary>
    [Fact]
    public void A_credit_after_a_prize_saved_straight_into_the_save_keeps_the_prize()
    {
        using var m = new MenuDeTeste(chaves: [("dinheiro", 1000), ("ouro", 10)]);
        m.Espera(0.1f);
        SaveStore.Save("dinheiro", 1300);
        SaveStore.Save("ouro", 15);
        // The counter started from 1000, but the credit has to build on the saved 1300, giving
        // 1350 rather than 1050. Gold likewise goes from 15 to 17.
        ControlaDinheiro.Instance!.AtualizaDinheiro(50);
        ControlaOuro.Instance!.AtualizaOuro(2);
        Assert.Equal(1350, SaveStore.Load("dinheiro", 0));
        Assert.Equal(17, SaveStore.Load("ouro", 0));
        // The prize's own animation then brings the counters to the saved balances.
        ControlaDinheiro.Instance.AtualizaDinheiroVisual(300);
        ControlaOuro.Instance.AtualizaOuroVisual(5);
        // The balances in memory agree with the save once both changes are counted: 1000 + 50 +
        // 300 and 10 + 2 + 5.
        Assert.Equal(1350, ControlaDinheiro.Instance.dinheiroAtual);
        Assert.Equal(17, ControlaOuro.Instance.ouroAtual);
    }

    [Fact]
    public void Losing_more_fans_than_there_are_leaves_zero_and_shows_the_whole_loss()
    {
        using var m = new MenuDeTeste(chaves: [("fans", 30), ("vitoriasSeguidas", 4)]);
        var fans = ControlaFans.Instance!;
        var lugar = fans.Node.LocalPosition;
        m.Espera(0.1f);
        // 30 - 50 is held at 0 in the save, while the loss label still shows -50. Losing fans also
        // resets the winning streak from 4 to 0.
        fans.AtualizaFans(-50);
        Assert.Equal(0, SaveStore.Load("fans", -1));
        Assert.Equal(0.0, SaveStore.Load("fansTotalGrande", -1.0));
        Assert.Equal(0, SaveStore.Load("vitoriasSeguidas", -1));
        Assert.Equal(0, fans.fansAtuais);
        // The label still shows 30 at 0.3 s, is part of the way down at 0.7 s and has reached 0 by
        // 2.2 s.
        m.Espera(0.3f);
        Assert.Equal("30", Texto(m, "Fans"));
        m.Espera(0.4f);
        var meio = int.Parse(Texto(m, "Fans"));
        Assert.InRange(meio, 1, 29);
        Assert.True(m.No("UI/Topo/Fans/Perdido").ActiveSelf);
        Assert.Equal("-50", fans.fansPerdidos!.Text);
        m.Espera(1.5f);
        Assert.Equal("0", Texto(m, "Fans"));
        // Whatever movement the loss animation makes, the counter must end exactly where it stood
        // before.
        Assert.Equal(lugar, fans.Node.LocalPosition);
    }

    [Fact]
    public void Gold_is_saved_at_once_and_counts_up_after_the_trail_arrives()
    {
        using var m = new MenuDeTeste(chaves: [("ouro", 100)]);
        m.Espera(0.1f);
        ControlaOuro.Instance!.AtualizaOuro(25);
        Assert.Equal(125, SaveStore.Load("ouro", 0));
        // The count runs in a narrow window: not begun at 2.15 s, under way at 2.35 s and done by
        // 2.5 s.
        m.Espera(2.15f);
        Assert.Equal("100", Texto(m, "Ouro"));
        m.Espera(0.2f);
        Assert.InRange(int.Parse(Texto(m, "Ouro")), 101, 124);
        m.Espera(0.15f);
        Assert.Equal("125", Texto(m, "Ouro"));
    }

    [Fact]
    public void The_visual_only_variant_animates_a_balance_the_caller_already_saved()
    {
        using var m = new MenuDeTeste(chaves: [("ouro", 100)]);
        m.Espera(0.1f);
        SaveStore.Save("ouro", 125);
        ControlaOuro.Instance!.AtualizaOuroVisual(25);
        m.Espera(3f);
        // If the visual variant saved as well, the 25 would be counted twice and this would read
        // 150.
        Assert.Equal(125, SaveStore.Load("ouro", 0));
        Assert.Equal("125", Texto(m, "Ouro"));
        Assert.Equal(125, ControlaOuro.Instance.ouroAtual);
    }

    [Fact]
    public void A_fans_gain_sets_the_ranking_figure_and_keeps_the_streak()
    {
        using var m = new MenuDeTeste(chaves: [("fans", 0), ("vitoriasSeguidas", 3)]);
        ControlaFans.Instance!.AtualizaFans(10);
        Assert.Equal(10.0, SaveStore.Load("fansTotalGrande", -1.0));
        Assert.Equal(3, SaveStore.Load("vitoriasSeguidas", -1));
        m.Espera(2.5f);
        Assert.Equal("10", Texto(m, "Fans"));
    }

    [Fact]
    public void Two_quick_gains_end_on_the_true_balance()
    {
        using var m = new MenuDeTeste(chaves: [("dinheiro", 100)]);
        var d = ControlaDinheiro.Instance!;
        d.AtualizaDinheiro(10);
        m.Espera(0.3f);
        // Arrives while the first gain is still being shown. The label must end on 100 + 10 + 20 =
        // 130, not on the first gain's own target of 110.
        d.AtualizaDinheiro(20);
        m.Espera(3f);
        Assert.Equal(130, SaveStore.Load("dinheiro", 0));
        Assert.Equal("130", Texto(m, "Dinheiro"));
    }
}
