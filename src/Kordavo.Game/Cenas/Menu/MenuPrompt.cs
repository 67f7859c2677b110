/*
 * Builds three separate layers under the UI node it is given: the prompt at 30, the messages at 40
 * and the input lock at 50. Each factory adds the controlling component to its layer, then stores
 * the nodes, labels and tweens it creates in that component's fields. What is shown and hidden
 * later is built inactive, so showing it is left to those components. The exit panel sits in the
 * prompt's collection, which other menu builders also fill through `colecaoPrompts`, so `Criar`
 * has to run before them.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The generic prompt (lens, blocker, sliding frame with its title ribbon and close button) and the content panels
/// the menu shell owns: the exit question.
/// </summary>
public static class MenuPrompt
{
    public const float Largura = 980f;

    public sealed record Montado(Prompt Prompt, Node Sair);

    public static Montado Criar(Node ui)
    {
        var camada = Camada(ui, "Prompt", 30);
        // Added before the frame and the panels exist because the close button and the exit
        // panel's cancel button both bind to `p.Fechar`.
        var p = camada.AddComponent(new Prompt
        {
            corFundo = Paleta.Painel,
            som = EfeitosSonoros.Fonte(camada, EfeitosSonoros.Abre),
            somFecha = EfeitosSonoros.Fonte(camada, EfeitosSonoros.Fecha),
        });

        var lente = Lente(camada, "Lente", Color.black.WithAlpha(0f)).Node;
        p.lenteAlpha = Parado(lente, new TweenAlpha { From = 0f, To = 0.72f }, 0.25f);
        p.col = Bloqueio(camada, "Bloqueio", ligado: false);
        p.col.Node.SetActive(false);

        // The frame starts displaced sideways by `ForaDaTela`, with x negative, and is switched
        // off once its contents are complete.
        var container = No(camada, "Container", -Prompt.ForaDaTela, 0);
        p.container = container;
        p.sombra = Imagem(No(container, "Sombra", 0, -24), PecasDoMenu.Sombra, Largura + 160, 800, Color.white.WithAlpha(0.85f), fatiado: true);
        (p.meio, p.miolo) = Moldura(container, Largura, 600);

        var topo = No(container, "Topo", 0, 298);
        Imagem(topo, PecasDoMenu.Faixa, 720, 124, Paleta.Destaque, fatiado: true, depth: 3, gradiente: true);
        p.tituloTexto = Texto(No(topo, "Texto", 0, 8), "", 56, Color.white, 540, 84, depth: 4);
        p.topo = topo;
        // With `Largura` at 980 this gives x = 450, which is 40 units inside the frame's right
        // edge at 490.
        p.fechar = No(topo, "Fechar", Largura / 2 - 40, 10);
        p.fechar.AddComponent(new UICollider { Size = new Vector2(110, 110) }).onClick += p.Fechar;
        var x = No(p.fechar, "Face");
        Imagem(x, PecasDoMenu.Fechar, 96, 96, Color.white, depth: 5);
        p.fechar.AddComponent(new BotaoDoJogo { face = x });

        var baixo = No(container, "Baixo", 0, -298);
        Imagem(baixo, PecasDoMenu.PilulaClara, 320, 22, Paleta.Ouro, fatiado: true, depth: 3).Border = SpriteBorder.All(11);
        p.baixo = baixo;
        p.telaContainer = No(container, "Tela", 0, -10);
        container.SetActive(false);

        // The collection hangs from the layer, not from the frame, and is inactive, so a panel
        // stored in it stays hidden whatever its own active flag says.
        var colecao = No(camada, "Colecao");
        colecao.SetActive(false);
        p.colecaoPrompts = colecao;
        var sair = Sair(colecao, p);
        return new Montado(p, sair);
    }

    private static Node Sair(Node colecao, Prompt p)
    {
        var n = No(colecao, "Sair");
        TextoTraduzido(No(n, "Texto", 0, 50), "sairTexto", 42, Color.white, 820, 170, depth: 6, contorno: false, linhas: 3);
        Botao(n, "Cancelar", -215, -165, 380, 130, Paleta.Neutro, "botaoCancelar", 46, p.Fechar, depth: 6);
        // No click handler is passed here, unlike Cancelar: the `Sair` component on the button's
        // node takes that role.
        Botao(n, "Confirmar", 215, -165, 380, 130, Color.Hex("E8354E"), "botaoSair", 46, depth: 6).AddComponent<Sair>();
        n.SetActive(false);
        return n;
    }

    public static Mensagens CriarMensagens(Node ui)
    {
        var camada = Camada(ui, "Mensagens", 40);
        var m = camada.AddComponent<Mensagens>();
        var caixa = No(camada, "Caixa");
        caixa.AddComponent(new Panel { Depth = 41 });
        m.tween = Parado(caixa, new TweenAlpha { From = 0f, To = 1f }, 0.25f);
        // The fade acts on the box's panel, so the box node carries no widget of its own.
        Imagem(No(caixa, "Fundo"), PecasDoMenu.Pilula, 920, 120, Color.white, fatiado: true).Border = SpriteBorder.All(30);
        m.texto = Texto(No(caixa, "Texto"), "", 40, Color.white, 860, 100, depth: 2, linhas: 2);
        m.caixa = caixa;
        caixa.SetActive(false);
        return m;
    }

    public static Trava CriarTrava(Node ui)
    {
        // The blocker is created with `ligado: false`, so adding this layer does not block input
        // by itself.
        var camada = Camada(ui, "Trava", 50);
        return camada.AddComponent(new Trava { trava = Bloqueio(camada, "Bloqueio", ligado: false) });
    }
}
