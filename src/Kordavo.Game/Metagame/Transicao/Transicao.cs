using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The full-screen overlay that hides every change between the menu and the match: two panels slide together, the
/// three logo pieces drop in with thuds, a streak flies across and a stain darkens the middle; the next scene starts
/// covered and opens it. It never loads a scene itself: a caller closes it with <see cref="Carrega"/>, waits
/// <see cref="EsperaParaCarregar"/> seconds, stops every tween and loads (<see cref="FechaECarrega"/> does all three).
/// </summary>
public sealed class Transicao : Behaviour
{
    /// <summary>Seconds between asking for the close and loading the next scene (the last piece lands at 1.6 s).</summary>
    public const float EsperaParaCarregar = 2.5f;

    public const float Fechado = 768f;
    public const float InicioDoFecho = 1680f;
    public const float Aberto = 1800f;

    private static readonly Vector3 EscalaGrande = new(4, 4, 1);

    public static Transicao? Instance { get; private set; }

    public Node? trava;
    public Node? transicao;
    public Node? esquerda;
    public Node? direita;
    public Widget? logo;
    public Widget? logoTexto;
    public Widget? logoTexto2;
    public Widget? mancha;
    public TweenAlpha? tweenAlphaLogo;
    public TweenAlpha? tweenAlphaLogoTexto;
    public TweenAlpha? tweenAlphaLogoTexto2;
    public TweenAlpha? tweenAlphaMancha;
    public Node? particula;
    public ParticleEmitter? particulaLogo;
    public ParticleEmitter? particulaLogoTexto;
    public AudioSource? somBatida;
    public AudioSource? somBatida2;
    public AudioSource? somParticula1;
    public AudioSource? somParticula2;
    public bool fechando;
    public bool inicio;

