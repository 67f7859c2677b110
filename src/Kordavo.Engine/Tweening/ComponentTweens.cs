using System.Numerics;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tweening;

/// <summary>Colour, alpha and size of widgets and panels, audio volume, camera values. The component is the target.</summary>
public static class ComponentTweens
{
    /// <summary>Tweens the whole colour, alpha included.</summary>
    public static Tween DOColor(this Widget widget, Color to, float duration) => Colour(widget, TweenKind.WidgetColor, to, duration);

    public static Tween DOFade(this Widget widget, float to, float duration) => Scalar(widget, TweenKind.WidgetAlpha, to, duration);

    public static Tween DOFade(this Panel panel, float to, float duration) => Scalar(panel, TweenKind.PanelAlpha, to, duration);

    public static Tween DOWidth(this Widget widget, float to, float duration) => Scalar(widget, TweenKind.Width, to, duration);

    public static Tween DOHeight(this Widget widget, float to, float duration) => Scalar(widget, TweenKind.Height, to, duration);

    /// <summary>Fades the volume of an audio source.</summary>
    public static Tween DOFade(this AudioSource source, float to, float duration) => Scalar(source, TweenKind.Volume, to, duration);

    public static Tween DOFieldOfView(this Camera camera, float to, float duration) => Scalar(camera, TweenKind.FieldOfView, to, duration);

    /// <summary>Tweens the camera's background colour.</summary>
    public static Tween DOColor(this Camera camera, Color to, float duration) => Colour(camera, TweenKind.CameraColor, to, duration);

    /// <summary>Kills the tweens made on this component; returns how many.</summary>
    public static int DOKill(this Component component, bool complete = false) => TweenEngine.Kill(component, complete);

    private static Tween Scalar(Component target, TweenKind kind, float to, float duration)
    {
        var c = TweenEngine.Create(kind, target, duration);
        c.EndValue = new Vector4(to, 0, 0, 0);
        return new Tween(c);
    }

    private static Tween Colour(Component target, TweenKind kind, Color to, float duration)
    {
        var c = TweenEngine.Create(kind, target, duration);
        c.EndValue = new Vector4(to.r, to.g, to.b, to.a);
        return new Tween(c);
    }
}
