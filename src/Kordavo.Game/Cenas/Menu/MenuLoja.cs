/*
 * Lays out the shop as one clipped, scrolling column and connects it to the rest of the menu in
 * two steps. Criar builds the groups from DadosDaLoja, while each item registers its colliders,
 * locks and pulsing icons in the shared ControlaLoja. Liga runs later, once the prompt, chest
 * screen and top bar exist, and fills in the references the items still lack. Within an item the
 * purchase component comes first, then the button that calls it, and last the price label is
 * handed back to the component.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The shop section: under its title a vertical list of three groups (the daily offers with their countdown and
/// the overlay that covers them offline, the chests for gold, the cash packs), each a card of three items.
/// Prices come from Dados/loja.json.
/// </summary>
public static class MenuLoja
{
    /// <summary>
    /// The visible window runs between these two heights: 612 + 742 gives 1354 units, centred at y
    /// -65. The groups inside are placed relative to that centre.
    /// </summary>
    public const float TopoLista = 612f;
    public const float BaseLista = -742f;
    public const float LarguraItem = 290f;
    public const float AlturaItem = 450f;
    public const float Espaco = 36f;
    public const float AlturaDiaria = 710f;
    public const float AlturaBaus = 660f;
    public const float AlturaDinheiro = 620f;

    /// <summary>
    /// Columns are 312 apart and items 290 wide, leaving gaps of 22. The outer items end at 457,
    /// inside the card's half width of 490. The array also limits the data: chests and packs use
    /// their index as the column, so a group can hold three at most.
    /// </summary>
    private static readonly float[] Colunas = [-312f, 0f, 312f];

    public sealed record Montado(ControlaLoja Loja, ScrollView Lista, Node Diaria, Node Baus, Node Dinheiro,
        OuroGratis OuroGratis, CompraBaus[] CompraBaus, ComprarDinheiro[] Pacotes, TelaOffline Offline);

    /// <summary>
    /// Returns the parts that Liga needs afterwards. The items are complete to look at when this
    /// ends, but their prompts and reward trails are not set until Liga has run.
    /// </summary>
    public static Montado Criar(Node tela)
    {
        var dados = DadosDaLoja.Atuais;
        MenuSecoes.Titulo(tela, "secaoLoja", Paleta.Ouro);

        var altura = TopoLista - BaseLista;
        var lista = No(tela, "Lista", 0, (TopoLista + BaseLista) / 2);
        lista.AddComponent(new Panel { Depth = 2, Clipping = true, ClipSize = new Vector2(MenuSecoes.Largura, altura) });
        var rolagem = lista.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical, MomentumAmount = 0.8f, DisableDragIfFits = true });
        // This collider lies behind the items and is four times the window's height, so a drag
        // that begins in a gap between cards still lands on the list.
        lista.AddComponent(new UICollider { Size = new Vector2(MenuSecoes.Largura, 4 * altura), Depth = -5 });

        // Created before the groups because their builders write into its arrays and its list of
        // icons.
        var loja = lista.AddComponent(new ControlaLoja());
        // Here y is the top edge of the next group, and each call to Grupo moves it down. It
        // starts at 677 - 10 = 667, becomes -79 after the daily offers, -775 after the chests and
        // -1431 after the packs, where the closing line and the spacer are hung.
        var y = altura / 2 - 10;
        var diaria = Grupo(lista, "OfertaDiaria", ref y, AlturaDiaria, "ofertasDiarias", Paleta.Ouro);
        var baus = Grupo(lista, "CasesGuitarra", ref y, AlturaBaus, "casesDeGuitarra", Paleta.Epico);
        var dinheiro = Grupo(lista, "Dinheiro", ref y, AlturaDinheiro, "pacotesDinheiro", Paleta.Dinheiro);
        var convite = No(lista, "Convite", 0, y - 60);
        TextoTraduzido(convite, "lojaConvite", 36, Paleta.Secundario, 820, 90, depth: 3, contorno: false, linhas: 2);
        // A spacer below the last line, so the list scrolls until it clears the bottom bar.
        No(lista, "Fim", 0, y - 130).AddComponent(new Widget { Size = new Vector2(10, 10) });
        (loja.ofertaDiaria, loja.casesGuitarra, loja.dinheiro) = (diaria, baus, dinheiro);

        var ouroGratis = Diaria(diaria, loja, dados);
        var offline = Offline(diaria);
        loja.telaOffline = offline;
        // ToArray matters beyond its result: Select is lazy, and without it the items would not be
        // built at this point, so the loop over colliders below would miss their buttons.
        var compraBaus = dados.baus.Select((b, i) => Bau(baus, i, b, loja)).ToArray();
        var pacotes = dados.dinheiro.Select((p, i) => Pacote(dinheiro, i, p, loja)).ToArray();
        // Up and down scrolls the list, sideways pages the menu, the wheel scrolls: from anywhere on the list.
        var paginas = tela.Parent?.GetComponent<ScrollView>();
        // This must come after everything that adds a collider to the list. Passing true includes
        // inactive nodes, which is how the hidden offline overlay gets its drag handling too. When
        // the section has no parent, or the parent no ScrollView, paginas is null.
        foreach (var col in lista.GetComponentsInChildren<UICollider>(true))
            col.Node.AddComponent(new UIDragScrollViewTavrik { scrollView = rolagem, scrollViewPrincipal = paginas });
        return new Montado(loja, rolagem, diaria, baus, dinheiro, ouroGratis, compraBaus, pacotes, offline);
    }

    /// <summary>
    /// Hands the shop the chest screen, the trails and the not-enough-gold prompt, and puts its two ways in on the
    /// menu: the top bar's money opens the cash packs, the play tab's gift button the daily offers.
    /// </summary>
    public static void Liga(Montado loja, Prompt prompt, MenuBaus.Montado baus, MenuTopo.Montado topo, Node telaJogar)
    {
        // One prompt node is built and shared by the guitars, chests and cash packs. The chests
        // also get the chest screen, and the packs and the free gold get the trails.
        var semOuro = SemOuro(prompt);
        loja.OuroGratis.rastros = baus.Rastros;
        foreach (var g in new[] { loja.Loja.guitarra1, loja.Loja.guitarra2 })
            if (g != null) g.promptSemOuro = semOuro;
        foreach (var b in loja.CompraBaus) (b.promptSemOuro, b.promptBau) = (semOuro, baus.Tela);
        foreach (var p in loja.Pacotes) (p.promptSemOuro, p.rastros) = (semOuro, baus.Rastros);

        var dinheiro = topo.Dinheiro.Node;
        // Both shortcuts name the chest group as objVizinho. It lies between the two targets in
        // the list, next to the cash packs on one side and the daily offers on the other.
        var atalho = dinheiro.AddComponent(new CentralizaLoja { lista = loja.Lista, objDinheiro = loja.Dinheiro, objVizinho = loja.Baus });
        dinheiro.AddComponent(new UICollider { Size = new Vector2(220, MenuTopo.Altura - 12) }).onClick += atalho.Abrir;

        // Between the stage's title and the settings button, clear of the cases and the showcase.
        var botao = No(telaJogar, "BotaoDiaria", 300, 655);
        var promo = botao.AddComponent(new CentralizaPromo { lista = loja.Lista, objDiaria = loja.Diaria, objVizinho = loja.Baus });
        botao.AddComponent(new UICollider { Size = new Vector2(170, 140) }).onClick += promo.Abrir;
        // The pictures hang from a face node below the one with the collider, so the endless pulse
        // scales only what is drawn and the tap area keeps its 170 by 140.
        var face = No(botao, "Face");
        Imagem(No(face, "Brilho"), "Brilho", 170, 150, Paleta.Ouro.WithAlpha(0.4f), depth: 2);
        Imagem(face, PecasDasSecoes.Oferta, 92, 92, Color.white, depth: 3);
        var rotulo = No(face, "Texto", 0, -56);
        Imagem(rotulo, PecasDoMenu.PilulaClara, 190, 46, Paleta.Destaque, fatiado: true, depth: 4).Border = SpriteBorder.All(22);
        TextoTraduzido(No(rotulo, "Texto", 0, 2), "ofertasDiarias", 26, Color.white, 176, 38, depth: 5);
        botao.AddComponent(new BotaoDoJogo { face = face });
        face.DOScale(new Vector3(1.08f, 1.08f, 1f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        loja.Loja.botaoDiaria = botao;
    }

    // The shop's not-enough-gold prompt: where the gold comes from, since the player is already in the shop.
    private static Node SemOuro(Prompt prompt)
    {
        // The prompt's collection node must already be set, since this hangs from it. The node
        // starts hidden, and its only button closes through the shared prompt.
        var n = No(prompt.colecaoPrompts!, "SemOuroLoja");
        Imagem(No(n, "Brilho", 0, 130), "Brilho", 320, 320, Paleta.Ouro.WithAlpha(0.35f), depth: 6);
        Imagem(No(n, "Icone", 0, 130), "Ouro", 150, 150, Color.white, depth: 7);
        TextoTraduzido(No(n, "Texto", 0, -40), "faltaOuroLoja", 40, Color.white, 820, 130, depth: 6, contorno: false, linhas: 2);
        Botao(n, "Ok", 0, -220, 380, 130, Paleta.Neutro, "botaoOk", 48, prompt.Fechar, depth: 6);
        n.SetActive(false);
        return n;
    }

    // A group's card with its heading ribbon; y walks down the list.
    private static Node Grupo(Node lista, string nome, ref float y, float altura, string chave, Color cor)
    {
        // On entry y is the group's top edge, while the node is placed by its centre. The daily
        // group enters at 667 with height 710, so it sits at 312 and leaves y at 667 - 710 - 36 =
        // -79.
        var g = No(lista, nome, 0, y - altura / 2);
        Imagem(g, "Painel", 980, altura, Paleta.Painel, fatiado: true, gradiente: true).Border = SpriteBorder.All(40);
        var cabecalho = No(g, "Cabecalho", 0, altura / 2 - 60);
        Imagem(cabecalho, PecasDoMenu.Faixa, 620, 100, cor, fatiado: true, depth: 1, gradiente: true);
        TextoTraduzido(No(cabecalho, "Texto", 0, 6), chave, 48, Color.white, 520, 72, depth: 2);
        y -= altura + Espaco;
        return g;
    }

    /// <summary>
    /// The gradient goes from 1.25 at the top to about 0.7 at the bottom, which shades the item
    /// from the single colour passed in. Each item also gets its own coin sound source.
    /// </summary>
    private static Node Item(Node grupo, string nome, int coluna, float y, Color cor)
    {
        var item = No(grupo, nome, Colunas[coluna], y);
        var fundo = Imagem(item, "Painel", LarguraItem, AlturaItem, cor, fatiado: true, depth: 1, gradiente: true);
        fundo.Border = SpriteBorder.All(36);
        fundo.GradientTop = new Color(1.25f, 1.25f, 1.25f, 1f);
        fundo.GradientBottom = new Color(0.7f, 0.7f, 0.75f, 1f);
        EfeitosSonoros.Fonte(item, EfeitosSonoros.Moeda);
        return item;
    }

    // The price button: a gold coin and the price.
    private static (Node Botao, Label Preco) BotaoPreco(Node item, Action aoClicar, Color cor)
    {
        // The y comes to -225 + 66 = -159, so a button 96 high ends 18 above the item's lower
        // edge. The price label is returned blank, and the caller passes it to the component that
        // owns the price.
        var b = Botao(item, "Comprar", 0, -AlturaItem / 2 + 66, 240, 96, cor, "", 44, aoClicar, depth: 4);
        var face = b.Find("Face")!;
        Imagem(No(face, "Icone", -58, 4), "Ouro", 56, 56, Color.white, depth: 6);
        var preco = Texto(No(face, "Preco", 24, 4), "", 46, Color.white, 120, 64, depth: 6);
        return (b, preco);
    }

    /// <summary>
    /// The cover is drawn at depths 8 and 9, over the price button at 4 to 6, but adds no collider.
    /// That is why ControlaLoja receives the button's collider next to the cover, under the same
    /// index.
    /// </summary>
    private static Node Trava(Node item, string nome)
    {
        var t = No(item, nome);
        Imagem(t, "Painel", LarguraItem, AlturaItem, Paleta.PainelEscuro.WithAlpha(0.93f), fatiado: true, depth: 8).Border = SpriteBorder.All(36);
        Imagem(No(t, "Check", 0, 40), PecasDoNivel.Check, 120, 120, Paleta.Bom, depth: 9);
        TextoTraduzido(No(t, "Texto", 0, -70), "comprado", 40, Color.white, 250, 60, depth: 9);
        t.SetActive(false);
        return t;
    }

    /// <summary>
    /// Fills index 0 of colDiaria and travaDiaria with the free gold, while the two calls to
    /// Guitarra fill 1 and 2. The index thus equals the item's column.
    /// </summary>
    private static OuroGratis Diaria(Node grupo, ControlaLoja loja, DadosDaLoja dados)
    {
        var cronometro = No(grupo, "Cronometro", 0, AlturaDiaria / 2 - 148);
        Imagem(cronometro, PecasDoMenu.Pilula, 470, 70, Color.black.WithAlpha(0.35f), fatiado: true, depth: 1).Border = SpriteBorder.All(30);
        loja.terminaDiarioTexto = Texto(No(cronometro, "Texto"), "", 38, Paleta.Secundario, 440, 56, depth: 2);
        // Puts the items 40 above the card's lower edge: -355 + 225 + 40 = -90. Their top is then
        // at 135, below the countdown, whose pill ends at 172.
        var yItens = -AlturaDiaria / 2 + AlturaItem / 2 + 40;

        var gratis = Item(grupo, "OuroGratis", 0, yItens, Color.Hex("3A2A12"));
        Etiqueta(gratis, "gratis", Paleta.Ouro);
        Imagem(No(gratis, "Brilho", 0, 40), "Brilho", 280, 280, Paleta.Ouro.WithAlpha(0.35f), depth: 2);
        var moeda = No(gratis, "Moeda", 0, 40);
        Imagem(moeda, "Ouro", 150, 150, Color.white, depth: 3);
        loja.icones.Add(Pulso(moeda));
        Texto(No(gratis, "Valor", 0, -62), "x" + DadosDaLoja.OuroGratis, 52, Paleta.Ouro, 200, 64, depth: 3);
        var og = gratis.AddComponent(new OuroGratis { origem = moeda });
        var botao = Botao(gratis, "Pegar", 0, -AlturaItem / 2 + 66, 240, 96, Color.Hex("4CC93A"), "gratis", 44, og.Ouro, depth: 4);
        og.col = botao.GetComponent<UICollider>();
        og.trava = Trava(gratis, "Trava");
        (loja.colDiaria[0], loja.travaDiaria[0]) = (og.col, og.trava);

        loja.guitarra1 = Guitarra(grupo, 1, yItens, CompraGuitarra.Rara, dados.ofertaRara, "guitarraRara", EstiloGuitarras.CorRaridade(VariaveisGuitarras.Raridade.Rara), loja);
        loja.guitarra2 = Guitarra(grupo, 2, yItens, 3, dados.ofertaLendaria, "guitarraLendaria", EstiloGuitarras.CorRaridade(VariaveisGuitarras.Raridade.Lendaria), loja);
        return og;
    }

    // The small ribbon at the top of an item.
    private static void Etiqueta(Node item, string chave, Color cor)
    {
        var e = No(item, "Etiqueta", 0, AlturaItem / 2 - 34);
        Imagem(e, PecasDoMenu.PilulaClara, 250, 56, cor, fatiado: true, depth: 2, gradiente: true).Border = SpriteBorder.All(26);
        TextoTraduzido(No(e, "Texto", 0, 2), chave, 30, Color.white, 226, 44, depth: 3);
    }

    /// <summary>
    /// The tipo decides the node's name and the index in the shop's arrays: CompraGuitarra.Rara
    /// takes 1 and any other value takes 2. A third guitar offer would overwrite the second one's
    /// entries unless that choice is extended.
    /// </summary>
    private static CompraGuitarra Guitarra(Node grupo, int coluna, float y, int tipo, int preco, string chave, Color cor, ControlaLoja loja)
    {
        var item = Item(grupo, tipo == CompraGuitarra.Rara ? "GuitarraRara" : "GuitarraLendaria", coluna, y, cor * new Color(0.32f, 0.26f, 0.36f, 1f));
        Etiqueta(item, chave, cor);
        Imagem(No(item, "Brilho", 0, 40), "Brilho", 300, 320, cor.WithAlpha(0.3f), depth: 2);
        var giro = No(item, "Giro", 0, 66);
        // The delay follows the column, 0.4 for the first guitar and 0.8 for the second, so the
        // two do not turn in unison.
        giro.AddComponent(new GiraGuitarrasLoja { delay = 0.4f * coluna });
        var container = No(giro, "container");
        var cartas = No(item, "Cartas", 92, 130);
        Imagem(cartas, PecasDoMenu.Pilula, 100, 56, Color.black.WithAlpha(0.55f), fatiado: true, depth: 5).Border = SpriteBorder.All(26);
        var cartasTexto = Texto(No(cartas, "Texto"), "", 36, Color.white, 90, 48, depth: 6);
        var nome = Texto(No(item, "Nome", 0, -56), "", 32, Color.white, 260, 40, depth: 3);
        var estilo = No(item, "Estilo", -34, -88);
        var icone = Imagem(estilo, "MUSICAS-BOLA", 30, 30, Paleta.Pop, depth: 3, gradiente: true);
        var tipoTexto = Texto(No(item, "Tipo", 20, -88), "", 26, Paleta.Secundario, 100, 30, depth: 3, contorno: false);
        var c = item.AddComponent(new CompraGuitarra
        {
            tipo = tipo,
            preco = preco,
            container = container,
            cartasTexto = cartasTexto,
            nomeGuitarra = nome,
            tipoGuitarra = tipoTexto,
            icone = icone,
            particulas = Particulas(item, cor),
        });
        var (botao, precoTexto) = BotaoPreco(item, c.Comprar, Paleta.Heavy);
        c.precoTexto = precoTexto;
        var i = tipo == CompraGuitarra.Rara ? 1 : 2;
        loja.colDiaria[i] = botao.GetComponent<UICollider>();
        loja.travaDiaria[i] = Trava(item, "Trava");
        return c;
    }

    /// <summary>
    /// With an emission rate of 0 there is no steady stream, and the sparks come only as a burst of
    /// 26. The emitter goes to CompraGuitarra, which holds it as particulas.
    /// </summary>
    private static ParticleEmitter Particulas(Node item, Color cor)
    {
        var p = No(item, "Particulas", 0, 40).AddComponent(new ParticleEmitter
        {
            BurstCount = 26,
            EmissionRate = 0,
            Duration = 0.1f,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(300f, 700f),
            StartSize = new FloatRange(14f, 30f),
            StartColor = new ColorRange(cor),
            Gravity = new Vector3(0, -500, 0),
        });
        p.Node.AddComponent(new ParticleLook { SpriteName = PecasDaTransicao.Faisca });
        return p;
    }

    /// <summary>
    /// The item's height is worked out from its own group: -330 + 225 + 50 = -55, which leaves 50
    /// below it.
    /// </summary>
    private static CompraBaus Bau(Node grupo, int coluna, BauAVenda venda, ControlaLoja loja)
    {
        var cor = ModeloBau.Cor(venda.tipoBau);
        var item = Item(grupo, "Bau" + venda.tipoBau, coluna, -AlturaBaus / 2 + AlturaItem / 2 + 50, cor * new Color(0.3f, 0.3f, 0.34f, 1f));
        var nome = No(item, "Nome", 0, AlturaItem / 2 - 38);
        TextoTraduzido(nome, SorteioDeBau.Chave(venda.tipoBau), 36, cor, 260, 52, depth: 3);
        Imagem(No(item, "Brilho", 0, 44), "Brilho", 300, 280, cor.WithAlpha(0.35f), depth: 2);
        var giro = No(item, "Giro", 0, 36);
        giro.LocalScale = new Vector3(150f);
        giro.LocalEulerAngles = new Vector3(-16, -28, 0);
        // The sway is added to the tilt set just above, so that tilt has to come first. Delays of
        // 0, 0.3 and 0.6 seconds by column keep the three chests out of step.
        giro.DOLocalRotate(new Vector3(0, 16, 0), 1.6f, RotateMode.LocalAxisAdd).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.3f * coluna);
        ModeloBau.Cria(venda.tipoBau, giro);
        var tour = Texto(No(item, "Estagio", 0, -82), "", 30, Paleta.Secundario, 240, 40, depth: 3, contorno: false);
        var c = item.AddComponent(new CompraBaus { tipoBau = venda.tipoBau, preco = venda.preco, tour = tour });
        c.precoTexto = BotaoPreco(item, c.Compra, Paleta.Heavy).Preco;
        // Only the first chest's name joins the icons that pulse, so this group adds one tween
        // while the cash packs add one per item.
        if (coluna == 0) loja.icones.Add(Pulso(nome));
        return c;
    }

    private static ComprarDinheiro Pacote(Node grupo, int coluna, PacoteDeDinheiro pacote, ControlaLoja loja)
    {
        var item = Item(grupo, "Pacote" + (coluna + 1), coluna, -AlturaDinheiro / 2 + AlturaItem / 2 + 50, Color.Hex("173A24"));
        Imagem(No(item, "Brilho", 0, 60), "Brilho", 300, 280, Paleta.Dinheiro.WithAlpha(0.3f), depth: 2);
        var icone = No(item, "Icone", 0, 60);
        // The picture grows with the position in the list, not with the amount: sides of 140, 180
        // and 220, with heights of 112, 144 and 176. The packs in the data should therefore run
        // from small to large.
        var lado = 140f + 40f * coluna;
        Imagem(icone, PecasDasSecoes.Pacote, lado, lado * 0.8f, Color.white, depth: 3);
        loja.icones.Add(Pulso(icone));
        var valor = No(item, "Valor", 0, -66);
        Imagem(No(valor, "Icone", -92, 0), "Dinheiro", 58, 44, Color.white, depth: 3);
        var valorTexto = Texto(No(valor, "Texto", 22, 0), "", 46, Paleta.Dinheiro, 170, 60, depth: 3);
        var c = item.AddComponent(new ComprarDinheiro { valorDado = pacote.valorDado, preco = pacote.preco, valorTexto = valorTexto, iconeDinheiro = icone });
        c.precoTexto = BotaoPreco(item, c.Comprar, Paleta.Heavy).Preco;
        return c;
    }

    // The icons' pulse, replayed by the shop every few seconds.
    private static UITweener Pulso(Node icone) =>
        Parado(icone, new TweenScale { From = new Vector3(1.25f, 1.25f, 1f), To = Vector3.One }, 0.5f, Ease.OutBack);

    private static TelaOffline Offline(Node grupo)
    {
        // At y -55 and 600 high the overlay covers -355 to 245. That is from the card's lower edge
        // up to the bottom of the heading ribbon, so the countdown and items are hidden and the
        // title stays visible.
        var n = No(grupo, "Offline", 0, -55);
        var t = n.AddComponent(new TelaOffline { telaOffline = n });
        // The collider at depth 20 lies in front of the offers' buttons and takes their taps. The
        // retry button is raised to 21 below, or this one would cover it as well.
        n.AddComponent(new UICollider { Size = new Vector2(950, 600), Depth = 20 });
        Imagem(n, "Painel", 950, 600, Paleta.PainelEscuro.WithAlpha(0.94f), fatiado: true, depth: 20).Border = SpriteBorder.All(40);
        Imagem(No(n, "Icone", 0, 150), PecasDosEstagios.Cadeado, 110, 110, Paleta.Secundario, depth: 21);
        t.titulo = Texto(No(n, "Titulo", 0, 50), "", 48, Color.white, 820, 64, depth: 21);
        t.texto = Texto(No(n, "Texto", 0, -50), "", 36, Paleta.Secundario, 820, 110, depth: 21, contorno: false, linhas: 2);
        var botao = Botao(n, "Tentar", 0, -190, 380, 110, Paleta.Heavy, "botaoTentarNovamente", 46, t.Tenta, depth: 22);
        botao.GetComponent<UICollider>()!.Depth = 21;
        (t.botaoTentar, t.colTentar) = (botao, botao.GetComponent<UICollider>());
        n.SetActive(false);
        return t;
    }
}
