/*
 * Fills the prompt's collection with two inactive panels: the guitar's details and the purchase
 * with gold. `Criar` adds the controller first and passes it through the helpers, which store
 * their labels, sprites and nodes in it and bind buttons to its methods. The stat labels are
 * shared by the controller and the max-level preview, while the row tweens belong to the preview
 * alone. `SemDinheiro` runs last and links both ways: the purchase component knows the guitar
 * controller, and the controller keeps the panel's node.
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
/// The guitar prompt's content (model on its style backdrop, name, level, card bar, three stats, colour swatches,
/// finish buttons, max-level preview and upgrade button) and the not-enough-money prompt that offers gold.
/// </summary>
public static class MenuPromptGuitarra
{
    /// <summary>
    /// Also the number of entries added to `c.cores`. The row is laid out by fixed offsets, so a
    /// seventh swatch would be centred at x = 182 and its collider would reach 225, over the golden
    /// button's, which starts at 200.
    /// </summary>
    public const int Swatches = 6;

    public sealed record Montado(Node Conteudo, ControlaPromptGuitarra Prompt, GoldenObsidian Finishes);

    public static Montado Criar(Node colecao, Prompt prompt)
    {
        var n = No(colecao, "Guitarra");
        var c = n.AddComponent(new ControlaPromptGuitarra());

        var fundo = No(n, "Fundo", 0, 395);
        c.fundoGuitarra = Imagem(fundo, "Painel", 900, 330, Paleta.Pop.WithAlpha(0.35f), fatiado: true, depth: 6, gradiente: true);
        c.fundoGuitarra.Border = SpriteBorder.All(36);
        var container = No(fundo, "Container");
        // The container is turned a quarter about Z, so whatever is placed under it lies on its
        // side across the wide backdrop.
        container.LocalEulerAngles = new Vector3(0, 0, -90);
        container.AddComponent<GiraGuitarrasMini>();
        c.container = container;
        c.iconeTipo = Imagem(No(n, "Icone", -400, 520), "MUSICAS-BOLA", 56, 56, Color.white, depth: 8);
        c.nomeTipo = Texto(No(n, "Estilo", -260, 520), "", 38, Color.white, 200, 56, depth: 8, alinhamento: TextAlignment.Left);
        c.qualRaridadeTexto = Texto(No(n, "Raridade", 300, 520), "", 38, Color.white, 260, 56, depth: 8, alinhamento: TextAlignment.Right);

        c.nomeTexto = Texto(No(n, "Nome", 0, 192), "", 60, Color.white, 880, 80, depth: 8);
        c.qualNivelTexto = Texto(No(n, "Nivel", 0, 128), "", 40, Color.white, 400, 56, depth: 8);
        c.barra = MenuGuitarrasCartas.Barra(n, 60, ControlaPromptGuitarra.LarguraBarra, new Vector2(60, 80), 36);
        // The upgrade marker is the bar's own arrow, so `Barra` must have returned one: a null
        // `setaUpgrade` would throw here.
        c.upgrade = c.barra.setaUpgrade!.Node;
        // Shares the bar's height, y = 60, and draws from depth 9.
        var max = No(n, "Max", 330, 60);
        Imagem(max, PecasDoMenu.Faixa, 150, 64, Paleta.Ouro, fatiado: true, depth: 9, gradiente: true);
        TextoTraduzido(No(max, "Texto", 0, 4), "maximo", 34, Color.white, 130, 50, depth: 10);
        c.max = max;

        // Must exist before the stat rows are built, because each assignment below puts the label
        // in the controller and the row's tween in this component. The same three labels are then
        // handed to it as well, so both components write to the same text objects.
        var ver = n.AddComponent(new VerNivelMaximo { guitarra = c });
        (c.habilidadeTexto, ver.barraHabilidade) = Estatistica(n, "Habilidade", -40, SpritesHud.Raio, Paleta.Ouro, "habilidade");
        (c.fansTexto, ver.barraFans) = Estatistica(n, "Fans", -122, "Fans", Color.white, "fans");
        (c.hpTexto, ver.barraHP) = Estatistica(n, "Hp", -204, SpritesHud.Coracao, EstiloGameplay.Fans, "hudHp");
        (ver.habilidade, ver.fans, ver.hp) = (c.habilidadeTexto, c.fansTexto, c.hpTexto);

        var finishes = Cores(n, c);

        var verMax = Botao(n, "VerMaximo", -235, -462, 400, 130, Paleta.Epico, "nivelMaximo", 40, depth: 8);
        c.colMax = verMax.GetComponent<UICollider>();
        // Bound to `onPress` where the other buttons use `onClick`, so the preview follows the
        // press itself. The button must carry a collider, or this line throws.
        c.colMax!.onPress += ver.Pressiona;
        c.veMaximo = verMax.Find("Face")!.GetComponent<Sprite>();
        var botaoUpgrade = Botao(n, "Upgrade", 225, -462, 420, 130, Color.Hex("2FB84A"), "botaoUpgrade", 42, c.Abre, depth: 8);
        c.precoTexto = MenuGuitarrasCartas.Preco(botaoUpgrade, 36);
        c.botaoUpgrade = botaoUpgrade;

        // Created beside the guitar panel, not inside it, so either one can be active while the
        // other is off.
        c.promptSemDinheiro = SemDinheiro(colecao, c);
        n.SetActive(false);
        return new Montado(n, c, finishes);
    }

    // A stat row: its icon and name on a bar that lights up while the max level is previewed, the value on the right.
    private static (Label Valor, TweenColor Brilho) Estatistica(Node n, string nome, float y, string icone, Color corIcone, string chave)
    {
        var linha = No(n, nome, 0, y);
        var fundo = Imagem(linha, "Painel", 860, 72, Paleta.PainelEscuro, fatiado: true, depth: 6);
        fundo.Border = SpriteBorder.All(30);
        // Starts from the row's own background colour, so a row at the start of the tween looks
        // unchanged, and ends 35% of the way from there to `Paleta.Bom`.
        var brilho = Parado(linha, new TweenColor { From = Paleta.PainelEscuro, To = Color.Lerp(Paleta.PainelEscuro, Paleta.Bom, 0.35f) }, 0.25f);
        Imagem(No(linha, "Icone", -385, 0), icone, 54, 54, corIcone, depth: 7);
        TextoTraduzido(No(linha, "Nome", -220, 0), chave, 36, Paleta.Secundario, 240, 50, depth: 7);
        var valor = Texto(No(linha, "Valor", 180, 0), "", 40, Color.white, 460, 56, depth: 7, alinhamento: TextAlignment.Right);
        return (valor, brilho);
    }

    // The colour swatches and, on the right, the golden and obsidian buttons with their padlocks.
    private static GoldenObsidian Cores(Node n, ControlaPromptGuitarra c)
    {
        var linha = No(n, "Cores", 0, -318);
        Imagem(linha, "Painel", 860, 120, Paleta.PainelEscuro.WithAlpha(0.6f), fatiado: true, depth: 6).Border = SpriteBorder.All(30);
        for (var i = 0; i < Swatches; i++)
        {
            // Centres run from -370 for i = 0 to 90 for i = 5. The step of 92 leaves 8 units
            // between rings 84 wide. Node names count from 1 while `qualCor` counts from 0, so
            // "Cor1" is colour 0.
            var s = No(linha, "Cor" + (i + 1), -370 + 92 * i, 0);
            // The ring is a larger disc drawn behind the swatch: 84 against 68 leaves a rim of 8
            // units on all sides.
            var aro = Imagem(No(s, "Aro"), "Circulo", 84, 84, ControlaPromptGuitarra.CorAro, depth: 7);
            var sprite = Imagem(s, "Circulo", 68, 68, Color.white, depth: 8);
            var cor = s.AddComponent(new CorGuitarra { controle = c, qualCor = i, sprite = sprite, aro = aro });
            s.AddComponent(new UICollider { Size = new Vector2(86, 86), Depth = 9 }).onClick += cor.Cor;
            // Appended in index order, so an entry's place in the list follows its `qualCor`.
            c.cores.Add(cor);
        }
        // Created before the two finish buttons because its selection methods are their click
        // handlers. The tuple assignments then store each button's padlock and ring back into it.
        var go = n.AddComponent(new GoldenObsidian { controle = c });
        (go.cadeadoGolden, go.aroGolden) = Acabamento(linha, "Golden", 250, PinturasGuitarra.Dourado, go.SelecionaGolden);
        (go.cadeadoObsidian, go.aroObsidian) = Acabamento(linha, "Obsidian", 360, PinturasGuitarra.Obsidiana, go.SelecionaObsidian);
        c.goldenObsidian = go;
        return go;
    }

    /// <summary>
    /// Builds one finish button and returns the two pieces whose look can change. The padlock is
    /// left active, so hiding it for an unlocked finish is up to the caller's component.
    /// </summary>
    private static (Node Cadeado, Sprite Aro) Acabamento(Node linha, string nome, float x, string sprite, Action acao)
    {
        var b = No(linha, nome, x, 0);
        var aro = Imagem(No(b, "Aro"), "Painel", 98, 98, ControlaPromptGuitarra.CorAro, fatiado: true, depth: 7);
        aro.Border = SpriteBorder.All(28);
        Imagem(b, sprite, 84, 84, Color.white, depth: 8);
        b.AddComponent(new UICollider { Size = new Vector2(100, 100), Depth = 9 }).onClick += acao;
        // Offset to the lower right corner and drawn at depth 10, over the finish at 8, so the
        // finish stays visible behind it.
        var cadeado = No(b, "Cadeado", 28, -26);
        Imagem(cadeado, PecasDosEstagios.Cadeado, 44, 50, Color.white, depth: 10, gradiente: true);
        return (cadeado, aro);
    }

    private static Node SemDinheiro(Node colecao, ControlaPromptGuitarra guitarra)
    {
        var n = No(colecao, "SemDinheiro");
        // Added first so that the pay button can bind to `compra.Comprar`. Its reference to the
        // guitar controller ties the purchase to the guitar being viewed.
        var compra = n.AddComponent(new CompraComOuro { promptGuitarra = guitarra });
        TextoTraduzido(No(n, "Texto", 0, 150), "faltaDinheiroTexto", 44, Color.white, 820, 150, depth: 6, contorno: false, linhas: 2);
        var preco = No(n, "Preco", 0, -10);
        Imagem(preco, PecasDoMenu.Pilula, 300, 100, Color.white, fatiado: true, depth: 6).Border = SpriteBorder.All(30);
        Imagem(No(preco, "Icone", -90, 0), "Ouro", 76, 76, Color.white, depth: 7);
        compra.precoTexto = Texto(No(preco, "Valor", 36, 0), "0", 56, Color.white, 180, 76, depth: 7);
        Botao(n, "Pagar", 0, -190, 440, 140, Paleta.Ouro, "botaoPagar", 52, compra.Comprar, depth: 6);
        n.SetActive(false);
        return n;
    }
}
