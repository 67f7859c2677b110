/*
 * Holds one reusable note, whose nodes are built once and then restyled for every appearance.
 * ShowcaseHighway creates a pool of them through Create, sets String, Beat, Length and Hit when
 * one is due, and only then calls Dress, which reads String and Length. It moves the note until
 * it's played out and returns it to the pool.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Desktop.Showcase;

/// <summary>One note of the showcase: a glowing gem on a string, with an optional sustain ribbon behind it.</summary>
public sealed class ShowcaseNote
{
    public required Node Node { get; init; }

    public required SpriteRenderer Trail { get; init; }

    public int String { get; set; }

    /// <summary>
    /// Counted on the highway's running clock, not within the riff: riff beat 3 on the second pass
    /// is 3 + 4 + 16 = 23.
    /// </summary>
    public float Beat { get; set; }

    public float Length { get; set; }

    public bool Hit { get; set; }

    /// <summary>The match's cut gem (ten facets), so the showcase draws the same note head.</summary>
    public static Mesh GemMesh() => Kordavo.Game.NotasGameplay.Gema(10);

    public static ShowcaseNote Create(Node parent, Mesh gem, int index)
    {
        var node = parent.AddChild("Nota" + (index + 1));
        // Has to be the first child, since Dress and ShowcaseHighway.MoveNotes reach the head
        // through GetChild(0).
        var head = node.AddChild("nota");
        // The mesh is shared by the pool, but the material is the note's own because Dress
        // recolours it.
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
        // A sustain of 1.5 beats gives a ribbon of 1.5 * 3.33, about 5 units.
        Trail.Size = new Vector2(0.4f, Length * HighwayLook.UnitsPerBeat);
        Trail.Color = c.WithAlpha(0.8f);
        // MoveNotes hides the head on a hit, so a reused note must show it again.
        Node.GetChild(0).SetActive(true);
        // Only x and y last: MoveNotes keeps them and sets z later in the same update.
        Node.LocalPosition = new Vector3(HighwayLook.StringX(String), 0.3f, 0);
    }
}
