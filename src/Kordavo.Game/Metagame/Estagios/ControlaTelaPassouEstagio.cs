using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The stage-passed screen, shown back in the menu after a match that unlocked a stage: the new stage's backdrop,
/// emblem and name arrive around the stage chest; collecting sends everything off and opens the chest, whose
/// screen then starts the crediting of the match (straight on to the crediting while there is no chest screen).
/// </summary>
public sealed class ControlaTelaPassouEstagio : Behaviour, ITelaVoltavel
{
    /// <summary>The chest type of a stage pass (legendary).</summary>
    public const int BauDoEstagio = 4;

    public static ControlaTelaPassouEstagio? Instance { get; private set; }

    /// <summary>Backdrop colour, emblem colour and name text key per stage − 1 (the art is painted by code).</summary>
    public List<Color> fundos = new();
    public List<Color> logos = new();
    public List<string> nomes = new();

    public Sprite? fundo;
    public Sprite? logo;
    public Label? logoNumero;
    public Label? titulo;
    public Node? bemVindo;
    public Node? container;
    public Node? botaoFechar;
    public Node? sombra;
    public TweenAlpha? tween;
    public ITelaBaus? telaBaus;
    public IMusicaDoMenu? musica;
    public AudioSource? explosao;
    public AudioSource? woosh;
    public ParticleEmitter? distorcao;

    private bool mostrada;
    private bool coletando;

    public bool Mostrada => Node.ActiveInHierarchy;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        Pecas.Toca(tween);
        foreach (var n in new[] { sombra, fundo?.Node, logo?.Node, bemVindo, botaoFechar })
            if (n != null) n.LocalScale = new Vector3(0, 0, 1);
        if (!mostrada)
        {
            mostrada = true;
            Mostra();
        }
    }

    public void Voltar() => Coleta();

    private void Mostra()
    {
        coletando = false;
        var k = SaveStore.Load("estagio", 1) - 1;
        if (container != null)
        {
            container.DOKill();
            container.DOScale(Vector3.Zero, 0.7f).From().SetEase(Ease.OutBack);
            container.DOLocalMoveY(-550f, 0.7f).From().SetEase(Ease.OutBack);
            container.DOLocalRotate(new Vector3(0, -1080f, 0), 0.7f, RotateMode.LocalAxisAdd).From().SetEase(Ease.OutBack);
        }
        if (fundo != null && k >= 0 && k < fundos.Count) fundo.Color = fundos[k];
        if (logo != null && k >= 0 && k < logos.Count) logo.Color = logos[k];
        if (logoNumero != null) logoNumero.Text = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (titulo != null && k >= 0 && k < nomes.Count) titulo.Text = Localization.Get(nomes[k]);
        InvokeRepeating(TremeBau, 1f, 3f);
        fundo?.Node.DOScale(Vector3.One, 0.3f);
        Pecas.Cresce(logo?.Node, 0.3f);
        Pecas.Cresce(bemVindo, 0.6f);
        Pecas.Cresce(botaoFechar, 0.9f);
        Pecas.Cresce(sombra, 0.7f);
        if (explosao != null) Invoke(explosao.Play, 1f);
        distorcao?.Play();
        if (musica != null)
        {
            musica.Abaixa();
            Invoke(musica.Sobe, 3f);
        }
    }

    public void TremeBau() => container?.DOShakeScale(1f, 30f, 35, 90f);

    /// <summary>The collect button (and the back key): everything leaves, then the chest opens.</summary>
    public void Coleta()
    {
        if (coletando) return;
        coletando = true;
        fundo?.Node.DOScale(new Vector3(0, 0, 1), 0.3f).SetEase(Ease.InBack).SetDelay(0.9f).OnComplete(Completa);
        Encolhe(logo?.Node, 0.6f);
        Encolhe(bemVindo, 0.3f);
        Encolhe(botaoFechar, 0f);
        if (container != null)
        {
            container.DOScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack).SetDelay(0.3f);
            container.DOLocalMoveY(-1250f, 0.5f).SetEase(Ease.InBack).SetDelay(0.3f);
            container.DOLocalRotate(new Vector3(0, -1080f, 0), 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.InBack).SetDelay(0.3f);
        }
        Encolhe(sombra, 0.3f);
        if (woosh != null) Invoke(woosh.Play, 0.5f);
        Trava.Instance?.Travar();
        if (tween != null) Invoke(tween.PlayReverse, 1f);
        // Without a backdrop to wait for, the chest opens when the rest has left.
        if (fundo == null) Invoke(Completa, 1.2f);
    }

    /// <summary>Opens the stage chest; with no chest screen the match's rewards are credited at once.</summary>
    public void Completa()
    {
        CancelInvoke(TremeBau);
        if (telaBaus != null) telaBaus.AbreBau(BauDoEstagio);
        else
        {
            // The chest screen clears the pass and starts the crediting when it closes; without it that is done here.
            SaveStore.Save("passouFase", false);
            RetornoGameplay.Instance?.IniciaPremios();
        }
        Node.SetActive(false);
        Trava.Instance?.Destravar();
    }

    private static void Encolhe(Node? n, float delay) => n?.DOScale(new Vector3(0, 0, 1), 0.3f).SetEase(Ease.InBack).SetDelay(delay);
}
