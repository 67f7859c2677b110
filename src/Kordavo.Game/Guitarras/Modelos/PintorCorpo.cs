/*
 * Builds a guitar body's texture pixel by pixel from formulas. Pinta turns each pixel into a uv
 * point, gets the pattern's colour from Padrao, wears it if the style asks for that, and darkens
 * it by its distance from the middle. The pattern methods keep no state between pixels: a colour
 * depends only on uv, the guitar's id, the fixed-paint flag and n. Their scatter comes from
 * Semente, so the same guitar is painted the same way each time. Liso, Faixa, Ruido and Hash are
 * the shared building blocks.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Paints a body's texture. The body's colour multiplies it, so a chosen colour keeps the pattern: guitars whose
/// colour can be chosen get patterns in light, neutral tones; fixed-paint guitars get their full colours here.
/// The texture spans the body's bounds from the front (u right, v up).
/// </summary>
public static class PintorCorpo
{
    public static void Pinta(PixelCanvas c, EstiloGuitarra e)
    {
        var id = e.Id;
        // True selects the full-colour branch in patterns that have two; the others, such as
        // Sunburst and Glitter, paint alike either way.
        var fixa = e.Custom;
        // Which of the fixed paints of a kind this is, so two fixed-paint guitars of one kind differ.
        var n = CatalogoGuitarras.Todas.Count(g => g.custom && g.id < id && LeituraEstilo.Pintura(g.visual.acabamento) == e.Pintura);
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                // Samples pixel centres and flips y, as row 0 is the top. On 128 columns u runs
                // from 0.0039 to 0.9961, so it never reaches 1 and (int)(u * 128) stays within 0
                // to 127.
                var uv = new Vector2((x + 0.5f) / c.Width, 1f - (y + 0.5f) / c.Height);
                var cor = Padrao(e.Pintura, uv, id, fixa, n);
                var borda = Borda(uv);
                // Wear goes on before the darkening, so the bare undercoat is shaded at the edges
                // too.
                if (e.Tem(Decoracao.BordasGastas)) cor = Gasto(cor, uv, id, borda);
                // Rounder to the eye: the paint darkens a little towards the edges.
                c.SetPixel(x, y, Cores.Tom(cor, 1f - 0.2f * borda));
            }
    }

    private static float Borda(Vector2 uv)
    {
        // Doubling makes half the texture's width count as 1: the middle of the left side is at
        // distance 1 and gives about 0.97, while a corner is past 1.05 and gives 1.
        var d = (uv - new Vector2(0.5f, 0.47f)) * new Vector2(2f, 2f);
        return Liso(0.55f, 1.05f, d.Length());
    }

    /// <summary>
    /// Brilhante and FolhaDeOuro have no arm of their own and take the last one, a pale grey with
    /// one diagonal gloss streak.
    /// </summary>
    private static Color Padrao(TipoPintura tipo, Vector2 uv, int id, bool fixa, int n) => tipo switch
    {
        TipoPintura.Sunburst => Sunburst(uv),
        TipoPintura.Acetinada => Cinza(0.93f + 0.03f * Ruido(uv * 64, id)),
        TipoPintura.Metalica => Cinza(0.78f + 0.16f * (uv.X * 0.4f + uv.Y * 0.6f) + 0.07f * Ruido(uv * 128, id)),
        TipoPintura.Glitter => Glitter(uv, id),
        TipoPintura.Madeira => Madeira(uv, id, fixa),
        TipoPintura.Neon => Cinza(0.92f + 0.08f * Faixa(uv.X * 0.7f + uv.Y, 0.62f, 0.12f)),
        TipoPintura.Craquelada => Craquelado(uv, id, fixa),
        TipoPintura.Carbono => Carbono(uv, fixa),
        TipoPintura.Flame => Flame(uv, id, fixa),
        TipoPintura.Perola => Perola(uv, id),
        TipoPintura.Escamas => Escamas(uv, fixa, n),
        TipoPintura.Galaxia => Galaxia(uv, id, fixa),
        TipoPintura.Cromo => Cromo(uv, fixa),
        _ => Cinza(0.88f + 0.12f * Faixa(uv.X * 0.8f + uv.Y, 0.78f, 0.09f)),
    };

    private static Color Cinza(float v) => new(v, v, v, 1);

    /// <summary>
    /// Eases from 0 at a to 1 at b, flat at both ends and clamped outside them; a and b must
    /// differ, because their difference divides.
    /// </summary>
    private static float Liso(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    // A soft band around a value of a coordinate (a gloss streak).
    private static float Faixa(float s, float meio, float largura) => MathF.Exp(-MathF.Pow((s - meio) / largura, 2));

    // Smooth value noise from a few sines; deterministic per id.
    private static float Ruido(Vector2 p, int id)
    {
        var f = Semente.Valor(id, 41) * 6.28f;
        // The sines add up to at most 1.5 either way, so the division keeps the result within -1
        // to 1.
        return (MathF.Sin(p.X * 1.7f + f) * MathF.Sin(p.Y * 2.3f - f) + MathF.Sin((p.X + p.Y) * 3.1f + 2 * f) * 0.5f) / 1.5f;
    }

    private static float Hash(int x, int y, int id) => Semente.Valor(x * 7919 + y * 104729, id);

    private static Color Sunburst(Vector2 uv)
    {
        var r = ((uv - new Vector2(0.5f, 0.42f)) * new Vector2(2f, 1.9f)).Length();
        var centro = new Color(1f, 0.97f, 0.84f);
        var meio = new Color(0.85f, 0.5f, 0.25f);
        var fora = new Color(0.16f, 0.07f, 0.05f);
        // Both blends give meio at r = 0.55, so the two halves join without a ring; change the
        // three 0.55 values together.
        return r < 0.55f ? Color.Lerp(centro, meio, Liso(0.2f, 0.55f, r)) : Color.Lerp(meio, fora, Liso(0.55f, 0.95f, r));
    }

    private static Color Glitter(Vector2 uv, int id)
    {
        var gx = (int)(uv.X * 128);
        var gy = (int)(uv.Y * 128);
        var h = Hash(gx, gy, id);
        var v = 0.74f + 0.08f * Ruido(uv * 40, id);
        // About 7% of the grid cells become full white and the next 7% a weaker 0.9.
        if (h > 0.93f) v = 1f;
        else if (h > 0.86f) v = 0.9f;
        return Cinza(v);
    }

    private static Color Madeira(Vector2 uv, int id, bool fixa)
    {
        var desvio = Semente.Valor(id, 43) * 10f;
        var veio = MathF.Sin(uv.X * 46f + 3.2f * MathF.Sin(uv.Y * 5f + desvio) + 1.4f * MathF.Sin(uv.Y * 17f)) * 0.5f + 0.5f;
        var fino = MathF.Sin(uv.X * 190f + MathF.Sin(uv.Y * 9f) * 6f) * 0.5f + 0.5f;
        // The weights add up to 1, so v stays between 0.72 and 1.
        var v = 0.72f + 0.2f * veio + 0.08f * fino;
        return fixa ? new Color(0.62f * v, 0.38f * v, 0.2f * v) : new Color(v, 0.93f * v, 0.84f * v);
    }

    private static Color Craquelado(Vector2 uv, int id, bool fixa)
    {
        var d = Celulas(uv * 16f, id);
        var racha = 1f - Liso(0.015f, 0.07f, d);
        if (fixa) return Color.Lerp(new Color(0.1f, 0.08f, 0.12f), new Color(1f, 0.22f, 0.15f), racha);
        return Cinza(0.94f - 0.6f * racha);
    }

    // Distance to the nearest border between cells of scattered points (a crackle or a net).
    private static float Celulas(Vector2 p, int id)
    {
        var ix = (int)MathF.Floor(p.X);
        var iy = (int)MathF.Floor(p.Y);
        // 9 is more than any real distance here: the point in p's own cell is at most about 1.41
        // away.
        float d1 = 9, d2 = 9;
        // Each point lies anywhere inside its cell, so the nearest two may belong to neighbouring
        // cells.
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var cx = ix + dx;
                var cy = iy + dy;
                var q = new Vector2(cx + Hash(cx, cy, id), cy + Hash(cx, cy, id + 77));
                var d = Vector2.Distance(p, q);
                if (d < d1)
                {
                    // The old nearest becomes the second nearest, so it must be saved before d1 is
                    // overwritten.
                    d2 = d1;
                    d1 = d;
                }
                else if (d < d2) d2 = d;
            }
        // Zero where two points are equally near, which is the border; distances 0.4 and 0.5 give
        // 0.05, a faint crack in Craquelado.
        return (d2 - d1) * 0.5f;
    }

    private static Color Carbono(Vector2 uv, bool fixa)
    {
        var p = uv * 22f;
        var cx = (int)MathF.Floor(p.X);
        var cy = (int)MathF.Floor(p.Y);
        var fx = p.X - cx;
        var fy = p.Y - cy;
        // Neighbouring cells swap the direction of their highlight, which gives the woven look.
        var ao = (cx + cy) % 2 == 0;
        var brilho = ao ? MathF.Sin(fx * MathF.PI) : MathF.Sin(fy * MathF.PI);
        var v = 0.28f + 0.3f * brilho;
        return fixa ? new Color(v * 0.75f, v * 0.62f, v * 1.05f) : Cinza(v + 0.2f);
    }

    private static Color Flame(Vector2 uv, int id, bool fixa)
    {
        var fase = Semente.Valor(id, 44) * 6f;
        var figura = MathF.Sin(uv.Y * 60f + 4f * MathF.Sin(uv.X * 9f + fase) + 2f * MathF.Sin(uv.X * 23f)) * 0.5f + 0.5f;
        var r = ((uv - new Vector2(0.5f, 0.45f)) * 2f).Length();
        var borda = Liso(0.6f, 1.0f, r);
        if (fixa)
        {
            // The blend weight passes 1 only where r is above 1, and there borda is already 1, so
            // the dark red covers it.
            var fogo = Color.Lerp(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.35f, 0.08f), figura * 0.7f + r * 0.3f);
            return Color.Lerp(fogo, new Color(0.55f, 0.05f, 0.06f), borda);
        }
        return Cinza((0.78f + 0.22f * figura) * (1f - 0.55f * borda));
    }

    private static Color Perola(Vector2 uv, int id)
    {
        var a = MathF.Sin(uv.X * 13f + MathF.Sin(uv.Y * 11f + id) * 2f) * 0.5f + 0.5f;
        var tom = Cores.Matiz(0.55f + 0.45f * a + uv.Y * 0.3f, 0.22f, 1f);
        return Color.Lerp(tom, Color.white, 0.25f + 0.2f * MathF.Sin(uv.Y * 30f + a * 4f));
    }

    private static Color Escamas(Vector2 uv, bool fixa, int n)
    {
        var p = uv * new Vector2(16f, 20f);
        var linha = (int)MathF.Floor(p.Y);
        // Odd rows shift by half a scale, so the scales interlock like bricks.
        var x = p.X + (linha % 2) * 0.5f;
        var centro = new Vector2(MathF.Floor(x) + 0.5f, linha + 1f);
        var d = Vector2.Distance(new Vector2(x, p.Y), centro);
        var dentro = 1f - Liso(0.45f, 0.62f, d);
        // Far from the centre 1 - d turns negative, but dentro is already 0 there, so v never
        // drops below 0.55.
        var v = 0.55f + 0.45f * (1 - d) * dentro;
        if (!fixa) return Cinza(0.55f + 0.45f * v);
        var (claro, escuro) = n % 2 == 0
            ? (new Color(0.75f, 1f, 0.3f), new Color(0.05f, 0.35f, 0.12f))
            : (new Color(0.3f, 0.95f, 0.95f), new Color(0.15f, 0.05f, 0.4f));
        return Color.Lerp(escuro, claro, v * v);
    }

    private static Color Galaxia(Vector2 uv, int id, bool fixa)
    {
        var nuvem = 0.5f + 0.5f * (MathF.Sin(uv.X * 7f + MathF.Sin(uv.Y * 5f + id) * 2.2f) * MathF.Sin(uv.Y * 6f - MathF.Sin(uv.X * 4f) * 1.8f));
        var gx = (int)(uv.X * 128);
        var gy = (int)(uv.Y * 128);
        // About one cell in 40 holds a star, which replaces the cloud colour with white below.
        var estrela = Hash(gx, gy, id + 5) > 0.975f ? 1f : 0f;
        Color c;
        if (fixa)
        {
            c = Color.Lerp(new Color(0.05f, 0.03f, 0.16f), new Color(0.55f, 0.15f, 0.75f), nuvem * nuvem);
            c = Color.Lerp(c, new Color(0.25f, 0.55f, 1f), Liso(0.6f, 1f, nuvem) * 0.6f);
        }
        else
        {
            c = Color.Lerp(new Color(0.45f, 0.4f, 0.62f), new Color(1f, 0.85f, 1f), nuvem);
        }
        return Color.Lerp(c, Color.white, estrela);
    }

    private static Color Cromo(Vector2 uv, bool fixa)
    {
        var v = uv.Y + 0.08f * MathF.Sin(uv.X * 6f);
        var ceu = Liso(0.52f, 0.9f, v);
        var horizonte = Faixa(v, 0.5f, 0.035f);
        var chao = 1f - Liso(0.05f, 0.45f, v);
        // At v = 0.5 only the horizon counts, giving a dark line of 0.45 - 0.35 = 0.1; the sky
        // climbs to 1 and the ground to 0.8.
        var val = 0.45f + 0.55f * ceu - 0.35f * horizonte + 0.35f * chao;
        return fixa ? new Color(val * 0.92f, val * 0.95f, val) : Cinza(0.35f + 0.65f * val);
    }

    // Worn paint: blotches along the edges and where an arm rubs show a pale undercoat.
    private static Color Gasto(Color cor, Vector2 uv, int id, float borda)
    {
        var manchas = MathF.Sin(uv.X * 23f + id) * MathF.Sin(uv.Y * 19f - id) * 0.5f + 0.5f;
        // With borda 0 the sum is at most 0.5, under the 0.55 threshold, so the middle never
        // wears; at a full edge it is at least 0.7.
        var gasto = Liso(0.55f, 0.8f, borda * 0.7f + manchas * 0.5f);
        return Color.Lerp(cor, new Color(0.98f, 0.95f, 0.86f), gasto * 0.55f);
    }
}
