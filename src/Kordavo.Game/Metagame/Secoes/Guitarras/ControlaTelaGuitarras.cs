using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The guitar section: the three equipped-style panels over the grid of 39 cards. It keeps which panel and which
/// card are selected, the card of each style's equipped guitar, the guitar the prompt will show, and the counts
/// of new guitars and guitars ready for an upgrade that the section's tab shows as badges (new ones first).
/// </summary>
public sealed class ControlaTelaGuitarras : Behaviour, ITelaGuitarras
{
    public const int Nenhum = 3;
    public const float TempoEncolhe = 0.1f;
    public const float TempoCresce = 0.2f;

    public static ControlaTelaGuitarras? Instance { get; private set; }

    public SelecionaGuitarra? guitaPop;
    public SelecionaGuitarra? guitaRock;
    public SelecionaGuitarra? guitaHeavy;
    public int tipo = Nenhum;
    public SelecionaCartaGuitarra? cartaAtual;
    public SelecionaCartaGuitarra? cartaPop;
    public SelecionaCartaGuitarra? cartaRock;
    public SelecionaCartaGuitarra? cartaHeavy;
    public int guitarraSelecionada;
    public VariaveisGuitarras? variaveis;

    /// <summary>The 39 cards in id order: guitar id's card is <c>cartas[id − 1]</c>.</summary>
    public List<SelecionaCartaGuitarra> cartas = new();
    public int qtdNovas;
    public int qtdUpgrades;
    public Label? numeroNovas;
    public Label? numeroUpgrades;
    public Node? notNovas;
    public Node? notUpgrades;

    /// <summary>The content of the guitar prompt the cards and panels open.</summary>
    public Node? promptUpgrade;

    /// <summary>The menu tutorial; the menu's own when it speaks to the guitar screens.</summary>
    public ITutorialGuitarras? tutorial;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => tipo = Nenhum;

    public ITutorialGuitarras? Tutorial => tutorial ?? ControlaMenu.Instance?.tutorial as ITutorialGuitarras;

    /// <summary>The tutorial step the guitar screens go by: the tutorial's in memory, else the saved one.</summary>
    public int PassoDoTutorial => Tutorial?.tutorial ?? SaveStore.Load("tutorial", 0);

    public SelecionaGuitarra? Painel(int estilo) => estilo switch
    {
        0 => guitaPop,
        1 => guitaRock,
        2 => guitaHeavy,
        _ => null,
    };

    public SelecionaCartaGuitarra? CartaEmUso(int estilo) => estilo switch
    {
        0 => cartaPop,
        1 => cartaRock,
        2 => cartaHeavy,
        _ => null,
    };

    public void DefineCartaEmUso(int estilo, SelecionaCartaGuitarra carta)
    {
        switch (estilo)
        {
            case 0: cartaPop = carta; break;
            case 1: cartaRock = carta; break;
            case 2: cartaHeavy = carta; break;
        }
    }

    public SelecionaCartaGuitarra? Carta(int id) => id >= 1 && id <= cartas.Count ? cartas[id - 1] : null;

    /// <summary>Selects a style panel (0 pop, 1 rock, 2 heavy; anything else selects none).</summary>
    public void Seleciona(int qualTipo)
    {
        SoltaPainel();
        if (Painel(qualTipo) is { } p)
        {
            Encolhe(p.status);
            Cresce(p.podeFazerUpgrade ? p.upgrade : p.info);
        }
        tipo = qualTipo;
    }

    /// <summary>Clears the panel and card selection (a section change, a chest screen closing).</summary>
    public void Deseleciona()
    {
        SoltaPainel();
        DeselecionaCarta();
        tipo = Nenhum;
    }

    /// <summary>Closes the open card overlay, if any.</summary>
    public void DeselecionaCarta()
    {
        if (cartaAtual == null) return;
        cartaAtual.FechaOverlay();
        cartaAtual = null;
    }

    public void MostraNovas()
    {
        if (qtdNovas > 0)
        {
            notUpgrades?.SetActive(false);
            notNovas?.SetActive(true);
            if (numeroNovas != null) numeroNovas.Text = qtdNovas.ToString();
            return;
        }
        notNovas?.SetActive(false);
        if (numeroNovas != null) numeroNovas.Text = "0";
        notUpgrades?.SetActive(qtdUpgrades > 0);
    }

    public void MostraUpgrades()
    {
        if (qtdUpgrades <= 0)
        {
            notUpgrades?.SetActive(false);
            if (numeroUpgrades != null) numeroUpgrades.Text = "0";
            return;
        }
        notUpgrades?.SetActive(notNovas is not { ActiveSelf: true });
        if (numeroUpgrades != null) numeroUpgrades.Text = qtdUpgrades.ToString();
    }

    /// <summary>Opens the guitar prompt for a guitar.</summary>
    public void AbrePrompt(int id)
    {
        guitarraSelecionada = id;
        var prompt = Prompt.Instance;
        prompt?.Abrir(promptUpgrade, "guitarra", AlturaPrompt, true, Color.clear);
    }

    public const int AlturaPrompt = 1200;

    /// <summary>Refreshes the card of a guitar and the equipped panel of its style (after a chest, an offer or an upgrade).</summary>
    public void Atualiza(int id)
    {
        Carta(id)?.VerificaUpgrade();
        if (ListaGuitarras.Instance?.Guitarra(id) is { } r && Painel((int)r.tipo) is { } p && p.qualGuitarra == id) p.VerificaUpgrade();
    }

    // The selected panel goes back to its status strip.
    private void SoltaPainel()
    {
        if (Painel(tipo) is not { } p) return;
        p.status?.DOKill();
        p.upgrade?.DOKill();
        p.info?.DOKill();
        p.upgrade?.DOScale(EscalaPlana.De(0f), TempoEncolhe);
        p.info?.DOScale(EscalaPlana.De(0f), TempoEncolhe);
        p.status?.DOScale(EscalaPlana.De(1f), TempoCresce).SetDelay(TempoEncolhe).SetEase(Ease.OutBack);
    }

    private static void Encolhe(Node? n)
    {
        if (n == null) return;
        n.DOKill();
        n.DOScale(EscalaPlana.De(0f), TempoEncolhe);
    }

    private static void Cresce(Node? n)
    {
        if (n == null) return;
        n.DOKill();
        n.DOScale(EscalaPlana.De(1f), TempoCresce).SetDelay(TempoEncolhe).SetEase(Ease.OutBack);
    }
}
