using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>
/// Opens a match without the song draft: hands the song and the guitar's values to the controller, slides the HUD
/// in the way the match opening does and switches the controller on; at the end it slides the HUD out and shows
/// the result card. Used by the play command and the tests.
/// </summary>
public sealed class AberturaDireta : Behaviour, IAberturaGP
{
    public Gameplay gameplay = null!;
    public HudDaPartida hud = null!;
    public PartidaDireta partida = new();
    public CartaoDeResultado? cartao;

    public int qualMusicaEscolhida => partida.Musica;

    /// <summary>The song of a match opened without the draft: the first tutorial song, else an owned song of the current style.</summary>
    public static int MusicaDaVez()
    {
        if (SaveStore.Load("tutorial", 0) == 0) return Musicas.SongCatalogue.TutorialSongs[0];
        var estilo = SaveStore.Load("tipoAtual", 1);
        var donas = new List<int>();
        foreach (var n in Musicas.SongCatalogue.SongNumbers)
            if (SaveStore.Load("musica" + n, 0) == 1 && SaveStore.Load("musicaTipo" + n, 0) == estilo) donas.Add(n);
        return donas.Count > 0 ? donas[Random.Range(0, donas.Count)] : 1;
    }

    public Vector3 posHP { get; private set; }

    public Node? guitarraCima => gameplay.giraGuitarra.Node;

    protected override void Start()
    {
        gameplay.abertura = this;
        gameplay.qualMusicaEscolhida = partida.Musica;
        gameplay.dificuldadeForcada = partida.Dificuldade;
        if (gameplay.ModoAtual == Modo.Garagem && partida.Dificuldade is { } d) gameplay.dificuldadeGaragem = d;
        gameplay.DefineGuitarra(partida.PontosHabilidade, partida.PontosResistencia, partida.MultiplicadorHabilidade, partida.MultiplicadorFans, partida.MultiplicadorXP);
        posHP = gameplay.hpIcone.LocalPosition;
        gameplay.medidorEspecial.SetActive(false);
        // No song choice comes before this match: the menu music goes as the count-in starts.
        GameplayGanchos.PausaMusicaDoMenu?.Invoke();
        Invoke(Completa, partida.Espera);
    }

    /// <summary>Into the match: the HUD of the mode comes in and the controller is switched on.</summary>
    public void Completa()
    {
        var modo = gameplay.ModoAtual;
        var tutorial = SaveStore.Load("tutorial", 0);
        hud.GUITopo.SetActive(true);
        hud.GUITopoGaragem.SetActive(modo == Modo.Garagem);
        hud.GUITopoEvento.SetActive(modo == Modo.Evento);
        hud.GUITopoNormal.SetActive(modo == Modo.Normal);
        hud.GUIComputador.SetActive(!(tutorial < 21 || tutorial == 40));
        if (modo == Modo.Garagem) Entra(hud.GUIUsuarioGaragem, hud.GUIComputadorGaragem, hud.GUIIconeGaragem);
        else if (modo == Modo.Normal) Entra(hud.GUIUsuario, hud.GUIComputador, hud.GUIIcone);
        hud.GUIMeio.SetActive(true);
        hud.GUIHP.SetActive(modo != Modo.Garagem && tutorial > 79);
        hud.GUIRecorde.SetActive(true);
        hud.GUICombo.DOLocalMoveX(-1200f, 0.5f).From().SetEase(Ease.OutCirc);
        hud.GUIRecorde.DOLocalMoveX(-1200f, 0.5f).From().SetEase(Ease.OutCirc);
        if (modo != Modo.Garagem) hud.GUIHP.DOLocalMoveX(-1200f, 0.6f).From().SetEase(Ease.OutBack);
        hud.GUIEspecial.DOLocalMoveX(1200f, 0.5f).From().SetEase(Ease.OutCirc);
        hud.GUITempo.DOLocalMoveX(1200f, 0.6f).From().SetEase(Ease.OutBack);
        hud.containerCima.LocalScale = Vector3.Zero;
        hud.containerCima.DOScale(CenaGameplay.EscalaDaGuitarra, 0.5f).SetEase(Ease.OutBack);
        gameplay.Enabled = true;
    }

    private static void Entra(Node usuario, Node outro, Node icone)
    {
        usuario.DOLocalMoveX(-1200f, 0.5f).From().SetEase(Ease.OutBack);
        outro.DOLocalMoveX(1200f, 0.5f).From().SetEase(Ease.OutBack);
        icone.LocalScale = Vector3.Zero;
        icone.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>The HUD slides out and the result card follows.</summary>
    public void RetiraUI(int resultado)
    {
        var modo = gameplay.ModoAtual;
        if (modo == Modo.Garagem) Sai(hud.GUIUsuarioGaragem, hud.GUIComputadorGaragem, hud.GUIIconeGaragem);
        else if (modo == Modo.Evento) hud.GUIUsuarioEvento.DOLocalMoveX(-2400f, 0.5f).SetEase(Ease.InBack);
        else Sai(hud.GUIUsuario, hud.GUIComputador, hud.GUIIcone);
        hud.GUICombo.DOLocalMoveX(-1200f, 0.5f).SetEase(Ease.InCirc);
        hud.GUIRecorde.DOLocalMoveX(-1200f, 0.5f).SetEase(Ease.InCirc);
        hud.GUIHP.DOKill();
        hud.GUIHP.DOLocalMoveX(-1200f, 0.3f).SetEase(Ease.InBack);
        hud.GUIEspecial.DOLocalMoveX(1200f, 0.5f).SetEase(Ease.InCirc);
        hud.GUITempo.DOLocalMoveX(1200f, 0.3f).SetEase(Ease.InBack);
        // The guitar above the neck leaves too: it would otherwise be drawn over the result screen.
        hud.containerCima.DOScale(0f, 0.3f).SetEase(Ease.InBack);
        // Garage and event matches have their own screen, whatever the code handed over (giving up says 0 in any mode).
        var tela = modo switch { Modo.Garagem => Gameplay.ResultadoGaragem, Modo.Evento => Gameplay.ResultadoEvento, _ => resultado };
        if (gameplay.telas?.Tela(tela) != null) Invoke(() => gameplay.telas!.Mostra(tela), 0.2f);
        else if (cartao != null) cartao.Mostra(tela, gameplay.GetScore(), 0.2f);
    }

    private static void Sai(Node usuario, Node outro, Node icone)
    {
        usuario.DOLocalMoveX(-1200f, 0.5f).SetEase(Ease.InBack);
        outro.DOLocalMoveX(1200f, 0.5f).SetEase(Ease.InBack);
        icone.DOScale(0f, 0.5f).SetEase(Ease.InBack);
    }
}
