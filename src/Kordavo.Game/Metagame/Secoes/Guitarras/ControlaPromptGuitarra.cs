using Kordavo.Engine;
using Kordavo.Engine.UI;
using static Kordavo.Game.Metagame.TextosGuitarra;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The guitar prompt: one guitar in detail (model, style, rarity, level, card bar, skill, fans multiplier and HP
/// with the next level's gain when the cards suffice), its colour swatches and finishes, the max-level preview
/// and the upgrade button, which pays the price in money or offers to cover what is missing with gold.
/// </summary>
public sealed class ControlaPromptGuitarra : Behaviour
{
    public const int LarguraBarra = 398;
    public const int AlturaSemDinheiro = 800;
    public const float AlturaModelo = 520f;

    public static ControlaPromptGuitarra? Instance { get; private set; }

    public VariaveisGuitarras? variaveis;
    public GoldenObsidian? goldenObsidian;
    public Node? container;
    public int qualGuitarra;
    public int qualNivel;
    public int qtdCartas;
    public int qtdProxNivel;

    /// <summary>The upgrade result screen.</summary>
    public PosUpgrade? prompt;
    public Node? promptSemDinheiro;
    public BarraUpgrade? barra;
    public Sprite? veMaximo;
    public Sprite? fundoGuitarra;
    public Sprite? iconeTipo;
    public Label? qualNivelTexto;
    public Label? qualRaridadeTexto;
    public Label? nomeTexto;
    public Label? nomeTipo;
    public Label? precoTexto;
    public Label? habilidadeTexto;
    public Label? fansTexto;
    public Label? hpTexto;
    public int preco;
    public bool podeUpgarde;
    public bool comprouComOuro;
    public bool temCartas;
    public Node? botaoUpgrade;
    public Node? max;
    public Node? upgrade;
    public UICollider? colMax;
    public Material? material;
    public Color corMax;
    public bool viuCor;
    public VariaveisGuitarras.Tipo tipo;
    public List<CorGuitarra> cores = new();

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => Mostra();

    /// <summary>Fills the prompt for the screen's selected guitar.</summary>
    public void Mostra()
    {
        var tela = ControlaTelaGuitarras.Instance;
        if (tela == null || ListaGuitarras.Instance == null) return;
        qualGuitarra = tela.guitarraSelecionada;
        if (!viuCor && veMaximo != null)
        {
            corMax = veMaximo.Color;
            viuCor = true;
        }
        if (container != null) ModeloNaTela.Limpa(container);
        variaveis = null;
        if (qualGuitarra <= 0) return;
        variaveis = ModeloNaTela.Coloca(container, qualGuitarra, AlturaModelo);
        if (variaveis == null) return;
        tipo = variaveis.tipo;
        if (EstiloGuitarras.Valido(tipo))
        {
            var cor = EstiloGuitarras.Cor(tipo);
            if (fundoGuitarra != null) fundoGuitarra.Color = cor.WithAlpha(fundoGuitarra.Color.a);
            if (iconeTipo != null)
            {
                iconeTipo.Color = cor;
                iconeTipo.SpriteName = EstiloGuitarras.Icone(tipo);
            }
            if (nomeTipo != null)
            {
                nomeTipo.Color = cor;
                nomeTipo.Text = EstiloGuitarras.Nome(tipo);
            }
        }
        if (nomeTexto != null) nomeTexto.Text = variaveis.nome;
        material = variaveis.material;
        var corRaridade = EstiloGuitarras.CorRaridade(variaveis.raridade);
        if (qualNivelTexto != null) qualNivelTexto.Color = corRaridade;
        if (nomeTexto != null) nomeTexto.Color = corRaridade;
        if (qualRaridadeTexto != null)
        {
            qualRaridadeTexto.Color = corRaridade;
            qualRaridadeTexto.Text = Localization.Get(EstiloGuitarras.ChaveRaridade(variaveis.raridade));
        }
        foreach (var c in cores) c.Prepara();
        VerificaUpgrade();
        goldenObsidian?.SetarGoldenObsidian();
        MarcaEscolha();
    }

    /// <summary>Lights the rim of the swatch or finish the guitar wears now.</summary>
    public void MarcaEscolha()
    {
        if (variaveis == null) return;
        var acabamento = ModeloGuitarra.AcabamentoSalvo(qualGuitarra);
        var usada = ModeloGuitarra.CorNormal(qualGuitarra, SaveStore.Load("cor" + qualGuitarra, Color.clear));
        var marcada = false;
        foreach (var c in cores)
        {
            // One rim at most, on the first swatch of the colour worn.
            var esta = !marcada && acabamento == Acabamento.Normal && c.Node.LocalScale.X > 0f && Parecida(c.cor, usada);
            marcada |= esta;
            Aro(c.aro, esta);
        }
        Aro(goldenObsidian?.aroGolden, acabamento == Acabamento.Golden);
        Aro(goldenObsidian?.aroObsidian, acabamento == Acabamento.Obsidian);
    }

    public static readonly Color CorAro = Paleta.Desativado.WithAlpha(0.7f);

    /// <summary>The rim of the colour or finish worn.</summary>
    public static readonly Color CorAroEscolhido = Paleta.Bom;

    private static void Aro(Sprite? aro, bool escolhido)
    {
        if (aro != null) aro.Color = escolhido ? CorAroEscolhido : CorAro;
    }

    private static bool Parecida(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.01f && MathF.Abs(a.g - b.g) < 0.01f && MathF.Abs(a.b - b.b) < 0.01f;

    /// <summary>Redraws level, card progress, stats and the upgrade button from the save.</summary>
    public void VerificaUpgrade()
    {
        var r = variaveis;
        if (r == null) return;
        ProgressoGuitarra.CorrigeNivel(qualGuitarra);
        var p = ProgressoGuitarra.De(r);
        qualNivel = p.Nivel;
        qtdCartas = p.Cartas;
        qtdProxNivel = p.Precisa;
        if (qualNivelTexto != null) qualNivelTexto.Text = EstiloGuitarras.Nivel(qualNivel) + "/" + VariaveisGuitarras.NivelMaximo;
        if (qualNivel <= 0)
        {
            temCartas = false;
            podeUpgarde = false;
            barra?.Node.SetActive(false);
            botaoUpgrade?.SetActive(false);
            max?.SetActive(false);
            MaxAtivo(true);
            Estatisticas(r, 0, false);
            return;
        }
        barra?.Node.SetActive(true);
        if (p.Maximo)
        {
            temCartas = false;
            podeUpgarde = false;
            goldenObsidian?.SetarGoldenObsidian();
            max?.SetActive(true);
            botaoUpgrade?.SetActive(false);
            upgrade?.SetActive(false);
            MaxAtivo(false);
            Estatisticas(r, VariaveisGuitarras.NivelMaximo - 1, false);
            barra?.Desliga();
            barra?.Cheia();
            if (barra?.qtdCartasTexto != null) barra.qtdCartasTexto.Text = qtdCartas.ToString();
            return;
        }
        if (barra != null)
        {
            if (barra.qtdCartasTexto != null) barra.qtdCartasTexto.Text = p.TextoCartas;
            // With no cards needed (bad data) the bar keeps its width.
            if (p.Precisa > 0 && barra.barraUpgrade != null) barra.barraUpgrade.Width = p.Largura(LarguraBarra);
        }
        max?.SetActive(false);
        goldenObsidian?.SetarGoldenObsidian();
        temCartas = p.TemCartas;
        upgrade?.SetActive(true);
        if (temCartas)
        {
            barra?.Liga();
            botaoUpgrade?.SetActive(true);
            preco = p.Preco;
            podeUpgarde = Dinheiro >= preco;
            if (precoTexto != null)
            {
                precoTexto.Text = preco.ToString();
                precoTexto.Color = podeUpgarde ? Color.white : new Color(1, 0, 0, 1);
            }
        }
        else
        {
            podeUpgarde = false;
            barra?.Desliga();
            botaoUpgrade?.SetActive(false);
        }
        MaxAtivo(true);
        Estatisticas(r, qualNivel - 1, temCartas);
    }

    /// <summary>The upgrade button: pays the price (unless gold just covered it) and shows the upgrade screen.</summary>
    public void Abre()
    {
        if (prompt != null && prompt.Node.ActiveSelf) return;
        // The balance may have moved since the prompt was drawn (a trail landing, a purchase): look again.
        if (!comprouComOuro) podeUpgarde = temCartas && Dinheiro >= preco;
        if (podeUpgarde && temCartas)
        {
            if (prompt == null) return;
            // The price, the cards and the level are saved together: the upgrade screen commits its part when shown.
            using var lote = SaveStore.BatchUnlessOpen();
            prompt.Node.SetActive(true);
            if (!prompt.Node.ActiveSelf) return;
            if (!comprouComOuro) PagaDinheiro(preco);
            var tela = ControlaTelaGuitarras.Instance;
            if (tela is { PassoDoTutorial: 53 }) tela.Tutorial?.Tutorial54();
            lote?.Commit();
            return;
        }
        if (!temCartas) return;
        var p = Prompt.Instance;
        if (p != null) p.StartCoroutine(p.PromptDuplo(promptSemDinheiro, "semDinheiro", AlturaSemDinheiro, true, new Color(1, 0, 0, 1)));
    }

    /// <summary>The player's money: the counter's balance, else the save's.</summary>
    public static int Dinheiro => ControlaDinheiro.Instance?.dinheiroAtual ?? SaveStore.Load("dinheiro", 0);

    public static void PagaDinheiro(int valor)
    {
        if (valor == 0) return;
        if (ControlaDinheiro.Instance is { } d) d.AtualizaDinheiro(-valor);
        else SaveStore.Save("dinheiro", Saldo.Soma(SaveStore.Load("dinheiro", 0), -valor));
    }

    /// <summary>The stats the prompt shows for its level (the max-level preview puts them back this way).</summary>
    public void Estatisticas()
    {
        if (variaveis == null) return;
        if (qualNivel <= 0) Estatisticas(variaveis, 0, false);
        else if (qualNivel >= VariaveisGuitarras.NivelMaximo) Estatisticas(variaveis, VariaveisGuitarras.NivelMaximo - 1, false);
        else Estatisticas(variaveis, qualNivel - 1, temCartas);
    }

    // The three stats at a level index; with the next level's gain when the cards suffice.
    private void Estatisticas(VariaveisGuitarras r, int i, bool comGanho)
    {
        if (comGanho)
        {
            Escreve(habilidadeTexto, Habilidade(r, i) + Ganho(Inteiro(S(r, i + 1) - S(r, i)).ToString()));
            Escreve(fansTexto, "x" + UmaCasa(Fans(r, i)) + Ganho(UmaCasa(Fans(r, i + 1) - Fans(r, i))));
            Escreve(hpTexto, Hp(r, i) + Ganho((Hp(r, i + 1) - Hp(r, i)).ToString()));
            return;
        }
        Escreve(habilidadeTexto, Habilidade(r, i));
        Escreve(fansTexto, "x" + Numero(Fans(r, i)));
        Escreve(hpTexto, Hp(r, i).ToString());
    }

    private static void Escreve(Label? l, string texto)
    {
        if (l != null) l.Text = texto;
    }

    // The max-level button: lit with its gradient below the top level, grey and untouchable at it.
    private void MaxAtivo(bool ativo)
    {
        if (veMaximo != null)
        {
            veMaximo.Gradient = ativo;
            veMaximo.Color = ativo ? corMax : Paleta.Desativado;
        }
        if (colMax != null) colMax.IsEnabled = ativo;
    }
}
