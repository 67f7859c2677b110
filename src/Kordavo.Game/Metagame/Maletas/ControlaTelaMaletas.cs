using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The case screen: the free or the hero case spins in, pays its gold and money into the save the moment it is
/// shown, and taps reveal the money card, then the gold card, then the close button; closing animates the top
/// bar's counters with their trails.
/// </summary>
public sealed class ControlaTelaMaletas : Behaviour, ITelaVoltavel
{
    public static ControlaTelaMaletas? Instance { get; private set; }

    public Sprite? fundo;
    public Sprite? fundoMancha;
    public TweenAlpha? tween;
    public Label? nomeMaleta;
    public Node? container;
    public Node? maletaContainer;
    public Node? tampa;
    public Node? botaoFechar;
    public Node? sombra;
    public Node? carta1;
    public Node? carta2;
    public Label? premioDinheiro;
    public Label? premioOuro;
    public int ouro;
    public int dinheiro;
    public ParticleEmitter? particulasMaleta;
    public AudioSource? somAbertura;
    public AudioSource? somCarta;
    public AudioSource? somFecha;
    public Color corFundoFree = Color.white;
    public Color corFundoHero = Color.white;
    public Color corManchaFree = Color.white;
    public Color corManchaHero = Color.white;
    public IRastros? rastros;

    /// <summary>The reveal step: 0 arriving, 1 closed case, 2 money card, 3 gold card, 4 all shown.</summary>
    public int podeAbrir;

    /// <summary>Draws a whole number from min to max, both included.</summary>
    public Func<int, int, int> sorteio = (min, max) => Random.Range(min, max + 1);

    public float escala = 380f;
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
        podeAbrir = 0;
        var qual = ListaDeBaus.Instance?.qualMaleta is ConteudoDaMaleta.Hero ? ConteudoDaMaleta.Hero : ConteudoDaMaleta.Free;
        var hero = qual == ConteudoDaMaleta.Hero;
        if (nomeMaleta != null) nomeMaleta.Text = Localization.Get(ConteudoDaMaleta.Chave(qual));
        if (fundo != null) fundo.Color = hero ? corFundoHero : corFundoFree;
        if (fundoMancha != null) fundoMancha.Color = hero ? corManchaHero : corManchaFree;
        if (tween != null)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        foreach (var n in new[] { carta1, carta2, botaoFechar, sombra })
            if (n != null)
            {
                n.DOKill();
                n.LocalScale = Vector3.Zero;
            }
        if (container != null)
        {
            var modelo = ListaDeBaus.Coloca(container, hero ? ModeloDaMaleta.Hero : ModeloDaMaleta.Free);
            tampa = modelo?.Find("Tampa");
        }
        if (maletaContainer != null)
        {
            maletaContainer.DOKill();
            maletaContainer.LocalScale = new Vector3(escala);
            maletaContainer.DOScale(0f, 0.7f).From().SetEase(Ease.OutBack);
            maletaContainer.DOLocalRotate(new Vector3(0, -1080, 0), 0.7f, RotateMode.LocalAxisAdd).From().SetEase(Ease.OutBack).OnComplete(PodeAbrir);
        }
        else PodeAbrir();
        somAbertura?.Play();
        Paga(qual);
    }

    // The case pays at once: closing early, or a crash, never loses what it showed.
    private void Paga(int qual)
    {
        (ouro, dinheiro) = ConteudoDaMaleta.Sorteia(qual, SaveStore.Load("estagio", 1), sorteio);
        if (premioOuro != null) premioOuro.Text = ouro.ToString(CultureInfo.InvariantCulture);
        if (premioDinheiro != null) premioDinheiro.Text = dinheiro.ToString(CultureInfo.InvariantCulture);
        using var lote = SaveStore.Batch();
        SaveStore.Save("ouro", Saldo.Soma(SaveStore.Load("ouro", 0), ouro));
        SaveStore.Save("dinheiro", Saldo.Soma(SaveStore.Load("dinheiro", 0), dinheiro));
        lote.Commit();
    }

    public void PodeAbrir()
    {
        sombra?.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        podeAbrir = 1;
    }

    /// <summary>A tap (or the timed step): the next card, then the close button.</summary>
    public void Abrir()
    {
        switch (podeAbrir)
        {
            case 1:
                podeAbrir = 2;
                tampa?.DOLocalRotate(new Vector3(-90, 0, 0), 0.4f, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
                particulasMaleta?.Play();
                Carta(carta1);
                Invoke(Abrir, 3f);
                break;
            case 2:
                CancelInvoke();
                podeAbrir = 3;
                carta1?.DOLocalMoveX(-190f, 0.3f);
                carta1?.DOScale(0.9f, 0.3f);
                Carta(carta2);
                Invoke(Abrir, 3f);
                break;
            case 3:
                CancelInvoke();
                podeAbrir = 4;
                carta2?.DOLocalMoveX(190f, 0.3f);
                carta2?.DOScale(0.9f, 0.3f);
                tampa?.DOLocalRotate(new Vector3(90, 0, 0), 0.4f, RotateMode.LocalAxisAdd).SetEase(Ease.OutCirc);
                botaoFechar?.DOScale(1f, 0.4f).SetEase(Ease.OutBack);
                break;
        }
    }

    private void Carta(Node? carta)
    {
        if (carta == null) return;
        carta.LocalPosition = carta.LocalPosition with { X = 0 };
        carta.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        carta.DOLocalRotate(new Vector3(0, -720, 0), 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
        somCarta?.Play();
    }

    /// <summary>The close button: the counters take the prize with their trails and the case leaves.</summary>
    public void Fechar()
    {
        if (fechando || podeAbrir < 4) return;
        fechando = true;
        ControlaDinheiro.Instance?.AtualizaDinheiroVisual(dinheiro);
        ControlaOuro.Instance?.AtualizaOuroVisual(ouro);
        if (carta1 != null) rastros?.RastroDinheiro(carta1, dinheiro);
        if (carta2 != null) rastros?.RastroOuro(carta2, ouro);
        podeAbrir = 0;
        Invoke(() => tween?.PlayReverse(), 0.2f);
        foreach (var n in new[] { botaoFechar, carta1, carta2, sombra })
            n?.DOScale(0f, 0.4f).SetEase(Ease.InBack);
        somFecha?.Play();
        if (maletaContainer == null)
        {
            Invoke(Esconde, 0.4f);
            return;
        }
        maletaContainer.DOScale(0f, 0.5f).SetEase(Ease.InBack).SetDelay(0.2f).OnComplete(Esconde);
    }

    /// <summary>The back key: the next reveal step, or the close once everything shows.</summary>
    public void Voltar()
    {
        if (podeAbrir >= 4) Fechar();
        else Abrir();
    }

    private void Esconde()
    {
        fechando = false;
        Node.SetActive(false);
    }
}
