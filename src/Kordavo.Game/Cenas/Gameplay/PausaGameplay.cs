using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The pause menu: a dimmed screen that swallows touches, the title, the match's switches, continue and quit (after a continue, why it waits).</summary>
public static class PausaGameplay
{
    private const float LarguraLinha = 780f;
    private const float YBotoes = -460f;

    public static Pausa Monta(Node tela, Gameplay jogo)
    {
        var no = tela.AddChild("Pausa");
        var pausa = no.AddComponent(new Pausa { gameplay = jogo, player = jogo.player });
        var menu = pausa.pausaMenu = no.AddChild("pausaMenu");
        menu.AddComponent(new Panel { Depth = 50 });
        var escuro = Imagem(No(menu, "Escuro", 0, 0), "Branco", 1080, 1920, new Color(0.03f, 0.01f, 0.08f, 0.72f), depth: 0);
        escuro.Node.AddComponent<Anchor>().Fill();
        escuro.Node.AddComponent<UICollider>();
        Painel(menu, "Painel", 0, 0, 880, 1260, 0.97f).Depth = 1;
        Texto(menu, "Titulo", 0, 520, Localization.Get("pausa"), 88, 640, 110, Color.white, profundidade: 3);
        Config(menu, jogo);
        // Continue and quit side by side under the switches; after a continue, continue alone sits in the middle.
        var linhaDeBaixo = No(menu, "LinhaDeBaixo", 0, YBotoes);
        pausa.continuar = Botao(linhaDeBaixo, "continuar", -200, 0, Localization.Get("botaoContinuar"), EstiloGameplay.Bom, pausa.Continuar);
        pausa.sair = Botao(menu, "sair", 200, YBotoes, Localization.Get("botaoSair"), Color.Hex("FF4FA3"), pausa.Sair);
        // After a continue, under the lone continue button: why the song waits.
        pausa.motivo = Texto(menu, "motivo", 0, YBotoes - 118, Localization.Get("pausaAposContinuar"), 34, LarguraLinha, 90, EstiloGameplay.TextoSecundario, profundidade: 3);
        menu.SetActive(false);
        return pausa;
    }

    // The match's five switches in a list that has room for more.
    private static void Config(Node menu, Gameplay jogo)
    {
        IconesDaConfig.Registrar();
        var lista = LinhasDeConfig.Lista(menu, "Config", 60, LarguraLinha + 20, 740, 52);
        var c = lista.Parent!.AddComponent(new ControlaTelaConfigGP { gameplay = jogo, videoP = jogo.fundoAnimado });
        var cinco = LinhasDeConfig.Cinco(lista, LarguraLinha, 2, c.linhas, c.Som, c.Vibrar, c.Publico, c.Efeitos, c.Video);
        (c.som, c.vibrar, c.publico, c.efeitos, c.video, c.linhaVibrar) = (cinco.Som, cinco.Vibrar, cinco.Publico, cinco.Efeitos, cinco.Video, cinco.LinhaVibrar);
    }

    private static Node Botao(Node pai, string nome, float x, float y, string texto, Color cor, Action acao)
    {
        var no = No(pai, nome, x, y);
        var face = Imagem(no, "Botao", 380, 130, cor, fatiado: true, depth: 4);
        face.Gradient = true;
        Texto(no, "Texto", 0, 6, texto, 48, 340, 90, Color.white, profundidade: 6);
        no.AddComponent<UICollider>();
        no.AddComponent(new Button { PressedOffset = new Vector2(0, -4) });
        no.AddComponent(new AcaoDoClique { acao = acao });
        return no;
    }
}
