namespace Kordavo.Engine.Tweening;

/// <summary>How a tween component plays: once, looping, or back and forth.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
