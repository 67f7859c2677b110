namespace Kordavo.Engine.UI;

/// <summary>Implemented by a behaviour on a collider's node to receive its events without subscribing to them.</summary>
public interface IHoverHandler
{
    /// <summary>The mouse pointer came over the collider (true) or left it (false).</summary>
    void OnHover(bool isOver);
}
