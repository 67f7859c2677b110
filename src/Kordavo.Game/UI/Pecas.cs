using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>
/// The game's widget kit: every screen (menu, match HUD, result screens, prompts) is built from these pieces, so a
/// new screen is layout and wiring only. Nodes, sprites and outlined labels here; panels, bars and buttons in
/// <c>Pecas.Paineis.cs</c>; entrance and exit steps and the count-up routine in <c>Pecas.Movimento.cs</c>.
/// docs/screens.md shows a screen built with it.
/// </summary>
public static partial class Pecas
{
    public static Node No(Node pai, string nome, float x = 0, float y = 0)
    {
        var n = pai.AddChild(nome);
        n.LocalPosition = new Vector3(x, y, 0);
        return n;
    }

    public static Sprite Imagem(Node n, string sprite, float w, float h, Color cor, bool fatiado = false, int depth = 0, bool gradiente = false) =>
        n.AddComponent(new Sprite { SpriteName = sprite, Size = new Vector2(w, h), Color = cor, Sliced = fatiado, Depth = depth, Gradient = gradiente });

    /// <summary>A label that shrinks its text to fit the box, with the dark outline numbers and titles get.</summary>
    public static Label Texto(Node n, string texto, float tamanho, Color cor, float w, float h, int depth = 2,
        bool contorno = true, TextAlignment alinhamento = TextAlignment.Center, int linhas = 1) =>
        Rotulo(n, texto, tamanho, cor, w, h, depth, contorno, alinhamento, linhas, tamanho * 0.5f, null);

    /// <summary>
    /// A label on a node of its own at (x, y), anchored on the side it is aligned to (the HUD's numbers and names):
    /// as many lines as it needs, shrinking as far as it must.
    /// </summary>
    public static Label Texto(Node pai, string nome, float x, float y, string texto, float tamanho, float largura, float altura,
        Color cor, TextAlignment alinhamento = TextAlignment.Center, bool contorno = true, int profundidade = 5) =>
        Rotulo(No(pai, nome, x, y), texto, tamanho, cor, largura, altura, profundidade, contorno, alinhamento, 0, 1f, alinhamento switch
        {
            TextAlignment.Left => new Vector2(0, 0.5f),
            TextAlignment.Right => new Vector2(1, 0.5f),
            _ => new Vector2(0.5f, 0.5f),
        });

    public static Label TextoTraduzido(Node n, string chave, float tamanho, Color cor, float w, float h, int depth = 2,
        bool contorno = true, int linhas = 1) =>
        Texto(n, Localization.Get(chave), tamanho, cor, w, h, depth, contorno, TextAlignment.Center, linhas);

    /// <summary>
    /// A rounded gradient button with a darker bottom edge and a caption: the node takes the touches (and the
    /// design's scale tweens); its "Face" child grows under the mouse and sinks while pressed.
    /// </summary>
    public static Node Botao(Node pai, string nome, float x, float y, float w, float h, Color cor, string chave, float tamanho = 48, Action? aoClicar = null, int depth = 0)
    {
        var n = No(pai, nome, x, y);
        var col = n.AddComponent(new UICollider { Size = new Vector2(w, h) });
        if (aoClicar != null) col.onClick += aoClicar;
        var face = No(n, "Face");
        var fundo = Imagem(face, "Botao", w, h, cor, fatiado: true, depth: depth, gradiente: true);
        fundo.Border = new SpriteBorder(40, 40, 40, 40);
        var texto = No(face, "Texto", 0, 4);
        Texto(texto, Localization.Get(chave), tamanho, Color.white, w - 40, h - 30, depth + 1);
        n.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        return n;
    }

    /// <summary>A tween component that waits to be played (tween components run as soon as they are enabled).</summary>
    public static T Parado<T>(Node n, T tween, float duracao, Ease ease = Ease.OutCubic) where T : UITweener
    {
        tween.Duration = duracao;
        tween.Ease = ease;
        tween.Enabled = false;
        return n.AddComponent(tween);
    }

    /// <summary>A full-screen collider that swallows touches (a blocker).</summary>
    public static UICollider Bloqueio(Node pai, string nome, bool ligado = true)
    {
        var n = No(pai, nome);
        var c = n.AddComponent(new UICollider { CoversScreen = true });
        c.IsEnabled = ligado;
        return c;
    }

    /// <summary>A layer of the UI: its own panel, drawn over every layer of lower depth.</summary>
    public static Node Camada(Node ui, string nome, int depth)
    {
        var n = No(ui, nome);
        n.AddComponent(new Panel { Depth = depth });
        return n;
    }

    private static Label Rotulo(Node n, string texto, float tamanho, Color cor, float w, float h, int depth, bool contorno,
        TextAlignment alinhamento, int linhas, float minimo, Vector2? pivo)
    {
        var l = new Label
        {
            // The overflow mode comes first: the default one resizes the box to the text as soon as anything is set.
            Overflow = LabelOverflow.ShrinkContent,
            Size = new Vector2(w, h),
            MaxLines = linhas,
            Text = texto,
            FontSize = tamanho,
            MinFontSize = minimo,
            Color = cor,
            Depth = depth,
            Alignment = alinhamento,
            VerticalAlignment = TextVerticalAlignment.Middle,
            Outline = contorno,
            OutlineColor = Paleta.Contorno,
            OutlineWidth = tamanho >= 56 ? 4 : 3,
        };
        if (pivo is { } p) l.Pivot = p;
        return n.AddComponent(l);
    }

    /// <summary>A point of a circle of radius <paramref name="r"/>, at <paramref name="graus"/> clockwise from the top.</summary>
    public static Vector2 NoCirculo(float r, float graus)
    {
        var a = graus * MathF.PI / 180f;
        return new Vector2(r * MathF.Sin(a), r * MathF.Cos(a));
    }
}
