/*
 * Builds the victory screen, hidden, for TelasResultado.Monta. Monta fills a TelaVenceu through
 * the shared TelasPecas builders, with Selo making the two ribbon badges and MontaBau the chest
 * panel, and attaches it to the root last. Several pulses are tied to the first child of a node,
 * so the order in which children are created matters. Texts such as the reward, the record and the
 * chest type hold placeholders until other code fills them.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The victory screen's layout: the beaten opponent's speech at the top, the emblem under a "VICTORY!" ribbon,
/// perfect, fans and record badges, the two bands, the XP and money panels, the chest won (a 3D model with its
/// type, stage and the guitar's bonus, or the no-free-slot notice) and the back button.
/// </summary>
public static class TelasVenceu
{
    public static TelaVenceu Monta(Node camada, Gameplay jogo)
    {
        var no = TelasPecas.Tela(camada, "telaVenceu");
        // The sprite name for index 0 is kept aside for the tutorial, since Emblema starts the
        // logo with index 1.
        var tela = new TelaVenceu { gameplay = jogo, fases = ControlaFases.Instance, logoTutorial = DadosEmblema.NomeDoSprite(0) };
        tela.tweenFundo = TelasPecas.Fundo(no, EstiloGameplay.Bom);

        tela.mensagem = TelasPecas.Fala(no, "mensagem", 830, out tela.fotoComputador, out tela.nomeComputador, out tela.mensagemTexto);
        (tela.iconeEstagio, tela.logoEstagio, var brilho) = TelasPecas.Emblema(no, 545, Localization.Get("vitoria"), EstiloGameplay.Bom);
        tela.tweenEstagio = brilho;
        tela.fumacaEstagio = TelasPecas.Fumaca(tela.iconeEstagio, "fumacaEstagio", 0, 0, EstiloGameplay.Ouro, 24);

        tela.perfeito = Selo(no, "perfeito", Localization.Get("perfeito"), EstiloGameplay.Ouro, false, out _);
        // Child 0 is the Corpo that Selo creates; pulsing it leaves the scale of the badge's own
        // node free.
        tela.tweenPerfeito = TelasPecas.Respira(tela.perfeito.GetChild(0));
        tela.fans = No(no, "fans", 0, 220);
        var fansCorpo = No(tela.fans, "Corpo", 0, 0);
        Imagem(No(fansCorpo, "Estrela", -120, 0), "Fans", 96, 96, Color.white, depth: 12);
        tela.fansTexto = Texto(fansCorpo, "fansTexto", -60, 0, "+0", 80, 320, 96, EstiloGameplay.Fans, TextAlignment.Left, profundidade: 12);
        tela.tweenFans = TelasPecas.Respira(fansCorpo);
        tela.recorde = Selo(no, "recorde", Localization.Get("novoRecorde"), Color.Hex("FF4FA3"), true, out tela.recordeTexto);
        tela.tweenRecorde = TelasPecas.Respira(tela.recorde.GetChild(0));

        var (divisa, batalha, pulso) = TelasPecas.Palco(no, EstiloGameplay.Bom);
        (tela.divisa, tela.iconeBatalha, tela.tweenIcone) = (divisa, batalha, pulso);
        tela.usuario = TelasPecas.Banda(no, "usuario", jogo.corUsuario, true, out tela.fotoUsuario, out tela.bandaUsuario);
        tela.cpu = TelasPecas.Banda(no, "cpu", jogo.corAdversario, false, out tela.fotoCPU, out tela.bandaCPU);
        // Palco made the icon before the bands, so it is moved after them in the sibling order
        // here.
        tela.iconeBatalha.SetSiblingIndex(int.MaxValue);
        tela.fumaca = TelasPecas.Fumaca(no, "fumaca", 0, 35, Color.white, 30);

        (tela.xp, _) = TelasPecas.Xp(no);
        tela.info = No(no, "info", 1200, -175);
        var infoCorpo = No(tela.info, "Corpo", -155, 0);
        Painel(infoCorpo, "Painel", 0, 0, TelasPecas.LarguraBanda, 170, 0.96f).Depth = 2;
        Texto(infoCorpo, "Titulo", 0, 50, Localization.Get("dinheiro"), 32, 400, 44, EstiloGameplay.TextoSecundario, profundidade: 5);
        tela.premio = No(infoCorpo, "premio", 0, -18);
        Imagem(No(tela.premio, "Nota", -110, 0), "Dinheiro", 110, 82, Color.white, depth: 6);
        tela.recompensa = Texto(tela.premio, "recompensa", -40, 0, "0", 72, 260, 88, Color.Hex("5BE36B"), TextAlignment.Left, profundidade: 6);
        // Child 0 is the banknote because it is created before the label, so the note pulses and
        // the amount stays still. Swapping those two lines would make the number pulse instead.
        tela.tweenPremio = TelasPecas.Respira(tela.premio.GetChild(0), 0.9f, 1.1f);

        MontaBau(no, tela);

        // The button sits at -800, lower than the defeat screen's -600, to clear the chest panel:
        // that one is 380 high around -490 and ends at -680, while this button, 150 high, starts
        // at -725.
        var (voltar, col, cor, luz) = TelasPecas.Voltar(no, -800, Color.Hex("3CC85A"), jogo);
        (tela.voltar, tela.tweenVoltarCor, tela.tweenVoltar) = (voltar, cor, luz);
        // Handed to the match in its own field, apart from the defeat screen's collider.
        jogo.colVoltaGanhou = col;

        tela.woosh = TelasPecas.Som(no, "woosh", Metagame.EfeitosSonoros.Woosh);
        tela.batida = TelasPecas.Som(no, "batida", Metagame.EfeitosSonoros.Batida);
        tela.escala = TelasPecas.Som(no, "escala", SonsDosResultados.Escala);
        tela.somFans = TelasPecas.Som(no, "somFans", SonsDosResultados.SomFans, 0.6f);
        return no.AddComponent(tela);
    }

    /// <summary>The chest panel: the model turning slowly on a glow, its type, stage and the guitar's bonus; or the no-free-slot notice.</summary>
    private static void MontaBau(Node no, TelaVenceu tela)
    {
        tela.bau = No(no, "bau", 0, -490);
        var painel = Painel(tela.bau, "Painel", 0, 0, 1000, 380, 0.96f);
        painel.Depth = 2;
        // The glow hangs from the panel and not from bauDisponivel, so it remains when the
        // no-free-slot notice replaces the chest.
        tela.tweenBau = TelasPecas.Respira(Imagem(No(tela.bau, "Brilho", -250, 10), "Brilho", 420, 420, EstiloGameplay.Ouro.WithAlpha(0.45f), depth: 3).Node, 0.9f, 1.1f);

        tela.bauDisponivel = No(tela.bau, "bauDisponivel", 0, 0);
        var giro = No(tela.bauDisponivel, "Giro", -250, -30);
        // One unit of a model placed in the container becomes 250 units of the screen's layout.
        giro.LocalScale = new Vector3(250f);
        // The same angles as the tween's From, so the swing begins without a jump.
        giro.LocalEulerAngles = new Vector3(-18, -28, 0);
        // Swings the model from -28 to 28 degrees around Y and back, 2.5 each way, with the tilt
        // fixed at -18. Unlike the other tweens built here, it is not created disabled.
        giro.AddComponent(new TweenRotation { From = new Vector3(-18, -28, 0), To = new Vector3(-18, 28, 0), Duration = 2.5f, Ease = Ease.InOutSine, Style = TweenStyle.PingPong });
        tela.container = giro.AddChild("container");
        tela.tipoBau = Texto(tela.bauDisponivel, "tipoBau", 200, 90, "", 60, 540, 80, Color.white, profundidade: 6);
        tela.tour = Texto(tela.bauDisponivel, "tour", 200, 10, "", 40, 540, 56, EstiloGameplay.TextoSecundario, profundidade: 6);
        tela.multiplicadorFans = Texto(tela.bauDisponivel, "multiplicadorFans", 200, -90, "", 36, 540, 52, EstiloGameplay.Fans, profundidade: 6);

        tela.bauIndisponivel = No(tela.bau, "bauIndisponivel", 0, 0);
        Imagem(No(tela.bauIndisponivel, "Icone", -300, 0), TelasSprites.SemBau, 200, 200, Color.white, depth: 6);
        var aviso = Texto(tela.bauIndisponivel, "Aviso", 130, 0, Localization.Get("semEspacoBau"), 52, 580, 150, Color.white, profundidade: 6);
        aviso.MaxLines = 2;
        // The chest and the notice overlap in one panel and the chest is the default, so code that
        // shows one must hide the other.
        tela.bauIndisponivel.SetActive(false);
    }

    /// <summary>A ribbon badge with a title and, for the record, the score beside it.</summary>
    private static Node Selo(Node tela, string nome, string texto, Color cor, bool comValor, out Label valor)
    {
        // Every badge is made at the origin, so whoever shows it must also give it its place.
        var no = No(tela, nome, 0, 0);
        var corpo = No(no, "Corpo", 0, 0);
        var faixa = Imagem(corpo, SpritesHud.Faixa, 560, 84, cor, fatiado: true, depth: 10);
        faixa.Gradient = true;
        // With a value the title moves 70 to the left to make room for it; without one it stays
        // centred.
        Texto(corpo, "Titulo", comValor ? -70 : 0, 4, texto, 44, 360, 60, Color.white, profundidade: 11);
        // Created even when comValor is false, because the out parameter must be assigned; its
        // empty text then shows nothing, and the caller discards it.
        valor = Texto(corpo, "Valor", 170, 4, "", 44, 170, 60, EstiloGameplay.Ouro, profundidade: 11);
        no.SetActive(false);
        return no;
    }
}
