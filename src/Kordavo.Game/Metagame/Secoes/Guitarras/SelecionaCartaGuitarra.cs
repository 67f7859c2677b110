using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// One card of the collection grid: owned or locked, level, card progress and upgrade arrow, the "new" mark and
/// the in-use colour. A tap opens its overlay (use, info or upgrade); the first tap on a new guitar also opens
/// the guitar prompt. It keeps the screen's counts of new and upgradable guitars in step with what it shows.
/// </summary>
public sealed class SelecionaCartaGuitarra : Behaviour
{
    public const float AlturaUmBotao = 170f;
    public const float AlturaDoisBotoes = 260f;
    public const float TempoOverlay = 0.2f;
    public const float TempoFecha = 0.1f;

    public Node? overlay;
    public Sprite? overlayFundo;
    public Color corTem;
    public Color corNaoTem = Color.Hex("1E1632");
    public Sprite? fundoGuitarra;

    /// <summary>The record of the card's model (its look follows colour and finish changes).</summary>
    public VariaveisGuitarras? variaveis;
    public int qualGuitarra;
    public int qualNivel;
    public int qtdCartas;
    public int qtdProxNivel;
    public Node? upgrade;
    public Node? info;
    public Node? usar;
    public Node? bloqueada;

    /// <summary>The holder of the card's model (shown only while the card is on screen).</summary>
    public Node? modelo;
    public Node? mancha;
    public Node? nova;

    /// <summary>The "in use" tag of the guitar equipped for its style.</summary>
    public Node? marcaEmUso;
    public BarraUpgrade? barra;
    public Label? qualNivelTexto;
    public Label? nomeTexto;
    public Label? precoTexto;
    public bool emUso;
    public bool temGuitarra;
    public bool tinhaUpgrade;

    /// <summary>This card is counted among the screen's new guitars.</summary>
    public bool tinhaNova;

    private bool iniciada;

    public static ControlaTelaGuitarras? Tela => ControlaTelaGuitarras.Instance;

    protected override void Start() => Inicia();

    /// <summary>The card's first preparation (also run by a refresh that comes before the card's first frame).</summary>
    public void Inicia()
    {
        if (iniciada) return;
        iniciada = true;
        if (variaveis != null)
        {
            qualGuitarra = variaveis.id;
            if (nomeTexto != null) nomeTexto.Text = variaveis.nome;
        }
        if (fundoGuitarra != null) corTem = fundoGuitarra.Color;
        VerificaUpgrade();
    }

    /// <summary>Redraws the card from the save and keeps the screen's badge counts in step.</summary>
    public void VerificaUpgrade()
    {
        if (!iniciada)
        {
            Inicia();
            return;
        }
        if (variaveis == null) return;
        var tela = Tela;
        ProgressoGuitarra.CorrigeNivel(qualGuitarra);
        var p = ProgressoGuitarra.De(variaveis);
        qualNivel = p.Nivel;
        qtdCartas = p.Cartas;
        qtdProxNivel = p.Precisa;
        if (variaveis.nivelGuitarra != qualNivel) variaveis.AtualizaNivel();
        if (!p.Dona)
        {
            temGuitarra = false;
            marcaEmUso?.SetActive(false);
            mancha?.SetActive(false);
            bloqueada?.SetActive(true);
            if (fundoGuitarra != null) fundoGuitarra.Color = corNaoTem;
            qualNivelTexto?.Node.SetActive(false);
            barra?.Node.SetActive(false);
            upgrade?.SetActive(false);
            info?.SetActive(true);
            SoltaUpgrade(tela);
            return;
        }
        temGuitarra = true;
        var eNova = SaveStore.KeyExists("guitarraNova" + qualGuitarra);
        nova?.SetActive(eNova);
        if (eNova != tinhaNova && tela != null)
        {
            // Counted once per card, however often the card is redrawn.
            tela.qtdNovas += eNova ? 1 : -1;
            tela.MostraNovas();
        }
        tinhaNova = eNova;
        mancha?.SetActive(true);
        bloqueada?.SetActive(false);
        if (fundoGuitarra != null) fundoGuitarra.Color = corTem;
        if (qualNivelTexto != null)
        {
            qualNivelTexto.Node.SetActive(true);
            qualNivelTexto.Text = EstiloGuitarras.Nivel(qualNivel);
        }
        barra?.Node.SetActive(true);
        emUso = EstiloGuitarras.EstaEmUso(variaveis);
        marcaEmUso?.SetActive(emUso && !eNova);
        if (emUso)
        {
            tela?.DefineCartaEmUso((int)variaveis.tipo, this);
            if (fundoGuitarra != null) fundoGuitarra.Color = EstiloGuitarras.Cor(variaveis.tipo);
        }
        barra?.Desenha(p);
        if (p.TemCartas)
        {
            upgrade?.SetActive(true);
            info?.SetActive(false);
            if (!tinhaUpgrade && tela != null)
            {
                tela.qtdUpgrades++;
                tinhaUpgrade = true;
                tela.MostraUpgrades();
            }
            if (precoTexto != null) precoTexto.Text = p.Preco.ToString();
            return;
        }
        upgrade?.SetActive(false);
        info?.SetActive(true);
        SoltaUpgrade(tela);
    }

