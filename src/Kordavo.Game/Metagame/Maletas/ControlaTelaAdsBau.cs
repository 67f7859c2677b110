using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Ads;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The advert ladder of the free case: seven steps, one per video; the first three pay money, the next three
/// gold, and the seventh opens the free case. A watched step is ticked; once all seven are, the screen shows
/// the time until the next window instead of its watch button.
/// </summary>
public sealed class ControlaTelaAdsBau : Behaviour, ITelaVoltavel
{
    public const float Fora = 1400f;

    public static ControlaTelaAdsBau? Instance { get; private set; }

    public TweenAlpha? tween;
    public Node? container;
    public Color corAtual = Color.white;
    public Color corVisto = Color.gray;
    public Color corNormal = Color.white;
    public List<Node> checks = new();
    public List<Node> destaque = new();
    public List<Node> numeros = new();
    public List<Sprite> fundos = new();
    public List<Node> icones = new();

    /// <summary>The rewards of steps 1..6: money for the first three, gold for the next three.</summary>
    public int[] premios = [50, 100, 150, 2, 3, 5];

    public List<Label> premioTextos = new();
    public Node? botaoVer;
    public Node? cronometroPequeno;
    public Node? cronometroGrande;

    /// <summary>The case screen the seventh step opens.</summary>
    public Node? prompt;

    public IRastros? rastros;
    private bool fechando;

    public bool Mostrada => Node.ActiveSelf && !fechando;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        fechando = false;
        Checa();
        if (container != null)
        {
            container.DOKill();
            container.LocalPosition = container.LocalPosition with { X = Fora };
        }
        if (tween != null)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        Inicia();
    }

    public void Inicia() => container?.DOLocalMoveX(0f, 0.3f).SetEase(Ease.OutBack);

    /// <summary>Shows the steps as the save has them.</summary>
    public void Checa()
    {
        if (!SaveStore.KeyExists("adsVistos")) SaveStore.Save("adsVistos", 0);
        for (var i = 0; i < premioTextos.Count && i < premios.Length; i++)
            premioTextos[i].Text = (i >= 3 ? "x" : "") + premios[i].ToString(CultureInfo.InvariantCulture);
        var n = SaveStore.Load("adsVistos", 0);
        var todos = n >= ControlaMaletaFree.Passos;
        for (var i = 0; i < ControlaMaletaFree.Passos; i++)
        {
            var visto = todos || i < n;
            Item(checks, i)?.SetActive(visto);
            Item(numeros, i)?.SetActive(!visto);
            Item(destaque, i)?.SetActive(!visto && i == n);
            if (i < fundos.Count) fundos[i].Color = visto ? corVisto : i == n ? corAtual : corNormal;
        }
        botaoVer?.SetActive(!todos);
        cronometroPequeno?.SetActive(!todos);
        cronometroGrande?.SetActive(todos);
    }

    /// <summary>The watch button: a video for the next step, while steps are left.</summary>
    public void VeAd()
    {
        if (ControlaAds.Instance is not { } ads) return;
        ads.bau = true;
        if (SaveStore.Load("adsVistos", 0) < ControlaMaletaFree.Passos) ads.MostraRewarded();
    }

    /// <summary>A video of the ladder paid out: the next step's reward.</summary>
    public void Evolui()
    {
        var n = SaveStore.Load("adsVistos", 0);
        if (n >= ControlaMaletaFree.Passos) return;
        n++;
        var icone = Item(icones, n - 1);
        if (n < ControlaMaletaFree.Passos) Paga(n, premios[n - 1], icone);
        else
        {
            SaveStore.Save("adsVistos", n);
            Fecha();
            if (ListaDeBaus.Instance is { } lista) lista.qualMaleta = ConteudoDaMaleta.Free;
            prompt?.SetActive(true);
        }
        Checa();
        ControlaMaletaFree.Instance?.Verifica();
    }

    // Steps 1..3 pay money, 4..6 gold: with the step's count in one save batch, then the trail from its icon.
    private void Paga(int passo, int premio, Node? icone)
    {
        var dinheiro = passo <= 3;
        using (var lote = SaveStore.Batch())
        {
            SaveStore.Save("adsVistos", passo);
            if (dinheiro && ControlaDinheiro.Instance is { } d) d.AtualizaDinheiro(premio);
            else if (!dinheiro && ControlaOuro.Instance is { } o) o.AtualizaOuro(premio);
            else Saldo.Credita(dinheiro ? "dinheiro" : "ouro", premio);
            lote.Commit();
        }
        if (icone == null) return;
        if (dinheiro) rastros?.RastroDinheiro(icone, premio);
        else rastros?.RastroOuro(icone, premio);
    }

    /// <summary>The close button (and the back key): the ladder slides away.</summary>
    public void Fecha()
    {
        if (fechando || !Node.ActiveSelf) return;
        fechando = true;
        tween?.PlayReverse();
        if (container == null)
        {
            Esconde();
            return;
        }
        container.DOKill();
        container.DOLocalMoveX(Fora, 0.3f).SetEase(Ease.InBack).OnComplete(Esconde);
    }

    public void Voltar() => Fecha();

    private void Esconde()
    {
        fechando = false;
        Node.SetActive(false);
    }

    private static T? Item<T>(List<T> lista, int i) where T : class => i >= 0 && i < lista.Count ? lista[i] : null;
}
