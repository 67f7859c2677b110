/*
 * Carries values between a tween and what it animates: nodes, components, or a getter and setter
 * pair. Startup calls CaptureStart once to fix the start, unless ApplyFrom has already fixed both
 * ends. From then on each linear progress goes through Apply, which eases it and ends in Write,
 * while additive turns branch off to ApplyTurn and shakes to ApplyShake. Apply needs one of those
 * captures first, because StartValue and the rest pose still hold data from the core's previous
 * use. ClearValues runs as the core returns to the pool.
 */
using System.Numerics;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>The values a tween reads at its start and writes each frame, by kind.</summary>
internal sealed partial class TweenCore
{
    // Floats use X, vectors XYZ, colours XYZW. Additive turns keep the added angles in EndValue.
    internal Vector4 StartValue;
    /// <summary>
    /// Holds the requested target until the start is captured; for rotations RotationEnd then
    /// rewrites it and it may pass a full turn.
    /// </summary>
    internal Vector4 EndValue;
    internal int Axis;
    internal RotateMode Mode;
    /// <summary>
    /// Pose of a LocalRotateAdd node before its turn: the quaternion is what turns are composed
    /// with, the Euler angles are written back unchanged at share 0.
    /// </summary>
    private Quaternion restRotation;
    private Vector3 restEuler;
    /// <summary>
    /// Set by ApplyFrom for additive turns: the share then runs from 1 down to 0, so the node
    /// starts turned and ends at rest.
    /// </summary>
    private bool turnFromAdded;

    internal Func<float>? FloatGetter;
    internal Action<float>? FloatSetter;
    internal Func<Vector3>? VectorGetter;
    internal Action<Vector3>? VectorSetter;
    internal Func<Color>? ColorGetter;
    internal Action<Color>? ColorSetter;

    internal Vector3 ShakeStrength;
    internal int Vibrato;
    internal float Randomness;
    internal bool Snapping;
    internal bool FadeOut;
    /// <summary>
    /// Rented in CaptureStart and owned by this core until ClearValues hands it back.
    /// </summary>
    private ShakePath? shake;

    internal bool IsShake => Kind is TweenKind.ShakePosition or TweenKind.ShakeRotation or TweenKind.ShakeScale;

    private bool IsRotation => Kind is TweenKind.Rotate or TweenKind.LocalRotate;

    private void ClearValues()
    {
        FloatGetter = null;
        FloatSetter = null;
        VectorGetter = null;
        VectorSetter = null;
        ColorGetter = null;
        ColorSetter = null;
        // Init leaves this flag alone, so without the reset a reused core could run its next
        // additive turn backwards.
        turnFromAdded = false;
        if (shake != null)
        {
            ShakePath.Return(shake);
            shake = null;
        }
    }

    /// <summary>"From" mode: the given value becomes the start, the current value the end, applied at once.</summary>
    internal void ApplyFrom()
    {
        // A second call would swap the ends back, and a running tween already depends on them.
        // Shakes have no end value to swap.
        if (Started || FromApplied || IsShake) return;
        FromApplied = true;
        if (Kind == TweenKind.LocalRotateAdd)
        {
            // EndValue already holds the added angles, so only the rest pose has to be read.
            CaptureStart();
            turnFromAdded = true;
        }
        else
        {
            var given = EndValue;
            // Must be read before Apply(0f) below overwrites the target. With the node at 5 and a
            // given value of 2, the tween runs from 2 to 5.
            var current = Read();
            StartValue = given;
            EndValue = current;
            if (IsRotation) EndValue = RotationEnd(V3(given), V3(current));
        }
        Apply(0f);
    }

    /// <summary>
    /// Runs after the delay, so the tween starts from what the target shows then, not from its
    /// value at creation.
    /// </summary>
    private void CaptureStart()
    {
        if (Kind == TweenKind.LocalRotateAdd)
        {
            restRotation = TargetNode!.LocalRotation;
            restEuler = TargetNode.LocalEulerAngles;
            return;
        }
        StartValue = Read();
        if (IsRotation) EndValue = RotationEnd(V3(StartValue), V3(EndValue));
        if (IsShake)
        {
            shake ??= ShakePath.Rent();
            shake.Generate(Duration, ShakeStrength, Vibrato, Randomness, FadeOut);
        }
    }

