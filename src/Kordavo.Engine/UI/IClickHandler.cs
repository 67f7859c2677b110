namespace Kordavo.Engine.UI;

/// <summary>Implemented by a behaviour on a collider's node to receive its events without subscribing to them.</summary>
public interface IClickHandler
{
    /// <summary>The finger went down and up on the collider without dragging and nothing covered it in between.</summary>
    void OnClick();
}
