/*
 * Plays two chest scenarios in a menu built by MenuDeBaus: the guided chest from unlock to reveal,
 * and the back key during a reveal. MenuDeBaus keeps two clocks, Agora and Aparelho, and the first
 * test sets them apart to see which one the timer follows. TutorialFalso takes the place of the
 * menu's tutorial and records the order of its steps.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Baus;

public class TutorialDosBausTests
{
    [Fact]
    public void The_second_guided_chest_unlocks_in_three_seconds_of_the_computers_clock_and_its_steps_follow_each_other()
    {
        using var b = new MenuDeBaus(30, [(1, TimeSpan.FromHours(300))], MenuDeBaus.Chave(1, 1, 3));
        var t = new TutorialFalso { tutorial = 30 };
        ControlaMenu.Instance!.tutorial = t;
        // The menu's own tutorial steps aside for the one that records the calls.
        TutorialMenu.Instance!.Node.SetActive(false);
        // The trusted clock lags: the guided timer counts on the computer's.
        b.Aparelho = b.Agora.AddMinutes(10);
        b.VerificaTodos();
        Assert.Equal("3s", b.Slot(1).tempoAbrirTexto!.Text);
        Assert.True(b.Slot(1).desbloquear!.ActiveSelf);
        b.Menu.Abre();

        b.Toca(1);
        Assert.Equal(["Tutorial31"], t.Chamadas);
        // The saved end is Agora plus 3 s, even though the countdown runs on Aparelho, which is
        // ten minutes ahead.
        Assert.Equal(b.Agora.AddSeconds(3), SaveStore.Load("tempoBau1", DateTime.MinValue));
        Assert.False(b.Slot(1).col!.IsEnabled);
        Assert.True(b.Slot(1).cronometro!.ActiveSelf);

        // Aparelho alone is moved by the 3 s, so the chest becoming ready shows which clock
        // counts; the 1.1 s of menu time lets the slot notice.
        b.Aparelho = b.Aparelho.Value.AddSeconds(3);
        b.Menu.Espera(1.1f);
        Assert.Equal(["Tutorial31", "Tutorial32"], t.Chamadas);
        Assert.True(b.Slot(1).podeAbrir);
        Assert.True(b.Slot(1).col!.IsEnabled);

        b.Toca(1);
        Assert.Equal("Tutorial33", t.Chamadas[^1]);
        BauNaTela.Revela(b.Menu.Host);
        Assert.Equal("Tutorial34", t.Chamadas[^1]);
    }

    [Fact]
    public void The_back_key_moves_the_reveal_on_and_then_closes_the_chest()
    {
        // An end one minute in the past makes chest 2 ready to open on the first tap.
        using var b = new MenuDeBaus(90, [(2, TimeSpan.FromMinutes(-1))], MenuDeBaus.Chave(2, 2, 2));
        b.Menu.Abre();
        b.Toca(2);
        Assert.True(b.Menu.Host.RunUntil(() => b.Tela.podeAbrir == 1, 2f));
        b.Menu.Host.Back();
        b.Menu.Host.Frame();
        Assert.Equal(2, b.Tela.podeAbrir);
        // Each press is one step: 2 becomes 5 after three presses, and the next press closes the
        // screen.
        for (var i = 0; i < 3; i++)
        {
            b.Menu.Host.Back();
            b.Menu.Host.Frame();
        }
        Assert.Equal(5, b.Tela.podeAbrir);
        b.Menu.Host.Back();
        Assert.True(b.Menu.Host.RunUntil(() => !b.Tela.Node.ActiveSelf, 2f));
        // The presses must stay with the chest and not open the menu's prompt.
        Assert.False(b.Menu.Prompt.aberto);
    }

    private sealed class TutorialFalso : ITutorialMenu, ITutorialBaus
    {
        public int tutorial { get; set; }

        public List<string> Chamadas { get; } = new();

        public void Tutorial51()
        {
        }

        public void Tutorial50(bool temDelay)
        {
        }

        public void Tutorial11() => Passo(11, nameof(Tutorial11));

        public void Tutorial12() => Passo(12, nameof(Tutorial12));

        public void Tutorial31() => Passo(31, nameof(Tutorial31));

        public void Tutorial32() => Passo(32, nameof(Tutorial32));

        public void Tutorial33() => Passo(33, nameof(Tutorial33));

        public void Tutorial34() => Passo(34, nameof(Tutorial34));

        /// <summary>
        /// Moves tutorial before recording, so code that reads the step sees 31 once Tutorial31 has
        /// run.
        /// </summary>
        private void Passo(int passo, string nome)
        {
            tutorial = passo;
            Chamadas.Add(nome);
        }
    }
}
