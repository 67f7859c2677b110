using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The 3D chests of types 1..5 (single, elite, epic, legendary, and the advert's bonus chest): a wooden box in the type's colour under a
/// domed lid, with more metal, studs and gems the rarer the chest. About 1 unit wide, origin at the middle of
/// the box, front facing −z; the lid hinges at the back of the box's top. Meshes are made once per type.
/// </summary>
public static class ModeloBau
{
    public const float Largura = 1f;
    public const float Altura = 0.56f;
    public const float Fundura = 0.72f;
    private const float AlturaTampa = 0.3f;

    private static readonly Color[] Cores = [Color.Hex("8FA3B8"), Color.Hex("4FC3F7"), Color.Hex("B45CFF"), Color.Hex("FFB300"), Color.Hex("FF4FA3")];
    private static readonly Color[] Metais = [Color.Hex("4A5260"), Color.Hex("D8DEE8"), Color.Hex("F2C94C"), Color.Hex("FFE7A0"), Color.Hex("7FF5E6")];
    private static readonly Dictionary<int, (Mesh Corpo, Mesh Tampa, Mesh? Gema)> Feitos = new();

    public const int Tipos = 5;

    /// <summary>Colour of a chest type 1..5 (white for any other).</summary>
    public static Color Cor(int tipo) => tipo is >= 1 and <= Tipos ? Cores[tipo - 1] : Color.white;

    /// <summary>A new model of chest type 1..5 under <paramref name="pai"/>; null for any other type.</summary>
    public static Node? Cria(int tipo, Node? pai = null)
    {
        if (tipo is < 1 or > Tipos) return null;
        var (corpo, tampa, gema) = Malhas(tipo);
        var raiz = pai != null ? pai.AddChild("Bau" + tipo) : new Node("Bau" + tipo);
        raiz.AddChild("Corpo").AddComponent(new MeshRenderer { Mesh = corpo, Material = new Material(Color.white) });
        // The hinge faces backwards, so a turn of −90° about its own x swings the front edge up and opens the lid.
        var dobradica = raiz.AddChild("Tampa");
        dobradica.LocalPosition = new Vector3(0, Altura / 2, Fundura / 2);
        dobradica.LocalEulerAngles = new Vector3(0, 180, 0);
        var lid = dobradica.AddChild("Malha");
        lid.LocalPosition = new Vector3(0, 0, Fundura / 2);
        lid.LocalEulerAngles = new Vector3(0, 180, 0);
        lid.AddComponent(new MeshRenderer { Mesh = tampa, Material = new Material(Color.white) });
        if (gema != null)
        {
            var brilho = Color.Lerp(Cor(tipo), Color.white, 0.35f);
            lid.AddChild("Gema").AddComponent(new MeshRenderer { Mesh = gema, Material = new Material(brilho) { Emission = Color.Lerp(Color.black, brilho, 0.6f) } });
        }
        raiz.AddComponent(new VariaveisBau { tampa = dobradica });
        return raiz;
    }

    private static (Mesh, Mesh, Mesh?) Malhas(int tipo)
    {
        lock (Feitos)
        {
            if (Feitos.TryGetValue(tipo, out var m)) return m;
            m = (Corpo(tipo), Tampa(tipo), tipo >= 3 ? Gema(tipo) : null);
            Feitos[tipo] = m;
            return m;
        }
    }

    private static Mesh Corpo(int tipo)
    {
        var cor = Cores[tipo - 1];
        var madeira = Color.Lerp(cor, Color.black, 0.25f);
        var metal = Metais[tipo - 1];
        var b = new MeshBuilder();
        b.Append(Primitives.RoundedBox(new Vector3(Largura, Altura, Fundura), 0.04f, 2), Vector3.Zero, madeira);
        // Planks: darker grooves across the front.
        for (var i = 1; i < 3; i++)
            b.Append(Primitives.Box(new Vector3(Largura * 0.96f, 0.012f, 0.01f)), new Vector3(0, -Altura / 2 + i * Altura / 3, -Fundura / 2 - 0.002f), Color.Lerp(madeira, Color.black, 0.35f));
        // Bands round the box: two for every chest, a rim at the top from elite on.
        foreach (var x in new[] { -0.3f, 0.3f })
            b.Append(Primitives.Box(new Vector3(0.09f, Altura + 0.02f, Fundura + 0.02f)), new Vector3(x, 0, 0), metal);
        if (tipo >= 2) b.Append(Primitives.Box(new Vector3(Largura + 0.02f, 0.06f, Fundura + 0.02f)), new Vector3(0, Altura / 2 - 0.03f, 0), metal);
        if (tipo >= 2)
            foreach (var x in new[] { -1f, 1f })
                foreach (var z in new[] { -1f, 1f })
                    b.Append(Primitives.RoundedBox(new Vector3(0.12f, 0.12f, 0.12f), 0.03f, 1), new Vector3(x * (Largura / 2 - 0.04f), -Altura / 2 + 0.06f, z * (Fundura / 2 - 0.04f)), metal);
        // The lock plate at the front, with its keyhole.
        b.Append(Primitives.RoundedBox(new Vector3(0.18f, 0.2f, 0.05f), 0.03f, 1), new Vector3(0, Altura / 2 - 0.1f, -Fundura / 2 - 0.02f), metal);
        b.Append(Primitives.Box(new Vector3(0.035f, 0.07f, 0.01f)), new Vector3(0, Altura / 2 - 0.12f, -Fundura / 2 - 0.05f), Color.Hex("1A0B2E"));
        if (tipo >= 3)
            for (var i = 0; i < 4; i++)
                b.Append(Primitives.Sphere(0.025f, 4, 8), new Vector3(-0.3f, -Altura / 2 + 0.1f + i * 0.12f, -Fundura / 2 - 0.012f), metal);
        if (tipo >= 3)
            for (var i = 0; i < 4; i++)
                b.Append(Primitives.Sphere(0.025f, 4, 8), new Vector3(0.3f, -Altura / 2 + 0.1f + i * 0.12f, -Fundura / 2 - 0.012f), metal);
        return b.ToMesh("Bau" + tipo);
    }

    // The lid is an arch across the box, modelled with its hinge edge at z = +Fundura/2 and its front at −Fundura/2.
    private static Mesh Tampa(int tipo)
    {
        var cor = Cores[tipo - 1];
        var metal = Metais[tipo - 1];
        var b = new MeshBuilder();
        var arco = Arco(Fundura / 2, AlturaTampa, 20);
        // Extruded along z, then turned so the arch's profile lies in the y/z plane and its length along x.
        var gira = Matrix4x4.CreateRotationY(MathF.PI / 2);
        b.Append(Extrusion.Extrude(arco, Largura, 0.02f, 2), gira, Color.Lerp(cor, Color.white, 0.1f));
        foreach (var x in new[] { -0.3f, 0.3f })
            b.Append(Extrusion.Extrude(Arco(Fundura / 2 + 0.012f, AlturaTampa + 0.012f, 20), 0.09f, 0.005f, 1), gira * Matrix4x4.CreateTranslation(x, 0, 0), metal);
        if (tipo >= 2)
            b.Append(Extrusion.Extrude(Arco(Fundura / 2 + 0.01f, AlturaTampa + 0.01f, 20), 0.05f, 0.005f, 1), gira * Matrix4x4.CreateTranslation(-Largura / 2 + 0.02f, 0, 0), metal);
        if (tipo >= 2)
            b.Append(Extrusion.Extrude(Arco(Fundura / 2 + 0.01f, AlturaTampa + 0.01f, 20), 0.05f, 0.005f, 1), gira * Matrix4x4.CreateTranslation(Largura / 2 - 0.02f, 0, 0), metal);
        // The clasp hangs from the lid's front edge over the lock plate.
        b.Append(Primitives.RoundedBox(new Vector3(0.12f, 0.1f, 0.04f), 0.02f, 1), new Vector3(0, 0.02f, -Fundura / 2 - 0.02f), metal);
        if (tipo == 4)
            for (var i = -2; i <= 2; i++)
                b.Append(Primitives.Sphere(0.03f, 4, 8), new Vector3(i * 0.09f, AlturaTampa + 0.02f, 0), metal);
        return b.ToMesh("TampaBau" + tipo);
    }

    // A gem on the lid's front: epic and legendary chests glow.
    private static Mesh Gema(int tipo)
    {
        var b = new MeshBuilder();
        var r = tipo == 4 ? 0.075f : 0.06f;
        b.Append(Primitives.Sphere(r, 6, 8), Matrix4x4.CreateScale(1f, 1.2f, 0.6f) * Matrix4x4.CreateTranslation(0, AlturaTampa * 0.55f, -Fundura / 2 * 0.835f - 0.01f), Color.white);
        return b.ToMesh("GemaBau" + tipo);
    }

    // Half an ellipse in the (x, y) plane standing on y = 0, from x = −r to r.
    private static List<Vector2> Arco(float r, float altura, int passos)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= passos; i++)
        {
            var a = MathF.PI * i / passos;
            pts.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * altura));
        }
        return pts;
    }
}
