namespace Kordavo.Engine.Tweening;

/// <summary>What a tween writes each frame; one switch instead of a class per kind keeps the pool simple.</summary>
internal enum TweenKind
{
    Move,
    LocalMove,
    MoveAxis,
    LocalMoveAxis,
    Rotate,
    LocalRotate,
    LocalRotateAdd,
    Scale,
    ScaleAxis,
    WidgetColor,
    WidgetAlpha,
    PanelAlpha,
    Width,
    Height,
    Volume,
    FieldOfView,
    CameraColor,
    Float,
    Vector,
    Color,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
}
