using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Loja;

public class PrecosDaLojaTests
{
    private static readonly DadosDaLoja Loja = DadosDaLoja.Atuais;

    [Fact]
    public void Cash_packs_pay_more_than_covering_an_upgrade_and_more_a_gold_the_bigger_they_are()
    {
        var porOuro = Loja.dinheiro.Select(p => p.valorDado / (double)p.preco).ToArray();
        Assert.All(porOuro, v => Assert.True(v > CompraComOuro.DinheiroPorOuro));
        Assert.Equal(porOuro.Order(), porOuro);
        Assert.Equal(Loja.dinheiro.Select(p => p.preco).Order(), Loja.dinheiro.Select(p => p.preco));
    }

    [Fact]
    public void Every_chest_costs_more_gold_than_it_gives_back_at_the_top_stage_and_rarer_costs_more()
    {
        // A legendary chest gives 10 gold; the top stage's multiplier is 4.
        int[] ouroDoBau = [0, 1, 3, 5, 10];
        var topo = DadosFases.Atuais.estagios[^1].multiplicador;
        Assert.All(Loja.baus, b => Assert.True(b.preco > ouroDoBau[b.tipoBau] * topo, $"chest {b.tipoBau} pays for itself"));
        Assert.Equal(Loja.baus.OrderBy(b => b.tipoBau).Select(b => b.preco), Loja.baus.Select(b => b.preco).Order());
        // The daily legendary card is the shop's best card deal: cheaper than the legendary chest that also gives one.
        Assert.True(Loja.ofertaLendaria < Loja.baus.Single(b => b.tipoBau == 4).preco);
    }
}
