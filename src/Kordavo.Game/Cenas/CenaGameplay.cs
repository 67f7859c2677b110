using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// The "Gameplay" scene: one match. The stage with its camera and background, the neck and note templates of
/// every stage, the strings and their buttons, the count-in numerals, the sounds, the HUD of every mode and the
/// pause menu; the match controller is built switched off (the match opening switches it on).
/// </summary>
public static class CenaGameplay
{
    /// <summary>Scale of the guitar above the neck, in UI units per model unit.</summary>
    public const float EscalaDaGuitarra = 40f;

    /// <summary>A match to open directly whenever the scene is built (the play command); null builds the normal scene.</summary>
    public static PartidaDireta? PartidaPendente
    {
        get => ServicosDoJogo.Atual.PartidaPendente;
        set => ServicosDoJogo.Atual.PartidaPendente = value;
    }

    /// <summary>The match scene with its opening: the song draw, or the pending match's song picked and played at once.</summary>
    public static void Construir(Scene cena) => MontaAbertura(PartidaPendente);

    /// <summary>
    /// The scene with the match opening. A pending match sets its tutorial step, stage, mode, difficulty and bot
    /// first; its song number is played at once (a negative number plays the first song of the opening's own
    /// draw), and 0 leaves the pick to the player.
    /// </summary>
    public static AberturaGP MontaAbertura(PartidaDireta? partida, bool comMusicas = true)
    {
        var jogo = Monta(comMusicas);
        if (partida != null) Prepara(jogo, partida);
        int? musica = partida?.Musica switch
        {
            >= 1 => partida.Musica,
            < 0 => AberturaGP.MusicaDoSorteio,
            _ => null,
        };
        return AberturaCena.Monta(jogo, comMusicas, musica);
    }

    private static void Prepara(Gameplay jogo, PartidaDireta partida)
    {
        var novo = VariaveisDeJogo.UltimoPreparo?.Situacao is SituacaoDoArquivo.Novo or SituacaoDoArquivo.NovoAposFalha;
        if (partida.Tutorial is { } tutorial) SaveStore.Save("tutorial", tutorial);
        else if (novo && partida.TutorialDeSaveNovo is { } inicial) SaveStore.Save("tutorial", inicial);
        if (partida.Estagio is { } estagio) SaveStore.Save("estagioJogado", estagio);
        if (partida.Modo is { } modo && VariaveisDeJogo.Instance is { } variaveis) variaveis.modo = modo;
        if (partida.Automatico) jogo.Node.AddComponent(new TocadorAutomatico { gameplay = jogo });
        jogo.dificuldadeForcada = partida.Dificuldade;
        if (jogo.ModoAtual == Modo.Garagem && partida.Dificuldade is { } d) jogo.dificuldadeGaragem = d;
    }

    /// <summary>Builds the scene and returns its controller; without songs the chart lists stay empty (tests fill them).</summary>
    public static Gameplay Monta(bool comMusicas)
    {
        Cenas.Sobreviventes();
        SpritesGameplay.Registra();

        var jogoNo = new Node("Jogo");
        jogoNo.SetActive(false);
        var jogo = jogoNo.AddComponent(new Gameplay { Enabled = false });

        var palco = new Node("Palco");
        var camera = PalcoGameplay.Camera(palco);
        jogo.cam = camera.Node;
        PalcoGameplay.Fundo(camera.Node);
        jogo.fundoAnimado = camera.Node.Find("Luzes")?.GetComponent<MoveFundo>();
        jogo.containerGuita = palco.AddChild("containerGuita");
        for (var s = 0; s <= 10; s++)
        {
            jogo.bracosEstagio.Add(BracoGameplay.Modelo(s));
            jogo.notasEstagio.Add(NotasGameplay.Modelo(s));
        }
        jogo.objetoTrail = NotasGameplay.ModeloTrail();
        CordasGameplay.Monta(palco, jogo);
        PalcoGameplay.Nevoa(palco);
        NumerosGameplay.Monta(palco, jogo);
        jogo.partVitoria = ParticulasGameplay.Estouro(palco, "partVitoria", new Vector3(0, 1.5f, 6f), EstiloGameplay.Ouro, 90, 1.6f);
        jogo.distorcao = ParticulasGameplay.Estouro(palco, "distorcao", new Vector3(0, 0.5f, 3f), Color.white.WithAlpha(0.5f), 30, 2.5f);

        SonsGameplay.Monta(palco, jogo);
        MontaUi(jogo);
        jogo.tutorialGP = TutorialCena.Monta(jogo);

        if (comMusicas)
        {
            jogo.playlist = CatalogoDoJogo.Lista(Difficulty.Hard);
            jogo.playlistMedio = CatalogoDoJogo.Lista(Difficulty.Medium);
            jogo.playlistFacil = CatalogoDoJogo.Lista(Difficulty.Easy);
            jogo.carregaAudio = CatalogoDoJogo.CarregaAudio;
        }
        jogoNo.SetActive(true);
        return jogo;
    }

    /// <summary>The scene with a direct opening: the match starts by itself with the given song and guitar.</summary>
    public static Gameplay MontaDireta(PartidaDireta partida, bool comMusicas = true)
    {
        var jogo = Monta(comMusicas);
        if (partida.Musica < 1) partida = partida with { Musica = AberturaDireta.MusicaDaVez() };
        Prepara(jogo, partida);
        var hud = UIRoot.Instance!.Node.Find("HUD")!;
        var abertura = hud.AddComponent(new AberturaDireta { gameplay = jogo, hud = hud.GetComponent<HudDaPartida>()!, partida = partida });
        abertura.cartao = CartaoGameplay.Monta(hud, jogo);
        return jogo;
    }

    private static void MontaUi(Gameplay jogo)
    {
        var ui = new Node("UI");
        ui.AddComponent<UIRoot>();
        Ajustes.Raiz(ui);
        var tela = ui.AddChild("Tela");
        var hud = ui.AddChild("HUD");
        hud.AddComponent<AjustaLargura>();
        var grupos = hud.AddComponent<HudDaPartida>();
        HudTopo.Monta(hud, jogo, grupos);
        HudMeio.Monta(hud, jogo, grupos);
        HudCentro.Monta(hud, tela, jogo);
        jogo.giraGuitarra = GuitarraGameplay.Monta(hud, new Vector3(0, 612, -200), EscalaDaGuitarra, Color.Hex("FF4FA3"));
        grupos.containerCima = jogo.giraGuitarra.Node.Parent!;
        jogo.pausa = PausaGameplay.Monta(tela, jogo);
        TelasResultado.Monta(ui, jogo);
        // The match starts behind the scene-change overlay and opens it; the way back closes it again.
        CenaTransicao.Criar(ui);
        CenaAvisoDoDisco.Criar(ui);
    }
}
