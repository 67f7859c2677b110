/*
 * Lays out the event result card and returns the TelaEvento component that holds its parts. Monta
 * works from top to bottom, creating nodes under one screen node and keeping in the component
 * those that change later, with "0" or empty text as starting values. The component joins the node
 * in the last step, once its fields are filled.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The event result card's layout: the trophy under an "Event" ribbon with the event's name, the battle's score,
/// the event bar with its five tier chests, the chests this battle reached and the back button.
/// </summary>
public static class TelasEvento
{
    public static TelaEvento Monta(Node camada, Gameplay jogo)
    {
        var no = TelasPecas.Tela(camada, "telaEvento");
        var cor = EventoCena.CorEvento;
        var tela = new TelaEvento { gameplay = jogo };
        tela.tweenFundo = TelasPecas.Fundo(no, cor);
        (tela.iconeEstagio, tela.logoEvento, var brilho) = TelasPecas.Emblema(no, 640, Localization.Get("evento"), cor);
        tela.logoEvento.SpriteName = SpritesHud.Trofeu;
        tela.tweenEstagio = brilho;
        // A child of the emblem node, so the event's name moves and hides with the trophy.
        tela.nomeEvento = Texto(No(tela.iconeEstagio, "nomeEvento", 0, -205), "", 44, EstiloGameplay.Ouro, 900, 60, depth: 5);

        tela.pontos = No(no, "pontos", 0, 290);
        Texto(tela.pontos, "Titulo", 0, 50, Localization.Get("hudPontos"), 34, 400, 48, EstiloGameplay.TextoSecundario, profundidade: 5);
        tela.pontosTexto = Texto(tela.pontos, "Valor", 0, -20, "0", 88, 600, 104, Color.white, profundidade: 6);

        tela.progresso = No(no, "progresso", 0, 20);
        Painel(tela.progresso, "Painel", 0, 0, 980, 330, 0.96f).Depth = 2;
        Texto(tela.progresso, "Titulo", -440, 110, Localization.Get("hudPontosEvento"), 34, 500, 48, EstiloGameplay.TextoSecundario, TextAlignment.Left, profundidade: 5);
        tela.totalTexto = Texto(tela.progresso, "Total", 440, 110, "0", 56, 400, 70, EstiloGameplay.Ouro, TextAlignment.Right, profundidade: 5);
        // The two bars share position and size and differ in opacity, the faint one being
        // barraAntes. Keep their geometry equal, or they stop lining up.
        tela.barraAntes = Barra(tela.progresso, "barraAntes", -TelaEvento.LarguraBarra / 2, 10, TelaEvento.LarguraBarra, 30, EstiloGameplay.Ouro.WithAlpha(0.45f));
        tela.barraDepois = Barra(tela.progresso, "barraDepois", -TelaEvento.LarguraBarra / 2, 10, TelaEvento.LarguraBarra, 30, EstiloGameplay.Ouro, profundidade: 4);
        // One marker per tier, all made at x 0; their places along the bar are not set here. Each
        // pass adds to both lists, so an index means the same tier in marcadores and niveisTexto.
        for (var i = 0; i < Metagame.EventoDaSemana.Niveis; i++)
        {
            var marca = No(tela.progresso, "nivel" + (i + 1), 0, 10);
            tela.marcadores.Add(Imagem(marca, SpritesHud.Bau, 84, 84, ModeloBau.Cor(1), depth: 7));
            tela.niveisTexto.Add(Texto(marca, "Valor", 0, -76, "0", 28, 160, 40, Color.white, profundidade: 7));
        }

        tela.baus = No(no, "baus", 0, -330);
        Texto(tela.baus, "Titulo", 0, 100, Localization.Get("bausDoEvento"), 38, 800, 54, EstiloGameplay.TextoSecundario, profundidade: 5);
        for (var i = 0; i < Metagame.EventoDaSemana.Niveis; i++)
        {
            // With five tiers the chests run from -280 to 280, centred on the card. The start and
            // step are fixed numbers, so another tier count would leave the row off centre.
            var bau = No(tela.baus, "bau" + (i + 1), -280 + 140 * i, 0);
            Imagem(bau, SpritesHud.Bau, 120, 120, ModeloBau.Cor(1), depth: 6);
            tela.bausGanhos.Add(bau);
        }
        // Shares the centre of the chest row and starts empty, so it shows nothing until it is
        // given a text.
        tela.semBauTexto = Texto(tela.baus, "semBau", 0, 0, "", 40, 900, 60, Color.white, profundidade: 6);

        // The discarded second value has no field on this card; the others are matched by position
        // in the tuple.
        var (voltar, _, corVoltar, luz) = TelasPecas.Voltar(no, -680, cor, jogo);
        (tela.voltar, tela.tweenVoltarCor, tela.tweenVoltar) = (voltar, corVoltar, luz);
        tela.woosh = TelasPecas.Som(no, "woosh", Metagame.EfeitosSonoros.Woosh);
        tela.batida = TelasPecas.Som(no, "batida", Metagame.EfeitosSonoros.Batida);
        tela.escala = TelasPecas.Som(no, "escala", SonsDosResultados.Escala);
        return no.AddComponent(tela);
    }
}
