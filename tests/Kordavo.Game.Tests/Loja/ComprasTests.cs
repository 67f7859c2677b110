/*
 * Buys through the real shop menu and checks what reaches the save: daily offers, chests, cash
 * packs and the free gold. Each test writes its starting balance, opens the shop if it has to tap,
 * and compares the stored values afterwards. The other side is covered as well: too little gold,
 * repeated taps and a failure halfway through must not cost or give anything extra.
 */
using Kordavo.Engine.Testing;
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Loja;

public class ComprasTests
{
    /// <summary>
    /// One guitar is the first of its rarity and the other the last; tests go by these ids, not by
    /// fixed numbers, so they follow the catalogue.
    /// </summary>
    private static readonly int Rara = CatalogoGuitarras.Todas.First(g => g.raridade == VariaveisGuitarras.Raridade.Rara).id;
    private static readonly int Lendaria = CatalogoGuitarras.Todas.Last(g => g.raridade == VariaveisGuitarras.Raridade.Lendaria).id;
    private static readonly DadosDaLoja Precos = DadosDaLoja.Atuais;

    /// <summary>
    /// The period has six hours left and both offers are already stored, so the shop keeps these
    /// two guitars and draws none.
    /// </summary>
    private static MenuDeLoja Loja(params (string, object)[] chaves) =>
        new(TimeSpan.FromHours(6), [("guitarraPromo1", Rara), ("guitarraPromo3", Lendaria), .. chaves]);

    // Stage -> its multiplier's cards: rare 8 and legendary 1, rounded up.
    [Theory]
    [InlineData(1, 8, 1)]
    [InlineData(3, 12, 2)]
    [InlineData(10, 32, 4)]
    public void The_offers_cards_follow_the_players_stage(int estagio, int rara, int lendaria)
    {
        // A multiplier of 1.5, for example, gives 8 x 1.5 = 12 rare cards and 1.5 rounded up to 2
        // legendary ones, the row of stage 3.
        using var l = Loja(("estagio", estagio));
        Assert.Equal((rara, lendaria), (l.Loja.guitarra1!.cartas, l.Loja.guitarra2!.cartas));
        Assert.Equal("x" + rara, l.Loja.guitarra1.cartasTexto!.Text);
    }

    [Fact]
    public void A_legendary_offer_makes_a_missing_guitar_owned_at_level_1_without_the_new_mark()
    {
        using var l = Loja(("estagio", 3), ("ouro", 50), ("cartas" + Lendaria, 0));
        l.AbreLoja();
        l.Menu.Toca(MenuDeLoja.Lendaria);
        // Cards go from 0 to the 2 that stage 3 gives; owning the guitar at level 1 does not use
        // any of them up.
        Assert.Equal((1, false, 2), (SaveStore.Load("guitarra" + Lendaria, 0), SaveStore.KeyExists("guitarraNova" + Lendaria), SaveStore.Load("cartas" + Lendaria, 0)));
        Assert.Equal(50 - Precos.ofertaLendaria, SaveStore.Load("ouro", 0));
        Assert.True(SaveStore.Load("promoDiaria3", false));
        Assert.True(l.Loja.travaDiaria[2]!.ActiveSelf);
        // The gold counter holds its own value, which has to follow the save after a purchase.
        Assert.Equal(50 - Precos.ofertaLendaria, ControlaOuro.Instance!.ouroAtual);
    }

    [Fact]
    public void A_rare_offer_adds_its_cards_and_keeps_an_owned_guitars_level()
    {
        using var l = Loja(("ouro", 20), ("guitarra" + Rara, 4), ("cartas" + Rara, 3));
        l.AbreLoja();
        l.Menu.Toca(MenuDeLoja.Rara);
        // The 20 gold are exactly the price, so a balance equal to it is enough. Cards are 3 + 8 =
        // 11. The default of -1 tells a stored 0 from a missing key.
        Assert.Equal((4, 11, 0), (SaveStore.Load("guitarra" + Rara, 0), SaveStore.Load("cartas" + Rara, 0), SaveStore.Load("ouro", -1)));
    }

    [Fact]
    public void A_chest_bought_for_gold_opens_at_once_on_the_chest_screen_and_takes_no_slot()
    {
        using var l = Loja(("ouro", 100));
        // Fixed draws make the chest's contents repeatable: entre returns the lower end of each
        // range, which is where the 80 money below comes from.
        l.TelaBaus.sorteio = () => 0.5f;
        l.TelaBaus.entre = (a, _) => a;
        l.AbreLoja();
        l.Menu.Toca(MenuDeLoja.Bau(3));
        Assert.True(l.TelaBaus.Node.ActiveSelf);
        // Epic: 5 gold and the lowest money of its range come with it.
        Assert.Equal(100 - 40 + 5, SaveStore.Load("ouro", 0));
        Assert.Equal(80, SaveStore.Load("dinheiro", 0));
        Assert.All(Enumerable.Range(1, 4), k => Assert.Equal(0, SaveStore.Load("bau" + k, 0)));
        // A second tap on the same frame cannot reach the shop behind the screen, and a direct one is refused.
        l.Menu.Componente<CompraBaus>(MenuDeLoja.Lista + "CasesGuitarra/Bau3").Compra();
        // The 65 gold left would pay for another chest at 40, so the refusal does not come from a
        // lack of gold.
        Assert.Equal(65, SaveStore.Load("ouro", 0));
    }

