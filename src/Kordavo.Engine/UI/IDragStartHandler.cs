namespace Kordavo.Engine.UI;

/// <summary>Implemented by a behaviour on a collider's node to receive its events without subscribing to them.</summary>
public interface IDragStartHandler
{
    /// <summary>The finger pressed on the collider moved past the drag threshold; a click will not follow.</summary>
    void OnDragStart();
}
