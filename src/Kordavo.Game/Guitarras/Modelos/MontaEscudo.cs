/*
 * Builds the pickguard as a thin slab on the guitar's top, along with its screws. Forma chooses a
 * single outline from the style and the body, and both Malha and Parafusos call it afresh, so they
 * follow the same edge. Claw marks are three separate pieces, so Malha takes them from Garras
 * instead and they get no screws. Both public builders work out the guard's front depth for
 * themselves, and the two sums must agree.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The pickguard: the body's own outline cut by the family's guard region, a small teardrop on carved and hollow
/// bodies, or a show shape (claw marks, a feather). Its colour and pattern come from its material.
/// </summary>
public static class MontaEscudo
{
    public static List<Vector2>? Forma(PlanoGuitarra p)
    {
        var e = p.Estilo;
        var corpo = p.Corpo.Contorno;
        switch (e.Escudo)
        {
            case TipoEscudo.Nenhum:
                return null;
            case TipoEscudo.Pena:
                return Pena(p);
            case TipoEscudo.Garra:
                // Null here means there is no single outline, not that there is no guard: Malha
                // tests for claws before it asks for a shape.
                return null;
        }
        if (p.Corpo.RegiaoEscudo is { } regiao)
        {
            // The 1.1 inset leaves a margin of body visible around the guard. ToList gives Orienta
            // a copy of the region, and a clip that leaves fewer than three points counts as no
            // guard.
            var r = Contorno.Recorta(Contorno.Recuo(corpo, 1.1f), Contorno.Orienta(regiao.ToList()));
            return r.Count >= 3 ? Contorno.Orienta(r) : null;
        }
        return Gota(p);
    }

    // A teardrop beside the pickups, narrow end towards the neck.
    private static List<Vector2> Gota(PlanoGuitarra p)
    {
        // Half the height: the gap between bridge and fretboard less 2, but never under 8 in full.
        // A gap of 18 gives 8, a gap of 9 gives 4.
        var alto = MathF.Max(p.YFimEscala - p.YPonte - 2f, 8f) * 0.5f;
        var centro = new Vector2(7.2f, (p.YPonte + p.YFimEscala) * 0.5f + 0.8f);
        var pts = new List<Vector2>();
        for (var i = 0; i < 24; i++)
        {
            var a = 2 * MathF.PI * i / 24;
            var y = MathF.Sin(a);
            // Only the upper half is pinched. At 60 degrees x is about 0.67, while its mirror
            // point below keeps 1.45.
            var x = MathF.Cos(a) * (1f - 0.62f * MathF.Max(0, y)) * 2.9f;
            pts.Add(centro + Gira(new Vector2(x, y * alto), -14f));
        }
        return pts;
    }

    private static List<Vector2> Pena(PlanoGuitarra p)
    {
        var c = new Vector2(6.8f, p.YPonte + 2.2f);
        var pts = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            pts.Add(c + Gira(new Vector2(MathF.Sin(t * MathF.PI) * 3.4f * (1 - 0.3f * t), -7f + 16f * t), -24f));
        }
        // The way back skips both tips, where the sine is zero, so no point is repeated. Its 2.2
        // against 3.4 makes one side of the feather slimmer.
        for (var i = 11; i >= 1; i--)
        {
            var t = i / 12f;
            pts.Add(c + Gira(new Vector2(-MathF.Sin(t * MathF.PI) * 2.2f * (1 - 0.3f * t), -7f + 16f * t), -24f));
        }
        return pts;
    }

    /// <summary>
    /// Turns around the origin, counterclockwise for positive degrees, so callers rotate the local
    /// point first and add the centre afterwards.
    /// </summary>
    private static Vector2 Gira(Vector2 v, float graus)
    {
        var (s, c) = MathF.SinCos(graus * MathF.PI / 180f);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The guard's mesh with texture coordinates across it, or null without a guard.</summary>
    public static Mesh? Malha(PlanoGuitarra p)
    {
        // On a flat top the lift equals the 0.38 thickness, so the guard's back rests on the wood;
        // a carved top gets a higher one.
        var frente = p.ZTopo - (p.Corpo.Entalhado ? 0.75f : 0.38f);
        var b = new MeshBuilder();
        if (p.Estilo.Escudo == TipoEscudo.Garra)
        {
            foreach (var corte in Garras(p)) b.Solido(corte, frente, 0.38f, 0.1f, Color.white, 1);
        }
        else
        {
            var c = Forma(p);
            if (c == null) return null;
            b.Solido(c, frente, 0.38f, 0.12f, Color.white, 1);
        }
        var m = b.ToMesh("Escudo");
        // The bounds cover the whole mesh, so one pattern runs across all three claws. The 1e-3
        // floor below avoids dividing by zero.
        var (min, max) = m.Bounds;
        var tamanho = new Vector2(MathF.Max(max.X - min.X, 1e-3f), MathF.Max(max.Y - min.Y, 1e-3f));
        var uvs = m.Positions.Select(q => (new Vector2(q.X, q.Y) - new Vector2(min.X, min.Y)) / tamanho).ToArray();
        return new Mesh("Escudo", m.Positions, m.Normals, m.Colors, uvs, m.Indices);
    }

    // Three claw slashes across the lower bout.
    private static IEnumerable<List<Vector2>> Garras(PlanoGuitarra p)
    {
        for (var k = 0; k < 3; k++)
        {
            var origem = new Vector2(3.5f + 2.6f * k, p.YPonte + 6.5f - 1.2f * k);
            var pts = new List<Vector2>();
            for (var i = 0; i <= 8; i++)
            {
                var t = i / 8f;
                // Both edges share a bowed centre line and part by 0.75 each way at mid-length,
                // closing to a point at the ends. The first slash runs from x 3.5 to 7.5 and drops
                // 11.
                pts.Add(origem + new Vector2(4f * t + MathF.Sin(t * MathF.PI) * 0.8f, -11f * t) + new Vector2(MathF.Sin(t * MathF.PI) * 0.75f, 0));
            }
            for (var i = 7; i >= 1; i--)
            {
                var t = i / 8f;
                pts.Add(origem + new Vector2(4f * t + MathF.Sin(t * MathF.PI) * 0.8f, -11f * t) - new Vector2(MathF.Sin(t * MathF.PI) * 0.75f, 0));
            }
            yield return pts;
        }
    }

    /// <summary>Screws along the guard's edge.</summary>
    public static void Parafusos(MeshBuilder b, PlanoGuitarra p, Color cor)
    {
        if (p.Estilo.Escudo == TipoEscudo.Garra || Forma(p) is not { } c) return;
        // Repeats the front depth used in Malha plus 0.02; change one without the other and the
        // screws sink or float.
        var z = p.ZTopo - (p.Corpo.Entalhado ? 0.75f : 0.38f) - 0.02f;
        var dentro = Contorno.Recuo(c, 0.7f);
        var perimetro = 0f;
        for (var i = 0; i < dentro.Count; i++) perimetro += Vector2.Distance(dentro[i], dentro[(i + 1) % dentro.Count]);
        var passo = MathF.Max(perimetro / 9f, 4f);
        var andado = 0f;
        for (var i = 0; i < dentro.Count; i++)
        {
            var seg = Vector2.Distance(dentro[i], dentro[(i + 1) % dentro.Count]);
            // Screws land only on outline points, and the overshoot is dropped at each one. With a
            // spacing of 6 and points 2.5 apart, they fall on every third point, 7.5 apart.
            if (andado <= 0) b.Disco(dentro[i], 0.28f, z, cor, 6);
            andado += seg;
            if (andado >= passo) andado = 0;
        }
    }
}
