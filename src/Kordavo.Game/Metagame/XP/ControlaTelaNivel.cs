using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The level screen: a ring of ten prize slots that repeats every ten levels, opened from the top bar or after a
/// level-up. A level-up pays the slot just reached the moment the screen opens (money and gold go straight into
/// the save) and the collect button then animates the counters.
/// </summary>
public sealed partial class ControlaTelaNivel : Behaviour
{
    /// <summary>The kind of prize of a slot.</summary>
    public enum Tipo
    {
        Dinheiro = 0,
        Ouro = 1,
        Bau = 2,
    }

    /// <summary>The chest type a chest prize opens (epic).</summary>
    public const int BauDoNivel = 3;

    public const string ErroNiveis = "niveisTexto.Count ZERO NO ControlaNivel.cs";
    public const string ErroIcones = "iconesPremios.Count ZERO NO ControlaNivel.cs";

    public static ControlaTelaNivel? Instance { get; private set; }

    public int nivelAtual;
    public int xpAtual;
    public float evol;
    public bool passou;

    /// <summary>XP per level, the scale of the ring's partial fill.</summary>
    public int xpPorNivel = 1;

    public List<int> valorPremio = new();
    public List<Tipo> tipo = new();
    public int premioFinal;
    public Tipo tipoFinal;
    public Node? iconefinal;
    public Color cor = Color.white;
    public Color corNormal = Color.white;
    public List<Label> niveisTexto = new();
    public List<Label> premiosTextos = new();
    public List<Node> iconesPremios = new();
    public List<Node> checkNivel = new();
    public List<Node> fundoPremios = new();
    public List<Sprite> circuloPequeno = new();
    public TweenFill? tweenFill;
    public bool vemDePremio;
    public Node? rewarded;
    public ITelaBaus? telaBaus;

    public Node? botaoVolta;
    public Node? botaoColeta;
    public Node? titulo;
    public Label? tituloTexto;
    public Node? roda;
    public Node? disco;
    public Widget? fundo;
    public TweenAlpha? tween;
    public Label? nivelTexto;
    public Label? premioTexto;
    public Node? premio;
    public Node? premioDinheiro;
    public Node? premioOuro;
    public Node? premioBau;
    public ParticleEmitter? particulas;
    public ParticleEmitter? particulaDinheiro;
    public ParticleEmitter? particulaOuro;
    public ParticleEmitter? particulaBau;
    public ParticleEmitter? particulaDistorcao;
    public AudioSource? somPassou;
    public AudioSource? somAbre;
    public AudioSource? somPop;
    public AudioSource? somFecha;
    public AudioSource? somExplosao;

    /// <summary>The collect button's collider.</summary>
    public UICollider? col;

    public IRastros? rastros;
    public IMusicaDoMenu? musica;
    /// <summary>The menu tutorial; the menu's own when not set.</summary>
    public ITutorialMenu? tutorial;

    /// <summary>The slot whose prize this opening grants or highlights.</summary>
    public int SlotAtual { get; private set; }

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => Abre();

    /// <summary>The slot (0..9) whose prize level <paramref name="nivel"/> pays: ten levels to a ring.</summary>
    public static int SlotDoNivel(int nivel)
    {
        var p = nivel % 10;
        return (p == 0 ? 10 : p) - 1;
    }

    /// <summary>
    /// Where a level stands on the ring, 0..10. A level that is a multiple of ten completes its ring, so it shows the
    /// full ring it closed rather than an empty ring of levels not reached.
    /// </summary>
    public static int PosicaoNoAnel(int nivel) => nivel <= 0 ? 0 : nivel % 10 == 0 ? 10 : nivel % 10;

    /// <summary>The first level number of the ring that level <paramref name="nivel"/> is on.</summary>
    public static int DezenaDoAnel(int nivel) => nivel <= 0 ? 0 : (nivel - 1) / 10 * 10;

    public void ColetarPremio()
    {
        if (col != null) col.IsEnabled = false;
        switch (tipoFinal)
        {
            case Tipo.Dinheiro:
                ControlaDinheiro.Instance?.AtualizaDinheiroVisual(premioFinal);
                if (iconefinal != null) rastros?.RastroDinheiro(iconefinal, premioFinal);
                vemDePremio = true;
                break;
            case Tipo.Ouro:
                ControlaOuro.Instance?.AtualizaOuroVisual(premioFinal);
                if (iconefinal != null) rastros?.RastroOuro(iconefinal, premioFinal);
                vemDePremio = true;
                break;
            case Tipo.Bau:
                // The chest is already in a slot (or waiting for one); the chest screen takes it out and opens it here.
                telaBaus?.AbreBauDoNivel();
                break;
        }
        Fechar();
    }

