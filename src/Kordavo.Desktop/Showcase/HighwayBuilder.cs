/*
 * Builds the neck's geometry and hands the parts that move or react to a ShowcaseHighway. Build
 * fills the highway's two Segments and four Zones, and the highway's Update uses Segments without
 * a null check, so Build has to run before the first update. Wood and frets hang under the
 * segments and scroll with them, while strings and hit zones hang directly under the neck node and
 * stay still. FretsMesh bakes the bars, inlays and bindings into one mesh that both segments
 * share.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Desktop.Showcase;

/// <summary>Builds the showcase highway: two wooden neck segments with frets and inlays, four strings, the hit zones.</summary>
public static class HighwayBuilder
{
    // A segment's mesh starts this far behind its origin, so the two leapfrogging segments always cover the view.
    private const float NearOverhang = 4f;

    public static Node Build(Node parent, ShowcaseHighway highway)
    {
        var neck = parent.AddChild("Braco");
        var wood = Primitives.Box(new Vector3(HighwayLook.NeckWidth, 0.3f, HighwayLook.SegmentLength));
        var metal = FretsMesh();
        // Both segments are left at the origin here; ShowcaseHighway.ScrollNeck sets their
        // positions on every update.
        for (var i = 0; i < 2; i++)
        {
            var seg = neck.AddChild("braco" + (i + 1));
            var body = seg.AddChild("Madeira");
            // Half the length minus the overhang is 12.1155 - 4 = 8.1155, so the wood runs from z
            // -4 to 20.231 in segment space. A segment that has scrolled back one full length ends
            // at z -4, just where a segment at the origin begins. The y of -0.15 is half the
            // thickness and puts the top face at 0.
            body.LocalPosition = new Vector3(0, -0.15f, HighwayLook.SegmentLength * 0.5f - NearOverhang);
            body.AddComponent(new MeshRenderer
            {
                Mesh = wood,
                Material = new Material(Color.white) { TextureName = ShowcaseSprites.Wood, TextureScale = new Vector2(1, 3) },
            });
            var frets = seg.AddChild("Trastes");
            // Shares the wood's centre, because FretsMesh places its parts relative to the middle
            // of that box.
            frets.LocalPosition = body.LocalPosition;
            frets.AddComponent(new MeshRenderer { Mesh = metal, Material = new Material(Color.white) });
            highway.Segments[i] = seg;
        }
        for (var s = 0; s < 4; s++) AddString(neck, s);
        for (var s = 0; s < 4; s++) highway.Zones[s] = AddZone(neck, s);
        return neck;
    }

    // Metal fret bars across the segment, pearl inlays between some of them, light bindings along the edges.
    private static Mesh FretsMesh()
    {
        var b = new MeshBuilder();
        var len = HighwayLook.SegmentLength;
        const int fretCount = 12;
        var gap = len / fretCount;
        var fret = Primitives.RoundedBox(new Vector3(HighwayLook.NeckWidth - 0.1f, 0.07f, 0.09f), 0.03f, 2, Color.Hex("C9CCD6"));
        var dot = Primitives.Cylinder(0.13f, 0.02f, 20, true, Color.Hex("EDE6D6"));
        var binding = Primitives.Box(new Vector3(0.08f, 0.31f, len), Color.Hex("D9C7A0"));
        for (var i = 0; i < fretCount; i++)
        {
            // Bars start at the near edge and stop one gap (24.231 / 12, about 2.02) short of the
            // far edge, where the next segment's first bar carries on the spacing. A bar at the
            // far edge too would be doubled at the seam.
            var z = -len * 0.5f + gap * i;
            b.Append(fret, new Vector3(0, 0.16f, z));
            // The spaces after bars 2, 4, 6 and 8 get one centred dot and the one after bar 11
            // gets two; adding half a gap to z puts the dots midway between bars.
            var inlay = (i % 12) switch { 2 or 4 or 6 or 8 => 1, 11 => 2, _ => 0 };
            if (inlay == 1) b.Append(dot, new Vector3(0, 0.155f, z + gap * 0.5f));
            if (inlay == 2)
            {
                b.Append(dot, new Vector3(-1f, 0.155f, z + gap * 0.5f));
                b.Append(dot, new Vector3(1f, 0.155f, z + gap * 0.5f));
            }
        }
        // The strips are centred on the neck's edges, x -2.05 and 2.05, and their 0.31 height
        // against the wood's 0.3 keeps the top faces from coinciding.
        b.Append(binding, new Vector3(-HighwayLook.NeckWidth * 0.5f, 0, 0));
        b.Append(binding, new Vector3(HighwayLook.NeckWidth * 0.5f, 0, 0));
        return b.ToMesh("Trastes");
    }

    // A string: a thin bright ribbon over a soft glow of its colour, thicker from string 0 to 3.
    private static void AddString(Node neck, int s)
    {
        var colour = HighwayLook.StringColors[s];
        var node = neck.AddChild("Corda" + s);
        node.LocalPosition = new Vector3(HighwayLook.StringX(s), 0.24f, -6f);
        // The tilt lays the sprite flat, so its height runs along z. With the pivot at the bottom
        // edge, the 60-unit ribbon reaches from z -6 to 54.
        node.LocalEulerAngles = new Vector3(90, 0, 0);
        node.AddComponent(new SpriteRenderer
        {
            SpriteName = "Fita",
            Size = new Vector2(0.35f, 60f),
            Pivot = new Vector2(0.5f, 0f),
            Color = colour.WithAlpha(0.35f),
            Blend = BlendMode.Additive,
        });
        var core = node.AddChild("Nucleo");
        // After the parent's tilt local -Z points up, so this lifts the core 0.01 above the glow.
        core.LocalPosition = new Vector3(0, 0, -0.01f);
        core.AddComponent(new SpriteRenderer
        {
            SpriteName = "Fita",
            Size = new Vector2(0.07f + 0.025f * s, 60f),
            Pivot = new Vector2(0.5f, 0f),
            Color = Color.Lerp(colour, Color.white, 0.45f),
            SortingOrder = 1,
        });
    }

    private static HitZoneFlash AddZone(Node neck, int s)
    {
        var colour = HighwayLook.StringColors[s];
        var node = neck.AddChild("Zona" + s);
        // The zone sits at z 0, the line where ShowcaseHighway.MoveNotes counts a note as hit.
        node.LocalPosition = new Vector3(HighwayLook.StringX(s), 0.26f, 0);
        node.LocalEulerAngles = new Vector3(90, 0, 0);
        node.AddComponent(new SpriteRenderer { SpriteName = "Circulo", Size = new Vector2(0.78f, 0.78f), Color = new Color(0, 0, 0, 0.45f), SortingOrder = 2 });
        var ring = node.AddChild("Anel");
        ring.AddComponent(new SpriteRenderer { SpriteName = "Anel", Size = new Vector2(0.98f, 0.98f), Color = colour, SortingOrder = 3 });
        var flash = node.AddChild("Brilho");
        // Starts invisible; HitZoneFlash rewrites this colour on every update from its own fading
        // alpha.
        var glow = flash.AddComponent(new SpriteRenderer { SpriteName = "Brilho", Size = new Vector2(2.2f, 2.2f), Color = colour.WithAlpha(0f), SortingOrder = 4, Blend = BlendMode.Additive });
        var sparks = node.AddChild("Faiscas");
        // With a rate of 0 nothing is emitted continuously: sparks come from Burst calls, 14 on a
        // hit and one at a time while a sustain is held.
        var emitter = sparks.AddComponent(new ParticleEmitter
        {
            MaxParticles = 64,
            EmissionRate = 0,
            Duration = 0.1f,
            Lifetime = new Engine.FloatRange(0.25f, 0.5f),
            StartSpeed = new Engine.FloatRange(1.5f, 3.5f),
            StartSize = new Engine.FloatRange(0.12f, 0.28f),
            StartColor = new ColorRange(Color.Lerp(colour, Color.white, 0.3f)),
            Gravity = new Vector3(0, -7f, 0),
            Direction = -Vector3.UnitZ,
            SpreadAngle = 70,
            SimulationSpace = ParticleSpace.World,
        });
        sparks.AddComponent(new ParticleLook());
        return node.AddComponent(new HitZoneFlash { Ring = ring, Glow = glow, Sparks = emitter, Colour = colour });
    }
}
