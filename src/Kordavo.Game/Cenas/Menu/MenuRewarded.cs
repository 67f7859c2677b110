/*
 * Builds the advert offer as an inactive layer and connects it to the code that can open or leave
 * it. The visual pieces come first, then the controller that receives them, and then the buttons,
 * whose handlers are the controller's methods. At the end the match return and the level screen
 * receive the offer's node, while the back-button handler receives its controller. The re-open
 * button lives on a layer of its own, so it can be visible while the offer is off.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Ads;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The advert offer after a match or a level prize: a coloured backdrop with turning rays, the bonus chest on its
/// glow, the title band, the rocker's portrait, the watch button, the close button; and the re-open button that a
/// closed offer leaves on the play section for a few seconds.
/// </summary>
public static class MenuRewarded
{
    private const int Depth = 22;

    public static ControlaTelaRewarded Criar(Node ui, RetornoGameplay retorno, ControlaTelaNivel nivel, BackAndroid back, Node telaBaus)
    {
        // Has to come before `IconesDaConfig.Video` is used, here for the watch button and in
        // `Reabre` for the round one.
        IconesDaConfig.Registrar();
        var tela = Camada(ui, "TelaRewarded", Depth);
        var lente = Lente(tela, "Fundo", Paleta.Epico.WithAlpha(0f));
        // The fade is attached to the layer's root, so it is one tween for the whole offer and not
        // one for each piece. The lens goes to the controller separately, as `fundo`.
        var alpha = Parado(tela, new TweenAlpha { From = 0f, To = 1f }, 0.3f);
        Bloqueio(tela, "Bloqueio");
        var raios = No(tela, "Raios", 0, 160);
        Imagem(raios, PecasDoMenu.Raios, 1600, 1600, Color.white.WithAlpha(0.14f), depth: 1);
        raios.AddComponent(new GiraCoisas { continuo = true, grausZ = -360, tempo = 18f });
        Imagem(No(tela, "Brilho", 0, 160), "Brilho", 1000, 1000, Color.white.WithAlpha(0.35f), depth: 2);

        var barra = No(tela, "Barra", 0, 640);
        Imagem(barra, PecasDoMenu.Faixa, 900, 150, Paleta.Ouro, fatiado: true, depth: 3, gradiente: true);
        TextoTraduzido(No(barra, "Texto", 0, 8), "assistaGanhe", 56, Color.white, 780, 96, depth: 4);

        var bau = No(tela, "Bau", 0, 120);
        // The sway sits on an inner node so that it does not interfere with `bau`, the outer node
        // the controller receives together with `escalaBau`.
        var giro = bau.AddChild("Giro");
        giro.LocalEulerAngles = new Vector3(-14, -22, 0);
        // `LocalAxisAdd` adds 20 degrees to the starting tilt instead of turning to an absolute
        // angle, so the chest swings from about -22 to about -2 around Y, and Yoyo brings it back.
        giro.DOLocalRotate(new Vector3(0, 20, 0), 2f, RotateMode.LocalAxisAdd).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ListaDeBaus.Coloca(giro.AddChild("Container"), SorteioDoBau.Rewarded);

        var texto = No(tela, "Texto", 0, -290);
        Imagem(texto, PecasDoMenu.Pilula, 820, 120, Color.black.WithAlpha(0.45f), fatiado: true, depth: 3);
        TextoTraduzido(No(texto, "Linha", 0, 2), "ofertaRewarded", 46, Color.white, 760, 90, depth: 4);

        var personagem = No(tela, "Personagem", -300, -560);
        Imagem(personagem, "Circulo", 250, 250, Color.white, depth: 3);
        var foto = Imagem(No(personagem, "Foto"), "PERSONAGEM-100", 230, 230, Color.white, depth: 4);

        // Created after the pieces it refers to and before the buttons that call `Ver` and
        // `Fechar`. `botao` and `botaoReabre` are filled in afterwards for that reason.
        var c = tela.AddComponent(new ControlaTelaRewarded
        {
            bau = bau,
            personagem = personagem,
            foto = foto,
            barra = barra,
            texto = texto,
            fundo = lente,
            tween = alpha,
            escalaBau = 420f,
            cores = [Paleta.Epico, Paleta.Pop, Paleta.Heavy, Paleta.Rock],
            somWoosh = EfeitosSonoros.Fonte(tela, EfeitosSonoros.Woosh, 0.6f),
        });
        var botao = Botao(tela, "BotaoAssistir", 130, -560, 480, 160, Color.Hex("4CC93A"), "botaoAssistir", 58, c.Ver, depth: 5);
        // Placed under the button's face, not its root, so the icon moves with the face.
        Imagem(No(botao.Find("Face")!, "Icone", -170, 0), IconesDaConfig.Video, 80, 80, Color.white, depth: 7);
        c.botao = botao;
        var fechar = MenuConfig.BotaoRedondo(tela, "Fechar", 430, 830, PecasDoMenu.Fechar, Paleta.Neutro, 110);
        fechar.GetComponent<UICollider>()!.onClick += c.Fechar;

        c.botaoReabre = Reabre(ui, tela);
        tela.SetActive(false);

        retorno.rewarded = tela;
        retorno.bau = telaBaus;
        nivel.rewarded = tela;
        back.rewarded = c;
        return c;
    }

    // A round video button with its seconds, over the play section's right side.
    private static Node Reabre(Node ui, Node oferta)
    {
        // Depth 12 keeps this layer under the offer at 22, which covers the button whenever it is
        // open.
        var camada = Camada(ui, "ReabreAd", 12);
        var b = MenuConfig.BotaoRedondo(camada, "Botao", 430, -300, IconesDaConfig.Video, Color.Hex("4CC93A"), 150);
        var selo = No(b, "Selo", 52, 52);
        Imagem(selo, "Circulo", 64, 64, Paleta.Perda, depth: 5);
        var cronometro = Texto(No(selo, "Texto", 0, 1), "8", 36, Color.white, 56, 50, depth: 6);
        // Holds the offer's node, which lets the button bring back the same offer instead of
        // building another.
        var reabre = b.AddComponent(new BotaoReabreAd { cronometro = cronometro, rewarded = oferta });
        b.GetComponent<UICollider>()!.onClick += reabre.Reabrir;
        b.DOScale(EscalaPlana.De(1.08f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Starts hidden, and the endless pulse is already attached, so showing the button takes no
        // more than activating its node.
        b.SetActive(false);
        return b;
    }
}
