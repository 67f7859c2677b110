using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The note templates, one per stage 0..10: a cut gem (more facets on later stages) in a metal rim of the stage's
/// hue, its glow for the special levels and the collider the hit zones detect; and the sustain trail template.
/// A note copy is turned by (90°, 90°, 0°) when it is placed, so its children are turned back here to stand upright.
/// </summary>
public static class NotasGameplay
{
    /// <summary>The note head floats this high above the note's origin (which lies on the strings' plane).</summary>
    public const float AlturaDaCabeca = 0.25f;

    private static readonly Quaternion Desfaz = Quaternion.Inverse(EulerMath.FromEuler(90, 90, 0));

    /// <summary>A local rotation under a placed note that gives the world rotation asked for.</summary>
    public static Quaternion SobNota(Quaternion mundo) => Quaternion.Concatenate(mundo, Desfaz);

    /// <summary>A local offset under a placed note for a world offset.</summary>
    public static Vector3 OffsetSobNota(Vector3 mundo) => Vector3.Transform(mundo, Desfaz);

    public static Node Modelo(int estagio)
    {
        var modelo = Node.CreateTemplate("Nota");
        modelo.AddComponent(new Collider { Size = new Vector3(0.5f) });
        var cabeca = modelo.AddChild("nota");
        cabeca.LocalPosition = OffsetSobNota(new Vector3(0, AlturaDaCabeca, 0));
        cabeca.LocalRotation = SobNota(Quaternion.Identity);
        cabeca.LocalScale = new Vector3(0.85f);
        var gema = cabeca.AddComponent(new MeshRenderer { Mesh = Gema(6 + (estagio % 4) * 2), Material = new Material() });
        var aro = cabeca.AddChild("Aro");
        aro.LocalPosition = new Vector3(0, -0.02f, 0);
        aro.AddComponent(new MeshRenderer
        {
            Mesh = Primitives.Tube(0.42f, 0.36f, 0.08f, 28, true),
            Material = new Material(Color.Lerp(EstiloGameplay.CorDoEstagio(estagio), Color.white, 0.3f)) { Emission = EstiloGameplay.CorDoEstagio(estagio) * new Color(0.25f, 0.25f, 0.25f, 1) },
        });
        var luz = cabeca.AddChild("Luz");
        luz.LocalPosition = new Vector3(0, -0.05f, 0);
        luz.LocalEulerAngles = new Vector3(90, 0, 0);
        var brilhoBase = luz.AddComponent(new SpriteRenderer { SpriteName = "Brilho", Size = new Vector2(1.1f, 1.1f), Blend = BlendMode.Additive, SortingOrder = 4 });
        var glow = cabeca.AddChild("glow");
        glow.LocalPosition = new Vector3(0, -0.04f, 0);
        glow.LocalEulerAngles = new Vector3(90, 0, 0);
        var brilho = glow.AddComponent(new SpriteRenderer { SpriteName = "Brilho", Size = new Vector2(2.1f, 2.1f), Blend = BlendMode.Additive, SortingOrder = 5 });
        glow.SetActive(false);
        modelo.AddComponent(new ObjetosNota { nota = cabeca, glow = brilho });
        modelo.AddComponent(new AparenciaNota { cabeca = gema, luz = brilhoBase });
        return modelo;
    }

    /// <summary>The trail template: three ribbons drawn over each other that grow from the far end towards the head.</summary>
    public static Node ModeloTrail()
    {
        var modelo = Node.CreateTemplate("Trail");
        var trail = modelo.AddComponent<Trail>();
        SpriteRenderer Fita(string nome, string sprite, int ordem, float y)
        {
            var no = modelo.AddChild(nome);
            no.LocalPosition = new Vector3(0, 0, y);
            return no.AddComponent(new SpriteRenderer { SpriteName = sprite, Pivot = new Vector2(0.5f, 1f), Blend = BlendMode.Additive, SortingOrder = ordem });
        }
        trail.trailRender = Fita("Corpo", SpritesGameplay.TrailCorpo, 3, 0);
        trail.trailRender2 = Fita("Brilho", SpritesGameplay.TrailBrilho, 2, 0.01f);
        trail.trailRender3 = Fita("Nucleo", SpritesGameplay.TrailNucleo, 4, -0.01f);
        return modelo;
    }

    /// <summary>A cut gem: a flat table, a sloped crown and a short pavilion, flat-shaded facets.</summary>
    public static Mesh Gema(int facetas)
    {
        var b = new MeshBuilder();
        var cinta = Anel(0.36f, 0.06f, facetas, 0f);
        var mesa = Anel(0.21f, 0.18f, facetas, 0.5f);
        var fundo = new Vector3(0, -0.06f, 0);
        var topo = new Vector3(0, 0.18f, 0);
        for (var i = 0; i < facetas; i++)
        {
            var j = (i + 1) % facetas;
            Face(b, cinta[i], mesa[i], cinta[j]);
            Face(b, mesa[i], mesa[j], cinta[j]);
            Face(b, topo, mesa[j], mesa[i]);
            Face(b, fundo, cinta[i], cinta[j]);
        }
        return b.ToMesh("Gema");
    }

    private static Vector3[] Anel(float r, float y, int n, float deslocamento)
    {
        var pts = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var a = 2 * MathF.PI * (i + deslocamento) / n;
            pts[i] = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
        }
        return pts;
    }

    // A flat facet, its corners turned so it faces away from the gem's centre.
    private static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        var meio = (p0 + p1 + p2) / 3 - new Vector3(0, 0.06f, 0);
        if (Vector3.Dot(n, meio) < 0)
        {
            (p1, p2) = (p2, p1);
            n = -n;
        }
        b.AddTriangle(b.AddVertex(p0, n, Vector2.Zero), b.AddVertex(p1, n, Vector2.UnitX), b.AddVertex(p2, n, Vector2.One));
    }
}
