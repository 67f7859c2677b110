/*
 * Drives one host back and forth between the match and menu scenes, with the saved tutorial step
 * as the thread: after a match or a guided tap, the tests check the step it should have left. The
 * constructor installs a calendar run by engine time and one short chart for all songs, before any
 * scene loads. A match is entered by setting CenaGameplay.PartidaPendente and then loading the
 * scene or tapping a play button; the helpers pick a song, see the match to its end and return
 * through the victory screen. In the menu, Aponta checks where the hand points before Toca presses
 * there.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Baus;
using Kordavo.Game.Tests.Gameplay;

namespace Kordavo.Game.Tests.Tutorial;

/// <summary>
/// A new player's first hour on the game's own scenes, played as a player would: every guided match (a bot on the
/// strings, short charts so each match takes seconds), every chest, the first upgrade and the match after it, each
/// menu phase pressed only where the tutorial's hand points, and nothing else tappable while it points.
/// </summary>
public sealed class PrimeiraHoraTests : IDisposable
{
    /// <summary>
    /// Created before the host and disposed after it, so the temporary save is there for as long as
    /// the host runs.
    /// </summary>
    private readonly JogoTemporario arquivo = new();
    private readonly TestHost host = new();

    public PrimeiraHoraTests()
    {
        // The calendar follows the game's time (the guided chest lasts three seconds).
        var relogio = ServicosDoJogo.Atual.Relogio;
        // The trusted and the device clock read the same time, so it does not matter which of them
        // a chest is timed by.
        relogio.Confiavel = () => Relogio();
        relogio.DoDispositivo = Relogio;
        Cenas.Registrar();
        SceneManager.Register(Cenas.Gameplay, cena =>
        {
            // The scene is built first because the playlists are set on the Gameplay instance it
            // creates.
            CenaGameplay.Construir(cena);
            var jogo = Game.Gameplay.Instance!;
            // The strings run 3, 0, 1, 2 and round again: note 0 gets (0 + 3) % 4 = 3, note 1 gets
            // 4 % 4 = 0.
            var carta = PartidaDeTeste.Carta(120, notas: 12, segundos: 12f, primeira: 8f);
            // The first lesson lights the fourth string: the first note lies there, as in the first match's song.
            for (var i = 0; i < carta.Notes.Count; i++) carta.Notes[i].StringIndex = (i + 3) % 4;
            // Song n sits at index n - 1, so 103 entries reach the last tutorial song, and one
            // list serves the three difficulties.
            var lista = Enumerable.Range(1, 103).Select(_ => (Kordavo.Game.Musicas.SongData?)carta).ToList();
            (jogo.playlist, jogo.playlistMedio, jogo.playlistFacil) = (lista, lista, lista);
        });
    }

    private static readonly DateTime Inicio = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Ten seconds of engine time read as 10:00:10, so stepping the host is what makes a chest
    /// ready.
    /// </summary>
    private static DateTime Relogio() => Inicio.AddSeconds(Time.realtimeSinceStartup);

    /// <summary>
    /// Looked up at each use, because the menu is loaded anew after every match and a kept tutor
    /// would belong to an earlier scene.
    /// </summary>
    private TutorialMenu Tutor => TutorialMenu.Instance ?? throw new InvalidOperationException("no menu tutorial in " + host.Scene.Name);

    [Fact]
    public void From_an_empty_save_the_player_is_led_through_three_matches_two_chests_and_an_upgrade_to_the_profile()
    {
        // A new player starts in the first match.
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 0, Automatico = true };
        SceneManager.Load(Cenas.Gameplay);
        host.Frame();
        PrimeiraPartida();
        VoltaAoMenu();
        // The match's lessons leave the saved step at 0; the 10 is written by the victory screen
        // that VoltaAoMenu goes through.
        Assert.Equal(10, SaveStore.Load("tutorial", 0));

        // The first chest: tapped where the hand points, opened, then Play.
        Aponta(10, () => Tutor.botao10);
        Toca(Tutor.botao10!);
        Assert.Equal((11, 11), (Tutor.tutorial, SaveStore.Load("tutorial", 0)));
        BauNaTela.Revela(host);
        // Nothing on the tutorial is tapped between 11 and 12: once the chest is revealed it moves
        // on by itself.
        Aponta(12, () => Tutor.botao11);
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 0, Automatico = true };
        Toca(Tutor.botao11!);
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Gameplay, 4f), "Play at step 12 did not go to the match");
        Assert.Equal(20, SaveStore.Load("tutorial", 0));
        // The song now comes from the ordinary rows, yet step 20 still leads to the two-thumbs
        // hint at 21, hence PartidaGuiada after this and not PartidaDoSorteio.
        EscolheDoSorteio();
        PartidaGuiada();
        VoltaAoMenu();
        Assert.Equal(30, SaveStore.Load("tutorial", 0));

        // The second chest unlocks in three seconds, then opens; Play, then the first stage.
        Aponta(30, () => Tutor.botao10);
        Toca(Tutor.botao10!);
        Assert.Equal(31, Tutor.tutorial);
        // The tap only started the countdown; 31 turns into 32 without a touch, and six seconds
        // leave twice the time the chest needs.
        Assert.True(host.RunUntil(() => Tutor.tutorial == 32, 6f), "the three-second chest never became ready");
        Aponta(32, () => Tutor.botao10);
        Toca(Tutor.botao10!);
        Assert.Equal((33, 33), (Tutor.tutorial, SaveStore.Load("tutorial", 0)));
        BauNaTela.Revela(host);
        Aponta(34, () => Tutor.botao11);
        Toca(Tutor.botao11!);
        Aponta(35, () => Tutor.botao35);
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 0, Automatico = true };
        Toca(Tutor.botao35!);
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Gameplay, 4f), "the first stage did not go to the match");
        PartidaDoSorteio();
        // The match wrote 40 when it opened and the win leaves it there; 50 comes only with the
        // return to the menu.
        Assert.Equal(40, SaveStore.Load("tutorial", 0));
        VoltaAoMenu();
        Assert.Equal(50, SaveStore.Load("tutorial", 0));

        // Any level screen is collected; then the Guitars tab, a guitar, its upgrade and the confirm.
        FechaONivel();
        Aponta(50, () => Tutor.botao50);
        Toca(Tutor.botao50!);
        Aponta(51, () => Tutor.botao51);
        Toca(Tutor.botao51!);
        Aponta(52, () => Tutor.botao52);
        Toca(Tutor.botao52!);
        Aponta(53, () => Tutor.botao53);
        // Read before the confirm, so the upgrade is checked as one level more than whatever the
        // guitar had.
        var nivel = SaveStore.Load("guitarra1", 0);
        Toca(Tutor.botao53!);
        Assert.Equal(60, SaveStore.Load("tutorial", 0));

        // The upgrade result offers the next match.
        var upgrade = host.Scene.Find("UI/TelaUpgrade")!.GetComponent<PosUpgrade>()!;
        // Being active is not enough: the wait also asks for a point where a tap would reach the
        // button, so the tap below does not come too early.
        Assert.True(host.RunUntil(() => upgrade.botaoJogar is { ActiveInHierarchy: true } b && UIInput.TryFindTapPoint(b.GetComponent<UICollider>()!, out _), 6f), "no play button on the upgrade result");
        Assert.Equal(nivel + 1, SaveStore.Load("guitarra1", 0));
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 0, Automatico = true };
        Toca(upgrade.botaoJogar!);
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Gameplay, 4f), "the upgrade result's play did not go to the match");
        PartidaDoSorteio();
        VoltaAoMenu();
        Assert.Equal(60, SaveStore.Load("tutorial", 0));

        // The profile: opened where the hand points, a character chosen; the next match teaches HP and ends the tutorial.
        Aponta(60, () => Tutor.botao60);
        Toca(Tutor.botao60!);
        Assert.Equal((70, 70), (Tutor.tutorial, SaveStore.Load("tutorial", 0)));
        // The lens is off, so the player is no longer led: the character and the stage below are
        // tapped without Aponta.
        Assert.False(Tutor.lente.Ligada);
        var perfil = ControlaTelaPersonagem.Instance!;
        host.Seconds(0.6f);
        Toca(perfil.personagens[2].Node);
        // The list counts from 0 and the save from 1, so index 2 is saved as 3.
        Assert.Equal(3, SaveStore.Load("personagem", 0));
        Prompt.Instance!.Fechar();
        host.Seconds(1f);
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 0, Automatico = true };
        Toca(host.Scene.Find("UI/Secoes/Jogar/BotaoJogar")!);
        host.Seconds(0.6f);
        Toca(host.Scene.Find(Estagio1)!);
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Gameplay, 4f), "stage 1 did not go to the match");
        EscolheDoSorteio();
        Assert.Equal(80, SaveStore.Load("tutorial", 0));
        var licao = TutorialGP.Instance!;
        // The step goes from 70 to 80 when the match opens and to 90 with the lesson; the lens
        // must be on as well, since it takes the touch that starts the match.
        Assert.True(host.RunUntil(() => licao.tutorial == 90 && licao.colLente.IsEnabled, 6f), "no HP lesson");
        Assert.Equal(90, SaveStore.Load("tutorial", 0));
        host.Seconds(0.5f);
        host.TapUI(Vector2.Zero);
        Assert.True(host.RunUntil(() => Game.Gameplay.Instance!.acabou, 60f), "the last guided match never ended");
        VoltaAoMenu();
        // Three seconds give the menu time to point at something again, which it must not do at
        // 90.
        host.Seconds(3f);
        Assert.Equal(90, Tutor.tutorial);
        Assert.False(Tutor.lente.Ligada);
    }

    [Fact]
    public void A_player_who_leaves_the_first_match_with_the_back_key_is_sent_back_into_it_from_the_menu()
    {
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 0, Automatico = true };
        SceneManager.Load(Cenas.Gameplay);
        host.Seconds(3f);
        host.Back();
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Menu, 3f), "the back key did not leave the song choice");
        // The default of -1 tells a saved 0 from a step that is missing.
        Assert.Equal(0, SaveStore.Load("tutorial", -1));
        Aponta(0, () => Tutor.botao11);
        Assert.Equal(Localization.Get("tutorialVoltaJogo"), Tutor.mensagem.Text);
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 0, Automatico = true };
        Toca(Tutor.botao11!);
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Gameplay, 4f), "Play did not go back to the first match");
        Assert.Equal(0, SaveStore.Load("tutorial", -1));
        PrimeiraPartida();
        VoltaAoMenu();
        Assert.Equal(10, SaveStore.Load("tutorial", 0));
        Aponta(10, () => Tutor.botao10);
    }

    private const string Estagio1 = "UI/Estagios/Container/Linha/Estagio1/Conteudo/Jogar";

    private void PrimeiraPartida()
    {
        var a = AberturaGP.Instance!;
        // Waits for a reachable tap point instead of a fixed time, so the opening may take as long
        // as it likes within 12 seconds.
        Assert.True(host.RunUntil(() => UIInput.TryFindTapPoint(a.musica1TransTutorial.GetComponentInChildren<UICollider>()!, out _), 12f), "the tutorial's songs never came alive");
        Assert.True(host.TapWidget(a.musica1TransTutorial), "the first tutorial song cannot be tapped");
        host.Seconds(0.6f);
        Assert.True(host.TapWidget(a.botaoJogarTutorial), "the tutorial's play button cannot be tapped");
        PartidaGuiada();
    }

    // The two-thumbs hint takes a touch on its lens; the bot plays the rest.
    private void PartidaGuiada()
    {
        var t = TutorialGP.Instance!;
        // Step 1 is the hint of the first match and 21 that of the second, so both go through
        // here.
        Assert.True(host.RunUntil(() => t.tutorial is 1 or 21, 12f), $"no two-thumbs hint (step {t.tutorial})");
        host.Seconds(0.5f);
        host.TapUI(Vector2.Zero);
        // On a timeout the step, the beat and the last log lines tell a match held by a lesson
        // from one that stalled elsewhere.
        Assert.True(host.RunUntil(() => Game.Gameplay.Instance!.acabou, 60f), $"the guided match never ended: step {t.tutorial}, on {Game.Gameplay.Instance!.Enabled}, beat {Game.Gameplay.Instance!.player.GetCurrentBeat(false)} " + string.Join(" | ", host.Log.Lines.TakeLast(5)));
    }

    private void PartidaDoSorteio()
    {
        var jogo = Game.Gameplay.Instance!;
        // No touch follows the song choice: at the steps this is used for, the match begins by
        // itself.
        EscolheDoSorteio();
        Assert.True(host.RunUntil(() => jogo.acabou, 60f), "the match never ended");
        Assert.Equal(Game.Gameplay.ResultadoVenceu, jogo.resultado);
    }

    private void EscolheDoSorteio()
    {
        var a = AberturaGP.Instance!;
        Assert.True(host.RunUntil(() => a.colMusica1.IsEnabled && UIInput.TryFindTapPoint(a.colMusica1, out _), 12f), "the song rows never came alive");
        Assert.True(host.TapWidget(a.colMusica1.Node), "the first song row cannot be tapped");
        host.Seconds(0.5f);
        Assert.True(host.TapWidget(a.col.Node), "the play button cannot be tapped");
    }

    private void VoltaAoMenu()
    {
        var telas = Game.Gameplay.Instance!.telas!;
        Node? voltar = null;
        // The condition also fills voltar: it stays null until the victory screen's passo reaches
        // 6, so the wait ends with the button in hand.
        Assert.True(host.RunUntil(() => (voltar = telas.telaVenceu!.GetComponent<TelaVenceu>() is { passo: >= 6 } v ? v.voltar : null) != null, 10f), "no victory screen came to its back button");
        Assert.True(host.TapWidget(voltar!), "the back button cannot be tapped");
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Menu, 4f));
        host.Seconds(1.2f);
        // This screen is handled only when it is up; the chest revealed after collecting must be
        // done with before the menu can be pressed.
        if (RetornoGameplay.Instance!.telaPassouEstagio!.ActiveSelf)
        {
            host.Seconds(1.3f);
            Assert.True(host.TapPath("UI/TelaPassouEstagio/BotaoColeta"), "the collect button cannot be tapped");
            host.Seconds(1.3f);
            BauNaTela.Revela(host);
        }
    }

    private void FechaONivel()
    {
        host.Seconds(2f);
        var nivel = ControlaTelaNivel.Instance;
        // A missing level screen and a hidden one both mean there is nothing to collect.
        if (nivel == null || !nivel.Node.ActiveInHierarchy) return;
        // The tap is part of the condition, so it is tried again until the button takes it.
        Assert.True(host.RunUntil(() => nivel.botaoColeta is { ActiveInHierarchy: true } b && host.TapWidget(b), 8f), "the level screen cannot be collected");
        host.Seconds(1f);
    }

    /// <summary>The tutorial is at a step, its hand on a button that takes the touch, and the rest of the screen blocked.</summary>
    private void Aponta(int passo, Func<Node?> botao)
    {
        // The step can change before the lens is on or has its target, so the three are awaited
        // together.
        Assert.True(host.RunUntil(() => Tutor.tutorial == passo && Tutor.lente.Ligada && Tutor.lente.alvo != null, 8f),
            $"step {Tutor.tutorial}, never pointing at step {passo}");
        host.Seconds(2f);
        // The button comes as a function so that it is read only now, with the step reached; a
        // plain argument would be read before the wait, when it could still be null.
        var b = botao()!;
        Assert.Same(b, Tutor.lente.alvo);
        var col = b.GetComponent<UICollider>() ?? b.GetComponentInChildren<UICollider>()!;
        Assert.True(UIInput.TryFindTapPoint(col, out _), $"step {passo}: the pointed button cannot be tapped");
        // A corner of the screen belongs to the lens.
        Assert.Contains(UIInput.ColliderAt(new Vector2(-UIRoot.VirtualWidth / 2 + 5, -300)), Tutor.lente.colisores);
    }

    private void Toca(Node n)
    {
        Assert.True(host.TapWidget(n), $"'{n.Name}' cannot be tapped");
        // Gives the press a moment to act, as callers read the step or the save right afterwards.
        host.Seconds(0.1f);
    }

    public void Dispose()
    {
        host.Dispose();
        arquivo.Dispose();
    }
}
