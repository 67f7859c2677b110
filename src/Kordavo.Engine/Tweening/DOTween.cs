using System.Numerics;

namespace Kordavo.Engine.Tweening;

/// <summary>Tween-wide settings and operations: kill by target, kill all, generic value tweens.</summary>
public static class DOTween
{
    /// <summary>The ease of tweens that set none (out-quad, as the animation timings assume).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive now.</summary>
    public static int ActiveCount => TweenEngine.ActiveCount;

    /// <summary>Kills the tweens of a target (the node, widget, audio source… they were made on); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenEngine.Kill(target, complete);

    /// <summary>Stops and discards every tween (done before each scene load).</summary>
    public static int KillAll(bool complete = false) => TweenEngine.KillAll(complete);

    public static int Complete(object target) => TweenEngine.ForTarget(target, static t => t.Complete());

    public static int Pause(object target) => TweenEngine.ForTarget(target, static t => t.Paused = true);

    public static int Play(object target) => TweenEngine.ForTarget(target, static t => t.Paused = false);

    public static bool IsTweening(object target) => TweenEngine.ForTarget(target, static _ => { }) > 0;

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        var c = TweenEngine.Create(TweenKind.Float, null, duration);
        c.FloatGetter = getter;
        c.FloatSetter = setter;
        c.EndValue = new Vector4(endValue, 0, 0, 0);
        return new Tween(c);
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        var c = TweenEngine.Create(TweenKind.Vector, null, duration);
        c.VectorGetter = getter;
        c.VectorSetter = setter;
        c.EndValue = new Vector4(endValue, 0);
        return new Tween(c);
    }

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
    {
        var c = TweenEngine.Create(TweenKind.Color, null, duration);
        c.ColorGetter = getter;
        c.ColorSetter = setter;
        c.EndValue = new Vector4(endValue.r, endValue.g, endValue.b, endValue.a);
        return new Tween(c);
    }
}
