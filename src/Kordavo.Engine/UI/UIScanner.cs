using System.Runtime.InteropServices;

namespace Kordavo.Engine.UI;

/// <summary>
/// Walks a UI root's active hierarchy once and lists its widgets and/or colliders with their draw-order keys,
/// panel alpha and clip. Lists are reused, so a scan allocates nothing once they have grown.
/// </summary>
internal sealed class UIScanner
{
    // Cached comparisons: sorting with them allocates nothing (a comparer object would be wrapped each time).
    private static readonly Comparison<ScanPanel> PanelOrder = (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);
    private static readonly Comparison<ScanEntry> EntryOrder = (a, b) => a.CompareOrder(b);

    private readonly List<ScanPanel> panels = new();
    private readonly List<ScanPanel> sorted = new();
    private readonly List<int> ranks = new();
    private bool wantWidgets;
    private bool wantColliders;
    private int order;

    public readonly List<ScanEntry> Entries = new();

    /// <summary>Scans the root; entries carry their panel rank but stay in tree order until <see cref="Sort"/>.</summary>
    public void Scan(UIRoot root, bool widgets, bool colliders)
    {
        Entries.Clear();
        panels.Clear();
        wantWidgets = widgets;
        wantColliders = colliders;
        order = 0;
        panels.Add(new ScanPanel(null, 0, order++, 0));
        if (root.IsActiveAndEnabled) Visit(root.Node, 0, 1f, UIRect.Infinite);
        RankPanels();
    }

    /// <summary>Keeps only the entries the predicate accepts, in their order.</summary>
    public void Keep(Predicate<ScanEntry> keep)
    {
        var w = 0;
        for (var r = 0; r < Entries.Count; r++)
            if (keep(Entries[r])) Entries[w++] = Entries[r];
        Entries.RemoveRange(w, Entries.Count - w);
    }

    /// <summary>Puts the entries in draw order (first drawn first).</summary>
    public void Sort() => CollectionsMarshal.AsSpan(Entries).Sort(EntryOrder);

    public Panel? PanelOf(in ScanEntry entry) => panels[entry.Panel].Panel;

    private void Visit(Node node, int panel, float alpha, UIRect clip)
    {
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Panel p || p.IsDestroyed) continue;
            if (!p.Enabled) return;
            alpha *= p.Alpha;
            if (p.Clipping) clip = clip.Intersect(p.WorldClipRect);
            // Nothing below an empty clip can be seen or touched (a page of a pager that is off screen).
            if (clip.IsEmpty) return;
            panel = panels.Count;
            panels.Add(new ScanPanel(p, p.Depth, order++, panel));
            break;
        }
        var nodeOrder = order++;
        Widget? first = null;
        var firstOrder = nodeOrder;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget w || !w.IsActiveAndEnabled) continue;
            var o = first == null ? nodeOrder : order++;
            if (first == null)
            {
                first = w;
                firstOrder = o;
            }
            if (wantWidgets) Entries.Add(new ScanEntry { Widget = w, Panel = panel, Depth = w.Depth, Order = o, PanelAlpha = alpha, Clip = clip });
        }
        if (wantColliders)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not UICollider c || !c.IsActiveAndEnabled) continue;
                // A collider sits in the draw order where its node's widget is drawn.
                Entries.Add(new ScanEntry
                {
                    Collider = c,
                    Widget = first,
                    Panel = panel,
                    Depth = first?.Depth ?? c.Depth,
                    Order = firstOrder,
                    PanelAlpha = alpha,
                    Clip = clip,
                });
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveSelf && !child.IsDestroyed) Visit(child, panel, alpha, clip);
        }
    }

    private void RankPanels()
    {
        sorted.Clear();
        sorted.AddRange(panels);
        var span = CollectionsMarshal.AsSpan(sorted);
        span.Sort(PanelOrder);
        ranks.Clear();
        for (var i = 0; i < span.Length; i++) ranks.Add(0);
        for (var i = 0; i < span.Length; i++) ranks[span[i].Index] = i;
        var entries = CollectionsMarshal.AsSpan(Entries);
        for (var i = 0; i < entries.Length; i++) entries[i].Rank = ranks[entries[i].Panel];
    }
}
