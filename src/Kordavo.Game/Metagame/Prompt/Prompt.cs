using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The menu's one modal prompt: a frame that slides in over a dimming lens and hosts a content panel given by the
/// caller. Only one is open at a time; a second request is ignored unless it replaces the open one
/// (<see cref="PromptDuplo"/>).
/// </summary>
public sealed class Prompt : Behaviour
{
    public const float ForaDaTela = 2000f;
    public const float TempoDeEntrada = 0.3f;
    public const float TempoAteFechar = 0.4f;
    public const float EsperaDuplo = 0.31f;

    // Colours whose squared length is below this count as "no colour given".
    private const float SemCor = 9.9999994e-11f;

    public static Prompt? Instance { get; private set; }

    public Node? container;
    public UICollider? col;
    public TweenAlpha? lenteAlpha;
    public Sprite? meio;
    public Sprite? miolo;
    public Sprite? sombra;
    public Node? topo;
    public Node? baixo;
    public Label? tituloTexto;
    public Node? fechar;
    public Color corFundo = Color.white;
    public Node? telaContainer;
    public Node? colecaoPrompts;
    public Node? qualPromptAberto;
    public bool aberto;
    public bool podeFechar = true;
    public AudioSource? som;
    public AudioSource? somFecha;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Opens a prompt; ignored while another is open. A colour of (0, 0, 0, 0) means the default inner colour.</summary>
    public void Abrir(Node? qualPrompt, string titulo, int altura, bool temFechar, Color cor)
    {
        // The stage list closes when a prompt opens over it.
        var lista = BackAndroid.Instance?.listaEstagios;
        if (lista is { Mostrada: true }) lista.Voltar();
        if (aberto) return;
        if (col != null)
        {
            col.IsEnabled = true;
            col.Node.SetActive(true);
        }
        CancelInvoke();
        if (container != null)
        {
            container.SetActive(true);
            container.DOKill();
            container.LocalPosition = new Vector3(-ForaDaTela, 0, 0);
            container.DOLocalMoveX(0f, TempoDeEntrada).SetEase(Ease.OutBack);
        }
        if (tituloTexto != null) tituloTexto.Text = string.IsNullOrEmpty(titulo) ? "" : Localization.Get(titulo);
        if (lenteAlpha != null)
        {
            lenteAlpha.Delay = 0f;
            lenteAlpha.PlayForward();
        }
        if (miolo != null) miolo.Color = CorInterna(cor, corFundo);
        Dimensiona(altura);
        if (qualPrompt != null && telaContainer != null)
        {
            qualPrompt.SetParent(telaContainer);
            qualPrompt.LocalPosition = Vector3.Zero;
            qualPrompt.SetActive(true);
            qualPromptAberto = qualPrompt;
        }
        som?.Play();
        podeFechar = temFechar;
        aberto = true;
        fechar?.SetActive(temFechar);
    }

    /// <summary>The animated close; nothing when closing is not allowed.</summary>
    public void Fechar()
    {
        if (!podeFechar) return;
        if (col != null) col.IsEnabled = false;
        somFecha?.Play();
        if (lenteAlpha != null)
        {
            lenteAlpha.Delay = 0.1f;
            lenteAlpha.PlayReverse();
        }
        container?.DOKill();
        container?.DOLocalMoveX(ForaDaTela, TempoDeEntrada).SetEase(Ease.InBack);
        Invoke(FecharImediatamente, TempoAteFechar);
    }

    public void FecharImediatamente()
    {
        if (container != null) container.LocalPosition = new Vector3(-ForaDaTela, 0, 0);
        if (col != null) col.IsEnabled = false;
        GuardaConteudo();
        aberto = false;
        container?.SetActive(false);
        col?.Node.SetActive(false);
    }

    /// <summary>Replaces the open prompt by another (the lens stays on); callers run it as a routine on their own object.</summary>
    public IEnumerator PromptDuplo(Node? qualPrompt, string titulo, int altura, bool temFechar, Color cor)
    {
        podeFechar = false;
        somFecha?.Play();
        container?.DOKill();
        container?.DOLocalMoveX(ForaDaTela, TempoDeEntrada).SetEase(Ease.InBack);
        yield return new WaitForSeconds(EsperaDuplo);
        GuardaConteudo();
        aberto = false;
        Abrir(qualPrompt, titulo, altura, temFechar, cor);
    }

    public void RemoverFechar()
    {
        fechar?.SetActive(false);
        podeFechar = false;
    }

    public void RecolocaFechar()
    {
        fechar?.SetActive(true);
        podeFechar = true;
    }

    /// <summary>The inner panel's colour: the given one, or the default for (0, 0, 0, 0).</summary>
    public static Color CorInterna(Color cor, Color padrao) =>
        cor.r * cor.r + cor.g * cor.g + cor.b * cor.b + cor.a * cor.a < SemCor ? padrao : cor;

    private void Dimensiona(int altura)
    {
        if (meio != null) meio.Height = altura;
        if (miolo != null) miolo.Height = altura - 10;
        if (sombra != null) sombra.Height = altura + 200;
        if (topo != null) topo.LocalPosition = topo.LocalPosition with { Y = (altura - 4) / 2f };
        if (baixo != null) baixo.LocalPosition = baixo.LocalPosition with { Y = (4 - altura) / 2f };
    }

    private void GuardaConteudo()
    {
        var conteudo = qualPromptAberto;
        if (conteudo == null) return;
        qualPromptAberto = null;
        if (conteudo.IsDestroyed) return;
        if (colecaoPrompts != null) conteudo.SetParent(colecaoPrompts);
        conteudo.SetActive(false);
    }
}
