/*
 * Paints ornaments on a guitar's top as thin shapes just in front of the wood, where a smaller z
 * is nearer the viewer. Desenha reads the style's flags, works out one inset outline and one
 * depth, and hands each private method what it needs. The bolt and the embers go to the glow mesh,
 * the others to the ordinary one. Embers and gold flakes take their variation from the guitar's id
 * through Semente.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Touches painted on the top: racing stripes, a lightning bolt, swirls, glowing embers, gold leaf flakes and
/// f-holes. They lie on the flat part of the top, just in front of it, and never leave the wood.
/// </summary>
public static class MontaDecoracoes
{
    public static void Desenha(MeshBuilder b, MeshBuilder brilho, PlanoGuitarra p)
    {
        var e = p.Estilo;
        if (e.Decoracoes == Decoracao.Nenhuma) return;
        // A carved top gives up more of its edge, 3.5 against 2, because its rounded rim takes up
        // part of the margin and these shapes are flat.
        var area = Contorno.Recuo(p.Corpo.Contorno, p.Corpo.Entalhado ? 3.5f : 2f);
        var z = (p.Corpo.Entalhado ? p.ZTopo : p.ZFrente) - 0.04f;
        var (min, max) = Contorno.Limites(area);
        if (e.Tem(Decoracao.FaixaDeCorrida))
            foreach (var x in new[] { -4.8f, 4.8f })
            {
                // A dark stripe edged in white reads on any colour the player picks.
                Faixa(b, area, x, 1.9f, z, Color.Hex("F7F5EF"));
                // The 0.02 step forward keeps the dark stripe off the depth of the wider white
                // one, which then shows only along its two sides.
                Faixa(b, area, x, 1.3f, z - 0.02f, Color.Hex("1B1822"));
            }
        if (e.Tem(Decoracao.Raio)) Raio(brilho, area, new Vector2(-7.6f, (min.Y + max.Y) * 0.5f - 3f), max.Y - min.Y, z, e.CorBrilho);
        if (e.Tem(Decoracao.Espiral)) Espirais(b, area, new Vector2(-6.5f, min.Y + (max.Y - min.Y) * 0.32f), z);
        if (e.Tem(Decoracao.Brasas)) Brasas(brilho, area, p, z, e.CorBrilho);
        if (e.Tem(Decoracao.FolhaDeOuro)) Folhas(b, area, p.Estilo.Id, z);
        if (e.Tem(Decoracao.Efes))
            foreach (var lado in new[] { -1f, 1f }) Efe(b, new Vector2(10.8f * lado, (p.YPonte + p.YFimEscala) * 0.5f - 1f), lado, z);
    }

    // A stripe along the body at x, from where the top begins to where it ends.
    private static void Faixa(MeshBuilder b, List<Vector2> area, float x, float largura, float z, Color cor)
    {
        // Cuts are read in pairs, entering and leaving the wood. Only a pair around y = 0 gets a
        // stripe, so a horn crossed by the same line stays bare: cuts at -18, 9, 12 and 16 give
        // one stripe from -17.4 to 8.4.
        var ys = Contorno.CortesVerticais(area, x);
        for (var i = 0; i + 1 < ys.Count; i += 2)
        {
            if (ys[i] > 0 || ys[i + 1] < 0) continue;
            b.Faixa(new List<Vector2> { new(x, ys[i] + 0.6f), new(x, ys[i + 1] - 0.6f) }, largura, z, cor);
        }
    }

    private static void Raio(MeshBuilder b, List<Vector2> area, Vector2 centro, float alto, float z, Color cor)
    {
        var forma = new[] { (-0.3f, 0.5f), (0.16f, 0.5f), (-0.04f, 0.08f), (0.28f, 0.08f), (-0.22f, -0.56f), (-0.02f, -0.1f), (-0.3f, -0.1f) };
        // Starts at 80% of the given height and shrinks 8% a step until all seven corners lie in
        // the area: for 30 that is 24, then 22.08, then about 20.3. If nothing above 2 fits, no
        // bolt is drawn.
        for (var escala = alto * 0.8f; escala > 2f; escala *= 0.92f)
        {
            var pts = forma.Select(f => centro + new Vector2(f.Item1, f.Item2) * escala).ToList();
            if (!pts.All(q => Contorno.Contem(area, q))) continue;
            b.Plano(pts, z, cor);
            return;
        }
    }

    private static void Espirais(MeshBuilder b, List<Vector2> area, Vector2 centro, float z)
    {
        var cores = new[] { Color.Hex("FFF4FB"), Color.Hex("FFC4E6"), Color.Hex("C8F4FF") };
        for (var braco = 0; braco < 3; braco++)
        {
            var linha = new List<Vector2>();
            for (var i = 0; i <= 40; i++)
            {
                var t = i / 40f;
                // Arms start a third of a turn apart, and each winds 1.2 turns while its radius
                // grows from 0.8 to 10.3.
                var a = braco * 2 * MathF.PI / 3 + t * MathF.PI * 2.4f;
                var q = centro + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.8f + 9.5f * t);
                if (Contorno.Contem(area, q))
                {
                    linha.Add(q);
                    continue;
                }
                // A point outside the area closes the current run, so an arm can resume further on
                // without a line across the gap. Several outside points in a row pass an empty
                // list.
                b.Faixa(linha, 0.55f, z, cores[braco], 0.9f);
                linha = new List<Vector2>();
            }
            b.Faixa(linha, 0.55f, z, cores[braco], 0.9f);
        }
    }

    // Cracks that glow, wandering in from the edge.
    private static void Brasas(MeshBuilder b, List<Vector2> area, PlanoGuitarra p, float z, Color cor)
    {
        var id = p.Estilo.Id;
        var (min, max) = Contorno.Limites(area);
        var centro = (min + max) * 0.5f;
        for (var k = 0; k < 7; k++)
        {
            // Each crack starts within its own seventh of the outline, which spreads them around
            // the body: with 70 points, k = 2 and a seed value of 0.5, the index is 70 * 2.3 / 7 =
            // 23.
            var q = area[(int)(area.Count * (k + Semente.Valor(id, 30 + k) * 0.6f) / 7f) % area.Count];
            var dir = Vector2.Normalize(centro - q);
            var linha = new List<Vector2> { q };
            for (var s = 0; s < 7; s++)
            {
                // Each bend turns the previous direction, not the one towards the centre, so the
                // crack wanders. A seed value of 1 turns it 0.8 radians, 0 as much the other way.
                var ang = (Semente.Valor(id, 100 + k * 10 + s) - 0.5f) * 1.6f;
                var (sn, cs) = MathF.SinCos(ang);
                dir = new Vector2(dir.X * cs - dir.Y * sn, dir.X * sn + dir.Y * cs);
                q += dir * 1.7f;
                if (!Contorno.Contem(area, q)) break;
                linha.Add(q);
            }
            b.Faixa(linha, 0.42f, z, cor, 0.08f);
        }
    }

    private static void Folhas(MeshBuilder b, List<Vector2> area, int id, float z)
    {
        var (min, max) = Contorno.Limites(area);
        var postas = 0;
        // Centres that miss the area are dropped, so the attempt limit ends the loop on a narrow
        // body. Above 400 attempts, the x slots from 500 would run into the y slots from 900.
        for (var tentativa = 0; tentativa < 400 && postas < 48; tentativa++)
        {
            var c = min + new Vector2(Semente.Valor(id, 500 + tentativa), Semente.Valor(id, 900 + tentativa)) * (max - min);
            if (!Contorno.Contem(area, c)) continue;
            var r = 0.5f + Semente.Valor(id, 1300 + tentativa) * 1.1f;
            var giro = Semente.Valor(id, 1700 + tentativa) * MathF.PI;
            var pts = new List<Vector2>();
            for (var i = 0; i < 4; i++)
            {
                // Corners sit a quarter turn apart and shift by at most 0.4 radians for seed
                // values from 0 to 1, too little to swap their order and make the flake cross
                // itself.
                var a = giro + i * MathF.PI / 2 + (Semente.Valor(id, 2100 + tentativa * 4 + i) - 0.5f) * 0.8f;
                pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * (0.7f + 0.5f * Semente.Valor(id, 2600 + tentativa * 4 + i)));
            }
            b.Plano(pts, z, Color.Lerp(Color.Hex("E8B03A"), Color.Hex("FFE9A0"), Semente.Valor(id, 3100 + tentativa)));
            postas++;
        }
    }

    // An f-hole: an S-shaped slot with round ends.
    private static void Efe(MeshBuilder b, Vector2 c, float lado, float z)
    {
        var escuro = Color.Hex("140A16");
        var linha = Enumerable.Range(0, 11).Select(i =>
        {
            // Here t runs from -0.5 to 0.5 and the sine passes its peak before the ends, which
            // curls them back into an S. The sixth point falls at t = 0, on the centre, where the
            // crossbar goes.
            var t = i / 10f - 0.5f;
            return c + new Vector2(lado * 1.2f * MathF.Sin(t * MathF.PI * 1.6f), t * 10.5f);
        }).ToList();
        b.Faixa(linha, 0.7f, z, escuro, 0.7f);
        b.Disco(linha[0], 0.62f, z, escuro, 10);
        b.Disco(linha[^1], 0.62f, z, escuro, 10);
        var meio = linha[5];
        b.Faixa(new List<Vector2> { meio + new Vector2(-0.9f, 0), meio + new Vector2(0.9f, 0) }, 0.35f, z, escuro);
    }
}
