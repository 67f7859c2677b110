namespace Kordavo.Engine.UI;

/// <summary>Implemented by a behaviour on a collider's node to take the mouse wheel over it (instead of its scroll view).</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned by <paramref name="notches"/> (positive away from the player: show what is above).</summary>
    void OnScroll(float notches);
}
