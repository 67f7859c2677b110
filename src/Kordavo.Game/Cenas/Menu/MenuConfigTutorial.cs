using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The tutorial's gear button and its settings panel: four switches and the thirteen languages.</summary>
public static class MenuConfigTutorial
{
    /// <summary>Each language under its own name.</summary>
    public static readonly (string Lingua, string Nome)[] Nomes =
    [
        ("English", "English"), ("Portuguese", "Português"), ("Spanish", "Español"), ("French", "Français"),
        ("German", "Deutsch"), ("Italian", "Italiano"), ("Indonesian", "Indonesia"), ("Russian", "Русский"),
        ("Dutch", "Nederlands"), ("Turkish", "Türkçe"), ("Malay", "Melayu"), ("Hindi", "हिन्दी"), ("Vietnamese", "Tiếng Việt"),
    ];

    private const int Depth = 40;

    /// <summary>Builds the gear (returned) and the panel it opens, both above the lens.</summary>
    public static Node Criar(Node raiz)
    {
        SpritesTutorialMenu.Registra();
        var painel = No(raiz, "ConfigTutorial");
        var c = painel.AddComponent(new ConfigTutorial());
        c.config = No(painel, "config");
        Pecas.Bloqueio(c.config, "Bloqueio").Depth = Depth;
        var escuro = Imagem(No(c.config, "Escuro"), "Branco", UIRoot.VirtualWidth + 400, UIRoot.VirtualHeight + 400, MenuTutorial.CorDaLente.WithAlpha(0.8f), depth: Depth);
        escuro.Node.AddComponent<Anchor>().Fill(-200, -200, -200, -200);
        var caixa = No(c.config, "Caixa", 0, 40);
        Imagem(caixa, "Painel", 900, 1340, Paleta.Painel, fatiado: true, depth: Depth + 1, gradiente: true).Border = SpriteBorder.All(40);
        TextoTraduzido(No(caixa, "Titulo", 0, 590), "config", 66, Color.white, 700, 90, Depth + 2);
        var fechar = No(caixa, "Fechar", 390, 600);
        fechar.AddComponent(new UICollider { Size = new Vector2(120, 120), Depth = Depth + 3 }).onClick += c.Fecha;
        Imagem(fechar, PecasDoMenu.Fechar, 90, 90, Color.white, depth: Depth + 3);

        (string Chave, Action Acao, Action<Label> Guarda)[] opcoes =
        [
            ("configSom", c.Som, l => c.som = l),
            ("configVibrar", c.Vibrar, l => c.vibrar = l),
            ("configPublico", c.Publico, l => c.publico = l),
            ("configEfeitos", c.Efeitos, l => c.efeitos = l),
        ];
        for (var i = 0; i < opcoes.Length; i++)
        {
            var y = 450 - 120 * i;
            Texto(No(caixa, opcoes[i].Chave, -170, y), Localization.Get(opcoes[i].Chave), 46, Color.white, 440, 70, Depth + 2, alinhamento: TextAlignment.Left);
            var b = Botao(caixa, "Botao" + opcoes[i].Chave, 250, y, 260, 100, Paleta.Neutro, "ligado", 42, opcoes[i].Acao, Depth + 2);
            opcoes[i].Guarda(b.Find("Face/Texto")!.GetComponent<Label>()!);
            Acima(b);
        }

        TextoTraduzido(No(caixa, "Lingua", 0, -60), "configLingua", 50, Paleta.Secundario, 700, 70, Depth + 2);
        for (var i = 0; i < Nomes.Length; i++)
        {
            var (lingua, nome) = Nomes[i];
            var x = (i % 3 - 1) * 280f;
            var y = -160 - (i / 3) * 100f;
            var atual = Localization.Language == lingua;
            var b = Botao(caixa, "Lingua" + lingua, x, y, 260, 86, atual ? Paleta.Destaque : Paleta.PainelEscuro, "", 34, () => c.AlteraLingua(lingua), Depth + 2);
            b.Find("Face/Texto")!.GetComponent<Label>()!.Text = nome;
            Acima(b);
        }
        c.config.SetActive(false);

        // The gear sits in the play section's top corner, opposite the profile.
        var gear = Botao(raiz, "botaoConfig", 440, 690, 130, 130, Paleta.Neutro, "", 40, c.Abre, Depth - 5);
        Imagem(No(gear.Find("Face")!, "Icone"), SpritesTutorialMenu.Engrenagem, 84, 84, Color.white, depth: Depth - 3);
        gear.GetComponent<UICollider>()!.Depth = Depth - 5;
        return gear;
    }

    // A button's touch sits over the panel's blocker, as its face does.
    private static void Acima(Node botao) => botao.GetComponent<UICollider>()!.Depth = Depth + 2;
}
