using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The chest opening screen. The moment it is shown it draws the chest's gold, money and cards of one guitar and
/// writes them into the save; the player then taps through the reveal (guitar card, money card, gold card) and
/// closes it, and only then do the top bar's counters count the rewards up and the trails fly to them.
/// </summary>
public sealed partial class ControlaTelaBaus : Behaviour, ITelaBaus, ITelaVoltavel
{
    public static ControlaTelaBaus? Instance { get; private set; }

    public Sprite? fundo;
    public Sprite? fundoHoneycomb;
    public Sprite? fundoMancha;
    public TweenAlpha? tween;
    public Label? nomeBau;

    public Node? container;
    public Node? bauContainer;
    public Node? sombra;
    public Node? tampa;
    public Node? bauFinal;
    public ParticleEmitter? particulasBau;
    public ParticleEmitter? particulasDentroBau;

    public Node? carta1;
    public Node? containerGuitarra;
    public Sprite? tipoIcone;
    public Label? nomeGuitarra;
    public Label? raridadeGuitarra;
    public Label? premioCartas;
    public Node? novaGuitarra;
    public Node? carta2;
    public Label? premioOuro;
    public Node? carta3;
    public Label? premioDinheiro;

    public Node? botaoFechar;
    public UICollider? botaoFecharCol;

    /// <summary>"Tap to open" under the chest while it waits for its first tap.</summary>
    public Node? dica;

    public int ouro;
    public int dinheiro;
    public int cartas;
    public int cartaRaridade;
    public List<DadosGuitarra> sorteioGuitarras = new();
    public IReadOnlyList<DadosGuitarra> guitarras = Array.Empty<DadosGuitarra>();
    public bool passouEstagio;

    /// <summary>The guitar the cards belong to, and whether the chest made it the player's.</summary>
    public int guitarraSorteada;
    public bool guitarraNova;

    public int podeAbrir;
    public UICollider? col;

    public Vector3 bauPos;
    public Vector3 bauScale;
    public Vector3 sombraPos;
    public Vector3 carta1Pos;
    public Vector3 carta2Pos;
    public Vector3 carta3Pos;
    public bool pegouPos;

    public AudioSource? somAbertura;
    public AudioSource? somWoosh;
    public AudioSource? somExplosao;
    public AudioSource? somFechaTampa;
    public AudioSource? somCarta;
    public AudioSource? somFecha;

    public Color corFundoSingle = Color.white, corTituloSingle = Color.white, corManchaSingle = Color.white;
    public Color corFundoElite = Color.white, corTituloElite = Color.white, corManchaElite = Color.white;
    public Color corFundoEpic = Color.white, corTituloEpic = Color.white, corManchaEpic = Color.white;
    public Color corFundoLegendary = Color.white, corTituloLegendary = Color.white, corManchaLegendary = Color.white;

    public IRastros? rastros;

    /// <summary>The menu tutorial; the menu's own when not set.</summary>
    public ITutorialBaus? tutorial;

    /// <summary>The draw's random source: a uniform integer between two bounds, both included, and a value in [0, 1].</summary>
    public Func<int, int, int> entre = (a, b) => Kordavo.Engine.Random.Range(a, b + 1);
    public Func<float> sorteio = () => Kordavo.Engine.Random.value;

    private Action? noMesmoLote;

    public bool Mostrada => Node.ActiveInHierarchy;

    private ITutorialBaus? TutorialDoMenu => tutorial ?? ControlaMenu.Instance?.tutorial as ITutorialBaus;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void AbreBau(int tipoBau) => AbreBau(tipoBau, null);

    public void AbreBau(int tipoBau, Action? noMesmoLote)
    {
        // One chest at a time: a second request while one is shown is not taken (and its caller's keys stay as they were).
        if (Node.ActiveInHierarchy)
        {
            Log.Write("CHEST SCREEN BUSY: chest " + tipoBau + " not opened");
            return;
        }
        if (ListaDeBaus.Instance is { } lista) lista.bauAtual = tipoBau;
        tipoPedido = tipoBau;
        this.noMesmoLote = noMesmoLote;
        Node.SetActive(true);
    }

