using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>What the UI knows about one finger from its press to its release.</summary>
internal sealed class FingerState
{
    public int FingerId;
    public UICollider? Owner;
    public ScrollView? Scroll;
    public bool OwnerDrags;
    public bool OnUI;
    public bool Dragging;
    public bool Ended;
    public Vector2 PressPoint;
    public Vector2 LastPoint;

    public void Clear()
    {
        Owner = null;
        Scroll = null;
        OwnerDrags = OnUI = Dragging = Ended = false;
        PressPoint = LastPoint = Vector2.Zero;
    }
}
