namespace Kordavo.Engine.Tweening;

/// <summary>Runs every tween once per frame (called by the game loop after timed calls).</summary>
public static partial class TweenEngine
{
    internal static void Update()
    {
    }

    internal static void Reset()
    {
    }
}
