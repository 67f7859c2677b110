using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>The kit's panels and bars: the rounded panel with a lighter top, and the pill bar on its dark track.</summary>
public static partial class Pecas
{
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
