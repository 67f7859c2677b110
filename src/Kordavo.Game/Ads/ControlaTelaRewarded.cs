using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Ads;

/// <summary>
/// The offer after a match (and after a level prize): a bonus chest spins in over a backdrop of a colour drawn
/// from <see cref="cores"/>, the rocker slides in beside the line that says what a video pays, and the watch
/// button asks the advert manager for a video. Closing it leaves the re-open button for a few seconds.
/// </summary>
public sealed class ControlaTelaRewarded : Behaviour, ITelaVoltavel
{
    public const float Fora = 1400f;
    public const float YDoBau = -550f;
    public static readonly Vector3 Giro = new(0, -1080, 0);

    public static ControlaTelaRewarded? Instance { get; private set; }

    public Node? bau;
    public Node? personagem;
    public Sprite? foto;
    public Node? botao;
    public Node? barra;
    public Node? texto;
    public List<Color> cores = new();
    public Sprite? fundo;
    public TweenAlpha? tween;
    public AudioSource? somWoosh;
    public Node? botaoReabre;

    /// <summary>The start positions have been remembered.</summary>
    public bool abriu;

    /// <summary>The size the chest model is shown at.</summary>
    public float escalaBau = 800f;

    private Vector3 posBau, posPersonagem, posBotao, posBarra, posTexto;
    private bool fechando;

    public bool Mostrada => Node.ActiveSelf && !fechando;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        fechando = false;
        botaoReabre?.SetActive(false);
        if (foto != null) foto.SpriteName = "PERSONAGEM-" + SaveStore.Load("personagem", ControlaTelaPersonagem.SemPersonagem);
        if (fundo != null)
        {
            fundo.Alpha = 0f;
            if (cores.Count > 0) fundo.Color = cores[Random.Range(0, cores.Count)].WithAlpha(0f);
        }
        if (tween != null)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        if (!abriu)
        {
            abriu = true;
            (posBau, posPersonagem, posBotao, posBarra, posTexto) = (Pos(bau), Pos(personagem), Pos(botao), Pos(barra), Pos(texto));
        }
        Volta(bau, posBau);
        Volta(personagem, posPersonagem);
        Volta(botao, posBotao);
        Volta(barra, posBarra);
        Volta(texto, posTexto);
        if (bau != null)
        {
            bau.DOKill();
            bau.LocalScale = new Vector3(escalaBau);
            bau.DOScale(0f, 0.7f).From().SetEase(Ease.OutBack);
            bau.DOLocalMoveY(YDoBau, 0.7f).From().SetEase(Ease.OutBack);
            bau.DOLocalRotate(Giro, 0.7f, RotateMode.LocalAxisAdd).From().SetEase(Ease.OutBack);
        }
        Entra(personagem, posPersonagem, Fora);
        Entra(texto, posTexto, -Fora);
        Entra(barra, posBarra, -Fora);
        if (botao != null)
        {
            botao.LocalScale = Vector3.Zero;
            botao.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        somWoosh?.Play();
    }

    /// <summary>The watch button: a video for the post-match chest (the advert manager hands the reward back).</summary>
    public void Ver() => VerAd.Ver();

    /// <summary>The close button (and the back key): everything leaves, then the re-open button shows.</summary>
    public void Fechar()
    {
        if (fechando || !Node.ActiveSelf) return;
        fechando = true;
        Invoke(() => tween?.PlayReverse(), 0.2f);
        Invoke(() => somWoosh?.Play(), 0.2f);
        Sai(personagem, Fora);
        Sai(texto, -Fora);
        Sai(barra, -Fora);
        if (botao != null)
        {
            botao.DOKill();
            botao.DOScale(0f, 0.3f).SetEase(Ease.InBack);
        }
        if (bau == null)
        {
            Invoke(Esconde, 0.2f);
            return;
        }
        bau.DOKill();
        bau.DOScale(0f, 0.5f).SetEase(Ease.InBack).SetDelay(0.2f);
        bau.DOLocalMoveY(YDoBau, 0.5f).SetEase(Ease.InBack).SetDelay(0.2f);
        bau.DOLocalRotate(Giro, 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.InBack).SetDelay(0.2f).OnComplete(Esconde);
    }

    /// <summary>Hides the offer at once (its video paid out and the chest screen takes over).</summary>
    public void Some()
    {
        fechando = false;
        CancelInvoke();
        Node.SetActive(false);
    }

    public void Voltar() => Fechar();

    private void Esconde()
    {
        Node.SetActive(false);
        fechando = false;
        botaoReabre?.SetActive(true);
    }

    private static Vector3 Pos(Node? n) => n?.LocalPosition ?? Vector3.Zero;

    private static void Volta(Node? n, Vector3 p)
    {
        if (n == null) return;
        n.DOKill();
        n.LocalPosition = p;
    }

    private static void Entra(Node? n, Vector3 p, float de)
    {
        n?.DOLocalMoveX(de, 0.3f).From().SetEase(Ease.OutBack);
    }

    private static void Sai(Node? n, float para)
    {
        if (n == null) return;
        n.DOKill();
        n.DOLocalMoveX(para, 0.3f).SetEase(Ease.InBack);
    }
}
