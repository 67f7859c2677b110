/*
 * Builds the node tree of a guitar card and binds it to the component that runs it. Carta creates
 * the pictures and labels first, gives them to a SelecionaCartaGuitarra, and only then makes the
 * overlay buttons, because their callbacks are methods of that component. Level, price and card
 * count are left for the components to write, so the builder sets only what comes from the
 * guitar's id, name and rarity. Barra and Preco are public because the equipped-guitar panels
 * build their own bar and price with them.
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
/// One card of the guitar grid: its guitar standing on a glow of its rarity, level and name, the card bar with the
/// upgrade arrow, the lock of a guitar not owned, the "new" ribbon, and the overlay with use, info and upgrade.
/// </summary>
public static class MenuGuitarrasCartas
{
    /// <summary>
    /// The tap area and the background both take these sizes, but most positions in Carta are plain
    /// numbers measured from the card's centre. A new height therefore also means moving the level,
    /// name, bar and overlay by hand.
    /// </summary>
    public const float Largura = 320f;
    public const float Altura = 500f;
    public static readonly Color CorTem = Color.Hex("3A2A66");

    public static SelecionaCartaGuitarra Carta(Node pai, VariaveisGuitarras g)
    {
        var n = No(pai, "Carta" + g.id);
        var raridade = EstiloGuitarras.CorRaridade(g.raridade);
        var col = n.AddComponent(new UICollider { Size = new Vector2(Largura, Altura) });
        n.AddComponent<ArrastoDuplo>();
        var fundo = Imagem(n, "Painel", Largura, Altura, CorTem, fatiado: true, gradiente: true);
        fundo.Border = SpriteBorder.All(36);

        var mancha = No(n, "Mancha", 0, 50);
        Imagem(mancha, "Brilho", 380, 380, raridade.WithAlpha(0.42f), depth: 1);
        // The spot the guitar stands in carries the model, so a locked guitar still shows behind its veil.
        var palco = No(n, "Palco", 0, -110);
        Imagem(palco, "Brilho", 240, 70, Color.white.WithAlpha(0.22f), depth: 2);
        var suporte = No(palco, "Modelo", 0, 160);
        suporte.LocalEulerAngles = new Vector3(0, -24, -10);
        var registro = ModeloNaTela.Coloca(suporte, g.id, 320);

        // The lock is left active here, and the component receives the node to switch it. Its veil
        // is drawn at depth 3 and the padlock at 4, above the stage glows at 1 and 2 but below the
        // level and name at 5, which stay readable.
        var bloqueada = No(n, "Bloqueada", 0, 50);
        Imagem(bloqueada, "Brilho", 300, 300, Color.black.WithAlpha(0.55f), depth: 1);
        Imagem(No(bloqueada, "Veu"), "Painel", Largura - 16, 330, Paleta.PainelEscuro.WithAlpha(0.6f), fatiado: true, depth: 3).Border = SpriteBorder.All(30);
        Imagem(No(bloqueada, "Cadeado"), PecasDosEstagios.Cadeado, 100, 112, Paleta.Desativado, depth: 4, gradiente: true);

        var nivel = Texto(No(n, "Nivel", -40, 215), "", 30, Color.white, 220, 44, depth: 5, alinhamento: TextAlignment.Left);
        nivel.Color = raridade;
        // This ribbon and the "EmUso" one sit on the same spot (95, 212) at the same depths, so
        // they would overlap if both were shown. Both start hidden.
        var nova = No(n, "Nova", 95, 212);
        Imagem(nova, PecasDoMenu.PilulaClara, 120, 50, Paleta.Perda, fatiado: true, depth: 5, gradiente: true).Border = SpriteBorder.All(24);
        TextoTraduzido(No(nova, "Texto", 0, 2), "nova", 26, Color.white, 108, 40, depth: 6);
        nova.DOScale(EscalaPlana.De(1.1f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        nova.SetActive(false);
        var emUso = No(n, "EmUso", 95, 212);
        Imagem(emUso, PecasDoMenu.PilulaClara, 130, 50, Color.white, fatiado: true, depth: 5, gradiente: true).Border = SpriteBorder.All(24);
        TextoTraduzido(No(emUso, "Texto", 0, 2), "emUso", 26, Paleta.PainelEscuro, 116, 40, depth: 6, contorno: false);
        emUso.SetActive(false);

        var nome = Texto(No(n, "Nome", 0, -148), g.nome, 34, raridade, Largura - 30, 50, depth: 5);
        var barra = Barra(n, -200, 195, new Vector2(45, 60), 30);

        var overlay = No(n, "Overlay", 0, -240);
        // The overlay is closed by a scale of zero instead of being deactivated, so opening it is
        // a matter of scaling it up.
        overlay.LocalScale = EscalaPlana.De(0f);
        var overlayFundo = Imagem(overlay, "Painel", Largura - 20, SelecionaCartaGuitarra.AlturaUmBotao, Paleta.PainelEscuro.WithAlpha(0.96f), fatiado: true, depth: 7);
        // With the pivot at the bottom centre, a taller background grows upward from y -240, which
        // is 10 units above the card's lower edge at -250.
        overlayFundo.Pivot = new Vector2(0.5f, 0f);
        overlayFundo.Border = SpriteBorder.All(30);

        var carta = n.AddComponent(new SelecionaCartaGuitarra
        {
            overlay = overlay,
            overlayFundo = overlayFundo,
            fundoGuitarra = fundo,
            variaveis = registro,
            mancha = mancha,
            modelo = suporte,
            bloqueada = bloqueada,
            nova = nova,
            marcaEmUso = emUso,
            barra = barra,
            qualNivelTexto = nivel,
            nomeTexto = nome,
        });
        col.onClick += carta.Seleciona;
        carta.usar = BotaoDoOverlay(overlay, "Usar", 205, Paleta.Destaque, "botaoUsar", carta.Usar);
        // Info and Upgrade share y 85, so only one of them can be shown at a time. Usar at 205
        // clears them: the lower button ends at 85 + 48 = 133 and the upper one starts at 205 - 48
        // = 157.
        carta.info = BotaoDoOverlay(overlay, "Info", 85, Paleta.Neutro, "botaoInfo", carta.Info);
        var upgrade = BotaoDoOverlay(overlay, "Upgrade", 85, Color.Hex("2FB84A"), "botaoUpgrade", carta.FazUpgrade);
        carta.precoTexto = Preco(upgrade);
        carta.upgrade = upgrade;
        return carta;
    }

    /// <summary>A card bar: the track, its fill from the left, the count on it and the arrow at its left end.</summary>
    public static BarraUpgrade Barra(Node pai, float y, int largura, Vector2 seta, float tamanhoTexto)
    {
        // The bar moves right to balance the arrow on its left. For a width of 195 and an arrow 45
        // wide the shift is 15.75, and the whole then runs from about -118 to 113.
        var n = No(pai, "Barra", seta.X * 0.35f, y);
        var barra = Pecas.Barra(n, "Cheio", -largura / 2f, 0, largura, seta.Y * 0.5f, Paleta.Secundario, profundidade: 4);
        var texto = Texto(No(n, "Cartas", 0, 1), "", tamanhoTexto, Color.white, largura - 10, seta.Y * 0.6f, depth: 6);
        var setaNo = No(n, "Seta", -largura / 2f - seta.X * 0.3f, 0);
        var s = Imagem(setaNo, PecasDasGuitarras.Seta, seta.X, seta.Y, Paleta.Secundario, depth: 7);
        s.Pivot = new Vector2(0.5f, 0.5f);
        // The bounce starts from the arrow's resting position, so the node must be placed before
        // this is built. A 60-high arrow rises 10.8 units while the next tween stretches it to 69
        // in the same 0.4 seconds, keeping the two in step.
        var pos = Parado(setaNo, new TweenPosition { From = setaNo.LocalPosition, To = setaNo.LocalPosition + new Vector3(0, seta.Y * 0.18f, 0), Style = Kordavo.Engine.Tweening.TweenStyle.PingPong }, 0.4f, Ease.InOutSine);
        var alt = Parado(setaNo, new TweenHeight { From = seta.Y, To = seta.Y * 1.15f, Style = Kordavo.Engine.Tweening.TweenStyle.PingPong }, 0.4f, Ease.InOutSine);
        return n.AddComponent(new BarraUpgrade
        {
            barraUpgrade = barra,
            setaUpgrade = s,
            qtdCartasTexto = texto,
            tweenPos = pos,
            tweenHeight = alt,
            larguraCheia = largura,
            tamanhoSeta = seta,
        });
    }

    /// <summary>The price on an upgrade button: a banknote and the amount, under the caption.</summary>
    public static Label Preco(Node botao, float tamanho = 28)
    {
        // The button must come from Botao with a "Face" holding a "Texto" label, or the lookups
        // here fail with a null reference. The caption moves up 16 to make room for the price row
        // at -20.
        var face = botao.Find("Face")!;
        var legenda = face.Find("Texto")!;
        legenda.LocalPosition = new Vector3(0, 16, 0);
        legenda.GetComponent<Label>()!.FontSize = tamanho + 2;
        var linha = No(face, "Preco", 0, -20);
        Imagem(No(linha, "Icone", -62, 0), "Dinheiro", 44, 33, Color.white, depth: 10);
        return Texto(No(linha, "Valor", 22, 0), "0", tamanho, Color.white, 130, 36, depth: 10);
    }

    /// <summary>
    /// The collider is raised to the depth of the button's picture, which puts it in front of the
    /// card's own collider underneath.
    /// </summary>
    private static Node BotaoDoOverlay(Node overlay, string nome, float y, Color cor, string chave, Action acao)
    {
        var b = Botao(overlay, nome, 0, y, Largura - 60, 96, cor, chave, 36, acao, depth: 8);
        b.GetComponent<UICollider>()!.Depth = 8;
        return b;
    }
}
