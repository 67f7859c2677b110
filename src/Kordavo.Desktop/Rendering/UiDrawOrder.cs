/*
 * Flattens the node tree of one UI root into a single sorted list of things to draw. Build resets
 * the two counters and starts Walk, which goes down the tree depth first and passes panel depth,
 * panel number, alpha and clip by value, so a panel affects its own subtree and not its siblings.
 * The same list is refilled on each Build, so a result holds only until the next call.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// The widgets of a UI root in drawing order: panels by depth, inside a panel widgets by depth, ties in hierarchy
/// order; each with the product of its panels' alphas and its clip rectangle.
/// </summary>
public sealed class UiDrawOrder
{
    public struct Item
    {
        public Widget? Widget;
        public MeshRenderer? Mesh;
        public int PanelDepth;
        public int PanelIndex;
        public int Depth;
        public int Index;
        public float PanelAlpha;
        public UIRect Clip;
    }

    private readonly List<Item> items = new();
    /// <summary>
    /// List.Sort is not stable, so Index settles the last ties. PanelIndex keeps two panels of
    /// equal depth from mixing their widgets.
    /// </summary>
    private readonly Comparison<Item> order = (a, b) =>
        a.PanelDepth != b.PanelDepth ? a.PanelDepth.CompareTo(b.PanelDepth)
        : a.PanelIndex != b.PanelIndex ? a.PanelIndex.CompareTo(b.PanelIndex)
        : a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth)
        : a.Index.CompareTo(b.Index);

    private int index;
    private int panels;

    public List<Item> Build(UIRoot root)
    {
        items.Clear();
        index = 0;
        panels = 0;
        Walk(root.Node, 0, 0, 1f, UIRect.Infinite);
        items.Sort(order);
        return items;
    }

    private void Walk(Node node, int panelDepth, int panelIndex, float alpha, UIRect clip)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return;
        var panel = node.GetComponent<Panel>();
        if (panel != null && panel.IsActiveAndEnabled)
        {
            // Depth replaces the outer panel's, while alpha multiplies: 0.5 inside 0.5 gives 0.25.
            panelDepth = panel.Depth;
            // Numbers start at 1, leaving 0 for content outside every panel.
            panelIndex = ++panels;
            alpha *= panel.Alpha;
            if (panel.Clipping) clip = clip.Intersect(panel.WorldClipRect);
        }
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var item = new Item { PanelDepth = panelDepth, PanelIndex = panelIndex, Index = index++, PanelAlpha = alpha, Clip = clip };
            if (comps[i] is Widget w && w.IsActiveAndEnabled)
            {
                item.Widget = w;
                item.Depth = w.Depth;
                items.Add(item);
            }
            else if (comps[i] is MeshRenderer m && m.IsActiveAndEnabled && m.Mesh != null)
            {
                item.Mesh = m;
                item.Depth = m.SortingOrder;
                items.Add(item);
            }
        }
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++) Walk(kids[i], panelDepth, panelIndex, alpha, clip);
    }
}
