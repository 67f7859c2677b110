using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>The match opened without the song draft: the song it picks, the HUD coming in, the result card and the way back.</summary>
public class AberturaDiretaTests
{
    [Fact]
    public void The_first_match_plays_the_first_tutorial_song_and_later_ones_an_owned_song_of_the_current_style()
    {
        using var arquivo = new JogoTemporario();
        using var host = new TestHost();
        host.LoadScene("Vazia", _ => Cenas.Sobreviventes());
        Assert.Equal(101, AberturaDireta.MusicaDaVez());
        SaveStore.Save("tutorial", 90);
        SaveStore.Save("tipoAtual", 2);
        for (var i = 0; i < 10; i++)
        {
            var n = AberturaDireta.MusicaDaVez();
            Assert.Equal(1, SaveStore.Load("musica" + n, 0));
            Assert.Equal(2, SaveStore.Load("musicaTipo" + n, 0));
        }
    }

    [Fact]
    public void The_direct_opening_hands_over_the_guitar_shows_the_modes_hud_and_switches_the_controller_on()
    {
        using var arquivo = new JogoTemporario();
        using var host = new TestHost();
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        Game.Gameplay jogo = null!;
        var partida = new PartidaDireta { Musica = 1, Dificuldade = 2, Tutorial = 90, PontosHabilidade = 2000, PontosResistencia = 12, Modo = Modo.Garagem };
        host.LoadScene(Cenas.Gameplay, _ =>
        {
            jogo = CenaGameplay.MontaDireta(partida, comMusicas: false);
            var lista = Enumerable.Range(1, 103).Select(n => n == 1 ? PartidaDeTeste.Carta(120, notas: 8, segundos: 3f) : null).ToList();
            (jogo.playlist, jogo.playlistMedio, jogo.playlistFacil) = (lista, lista, lista);
        });
        var hud = host.Scene.FindAll<HudDaPartida>().Single();
        host.Frame();
        Assert.False(jogo.Enabled);
        Assert.False(hud.GUITopo.ActiveSelf);
        Assert.True(host.RunUntil(() => jogo.Enabled, 1f));
        Assert.True(hud.GUITopoGaragem.ActiveSelf && !hud.GUITopoNormal.ActiveSelf && !hud.GUITopoEvento.ActiveSelf);
        Assert.False(hud.GUIHP.ActiveSelf, "the garage has no HP");
        Assert.Equal((2000, 12, 2), (jogo.pontosHabilidade, jogo.pontosResistencia, jogo.dificuldadeGaragem));
        Assert.True(host.RunUntil(() => jogo.acabou, 8f));
        // The scene has the garage's own result card, so the simple card stays away.
        var tela = jogo.telas!.telaGaragem!.GetComponent<TelaGaragem>()!;
        Assert.True(host.RunUntil(() => tela.passo == 5, 6f), "the garage card stopped at step " + tela.passo);
        Assert.DoesNotContain(host.Scene.FindAll<CartaoDeResultado>(), c => c.Node.ActiveSelf);
        Assert.True(host.TapWidget(tela.voltar));
        host.Seconds(2.6f);
        Assert.Equal(Cenas.Menu, host.Scene.Name);
    }

    [Fact]
    public void The_game_s_match_scene_starts_a_pending_match_by_itself_with_a_rendered_song()
    {
        using var arquivo = new JogoTemporario();
        using var host = new TestHost();
        // The scene's opening picks the pending song itself and presses play, as for the play command.
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 101 };
        Cenas.Registrar();
        SceneManager.Load(Cenas.Gameplay);
        var jogo = Game.Gameplay.Instance!;
        // The song renders on a worker while the frames go by; give it real time.
        for (var i = 0; i < 2000 && !jogo.iniciou; i++)
        {
            // A new player's first match waits for a touch after the two-thumbs hint.
            if (jogo.tutorialGP?.tutorial == 1) host.TapUI(System.Numerics.Vector2.Zero);
            host.Frame();
            if (i > 200) Thread.Sleep(5);
        }
        Assert.True(jogo.iniciou, string.Join(" | ", host.Log.Lines));
        Assert.Equal(100, jogo.qualMusica);
        Assert.Same(jogo.playlist[100], jogo.player.musica);
        Assert.NotNull(jogo.som.Clip);
        Assert.True(jogo.tempoMusica > 30f);
    }
}
