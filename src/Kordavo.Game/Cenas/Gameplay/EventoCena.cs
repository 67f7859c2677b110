/*
 * Builds the event screen's node tree hidden and stores in the given AberturaGP the root and the
 * widgets whose content changes: event name, song name, type icon and points. The two names start
 * empty and the points at 0, so they have to be filled through those fields for the screen to say
 * anything. The two buttons call back into the same AberturaGP.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The event battle's choice screen in the opening: the event's ribbon and name, its song, the points so far, play and back.</summary>
public static class EventoCena
{
    public static readonly Color CorEvento = Color.Hex("B45CFF");

    public static void Monta(Node tela, AberturaGP a)
    {
        var gui = a.escolheEventoGUI = No(tela, "escolheEventoGUI");
        // Heights come from GaragemCena, so moving its title or its difficulty panel moves this
        // screen too; the event's name lands at 790 - 112 = 678.
        var t = No(gui, "Titulo", 0, GaragemCena.YTitulo);
        Imagem(t, PecasDoMenu.Faixa, 720, 130, CorEvento, fatiado: true, depth: 3, gradiente: true);
        TextoTraduzido(No(t, "Texto", 0, 8), "evento", 72, Color.white, 560, 100, depth: 4);
        a.nomeEvento = Texto(No(gui, "nomeEvento", 0, GaragemCena.YTitulo - 112), "", 44, Paleta.Ouro, 900, 64, depth: 4);

        var d = No(gui, "Painel", 0, GaragemCena.YDificuldade);
        Imagem(d, "Painel", 960, 620, Paleta.Painel.WithAlpha(0.96f), fatiado: true, depth: 1, gradiente: true).Border = SpriteBorder.All(44);
        TextoTraduzido(No(d, "Cabecalho", 0, 240), "musicaDoEvento", 34, Paleta.Secundario, 800, 48, depth: 3);
        a.iconeTipoEvento = Imagem(No(d, "iconeTipo", -400, 160), "MUSICAS-BOLA", 70, 70, Paleta.Pop, depth: 3);
        a.nomeMusicaEvento = Texto(No(d, "nomeMusica", 20, 160), "", 52, Color.white, 720, 76, depth: 3, alinhamento: TextAlignment.Left);
        var pontos = No(d, "Pontos", 0, 30);
        Imagem(pontos, "Painel", 640, 110, Paleta.PainelEscuro, fatiado: true, depth: 2).Border = SpriteBorder.All(30);
        Texto(No(pontos, "Titulo", -130, 0), Localization.Get("hudPontosEvento"), 34, Paleta.Secundario, 340, 50, depth: 3, alinhamento: TextAlignment.Left);
        a.pontosEvento = Texto(No(pontos, "Valor", 170, 0), "0", 48, Paleta.Ouro, 250, 64, depth: 3, alinhamento: TextAlignment.Right);
        // Inside the 960 wide panel the buttons span -440 to -60 and -30 to 430, which leaves 30
        // between them.
        Botao(d, "SairEvento", -250, -190, 380, 130, LinhaMusicaCena.CorDestaque, "botaoVoltar", 44, a.Sair, depth: 4);
        Botao(d, "JogarEvento", 200, -190, 460, 150, Paleta.Destaque, "botaoJogar", 60, a.JogarEvento, depth: 4);
        gui.SetActive(false);
    }
}
