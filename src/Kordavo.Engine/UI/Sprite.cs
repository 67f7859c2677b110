namespace Kordavo.Engine.UI;

/// <summary>
/// A named picture ("MUSICAS-BOLA", "Botao") stretched over the widget's rectangle. The renderer's painter registry
/// turns the name into a drawing. The renderer draws it with <see cref="Widget.Color"/>, or, with
/// <see cref="Gradient"/> on, with <see cref="TopColor"/> at the top edge blending to <see cref="BottomColor"/> at
/// the bottom; alphas are multiplied by the panels' alpha (<see cref="DrawItem.PanelAlpha"/>).
/// </summary>
public class Sprite : Widget
{
    private float fillAmount = 1f;

    /// <summary>The painter's name for the picture; empty draws nothing.</summary>
    public string SpriteName { get; set; } = "";

    /// <summary>Nine-slice: the <see cref="Border"/> edges keep their size, the middle stretches.</summary>
    public bool Sliced { get; set; }

    public SpriteBorder Border { get; set; }

    /// <summary>Vertical gradient on/off (screens switch it off for a pressed or deselected look).</summary>
    public bool Gradient { get; set; }

    /// <summary>Multiplies the colour at the top edge while the gradient is on.</summary>
    public Color GradientTop { get; set; } = Color.white;

    /// <summary>Multiplies the colour at the bottom edge while the gradient is on.</summary>
    public Color GradientBottom { get; set; } = new(0.7f, 0.7f, 0.7f, 1f);

    public SpriteFill Fill { get; set; }

    /// <summary>Shown part, 0..1 (used when <see cref="Fill"/> is not <see cref="SpriteFill.None"/>).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fill from the other side (right, top, or counter-clockwise).</summary>
    public bool InvertFill { get; set; }

    public SpriteFlip Flip { get; set; }

    /// <summary>The colour at the top edge: the widget colour, times <see cref="GradientTop"/> with the gradient on.</summary>
    public Color TopColor => Gradient ? Color * GradientTop : Color;

    /// <summary>The colour at the bottom edge: the widget colour, times <see cref="GradientBottom"/> with the gradient on.</summary>
    public Color BottomColor => Gradient ? Color * GradientBottom : Color;
}
