/*
 * Animates the stage list and keeps track of its centred card. Start fills the cards through
 * Preenche, which also loads estagio, the value Abrir uses to place the row and pick a logo. Abrir
 * hooks Centralizado to the row's centring event, and that callback moves telaAtual, qualTelaAtual
 * and corAtual together. Fechar plays the exit and schedules FecharImediatamente, which hides the
 * container and clears aberto.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The stage list: a sideways row of cards, one per stage, under a tinted lens. Unlocked cards show the current
/// opponent, the points to beat, the fans to win and the prize, with their play button; locked cards show the
/// fans they need. Opening centres the row on the highest unlocked stage; the centred card grows and tints the lens.
/// </summary>
public sealed partial class PromptEstagios : Behaviour, ITelaVoltavel
{
    /// <summary>Distance between two cards.</summary>
    public const float Espaco = 750f;

    /// <summary><see cref="qualTelaAtual"/> before any card was centred.</summary>
    public const int NenhumaTela = 100;

    public static readonly Vector3 EscalaLado = new(0.8f, 0.8f, 1f);

    public static PromptEstagios? Instance { get; private set; }

    /// <summary>
    /// Loaded by Preenche; cards with an index below it are unlocked, so 3 unlocks indexes 0 to 2.
    /// </summary>
    public int estagio;
    public int fase;
    public ControlaFases? fases;
    public int qualTelaAtual = NenhumaTela;
    public Node? telaAtual;
    public bool aberto;
    /// <summary>
    /// Set once Centralizado is subscribed, so reopening doesn't add a second handler and double
    /// each callback.
    /// </summary>
    public bool iniciado;
    public Color corAtual = Color.clear;
    /// <summary>
    /// Indexed by the card's qualEstagio directly, unlike logos, where stage 1 sits at index 0.
    /// </summary>
    public List<Color> coresEstagios = new();
    public TweenColor? lenteCor;
    public CenterOnChild? centro;

    /// <summary>The scrolled row that holds the cards.</summary>
    public ScrollView? linha;

    /// <summary>
    /// This list and the card lists below run in parallel by card index; Preenche checks each
    /// list's length, so a shorter one leaves its cards unfilled.
    /// </summary>
    public List<Node> telas = new();
    public List<Node> conteudos = new();
    public List<Node> bloqueios = new();
    public List<Node> logos = new();
    public List<Sprite> personagens = new();
    public List<Label> nomes = new();
    public List<Label> pontos = new();
    public List<Label> recompensas = new();
    public List<Label> fans = new();
    public List<Label> fansNecessarios = new();
    public UICollider? col;
    public Node? container;
    public AudioSource? som;
    public AudioSource? somFecha;
    public AudioSource? woosh;

    public bool Mostrada => aberto;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => Preenche();

    public void Voltar() => Fechar();

    public void Abrir()
    {
        if (!iniciado && centro != null)
        {
            centro.onCenter += Centralizado;
            iniciado = true;
        }
        var logo = Logo(estagio);
        if (logo != null)
        {
            // The resting scale is read before the logo is enlarged, because it is the value the
            // tween returns to.
            var escala = logo.LocalScale;
            logo.LocalScale = new Vector3(2, 2, 1);
            logo.DOScale(escala, 0.6f).SetEase(Ease.OutBack);
        }
        // Stage 3 gives an X of -2250; Y is kept.
        if (linha != null) linha.ContentPosition = new Vector2(estagio * -Espaco, linha.ContentPosition.Y);
        if (col != null)
        {
            col.IsEnabled = true;
            col.Node.SetActive(true);
        }
        container?.SetActive(true);
        var cor = Cor(qualTelaAtual == NenhumaTela ? 0 : qualTelaAtual);
        Lente(Color.clear, cor, 0f);
        corAtual = cor;
        som?.Play();
        aberto = true;
        foreach (var tela in telas)
        {
            tela.DOKill();
            // A card without QualEstagio numbers -1, which doesn't match the initial 100, so it
            // takes the side-card path below.
            if (Numero(tela) == qualTelaAtual)
            {
                // The card centred last time is the centred one again: back to full size.
                tela.DOScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
                continue;
            }
            tela.LocalScale = new Vector3(0, 0, 1);
            tela.DOScale(EscalaLado, 0.4f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The row's centring callback.</summary>
    public void Centralizado(Node card)
    {
        if (card.GetComponent<QualEstagio>() is not { } qual) return;
        // While the list is open, a repeated callback for the same card must not restart its tween
        // or the sound. While it is closed the callback goes through.
        if (aberto && card == telaAtual) return;
        if (telaAtual != null)
        {
            telaAtual.DOKill();
            telaAtual.DOScale(EscalaLado, 0.4f).SetEase(Ease.OutBack);
        }
        // Must follow the shrinking of telaAtual: when both are the same card, this kills that
        // shrink and the card ends at full size.
        card.DOKill();
        card.DOScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
        qualTelaAtual = qual.qualEstagio;
        telaAtual = card;
        var cor = Cor(qual.qualEstagio);
        // Starts from the previous card's colour, so corAtual may be replaced only after this
        // call.
        Lente(corAtual, cor, 0f);
        corAtual = cor;
        if (aberto && iniciado) woosh?.Play();
    }

    /// <summary>
    /// Starts the exit only; aberto, and with it Mostrada, stays true until FecharImediatamente
    /// runs.
    /// </summary>
    public void Fechar()
    {
        if (col != null) col.IsEnabled = false;
        somFecha?.Play();
        Lente(corAtual, Color.clear, 0.1f);
        foreach (var tela in telas)
        {
            tela.DOKill();
            tela.DOScale(new Vector3(0, 0, 1), 0.2f).SetEase(Ease.InBack);
        }
        // Drops a closing already pending, so a second call restarts the 0.4 s wait, which
        // outlasts the 0.2 s shrink of the cards.
        CancelInvoke();
        Invoke(FecharImediatamente, 0.4f);
    }

    public void FecharImediatamente()
    {
        foreach (var tela in telas)
        {
            // Tweens are killed first, or a running one would overwrite the scale set next. The
            // centred card also rests at 0.8, from which Abrir grows it to 1.
            tela.DOKill();
            tela.LocalScale = EscalaLado;
        }
        container?.SetActive(false);
        if (col != null)
        {
            col.IsEnabled = false;
            col.Node.SetActive(false);
        }
        aberto = false;
    }

    private Color Cor(int numero) => numero >= 0 && numero < coresEstagios.Count ? coresEstagios[numero] : Color.clear;

    private Node? Logo(int numero) => numero >= 1 && numero <= logos.Count ? logos[numero - 1] : null;

    private static int Numero(Node tela) => tela.GetComponent<QualEstagio>()?.qualEstagio ?? -1;

    /// <summary>
    /// The ends and delay are set before the reset, so the restarted tween runs with the new
    /// values.
    /// </summary>
    private void Lente(Color de, Color para, float delay)
    {
        if (lenteCor == null) return;
        lenteCor.From = de;
        lenteCor.To = para;
        lenteCor.Delay = delay;
        lenteCor.ResetToBeginning();
        lenteCor.PlayForward();
    }
}
