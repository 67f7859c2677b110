namespace Kordavo.Engine.UI;

/// <summary>Routes this frame's touches to the UI's colliders (called by the game loop before the updates).</summary>
public static partial class UIInput
{
    internal static void Process()
    {
    }

    internal static void Reset()
    {
        UIRoot.ResetAll();
    }
}