    /// <summary>A tap on the card: its overlay opens; a new guitar's first tap also opens the guitar prompt.</summary>
    public void Seleciona()
    {
        var tela = Tela;
        if (tela == null || variaveis == null) return;
        if (tela.cartaAtual != null && tela.cartaAtual != this) tela.DeselecionaCarta();
        tela.cartaAtual = this;
        float altura;
        if (!temGuitarra)
        {
            altura = AlturaUmBotao;
            usar?.SetActive(false);
            upgrade?.SetActive(false);
            info?.SetActive(true);
        }
        else if (emUso)
        {
            altura = AlturaUmBotao;
            usar?.SetActive(false);
        }
        else
        {
            altura = AlturaDoisBotoes;
            usar?.SetActive(true);
        }
        if (overlayFundo != null) overlayFundo.Height = altura;
        if (overlay != null)
        {
            overlay.DOKill();
            overlay.DOScale(EscalaPlana.De(1f), TempoOverlay).SetEase(Ease.OutBack);
        }
        tela.variaveis = variaveis;
        var chave = "guitarraNova" + qualGuitarra;
        if (!SaveStore.KeyExists(chave)) return;
        FazUpgrade();
        SaveStore.DeleteKey(chave);
        nova?.SetActive(false);
        marcaEmUso?.SetActive(emUso);
        if (tinhaNova)
        {
            tinhaNova = false;
            tela.qtdNovas--;
            tela.MostraNovas();
        }
    }

    /// <summary>Equips the guitar for its style: the style's colour moves to this card, and that style's panel and showcase slot reload.</summary>
    public void Usar()
    {
        var tela = Tela;
        if (variaveis == null || tela == null || MoveGuitarras.Instance == null)
        {
            Log.Write("variaveis ou ControleTelaGuitarras.Instance ou MoveGuitarras.Instance é null");
            return;
        }
        if (!EstiloGuitarras.Valido(variaveis.tipo))
        {
            emUso = true;
            tela.DeselecionaCarta();
            return;
        }
        var estilo = (int)variaveis.tipo;
        var anterior = tela.CartaEmUso(estilo);
        if (anterior == null)
        {
            Log.Write("ControlaTelaGuitarras.Instance.carta" + EstiloGuitarras.Nome(variaveis.tipo) + " é null");
            return;
        }
        if (anterior.fundoGuitarra != null) anterior.fundoGuitarra.Color = anterior.corTem;
        anterior.emUso = false;
        anterior.marcaEmUso?.SetActive(false);
        tela.DefineCartaEmUso(estilo, this);
        SaveStore.Save(EstiloGuitarras.ChaveEmUso(variaveis.tipo), qualGuitarra);
        tela.Painel(estilo)?.CarregaGuitarra();
        MoveGuitarras.Instance.Carrega(estilo + 1);
        if (fundoGuitarra != null) fundoGuitarra.Color = EstiloGuitarras.Cor(variaveis.tipo);
        emUso = true;
        marcaEmUso?.SetActive(!tinhaNova);
        tela.DeselecionaCarta();
    }

    public void FazUpgrade() => Tela?.AbrePrompt(qualGuitarra);

    public void Info() => FazUpgrade();

    public void Deseleciona() => Tela?.DeselecionaCarta();

    /// <summary>The overlay shrinks away.</summary>
    public void FechaOverlay()
    {
        if (overlay == null) return;
        overlay.DOKill();
        overlay.DOScale(EscalaPlana.De(0f), TempoFecha);
    }

    // The card stops counting as upgradable.
    private void SoltaUpgrade(ControlaTelaGuitarras? tela)
    {
        barra?.Desliga();
        if (!tinhaUpgrade) return;
        tinhaUpgrade = false;
        if (tela == null) return;
        tela.qtdUpgrades--;
        tela.MostraUpgrades();
    }
}
