namespace Kordavo.Engine.Tweening;

/// <summary>How a rotation tween reaches its target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way on each axis (never more than 180° on an axis).</summary>
    Fast,

    /// <summary>The full difference of the angles: a target of 720° turns twice.</summary>
    FastBeyond360,

    /// <summary>The value is added to the current rotation, about the object's own axes.</summary>
    LocalAxisAdd,
}
