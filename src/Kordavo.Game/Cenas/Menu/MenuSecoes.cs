/*
 * Builds the horizontally dragged strip of five menu pages and returns the handles the rest of the
 * menu needs. Criar makes the clipped scroll area, lays one node per page at fixed steps of
 * Largura, and then fills the pages by index. Loja, Musicas and Ranking decorate their page with
 * the shared helpers Titulo, Cartao and Convite, while MenuJogar fills the middle one.
 * CorDoEstagio stands apart from the strip: it is a pure function from a stage number to a colour.
 */
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The strip of the menu's five sections, side by side, dragged sideways and snapped to the nearest. The shop,
/// songs and ranking get their frames and titles; the play section is built by <see cref="MenuJogar"/>, the
/// guitar section by <see cref="MenuGuitarras"/>.
/// </summary>
public static class MenuSecoes
{
    /// <summary>
    /// One width serves as clip size, page step and collider width. While the three agree, one page
    /// fills the view exactly and neighbouring colliders meet without gap or overlap.
    /// </summary>
    public const float Largura = 1080f;
    public const float AlturaTitulo = 690f;

    public sealed record Montadas(ScrollView Faixa, CenterOnChild Centro, List<Node> Telas, MenuJogar.Montado Jogar);

    public static Montadas Criar(Node ui)
    {
        var secoes = No(ui, "Secoes");
        secoes.AddComponent(new Panel { Depth = 1, Clipping = true, ClipSize = new Vector2(Largura, UIRoot.VirtualHeight) });
        var faixa = secoes.AddComponent(new ScrollView { Movement = ScrollMovement.Horizontal, MomentumAmount = 0.6f });
        var centro = secoes.AddComponent(new CenterOnChild { NextPageThreshold = 90f, SpringStrength = 10f });
        var telas = new List<Node>();
        string[] nomes = ["Loja", "Guitarras", "Jogar", "Musicas", "Ranking"];
        for (var i = 0; i < nomes.Length; i++)
        {
            // Pages are placed around the third one: i = 0 gives x = -2160, i = 2 gives 0 and i =
            // 4 gives 2160. The play page therefore starts in the centre of the view, and
            // inserting a name above shifts both these positions and the fixed indices used below.
            var tela = No(secoes, nomes[i], (i - 2) * Largura, 0);
            // qualTela counts from 1, so the play page is 3 here but index 2 in telas.
            tela.AddComponent(new DragMenu { qualTela = i + 1 });
            tela.AddComponent(new UICollider { Size = new Vector2(Largura, UIRoot.VirtualHeight), Depth = -10 });
            telas.Add(tela);
        }
        // The pages are filled by position, so these indices must follow the order of nomes. Index
        // 1, the guitar page, gets no content here; its node is handed out through Telas.
        Loja(telas[0]);
        var jogar = MenuJogar.Criar(telas[2]);
        Musicas(telas[3]);
        Ranking(telas[4]);
        return new Montadas(faixa, centro, telas, jogar);
    }

    private static void Titulo(Node tela, string chave, Color cor)
    {
        var t = No(tela, "Titulo", 0, AlturaTitulo);
        Imagem(t, PecasDoMenu.Faixa, 720, 130, cor, fatiado: true, gradiente: true);
        TextoTraduzido(No(t, "Texto", 0, 8), chave, 72, Color.white, 560, 100, depth: 3);
    }

    private static Node Cartao(Node tela, string nome, float y, float altura)
    {
        // Returns the card's node rather than its sprite, so callers place children relative to
        // the card's centre.
        var c = No(tela, nome, 0, y);
        Imagem(c, "Painel", 960, altura, Paleta.Painel, fatiado: true, gradiente: true).Border = SpriteBorder.All(40);
        return c;
    }

    private static void Convite(Node pai, string chave, float y)
    {
        TextoTraduzido(No(pai, "Convite", 0, y), chave, 38, Paleta.Secundario, 820, 110, contorno: false, linhas: 2);
    }

    private static void Loja(Node tela)
    {
        Titulo(tela, "secaoLoja", Paleta.Ouro);
        // The two shelves are 480 high, so this one spans y 100 to 580 and the next one -430 to
        // 50, which leaves 50 units between them.
        Prateleira(tela, "Ofertas", 340, "ofertasDiarias", Paleta.Ouro, PecasDasSecoes.Oferta, new Vector2(170, 170));
        Prateleira(tela, "Pacotes", -190, "pacotesDinheiro", Paleta.Dinheiro, PecasDasSecoes.Pacote, new Vector2(190, 152));
        Convite(tela, "lojaConvite", -520);
    }

