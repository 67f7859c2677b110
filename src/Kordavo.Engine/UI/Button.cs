using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// The feel of a pressable widget on a node with a <see cref="UICollider"/>: on hover, press and disable it tints
/// the target widget's colour and, while pressed, scales and nudges the target node, blending over
/// <see cref="Duration"/> seconds of unscaled time. The normal look is whatever the target shows when the button
/// leaves it (so colours set by screens are kept) and is restored when the button comes back to normal.
/// </summary>
public sealed class Button : Behaviour, IPressHandler, IHoverHandler
{
    private bool pressed;
    private bool hovered;
    private bool disabled;
    private bool captured;
    private Color baseColor;
    private Vector3 baseScale;
    private Vector3 basePosition;
    private Color fromColor;
    private Vector3 fromScale;
    private Vector3 fromPosition;
    private float progress = 1f;

    /// <summary>The widget to tint; null uses the widget on the button's node.</summary>
    public Widget? Target { get; set; }

    /// <summary>The node to scale and nudge while pressed; null uses the button's node.</summary>
    public Node? ScaleTarget { get; set; }

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f, 1f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledTint { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Scale factor while pressed.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Local move while pressed (the design's buttons sink a few units).</summary>
    public Vector2 PressedOffset { get; set; }

    /// <summary>Seconds a change of look takes.</summary>
    public float Duration { get; set; } = 0.12f;

    public ButtonState State => disabled ? ButtonState.Disabled : pressed ? ButtonState.Pressed : hovered ? ButtonState.Hover : ButtonState.Normal;

    /// <summary>Switching it off disables the collider and shows the disabled tint.</summary>
    public bool IsEnabled
    {
        get => !disabled;
        set
        {
            if (disabled == !value) return;
            disabled = !value;
            var col = GetComponent<UICollider>();
            if (col != null) col.IsEnabled = value;
            if (disabled) pressed = hovered = false;
            Transition();
        }
    }

    void IPressHandler.OnPress(bool isPressed)
    {
        if (pressed == isPressed) return;
        pressed = isPressed && !disabled;
        Transition();
    }

    void IHoverHandler.OnHover(bool isOver)
    {
        if (hovered == isOver) return;
        hovered = isOver && !disabled;
        Transition();
    }

    protected internal override void Update()
    {
        if (progress >= 1f) return;
        progress = Duration <= 0 ? 1f : Math.Min(1f, progress + Time.unscaledDeltaTime / Duration);
        Apply(progress);
        if (progress >= 1f && State == ButtonState.Normal) captured = false;
    }

    protected internal override void OnDisable()
    {
        pressed = hovered = false;
        if (!captured || disabled) return;
        // Hidden mid-press: come back with the normal look.
        Apply(1f, snapToNormal: true);
        captured = false;
        progress = 1f;
    }

    private Widget? TargetWidget => Target ?? GetComponent<Widget>();

    private Node ScaleNode => ScaleTarget ?? Node;

    private void Transition()
    {
        var widget = TargetWidget;
        if (!captured)
        {
            if (State == ButtonState.Normal) return;
            captured = true;
            baseColor = widget?.Color ?? Color.white;
            baseScale = ScaleNode.LocalScale;
            basePosition = ScaleNode.LocalPosition;
        }
        fromColor = widget?.Color ?? baseColor;
        fromScale = ScaleNode.LocalScale;
        fromPosition = ScaleNode.LocalPosition;
        progress = 0f;
        if (Duration > 0 && IsActiveAndEnabled) return;
        // Nothing to animate with (hidden, or no duration): show the new look at once.
        progress = 1f;
        Apply(1f);
        if (State == ButtonState.Normal) captured = false;
    }

    private void Apply(float t, bool snapToNormal = false)
    {
        var state = snapToNormal ? ButtonState.Normal : State;
        var tint = state switch
        {
            ButtonState.Hover => HoverTint,
            ButtonState.Pressed => PressedTint,
            ButtonState.Disabled => DisabledTint,
            _ => Color.white,
        };
        var isPressed = state == ButtonState.Pressed;
        var widget = TargetWidget;
        if (widget != null) widget.Color = Color.Lerp(snapToNormal ? baseColor : fromColor, baseColor * tint, t);
        // Only touch what the button animates, so tweens and layout of the same node are left alone.
        var node = ScaleNode;
        if (PressedScale != 1f) node.LocalScale = Vector3.Lerp(snapToNormal ? baseScale : fromScale, isPressed ? baseScale * PressedScale : baseScale, t);
        if (PressedOffset != Vector2.Zero)
            node.LocalPosition = Vector3.Lerp(snapToNormal ? basePosition : fromPosition, isPressed ? basePosition + new Vector3(PressedOffset, 0) : basePosition, t);
    }
}
