/*
 * Opens the stage list in a menu from MenuDeTeste and reads its cards, locks and lens through
 * PromptEstagios. Saved keys such as estagio and fase4 choose what the list must show, and the
 * tutorial step decides whether the play button opens it, goes straight to the match or tells the
 * tutorial first. Stage and opponent numbers count from 1, the card arrays from 0. The waits
 * matter, because centring, closing and the scene change take time.
 */
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Estagios;

/// <summary>The stage list in the real menu: cards, locks, centring, the lens and the tutorial's shortcuts.</summary>
public class ListaDeEstagiosTests
{
    private const string Botao = "UI/Secoes/Jogar/BotaoJogar";

    /// <summary>
    /// Looked up on each use rather than kept, because each test builds its own menu.
    /// </summary>
    private static PromptEstagios Lista => PromptEstagios.Instance!;

    [Fact]
    public void With_stage_4_unlocked_the_list_opens_on_card_4_at_x_minus_3000_with_the_later_cards_locked()
    {
        using var m = new MenuDeTeste(chaves: [("estagio", 4), ("fase4", 2), ("fase1", 3)]);
        m.Abre();
        m.Toca(Botao);
        // Checked right after the tap: the list starts at card 4 instead of sliding there. The
        // check after 0.6 s allows 0.5 units of drift.
        Assert.Equal(-3000f, Lista.linha!.Node.LocalPosition.X);
        m.Espera(0.6f);
        Assert.Equal(-3000f, Lista.linha.Node.LocalPosition.X, 0.5f);
        // qualTelaAtual holds the stage number, so 4 goes with telas[3], whereas coresEstagios is
        // indexed by the stage number itself.
        Assert.Equal(4, Lista.qualTelaAtual);
        Assert.Equal(Vector3.One, Lista.telas[3].LocalScale);
        Assert.Equal(PromptEstagios.EscalaLado, Lista.telas[2].LocalScale);
        Assert.Equal(Lista.coresEstagios[4], Lista.lenteCor!.Node.GetComponent<Kordavo.Engine.UI.Widget>()!.Color);

        var t = ControlaFases.Instance!;
        // Stages 1 to 4 show their contents and stages 5 to 10 their locks.
        for (var c = 0; c < 10; c++)
        {
            Assert.Equal(c < 4, Lista.conteudos[c].ActiveSelf);
            Assert.Equal(c >= 4, Lista.bloqueios[c].ActiveSelf);
        }
        Assert.Equal(t.fansNecessarios[6].ToString(CultureInfo.InvariantCulture), Lista.fansNecessarios[6].Text);
        // fase4 is 2, so stage 4 shows its second opponent, at index 1; in the same way fase1 of 3
        // gives index 2 for stage 1 below.
        Assert.Equal(t.nomesEstagio4[1], Lista.nomes[3].Text);
        Assert.Equal("PERSONAGEM-" + t.personagensEstagio4[1], Lista.personagens[3].SpriteName);
        Assert.Equal(t.pontosEstagio4[1] + " " + Localization.Get("pontos"), Lista.pontos[3].Text);
        Assert.Equal(t.fansGanhos[3].ToString(CultureInfo.InvariantCulture), Lista.fans[3].Text);
        Assert.Equal(Localization.Get("premio") + " " + t.recompensas[3], Lista.recompensas[3].Text);
        Assert.Equal(t.nomesEstagio1[2], Lista.nomes[0].Text);
    }

