using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>Play: the choice screen leaves, the character strums, the camera dives onto the neck and the match begins.</summary>
public sealed partial class AberturaGP
{
    public const float XMensagemSaindo = 1600f;
    public static readonly Vector3 BracoLevantado = new(0, 0, 50);
    public static readonly Vector3 BracoTocando = new(0, 0, -45);
    public static readonly Vector3 BonecoLonge = new(1.58f, 1.74f, 40);
    public const float CampoMergulho = 1f;

    /// <summary>How far above its place the top guitar starts when it drops in over the neck (its container's units).</summary>
    public const float AlturaEntradaGuitarraCima = 900f;

    /// <summary>The normal screen's play button; nothing happens before a song is picked.</summary>
    public void Jogar()
    {
        if (!escolheu) return;
        SaiDaEscolha(col, tweenCor, tween);
        Pecas.Some(titulo, 0.3f);
        Pecas.Some(botaoReload, 0.3f);
        var linhas = LinhasTrans;
        for (var i = 0; i < linhas.Length; i++) Pecas.Some(linhas[i], 0.3f, 0.1f * (i + 1));
        Pecas.Some(botaoJogar, 0.3f, 0.5f);
        Pecas.Some(pulaTutorial, 0.3f, 0.6f);
        mensagemComputador.DOLocalMoveX(XMensagemSaindo, 0.3f).SetEase(Ease.InBack).SetDelay(0.6f);
        Strum();
        // The styles take turns, match by match.
        SaveStore.Save("tipoAtual", EstilosDaAbertura.Seguinte(tipoMusicaAtual));
    }

    /// <summary>The first tutorial match's play button; the style rotation is left alone.</summary>
    public void JogarTutorial()
    {
        if (!escolheu) return;
        SaiDaEscolha(colTutorial, tweenCorTutorial, tweenTutorial);
        Pecas.Some(tituloTutorial, 0.3f);
        var linhas = LinhasTutorial;
        for (var i = 0; i < linhas.Length; i++) Pecas.Some(linhas[i], 0.3f, 0.1f * (i + 1));
        Pecas.Some(botaoJogarTutorial, 0.3f, 0.5f);
        Pecas.Some(pulaTutorialInicio, 0.3f, 0.6f);
        Strum();
    }

    private void SaiDaEscolha(Engine.UI.UICollider colisor, TweenColor cor, TweenAlpha fade)
    {
        ControlaTelaMusicasGP.Instance?.PararMusica();
        // The intro's last step would bring the character back over the match.
        if (inicio != null) StopCoroutine(inicio);
        colisor.IsEnabled = false;
        cor.Enabled = false;
        fade.ResetToBeginning();
        fade.PlayForward();
    }

    private void Strum()
    {
        zoomIn?.Play();
        braco.DOLocalRotate(BracoLevantado, 0.3f).SetDelay(0.7f).OnComplete(Tocar);
        GameplayGanchos.PausaMusicaDoMenu?.Invoke();
    }

    /// <summary>The strum: the arm comes down, the camera dives into the stage and the character flies off.</summary>
    public void Tocar()
    {
        braco.DOLocalRotate(BracoTocando, 0.2f).SetEase(Ease.OutBack);
        somGuita?.Play();
        particula?.Play();
        cam.DOFieldOfView(CampoMergulho, 0.4f).SetDelay(0.3f).OnComplete(Completa);
        foreach (var t in LinhasTrans.Concat(LinhasTutorial)) t.SetActive(false);
        botaoJogar.SetActive(false);
        botaoJogarTutorial.SetActive(false);
        pulaTutorial.SetActive(false);
        pulaTutorialInicio.SetActive(false);
        tween.Node.SetActive(false);
        tweenTutorial.Node.SetActive(false);
        containerBoneco.DOLocalMove(BonecoLonge, 0.4f).SetDelay(0.3f);
    }

    /// <summary>Into the match: the stage goes, the neck and the match HUD come in and the controller is switched on.</summary>
    public void Completa()
    {
        boneco.SetActive(false);
        fundoTrans.SetActive(false);
        containerCima.SetActive(true);
        containerCima.DOLocalRotate(Vector3.Zero, 0.5f);
        containerCima.DOLocalMove(posCima, 0.5f);
        cam.DOFieldOfView(CameraGP.CampoDeVisao(Screen.width, Screen.height), 0.5f).SetEase(Ease.OutBack);
        gameplay.Node.SetActive(true);
        gameplay.Enabled = true;
        videoGP?.SetActive(true);
        fundoGP?.SetActive(true);
        guitarraCimaNo.SetActive(true);
        video?.SetActive(false);
        fundoTrans.LocalPosition = fundoTransPos;
        cam3D.DOLocalMoveY(3f, 0.5f).From().SetEase(Ease.OutBack);
        cam3D.DOLocalRotate(new Vector3(3, 0, 0), 0.5f).From();
        EntraHud();
        if (woosh != null) Invoke(woosh.Play, 0.1f);
        foreach (var p in gameplay.partEspecial2.Take(4).Concat(gameplay.partEspecial3.Take(4))) p.Play();
        gameplay.partVitoria?.Play();
    }

    private void EntraHud()
    {
        var modo = ModoAtual;
        hud.GUITopo.SetActive(true);
        // Only the mode's own group: the battle group under the wider event panel would show through.
        hud.GUITopoGaragem.SetActive(modo == Modo.Garagem);
        hud.GUITopoEvento.SetActive(modo == Modo.Evento);
        hud.GUITopoNormal.SetActive(modo == Modo.Normal);
        if (modo == Modo.Garagem) EntraTopo(hud.GUIUsuarioGaragem, hud.GUIComputadorGaragem, hud.GUIIconeGaragem);
        else if (modo == Modo.Normal) EntraTopo(hud.GUIUsuario, hud.GUIComputador, hud.GUIIcone);
        hud.GUIMeio.SetActive(true);
        hud.GUICombo.DOLocalMoveX(-1200f, 0.5f).From().SetEase(Ease.OutCirc);
        hud.GUIRecorde.DOLocalMoveX(-1200f, 0.5f).From().SetEase(Ease.OutCirc);
        if (modo != Modo.Garagem) hud.GUIHP.DOLocalMoveX(-1200f, 0.6f).From().SetEase(Ease.OutBack);
        hud.GUIEspecial.DOLocalMoveX(1200f, 0.5f).From().SetEase(Ease.OutCirc);
        hud.GUITempo.DOLocalMoveX(1200f, 0.6f).From().SetEase(Ease.OutBack);
    }

    private static void EntraTopo(Node usuario, Node outro, Node icone)
    {
        usuario.DOLocalMoveX(-1200f, 0.5f).From().SetEase(Ease.OutBack);
        outro.DOLocalMoveX(1200f, 0.5f).From().SetEase(Ease.OutBack);
        icone.LocalScale = Vector3.Zero;
        icone.DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
    }
}