    /// <summary>The end angles as reached from <paramref name="start"/>: shortest per axis, or the full difference.</summary>
    private Vector4 RotationEnd(Vector3 start, Vector3 target)
    {
        // Other modes keep the target as given, so going from 0 to 720 makes two whole turns.
        if (Mode != RotateMode.Fast) return V4(target);
        // From 350 to 10 the shortest difference is 20, so the end becomes 370 and the
        // interpolation does not sweep back through 340 degrees.
        return V4(start + new Vector3(
            EulerMath.DeltaAngle(start.X, target.X),
            EulerMath.DeltaAngle(start.Y, target.Y),
            EulerMath.DeltaAngle(start.Z, target.Z)));
    }

    /// <summary>
    /// Counterpart of Write: both switches must pack a kind the same way. LocalRotateAdd falls to
    /// the default, as CaptureStart stores its pose separately.
    /// </summary>
    private Vector4 Read()
    {
        var n = TargetNode;
        switch (Kind)
        {
            case TweenKind.Move: return V4(n!.Position);
            case TweenKind.LocalMove: return V4(n!.LocalPosition);
            case TweenKind.MoveAxis: return V4(Component(n!.Position, Axis));
            case TweenKind.LocalMoveAxis: return V4(Component(n!.LocalPosition, Axis));
            case TweenKind.Rotate: return V4(Wrap(n!.EulerAngles));
            case TweenKind.LocalRotate: return V4(Wrap(n!.LocalEulerAngles));
            case TweenKind.Scale: return V4(n!.LocalScale);
            case TweenKind.ScaleAxis: return V4(Component(n!.LocalScale, Axis));
            case TweenKind.WidgetColor: return V4(((Widget)TargetComponent!).Color);
            case TweenKind.WidgetAlpha: return V4(((Widget)TargetComponent!).Alpha);
            case TweenKind.PanelAlpha: return V4(((Panel)TargetComponent!).Alpha);
            case TweenKind.Width: return V4(((Widget)TargetComponent!).Width);
            case TweenKind.Height: return V4(((Widget)TargetComponent!).Height);
            case TweenKind.Volume: return V4(((AudioSource)TargetComponent!).Volume);
            case TweenKind.FieldOfView: return V4(((Camera)TargetComponent!).FieldOfView);
            case TweenKind.CameraColor: return V4(((Camera)TargetComponent!).BackgroundColor);
            case TweenKind.Float: return V4(FloatGetter!());
            case TweenKind.Vector: return V4(VectorGetter!());
            case TweenKind.Color: return V4(ColorGetter!());
            case TweenKind.ShakePosition: return V4(n!.LocalPosition);
            case TweenKind.ShakeRotation: return V4(n!.LocalEulerAngles);
            case TweenKind.ShakeScale: return V4(n!.LocalScale);
            default: return default;
        }
    }

    /// <summary>Writes the value at a linear progress in [0, 1] (after loops and yoyo).</summary>
    private void Apply(float linear)
    {
        if (IsShake)
        {
            ApplyShake(linear);
            return;
        }
        // The ends skip the ease function, so the last frame lands exactly on 0 or 1 whatever the
        // curve returns there.
        var e = linear >= 1f ? 1f : linear <= 0f ? 0f : EaseFunctions.Evaluate(Ease, linear, Overshoot);
        if (Kind == TweenKind.LocalRotateAdd)
        {
            ApplyTurn(turnFromAdded ? 1f - e : e);
            return;
        }
        // Ends are copied, not computed, to avoid rounding error. Between them, 10 to 20 at e =
        // 0.25 gives 12.5.
        var v = e == 1f ? EndValue : e == 0f ? StartValue : StartValue + (EndValue - StartValue) * e;
        // Only the ends are wrapped: an end of 370 is written as 10, while values on the way stay
        // continuous.
        if (IsRotation && (e == 0f || e == 1f)) v = V4(Wrap(V3(v)));
        Write(v);
    }

