/*
 * Builds the menu's bottom bar and returns its five buttons together with the badge nodes. Criar
 * asks PosicoesDaBarra for the positions that suit the play section, and Botao builds each button
 * in its unselected look. What selection changes is kept in the BotaoMenu: tweens that run from
 * the unselected values to the selected ones, plus the icon and caption nodes. Badges are attached
 * last, since they hang from the finished buttons, and start hidden.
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
/// The bottom bar: five section buttons on a dark glass strip. A selected button widens, colours its face, lifts
/// and enlarges its icon, lights the bar above it and shows its caption.
/// </summary>
public static class MenuBarra
{
    public const float Altura = 190f;
    public const float LarguraNormal = 186f;
    /// <summary>
    /// One selected and four normal buttons take 314 + 4 × 186 = 1058 units, which fits the 1120 of
    /// the strip behind them.
    /// </summary>
    public const float LarguraSelecionada = 314f;
    public const float YIcone = 90f;

    private static readonly Color CorIconeNormal = Color.Hex("9C88CC");

    public sealed record Montada(BotaoMenu[] Botoes, Node NotifPromo, Node NotifNovas, Node NotifUpgrades, Node BotaoRanking);

    public static Montada Criar(Node ui)
    {
        var barra = Camada(ui, "Barra", 10);
        barra.LocalPosition = new Vector3(0, -UIRoot.VirtualHeight / 2, 0);
        var fundo = Imagem(barra, PecasDoMenu.Barra, 1120, Altura + 40, Color.white, fatiado: true);
        fundo.Pivot = new Vector2(0.5f, 0f);
        fundo.Border = SpriteBorder.All(40);
        // The strip is 40 units taller than Altura and its pivot is at the bottom, so this offset
        // pushes the extra part below the screen edge. The buttons sit at y = 40 to make up for
        // it.
        barra.AddComponent<Anchor>().Place(AnchorSide.Bottom, new Vector2(0, -40));

        // Icons, captions and positions are read with the same index, so a section must hold the
        // same place in all three. The button numbers passed on start at 1.
        string[] icones = [IconesDaBarra.Loja, IconesDaBarra.Guitarras, IconesDaBarra.Jogar, IconesDaBarra.Musicas, IconesDaBarra.Ranking];
        string[] textos = ["secaoLoja", "secaoGuitarras", "secaoJogar", "secaoMusicas", "secaoRanking"];
        var xs = PosicoesDaBarra.Para(ControlaMenu.Jogar)!;
        var botoes = new BotaoMenu[5];
        for (var i = 0; i < 5; i++) botoes[i] = Botao(barra, i + 1, xs[i], icones[i], textos[i]);

        var notifPromo = Notif(botoes[0].botao!, "NotifPromo", 150);
        // Two badges share the second button, so they get different heights, 150 and 104, and can
        // be told apart when both show.
        var notifNovas = Notif(botoes[1].botao!, "NotifNovas", 150);
        var notifUpgrades = Notif(botoes[1].botao!, "NotifUpgrades", 104);
        return new Montada(botoes, notifPromo, notifNovas, notifUpgrades, botoes[4].botao!);
    }

    private static BotaoMenu Botao(Node barra, int qual, float x, string icone, string texto)
    {
        var b = new BotaoMenu();
        var no = No(barra, "Botao" + qual, x, 40);
        b.botao = no;

        var brilho = Imagem(No(no, "Brilho", 0, Altura / 2), "Brilho", 240, 220, Color.white.WithAlpha(0f));

        var fundoNo = No(no, "Fundo", 0, 10);
        var fundo = Imagem(fundoNo, PecasDoMenu.BotaoBarra, LarguraNormal, Altura - 20, Paleta.Destaque.WithAlpha(0f), fatiado: true, depth: 1);
        fundo.Pivot = new Vector2(0.5f, 0f);
        fundo.Border = SpriteBorder.All(36);
        fundo.GradientTop = Color.white;
        fundo.GradientBottom = Color.Hex("B83A8A");
        b.gradiente = fundo;
        b.larguraBotao = Parado(fundoNo, new TweenWidth { From = LarguraNormal, To = LarguraSelecionada }, 0.22f, Ease.OutCubic);
        // Both ends have the same colour, so only the alpha changes and the face fades in from
        // fully transparent.
        b.corGradiente = Parado(fundoNo, new TweenColor { From = Paleta.Destaque.WithAlpha(0f), To = Paleta.Destaque }, 0.2f);
        fundoNo.AddComponent<UICollider>();
        fundoNo.AddComponent(new CliqueMenu { qualBotao = qual });

        var luz = No(no, "Barra", 0, Altura - 16);
        Imagem(luz, PecasDoMenu.PilulaClara, 0, 12, Paleta.Ouro, fatiado: true, depth: 3).Border = SpriteBorder.All(6);
        b.larguraBarra = Parado(luz, new TweenWidth { From = 0, To = 220 }, 0.3f, Ease.OutCubic);
        // Built with width 0 and inactive, so the light is out until it is activated and its width
        // grows to 220.
        luz.SetActive(false);

        var ic = No(no, "Icone", 0, YIcone);
        Imagem(ic, icone, 92, 92, CorIconeNormal, depth: 4);
        ic.AddComponent(new ProporcaoFixa());
        b.icone = ic;
        b.corIcone = Parado(ic, new TweenColor { From = CorIconeNormal, To = Color.white }, 0.2f);
        // OutBack overshoots, so the icon briefly passes 116 before it settles.
        b.larguraIcone = Parado(ic, new TweenWidth { From = 92, To = 116 }, 0.25f, Ease.OutBack);

        var t = No(no, "Texto", 0, 34);
        // The box is sized for the widened button, 314 - 40 = 274, because the caption is at zero
        // scale on a normal one.
        TextoTraduzido(t, texto, 34, Color.white, LarguraSelecionada - 40, 44, depth: 5);
        t.LocalScale = EscalaPlana.De(0f);
        b.texto = t;

        fundoNo.AddComponent(new BrilhoDaBarra { brilho = brilho, icone = ic });
        return b;
    }

    // A red badge on a bar button, hidden until a section has news for the player.
    private static Node Notif(Node botao, string nome, float y)
    {
        var n = No(botao, nome, 86, y);
        Imagem(n, PecasDoMenu.Notif, 56, 56, Color.white, depth: 6);
        // The pulse loops without end between normal size and 1.12; it is set up once here, so
        // showing a badge only takes activating its node.
        n.DOScale(EscalaPlana.De(1.12f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        n.SetActive(false);
        return n;
    }
}
