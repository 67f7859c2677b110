/*
 * Plays whole songs in the gameplay scene and follows each ending into its result screen: victory,
 * defeat, out of HP, and giving up. Each test builds a Partida, which loads the scene with one
 * short song and a chosen point target, then steps the host until a match flag or a screen's passo
 * is reached. From there it taps the screen's own buttons and reads labels and SaveStore keys. The
 * target and the starting HP decide the ending, so they have to be set before the host is stepped.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Ads;
using Kordavo.Game.Tests.Gameplay;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>Whole matches in the real scene, opened directly, that end on each result screen and leave through it.</summary>
public class PartidaComResultadoTests
{
    private sealed class Partida : IDisposable
    {
        /// <summary>
        /// Built by its initializer, so it exists before the constructor body creates the host and
        /// loads the scene.
        /// </summary>
        private readonly JogoTemporario arquivo = new();

        public Partida(PartidaDireta partida, int alvo)
        {
            Host = new TestHost();
            // Registered by name because the back buttons of the victory and defeat screens lead
            // to this scene.
            SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
            Host.LoadScene(Cenas.Gameplay, _ =>
            {
                Jogo = CenaGameplay.MontaDireta(partida, comMusicas: false);
                // Of the 103 entries just the first holds a song, the one Musica = 1 asks for; the
                // rest are null. The three playlists share one list, so the difficulty does not
                // change what is played.
                var lista = Enumerable.Range(1, 103).Select(n => n == 1 ? PartidaDeTeste.Carta(120, notas: 8, segundos: 7f) : null).ToList();
                (Jogo.playlist, Jogo.playlistMedio, Jogo.playlistFacil) = (lista, lista, lista);
            });
            // Direta plays stage 2, whose targets are in this array. With 8 notes in the song, a
            // target of 50 is within the bot's reach, while the tests that need a defeat after
            // running out of HP use 5000.
            ControlaFases.Instance!.pontosEstagio2[0] = alvo;
            ControlaAds.Instance!.UsaProvedor(Anuncio);
        }

        public TestHost Host { get; }

        public Game.Gameplay Jogo { get; private set; } = null!;

        public AnuncioFalso Anuncio { get; } = new();

        public void Dispose()
        {
            // Released in the reverse order of creation: the host with its scene first, then what
            // it was built on.
            Host.Dispose();
            arquivo.Dispose();
        }
    }

    /// <summary>
    /// The stage is fixed at 2, which is why the tests read index 1 of the zero-based reward and
    /// loss arrays and the key bauEstagio1 as 2.
    /// </summary>
    private static PartidaDireta Direta(int tutorial, bool bot, int hp = 10) =>
        new() { Musica = 1, Tutorial = tutorial, Estagio = 2, Modo = Modo.Normal, Automatico = bot, PontosResistencia = hp };

    [Fact]
    public void A_won_match_opens_the_victory_screen_with_its_chest_and_its_back_button_returns_to_the_menu()
    {
        using var p = new Partida(Direta(90, bot: true), alvo: 50);
        var tela = p.Jogo.telas!.telaVenceu!.GetComponent<TelaVenceu>()!;
        // The song lasts 7 seconds, so 15 leave room for the start and the end of the match.
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 15f));
        Assert.Equal(Game.Gameplay.ResultadoVenceu, p.Jogo.resultado);
        Assert.True(p.Host.RunUntil(() => tela.passo >= 6, 8f), "the entrance stopped at step " + tela.passo);
        Assert.Equal(1, SaveStore.Load("bau1", 0));
        // The type is drawn at random here, so the saved one is compared with what the screen says
        // it granted.
        Assert.Equal(tela.tipoConcedido, SaveStore.Load("bauTipo1", 0));
        Assert.Equal(2, SaveStore.Load("bauEstagio1", 0));
        Assert.Equal("+" + SaveStore.Load("fansColetados", 0), tela.fansTexto.Text);
        Assert.Equal(TextoNumero.De(ControlaFases.Instance!.recompensas[1]), tela.recompensa.Text);
        Assert.False(p.Jogo.telaMorreuHP!.ActiveSelf);
        Assert.True(p.Host.TapWidget(tela.voltar));
        Assert.False(p.Jogo.colVoltaGanhou!.IsEnabled);
        // The menu does not load on the tap itself, so the host is stepped on before the scene
        // name is read.
        p.Host.Seconds(2.6f);
        Assert.Equal(Cenas.Menu, p.Host.Scene.Name);
    }

    [Fact]
    public void A_match_that_ends_below_the_target_opens_the_defeat_screen()
    {
        // Before the HP lessons a miss costs no HP, so a match without a finger simply ends below the target.
        using var p = new Partida(Direta(60, bot: false), alvo: 50);
        SaveStore.Save("fase2", 2);
        var tela = p.Jogo.telas!.telaPerdeu!.GetComponent<TelaPerdeu>()!;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 15f));
        Assert.Equal(Game.Gameplay.ResultadoPerdeu, p.Jogo.resultado);
        Assert.True(p.Host.RunUntil(() => tela.passo >= 5, 8f), "the entrance stopped at step " + tela.passo);
        var perda = ControlaFases.Instance!.fansPerdidos[1];
        // The loss is still being counted when step 5 is reached, so the final text gets one more
        // second. The message is evaluated after the wait and shows where the count stopped.
        Assert.True(p.Host.RunUntil(() => tela.fansTexto.Text == "-" + perda, 1f), tela.fansTexto.Text);
        Assert.Equal(TelaPerdeu.CorDaPerda, tela.fansTexto.Color);
        Assert.False(p.Jogo.telas.telaVenceu!.ActiveSelf);
        Assert.Equal(0, SaveStore.Load("bau1", 0));
        Assert.True(p.Host.TapWidget(tela.voltar));
        p.Host.Seconds(2.6f);
        Assert.Equal(Cenas.Menu, p.Host.Scene.Name);
    }

    [Fact]
    public void Running_out_of_hp_opens_the_out_of_hp_screen_whose_advert_continues_the_song_once()
    {
        // Nobody plays and there are 3 HP, so the misses use them up before the song ends.
        using var p = new Partida(Direta(90, bot: false, hp: 3), alvo: 5000);
        var semHP = p.Jogo.telaMorreuHP!.GetComponent<TelaSemHP>()!;
        Assert.True(p.Host.RunUntil(() => p.Jogo.morreuHp, 15f));
        Assert.True(p.Host.RunUntil(() => semHP.passo >= 5, 8f), "the entrance stopped at step " + semHP.passo);
        Assert.Equal("0/3", semHP.textoHP.Text);
        Assert.True(p.Host.TapWidget(semHP.continuar));
        // The advert is completed only after the tap that asks for it; the short wait then lets
        // the reward close the screen.
        p.Anuncio.Completa();
        p.Host.Seconds(0.2f);
        Assert.False(semHP.Node.ActiveSelf);
        Assert.True(p.Jogo.pausa.pausaMenu.ActiveSelf);
        // The continued song does not restart by itself: it waits in the pause menu until its
        // continue button is tapped.
        Assert.True(p.Host.TapWidget(p.Jogo.pausa.continuar));
        Assert.True(p.Jogo.player.IsPlaying());
        // The second time HP runs out the match simply ends, below the target.
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 15f));
        Assert.Equal(Game.Gameplay.ResultadoPerdeu, p.Jogo.resultado);
        Assert.False(semHP.Node.ActiveSelf);
        var perdeu = p.Jogo.telas!.telaPerdeu!.GetComponent<TelaPerdeu>()!;
        Assert.True(p.Host.RunUntil(() => perdeu.passo >= 5, 8f));
    }

    [Fact]
    public void Giving_up_without_hp_opens_the_defeat_screen_at_once()
    {
        using var p = new Partida(Direta(90, bot: false, hp: 3), alvo: 5000);
        var semHP = p.Jogo.telaMorreuHP!.GetComponent<TelaSemHP>()!;
        var perdeu = p.Jogo.telas!.telaPerdeu!.GetComponent<TelaPerdeu>()!;
        var avisos = new List<int>();
        // Subscribed before the host is stepped, so the list holds each result reported from the
        // start of the song to the return to the menu.
        GameplayGanchos.AoTerminar += (_, r) => avisos.Add(r);
        // One wait covers both running out of HP and the screen's entrance, hence the longer
        // limit.
        Assert.True(p.Host.RunUntil(() => semHP.passo >= 5, 20f));
        Assert.True(p.Host.TapWidget(semHP.sair));
        Assert.True(perdeu.Node.ActiveSelf);
        Assert.False(p.Jogo.acabou, "giving up leaves the song unfinished");
        // Whoever waits on the match hears of the loss once: at the giving up, not again on the way back.
        Assert.Equal([Game.Gameplay.ResultadoPerdeu], avisos);
        Assert.True(p.Host.RunUntil(() => perdeu.passo >= 5, 8f));
        Assert.True(p.Host.TapWidget(perdeu.voltar));
        p.Host.Seconds(2.6f);
        Assert.Equal(Cenas.Menu, p.Host.Scene.Name);
        Assert.Single(avisos);
    }
}
