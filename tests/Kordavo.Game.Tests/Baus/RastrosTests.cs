/*
 * Exercises the pool of four trail objects that fly money and gold to their counters. It fills the
 * pool, reads which object took which call, then lets time pass until the objects are free and the
 * icons are back.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Baus;

public class RastrosTests
{
    [Fact]
    public void Four_trails_of_each_kind_fly_at_once_a_fifth_is_dropped_and_the_icons_come_back_to_their_places()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        var r = Rastros.Instance!;
        var pool = new[] { r.rastro1!, r.rastro2!, r.rastro3!, r.rastro4! };
        var origem = m.No("UI/Secoes/Jogar/BotaoJogar");
        var posDinheiro = r.iconeDinheiro!.LocalPosition;
        // The amounts differ so that the texts tell the calls apart: 100 to 103 take the four
        // objects in order and 104 finds none free.
        for (var i = 0; i < 5; i++) r.RastroDinheiro(origem, 100 + i);
        Assert.All(pool, o => Assert.False(o.LivreParaDinheiro));
        Assert.Equal(["+100", "+101", "+102", "+103"], pool.Select(o => o.textoDinheiro!.Text));
        // Gold has a pool of its own.
        r.RastroOuro(origem, 1);
        Assert.False(pool[0].LivreParaOuro);
        // The amount picks the variant of the gold trail: 1 lights the second, 7 lights the first.
        Assert.False(pool[0].rastroOuro1!.ActiveSelf);
        Assert.True(pool[0].rastroOuro2!.ActiveSelf);
        r.RastroOuro(origem, 7);
        Assert.True(pool[1].rastroOuro1!.ActiveSelf);

        m.Espera(1.9f);
        Assert.NotEqual(posDinheiro, r.iconeDinheiro.LocalPosition);
        m.Espera(1.5f);
        Assert.All(pool, o => Assert.True(o.LivreParaDinheiro && o.LivreParaOuro));
        Assert.Equal(posDinheiro, r.iconeDinheiro.LocalPosition);
        Assert.Equal(r.posIconeOuro, r.iconeOuro!.LocalPosition);
    }
}
