/*
 * Builds the defeat screen, hidden, for TelasResultado.Monta, which registers the sprites drawn
 * here before it calls this. Monta creates a TelaPerdeu, fills it with the nodes, labels, tweens
 * and sounds it makes through TelasPecas, and attaches it to the root last. The speech, bands and
 * side panels start off screen and the tweens start disabled, so nothing slides or pulses until
 * other code starts it.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The defeat screen's layout: the winner's taunt at the top, the emblem under a "DEFEAT" ribbon, the fans lost,
/// the record badge, the two bands, the XP and score panels and the back button.
/// </summary>
public static class TelasPerdeu
{
    public static TelaPerdeu Monta(Node camada, Gameplay jogo)
    {
        var no = TelasPecas.Tela(camada, "telaPerdeu");
        var tela = new TelaPerdeu { gameplay = jogo, fases = ControlaFases.Instance };
        tela.tweenFundo = TelasPecas.Fundo(no, EstiloGameplay.Ruim);

        // The out arguments write straight into the screen object, so these members must stay
        // fields: C# does not accept a property there.
        tela.mensagemComputador = TelasPecas.Fala(no, "mensagemComputador", 830, out tela.fotoComputador, out tela.nomeComputador, out tela.mensagemTexto);
        (tela.iconeEstagio, tela.logoEstagio, var brilho) = TelasPecas.Emblema(no, 575, Localization.Get("derrota"), EstiloGameplay.Ruim);
        tela.tweenEstagio = brilho;
        tela.fumacaEstagio = TelasPecas.Fumaca(tela.iconeEstagio, "fumacaEstagio", 0, 0, Color.Hex("7C6AA8"), 24);

        tela.fans = No(no, "fans", 0, 270);
        var fansCorpo = No(tela.fans, "Corpo", 0, 0);
        Imagem(No(fansCorpo, "Estrela", -120, 0), "Fans", 96, 96, Color.white, depth: 12);
        tela.fansTexto = Texto(fansCorpo, "fansTexto", -60, 0, "-0", 80, 320, 96, Color.white, TextAlignment.Left, profundidade: 12);
        // Only the inner Corpo pulses, which leaves the scale of the outer fans node free for
        // another animation.
        tela.tweenFans = TelasPecas.Respira(fansCorpo);
        tela.recorde = No(no, "recorde", 0, 160);
        var recordeCorpo = No(tela.recorde, "Corpo", 0, 0);
        var faixa = Imagem(recordeCorpo, SpritesHud.Faixa, 560, 84, Color.Hex("FF4FA3"), fatiado: true, depth: 10);
        faixa.Gradient = true;
        // The title sits 70 left of centre to leave the right end of the ribbon to the score.
        Texto(recordeCorpo, "Titulo", -70, 4, Localization.Get("novoRecorde"), 44, 360, 60, Color.white, profundidade: 11);
        tela.recordeTexto = Texto(recordeCorpo, "Valor", 170, 4, "", 44, 170, 60, EstiloGameplay.Ouro, profundidade: 11);
        tela.tweenRecorde = TelasPecas.Respira(recordeCorpo);

        var (divisa, batalha, pulso) = TelasPecas.Palco(no, EstiloGameplay.Ruim);
        (tela.divisa, tela.iconeBatalha, tela.tweenIcone) = (divisa, batalha, pulso);
        tela.usuario = TelasPecas.Banda(no, "usuario", jogo.corUsuario, true, out tela.fotoUsuario, out tela.bandaUsuario);
        tela.cpu = TelasPecas.Banda(no, "cpu", jogo.corAdversario, false, out tela.fotoCPU, out tela.bandaCPU);
        // Palco made the icon before the bands existed, so it is moved behind them in the sibling
        // order here.
        tela.iconeBatalha.SetSiblingIndex(int.MaxValue);
        tela.fumaca = TelasPecas.Fumaca(no, "fumaca", 0, 35, Color.Hex("7C6AA8"), 30);

        (tela.xp, _) = TelasPecas.Xp(no);
        // Starts off the right edge at 1200, mirroring the XP node at -1200; moving this node
        // carries the whole panel.
        tela.info = No(no, "info", 1200, -175);
        var infoCorpo = No(tela.info, "Corpo", -155, 0);
        Painel(infoCorpo, "Painel", 0, 0, TelasPecas.LarguraBanda, 170, 0.96f).Depth = 2;
        Texto(infoCorpo, "Titulo", 0, 50, Localization.Get("hudPontos"), 32, 400, 44, EstiloGameplay.TextoSecundario, profundidade: 5);
        tela.pontosTexto = Texto(infoCorpo, "pontos", 0, -18, "0", 72, 420, 88, Color.white, profundidade: 6);

        var (voltar, col, cor, luz) = TelasPecas.Voltar(no, -600, Color.Hex("FF4FA3"), jogo);
        (tela.voltar, tela.tweenVoltarCor, tela.tweenVoltar) = (voltar, cor, luz);
        // The match keeps this collider, so it can reach the back button without going through the
        // screen.
        jogo.colVoltaPerdeu = col;

        // The same clip serves escala at the default volume of 0.8 and somFans at 0.5.
        tela.escala = TelasPecas.Som(no, "escala", Metagame.EfeitosSonoros.Perde);
        tela.woosh = TelasPecas.Som(no, "woosh", Metagame.EfeitosSonoros.Woosh);
        tela.batida = TelasPecas.Som(no, "batida", Metagame.EfeitosSonoros.Batida);
        tela.somFans = TelasPecas.Som(no, "somFans", Metagame.EfeitosSonoros.Perde, 0.5f);
        return no.AddComponent(tela);
    }
}
