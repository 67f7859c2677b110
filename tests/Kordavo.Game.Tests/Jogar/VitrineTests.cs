/*
 * Opens the test menu and checks the guitar showcase through its singleton: models by saved key,
 * carousel steps over time, and sound by tab. The save keys are set when the menu is built or just
 * before Carrega, which reads them into the slots. Slot 1 is rock, slot 2 pop and slot 3 heavy.
 * Time passes only through the menu's Espera, so the waits within a test add up.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Jogar;

/// <summary>The play tab's showcase: which guitar stands on which slot, the opening spin, the carousel and its colours.</summary>
public class VitrineTests
{
    /// <summary>
    /// Read afresh on each use, so it follows the menu that the running test has opened; a
    /// MenuDeTeste must exist first.
    /// </summary>
    private static MoveGuitarras Vitrine => MoveGuitarras.Instance!;

    [Fact]
    public void Each_slot_shows_the_guitar_in_use_for_its_genre_and_a_missing_key_shows_guitar_1()
    {
        using var m = new MenuDeTeste(chaves: [("popEmUso", 4), ("rockEmUso", 17)]);
        // Removed after the menu is up, so that Carrega(3) meets a missing key and falls back to
        // guitar 1.
        SaveStore.DeleteKey("heavyEmUso");
        Vitrine.Carrega(3);
        Assert.Equal((17, 4, 1), (MoveGuitarras.IdNoSlot(Vitrine.guitarra1), MoveGuitarras.IdNoSlot(Vitrine.guitarra2), MoveGuitarras.IdNoSlot(Vitrine.guitarra3)));
        // One child per slot shows that loading again did not leave an old model beside the new
        // one.
        Assert.All(new[] { Vitrine.guitarra1!, Vitrine.guitarra2!, Vitrine.guitarra3! }, s => Assert.Equal(1, s.ChildCount));
    }

    [Fact]
    public void Choosing_a_new_rock_guitar_replaces_only_slot_1_s_model()
    {
        using var m = new MenuDeTeste(chaves: [("popEmUso", 4), ("rockEmUso", 17), ("heavyEmUso", 30)]);
        // The model nodes are kept from before the change: the same pop and heavy objects must
        // still be there afterwards, not equal copies.
        var pop = Vitrine.guitarra2!.GetChild(0);
        var heavy = Vitrine.guitarra3!.GetChild(0);
        var rock = Vitrine.guitarra1!.GetChild(0);
        SaveStore.Save("rockEmUso", 20);
        Vitrine.Carrega(2);
        m.Espera(0.1f);
        Assert.True(rock.IsDestroyed);
        Assert.Equal(20, MoveGuitarras.IdNoSlot(Vitrine.guitarra1));
        Assert.Same(pop, Vitrine.guitarra2.GetChild(0));
        Assert.Same(heavy, Vitrine.guitarra3.GetChild(0));
        Assert.Equal(1, Vitrine.guitarra1!.ChildCount);
    }

    [Fact]
    public void The_showcase_spins_nine_quick_steps_then_moves_a_slot_on_every_five_and_a_half_seconds_through_the_genre_colours()
    {
        using var m = new MenuDeTeste();
        var v = Vitrine;
        // Starting places, taken before the first step, against which the later positions are
        // compared.
        var poses = new[] { v.guitarra1!.LocalPosition, v.guitarra2!.LocalPosition, v.guitarra3!.LocalPosition };
        var cores = VariaveisDeJogo.Instance!;
        m.Espera(0.95f);
        Assert.Equal(0, v.contagem);
        m.Espera(0.3f);
        // 1.25 s have passed by now: the quick steps have begun and the container is shrunk to
        // nothing.
        Assert.InRange(v.contagem, 1, 4);
        Assert.Equal(0f, v.containerGuitarras!.LocalScale.X);
        m.Espera(1.4f);
        // Nine steps bring every slot back to its own place; the scale has grown back.
        Assert.Equal(9, v.contagem);
        Assert.Equal(1f, v.containerGuitarras.LocalScale.X, 0.02f);
        for (var i = 0; i < 3; i++) Assert.Equal(poses[i], Slot(v, i).LocalPosition);
        Assert.Equal(2, v.qualCor);
        // This wait covers the tenth step. Ten steps over three slots leave a shift of one, so
        // slot 1 is at poses[1] and slot 3 wraps round to poses[0].
        m.Espera(5.5f);
        // One slot on: slot 1 stands where slot 2 stood, and the backdrop has turned rock.
        Assert.Equal(poses[1], v.guitarra1.LocalPosition);
        Assert.Equal(poses[2], v.guitarra2.LocalPosition);
        Assert.Equal(poses[0], v.guitarra3.LocalPosition);
        // The expected colour borrows the material's current alpha, so only red, green and blue
        // are really compared.
        Assert.Equal(cores.corMusicaRock.WithAlpha(v.material!.Color.a), v.material.Color);
        m.Espera(5.5f);
        // Each step names the next genre at once and tweens to it 5 s later.
        Assert.Equal(1, v.qualCor);
        Assert.Equal(cores.corMusicaHeavy.WithAlpha(v.material.Color.a), v.material.Color);
        Assert.Equal(cores.corCamHeavy.WithAlpha(v.camPrincipal!.Color.a), v.camPrincipal.Color);
    }

    [Theory]
    [InlineData(ControlaMenu.Jogar, true)]
    [InlineData(ControlaMenu.Musicas, false)]
    public void The_carousel_sound_plays_only_while_the_play_tab_is_shown(int aba, bool toca)
    {
        using var m = new MenuDeTeste();
        // The tab is set directly and Som called by hand, so the check does not depend on carousel
        // timing.
        m.Menu.qualBotaoAtual = aba;
        Vitrine.Som();
        Assert.Equal(toca, Vitrine.som!.IsPlaying);
    }

    private static Node Slot(MoveGuitarras v, int i) => i switch { 0 => v.guitarra1!, 1 => v.guitarra2!, _ => v.guitarra3! };
}
