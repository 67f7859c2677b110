using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The tutorial's gear button and its settings panel: four switches and the game's language buttons.</summary>
public static class MenuConfigTutorial
{
    /// <summary>The panel draws over the tutorial's lens and tutor.</summary>
    public const int Camada = MenuTutorial.Camada + 1;

    private const float YTopo = 790f;

    /// <summary>Builds the gear (returned) and the panel it opens, both above the lens.</summary>
    public static Node Criar(Node raiz)
    {
        IconesDaConfig.Registrar();
        var painel = No(raiz, "ConfigTutorial");
        var c = painel.AddComponent(new ConfigTutorial());
        c.config = No(painel, "config");
        c.config.AddComponent(new Panel { Depth = Camada });
        Pecas.Bloqueio(c.config, "Bloqueio");
        var escuro = Imagem(No(c.config, "Escuro"), "Branco", UIRoot.VirtualWidth + 400, UIRoot.VirtualHeight + 400, MenuTutorial.CorDaLente.WithAlpha(0.8f));
        escuro.Node.AddComponent<Anchor>().Fill(-200, -200, -200, -200);
        var caixa = No(c.config, "Caixa");
        Imagem(caixa, "Painel", 960, 1720, Paleta.Painel, fatiado: true, depth: 1, gradiente: true).Border = SpriteBorder.All(40);
        TextoTraduzido(No(caixa, "Titulo", 0, YTopo), "config", 66, Color.white, 700, 90, 2);
        var fechar = No(caixa, "Fechar", 410, YTopo + 10);
        fechar.AddComponent(new UICollider { Size = new Vector2(120, 120) }).onClick += c.Fecha;
        Imagem(fechar, PecasDoMenu.Fechar, 90, 90, Color.white, depth: 3);

        (string Chave, Action Acao, Action<Label> Guarda)[] opcoes =
        [
            ("configSom", c.Som, l => c.som = l),
            ("configVibrar", c.Vibrar, l => c.vibrar = l),
            ("configPublico", c.Publico, l => c.publico = l),
            ("configEfeitos", c.Efeitos, l => c.efeitos = l),
        ];
        for (var i = 0; i < opcoes.Length; i++)
        {
            var y = YTopo - 130 - 110 * i;
            Texto(No(caixa, opcoes[i].Chave, -170, y), Localization.Get(opcoes[i].Chave), 46, Color.white, 440, 70, 2, alinhamento: TextAlignment.Left);
            var b = Botao(caixa, "Botao" + opcoes[i].Chave, 250, y, 260, 96, Paleta.Neutro, "ligado", 42, opcoes[i].Acao, 2);
            opcoes[i].Guarda(b.Find("Face/Texto")!.GetComponent<Label>()!);
        }

        TextoTraduzido(No(caixa, "Lingua", 0, YTopo - 570), "configLingua", 50, Paleta.Secundario, 700, 70, 2);
        // The settings' own language buttons; each one changes the language and reloads the menu at the saved step.
        foreach (var (lingua, marca) in MenuConfig.BotoesDeLingua(caixa, YTopo - 680)) marca.SetActive(lingua == Localization.Language);
        c.config.SetActive(false);

        // The gear sits where the play section's own settings button is, which the lens covers.
        var gear = MenuConfig.BotaoRedondo(raiz, "botaoConfig", 445, 668, IconesDaConfig.Engrenagem, Paleta.Neutro);
        var col = gear.GetComponent<UICollider>()!;
        col.Depth = 5;
        col.onClick += c.Abre;
        return gear;
    }
}
