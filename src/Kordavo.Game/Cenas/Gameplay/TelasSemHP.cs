/*
 * Builds the out-of-HP screen, hidden, and wires its two ways out: watching an advert or giving
 * up. Monta fills a TelaSemHP through the shared TelasPecas builders and attaches it to the root
 * last. It needs the defeat screen's node, so TelasResultado.Monta builds that screen first. The
 * countdown, HP bar and pulses are prepared as disabled tweens, and other code must start them.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Ads;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The out-of-HP screen's layout: the emblem (or the event's icons) under an "OUT OF HP!" ribbon, the heart with
/// the HP draining, the two bands, the countdown ring, the watch-a-video button and the give-up button.
/// </summary>
public static class TelasSemHP
{
    public static TelaSemHP Monta(Node camada, Gameplay jogo, Node telaPerdeu)
    {
        var no = TelasPecas.Tela(camada, "telaSemHP");
        var tela = new TelaSemHP { gameplay = jogo, fases = ControlaFases.Instance, telaPerdeu = telaPerdeu };
        tela.tweenFundo = TelasPecas.Fundo(no, EstiloGameplay.Ruim);

        (tela.iconeEstagio, tela.logoEstagio, var brilho) = TelasPecas.Emblema(no, 640, Localization.Get("semHp"), EstiloGameplay.Ruim);
        tela.tweenEstagio = brilho;
        tela.fumacaEstagio = TelasPecas.Fumaca(tela.iconeEstagio, "fumacaEstagio", 0, 0, EstiloGameplay.Ruim, 24);
        // Shares the emblem's height of 640, so the two occupy the same spot and are meant as
        // alternatives; this group is hidden below and the emblem is the default.
        tela.iconesEvento = No(no, "iconesEvento", 0, 640);
        var cores = new[] { EstiloGameplay.Ouro, Color.Hex("B45CFF"), Color.Hex("3FA9FF") };
        var icones = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            // The three trophies share one position and depth, told apart by colour; shown
            // together without being moved, they would cover each other.
            icones[i] = No(tela.iconesEvento, "iconeEvento" + (i + 1), 0, 0);
            Imagem(icones[i], SpritesHud.Trofeu, 240, 240, cores[i], depth: 3);
        }
        (tela.iconeEvento1, tela.iconeEvento2, tela.iconeEvento3) = (icones[0], icones[1], icones[2]);
        tela.iconesEvento.SetActive(false);

        tela.hpIcone = No(no, "hpIcone", 0, 290);
        Imagem(No(tela.hpIcone, "Coracao", -150, 0), SpritesHud.Coracao, 150, 150, EstiloGameplay.Ruim, depth: 12);
        tela.textoHP = Texto(tela.hpIcone, "textoHP", -50, 18, "", 84, 340, 100, Color.white, TextAlignment.Left, profundidade: 12);
        var barra = Barra(tela.hpIcone, "barraHP", -50, -52, 300, 24, EstiloGameplay.Ruim, profundidade: 12);
        // Matches the tween's From of 300, so the bar is full during the 0.2 delay and does not
        // jump when the draining begins.
        barra.Width = 300;
        tela.tweenFillHP = barra.Node.AddComponent(new TweenWidth { From = 300, To = 0, Duration = 0.6f, Delay = 0.2f, Enabled = false });

        var (divisa, batalha, pulso) = TelasPecas.Palco(no, EstiloGameplay.Ruim);
        (tela.divisa, tela.iconeBatalha, tela.tweenIcone) = (divisa, batalha, pulso);
        tela.usuario = TelasPecas.Banda(no, "usuario", jogo.corUsuario, true, out tela.fotoUsuario, out tela.bandaUsuario);
        tela.cpu = TelasPecas.Banda(no, "cpu", jogo.corAdversario, false, out tela.fotoCPU, out tela.bandaCPU);
        tela.iconeBatalha.SetSiblingIndex(int.MaxValue);
        tela.fumaca = TelasPecas.Fumaca(no, "fumaca", 0, 35, EstiloGameplay.Ruim, 30);

        tela.contagem = No(no, "contagem", 0, -250);
        // The disc, ring and number hang from Corpo and pulse together, while the invitation hangs
        // from the outer node and keeps its size.
        var corpo = No(tela.contagem, "Corpo", 0, 0);
        Imagem(corpo, "Circulo", 230, 230, new Color(0.05f, 0.02f, 0.1f, 0.85f), depth: 10);
        var anel = Imagem(No(corpo, "Anel", 0, 0), "Anel", 230, 230, EstiloGameplay.Ouro, depth: 11);
        anel.Fill = SpriteFill.Radial360;
        // The ring takes one unit longer than TempoDoContinue to empty: a value of 5 would give a
        // duration of 6. Change the constant, not this line, to keep the two in step.
        tela.tweenFillContagem = anel.Node.AddComponent(new TweenFill { From = 1f, To = 0f, Duration = TelaSemHP.TempoDoContinue + 1f, Enabled = false });
        tela.textoContador = Texto(corpo, "textoContador", 0, 4, "5", 120, 200, 140, Color.white, profundidade: 12);
        tela.tweenContagem = TelasPecas.Respira(corpo, 0.97f, 1.05f);
        var convite = Texto(tela.contagem, "Convite", 0, -170, Localization.Get("continuarComVideo"), 40, 900, 60, EstiloGameplay.TextoSecundario, profundidade: 12);
        convite.MaxLines = 2;

        tela.continuar = TelasPecas.Botao(no, "continuar", 0, -540, 600, 160, Color.Hex("3CC85A"), Localization.Get("botaoAssistir"), Assistir, out var face);
        // Parented to the face, which is the button's press target, so the play sign sinks
        // together with the caption.
        var play = No(face.Node, "Play", -130, 4);
        Imagem(play, TelasSprites.Play, 60, 60, Color.white, depth: 22);
        // Moves the caption 30 to the right to make room for the play sign, keeping the height of
        // 6 that Botao gave it. The lookup relies on Botao naming that child "Texto"; renaming it
        // there would break this line.
        face.Node.Find("Texto")!.LocalPosition = new Vector3(30, 6, 0);
        tela.tweenContinuar = face.Node.AddComponent(new TweenColor { From = Color.Hex("3CC85A"), To = Color.Hex("8CF09E"), Duration = 0.5f, Style = TweenStyle.PingPong, Enabled = false });
        // The lambda calls Sair on the screen object only when clicked, so it does not matter that
        // the object is not attached to its node yet.
        tela.sair = TelasPecas.Botao(no, "sair", 0, -740, 440, 130, Color.Hex("6A4FB0"), Localization.Get("botaoDesistir"), () => tela.Sair(), out _);

        tela.beep = TelasPecas.Som(no, "beep", SonsDosResultados.Beep, 0.6f);
        tela.woosh = TelasPecas.Som(no, "woosh", EfeitosSonoros.Woosh);
        tela.batida = TelasPecas.Som(no, "batida", EfeitosSonoros.Batida);
        tela.batida2 = TelasPecas.Som(no, "batida2", SonsDosResultados.Batida2);
        tela.tema = TelasPecas.Som(no, "tema", SonsDosResultados.Tema);
        return no.AddComponent(tela);
    }

    // The continue button asks the advert manager for a rewarded advert; its reward continues the song.
    private static void Assistir()
    {
        // Without an advert manager the click does nothing and the screen stays as it is.
        if (ControlaAds.Instance is { } ads)
        {
            // Cleared before the request, so a value left by an earlier use of the manager does
            // not carry over to this advert.
            ads.bau = false;
            ads.MostraRewarded();
        }
    }
}
