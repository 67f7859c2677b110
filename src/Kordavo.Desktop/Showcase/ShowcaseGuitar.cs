/*
 * Assembles a guitar from extruded outlines and simple solids, merged into one mesh, and sets it
 * turning without end. Build places and tilts an outer node and spins an inner one, Mesh collects
 * the coloured parts, and the two outline methods supply the flat shapes that get extruded.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Desktop.Showcase;

/// <summary>A small guitar made of primitives (a bevelled body outline, a neck, a headstock) spinning inside the UI.</summary>
public static class ShowcaseGuitar
{
    public static void Build(Node parent, Vector2 position, float scale)
    {
        var node = parent.AddChild("Guitarra");
        node.LocalPosition = new Vector3(position, -200);
        node.LocalScale = new Vector3(scale);
        node.LocalEulerAngles = new Vector3(0, 0, -18);
        // The spin has its own node so that the animation leaves the -18 degree tilt on the parent
        // alone, and the turning axis leans with it.
        var spin = node.AddChild("Giro");
        spin.AddComponent(new MeshRenderer { Mesh = Mesh(), Material = new Material(Color.white) });
        // A full turn ends in the pose it began with, and the linear ease keeps the speed
        // constant, so the endless repeat shows no seam.
        spin.DOLocalRotate(new Vector3(0, 360, 0), 6f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
    }

    private static Mesh Mesh()
    {
        var b = new MeshBuilder();
        b.Append(Extrusion.Extrude(BodyOutline(), 0.34f, 0.1f, 3), Vector3.Zero, Color.Hex("FF4FA3"));
        b.Append(Extrusion.Extrude(GuardOutline(), 0.04f, 0.01f, 1), new Vector3(0, 0, -0.19f), Color.Hex("1A0B2E"));
        // The neck spans y 0.95 to 3.25, overlapping both the body's top at 1.32 and the
        // headstock's bottom at 3.2, so no gap shows.
        b.Append(Primitives.RoundedBox(new Vector3(0.26f, 2.3f, 0.12f), 0.04f, 2), new Vector3(0, 2.1f, -0.05f), Color.Hex("6B3A1E"));
        b.Append(Primitives.RoundedBox(new Vector3(0.5f, 0.7f, 0.12f), 0.08f, 2), new Vector3(0, 3.55f, -0.05f), Color.Hex("2A1048"));
        b.Append(Primitives.RoundedBox(new Vector3(0.55f, 0.1f, 0.08f), 0.03f, 2), new Vector3(0, -0.75f, -0.2f), Color.Hex("D8D8E0"));
        b.Append(Primitives.RoundedBox(new Vector3(0.6f, 0.16f, 0.06f), 0.03f, 2), new Vector3(0, 0.15f, -0.2f), Color.Hex("F0F0F5"));
        for (var i = 0; i < 3; i++)
        {
            var peg = Primitives.Cylinder(0.05f, 0.16f, 10, true, Color.Hex("D8D8E0"));
            // The order matters: the peg is first turned on its side about its own centre, then
            // moved out to the headstock's edge. Swapped, the rotation would swing the offset
            // around the origin as well.
            b.Append(peg, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.32f, 3.35f + 0.2f * i, -0.05f));
            b.Append(peg, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.32f, 3.35f + 0.2f * i, -0.05f));
        }
        return b.ToMesh("Guitarra");
    }

    // Two bouts and a waist, counter-clockwise.
    private static List<Vector2> BodyOutline()
    {
        // Half the body's width at height y, taken from the wider of two circles: radius 1 around
        // y -0.45 and radius 0.78 around y 0.55. Near y 0.25 they cross at about 0.72, which forms
        // the waist. Clamping at 0 keeps the square root from giving NaN outside a circle's span.
        static float Half(float y)
        {
            var lower = MathF.Sqrt(MathF.Max(0, 1 - (y + 0.45f) * (y + 0.45f)));
            var upper = 0.78f * MathF.Sqrt(MathF.Max(0, 1 - (y - 0.55f) * (y - 0.55f) / (0.78f * 0.78f)));
            return MathF.Max(MathF.Max(lower, upper), y > -0.6f && y < 1.0f ? 0.62f : 0f);
        }
        var pts = new List<Vector2>();
        const int n = 40;
        const float y0 = -1.44f, y1 = 1.32f;
        for (var i = 0; i <= n; i++)
        {
            var y = y0 + (y1 - y0) * i / n;
            pts.Add(new Vector2(MathF.Max(Half(y), 0.05f), y));
        }
        // Comes back down the left side with x mirrored, which closes the loop in the same
        // direction.
        for (var i = n; i >= 0; i--)
        {
            var y = y0 + (y1 - y0) * i / n;
            pts.Add(new Vector2(-MathF.Max(Half(y), 0.05f), y));
        }
        return pts;
    }

    private static List<Vector2> GuardOutline()
    {
        var pts = new List<Vector2>();
        // Stops before the full turn, so the first point isn't repeated; the growing angle gives
        // the same winding as the body.
        for (var i = 0; i < 24; i++)
        {
            var a = 2 * MathF.PI * i / 24;
            pts.Add(new Vector2(0.45f + MathF.Cos(a) * 0.28f, -0.3f + MathF.Sin(a) * 0.45f));
        }
        return pts;
    }
}