    [Fact]
    public void Centring_another_card_grows_it_and_tints_the_lens_and_closing_hides_the_list()
    {
        using var m = new MenuDeTeste(chaves: [("estagio", 4)]);
        m.Abre();
        m.Toca(Botao);
        m.Espera(0.6f);
        // Card 2 takes over the full size and the lens colour from card 4, which shrinks to the
        // side scale.
        Lista.centro!.CenterOn(Lista.telas[1]);
        m.Espera(0.5f);
        Assert.Equal(2, Lista.qualTelaAtual);
        Assert.Equal(Vector3.One, Lista.telas[1].LocalScale);
        Assert.Equal(PromptEstagios.EscalaLado, Lista.telas[3].LocalScale);
        Assert.Equal(Lista.coresEstagios[2], Lista.corAtual);
        m.Host.Back();
        // Closing takes time: the container is still active after 0.3 s and is gone by 0.5 s.
        m.Espera(0.3f);
        Assert.True(Lista.container!.ActiveSelf);
        m.Espera(0.2f);
        Assert.False(Lista.container.ActiveSelf);
        Assert.False(Lista.aberto);
        // Card 2, which was centred, has to shrink too, so no card is left at full size.
        Assert.All(Lista.telas, c => Assert.Equal(PromptEstagios.EscalaLado, c.LocalScale));
    }

    /// <summary>
    /// The opponent is hidden when the step is guided and stage 1 is the highest: step 33 with
    /// stage 2 unlocked shows it, and so does step 37 with stage 1.
    /// </summary>
    [Theory]
    [InlineData(33, 1, false)]
    [InlineData(33, 2, true)]
    [InlineData(37, 1, true)]
    public void During_the_third_guided_match_stage_1_shows_the_tutorial_prize_and_hides_its_opponent_while_it_is_the_highest(int tutorial, int estagio, bool rivalVisivel)
    {
        using var m = new MenuDeTeste(tutorial, [("estagio", estagio)]);
        var t = ControlaFases.Instance!;
        // From step 30 to 36 the card shows 35 fans and a prize of 400 in place of the table's
        // values.
        var tutorialDoTerceiro = tutorial is >= 30 and <= 36;
        Assert.Equal(tutorialDoTerceiro ? "35" : t.fansGanhos[0].ToString(CultureInfo.InvariantCulture), Lista.fans[0].Text);
        Assert.Equal(Localization.Get("premio") + " " + (tutorialDoTerceiro ? "400" : t.recompensas[0].ToString(CultureInfo.InvariantCulture)), Lista.recompensas[0].Text);
        Assert.Equal(rivalVisivel, Lista.nomes[0].Node.ActiveSelf);
        Assert.Equal(rivalVisivel, Lista.personagens[0].Node.ActiveSelf);
        Assert.Equal(rivalVisivel, Lista.pontos[0].Node.ActiveSelf);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(20)]
    public void In_the_first_guided_matches_the_play_button_goes_straight_into_the_match(int tutorial)
    {
        using var m = new MenuDeTeste(tutorial);
        m.Abre();
        m.Toca(Botao);
        // Step 12 is moved on to 20 by the tap, and step 20 stays where it is.
        Assert.Equal(20, SaveStore.Load("tutorial", 0));
        Assert.False(Lista.aberto);
        Assert.True(Transicao.Instance!.fechando);
        // The two waits bracket the scene change, which falls between 2.45 s and 2.55 s after the
        // tap.
        m.Espera(2.45f);
        Assert.Equal(Cenas.Menu, m.Host.Scene.Name);
        m.Espera(0.1f);
        Assert.Equal(Cenas.Gameplay, m.Host.Scene.Name);
    }

    [Fact]
    public void At_step_34_the_play_button_tells_the_tutorial_before_opening_the_list()
    {
        var tutorial = new TutorialFalso();
        using var m = new MenuDeTeste(34);
        m.Abre();
        // Put in place before the tap, so that the button's call lands in the fake.
        m.Componente<AbrePromptEstagios>(Botao).tutorial = tutorial;
        m.Toca(Botao);
        Assert.Equal(1, tutorial.Chamadas);
        Assert.True(Lista.aberto);
        // The fake counts the call without saving a step, so a value still at 34 shows that the
        // button does not advance it by itself.
        Assert.Equal(34, SaveStore.Load("tutorial", 0));
    }

    private sealed class TutorialFalso : ITutorialEstagios
    {
        public int Chamadas { get; private set; }

        public void Tutorial35() => Chamadas++;
    }
}