    /// <summary>
    /// Opens the level ring's chest: it is taken out of its slot (or out of the chests waiting for one) in the
    /// same batch that pays it, so it is never both opened and still there, nor gone unpaid.
    /// </summary>
    public void AbreBauDoNivel()
    {
        if (Node.ActiveInHierarchy) return;
        using var lote = SaveStore.Batch();
        if (!PremioDoNivel.RetiraBau())
        {
            Log.Write("NO LEVEL CHEST TO OPEN");
            return;
        }
        AbreBau(ControlaTelaNivel.BauDoNivel);
        lote.Commit();
        ListaDeBaus.Instance?.AtualizaSlots();
    }

    /// <summary>The back key: it advances the reveal, and closes the screen once everything is shown.</summary>
    public void Voltar()
    {
        if (podeAbrir == 5) Fechar();
        else Abrir();
    }

    private int tipoPedido;

    protected override void OnEnable()
    {
        var tipo = ListaDeBaus.Instance?.bauAtual ?? tipoPedido;
        if (tipo is < 1 or > 5)
        {
            Log.Write("CHEST TYPE " + tipo + " OPENED AS A SINGLE CHEST");
            tipo = 1;
        }
        Sorteia(tipo);
        Entrada();
    }

    // The draw and the payout, all in one batch with the caller's own keys.
    private void Sorteia(int tipo)
    {
        if (!pegouPos)
        {
            pegouPos = true;
            bauPos = bauContainer?.LocalPosition ?? Vector3.Zero;
            bauScale = bauContainer?.LocalScale ?? Vector3.One;
            sombraPos = sombra?.LocalPosition ?? Vector3.Zero;
            carta1Pos = carta1?.LocalPosition ?? Vector3.Zero;
            carta2Pos = carta2?.LocalPosition ?? Vector3.Zero;
            carta3Pos = carta3?.LocalPosition ?? Vector3.Zero;
            guitarras = CatalogoGuitarras.Todas;
        }
        Pinta(tipo);
        if (container != null)
        {
            bauFinal = ListaDeBaus.Coloca(container, tipo);
            tampa = bauFinal?.GetComponent<VariaveisBau>()?.tampa;
        }

        var conteudo = SorteioDoBau.Sorteia(tipo, sorteio(), entre);
        var estagio = SaveStore.Load("estagio", 1);
        if (estagio > 0)
            conteudo = SorteioDoBau.Multiplica(conteudo, tipo, SorteioDoBau.MultiplicadorDoEstagio(estagio, ControlaFases.Instance?.multiplicador));
        (ouro, dinheiro, cartas, cartaRaridade) = (conteudo.ouro, conteudo.dinheiro, conteudo.cartas, conteudo.cartaRaridade);

        sorteioGuitarras = guitarras.Where(g => (int)g.raridade == cartaRaridade - 1).ToList();
        // The catalogue always holds every rarity; an empty list would mean damaged design data.
        var escolhida = sorteioGuitarras.Count > 0 ? sorteioGuitarras[entre(0, sorteioGuitarras.Count - 1)] : guitarras[0];
        var g = escolhida.id;
        guitarraSorteada = g;
        MostraCartas(escolhida);

        var acao = noMesmoLote;
        noMesmoLote = null;
        // A caller may hold the batch already (the level chest is taken out of its slot in it).
        using (var lote = SaveStore.BatchUnlessOpen())
        {
            acao?.Invoke();
            guitarraNova = SaveStore.Load("guitarra" + g, 0) == 0;
            if (guitarraNova)
            {
                SaveStore.Save("guitarra" + g, 1);
                SaveStore.Save("guitarraNova" + g, 1);
            }
            SaveStore.Save("ouro", Saldo.Soma(SaveStore.Load("ouro", 0), ouro));
            SaveStore.Save("dinheiro", Saldo.Soma(SaveStore.Load("dinheiro", 0), dinheiro));
            SaveStore.Save("cartas" + g, Saldo.Soma(SaveStore.Load("cartas" + g, 0), cartas));
            passouEstagio = SaveStore.Load("passouFase", false);
            if (passouEstagio) SaveStore.Save("passouFase", false);
            lote?.Commit();
        }
        novaGuitarra?.SetActive(guitarraNova);
        OrganizaGuitarras.Instance?.Quantidade();
    }

