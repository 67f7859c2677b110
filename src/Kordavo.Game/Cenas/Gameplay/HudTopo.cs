/*
 * Builds the top of the HUD as three sibling groups under one root and hands the parts out for
 * other code to drive. Monta runs Normal, Garagem and Evento in turn; each stores its group nodes
 * in the shared HudDaPartida, and the labels, bars and images that change later in Gameplay. The
 * root ends up inactive, and so do the garage and event groups, but the battle group stays active.
 * Switching on the root alone therefore shows the battle panels.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The top of the match HUD: the two bands' scores in battle, the player against the record in the garage, the event points.</summary>
public static class HudTopo
{
    public const float Y = 800f;
    /// <summary>
    /// Distance of each side panel's centre from the middle. At a width of 450 a panel covers 73 to
    /// 523 on its side, leaving a gap of 146 for the 128-wide icon, so widening a panel or moving
    /// it inwards soon hits the icon.
    /// </summary>
    private const float XPainel = 298f;
    private const float LarguraPainel = 450f;
    private const float AlturaPainel = 196f;

    public static void Monta(Node hud, Gameplay jogo, HudDaPartida grupos)
    {
        var topo = hud.AddChild("GUITopo");
        grupos.GUITopo = topo;
        Normal(topo, jogo, grupos);
        Garagem(topo, jogo, grupos);
        Evento(topo, jogo, grupos);
        topo.SetActive(false);
    }

    private static void Normal(Node topo, Gameplay jogo, HudDaPartida grupos)
    {
        var normal = grupos.GUITopoNormal = topo.AddChild("GUITopoNormal");
        var usuario = grupos.GUIUsuario = No(normal, "GUIUsuario", -XPainel, Y);
        // The colours are read from jogo while building, so corUsuario and corAdversario must be
        // set before Monta runs. The out arguments must stay fields of Gameplay, since C# does not
        // accept a property there.
        PainelDoJogador(usuario, jogo.corUsuario, out jogo.nomeUsuario, out jogo.pontosUsuario, out jogo.barraUsuario);

        var cpu = grupos.GUIComputador = No(normal, "GUIComputador", XPainel, Y);
        Painel(cpu, "Painel", 0, 0, LarguraPainel, AlturaPainel);
        var foto = No(cpu, "Foto", 150, 18);
        jogo.fotoCPU = Imagem(foto, "PERSONAGEM-1", 118, 118, Color.white, depth: 3);
        jogo.molduraCPU = Imagem(No(foto, "Moldura", 0, 0), SpritesHud.Moldura, 132, 132, jogo.corAdversario, fatiado: true, depth: 4);
        // Find depends on the Moldura node made just above, so this order matters. The pulse runs
        // between the opponent's colour and 60% of the way to white, and is created disabled.
        jogo.tweenCPU = foto.Find("Moldura")!.AddComponent(new TweenColor { From = jogo.corAdversario, To = Color.Lerp(jogo.corAdversario, Color.white, 0.6f), Duration = 0.6f, Style = TweenStyle.PingPong, Enabled = false });
        jogo.nomeCPU = Texto(cpu, "nomeCPU", 76, 56, "", 34, 270, 48, EstiloGameplay.TextoSecundario, TextAlignment.Right);
        jogo.pontosCPU = Texto(cpu, "pontosCPU", 76, 2, "0", 60, 270, 72, Color.white, TextAlignment.Right);
        // Mirrors the player's bar: x is 190 instead of -190, and daDireita is set.
        jogo.barraCPU = Barra(cpu, "barraCPU", 190, -64, 350, 22, jogo.corAdversario, daDireita: true);

        var icone = grupos.GUIIcone = No(normal, "GUIIcone", 0, Y - 10);
        jogo.iconeBatalha = Imagem(icone, SpritesHud.Batalha, 128, 128, Color.Hex("FFC83D"), depth: 6);
    }

    /// <summary>
    /// Shared by battle and garage so both player panels keep one layout. Each call makes its own
    /// widgets, so a score written to one set does not reach the other.
    /// </summary>
    private static void PainelDoJogador(Node painel, Color cor, out Label nome, out Label pontos, out Sprite barra)
    {
        Painel(painel, "Painel", 0, 0, LarguraPainel, AlturaPainel);
        nome = Texto(painel, "Nome", -195, 56, "", 34, 390, 48, EstiloGameplay.TextoSecundario, TextAlignment.Left);
        pontos = Texto(painel, "Pontos", -195, 2, "0", 60, 390, 72, Color.white, TextAlignment.Left);
        barra = Barra(painel, "Barra", -190, -64, 350, 22, cor);
    }

    private static void Garagem(Node topo, Gameplay jogo, HudDaPartida grupos)
    {
        var garagem = grupos.GUITopoGaragem = topo.AddChild("GUITopoGaragem");
        var usuario = grupos.GUIUsuarioGaragem = No(garagem, "GUIUsuarioGaragem", -XPainel, Y);
        PainelDoJogador(usuario, jogo.corUsuario, out jogo.nomeUsuarioGaragem, out jogo.pontosUsuarioGaragem, out jogo.barraUsuarioGaragem);

        var recorde = grupos.GUIComputadorGaragem = No(garagem, "GUIComputadorGaragem", XPainel, Y);
        Painel(recorde, "Painel", 0, 0, LarguraPainel, AlturaPainel);
        Imagem(No(recorde, "Trofeu", 150, 10), SpritesHud.Trofeu, 110, 110, EstiloGameplay.Ouro, depth: 3);
        Texto(recorde, "Titulo", 76, 52, Localization.Get("hudRecorde"), 34, 270, 48, EstiloGameplay.TextoSecundario, TextAlignment.Right);
        jogo.pontosCPUGaragem = Texto(recorde, "pontosCPUGaragem", 76, -8, "0", 64, 270, 80, EstiloGameplay.Ouro, TextAlignment.Right);

        var icone = grupos.GUIIconeGaragem = No(garagem, "GUIIconeGaragem", 0, Y - 10);
        Imagem(icone, SpritesHud.Batalha, 128, 128, EstiloGameplay.Ouro, depth: 6);
        garagem.SetActive(false);
    }

    private static void Evento(Node topo, Gameplay jogo, HudDaPartida grupos)
    {
        var evento = grupos.GUITopoEvento = topo.AddChild("GUITopoEvento");
        var painel = grupos.GUIUsuarioEvento = No(evento, "GUIUsuarioEvento", 0, Y);
        Painel(painel, "Painel", 0, 0, 1000, AlturaPainel);
        Texto(painel, "Titulo", -455, 56, Localization.Get("hudPontosEvento"), 34, 500, 48, EstiloGameplay.TextoSecundario, TextAlignment.Left);
        jogo.pontosUsuarioEvento = Texto(painel, "pontosUsuarioEvento", -455, 0, "0", 60, 500, 72, Color.white, TextAlignment.Left);
        Texto(painel, "Meta", 455, 56, Localization.Get("hudMeta"), 30, 300, 44, EstiloGameplay.TextoSecundario, TextAlignment.Right);
        jogo.metaEvento = Texto(painel, "metaEvento", 380, 2, "", 52, 300, 64, EstiloGameplay.Ouro, TextAlignment.Right);
        // Both event bars take the same position and size, the faint one at 0.45 alpha and the
        // solid one with an explicit depth of 4. Move or resize them together.
        jogo.barraAtualEvento = Barra(painel, "barraAtualEvento", -445, -62, 890, 22, EstiloGameplay.Ouro.WithAlpha(0.45f));
        jogo.barraUsuarioEvento = Barra(painel, "barraUsuarioEvento", -445, -62, 890, 22, EstiloGameplay.Ouro, profundidade: 4);
        // The five chests share one spot, so showing two at once would overlap them. They are
        // added in order: bausEvento[0] is bauEvento1 with Cor(1), and bausEvento[4] is bauEvento5
        // with the fixed colour.
        for (var i = 0; i < 5; i++)
        {
            var bau = No(painel, "bauEvento" + (i + 1), 430, 6);
            // The four chest colours, and the event's own for its top prize.
            var cor = i < 4 ? ModeloBau.Cor(i + 1) : Color.Hex("FF46FF");
            Imagem(bau, SpritesHud.Bau, 76, 76, cor, depth: 6);
            bau.SetActive(false);
            jogo.bausEvento.Add(bau);
        }
        evento.SetActive(false);
    }
}
