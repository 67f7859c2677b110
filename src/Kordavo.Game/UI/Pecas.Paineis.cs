using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;

namespace Kordavo.Game;

/// <summary>The kit's panels and bars: the screen-wide lens, the prompt's frame, the rounded panel with a lighter top, and the pill bar on its dark track.</summary>
public static partial class Pecas
{
    /// <summary>
    /// The lens a screen or a prompt dims the menu with: wider than any window and anchored to fill it, in
    /// <paramref name="cor"/> (its alpha is usually 0, for the screen's fade-in tween on the node).
    /// </summary>
    public static Sprite Lente(Node pai, string nome, Color cor, int depth = 0)
    {
        var no = No(pai, nome);
        var s = Imagem(no, PecasDoMenu.Lente, UIRoot.VirtualWidth + 400, UIRoot.VirtualHeight + 400, cor, depth: depth);
        no.AddComponent<Anchor>().Fill(-200, -200, -200, -200);
        return s;
    }

    /// <summary>
    /// A prompt's frame: the light rim (<paramref name="depth"/>) and the dark rounded panel inside it (one deeper),
    /// both sliced so a prompt can change their height to its content.
    /// </summary>
    public static (Sprite Moldura, Sprite Miolo) Moldura(Node pai, float largura, float altura, int depth = 1)
    {
        var moldura = Imagem(No(pai, "Meio"), PecasDoMenu.Moldura, largura, altura, Color.white, fatiado: true, depth: depth);
        moldura.Border = SpriteBorder.All(48);
        var miolo = Imagem(No(pai, "Miolo"), "Painel", largura - 30, altura - 10, Paleta.Painel, fatiado: true, depth: depth + 1, gradiente: true);
        miolo.Border = SpriteBorder.All(40);
        return (moldura, miolo);
    }

    /// <summary>A panel with a lighter top, its shadow and highlight painted in.</summary>
    public static Sprite Painel(Node pai, string nome, float x, float y, float largura, float altura, float alfa = 0.9f)
    {
        var s = Imagem(No(pai, nome, x, y), "Painel", largura, altura, Paleta.Painel.WithAlpha(alfa), fatiado: true, gradiente: true);
        s.GradientTop = new Color(1.25f, 1.2f, 1.35f, 1f);
        s.GradientBottom = new Color(0.8f, 0.8f, 0.85f, 1f);
        return s;
    }

    /// <summary>A bar: a dark track of the full width and a fill that grows from one end (its width is what the screen sets).</summary>
    public static Sprite Barra(Node pai, string nome, float x, float y, float largura, float altura, Color cor, bool daDireita = false, int profundidade = 2)
    {
        var pivo = new Vector2(daDireita ? 1 : 0, 0.5f);
        var trilho = Imagem(No(pai, nome + "Trilho", x, y), SpritesHud.Barra, largura + 8, altura + 8, new Color(0, 0, 0, 0.55f), fatiado: true, depth: profundidade);
        trilho.Pivot = pivo;
        trilho.Node.LocalPosition += new Vector3(daDireita ? 4 : -4, 0, 0);
        var barra = Imagem(No(pai, nome, x, y), SpritesHud.Barra, 0, altura, cor, fatiado: true, depth: profundidade + 1, gradiente: true);
        barra.Pivot = pivo;
        barra.GradientTop = new Color(1.3f, 1.3f, 1.3f, 1f);
        return barra;
    }
}
