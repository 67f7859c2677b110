/*
 * Lays out the garage result card and returns its TelaGaragem component, attached after its fields
 * are filled. Monta takes the common pieces from TelasPecas, then adapts them: the emblem and the
 * battle icon become trophies and the strip moves to YFaixa. Selo builds the two badges and
 * Estatisticas the numbers panel, and both hand back inactive nodes, so they stay unseen until
 * something activates them.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The garage result card's layout: the trophy emblem under a "Jam over!" ribbon, the record and perfect badges,
/// the player's band on the strip beside a trophy, the statistics panel and the back button.
/// </summary>
public static class TelasGaragem
{
    /// <summary>
    /// Height shared by the strip, its trophy and the smoke; it is also handed to the component as
    /// yFaixa, so change it here and not in one of those places.
    /// </summary>
    public const float YFaixa = 130f;

    public static TelaGaragem Monta(Node camada, Gameplay jogo)
    {
        var no = TelasPecas.Tela(camada, "telaGaragem");
        var cor = GaragemCena.CorGaragem;
        // ControlaFases.Instance is read once, while the card is built, so it must be set before
        // Monta runs.
        var tela = new TelaGaragem { gameplay = jogo, fases = ControlaFases.Instance, yFaixa = YFaixa };
        tela.tweenFundo = TelasPecas.Fundo(no, cor);
        (tela.iconeEstagio, tela.logoEstagio, var brilho) = TelasPecas.Emblema(no, 640, Localization.Get("fimGaragem"), cor);
        tela.logoEstagio.SpriteName = SpritesHud.Trofeu;
        tela.logoEstagio.Color = EstiloGameplay.Ouro;
        tela.tweenEstagio = brilho;
        tela.fumacaEstagio = TelasPecas.Fumaca(tela.iconeEstagio, "fumacaEstagio", 0, 0, EstiloGameplay.Ouro, 24);

        (tela.recorde, tela.recordeTexto, tela.tweenRecorde) = Selo(no, "recorde", 400, Localization.Get("novoRecorde"), Color.Hex("FF4FA3"), true);
        (tela.perfeito, _, tela.tweenPerfeito) = Selo(no, "perfeito", 300, Localization.Get("perfeito"), EstiloGameplay.Ouro, false);

        var (divisa, batalha, pulso) = TelasPecas.Palco(no, cor);
        divisa.LocalPosition = new Vector3(0, YFaixa, 0);
        // No opponent here: the battle icon is the trophy, on the strip's free side.
        batalha.LocalPosition = new Vector3(330, YFaixa, 0);
        // Needs a Sprite on the very node Palco returns as the battle icon; without one this line
        // throws.
        batalha.GetComponent<Sprite>()!.SpriteName = SpritesHud.Trofeu;
        (tela.divisa, tela.iconeBatalha, tela.tweenIcone) = (divisa, batalha, pulso);
        tela.usuario = TelasPecas.Banda(no, "usuario", jogo.corUsuario, true, out tela.fotoUsuario, out tela.bandaUsuario);
        // The opponent's band is built even though this card has no opponent, which gives the
        // component's cpu, fotoCPU and bandaCPU their values.
        tela.cpu = TelasPecas.Banda(no, "cpu", jogo.corAdversario, false, out tela.fotoCPU, out tela.bandaCPU);
        tela.fumaca = TelasPecas.Fumaca(no, "fumaca", 0, YFaixa, EstiloGameplay.Ouro, 30);

        tela.info = Estatisticas(no, jogo);
        var (voltar, _, corVoltar, luz) = TelasPecas.Voltar(no, -680, cor, jogo);
        (tela.voltar, tela.tweenVoltarCor, tela.tweenVoltar) = (voltar, corVoltar, luz);

        tela.escala = TelasPecas.Som(no, "escala", SonsDosResultados.Escala);
        tela.woosh = TelasPecas.Som(no, "woosh", Metagame.EfeitosSonoros.Woosh);
        tela.batida = TelasPecas.Som(no, "batida", Metagame.EfeitosSonoros.Batida);
        return no.AddComponent(tela);
    }

    // A ribbon badge with a caption (and a value on the right when asked), resting with a slow pulse.
    private static (Node No, Label Valor, UITweener Pulso) Selo(Node tela, string nome, float y, string titulo, Color cor, bool comValor)
    {
        var no = No(tela, nome, 0, y);
        // Two nested nodes keep movements apart: the pulse runs on Corpo, leaving the outer node
        // free to be placed, shown or animated on its own.
        var corpo = No(no, "Corpo", 0, 0);
        var faixa = Imagem(corpo, SpritesHud.Faixa, 560, 84, cor, fatiado: true, depth: 10);
        faixa.Gradient = true;
        // With a value, the caption shifts 70 to the left and narrows from 480 to 360 to make room
        // for the number at x 170.
        Texto(corpo, "Titulo", comValor ? -70 : 0, 4, titulo, 44, comValor ? 360 : 480, 60, Color.white, profundidade: 11);
        var valor = Texto(corpo, "Valor", 170, 4, "", 44, 170, 60, EstiloGameplay.Ouro, profundidade: 11);
        // The value label exists in both kinds of badge and is only switched off when not asked
        // for, so callers always get a label back and may ignore it, as the perfect badge does.
        valor.Node.SetActive(comValor);
        no.SetActive(false);
        return (no, valor, TelasPecas.Respira(corpo));
    }

    /// <summary>The statistics panel: seven numbers of the match in two columns, its node resting at x 135.</summary>
    public static Node Estatisticas(Node tela, Gameplay jogo)
    {
        // The panel starts at ForaDaTela and its body is shifted by -XInfo, so the content is
        // centred once the node reaches XInfo.
        var info = No(tela, "info", TelaDeResultado.ForaDaTela, -250);
        var corpo = No(info, "Corpo", -TelaGaragem.XInfo, 0);
        Painel(corpo, "Painel", 0, 0, 940, 420, 0.96f).Depth = 2;
        Texto(corpo, "Titulo", 0, 170, Localization.Get("estatisticas"), 40, 600, 56, EstiloGameplay.TextoSecundario, profundidade: 5);
        // The order matters twice: it sets the place on the panel and the index by which valores
        // is matched to the fields below. Reordering or inserting a key means updating those
        // indexes too.
        var chaves = new[] { "estatPontos", "estatRecorde", "estatNotas", "estatAcertos", "estatMelhorCombo", "estatErros", "estatHpPerdido" };
        var valores = new Label[chaves.Length];
        for (var i = 0; i < chaves.Length; i++)
        {
            var x = i % 2 == 0 ? -230f : 230f;
            // Integer division puts two entries on each row: i = 2 and 3 both give y 14. The
            // seventh, i = 6, stands alone in the left column at y -138.
            var y = 90f - 76f * (i / 2);
            var linha = No(corpo, chaves[i], x, y);
            Texto(linha, "Nome", -200, 0, Localization.Get(chaves[i]), 32, 260, 48, EstiloGameplay.TextoSecundario, TextAlignment.Left, profundidade: 5);
            valores[i] = Texto(linha, "Valor", 200, 0, "0", 40, 160, 52, i == 0 ? EstiloGameplay.Ouro : Color.white, TextAlignment.Right, profundidade: 5);
        }
        // The component sits on the panel's own node, so it is switched on and off together with
        // the panel.
        info.AddComponent(new ControlaTelaEstatisticas
        {
            gameplay = jogo,
            infoPontosTotais = valores[0],
            infoRecordeAtual = valores[1],
            infoNotasTotais = valores[2],
            infoAcertosTotais = valores[3],
            infoMelhorCombo = valores[4],
            infoErrosTotais = valores[5],
            infoHpPerdido = valores[6],
        });
        info.SetActive(false);
        return info;
    }
}
