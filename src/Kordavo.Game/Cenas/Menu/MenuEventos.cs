/*
 * Builds the event prompt and the button that opens it, and wires both to one ControlaTelaEventos,
 * which is returned. Criar refreshes the event state first, then has Conteudo build the normal
 * view, adds an offline message beside it and hides the prompt. The button is placed in the play
 * section with a countdown pill whose label is shared by the controller and a TempoDoEvento
 * component. Labels start blank or at "0", since this code only lays them out.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The weekly event in the play section: a round trophy button under the settings with the time the event has
/// left, and the event prompt it opens (the event's name and song, the points bar with its five tier chests,
/// chests waiting for a slot, and the play button).
/// </summary>
public static class MenuEventos
{
    /// <summary>
    /// Passed to AbrePrompt as the prompt's height. The content runs from about 518 down to -550,
    /// so taller content needs this raised too.
    /// </summary>
    public const int Altura = 1300;
    /// <summary>
    /// Base depth for the prompt's widgets; the tier ticks stack highest, at Depth + 5.
    /// </summary>
    private const int Depth = 6;

    /// <summary>
    /// The prompt must already have its colecaoPrompts, since the event node is created inside it.
    /// telaBaus may be null and is only passed on to the controller.
    /// </summary>
    public static ControlaTelaEventos Criar(Prompt prompt, Node secaoJogar, ITelaBaus? telaBaus)
    {
        SpritesHud.Registra();
        // The week's event starts, and owed tier chests take the free slots, before the slots draw themselves.
        ControlaEventos.Atualiza();
        var n = No(prompt.colecaoPrompts!, "Evento");
        var c = n.AddComponent(new ControlaTelaEventos { telaBaus = telaBaus });
        Conteudo(n, c);
        // A sibling of Conteudo, not a child, so either view can be shown without the other. Both
        // are left active here under the hidden prompt.
        c.semConexao = No(n, "semConexao");
        Imagem(No(c.semConexao, "Icone", 0, 160), SpritesHud.Relogio, 200, 200, Paleta.Secundario, depth: Depth);
        TextoTraduzido(No(c.semConexao, "Texto", 0, -60), "eventoSemConexao", 42, Color.white, 820, 170, depth: Depth, linhas: 3);
        n.SetActive(false);

        var botao = MenuConfig.BotaoRedondo(secaoJogar, "BotaoEvento", -290, 655, SpritesHud.Trofeu, EventoCena.CorEvento);
        botao.AddComponent(new AbrePrompt { prompt = prompt, qualPrompt = n, titulo = "evento", altura = Altura });
        // The round button reaches 65 units below its centre and the pill starts at -68, leaving a
        // gap of 3.
        var tempo = No(botao, "Tempo", 0, -92);
        Imagem(tempo, PecasDoMenu.Pilula, 170, 48, Color.Hex("120A24").WithAlpha(0.85f), fatiado: true, depth: 5).Border = SpriteBorder.All(22);
        c.tempoDoBotao = Texto(tempo, "", 28, Paleta.Ouro, 160, 40, depth: 6);
        // The button's timer runs from the menu's start, before the prompt is first opened.
        botao.AddComponent(new TempoDoEvento { texto = c.tempoDoBotao, pilula = tempo });
        // The timer component is on the button rather than on this pill, so hiding the pill leaves
        // the timer's own node active.
        tempo.SetActive(false);
        return c;
    }

    private static void Conteudo(Node pai, ControlaTelaEventos c)
    {
        var t = c.conteudo = No(pai, "Conteudo");
        c.nomeEvento = Texto(No(t, "nomeEvento", 0, 470), "", 72, Paleta.Pop, 860, 96, depth: Depth);
        c.tempoTexto = Texto(No(t, "tempo", 0, 385), "", 38, Paleta.Secundario, 800, 56, depth: Depth, contorno: false);

        var musica = No(t, "Musica", 0, 240);
        Imagem(musica, "Painel", 880, 150, Paleta.PainelEscuro, fatiado: true, depth: Depth).Border = SpriteBorder.All(40);
        Texto(No(musica, "Cabecalho", 60, 36), Localization.Get("musicaDoEvento"), 30, Paleta.Secundario, 640, 44, depth: Depth + 1, contorno: false, alinhamento: TextAlignment.Left);
        c.iconeTipo = Imagem(No(musica, "iconeTipo", -360, 0), "MUSICAS-BOLA", 84, 84, Paleta.Pop, depth: Depth + 1);
        c.nomeMusica = Texto(No(musica, "nomeMusica", 60, -22), "", 46, Color.white, 640, 64, depth: Depth + 1, alinhamento: TextAlignment.Left);

        Texto(No(t, "TituloPontos", -200, 95), Localization.Get("hudPontosEvento"), 36, Paleta.Secundario, 440, 52, depth: Depth, contorno: false, alinhamento: TextAlignment.Left);
        c.pontosTexto = Texto(No(t, "pontos", 240, 95), "0", 60, Paleta.Ouro, 360, 76, depth: Depth, alinhamento: TextAlignment.Right);

        var trilho = No(t, "Trilho", 0, -20);
        c.barra = Barra(trilho, "barra", -ControlaTelaEventos.LarguraBarra / 2, 0, ControlaTelaEventos.LarguraBarra, 34, Paleta.Ouro, profundidade: Depth + 1);
        for (var i = 0; i < EventoDaSemana.Niveis; i++)
        {
            // Markers are all created at x 0, one on top of the other, because tier values are not
            // known here; spacing them along the bar is left to later code. The node name counts
            // from 1, so "nivel1" is entry 0 in marcadores, niveisTexto and feitos.
            var marca = No(trilho, "nivel" + (i + 1), 0, 0);
            c.marcadores.Add(Imagem(No(marca, "Bau", 0, 6), SpritesHud.Bau, 92, 92, ModeloBau.Cor(1), depth: Depth + 3));
            c.niveisTexto.Add(Texto(No(marca, "Valor", 0, -76), "0", 28, Color.white, 170, 40, depth: Depth + 3));
            var feito = No(marca, "feito", 30, 34);
            Imagem(feito, "Circulo", 40, 40, Paleta.Bom, depth: Depth + 4);
            Texto(feito, "✓", 30, Color.white, 36, 36, depth: Depth + 5);
            c.feitos.Add(feito);
        }

        TextoTraduzido(No(t, "ComoFunciona", 0, -165), "eventoComoFunciona", 34, Paleta.Secundario, 860, 100, depth: Depth, contorno: false, linhas: 2);
        // Groups the owed-chests text with its collect button, so one SetActive covers both.
        c.devidos = No(t, "devidos", 0, -255);
        c.devidosTexto = Texto(No(c.devidos, "Texto", 0, 0), "", 34, Color.white, 860, 52, depth: Depth);
        // The offset is relative to devidos: -255 - 80 puts the centre at -335 and the lower edge
        // at -385, only 5 units above the play button's top at -390.
        c.botaoColetar = Botao(c.devidos, "Coletar", 0, -80, 400, 100, Color.Hex("4CC93A"), "botaoColetar", 42, c.Coleta, Depth);

        c.botaoJogar = Botao(t, "JogarEvento", 0, -470, 560, 160, Paleta.Destaque, "botaoJogar", 64, c.Joga, Depth);
    }
}
