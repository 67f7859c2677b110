using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// The match opening in the match scene: the stage and character in front of the camera, the choice screens in
/// their own UI layer, the preview player, the opening's sounds, the top guitar's result turn and the simple
/// result card; everything wired to <see cref="AberturaGP"/>.
/// </summary>
public static class AberturaCena
{
    /// <summary>The choice screens draw over the match HUD and under the pause menu and the scene-change overlay.</summary>
    public const int Camada = 20;

    /// <summary>Seconds of one turn of the stood-up guitar on the result screen.</summary>
    public const float VoltaDaGuitarra = 6f;

    /// <summary>The top guitar waits this far above its place, tipped, until it drops in over the neck.</summary>
    public static readonly Vector3 GiroEntradaCima = new(0, 0, 30);

    public static AberturaGP Monta(Gameplay jogo, bool comMusicas, int? musicaForcada = null)
    {
        var ui = UIRoot.Instance!.Node;
        var hudNo = ui.Find("HUD")!;
        var no = new Node("AberturaGP");
        var a = no.AddComponent(new AberturaGP
        {
            gameplay = jogo,
            hud = hudNo.GetComponent<HudDaPartida>()!,
            cam = jogo.cam.GetComponent<Camera>()!,
            cam3D = jogo.cam,
            musicaForcada = musicaForcada,
        });
        if (comMusicas)
        {
            a.listaMusicas = CatalogoDoJogo.Lista(Difficulty.Medium);
            a.carregaPrevia = n => SongCatalogue.Shared.LoadPreviewAsync(n);
        }
        PalcoAbertura.Monta(jogo.cam, a);
        // The match's own backdrop and drifting lights wait behind the stage until the camera reaches the neck.
        a.fundoGP = jogo.cam.Find("Fundo");
        a.videoGP = jogo.cam.Find("Luzes");
        a.fundoGP?.SetActive(false);
        a.videoGP?.SetActive(false);
        GuitarraCima(jogo, a);

        var camada = Pecas.Camada(ui, "Abertura", Camada);
        camada.AddComponent<AjustaLargura>();
        Brilho(camada);
        TelaEscolhaCena.Monta(camada, a, PularTutorial.Pular);
        GaragemCena.Monta(a.telaNormal, a);
        EventoCena.Monta(a.telaNormal, a);
        var tutoriais = TelaTutorialCena.Monta(camada, a, PularTutorial.Pular);
        // The tutor's pointer runs down the first match's song rows.
        if (jogo.tutorialGP is TutorialGP tutor) (tutor.musica1, tutor.musica3) = (tutoriais[0].Node, tutoriais[2].Node);
        Previas(no, a, tutoriais, comMusicas);
        Sons(no, a);
        a.cartao = CartaoGameplay.Monta(hudNo, jogo);
        return a;
    }

    /// <summary>The picked guitar replaces the starter model above the neck; it waits off screen and turns on the result screen.</summary>
    private static void GuitarraCima(Gameplay jogo, AberturaGP a)
    {
        var guitarra = a.guitarraCimaNo = jogo.giraGuitarra.Node;
        a.giraGuita = jogo.giraGuitarra;
        a.containerCima = guitarra.Parent!;
        guitarra.Find("Modelo")?.SetActive(false);
        // Lying along x with its front to the viewer, as the starter model lies.
        var suporte = guitarra.AddChild("ModeloEscolhido");
        suporte.LocalEulerAngles = new Vector3(-22, 180, -90);
        a.modeloCima = suporte;
        var rest = guitarra.LocalEulerAngles;
        a.tweenRotGuita = Pecas.Parado(guitarra, new TweenRotation { From = rest, To = rest + new Vector3(360, 0, 0), Style = TweenStyle.Loop }, VoltaDaGuitarra, Ease.Linear);
        a.GuardaCima();
        a.containerCima.LocalPosition += new Vector3(0, AberturaGP.AlturaEntradaGuitarraCima, 0);
        a.containerCima.LocalEulerAngles = GiroEntradaCima;
    }

