namespace Kordavo.Engine.UI;

/// <summary>Implemented by a behaviour on a collider's node to receive its events without subscribing to them.</summary>
public interface IDragEndHandler
{
    /// <summary>The finger that dragged lifted.</summary>
    void OnDragEnd();
}
