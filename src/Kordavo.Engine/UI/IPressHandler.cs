namespace Kordavo.Engine.UI;

/// <summary>Implemented by a behaviour on a collider's node to receive its events without subscribing to them.</summary>
public interface IPressHandler
{
    /// <summary>The finger went down on the collider (true) or lifted or was taken away (false).</summary>
    void OnPress(bool pressed);
}
