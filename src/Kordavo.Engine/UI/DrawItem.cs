using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// One widget to draw, as <see cref="UIDrawList.Build"/> found it: the widget, its corners in UI space, its alpha
/// and the clip rectangle to scissor it with. Colours the widget supplies (sprite colours, run colours, outline)
/// are drawn with their alpha times <see cref="PanelAlpha"/>.
/// </summary>
public readonly struct DrawItem
{
    internal DrawItem(Widget widget, Panel? panel, float panelAlpha, UIRect clip, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
    {
        Widget = widget;
        Panel = panel;
        PanelAlpha = panelAlpha;
        Clip = clip;
        BottomLeft = bottomLeft;
        TopLeft = topLeft;
        TopRight = topRight;
        BottomRight = bottomRight;
    }

    public Widget Widget { get; }

    /// <summary>The panel the widget belongs to; null for the root's implicit panel.</summary>
    public Panel? Panel { get; }

    /// <summary>The product of the alphas of the panels above the widget.</summary>
    public float PanelAlpha { get; }

    /// <summary>Final alpha: the widget colour's alpha times <see cref="PanelAlpha"/>.</summary>
    public float Alpha => Widget.Color.a * PanelAlpha;

    /// <summary>The intersection of the clip regions above the widget in UI space; <see cref="UIRect.Infinite"/> when none clips.</summary>
    public UIRect Clip { get; }

    public bool IsClipped => !Clip.IsInfinite;

    public Vector3 BottomLeft { get; }

    public Vector3 TopLeft { get; }

    public Vector3 TopRight { get; }

    public Vector3 BottomRight { get; }
}
