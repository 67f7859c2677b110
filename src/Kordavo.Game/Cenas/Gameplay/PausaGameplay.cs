using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The pause menu: a dimmed screen that swallows touches, the title, continue and quit.</summary>
public static class PausaGameplay
{
    public static Pausa Monta(Node tela, Gameplay jogo)
    {
        var no = tela.AddChild("Pausa");
        var pausa = no.AddComponent(new Pausa { gameplay = jogo, player = jogo.player });
        var menu = pausa.pausaMenu = no.AddChild("pausaMenu");
        menu.AddComponent(new Panel { Depth = 50 });
        var escuro = Imagem(No(menu, "Escuro", 0, 0), "Branco", 1080, 1920, new Color(0.03f, 0.01f, 0.08f, 0.72f), depth: 0);
        escuro.Node.AddComponent<Anchor>().Fill();
        escuro.Node.AddComponent<UICollider>();
        Painel(menu, "Painel", 0, 0, 720, 640, 0.97f).Depth = 1;
        Texto(menu, "Titulo", 0, 220, Localization.Get("pausa"), 88, 640, 110, Color.white, profundidade: 3);
        pausa.continuar = Botao(menu, "continuar", 0, 40, Localization.Get("botaoContinuar"), EstiloGameplay.Bom, pausa.Continuar);
        pausa.sair = Botao(menu, "sair", 0, -150, Localization.Get("botaoSair"), Color.Hex("FF4FA3"), pausa.Sair);
        menu.SetActive(false);
        return pausa;
    }

    private static Node Botao(Node pai, string nome, float x, float y, string texto, Color cor, Action acao)
    {
        var no = No(pai, nome, x, y);
        var face = Imagem(no, "Botao", 480, 140, cor, fatiado: true, depth: 4);
        face.Gradient = true;
        Texto(no, "Texto", 0, 6, texto, 50, 440, 90, Color.white, profundidade: 6);
        no.AddComponent<UICollider>();
        no.AddComponent(new Button { PressedOffset = new Vector2(0, -4) });
        no.AddComponent(new AcaoDoClique { acao = acao });
        return no;
    }
}
