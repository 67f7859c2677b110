using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// The widgets of a UI root in the order to draw them. Draw order: panels in increasing <see cref="Panel.Depth"/>
/// (at equal depth in tree order, so a nested panel follows its parent); inside a panel, its widgets in increasing
/// <see cref="Widget.Depth"/>, then in tree order (depth-first, parent before children, components in order).
/// Only visible widgets are listed: enabled on an active node, under enabled panels, final alpha at least 0.001,
/// a non-empty rectangle, and not wholly outside the clip. Touch routing uses the same order (the last drawn wins).
/// </summary>
public static class UIDrawList
{
    private const float MinAlpha = 0.001f;
    private static readonly UIScanner Scanner = new();

    private static readonly Predicate<ScanEntry> Visible = IsVisible;

    /// <summary>Fills <paramref name="items"/> (cleared first); reusing the list makes this allocation-free.</summary>
    public static void Build(UIRoot root, List<DrawItem> items)
    {
        items.Clear();
        Scanner.Scan(root, widgets: true, colliders: false);
        // Cull first so only what is drawn gets sorted.
        Scanner.Keep(Visible);
        Scanner.Sort();
        Span<Vector3> c = stackalloc Vector3[4];
        var entries = Scanner.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.Widget!.GetWorldCorners(c);
            items.Add(new DrawItem(e.Widget, Scanner.PanelOf(e), e.PanelAlpha, e.Clip, c[0], c[1], c[2], c[3]));
        }
    }

    private static bool IsVisible(ScanEntry e)
    {
        var w = e.Widget!;
        w.Prepare();
        if (w.Color.a * e.PanelAlpha < MinAlpha || e.Clip.IsEmpty) return false;
        Span<Vector3> c = stackalloc Vector3[4];
        w.GetWorldCorners(c);
        var bounds = UIRect.Bounds(c[0], c[1], c[2], c[3]);
        return bounds.Width > 0 && bounds.Height > 0 && bounds.Overlaps(e.Clip);
    }
}
