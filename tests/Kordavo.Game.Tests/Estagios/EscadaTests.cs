/*
 * Plays a battle to its end and checks the progress it saves, then checks the names the stage list
 * shows for such progress. Batalha sets up the ladder and the save, forces a winning or losing
 * score and returns the finished match, which the caller disposes. Saved stage and opponent
 * numbers count from 1, while the ControlaFases arrays count from 0.
 */
using Kordavo.Engine;
using Kordavo.Game.Tests.Gameplay;
using Kordavo.Game.Tests.Menu;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Estagios;

/// <summary>The ladder rules as a won or lost match applies them, and what the stage list shows afterwards.</summary>
public class EscadaTests
{
    /// <summary>A battle on stage 2 (three opponents) worth 150 fans, with stages opening at 0, 500, 1000, 2000 … fans.</summary>
    private static PartidaDeTeste Batalha(int fans, int fase, bool vence)
    {
        var p = new PartidaDeTeste();
        var t = ControlaFases.Instance!;
        t.fansNecessarios = [0, 500, 1000, 2000, 3000, 4000, 5000, 6000, 7000, 8000];
        // The test guitar multiplies fans by 1.5.
        t.fansGanhos[1] = 100;
        // Saved before the match is played, since its end works from these values.
        SaveStore.Save("estagio", 2);
        SaveStore.Save("estagioJogado", 2);
        SaveStore.Save("fase2", fase);
        SaveStore.Save("fans", fans);
        SaveStore.Save("passouFase", false);
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 4f));
        p.AteAContagem();
        // Both scores are set once the countdown is reached, so the result does not depend on
        // notes played: a million wins and 1 loses.
        p.Jogo.pontos = p.Jogo.pontosFinais = vence ? 1_000_000 : 1;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        return p;
    }

    /// <summary>
    /// With 150 fans won, 900 becomes 1050 and passes the 1000 of stage 3, while 700 becomes 850
    /// and falls short. Opponent 3 is the last, so a win there leaves fase2 at 3.
    /// </summary>
    [Theory]
    [InlineData(900, 1, true, 3, true, 2)]
    [InlineData(700, 1, true, 2, false, 2)]
    [InlineData(900, 3, true, 3, true, 3)]
    [InlineData(900, 2, false, 2, false, 2)]
    public void A_win_moves_the_stage_on_and_unlocks_the_stages_its_fans_reach_a_loss_changes_neither(
        int fans, int fase, bool vence, int estagio, bool passou, int proxima)
    {
        using var p = Batalha(fans, fase, vence);
        Assert.Equal(vence ? 150 : -ControlaFases.Instance!.fansPerdidos[1], SaveStore.Load("fansColetados", 0));
        Assert.Equal((estagio, passou, proxima), (SaveStore.Load("estagio", 0), SaveStore.Load("passouFase", false), SaveStore.Load("fase2", 0)));
    }

    [Fact]
    public void After_the_last_opponent_the_card_keeps_showing_the_last_opponent()
    {
        using (var p = Batalha(fans: 600, fase: 3, vence: true))
            Assert.Equal(3, SaveStore.Load("fase2", 0));
        using var m = new MenuDeTeste(chaves: [("estagio", 2), ("fase2", 3), ("fase1", 2)]);
        var lista = PromptEstagios.Instance!;
        Assert.Equal(ControlaFases.Instance!.nomesEstagio2[2], lista.nomes[1].Text);
        Assert.Equal(ControlaFases.Instance!.nomesEstagio1[1], lista.nomes[0].Text);
    }
}
