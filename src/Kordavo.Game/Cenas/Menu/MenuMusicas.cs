/*
 * Builds the songs section of the menu as a tree of nodes and wires its components together. Criar
 * makes the controller on the screen node, then the title, the two filter buttons with the counter
 * between them, the scrolling rows and a cover that starts hidden. One OrganizaMusicas component
 * is the meeting point: Filtros gives it icons, counter text and the owned/locked filter, and
 * Lista gives it the scroll view and the rows. CriarPrompts needs the controller Criar returns,
 * because it stores the purchase content there. The price shown on the rows and the price charged
 * both come from Preco.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using Kordavo.Game.Musicas;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The songs section: its title, the genre filter, the counter of unlocked songs and the owned/locked filter over a
/// scrolling list of the 69 song rows; and the two prompt contents it opens (the unlock offer, not enough gold).
/// </summary>
public static class MenuMusicas
{
    /// <summary>The gold price of unlocking any song.</summary>
    public const int Preco = 30;

    /// <summary>
    /// Row width drives more than the background: the collider, the preview button at the left
    /// edge, the genre at the right edge and the clipping window are measured from it.
    /// </summary>
    public const float LarguraLinha = 940f;
    public const float AlturaLinha = 136f;
    public const float YFiltros = 548f;
    /// <summary>
    /// Height of the clipping window, not of the rows inside it, which run on below as far as
    /// OrganizaMusicas.Passo takes them.
    /// </summary>
    public const float AlturaDaLista = 1180f;
    public const float YDaLista = -130f;

    /// <summary>
    /// Returns the controller so the caller can pass it on to CriarPrompts; until then its
    /// promptCompra is not set here.
    /// </summary>
    public static ControlaTelaMusicas Criar(Node tela)
    {
        // Runs before the rows are built, since they draw the play, stop and trophy sprites named
        // by SpritesAbertura.
        SpritesAbertura.Registra();
        // The preview loader is a lambda, so SongCatalogue.Shared is read when a preview is
        // requested and not while the menu is being built.
        var c = tela.AddComponent(new ControlaTelaMusicas
        {
            fundoMusicas = Paleta.Painel,
            carregaPrevia = n => SongCatalogue.Shared.LoadPreviewAsync(n),
        });
        c.sourceMusica = tela.AddChild("sourceMusica").AddComponent(new AudioSource { Volume = 0.9f });

        var titulo = No(tela, "Titulo", 0, MenuSecoes.AlturaTitulo);
        Imagem(titulo, PecasDoMenu.Faixa, 720, 130, Paleta.Pop, fatiado: true, gradiente: true);
        TextoTraduzido(No(titulo, "Texto", 0, 8), "secaoMusicas", 72, Color.white, 560, 100, depth: 3);

        var secao = No(tela, "Secao");
        c.secao = secao;
        var organiza = secao.AddComponent(new OrganizaMusicas());
        c.organiza = organiza;
        Filtros(secao, organiza);
        // Lista has two results: it sets organiza.rolagem on the way and returns the rows, which
        // must be stored here for the organizer to have them.
        organiza.lista = Lista(secao, organiza);

        // The cover the level check takes away; the section starts uncovered.
        var capa = No(tela, "Bloqueado");
        // The cover is a sibling of the section, so switching one on or off leaves the other
        // alone. Its depths of 20 and 21 lie above the values used for the section's own sprites
        // and labels, which stop at 5.
        Imagem(capa, "Painel", 960, 1300, Paleta.PainelEscuro.WithAlpha(0.9f), fatiado: true, depth: 20).Border = SpriteBorder.All(40);
        Imagem(No(capa, "Cadeado", 0, 0), PecasDosEstagios.Cadeado, 160, 180, Paleta.Desativado, depth: 21);
        capa.SetActive(false);
        c.bloqueado = capa;
        return c;
    }

    /// <summary>The unlock prompt's content and the not-enough-gold content, kept with the prompt's others.</summary>
    public static void CriarPrompts(ControlaTelaMusicas tela, Prompt prompt)
    {
        // Without a collection node the contents hang directly from the prompt's node.
        var colecao = prompt.colecaoPrompts ?? prompt.Node;
        var semOuro = No(colecao, "SemOuroMusica");
        Imagem(No(semOuro, "Ouro", 0, 150), "Ouro", 170, 170, Color.white, depth: 6);
        TextoTraduzido(No(semOuro, "Texto", 0, -50), "faltaOuroTexto", 42, Color.white, 820, 160, depth: 6, contorno: false, linhas: 3);
        Botao(semOuro, "Ok", 0, -240, 380, 130, Paleta.Neutro, "botaoOk", 46, prompt.Fechar, depth: 6);
        // Both contents start inactive, so building them shows nothing.
        semOuro.SetActive(false);

        var n = No(colecao, "CompraMusica");
        // The no-gold content is built first because this component takes it as promptSemOuro.
        // Giving it Preco keeps the amount it works with equal to the number printed on the button
        // below.
        var compra = n.AddComponent(new CompraMusica
        {
            preco = Preco,
            som = n.AddComponent(new AudioSource { Volume = 0.9f }),
            somCompra = EfeitosSonoros.Fanfarra,
            somNegado = EfeitosSonoros.Perde,
            promptSemOuro = semOuro,
        });
        // The genre badge made below is a child of this record, so it turns along with it.
        var disco = No(n, "Vinil", 0, 170);
        Imagem(disco, PecasDasSecoes.Vinil, 230, 230, Color.white, depth: 6);
        disco.AddComponent(new GiraCoisas { continuo = true, grausZ = -360, tempo = 4f });
        // The badge sits on a dark label of its own, so every genre colour reads on the record.
        var selo = No(disco, "Genero");
        Imagem(selo, "Circulo", 96, 96, Paleta.PainelEscuro, depth: 7);
        compra.iconeTipo = Imagem(selo, GeneroDaMusica.Bola, 62, 62, Paleta.Pop, depth: 8, gradiente: true);
        compra.nomeMusica = Texto(No(n, "Nome", 0, 10), "", 56, Color.white, 820, 80, depth: 6);
        compra.nomeTipo = Texto(No(n, "Tipo", 0, -60), "", 38, Paleta.Pop, 400, 54, depth: 6);
        TextoTraduzido(No(n, "Pergunta", 0, -125), "desbloqueiaMusicaTexto", 36, Paleta.Secundario, 820, 60, depth: 6, contorno: false);
        var botao = Botao(n, "Comprar", 0, -260, 420, 140, Color.Hex("4CC93A"), "botaoDesbloquear", 46, compra.Comprar, depth: 6);
        // The price sits on the button beside a coin, in place of a caption line of its own.
        var face = botao.Find("Face")!;
        // The caption that Botao made is moved left and narrowed to make room for the price.
        // Centred at -60 and 220 wide, its box ends at x = 50; the coin, centred at 90 and 56
        // wide, starts at 62.
        face.Find("Texto")!.LocalPosition = new Vector3(-60, 4, 0);
        face.Find("Texto")!.GetComponent<Label>()!.Size = new Vector2(220, 100);
        Imagem(No(face, "Moeda", 90, 2), "Ouro", 56, 56, Color.white, depth: 7);
        // Invariant formatting keeps the number the same under any system language; the label is
        // also handed to the component as precoTexto.
        compra.precoTexto = Texto(No(face, "Preco", 150, 4), Preco.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Color.white, 90, 70, depth: 7);
        n.SetActive(false);
        // Hands the content to the songs controller, which is why Criar has to run before this
        // method.
        tela.promptCompra = n;
    }

    // The row of controls over the list: genre filter, counter, owned/locked filter.
    private static void Filtros(Node secao, OrganizaMusicas organiza)
    {
        // The genre button goes straight to the organizer, passing false. Its own caption is
        // hidden just below, leaving the icons as its face, and the readable legend is added under
        // the button at the end of the method.
        var genero = Botao(secao, "FiltroGenero", -330, YFiltros, 250, 110, Paleta.Neutro, "todas", 1, () => organiza.Organiza(false), depth: 3);
        var faceG = genero.Find("Face")!;
        faceG.Find("Texto")!.SetActive(false);
        // Icons and colours are parallel arrays: index 0 is the ball in the Pop colour, 1 the
        // square in Rock, 2 the triangle in Heavy. Reorder them together.
        string[] icones = [GeneroDaMusica.Bola, GeneroDaMusica.Quadrado, GeneroDaMusica.Triangulo];
        Color[] cores = [Paleta.Pop, Paleta.Rock, Paleta.Heavy];
        var nos = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            // Offsets are centred on the middle icon: i = 0 gives minus one spacing, i = 1 gives 0
            // and i = 2 gives plus one spacing, while node names count from 1.
            nos[i] = No(faceG, "Icone" + (i + 1), (i - 1) * OrganizaMusicas.AfastamentoDosIcones, 4);
            Imagem(nos[i], icones[i], 46, 46, cores[i], depth: 5, gradiente: true);
        }
        (organiza.icone1, organiza.icone2, organiza.icone3) = (nos[0], nos[1], nos[2]);

        var contador = No(secao, "Contador", 0, YFiltros);
        Imagem(contador, "Painel", 260, 100, Paleta.PainelEscuro.WithAlpha(0.95f), fatiado: true, depth: 3).Border = SpriteBorder.All(36);
        Imagem(No(contador, "Vinil", -82, 0), PecasDasSecoes.Vinil, 70, 70, Color.white, depth: 4);
        organiza.qtdMusicasTexto = Texto(No(contador, "Texto", 34, 2), "", 48, Color.white, 170, 80, depth: 5);

        // The two filters refer to each other, the link back being set on the next line. The
        // component must exist before the button, whose click handler is its Organiza method.
        var compradas = secao.AddComponent(new OrganizaMusicasCompradas { musicas = organiza });
        organiza.compradas = compradas;
        var dono = Botao(secao, "FiltroCompradas", 330, YFiltros, 250, 110, Paleta.Neutro, "todas", 1, compradas.Organiza, depth: 3);
        var faceD = dono.Find("Face")!;
        faceD.Find("Texto")!.SetActive(false);
        compradas.icone1 = No(faceD, "Icone1", OrganizaMusicasCompradas.XIcone1, 4);
        Imagem(compradas.icone1, PecasDoNivel.Check, 50, 50, Paleta.Bom, depth: 5);
        compradas.icone2 = No(faceD, "Icone2", OrganizaMusicasCompradas.XIcone2, 4);
        Imagem(compradas.icone2, PecasDosEstagios.Cadeado, 42, 48, Paleta.Secundario, depth: 5);
        // This legend is kept in compradas.legenda so that its text can follow the filter, while
        // the genre legend below is not kept. Both hang from the button node and not from its
        // face, centred 78 under the middle of a button 110 high, so just below its edge.
        compradas.legenda = TextoTraduzido(No(dono, "Legenda", 0, -78), "todas", 28, Paleta.Secundario, 250, 40, depth: 3, contorno: false);
        TextoTraduzido(No(genero, "Legenda", 0, -78), "generos", 28, Paleta.Secundario, 250, 40, depth: 3, contorno: false);
    }

    /// <summary>
    /// Builds the window, the list node inside it and one row per song number, in catalogue order.
    /// With Topo at -550 the list node sits at 590 - 68 + 550 = 1072, which puts the first row's
    /// centre at 522 and its top at 590, exactly half the window height.
    /// </summary>
    private static List<ControlaMusica> Lista(Node secao, OrganizaMusicas organiza)
    {
        var janela = No(secao, "Rolagem", 0, YDaLista);
        // The clip is 60 wider than a row, leaving 30 on either side, so a row's edges are not
        // cut.
        janela.AddComponent(new Panel { Depth = 2, Clipping = true, ClipSize = new Vector2(LarguraLinha + 60, AlturaDaLista) });
        var rolagem = janela.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical, MomentumAmount = 0.8f });
        organiza.rolagem = rolagem;
        // The first row (at −550 in the list) sits at the window's top edge, where a layout puts the list back.
        var lista = No(janela, "Lista", 0, AlturaDaLista / 2 - AlturaLinha / 2 - OrganizaMusicas.Topo);
        secao.Parent!.AddComponent(new ListaVisivel { lista = lista });
        // A row's drag scrolls the list up and down, or pages the menu sideways.
        var faixa = secao.Parent?.Parent?.GetComponent<ScrollView>();
        var linhas = new List<ControlaMusica>();
        foreach (var n in SongCatalogue.SongNumbers)
        {
            var linha = Linha(lista, n);
            // The second scroll view is looked up on the parent of the screen node and is null
            // when there is none, so a row may have only the vertical list to drag.
            linha.Node.AddComponent(new UIDragScrollViewTavrik { scrollView = rolagem, scrollViewPrincipal = faixa });
            linhas.Add(linha);
        }
        return linhas;
    }

    /// <summary>
    /// Lays a row out around its centre, using half-widths from LarguraLinha: the preview circle
    /// spans x = -444 to -356, the name -335 to 105, the record 115 to 285 and the genre text 310
    /// to 450. Widening one part means moving its neighbours.
    /// </summary>
    private static ControlaMusica Linha(Node lista, int n)
    {
        // The position comes from the song number, which counts from 1: song 1 lands on Topo and
        // song 3 two steps lower.
        var no = No(lista, "Musica" + n, 0, OrganizaMusicas.Topo - OrganizaMusicas.Passo * (n - 1));
        var col = no.AddComponent(new UICollider { Size = new Vector2(LarguraLinha, AlturaLinha) });

        var fundoNo = No(no, "Fundo");
        var fundo = Imagem(fundoNo, "Painel", LarguraLinha, AlturaLinha, LinhaMusicaCena.CorDaLinha.WithAlpha(0.94f), fatiado: true, depth: 1, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        fundo.GradientTop = new Color(1.35f, 1.3f, 1.45f, 1f);
        // The highlight tween sits on the background's own node, apart from the name, preview
        // button and badges, which hang from the row node.
        var destaque = Parado(fundoNo, new TweenColor { From = LinhaMusicaCena.CorDestaque, To = LinhaMusicaCena.CorDestaqueForte, Style = TweenStyle.PingPong }, 0.6f, Ease.InOutSine);

        var tocarNo = No(no, "Previa", -LarguraLinha / 2 + 70, 0);
        Imagem(tocarNo, "Circulo", 88, 88, Paleta.Destaque, depth: 3);
        var iconeTocar = No(tocarNo, "iconeTocar", 4, 0);
        Imagem(iconeTocar, SpritesAbertura.Tocar, 48, 48, Color.white, depth: 4);
        // Play and stop share the same circle, so one of them must be hidden; a new row starts
        // with play showing.
        var iconeParar = No(tocarNo, "iconeParar");
        Imagem(iconeParar, SpritesAbertura.Parar, 48, 48, Color.white, depth: 4);
        iconeParar.SetActive(false);

        var nome = Texto(No(no, "Nome", -115, 0), "Track", 42, Color.white, 440, 90, depth: 3, alinhamento: TextAlignment.Left);

        var recorde = No(no, "Recorde", 200, 0);
        Imagem(recorde, "Painel", 170, 64, Paleta.PainelEscuro.WithAlpha(0.95f), fatiado: true, depth: 2).Border = SpriteBorder.All(30);
        Imagem(No(recorde, "Trofeu", -56, 2), SpritesAbertura.Trofeu, 46, 46, Color.white, depth: 3);
        var recordeTexto = Texto(No(recorde, "Texto", 20, 0), "0", 30, Paleta.Ouro, 110, 54, depth: 4);
        recorde.SetActive(false);

        var tipo = No(no, "Tipo", LarguraLinha / 2 - 90, 0);
        var iconeTipo = Imagem(No(tipo, "Icone", 0, 16), GeneroDaMusica.Bola, 54, 54, Paleta.Pop, depth: 3, gradiente: true);
        var nomeTipo = Texto(No(tipo, "Texto", 0, -36), "Pop", 28, Paleta.Pop, 140, 36, depth: 3);

        // The lock group has the same position as the genre group and would be drawn over it, so
        // it starts hidden and the row receives both to switch between them.
        var bloqueado = No(no, "Bloqueado", LarguraLinha / 2 - 90, 0);
        Imagem(No(bloqueado, "Cadeado", 0, 18), PecasDosEstagios.Cadeado, 46, 52, Paleta.Secundario, depth: 3);
        Imagem(No(bloqueado, "Moeda", -26, -34), "Ouro", 34, 34, Color.white, depth: 3);
        Texto(No(bloqueado, "Preco", 18, -34), Preco.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, Paleta.Ouro, 60, 40, depth: 4);
        bloqueado.SetActive(false);

        var linha = no.AddComponent(new ControlaMusica
        {
            qualMusica = n,
            nomeMusica = nome,
            nomeTipo = nomeTipo,
            iconeTipo = iconeTipo,
            fundo = fundo,
            iconeTocar = iconeTocar,
            iconeParar = iconeParar,
            tween = destaque,
            tipo = tipo,
            bloqueado = bloqueado,
            recorde = recorde,
            recordeTexto = recordeTexto,
        });
        // The collider covers the entire row and the preview circle has none of its own, so a
        // click anywhere on the row calls Tocar.
        col.onClick += linha.Tocar;
        return linha;
    }
}