    private void Write(Vector4 v)
    {
        var n = TargetNode;
        switch (Kind)
        {
            case TweenKind.Move: n!.Position = V3(v); break;
            case TweenKind.LocalMove: n!.LocalPosition = V3(v); break;
            // The vector is read again on each write, so the other two axes stay free for other
            // tweens or game code.
            case TweenKind.MoveAxis: n!.Position = WithComponent(n.Position, Axis, v.X); break;
            case TweenKind.LocalMoveAxis: n!.LocalPosition = WithComponent(n.LocalPosition, Axis, v.X); break;
            case TweenKind.Rotate: n!.EulerAngles = V3(v); break;
            case TweenKind.LocalRotate: n!.LocalEulerAngles = V3(v); break;
            case TweenKind.Scale: n!.LocalScale = V3(v); break;
            case TweenKind.ScaleAxis: n!.LocalScale = WithComponent(n.LocalScale, Axis, v.X); break;
            case TweenKind.WidgetColor: ((Widget)TargetComponent!).Color = ToColor(v); break;
            case TweenKind.WidgetAlpha: ((Widget)TargetComponent!).Alpha = v.X; break;
            case TweenKind.PanelAlpha: ((Panel)TargetComponent!).Alpha = v.X; break;
            case TweenKind.Width: ((Widget)TargetComponent!).Width = v.X; break;
            case TweenKind.Height: ((Widget)TargetComponent!).Height = v.X; break;
            case TweenKind.Volume: ((AudioSource)TargetComponent!).Volume = v.X; break;
            case TweenKind.FieldOfView: ((Camera)TargetComponent!).FieldOfView = v.X; break;
            case TweenKind.CameraColor: ((Camera)TargetComponent!).BackgroundColor = ToColor(v); break;
            case TweenKind.Float: FloatSetter!(v.X); break;
            case TweenKind.Vector: VectorSetter!(V3(v)); break;
            case TweenKind.Color: ColorSetter!(ToColor(v)); break;
        }
    }

    /// <summary>An additive turn about the node's own axes; <paramref name="k"/> is the share of the added angles.</summary>
    private void ApplyTurn(float k)
    {
        var n = TargetNode!;
        var added = V3(EndValue) * k;
        if (k == 0f)
        {
            n.LocalEulerAngles = restEuler;
            return;
        }
        // Concatenate applies its first argument first, which makes the added turn act about the
        // node's own axes before the rest rotation.
        var q = Quaternion.Concatenate(EulerMath.FromEuler(added), restRotation);
        if (k == 1f)
        {
            // Keep readable angles when plain addition gives the same orientation (a turn about one axis, whole turns).
            var summed = Wrap(restEuler + added);
            // Abs is needed because q and -q are the same orientation. The threshold allows a
            // difference of about 0.16 degrees.
            if (MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(summed), q)) > 0.999999f)
            {
                n.LocalEulerAngles = summed;
                return;
            }
        }
        // Reached for partial shares, and for full turns about several axes whose summed angles
        // give another orientation.
        n.LocalRotation = q;
    }

    private void ApplyShake(float linear)
    {
        var rest = V3(StartValue);
        // Takes the linear progress, since Apply branches here before easing; the ease is handed
        // to Sample instead.
        var value = rest + shake!.Sample(linear, Ease, Overshoot);
        // Both ends stay unrounded, so a rest value of 0.4 is not pulled to 0 when the shake
        // finishes.
        if (Snapping && linear > 0f && linear < 1f) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        var n = TargetNode!;
        switch (Kind)
        {
            case TweenKind.ShakePosition: n.LocalPosition = value; break;
            case TweenKind.ShakeRotation: n.LocalEulerAngles = value; break;
            case TweenKind.ShakeScale: n.LocalScale = value; break;
        }
    }

    private static Vector3 Wrap(Vector3 e) => new(EulerMath.Wrap(e.X), EulerMath.Wrap(e.Y), EulerMath.Wrap(e.Z));

    /// <summary>
    /// Any axis other than 0 or 1 means Z; WithComponent must keep the same mapping, or an axis
    /// tween would read one axis and write another.
    /// </summary>
    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