    // A shelf of three sold-out goods under a heading.
    private static void Prateleira(Node tela, string nome, float y, string chave, Color cor, string sprite, Vector2 tamanho)
    {
        var c = Cartao(tela, nome, y, 480);
        TextoTraduzido(No(c, "Cabecalho", 0, 180), chave, 50, cor, 800, 74);
        for (var i = 0; i < 3; i++)
        {
            // The goods stand at x -300, 0 and 300. With slots 260 wide the row reaches 430 to
            // each side, inside the card's half width of 480.
            var o = No(c, "Item" + (i + 1), -300 + 300 * i, -30);
            Imagem(o, PecasDasSecoes.SlotBau, 260, 320, Color.white, fatiado: true);
            var item = No(o, "Item", 0, 30);
            Imagem(item, sprite, tamanho.X, tamanho.Y, Color.white, depth: 1);
            // The delay grows by half a second per item (1, 1.5, 2), so the three goods turn one
            // after another instead of together.
            item.AddComponent(new GiraCoisas { grausY = 360, tempo = 0.9f, tempoDeEspera = 3f, tempoDelay = 1f + 0.5f * i, ease = Ease.InOutSine });
            var fita = No(o, "Esgotado", 0, -110);
            Imagem(fita, PecasDoMenu.Faixa, 250, 66, Paleta.Desativado, fatiado: true, depth: 2);
            TextoTraduzido(No(fita, "Texto", 0, 4), "esgotado", 30, Color.white, 180, 48, depth: 3);
        }
    }

    private static void Musicas(Node tela)
    {
        Titulo(tela, "secaoMusicas", Paleta.Pop);
        var c = Cartao(tela, "Lista", 200, 840);
        TextoTraduzido(No(c, "Cabecalho", 0, 350), "suasMusicas", 52, Paleta.Secundario, 800, 80);
        var disco = No(c, "Vinil", 0, 60);
        Imagem(disco, PecasDasSecoes.Vinil, 440, 440, Color.white, depth: 1);
        disco.AddComponent(new GiraCoisas { continuo = true, grausZ = -360, tempo = 6f });
        string[] icones = ["MUSICAS-BOLA", "MUSICAS-QUADRADO", "MUSICAS-TRIANGULO"];
        Color[] cores = [Paleta.Pop, Paleta.Rock, Paleta.Heavy];
        for (var i = 0; i < 3; i++)
        {
            var ic = No(c, "Genero" + (i + 1), -300 + 300 * i, -210);
            Imagem(ic, icones[i], 90, 90, cores[i], depth: 2, gradiente: true);
            // Each icon bobs between its starting y of -210 and -190; delays of 0, 0.3 and 0.6
            // seconds turn the row into a wave.
            ic.DOLocalMoveY(-190f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.3f * i);
        }
        Convite(c, "musicasConvite", -320);
    }

    private static void Ranking(Node tela)
    {
        Titulo(tela, "secaoRanking", Paleta.Xp);
        var c = Cartao(tela, "Quadro", 200, 840);
        Imagem(No(c, "Trofeu", 0, 120), PecasDasSecoes.Trofeu, 400, 400, Color.white, depth: 1);
        TextoTraduzido(No(c, "Info", 0, -220), "infoRanking", 40, Paleta.Secundario, 820, 160, contorno: false, linhas: 3);
    }

    /// <summary>Each stage's own hue around the colour wheel, from warm to cool as the ladder climbs.</summary>
    public static Color CorDoEstagio(int estagio)
    {
        // The hue starts at 330 degrees and moves 36 per stage, so the colours repeat after ten
        // stages. Dividing by 60 leaves the colour wheel sector in the whole part. Stage 1 gives h
        // = 5.5 and x = 0.5, hence (1, 0, 0.5), softened to (1, 0.35, 0.675). Stage 2 wraps from
        // 366 to 6 degrees, giving h = 0.1 and nearly pure red.
        var h = (330f + 36f * (estagio - 1)) % 360f / 60f;
        var x = 1 - MathF.Abs(h % 2 - 1);
        // Within a sector one channel is full, one is zero and the third is x, which rises in even
        // sectors and falls in odd ones, so colours join without a jump. The last arm serves
        // sector 5, as h stays below 6.
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        // Soften towards white so the shield stays bright but not neon.
        return new Color(0.35f + 0.65f * r, 0.35f + 0.65f * g, 0.35f + 0.65f * b);
    }
}
