/*
 * Builds the whole showcase interface in one call, as a tree of nodes under a single "UI" root.
 * Build hands that root to one method per region, and those create nodes through Widget and fill
 * them through AddSprite and AddLabel. Nothing is kept afterwards: the counters, the pop-ins and
 * the button's pulse run on as tweens, and the greetings are moved by a ShowcaseTicker. The
 * highway is only passed through to the play button.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Showcase;

/// <summary>
/// The showcase's widgets over the stage: the top bar with counters, the title, the three genre icons, a clipped
/// panel greeting in three scripts, and the play button.
/// </summary>
public static class ShowcaseUi
{
    private static readonly Color Panel = Color.Hex("2B1D4A");
    private static readonly Color Secondary = Color.Hex("C9B8F0");

    public static void Build(ShowcaseHighway highway)
    {
        var root = new Node("UI");
        root.AddComponent<UIRoot>();
        TopBar(root);
        Title(root);
        Greetings(root);
        PlayButton(root, highway);
        ShowcaseGuitar.Build(root, new Vector2(420, -700), 85);
    }

    /// <summary>
    /// The position is relative to the parent, so moving a bar or a frame carries its contents
    /// along.
    /// </summary>
    private static Node Widget(Node parent, string name, Vector2 position)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = new Vector3(position, 0);
        return n;
    }

    private static Sprite AddSprite(Node n, string sprite, Vector2 size, Color colour, bool sliced = false, int depth = 0) =>
        n.AddComponent(new Sprite { SpriteName = sprite, Size = size, Color = colour, Sliced = sliced, Depth = depth });

    /// <summary>
    /// An object initialiser assigns in the order written, so sorting these properties would change
    /// the result. The label is returned so that callers can adjust it, as the title does with its
    /// outline.
    /// </summary>
    private static Label AddLabel(Node n, string text, float size, Color colour, Vector2 box, int depth = 5, TextAlignment align = TextAlignment.Center, bool outline = false)
    {
        // The overflow mode comes first: the default one resizes the box to the text as soon as anything is set.
        return n.AddComponent(new Label
        {
            Overflow = LabelOverflow.ShrinkContent,
            Size = box,
            Text = text,
            FontSize = size,
            Color = colour,
            Depth = depth,
            Alignment = align,
            VerticalAlignment = TextVerticalAlignment.Middle,
            Outline = outline,
            OutlineColor = Color.Hex("1A0B2E"),
            OutlineWidth = 3,
        });
    }

    // Money, gold, fans and level, counting up from zero as the screen arrives.
    private static void TopBar(Node root)
    {
        var bar = Widget(root, "Topo", new Vector2(0, 960 - 80));
        AddSprite(bar, "Painel", new Vector2(1040, 120), Panel.WithAlpha(0.92f), sliced: true);
        // Icon serves as both the slot's node name and its sprite name; X is measured from the
        // middle of the bar.
        var items = new (string Icon, int Value, float X, Vector2 IconSize)[]
        {
            ("Dinheiro", 12450, -470, new Vector2(84, 63)),
            ("Ouro", 320, -170, new Vector2(72, 72)),
            ("Fans", 1280, 110, new Vector2(76, 76)),
        };
        foreach (var (icon, value, x, iconSize) in items)
        {
            var slot = Widget(bar, icon, new Vector2(x, 0));
            AddSprite(Widget(slot, "Icone", Vector2.Zero), icon, iconSize, Color.white, depth: 2);
            var label = AddLabel(Widget(slot, "Valor", new Vector2(54, 0)), "0", 50, Color.white, new Vector2(200, 70), align: TextAlignment.Left, outline: true);
            // With the pivot on the left edge the number stays 54 units from the slot's centre and
            // grows to the right as digits are added.
            label.Pivot = new Vector2(0, 0.5f);
            // Declared inside the loop, so each counter's closures hold their own value and label.
            var shown = 0f;
            DOTween.To(() => shown, v =>
            {
                shown = v;
                // The cast drops the fraction, and the fixed culture groups with dots on any
                // system: 12450 ends as "12.450".
                label.Text = ((int)v).ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("pt-BR"));
            }, value, 1.6f).SetEase(Ease.OutCubic).SetDelay(0.3f);
        }
        // The level is not counted up; its label is a fixed text.
        var level = Widget(bar, "Nivel", new Vector2(440, 0));
        AddSprite(level, "Nivel", new Vector2(96, 96), Color.white, depth: 2);
        AddLabel(Widget(level, "Texto", new Vector2(0, 2)), "7", 50, Color.white, new Vector2(90, 80), outline: true);
    }

    private static void Title(Node root)
    {
        var title = Widget(root, "Titulo", new Vector2(0, 720));
        AddLabel(title, "KORDAVO", 112, Color.white, new Vector2(1000, 140), outline: true).OutlineWidth = 5;
        // Set before the tween, which starts from the current scale: the title stays hidden
        // through the delay, then OutBack carries it slightly past 1 before it settles.
        title.LocalScale = Vector3.Zero;
        title.DOScale(1f, 0.7f).SetEase(Ease.OutBack).SetDelay(0.15f);
        var sub = Widget(root, "Generos", new Vector2(0, 620));
        AddLabel(sub, "[FF4FA3]Pop[-]  •  [FF7A1A]Rock[-]  •  [3FA9FF]Heavy[-]", 46, Secondary, new Vector2(900, 70), outline: true);

        // These colours repeat the ones in the subtitle's markup, so change both together.
        var icons = new[] { ("MUSICAS-BOLA", "FF4FA3"), ("MUSICAS-QUADRADO", "FF7A1A"), ("MUSICAS-TRIANGULO", "3FA9FF") };
        for (var i = 0; i < icons.Length; i++)
        {
            var n = Widget(root, icons[i].Item1, new Vector2(-140 + 140 * i, 530));
            var s = AddSprite(n, icons[i].Item1, new Vector2(84, 84), Color.Hex(icons[i].Item2));
            s.Gradient = true;
            n.LocalScale = Vector3.Zero;
            // Staggered by index: the icons start at 0.5, 0.62 and 0.74 seconds.
            n.DOScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f + 0.12f * i);
        }
    }

    // A clipping panel whose greetings slide through, in Latin with accents, Cyrillic and Devanagari.
    private static void Greetings(Node root)
    {
        var frame = Widget(root, "Saudacoes", new Vector2(0, 365));
        AddSprite(frame, "Painel", new Vector2(960, 220), Panel.WithAlpha(0.8f), sliced: true);
        var clip = Widget(frame, "Janela", Vector2.Zero);
        var panel = clip.AddComponent(new Engine.UI.Panel { Clipping = true, ClipSize = new Vector2(900, 200), Depth = 1 });
        _ = panel;
        var lines = new[]
        {
            "Olá, músico! Canção, ação e coração.",
            "Привет, рок-звезда! Играй громче!",
            "नमस्ते! गिटार बजाओ, सितारे बनो!",
            "Xin chào! Chơi đàn thật hay nhé.",
        };
        // The ticker moves this node, not the clipping one, so the window stays still while the
        // lines pass.
        var strip = Widget(clip, "Faixa", Vector2.Zero);
        for (var i = 0; i < lines.Length; i++)
        {
            var colour = i == 0 ? Color.white : i == 1 ? Color.Hex("FFD83D") : i == 2 ? Color.Hex("FF9BC8") : Color.Hex("6FD3FF");
            AddLabel(Widget(strip, "Linha" + i, new Vector2(0, 62 - 62 * i)), lines[i], 44, colour, new Vector2(880, 60), outline: true);
        }
        strip.AddComponent(new ShowcaseTicker { Step = 62, Count = lines.Length });
    }

    private static void PlayButton(Node root, ShowcaseHighway highway)
    {
        var n = Widget(root, "Jogar", new Vector2(0, -960 + 170));
        var s = AddSprite(n, "Botao", new Vector2(520, 150), Color.Hex("FF4FA3"), sliced: true);
        s.Gradient = true;
        var text = Widget(n, "Texto", new Vector2(0, 6));
        AddLabel(text, "JOGAR", 60, Color.white, new Vector2(480, 100), depth: 2, outline: true);
        n.AddComponent<UICollider>();
        n.AddComponent(new ShowcaseButton { Face = s, Highway = highway });
        // The pulse's low end: the endless yoyo swings between 0.96 and 1.04, 0.8 seconds each
        // way, and the text scales along as a child.
        n.LocalScale = new Vector3(0.96f);
        n.DOScale(1.04f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
