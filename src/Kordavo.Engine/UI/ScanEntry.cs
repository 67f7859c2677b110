namespace Kordavo.Engine.UI;

/// <summary>A widget or a collider met by a UI scan, with its place in the draw order and the panel state above it.</summary>
internal struct ScanEntry
{
    public Widget? Widget;
    public UICollider? Collider;
    public int Panel;
    public int Rank;
    public int Depth;
    public int Order;
    public float PanelAlpha;
    public UIRect Clip;

    /// <summary>Draw order: panel rank, then depth, then tree order.</summary>
    public readonly int CompareOrder(in ScanEntry other)
    {
        if (Rank != other.Rank) return Rank.CompareTo(other.Rank);
        if (Depth != other.Depth) return Depth.CompareTo(other.Depth);
        return Order.CompareTo(other.Order);
    }
}
