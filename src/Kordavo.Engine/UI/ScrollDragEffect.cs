namespace Kordavo.Engine.UI;

/// <summary>How a scroll view behaves around a drag.</summary>
public enum ScrollDragEffect
{
    /// <summary>The content follows the finger and stops with it; it never leaves its bounds.</summary>
    None,

    /// <summary>The content keeps gliding after release; it never leaves its bounds.</summary>
    Momentum,

    /// <summary>The content glides after release and may be pulled past its bounds, then springs back inside.</summary>
    MomentumAndSpring,
}
