/*
 * Follows a match from the picked song, through the camera move that switches the controller on,
 * to the result screen. AberturaDeTeste supplies the opening and a simulated host, and the tests
 * step its time with Seconds, Frame or RunUntil before reading state. Choices reach the opening by
 * taps, by saved or pending values, or by setting qualMusicaEscolhida and calling Escolheu before
 * Jogar. That order matters, since Jogar does nothing until a song has been chosen.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>From the pick to the match and back out: play, the tutorial match's guitar, the result screen and the guitar stood up.</summary>
public class AberturaPartidaTests
{
    [Fact]
    public void A_picked_song_is_played_with_the_equipped_guitar_once_the_camera_reaches_the_neck()
    {
        using var t = new AberturaDeTeste();
        SaveStore.Save("guitarra1", 2);
        t.AteAEscolha();
        var a = t.Abertura;
        var linha = t.Linhas[2];
        Assert.True(t.Toca(linha.Node));
        t.Host.Seconds(0.5f);
        Assert.True(t.Toca(a.botaoJogar));
        // Play works in two stages. The collider goes off with the tap, while the controller stays
        // disabled until the camera arrives.
        Assert.False(a.col.IsEnabled, "the play button can be pressed twice");
        Assert.False(t.Jogo.Enabled);
        Assert.True(t.Host.RunUntil(() => t.Jogo.Enabled, 3f), "the controller was never switched on");

        Assert.False(a.boneco.ActiveSelf || a.fundoTrans.ActiveSelf, "the stage still covers the neck");
        Assert.True(a.hud.GUITopo.ActiveSelf && a.hud.GUITopoNormal.ActiveSelf && a.hud.GUIMeio.ActiveSelf);
        Assert.True(a.fundoGP!.ActiveSelf && a.videoGP!.ActiveSelf && !a.video!.ActiveSelf);
        // The extra second lets the camera finish its move before its final position and field of
        // view are compared.
        t.Host.Seconds(1f);
        Assert.Equal(CameraGP.CampoDeVisao(Screen.width, Screen.height), a.cam.FieldOfView, 2);
        Assert.Equal(PalcoGameplay.PosicaoDaCamera, a.cam3D.LocalPosition);
        Assert.True(t.Host.RunUntil(() => t.Jogo.iniciou, 5f), string.Join(" | ", t.Host.Log.Lines));
        // The opening numbers songs from one and the controller from zero, hence the + 1.
        Assert.Equal(linha.qualMusica, t.Jogo.qualMusica + 1);
        var registro = CatalogoGuitarras.Guitarra(1)!;
        // Guitar levels also count from one, so the saved level 2 reads entry 1 of the resistance
        // table.
        Assert.Equal(registro.pontosResistencia[1], t.Jogo.hpQtdInicial);
        Assert.Equal(a.posHP, t.Jogo.posHP);
    }

    [Theory]
    [InlineData(90, 8)]
    [InlineData(90, -1)]
    [InlineData(0, -1)]
    [InlineData(90, 102)]
    public void A_pending_match_picks_its_song_and_plays_without_waiting_for_the_player(int tutorial, int musica)
    {
        using var t = new AberturaDeTeste(tutorial, musica);
        // A stand-in tutor starts the first match at once instead of waiting for a touch.
        t.Jogo.tutorialGP = new Judging.TutorialFalso { gameplay = t.Jogo };
        SaveStore.Save("rockEmUso", 5);
        t.Prepara();
        // A pending song wins, then tutorial 0 falls back to song 101, and otherwise the first
        // drawn row is taken. The cases therefore expect 8, the first row's song, 101 and 102.
        var esperada = musica > 0 ? musica : tutorial == 0 ? 101 : t.Linhas[0].qualMusica;
        Assert.Equal(esperada, t.Abertura.qualMusicaEscolhida);
        Assert.True(t.Host.RunUntil(() => t.Jogo.iniciou, 6f), string.Join(" | ", t.Host.Log.Lines));
        Assert.Equal(esperada, t.Jogo.qualMusica + 1);
        // The guitar is the one of the song's own style (song 8 and 102 are rock songs).
        if (musica is 8 or 102) Assert.Equal(5, t.Abertura.variaveis!.id);
        Assert.False(t.Abertura.boneco.ActiveSelf, "the character came on over the match");
    }

    [Fact]
    public void Play_does_nothing_before_a_song_is_picked()
    {
        using var t = new AberturaDeTeste();
        SaveStore.Save("tipoAtual", 2);
        t.AteAEscolha();
        var a = t.Abertura;
        var braco = a.braco.LocalEulerAngles;
        // Calling Jogar directly, without a tap, tests the method's own guard. The saved style,
        // the arm's pose, the colliders and the rows must all stay as they were, so a refused play
        // leaves no half-started transition.
        a.Jogar();
        t.Host.Seconds(2f);
        Assert.Equal(2, SaveStore.Load("tipoAtual", 0));
        Assert.False(t.Jogo.Enabled);
        Assert.Equal(braco, a.braco.LocalEulerAngles);
        Assert.True(a.col.IsEnabled && a.colMusica1.IsEnabled);
        Assert.All(t.Linhas, l => Assert.Equal(Vector3.One, l.Node.LocalScale));
    }

    [Fact]
    public void Playing_before_the_character_has_come_on_keeps_it_off_the_match()
    {
        using var t = new AberturaDeTeste();
        t.Prepara();
        // The match is started while the character's entrance is still pending. The 4 seconds that
        // follow leave time for a late entrance to show the figure again, which the last assertion
        // rules out.
        t.Host.Seconds(2.7f);
        t.Abertura.qualMusicaEscolhida = t.Linhas[0].qualMusica;
        t.Abertura.Escolheu();
        t.Abertura.Jogar();
        t.Host.Seconds(4f);
        Assert.True(t.Jogo.Enabled);
        Assert.False(t.Abertura.boneco.ActiveSelf, "the character came back over the match");
    }

    [Fact]
    public void Song_102_in_the_first_tutorial_match_plays_with_the_rock_guitar_and_its_xp_once_the_tutor_has_gone()
    {
        using var t = new AberturaDeTeste(tutorial: 0);
        SaveStore.Save("rockEmUso", 5);
        SaveStore.Save("guitarra5", 3);
        SaveStore.Save("tipoAtual", 3);
        t.AteAEscolha();
        var a = t.Abertura;
        Assert.True(a.telaTutorial.ActiveSelf && !a.telaNormal.ActiveSelf);
        Assert.Equal(1, a.variaveis!.id);
        Assert.False(a.tipoContainerTutorial.ActiveSelf);

        var tutor = TutorialGP.Instance!;
        Assert.True(tutor.personagem.ActiveSelf, "the tutor did not come in to point at the songs");
        Assert.True(t.Toca(t.LinhasTutorial[1].Node));
        var registro = CatalogoGuitarras.Guitarra(5)!;
        // Picking song 102 swaps guitar 1 for the rock guitar in use, number 5, while tipo stays
        // 1. The guitar's style and the match's style are separate values here.
        Assert.Equal((102, 1, 5, 5), (a.qualMusicaEscolhida, a.tipo, a.qualGuitarra, a.variaveis!.id));
        // Level 3 of guitar 5 selects resistance entry 2, and the XP comes from the guitar's own
        // record.
        Assert.Equal((registro.pontosXP, registro.pontosResistencia[2], registro.pontosHabilidade), (t.Jogo.multiplicadorXP, t.Jogo.pontosResistencia, t.Jogo.pontosHabilidade));
        Assert.True(a.tipoContainerTutorial.ActiveSelf);
        Assert.Equal(("Rock", "MUSICAS-QUADRADO"), (a.tipoMusicaTutorial.Text, a.iconeTipoTutorial.SpriteName));
        // The old guitar model is removed when the new one is placed. A frame passes first, and
        // destroyed children are filtered out because they may still be listed.
        t.Host.Frame();
        Assert.Equal(["Guitarra5"], a.container.Children.Where(c => !c.IsDestroyed).Select(c => c.Name));
        Assert.Equal(["Guitarra5"], a.modeloCima!.Children.Where(c => !c.IsDestroyed).Select(c => c.Name));

        t.Host.Seconds(0.5f);
        Assert.False(tutor.personagem.ActiveSelf, "the tutor stayed after the pick");
        Assert.True(t.Toca(a.botaoJogarTutorial));
        Assert.True(t.Host.RunUntil(() => t.Jogo.Enabled, 3f));
        // Unlike a normal match, this one does not move the saved style rotation on, so the 3
        // stored at the start is still there.
        Assert.Equal(3, SaveStore.Load("tipoAtual", 0));
        // The two-thumbs hint waits for a touch, then the match counts in.
        Assert.True(t.Host.RunUntil(() => tutor.tutorial == 1, 5f));
        // The match waits on the hint until this tap, so without it iniciou would not come true.
        t.Host.TapUI(Vector2.Zero);
        Assert.True(t.Host.RunUntil(() => t.Jogo.iniciou, 5f));
        Assert.Equal(101, t.Jogo.qualMusica);
    }

    [Theory]
    [InlineData(Modo.Normal, 95, Game.Gameplay.ResultadoVenceu)]
    [InlineData(Modo.Normal, 95, Game.Gameplay.ResultadoPerdeu)]
    [InlineData(Modo.Garagem, 95, Game.Gameplay.ResultadoGaragem)]
    public void At_the_end_the_hud_leaves_the_results_screen_opens_and_the_guitar_stands_up_turning(Modo modo, int tutorial, int resultado)
    {
        using var t = new AberturaDeTeste(tutorial);
        VariaveisDeJogo.Instance!.modo = modo;
        var telas = t.Jogo.telas = new Node("Telas").AddComponent<TelasDeResultado>();
        // Only the screen that this case should open is created. Garage mode is checked first,
        // whatever the result, and the win or defeat screen is chosen only outside it.
        var tela = modo == Modo.Garagem ? telas.telaGaragem = new Node("telaGaragem") : resultado == 1 ? telas.telaVenceu = new Node("telaVenceu") : telas.telaPerdeu = new Node("telaPerdeu");
        // The screen starts switched off, so finding it active later proves that the end of the
        // match opened it.
        tela.SetActive(false);
        t.AteAEscolha();
        t.Abertura.qualMusicaEscolhida = t.Linhas[0].qualMusica;
        t.Abertura.Escolheu();
        t.Abertura.Jogar();
        Assert.True(t.Host.RunUntil(() => t.Jogo.iniciou, 8f));
        var cima = t.Abertura.containerCima;
        // The scale is taken before RetiraUI because the final size is checked as a multiple of
        // it.
        var escala = cima.LocalScale;

        t.Abertura.RetiraUI(resultado);
        // Two samples pin the order. At 0.1 s the screen must still be closed, and by 1.3 s it
        // must be open with the HUD panels 1200 units out to either side.
        t.Host.Seconds(0.1f);
        Assert.False(tela.ActiveSelf, "the result screen came before the HUD had gone");
        t.Host.Seconds(1.2f);
        Assert.True(tela.ActiveSelf);
        Assert.False(t.Abertura.cartao!.Node.ActiveSelf);
        Assert.Equal(-1200f, (modo == Modo.Garagem ? t.Abertura.hud.GUIUsuarioGaragem : t.Abertura.hud.GUIUsuario).LocalPosition.X, 1);
        Assert.Equal(1200f, t.Abertura.hud.GUITempo.LocalPosition.X, 1);
        Assert.Equal(escala * AberturaGP.AumentoGuitarraResultado, cima.LocalScale);
        Assert.Equal(0f, cima.Position.Y, 1);
        Assert.True(t.Abertura.tweenRotGuita.Enabled, "the stood-up guitar does not turn");
        // An enabled tween alone does not prove movement, so the angles are compared one second
        // apart.
        var giro = t.Abertura.guitarraCimaNo.LocalEulerAngles;
        t.Host.Seconds(1f);
        Assert.NotEqual(giro, t.Abertura.guitarraCimaNo.LocalEulerAngles);
    }

    [Fact]
    public void Without_result_screens_the_simple_card_shows_the_outcome()
    {
        using var t = new AberturaDeTeste();
        // With no result screens available, RetiraUI falls back to the card, which the previous
        // test expects to stay hidden.
        t.Jogo.telas = null;
        t.AteAEscolha();
        t.Abertura.RetiraUI(Game.Gameplay.ResultadoPerdeu);
        t.Host.Seconds(1f);
        Assert.True(t.Abertura.cartao!.Node.ActiveSelf);
        Assert.Equal(Localization.Get("derrota"), t.Abertura.cartao.titulo.Text);
    }

    [Fact]
    public void The_statistics_panel_shows_the_matchs_seven_numbers_when_it_opens()
    {
        using var t = new AberturaDeTeste();
        t.Prepara();
        // The seven figures all differ, so two labels wired the wrong way round would show up in
        // the final comparison.
        var j = t.Jogo;
        (j.infoPontosTotais, j.infoRecordeAtual, j.infoNotasTotais, j.infoAcertosTotais, j.infoMelhorCombo, j.infoErrosTotais, j.infoHpPerdido) = (1500, 2000, 90, 80, 33, 10, 4);
        var no = new Node("Estatisticas");
        // The node is kept inactive while labels and controller are attached. The later
        // SetActive(true) is then the opening that fills the texts, with every reference already
        // in place.
        no.SetActive(false);
        var labels = Enumerable.Range(0, 7).Select(i => no.AddChild("L" + i).AddComponent<Engine.UI.Label>()).ToArray();
        no.AddComponent(new ControlaTelaEstatisticas
        {
            gameplay = j,
            infoPontosTotais = labels[0],
            infoRecordeAtual = labels[1],
            infoNotasTotais = labels[2],
            infoAcertosTotais = labels[3],
            infoMelhorCombo = labels[4],
            infoErrosTotais = labels[5],
            infoHpPerdido = labels[6],
        });
        no.SetActive(true);
        Assert.Equal(["1500", "2000", "90", "80", "33", "10", "4"], labels.Select(l => l.Text));
    }
}