    private void Pinta(int tipo)
    {
        var (cFundo, cTitulo, cMancha) = tipo switch
        {
            1 => (corFundoSingle, corTituloSingle, corManchaSingle),
            2 => (corFundoElite, corTituloElite, corManchaElite),
            3 => (corFundoEpic, corTituloEpic, corManchaEpic),
            _ => (corFundoLegendary, corTituloLegendary, corManchaLegendary),
        };
        if (nomeBau != null)
        {
            nomeBau.Text = Localization.Get(SorteioDeBau.Chave(tipo));
            nomeBau.Color = cTitulo;
        }
        if (fundoMancha != null) fundoMancha.Color = cMancha;
        if (fundo != null) fundo.Color = cFundo;
        if (fundoHoneycomb != null) fundoHoneycomb.Color = cFundo;
    }

    private void MostraCartas(DadosGuitarra guitarra)
    {
        var v = VariaveisDeJogo.Instance;
        var (chave, cor) = cartaRaridade switch
        {
            3 => ("lendaria", v?.corGuitarraLendaria ?? Color.Hex("FF46FF")),
            2 => ("rara", v?.corGuitarraRara ?? Color.Hex("FFCC00")),
            _ => ("comum", v?.corGuitarraComum ?? Color.Hex("54ED98")),
        };
        if (raridadeGuitarra != null)
        {
            raridadeGuitarra.Text = Localization.Get(chave);
            raridadeGuitarra.Color = cor;
        }
        if (carta1?.GetComponent<Sprite>() is { } moldura) moldura.Color = cor;
        if (nomeGuitarra != null)
        {
            nomeGuitarra.Text = guitarra.nome;
            nomeGuitarra.Color = cor;
        }
        if (containerGuitarra != null)
        {
            foreach (var antigo in containerGuitarra.Children.ToArray()) antigo.Destroy();
            containerGuitarra.LocalScale = Vector3.One;
            ModeloGuitarra.NaUI(containerGuitarra, guitarra.id, Vector2.Zero, AlturaGuitarra);
        }
        if (tipoIcone != null)
        {
            var estilo = guitarra.tipo switch
            {
                VariaveisGuitarras.Tipo.Pop => ((Color?)(v?.corMusicaPop ?? Paleta.Pop), "MUSICAS-BOLA"),
                VariaveisGuitarras.Tipo.Rock => (v?.corMusicaRock ?? Paleta.Rock, "MUSICAS-QUADRADO"),
                VariaveisGuitarras.Tipo.Heavy => (v?.corMusicaHeavy ?? Paleta.Heavy, "MUSICAS-TRIANGULO"),
                _ => (null, ""),
            };
            if (estilo.Item1 is { } c)
            {
                tipoIcone.Color = c;
                tipoIcone.SpriteName = estilo.Item2;
            }
        }
        if (premioOuro != null) premioOuro.Text = ouro.ToString(CultureInfo.InvariantCulture);
        if (premioDinheiro != null) premioDinheiro.Text = dinheiro.ToString(CultureInfo.InvariantCulture);
        if (premioCartas != null) premioCartas.Text = "x" + cartas.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Height of the guitar on its card, in UI units.</summary>
    public float AlturaGuitarra = 250f;
}
