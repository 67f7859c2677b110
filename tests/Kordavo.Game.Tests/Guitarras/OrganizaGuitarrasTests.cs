/*
 * Checks the order, grid layout and owned count that OrganizaGuitarras produces for the 39
 * guitars, without the menu around it. Each test builds its own Colecao, which writes a new game's
 * save, gives every guitar a card node and runs one frame, so the first layout is done before
 * anything is asserted. The tests then change SaveStore keys, call Organiza or Quantidade by hand,
 * and read back the list, the card positions or the labels.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Tests.Guitarras;

public class OrganizaGuitarrasTests
{
    /// <summary>A new game, the catalogue and a grid of cards, the sorter started for one frame.</summary>
    private sealed class Colecao : IDisposable
    {
        public readonly JogoTemporario Jogo = new();
        public readonly TestHost Host = new();
        public readonly OrganizaGuitarras Organiza;

        public Colecao()
        {
            // The starting save has to exist before the list is built, and the fixed seed makes
            // the random source repeat from run to run.
            ValoresIniciais.Escrever(new TabelaFalsa(), new System.Random(1));
            var lista = ListaGuitarras.Monta(new Node("Catalogo"));
            var grade = new Node("Grade");
            foreach (var g in lista.guitarras) g.carta = grade.AddChild("Carta" + g.id);
            Organiza = grade.AddComponent<OrganizaGuitarras>();
            Organiza.texto = grade.AddChild("Texto").AddComponent<Label>();
            Organiza.qtdTexto = grade.AddChild("Quantidade").AddComponent<Label>();
            // Cards and labels are attached before this frame because the sorter's first layout
            // runs in it and needs them.
            Host.Frame();
        }

        public IEnumerable<int> Ids => Organiza.lista.Select(g => g.id);

        public void Dispose()
        {
            Host.Dispose();
            Jogo.Dispose();
        }
    }

    [Fact]
    public void The_first_layout_is_by_id_and_four_presses_come_back_to_it()
    {
        using var c = new Colecao();
        Assert.Equal(Enumerable.Range(1, 39), c.Ids);
        Assert.Equal(1, c.Organiza.categoria);

        // Level 7 puts guitar 20 ahead of the six level 1 guitars of a new game. AtualizaNivel
        // must run before the next sort, so that the records hold the newly saved level.
        SaveStore.Save("guitarra20", 7);
        foreach (var g in c.Organiza.lista) g.AtualizaNivel();
        c.Organiza.Organiza();
        Assert.True(c.Organiza.lista.Select(g => (int)g.raridade).SequenceEqual(c.Organiza.lista.Select(g => (int)g.raridade).Order()), "by rarity");
        c.Organiza.Organiza();
        Assert.Equal(20, c.Organiza.lista[0].id);
        Assert.True(c.Organiza.lista.Skip(1).Take(6).All(g => g.nivelGuitarra == 1) && c.Organiza.lista[7].nivelGuitarra == 0, "by level, highest first");
        c.Organiza.Organiza();
        Assert.True(c.Organiza.lista.Select(g => (int)g.tipo).SequenceEqual(c.Organiza.lista.Select(g => (int)g.tipo).Order()), "by style");
        Assert.Equal(Localization.Get("porEstilo"), c.Organiza.texto!.Text);
        c.Organiza.Organiza();

        Assert.Equal(Enumerable.Range(1, 39), c.Ids);
        Assert.Equal(Localization.Get("porPadrao"), c.Organiza.texto.Text);
        // Sorting must leave the catalogue itself in id order, so guitar 20 is still found at
        // index 19.
        Assert.Same(ListaGuitarras.Instance!.guitarras[19], ListaGuitarras.Instance.Guitarra(20));
        Assert.Equal(Enumerable.Range(1, 39), ListaGuitarras.Instance.guitarras.Select(g => g.id));
    }

    [Fact]
    public void Thirty_nine_cards_fill_thirteen_rows_of_three_and_the_next_layout_starts_at_the_left()
    {
        using var c = new Colecao();
        var lista = c.Organiza.lista;

        Assert.Equal(new Vector3(-340, 0, 1), lista[0].carta!.LocalPosition);
        Assert.Equal(new Vector3(340, 0, 1), lista[2].carta!.LocalPosition);
        Assert.Equal(new Vector3(-340, -525, 1), lista[3].carta!.LocalPosition);
        // Index 38 is 12 * 3 + 2, hence row 12 and the third column: x is 340 and y is -6300.
        Assert.Equal(new Vector3(340, -12 * 525, 1), lista[38].carta!.LocalPosition);
        Assert.Equal(1, c.Organiza.linha);

        c.Organiza.Organiza();
        Assert.Equal(new Vector3(-340, 0, 1), c.Organiza.lista[0].carta!.LocalPosition);
    }

    [Fact]
    public void A_new_game_owns_6_of_39_and_a_guitar_won_since_is_counted()
    {
        using var c = new Colecao();
        Assert.Equal("6/39", c.Organiza.qtdTexto!.Text);
        Assert.Equal(6, c.Organiza.qtdGuitarras);

        SaveStore.Save("guitarra31", 1); // a chest just gave a legendary
        c.Organiza.Quantidade();

        Assert.Equal("7/39", c.Organiza.qtdTexto.Text);
    }
}
