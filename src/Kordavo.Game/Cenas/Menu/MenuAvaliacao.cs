/*
 * Builds the review request in two places: the component on its own node under ui, and the panel
 * it controls under the prompt's collection, so hiding the panel leaves the component's node
 * active.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The review request's content panel inside the prompt: a star, the question and rate/later buttons.</summary>
public static class MenuAvaliacao
{
    public static PedidoDeAvaliacao Criar(Node ui, Prompt prompt)
    {
        var dono = No(ui, "PedidoDeAvaliacao");
        var pedido = dono.AddComponent(new PedidoDeAvaliacao { prompt = prompt });
        // Without a prompt collection the panel goes under the component's node instead.
        var n = No(prompt.colecaoPrompts ?? dono, "Avaliacao");
        Imagem(No(n, "Estrela", 0, 150), "Fans", 150, 150, Paleta.Ouro, depth: 6);
        TextoTraduzido(No(n, "Texto", 0, -20), "avaliarTexto", 40, Color.white, 820, 150, depth: 6, contorno: false, linhas: 3);
        Botao(n, "Depois", -215, -190, 380, 130, Paleta.Neutro, "botaoDepois", 46, pedido.Depois, depth: 6);
        Botao(n, "Avaliar", 215, -190, 380, 130, Color.Hex("4CC93A"), "botaoAvaliar", 46, pedido.Avaliar, depth: 6);
        n.SetActive(false);
        // Handed over after the buttons, which already needed the component for their actions.
        pedido.conteudo = n;
        return pedido;
    }
}
