/*
 * Follows the guided first upgrade from the panel tap to the play button, checking which
 * ITutorialGuitarras call each step triggers. TutorialFalso only records the calls and never
 * advances itself, so the test sets the next step by hand before each action.
 */
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Guitarras;

public class TutorialGuitarrasTests
{
    private sealed class TutorialFalso : ITutorialGuitarras
    {
        public readonly List<string> Chamadas = new();

        public int tutorial { get; set; }

        public void Tutorial52() => Chamadas.Add("52");

        public void Tutorial53() => Chamadas.Add("53");

        public void Tutorial54() => Chamadas.Add("54");

        public void Jogar() => Chamadas.Add("jogar");
    }

    [Fact]
    public void The_first_upgrade_walks_the_tutorial_through_its_steps_and_its_play_button_hands_over()
    {
        using var s = new SecaoGuitarras(51, ("guitarra1", 1), ("cartas1", 62));
        var t = new TutorialFalso { tutorial = 51 };
        // The section opens first, from a save at step 51, and only then is its tutorial replaced
        // by the fake.
        s.Tela.tutorial = t;
        var painel = s.Tela.guitaPop!;
        painel.Seleciona();
        t.tutorial = 52;
        painel.FazUpgrade();
        s.Espera(0.5f);
        t.tutorial = 53;
        s.Prompt.Abre();
        s.Espera(1.2f);
        Assert.Equal(1f, s.Upgrade.botaoJogar!.LocalScale.X, 3);
        s.Upgrade.Jogar();
        Assert.Equal(["52", "53", "54", "jogar"], t.Chamadas);
        // Outside its step a tap calls nothing.
        painel.Seleciona();
        Assert.Equal(4, t.Chamadas.Count);
    }
}
