/*
 * Runs the opening of a match in event mode, once with a song and a guitar on the save and once
 * with song 0. Both tests build the scene, then write the mode and the save keys, and only then
 * call AteAEscolha, because its first frame runs the set-up that reads them. The first test goes
 * on to tap play and follows the choice into the running match.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Gameplay;

namespace Kordavo.Game.Tests.Eventos;

/// <summary>The event battle's opening: no draw, the event's song with the event guitar, and only the event's panel over the match.</summary>
public class AberturaDoEventoTests
{
    [Fact]
    public void The_event_battle_plays_the_events_song_with_the_event_guitar_under_the_event_panel_alone()
    {
        using var t = new AberturaDeTeste();
        VariaveisDeJogo.Instance!.modo = Modo.Evento;
        SaveStore.Save(ControlaEventos.ChaveMusica, 9);
        SaveStore.Save("eventosGuitarraAtual", 4);
        SaveStore.Save("eventoAtualPontos", 250);
        t.AteAEscolha();
        var a = t.Abertura;
        Assert.False(t.Host.Log.Contains(AberturaGP.LogSemMusicas));
        Assert.True(a.escolheEventoGUI!.ActiveSelf);
        Assert.False(a.escolheMusicaGUI.ActiveSelf);
        Assert.Equal((9, 4), (a.qualMusicaEscolhida, a.variaveis!.id));
        Assert.Equal("250", a.pontosEvento!.Text);

        Assert.True(t.Toca(a.escolheEventoGUI.Find("Painel/JogarEvento")!));
        Assert.True(t.Host.RunUntil(() => t.Jogo.iniciou, 8f), string.Join(" | ", t.Host.Log.Lines));
        // The opening counts songs from 1 and the match from 0, so song 9 is index 8 here.
        Assert.Equal(9, t.Jogo.qualMusica + 1);
        Assert.True(a.hud.GUITopoEvento.ActiveSelf);
        Assert.False(a.hud.GUITopoNormal.ActiveSelf, "the battle panels show through under the event's");
        Assert.False(a.hud.GUITopoGaragem.ActiveSelf);
    }

    [Fact]
    public void An_event_battle_without_a_song_of_the_game_stops_the_opening_with_its_log_line()
    {
        using var t = new AberturaDeTeste();
        VariaveisDeJogo.Instance!.modo = Modo.Evento;
        // Song 0 lies below the first song number, so the set-up logs its line and nothing gets
        // chosen.
        SaveStore.Save(ControlaEventos.ChaveMusica, 0);
        t.AteAEscolha();
        Assert.True(t.Host.Log.Contains(AberturaGP.LogSemMusicas));
        Assert.False(t.Abertura.escolheu);
    }
}
