using System.Numerics;

namespace Kordavo.Engine.Tweening;

/// <summary>Moves, turns and scales of a node. The node is the tweens' target: <c>DOTween.Kill(node)</c> finds them.</summary>
public static class NodeTweens
{
    public static Tween DOMove(this Node node, Vector3 to, float duration) => Vector(node, TweenKind.Move, to, duration);

    public static Tween DOMoveX(this Node node, float to, float duration) => Axis(node, TweenKind.MoveAxis, 0, to, duration);

    public static Tween DOMoveY(this Node node, float to, float duration) => Axis(node, TweenKind.MoveAxis, 1, to, duration);

    public static Tween DOMoveZ(this Node node, float to, float duration) => Axis(node, TweenKind.MoveAxis, 2, to, duration);

    public static Tween DOLocalMove(this Node node, Vector3 to, float duration) => Vector(node, TweenKind.LocalMove, to, duration);

    public static Tween DOLocalMoveX(this Node node, float to, float duration) => Axis(node, TweenKind.LocalMoveAxis, 0, to, duration);

    public static Tween DOLocalMoveY(this Node node, float to, float duration) => Axis(node, TweenKind.LocalMoveAxis, 1, to, duration);

    public static Tween DOLocalMoveZ(this Node node, float to, float duration) => Axis(node, TweenKind.LocalMoveAxis, 2, to, duration);

    /// <summary>Turns the world rotation to Euler angles; <see cref="RotateMode.LocalAxisAdd"/> adds them about the node's own axes.</summary>
    public static Tween DORotate(this Node node, Vector3 to, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(node, mode == RotateMode.LocalAxisAdd ? TweenKind.LocalRotateAdd : TweenKind.Rotate, to, duration, mode);

    /// <summary>Turns the local rotation to Euler angles: shortest way, the full angle (beyond 360°), or added to the current one.</summary>
    public static Tween DOLocalRotate(this Node node, Vector3 to, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(node, mode == RotateMode.LocalAxisAdd ? TweenKind.LocalRotateAdd : TweenKind.LocalRotate, to, duration, mode);

    public static Tween DOScale(this Node node, Vector3 to, float duration) => Vector(node, TweenKind.Scale, to, duration);

    public static Tween DOScale(this Node node, float to, float duration) => Vector(node, TweenKind.Scale, new Vector3(to), duration);

    public static Tween DOScaleX(this Node node, float to, float duration) => Axis(node, TweenKind.ScaleAxis, 0, to, duration);

    public static Tween DOScaleY(this Node node, float to, float duration) => Axis(node, TweenKind.ScaleAxis, 1, to, duration);

    public static Tween DOScaleZ(this Node node, float to, float duration) => Axis(node, TweenKind.ScaleAxis, 2, to, duration);

    /// <summary>
    /// Shakes the local position: <paramref name="vibrato"/> shakes per second, each turned up to
    /// <paramref name="randomness"/> degrees (0–180) from the opposite of the last; with <paramref name="fadeOut"/>
    /// the strength falls to zero. The node ends at the position it had when the shake started.
    /// </summary>
    public static Tween DOShakePosition(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(node, TweenKind.ShakePosition, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static Tween DOShakePosition(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(node, TweenKind.ShakePosition, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local Euler angles (strength in degrees); ends at the starting rotation.</summary>
    public static Tween DOShakeRotation(this Node node, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(node, TweenKind.ShakeRotation, duration, new Vector3(strength), vibrato, randomness, false, fadeOut);

    public static Tween DOShakeRotation(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(node, TweenKind.ShakeRotation, duration, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Shakes the local scale; ends at the starting scale.</summary>
    public static Tween DOShakeScale(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(node, TweenKind.ShakeScale, duration, new Vector3(strength), vibrato, randomness, false, fadeOut);

    public static Tween DOShakeScale(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(node, TweenKind.ShakeScale, duration, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Kills this node's tweens; returns how many.</summary>
    public static int DOKill(this Node node, bool complete = false) => TweenEngine.Kill(node, complete);

    public static int DOComplete(this Node node) => DOTween.Complete(node);

    private static Tween Vector(Node node, TweenKind kind, Vector3 to, float duration)
    {
        var c = TweenEngine.Create(kind, node, duration);
        c.EndValue = new Vector4(to, 0);
        return new Tween(c);
    }

    private static Tween Axis(Node node, TweenKind kind, int axis, float to, float duration)
    {
        var c = TweenEngine.Create(kind, node, duration);
        c.Axis = axis;
        c.EndValue = new Vector4(to, 0, 0, 0);
        return new Tween(c);
    }

    private static Tween Rotation(Node node, TweenKind kind, Vector3 to, float duration, RotateMode mode)
    {
        var c = TweenEngine.Create(kind, node, duration);
        c.Mode = mode;
        c.EndValue = new Vector4(to, 0);
        return new Tween(c);
    }

    private static Tween Shake(Node node, TweenKind kind, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var c = TweenEngine.Create(kind, node, duration);
        c.ShakeStrength = strength;
        c.Vibrato = vibrato;
        c.Randomness = randomness;
        c.Snapping = snapping;
        c.FadeOut = fadeOut;
        return new Tween(c);
    }
}