    public void Fechar()
    {
        // A close before the burst of effects drops it (the music still comes back up).
        CancelInvoke(PassouEfeitos);
        somFecha?.Play();
        if (tween != null)
        {
            tween.Delay = 0.2f;
            tween.PlayReverse();
        }
        Encolhe(passou ? botaoColeta : botaoVolta, 0.5f, 0f);
        passou = false;
        Encolhe(roda, 0.4f, 0f);
        Encolhe(disco, 0.4f, 0f);
        Encolhe(premio, 0.3f, 0f);
        Encolhe(nivelTexto?.Node, 0.4f, 0f);
        if (titulo != null)
        {
            titulo.DOKill();
            titulo.DOScale(EscalaPlana.De(0f), 0.5f).SetEase(Ease.InBack).SetDelay(0.2f).OnComplete(FechaDeFato);
        }
        else
        {
            FechaDeFato();
        }
    }

    public void FechaDeFato()
    {
        var t = tutorial ?? ControlaMenu.Instance?.tutorial;
        if (t is { tutorial: 50 }) t.Tutorial50(false);
        if (vemDePremio)
        {
            // As after a match, the offer is made only while a video is ready and once the guided first hour is
            // past it: during the tutorial it would cover the button the tutor points at.
            if (RetornoGameplay.PodeOferecerAd() && Ads.ControlaAds.Instance!.RVcarregado) rewarded?.SetActive(true);
            vemDePremio = false;
        }
        Node.SetActive(false);
    }

    public void PassouEfeitos()
    {
        particulas?.Play();
        var k = SlotAtual;
        if (nivelTexto != null)
        {
            nivelTexto.Node.DOKill();
            nivelTexto.Node.LocalScale = Vector3.One;
            nivelTexto.Text = ContadorDoTopo.Formata(nivelAtual);
            nivelTexto.Node.DOShakePosition(0.8f, 35f, 25, 50f, false, true);
        }
        particulaDistorcao?.Play();
        somExplosao?.Play();
        if (k < circuloPequeno.Count) circuloPequeno[k].Color = corNormal;
        Encolhe(Em(iconesPremios, k), 0.15f, 0f, Ease.OutQuad);
        Encolhe(Em(premiosTextos, k)?.Node, 0.15f, 0f, Ease.OutQuad);
        Encolhe(Em(fundoPremios, k), 0.15f, 0f, Ease.OutQuad);
        Cresce(Em(checkNivel, k), 0f, 1f, 0.25f, 0f, Ease.OutBack);
        if (botaoColeta != null) Cresce(botaoColeta, botaoColeta.LocalScale.X, 1f, 0.5f, 0f, Ease.OutBack);
        if (premio != null)
        {
            premio.SetActive(true);
            premio.DOKill();
            premio.LocalScale = EscalaPlana.De(0f);
            premio.DOScale(EscalaPlana.De(1f), 0.2f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Particula);
        }
    }

    /// <summary>Sparkles of the prize's kind.</summary>
    public void Particula()
    {
        var p = tipoFinal switch
        {
            Tipo.Ouro => particulaOuro,
            Tipo.Bau => particulaBau,
            _ => particulaDinheiro,
        };
        p?.Play();
    }

    /// <summary>Raises the menu music again after a level-up.</summary>
    public void SobeSom() => musica?.Sobe();

    private static T? Em<T>(List<T> lista, int i) where T : class => i >= 0 && i < lista.Count ? lista[i] : null;

    private static void Encolhe(Node? no, float duracao, float delay, Ease ease = Ease.InBack)
    {
        if (no == null) return;
        no.DOKill();
        no.DOScale(EscalaPlana.De(0f), duracao).SetEase(ease).SetDelay(delay);
    }

    private static void Cresce(Node? no, float de, float para, float duracao, float delay, Ease ease = Ease.OutBack)
    {
        if (no == null) return;
        no.SetActive(true);
        no.DOKill();
        no.LocalScale = EscalaPlana.De(de);
        no.DOScale(EscalaPlana.De(para), duracao).SetEase(ease).SetDelay(delay);
    }
}