    /// <summary>
    /// Called when the open has played (1 s after the scene started). The menu's post-match processor puts its
    /// <c>ChecaAds</c> here; a scene without one leaves it empty.
    /// </summary>
    public Action? quandoAbrir;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (inicio) Carrega();
        else StartCoroutine(Volta());
    }

    /// <summary>Closes the overlay of this scene, if the scene has one.</summary>
    public static void Fecha() => Instance?.Carrega();

    /// <summary>The caller's side of a scene change: close, wait, stop every tween, then load.</summary>
    public static IEnumerator FechaECarrega(string cena, Action? antesDeCarregar = null)
    {
        Fecha();
        return CarregaDepois(cena, antesDeCarregar);
    }

    /// <summary>Waits the overlay's close, runs the caller's last step, stops every tween and loads the scene.</summary>
    public static IEnumerator CarregaDepois(string cena, Action? antesDeCarregar = null)
    {
        yield return new WaitForSeconds(EsperaParaCarregar);
        antesDeCarregar?.Invoke();
        DOTween.KillAll();
        SceneManager.Load(cena);
    }

    /// <summary>The close.</summary>
    public void Carrega()
    {
        fechando = true;
        CancelInvoke();
        trava?.SetActive(true);
        if (logo != null) logo.Node.LocalScale = EscalaGrande;
        if (logoTexto != null) logoTexto.Node.LocalScale = EscalaGrande;
        Alfa(logo, 0f);
        Alfa(logoTexto, 0f);
        Alfa(logoTexto2, 0f);
        Alfa(mancha, 0f);
        // The overlay is flat UI: every piece stays at depth 0, where the UI is drawn.
        if (esquerda != null) esquerda.LocalPosition = new Vector3(InicioDoFecho, 0, 0);
        if (direita != null) direita.LocalPosition = new Vector3(-InicioDoFecho, 0, 0);
        transicao?.SetActive(true);
        esquerda?.DOLocalMoveX(Fechado, 0.7f).SetEase(Ease.InQuart);
        direita?.DOLocalMoveX(-Fechado, 0.7f).SetEase(Ease.InQuart);
        if (particula != null)
        {
            particula.DOKill();
            particula.DOLocalMove(new Vector3(-220, -1398, 0), 0.4f).SetDelay(0.5f);
        }
        if (somParticula1 != null) Invoke(somParticula1.Play, 0.4f);
        Pousa(logo, tweenAlphaLogo, 0.8f, TremeLogo);
        Pousa(logoTexto, tweenAlphaLogoTexto, 1.0f, TremeLogoTexto);
        Pousa(logoTexto2, tweenAlphaLogoTexto2, 1.2f, TremeLogoTexto2);
        Aparece(tweenAlphaMancha, 0f, 0.5f, 0.7f);
    }

    /// <summary>The open, at scene start: the scene begins covered and is revealed after a second.</summary>
    public IEnumerator Volta()
    {
        CancelInvoke();
        if (esquerda != null) esquerda.LocalPosition = new Vector3(Fechado, 0, 0);
        if (direita != null) direita.LocalPosition = new Vector3(-Fechado, 0, 0);
        foreach (var peca in new[] { logo, logoTexto, logoTexto2 })
        {
            if (peca == null) continue;
            peca.Node.LocalScale = Vector3.One;
            peca.Alpha = 1f;
        }
        Alfa(mancha, 0.5f);
        if (particula != null) particula.LocalPosition = new Vector3(-220, -1394, 0);
        transicao?.SetActive(true);
        yield return new WaitForSeconds(1f);
        esquerda?.DOLocalMoveX(Aberto, 0.7f).SetEase(Ease.InQuart);
        direita?.DOLocalMoveX(-Aberto, 0.7f).SetEase(Ease.InQuart);
        particula?.DOLocalMove(new Vector3(230, 1394, 0), 0.4f).SetDelay(0.1f);
        if (somParticula2 != null) Invoke(somParticula2.Play, 0.1f);
        Aparece(tweenAlphaLogo, 1f, 0f, 0.2f);
        Aparece(tweenAlphaLogoTexto, 1f, 0f, 0.3f);
        Aparece(tweenAlphaLogoTexto2, 1f, 0f, 0.4f);
        Aparece(tweenAlphaMancha, 0.5f, 0f, 0.4f);
        Cresce(logo, 0.3f);
        Cresce(logoTexto, 0.4f);
        Cresce(logoTexto2, 0.5f);
        StartCoroutine(ApagaTransicao());
        quandoAbrir?.Invoke();
    }

    /// <summary>Hides the overlay two seconds after the open, unless a close was asked for meanwhile.</summary>
    public IEnumerator ApagaTransicao()
    {
        yield return new WaitForSeconds(2f);
        if (fechando) yield break;
        transicao?.SetActive(false);
        if (particula != null) particula.LocalPosition = new Vector3(230, 1394, 0);
    }

    public void TremeLogo()
    {
        somBatida?.Play();
        particulaLogo?.Play();
        Treme(logo);
    }

    public void TremeLogoTexto()
    {
        somBatida2?.Play();
        particulaLogoTexto?.Play();
        Treme(logoTexto);
    }

    public void TremeLogoTexto2() => Treme(logoTexto2);

    private static void Treme(Widget? peca) => peca?.Node.DOShakePosition(0.2f, 10f, 20, 50f, false, true);

    private static void Alfa(Widget? peca, float valor)
    {
        if (peca != null) peca.Alpha = valor;
    }

    private static void Pousa(Widget? peca, TweenAlpha? fade, float delay, Action aoPousar)
    {
        Aparece(fade, 0f, 1f, delay);
        peca?.Node.DOScale(Vector3.One, 0.4f).SetEase(Ease.InCubic).SetDelay(delay).OnComplete(aoPousar);
    }

    private static void Cresce(Widget? peca, float delay) =>
        peca?.Node.DOScale(EscalaGrande, 0.4f).SetEase(Ease.OutCubic).SetDelay(delay);

    private static void Aparece(TweenAlpha? fade, float de, float para, float delay)
    {
        if (fade == null) return;
        fade.From = de;
        fade.To = para;
        fade.Delay = delay;
        fade.ResetToBeginning();
        fade.PlayForward();
    }
}
