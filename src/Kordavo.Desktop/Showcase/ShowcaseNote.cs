using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Desktop.Showcase;

/// <summary>One note of the showcase: a glowing gem on a string, with an optional sustain ribbon behind it.</summary>
public sealed class ShowcaseNote
{
    public required Node Node { get; init; }

    public required SpriteRenderer Trail { get; init; }

    public int String { get; set; }

    public float Beat { get; set; }

    public float Length { get; set; }

    public bool Hit { get; set; }

    /// <summary>A cut gem lying on the neck: a flat table, a sloped crown and a short pavilion, flat-shaded facets.</summary>
    public static Mesh GemMesh()
    {
        const int facets = 10;
        var b = new MeshBuilder();
        var girdle = Ring(0.38f, 0.06f, facets, 0f);
        var table = Ring(0.22f, 0.17f, facets, 0.5f);
        var bottom = new Vector3(0, -0.04f, 0);
        var top = new Vector3(0, 0.17f, 0);
        for (var i = 0; i < facets; i++)
        {
            var j = (i + 1) % facets;
            // Crown: girdle edge up to the table edge (offset half a facet for a cut look).
            Face(b, girdle[i], table[i], girdle[j]);
            Face(b, table[i], table[j], girdle[j]);
            Face(b, top, table[j], table[i]);
            Face(b, bottom, girdle[i], girdle[j]);
        }
        return b.ToMesh("Gema");
    }

    private static Vector3[] Ring(float r, float y, int n, float offset)
    {
        var pts = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var a = 2 * MathF.PI * (i + offset) / n;
            pts[i] = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
        }
        return pts;
    }

    // A flat facet; the corners are turned so it faces away from the gem's centre line.
    private static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        var mid = (p0 + p1 + p2) / 3;
        var outward = mid - new Vector3(0, 0.06f, 0);
        if (Vector3.Dot(n, outward) < 0)
        {
            (p1, p2) = (p2, p1);
            n = -n;
        }
        b.AddTriangle(b.AddVertex(p0, n, Vector2.Zero), b.AddVertex(p1, n, Vector2.UnitX), b.AddVertex(p2, n, Vector2.One));
    }

    public static ShowcaseNote Create(Node parent, Mesh gem, int index)
    {
        var node = parent.AddChild("Nota" + (index + 1));
        var head = node.AddChild("nota");
        head.AddComponent(new MeshRenderer { Mesh = gem, Material = new Material() });
        var glow = head.AddChild("glow");
        glow.LocalPosition = new Vector3(0, 0.02f, 0);
        glow.LocalEulerAngles = new Vector3(90, 0, 0);
        glow.AddComponent(new SpriteRenderer { SpriteName = "Brilho", Size = new Vector2(1.9f, 1.9f), Blend = BlendMode.Additive, SortingOrder = 5 });
        var trail = node.AddChild("Trail");
        trail.LocalPosition = new Vector3(0, 0.05f, 0);
        trail.LocalEulerAngles = new Vector3(90, 0, 0);
        var ribbon = trail.AddComponent(new SpriteRenderer { SpriteName = "Fita", Pivot = new Vector2(0.5f, 0f), Blend = BlendMode.Additive, SortingOrder = 4 });
        node.SetActive(false);
        return new ShowcaseNote { Node = node, Trail = ribbon };
    }

    /// <summary>Colours and sizes the note for its string and sustain.</summary>
    public void Dress()
    {
        var c = HighwayLook.StringColors[String];
        var head = Node.GetChild(0);
        var mr = head.GetComponent<MeshRenderer>()!;
        mr.Material.Color = c;
        mr.Material.Emission = new Color(c.r * 0.3f, c.g * 0.3f, c.b * 0.3f);
        head.GetChild(0).GetComponent<SpriteRenderer>()!.Color = c.WithAlpha(0.9f);
        Trail.Enabled = Length > 0;
        Trail.Size = new Vector2(0.4f, Length * HighwayLook.UnitsPerBeat);
        Trail.Color = c.WithAlpha(0.8f);
        Node.GetChild(0).SetActive(true);
        Node.LocalPosition = new Vector3(HighwayLook.StringX(String), 0.3f, 0);
    }
}
