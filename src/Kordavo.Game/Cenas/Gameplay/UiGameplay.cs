using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>Small builders for the match HUD's widgets in the game's look (rounded panels, outlined numbers, pill bars).</summary>
public static class UiGameplay
{
    public static Node No(Node pai, string nome, float x, float y) => Pecas.No(pai, nome, x, y);

    public static Sprite Sprite(Node n, string sprite, float largura, float altura, Color cor, int profundidade = 0, bool fatiado = false) =>
        n.AddComponent(new Sprite { SpriteName = sprite, Size = new Vector2(largura, altura), Color = cor, Depth = profundidade, Sliced = fatiado });

    /// <summary>A panel with a lighter top, its shadow and highlight painted in.</summary>
    public static Sprite Painel(Node pai, string nome, float x, float y, float largura, float altura, float alfa = 0.9f)
    {
        var s = Sprite(No(pai, nome, x, y), "Painel", largura, altura, EstiloGameplay.Painel.WithAlpha(alfa), 0, true);
        s.Gradient = true;
        s.GradientTop = new Color(1.25f, 1.2f, 1.35f, 1f);
        s.GradientBottom = new Color(0.8f, 0.8f, 0.85f, 1f);
        return s;
    }

    public static Label Texto(Node pai, string nome, float x, float y, string texto, float tamanho, float largura, float altura,
        Color cor, TextAlignment alinhamento = TextAlignment.Center, bool contorno = true, int profundidade = 5)
    {
        var n = No(pai, nome, x, y);
        return n.AddComponent(new Label
        {
            // The overflow comes first: the default mode resizes the box to the text as soon as anything is set.
            Overflow = LabelOverflow.ShrinkContent,
            Size = new Vector2(largura, altura),
            Text = texto,
            FontSize = tamanho,
            Color = cor,
            Depth = profundidade,
            Alignment = alinhamento,
            VerticalAlignment = TextVerticalAlignment.Middle,
            Outline = contorno,
            OutlineColor = EstiloGameplay.Contorno,
            OutlineWidth = tamanho >= 56 ? 4 : 3,
            Pivot = alinhamento switch
            {
                TextAlignment.Left => new Vector2(0, 0.5f),
                TextAlignment.Right => new Vector2(1, 0.5f),
                _ => new Vector2(0.5f, 0.5f),
            },
        });
    }

    /// <summary>A bar: a dark track of the full width and a fill that grows from one end (its width is what the match sets).</summary>
    public static Sprite Barra(Node pai, string nome, float x, float y, float largura, float altura, Color cor, bool daDireita = false, int profundidade = 2)
    {
        var trilho = Sprite(No(pai, nome + "Trilho", x, y), SpritesHud.Barra, largura + 8, altura + 8, new Color(0, 0, 0, 0.55f), profundidade, true);
        trilho.Pivot = new Vector2(daDireita ? 1 : 0, 0.5f);
        trilho.Node.LocalPosition += new Vector3(daDireita ? 4 : -4, 0, 0);
        var barra = Sprite(No(pai, nome, x, y), SpritesHud.Barra, 0, altura, cor, profundidade + 1, true);
        barra.Pivot = new Vector2(daDireita ? 1 : 0, 0.5f);
        barra.Gradient = true;
        barra.GradientTop = new Color(1.3f, 1.3f, 1.3f, 1f);
        return barra;
    }
}
