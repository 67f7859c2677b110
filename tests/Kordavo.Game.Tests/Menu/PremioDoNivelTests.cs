/*
 * Checks that the save is complete from the moment a level is credited, by reading keys before the
 * level screen opens, after the store is closed, or after the menu is loaded again. Levels come
 * either from a direct ControlaXP.AtualizaXP call or from the pending "xpColetado" credit that the
 * menu pays out on entry. PremioDoNivel puts a chest prize into one of four save slots, or counts
 * it as pending when they are full. The last tests cover the limits of the balances that these
 * credits go through.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

/// <summary>A level and its prize land in the save together, chest included, whether or not "collect" is ever tapped.</summary>
public class PremioDoNivelTests
{
    private static int XpPorNivel => DadosDeNivel.Atuais.xpPorNivel;

    /// <summary>
    /// Gives the first level that pays this type of prize. FindIndex counts slots from 0 and levels
    /// start at 1, so a prize in slot 0 belongs to level 1.
    /// </summary>
    private static int NivelDoSlot(ControlaTelaNivel.Tipo tipo) => Array.FindIndex(DadosDeNivel.Atuais.premios, p => p.tipo == tipo) + 1;

    [Theory]
    [InlineData(ControlaTelaNivel.Tipo.Dinheiro)]
    [InlineData(ControlaTelaNivel.Tipo.Ouro)]
    [InlineData(ControlaTelaNivel.Tipo.Bau)]
    public void A_level_crossed_by_the_post_match_credit_holds_its_prize_in_the_save_at_once(ControlaTelaNivel.Tipo tipo)
    {
        var nivel = NivelDoSlot(tipo);
        // The save is one level short and the pending XP is exactly one level, so the credit
        // reaches the wanted level with nothing left over.
        using var m = new MenuDeTeste(chaves: [("xp", 0), ("nivel", nivel - 1), ("dinheiro", 1000), ("ouro", 50), ("xpColetado", XpPorNivel)]);
        // Up to the frame of the credit: the bar has not filled nor the level screen opened.
        for (var i = 0; i < 600 && SaveStore.Load("xpColetado", 0) != 0; i++) m.Host.Frame();
        Assert.False(ControlaTelaNivel.Instance is { Node.ActiveSelf: true });

        // The game is closed here: what is in the file is what the player keeps.
        SaveStore.Close();
        var premio = PremioDoNivel.Do(nivel);
        Assert.Equal(nivel, SaveStore.Load("nivel", 0));
        // The default of -1 tells a stored zero from a missing key: the pending credit must have
        // been written back as 0, or it would be paid again.
        Assert.Equal(0, SaveStore.Load("xpColetado", -1));
        Assert.Equal(1000 + (tipo == ControlaTelaNivel.Tipo.Dinheiro ? premio.valor : 0), SaveStore.Load("dinheiro", 0));
        Assert.Equal(50 + (tipo == ControlaTelaNivel.Tipo.Ouro ? premio.valor : 0), SaveStore.Load("ouro", 0));
        // A slot counts when it is both occupied and of the level chest's type, so a leftover type
        // in an empty slot is not taken for a chest.
        var bausNosSlots = Enumerable.Range(1, 4).Count(k => SaveStore.Load("bau" + k, 0) == 1 && SaveStore.Load("bauTipo" + k, 0) == ControlaTelaNivel.BauDoNivel);
        Assert.Equal(tipo == ControlaTelaNivel.Tipo.Bau ? 1 : 0, bausNosSlots);
    }

    [Fact]
    public void A_level_chest_waits_for_a_free_slot_and_takes_it_at_the_next_menu_entry()
    {
        var nivel = NivelDoSlot(ControlaTelaNivel.Tipo.Bau);
        // Fills the four slots with chests of type 1, leaving no room for the prize.
        var cheios = Enumerable.Range(1, 4).SelectMany(k => new (string, object)[] { ("bau" + k, 1), ("bauTipo" + k, 1) }).ToArray();
        using var m = new MenuDeTeste(chaves: [("xp", 0), ("nivel", nivel - 1), .. cheios]);
        ControlaXP.Instance!.AtualizaXP(XpPorNivel);
        // The chest is remembered as a count, so the prize is not lost when it has nowhere to go.
        Assert.Equal(1, SaveStore.Load(PremioDoNivel.ChavePendentes, 0));

        SaveStore.Save("bau3", 0); // a chest was opened
        m.Recarrega();

        Assert.Equal(0, SaveStore.Load(PremioDoNivel.ChavePendentes, -1));
        // Slot 3 was the one emptied, and the waiting chest takes it as the pending count drops to
        // 0.
        Assert.Equal(ControlaTelaNivel.BauDoNivel, SaveStore.Load("bauTipo3", 0));
        Assert.Equal(1, SaveStore.Load("bau3", 0));
    }

    [Fact]
    public void A_chest_screen_can_take_the_level_chest_back_once_to_open_it_on_the_spot()
    {
        var nivel = NivelDoSlot(ControlaTelaNivel.Tipo.Bau);
        using var m = new MenuDeTeste(chaves: [("xp", 0), ("nivel", nivel - 1)]);
        ControlaXP.Instance!.AtualizaXP(XpPorNivel);
        // The save also remembers which slot the level chest went into, which is how RetiraBau can
        // find it.
        var slot = SaveStore.Load(PremioDoNivel.ChaveSlot, 0);
        Assert.InRange(slot, 1, 4);

        Assert.True(PremioDoNivel.RetiraBau());
        Assert.Equal(0, SaveStore.Load("bau" + slot, -1));
        Assert.False(PremioDoNivel.RetiraBau()); // never twice
    }

    /// <summary>
    /// In the first case plain int addition would pass the maximum by 400 and come out negative.
    /// The third does the same at the lower end, and the last shows that an ordinary sum is
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, 500, int.MaxValue)]
    [InlineData(1000, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    [InlineData(698, 2, 700)]
    public void Balances_stop_at_the_ends_of_the_int_range_instead_of_wrapping(int saldo, int mudanca, int esperado) =>
        Assert.Equal(esperado, Saldo.Soma(saldo, mudanca));

    [Fact]
    public void A_pending_credit_of_the_largest_int_leaves_the_balance_at_the_largest_int()
    {
        using var m = new MenuDeTeste(chaves: [("dinheiro", 700), ("dinheiroColetado", int.MaxValue), ("fans", 10), ("fansColetados", int.MaxValue)]);
        // The pending amounts are paid some time after the menu starts, so the wait goes past
        // EsperaInicial and leaves room for the payout.
        m.Espera(RetornoGameplay.EsperaInicial + 3f);
        Assert.Equal(int.MaxValue, SaveStore.Load("dinheiro", 0));
        Assert.Equal(int.MaxValue, SaveStore.Load("fans", 0));
        Assert.Equal(0, SaveStore.Load("dinheiroColetado", -1));
    }
}
