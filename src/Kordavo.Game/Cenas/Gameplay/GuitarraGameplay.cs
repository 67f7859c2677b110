using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The guitar shown above the neck during a match (a starter guitar until the opening puts the player's own).</summary>
public static class GuitarraGameplay
{
    /// <summary>Builds the container of the top guitar inside the HUD, with the spinning component on the model.</summary>
    public static GiraGuitarraGP Monta(Node hud, Vector3 posicao, float escala, Color cor)
    {
        var container = hud.AddChild("containerCima");
        container.LocalPosition = posicao;
        container.LocalScale = new Vector3(escala);
        var guitarra = container.AddChild("guitarraCima");
        guitarra.LocalEulerAngles = new Vector3(3, 180, 0);
        var modelo = guitarra.AddChild("Modelo");
        // Lying along x and centred on its length, so the flips turn it about its own neck.
        // Its front faces the viewer through the container's half turn, tipped a little to show its edge.
        modelo.LocalPosition = new Vector3(1.2f, 0, 0);
        modelo.LocalEulerAngles = new Vector3(-22, 180, -90);
        modelo.AddComponent(new MeshRenderer { Mesh = Malha(cor), Material = new Material(Color.white) });
        return guitarra.AddComponent<GiraGuitarraGP>();
    }

    /// <summary>A double-cut body with a pickguard, a neck with a headstock and tuning pegs, bridge and pickups.</summary>
    public static Mesh Malha(Color cor)
    {
        var b = new MeshBuilder();
        b.Append(Extrusion.Extrude(Corpo(), 0.34f, 0.1f, 3), Vector3.Zero, cor);
        b.Append(Extrusion.Extrude(Escudo(), 0.04f, 0.01f, 1), new Vector3(0, 0, -0.19f), Color.Hex("1A0B2E"));
        b.Append(Primitives.RoundedBox(new Vector3(0.26f, 2.3f, 0.12f), 0.04f, 2), new Vector3(0, 2.1f, -0.05f), Color.Hex("6B3A1E"));
        b.Append(Primitives.RoundedBox(new Vector3(0.5f, 0.7f, 0.12f), 0.08f, 2), new Vector3(0, 3.55f, -0.05f), Color.Lerp(cor, Color.black, 0.55f));
        b.Append(Primitives.RoundedBox(new Vector3(0.55f, 0.1f, 0.08f), 0.03f, 2), new Vector3(0, -0.75f, -0.2f), Color.Hex("D8D8E0"));
        b.Append(Primitives.RoundedBox(new Vector3(0.6f, 0.16f, 0.06f), 0.03f, 2), new Vector3(0, 0.15f, -0.2f), Color.Hex("F0F0F5"));
        b.Append(Primitives.RoundedBox(new Vector3(0.6f, 0.16f, 0.06f), 0.03f, 2), new Vector3(0, -0.35f, -0.2f), Color.Hex("F0F0F5"));
        for (var i = 0; i < 3; i++)
        {
            var pino = Primitives.Cylinder(0.05f, 0.16f, 10, true, Color.Hex("D8D8E0"));
            b.Append(pino, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.32f, 3.35f + 0.2f * i, -0.05f));
            b.Append(pino, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.32f, 3.35f + 0.2f * i, -0.05f));
        }
        for (var i = 0; i < 3; i++)
            b.Append(Primitives.Cylinder(0.07f, 0.08f, 12, true, Color.Hex("F2D16B")), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.62f - 0.15f * i, -0.95f - 0.12f * i, -0.2f));
        return b.ToMesh("Guitarra");
    }

    private static List<Vector2> Corpo()
    {
        static float Metade(float y)
        {
            var baixo = MathF.Sqrt(MathF.Max(0, 1 - (y + 0.45f) * (y + 0.45f)));
            var cima = 0.78f * MathF.Sqrt(MathF.Max(0, 1 - (y - 0.55f) * (y - 0.55f) / (0.78f * 0.78f)));
            return MathF.Max(MathF.Max(baixo, cima), y > -0.6f && y < 1.0f ? 0.62f : 0f);
        }
        var pts = new List<Vector2>();
        const int n = 40;
        const float y0 = -1.44f, y1 = 1.32f;
        for (var i = 0; i <= n; i++)
        {
            var y = y0 + (y1 - y0) * i / n;
            pts.Add(new Vector2(MathF.Max(Metade(y), 0.05f), y));
        }
        for (var i = n; i >= 0; i--)
        {
            var y = y0 + (y1 - y0) * i / n;
            pts.Add(new Vector2(-MathF.Max(Metade(y), 0.05f), y));
        }
        return pts;
    }

    private static List<Vector2> Escudo()
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 24; i++)
        {
            var a = 2 * MathF.PI * i / 24;
            pts.Add(new Vector2(0.45f + MathF.Cos(a) * 0.28f, -0.3f + MathF.Sin(a) * 0.45f));
        }
        return pts;
    }
}
