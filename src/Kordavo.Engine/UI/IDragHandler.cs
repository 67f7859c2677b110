using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>Implemented by a behaviour on a collider's node to receive its events without subscribing to them.</summary>
public interface IDragHandler
{
    /// <summary>The finger pressed on the collider moved; the delta is in UI units (the first one counts from the press point).</summary>
    void OnDrag(Vector2 delta);
}