    // What is bought without the gold for it: nothing changes and the not-enough-gold prompt opens.
    [Theory]
    [InlineData(MenuDeLoja.Rara)]
    [InlineData(MenuDeLoja.Lendaria)]
    [InlineData(MenuDeLoja.Lista + "CasesGuitarra/Bau4/Comprar")]
    public void Short_of_gold_nothing_is_bought_and_the_prompt_says_so(string botao)
    {
        using var l = Loja(("ouro", 3), ("dinheiro", 10));
        l.AbreLoja();
        // The whole save is compared, not just the balances, so a stray flag or card would fail
        // too. It is taken after the shop opens, to leave out whatever opening writes, and sorted
        // so that entry order does not matter.
        var antes = SaveStore.Files.Entries().Select(e => (e.Key, e.Value.ToString())).OrderBy(e => e.Key).ToList();
        l.Menu.Toca(botao);
        l.Menu.Espera(0.5f);
        Assert.Equal("SemOuroLoja", l.PromptAberto);
        Assert.False(l.TelaBaus.Node.ActiveSelf);
        Assert.Equal(antes, SaveStore.Files.Entries().Select(e => (e.Key, e.Value.ToString())).OrderBy(e => e.Key).ToList());
    }

    [Fact]
    public void A_cash_pack_gives_its_money_for_gold_and_a_double_tap_buys_it_once()
    {
        using var l = Loja(("ouro", 30), ("dinheiro", 100));
        l.AbreLoja();
        // Tapping the money in the top bar opens the shop scrolled to the cash packs; the wait
        // lets the scroll end before the tap.
        l.Menu.Toca("UI/Topo/Dinheiro");
        l.Menu.Espera(1.5f);
        var pacote = Precos.dinheiro[0];
        l.Menu.Toca(MenuDeLoja.Pacote(1));
        // One frame between the taps makes the second a double tap, which must not buy again.
        l.Menu.Host.Frame();
        l.Menu.Toca(MenuDeLoja.Pacote(1));
        Assert.Equal((30 - pacote.preco, 100 + pacote.valorDado), (SaveStore.Load("ouro", 0), SaveStore.Load("dinheiro", 0)));
        // A deliberate second purchase a moment later goes through.
        l.Menu.Espera(1f);
        l.Menu.Toca(MenuDeLoja.Pacote(1));
        Assert.Equal((30 - 2 * pacote.preco, 100 + 2 * pacote.valorDado), (SaveStore.Load("ouro", 0), SaveStore.Load("dinheiro", 0)));
    }

    [Fact]
    public void The_free_gold_is_given_once_per_period()
    {
        using var l = Loja(("ouro", 0));
        l.AbreLoja();
        l.Menu.Toca(MenuDeLoja.Gratis);
        Assert.DoesNotContain(MenuDeLoja.Gratis, l.Menu.Host.TappableWidgets());
        // The button can no longer be tapped, so the method is called directly to show that it
        // refuses a second gift by itself.
        l.Menu.Componente<OuroGratis>(MenuDeLoja.Lista + "OfertaDiaria/OuroGratis").Ouro();
        Assert.Equal(DadosDaLoja.OuroGratis, SaveStore.Load("ouro", 0));
        Assert.True(SaveStore.Load("promoDiaria1", false));
    }

    [Fact]
    public void A_crash_while_the_goods_are_written_keeps_the_gold_and_gives_nothing()
    {
        using var l = Loja(("ouro", 40), ("dinheiro", 5));
        // The credit of 300 comes before the exception, so the balance of 5 shows that Paga undoes
        // what the callback had already written as well as the price of 10. The exception still
        // reaches the caller.
        Assert.Throws<IOException>(() => CompraNaLoja.Paga(10, () =>
        {
            Saldo.Credita("dinheiro", 300);
            throw new IOException("disk gone");
        }));
        Assert.Equal((40, 5), (SaveStore.Load("ouro", 0), SaveStore.Load("dinheiro", 0)));
        Assert.Equal(40, ControlaOuro.Instance!.ouroAtual);
    }

    [Fact]
    public void Up_and_down_on_an_item_scrolls_the_list_and_sideways_pages_the_menu()
    {
        using var l = Loja();
        l.AbreLoja();
        var lista = l.Menu.No("UI/Secoes/Loja/Lista");
        var antes = lista.LocalPosition.Y;
        // From the epic chest's card, upwards: the list follows the finger.
        l.Menu.Host.Drag(new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(0, 100), 12);
        l.Menu.Espera(1f);
        // The margin of 150 asks for a clear scroll without tying the test to the exact distance.
        Assert.True(lista.LocalPosition.Y > antes + 150, "the list did not scroll");
        l.Menu.Arrasta(-500);
        l.Menu.Espera(1.5f);
        Assert.Equal(ControlaMenu.Guitarras, l.Menu.Menu.qualBotaoAtual);
    }
}