    // A soft light behind the title whose colour changes every match.
    private static void Brilho(Node camada)
    {
        var no = Pecas.No(camada, "Brilho", 0, 560);
        Pecas.Imagem(no, "Brilho", 1300, 760, Color.white.WithAlpha(0.3f), depth: -5);
        var cores = new[] { "FF4FA3", "3FA9FF", "FF7A1A", "B45CFF", "6FD3FF" }.Select(Color.Hex).ToList();
        var tween = no.AddComponent(new TweenColor { From = cores[0].WithAlpha(0.3f), To = Color.Hex("B45CFF").WithAlpha(0.25f), Duration = 2.5f, Style = TweenStyle.PingPong, Ease = Ease.InOutSine });
        no.AddComponent(new CoresAbertura { cores = cores.Select(c => c.WithAlpha(0.3f)).ToList(), tween = tween });
    }

    private static void Previas(Node no, AberturaGP a, ControlaMusicasGP[] tutoriais, bool comMusicas)
    {
        var fonte = no.AddChild("sourceMusica").AddComponent(new AudioSource { Volume = 0.9f, Group = (int)Metagame.ParteDoSom.Musica });
        var previas = no.AddComponent(new ControlaTelaMusicasGP
        {
            musica1 = a.musica1,
            musica2 = a.musica2,
            musica3 = a.musica3,
            musica4 = a.musica4,
            musica1Tutorial = tutoriais[0],
            musica2Tutorial = tutoriais[1],
            musica3Tutorial = tutoriais[2],
            sourceMusica = fonte,
        });
        foreach (var linha in a.Linhas.Concat(tutoriais)) linha.abertura = a;
        if (!comMusicas || SaveStore.Load("tutorial", 0) != 0) return;
        // The first match's three previews render while the intro plays.
        for (var i = 0; i < tutoriais.Length; i++)
        {
            var indice = i;
            var linha = tutoriais[i];
            a.StartCoroutine(Previa(SongCatalogue.Shared.LoadPreviewAsync(TelaTutorialCena.Musicas[i]), clip =>
            {
                if (indice == 0) previas.clipTutorial1 = clip;
                else if (indice == 1) previas.clipTutorial2 = clip;
                else previas.clipTutorial3 = clip;
                linha.clipeMusica = clip;
                previas.ClipChegou(linha);
            }));
        }
    }

    private static System.Collections.IEnumerator Previa(Task<AudioClip> tarefa, Action<AudioClip> chegou)
    {
        yield return tarefa;
        if (tarefa.IsCompletedSuccessfully) chegou(tarefa.Result);
        else Log.Write("Previa do tutorial nao carregou: " + tarefa.Exception?.GetBaseException().Message);
    }

    private static void Sons(Node no, AberturaGP a)
    {
        var sons = no.AddChild("SonsAbertura");
        a.somGuita = Fonte(sons, "somGuita", SonsDaAbertura.Guitarra, 0.9f);
        a.somExplosao = Fonte(sons, "somExplosao", SonsDaAbertura.Explosao, 0.8f);
        a.somCarregando = Fonte(sons, "somCarregando", SonsDaAbertura.Carregando, 0.6f);
        a.zoomIn = Fonte(sons, "zoomIn", SonsDaAbertura.ZoomIn, 0.7f);
        a.zoomOut = Fonte(sons, "zoomOut", SonsDaAbertura.ZoomOut, 0.6f);
        a.woosh = Fonte(sons, "woosh", SonsDaAbertura.Woosh, 0.7f);
        a.pop = Fonte(sons, "pop", SonsDaAbertura.Pop, 0.8f);
    }

    private static AudioSource Fonte(Node pai, string nome, AudioClip clip, float volume) =>
        pai.AddChild(nome).AddComponent(new AudioSource { Clip = clip, Volume = volume });
}
