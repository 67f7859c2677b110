using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// A rectangle of the UI: size in UI units, a pivot (0..1 on each axis, (0.5, 0.5) = centre), a depth
/// (higher draws on top within its panel), a colour and its alpha. The rectangle lies in the node's local
/// x/y plane; the UI root maps UI units to pixels.
/// </summary>
public class Widget : Behaviour
{
    private float width = 100f;
    private float height = 100f;

    public float Width
    {
        get => width;
        set => width = Math.Max(0f, value);
    }

    public float Height
    {
        get => height;
        set => height = Math.Max(0f, value);
    }

    public Vector2 Size
    {
        get => new(width, height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public int Depth { get; set; }

    public Color Color { get; set; } = Color.white;

    /// <summary>The colour's own alpha.</summary>
    public float Alpha
    {
        get => Color.a;
        set => Color = Color with { a = value };
    }

    /// <summary>Alpha after the panels above it (what is drawn).</summary>
    public float FinalAlpha
    {
        get
        {
            var a = Color.a;
            for (var n = Node.Parent; n != null; n = n.Parent)
            {
                var panel = n.GetComponent<Panel>();
                if (panel != null) a *= panel.Alpha;
            }
            return a;
        }
    }

    /// <summary>The rectangle in the node's local space: bottom-left and top-right corners.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var min = new Vector2(-Pivot.X * width, -Pivot.Y * height);
            return (min, min + new Vector2(width, height));
        }
    }

    /// <summary>Called before the widget is drawn or its rectangle is used for input (labels lay out their text).</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>The four corners in world (UI) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = LocalRect;
        var m = Node.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(min.X, max.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(max.X, max.Y, 0), m);
        corners[3] = Vector3.Transform(new Vector3(max.X, min.Y, 0), m);
    }
}
