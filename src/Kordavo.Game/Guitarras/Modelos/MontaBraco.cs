/*
 * Adds the neck's geometry to mesh builders owned by the caller, taking positions from a
 * PlanoGuitarra and colours from the style and the hardware palette. Braco, Marcacoes, Cabeca and
 * Cordas each append one group of parts and keep no state, so what ties them together is the
 * plan's coordinates: y grows towards the headstock and smaller z is nearer the viewer. Small z
 * offsets keep flat pieces in front of the surface they lie on.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The neck: its wood, the fretboard with frets, nut and inlays, the headstock with its tuners, and the strings.</summary>
public static class MontaBraco
{
    /// <summary>
    /// Fret numbers, counted from 1 at the nut. Ascending order matters, as Marcacoes turns the
    /// place in the list into the moon's phase.
    /// </summary>
    private static readonly int[] Marcas = { 3, 5, 7, 9, 12, 15, 17, 19, 21, 24 };
    private static readonly Color FaceEscura = Color.Hex("1E1A26");

    public static void Braco(MeshBuilder b, PlanoGuitarra p, PaletaFerragem paleta)
    {
        var e = p.Estilo;
        // The wood runs 0.3 past the fretboard's end and 0.8 past the nut. It has no margin, so
        // the fretboard lies 0.05 inside it on each side.
        var fundo = p.YFimEscala - 0.3f;
        b.Solido(Trapezio(p, fundo, p.YNut + 0.8f, 0f), p.ZEscalaTras, 2.9f, 1.25f, e.Braco, 2);
        b.Solido(Trapezio(p, p.YFimEscala, p.YNut, 0.05f), p.ZEscalaFrente, 1.1f, 0.22f, e.Escala, 1);
        foreach (var y in p.YTrastes)
        {
            // Frets run from the nut down towards the body, so the first one less than 0.35 above
            // the fretboard's end stops the loop for all that follow.
            if (y < p.YFimEscala + 0.35f) break;
            b.Caixa(new Vector3(0, y, p.ZEscalaFrente - 0.1f), new Vector3(p.LarguraBraco(y) - 0.2f, 0.3f, 0.45f), paleta.Traste);
        }
        // The nut reaches from 0.15 behind the strings to 0.45 inside the fretboard; the box's
        // centre and depth come from these two planes, so it follows a change in string height.
        var frenteNut = p.ZCordas + 0.15f;
        var trasNut = p.ZEscalaFrente + 0.45f;
        var nut = e.Tipo == VariaveisGuitarras.Tipo.Heavy ? Color.Hex("2A2530") : Color.Hex("F4EDDC");
        b.Caixa(new Vector3(0, p.YNut + 0.35f, (frenteNut + trasNut) * 0.5f), new Vector3(p.LarguraNut, 0.7f, trasNut - frenteNut), nut);
    }

    // The neck's outline between two heights, narrowed by a margin on both sides.
    private static List<Vector2> Trapezio(PlanoGuitarra p, float y0, float y1, float margem)
    {
        // LarguraBraco gives the full width: 5 with a margin of 0.05 becomes a half width of 2.45.
        var w0 = p.LarguraBraco(y0) * 0.5f - margem;
        var w1 = p.LarguraBraco(y1) * 0.5f - margem;
        return new List<Vector2> { new(-w0, y0), new(w0, y0), new(w1, y1), new(-w1, y1) };
    }

    /// <summary>Inlays: the glowing kinds go into <paramref name="brilho"/>, the rest into <paramref name="b"/>.</summary>
    public static void Marcacoes(MeshBuilder b, MeshBuilder brilho, PlanoGuitarra p)
    {
        var e = p.Estilo;
        // Of the fretboards LeituraEstilo picks, only maple reaches 1.6 (235 + 201 + 143 over 255
        // is about 2.27), so it gets dark inlays and the others light ones.
        var escura = e.Escala.r + e.Escala.g + e.Escala.b < 1.6f;
        var cor = escura ? Color.Hex("F4EEE2") : Color.Hex("231D2A");
        var z = p.ZEscalaFrente - 0.03f;
        // The fret-count test must come first, because Meio indexes YTrastes and could run past
        // its end for a fret the guitar lacks. Marks within 0.6 of the fretboard's end are
        // dropped.
        var marcas = Marcas.Where(n => n <= p.Trastes && Meio(p, n) > p.YFimEscala + 0.6f).ToList();
        for (var k = 0; k < marcas.Count; k++)
        {
            var n = marcas[k];
            var y = Meio(p, n);
            var alto = (n == 1 ? p.YNut : p.YTrastes[n - 2]) - p.YTrastes[n - 1];
            var largo = p.LarguraBraco(y) - 1.3f;
            var duplo = n % 12 == 0;
            // Frets 12 and 24 are doubled. The phase runs from 0 at the first kept mark to 1 at
            // the last; a lone mark takes 1, which avoids dividing by zero.
            Marca(b, brilho, e, new Vector2(0, y), largo, alto, z, cor, duplo, marcas.Count <= 1 ? 1 : k / (float)(marcas.Count - 1));
        }
    }

    /// <summary>
    /// Fret n is YTrastes[n - 1], and the nut bounds the first space: for n = 3 the middle lies
    /// between YTrastes[1] and YTrastes[2].
    /// </summary>
    private static float Meio(PlanoGuitarra p, int n) => ((n == 1 ? p.YNut : p.YTrastes[n - 2]) + p.YTrastes[n - 1]) * 0.5f;

    private static void Marca(MeshBuilder b, MeshBuilder brilho, EstiloGuitarra e, Vector2 c, float largo, float alto, float z, Color cor, bool duplo, float fase)
    {
        // a is half the usable width, while h is a full height, 56% of the fret space, so shapes
        // reach a sideways but h / 2 up and down.
        var a = largo * 0.5f;
        var h = alto * 0.56f;
        switch (e.Marcacao)
        {
            case TipoMarcacao.Blocos:
                b.Plano(Ret(c, a, h * 0.5f), z, cor);
                break;
            case TipoMarcacao.Barbatanas:
                b.Plano(new List<Vector2> { c + new Vector2(-a, -h / 2), c + new Vector2(a, -h / 2), c + new Vector2(a, h / 2) }, z, cor);
                break;
            case TipoMarcacao.PontosBrilhantes:
                Pontos(brilho, c, duplo, 0.62f, z, e.CorBrilho);
                break;
            case TipoMarcacao.Ondas:
                var onda = Enumerable.Range(0, 9).Select(i => c + new Vector2(-a + 2 * a * i / 8f, MathF.Sin(i / 8f * MathF.PI * 2) * h * 0.3f)).ToList();
                b.Faixa(onda, 0.42f, z, cor);
                break;
            case TipoMarcacao.OlhosDeCobra:
                brilho.Plano(Contorno.Elipse(c, new Vector2(a * 0.5f, h * 0.42f), 14), z, Color.Hex("FFE34F"));
                // The slit goes into the ordinary builder, 0.02 nearer the viewer than the glowing
                // eye, or it would not show over it.
                b.Plano(Contorno.Elipse(c, new Vector2(0.17f, h * 0.38f), 8), z - 0.02f, Color.Hex("120A14"));
                break;
            case TipoMarcacao.Passaros:
                b.Faixa(new List<Vector2> { c + new Vector2(-a * 0.8f, h * 0.2f), c + new Vector2(-a * 0.35f, h * 0.42f), c + new Vector2(0, -h * 0.1f), c + new Vector2(a * 0.35f, h * 0.42f), c + new Vector2(a * 0.8f, h * 0.2f) }, 0.38f, z, cor);
                b.Disco(c + new Vector2(0, -h * 0.3f), 0.28f, z, cor, 8);
                break;
            case TipoMarcacao.Teias:
                // Taking the smaller half extent keeps the web inside both the fretboard's width
                // and the fret space.
                var r = MathF.Min(a, h * 0.5f);
                for (var i = 0; i < 6; i++)
                {
                    var ang = i * MathF.PI / 3;
                    b.Faixa(new List<Vector2> { c, c + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * r }, 0.13f, z, cor);
                }
                foreach (var k in new[] { 0.5f, 0.95f })
                {
                    // Seven points for six sides: the last repeats the first and closes the ring.
                    var anel = Enumerable.Range(0, 7).Select(i => c + new Vector2(MathF.Cos(i * MathF.PI / 3), MathF.Sin(i * MathF.PI / 3)) * r * k).ToList();
                    b.Faixa(anel, 0.12f, z, cor);
                }
                break;
            case TipoMarcacao.Brasoes:
                var w = a * 0.55f;
                b.Plano(new List<Vector2> { c + new Vector2(-w, h / 2), c + new Vector2(-w, -h * 0.05f), c + new Vector2(0, -h / 2), c + new Vector2(w, -h * 0.05f), c + new Vector2(w, h / 2) }, z, cor);
                break;
            case TipoMarcacao.Diamantes:
                b.Plano(new List<Vector2> { c + new Vector2(0, h / 2), c + new Vector2(-a * 0.6f, 0), c + new Vector2(0, -h / 2), c + new Vector2(a * 0.6f, 0) }, z, cor);
                break;
            case TipoMarcacao.Tentaculos:
                var curva = Enumerable.Range(0, 10).Select(i => c + new Vector2(-a + 2 * a * i / 9f, MathF.Sin(i / 9f * MathF.PI * 1.5f + 0.4f) * h * 0.35f)).ToList();
                b.Faixa(curva, 0.7f, z, cor, 0.08f);
                break;
            case TipoMarcacao.Luas:
                // With nine marks the first gives 0.8 (a crescent), the fifth -0.1 (just over
                // half) and the last -1 (full), so the moon fills towards the body.
                Lua(b, c, MathF.Min(a * 0.6f, h * 0.45f), 0.8f - 1.8f * fase, z, cor);
                break;
            default:
                Pontos(b, c, duplo, 0.5f, z, cor);
                break;
        }
    }

    private static void Pontos(MeshBuilder b, Vector2 c, bool duplo, float raio, float z, Color cor)
    {
        if (!duplo)
        {
            b.Disco(c, raio, z, cor);
            return;
        }
        b.Disco(c + new Vector2(-1.15f, 0), raio, z, cor);
        b.Disco(c + new Vector2(1.15f, 0), raio, z, cor);
    }

    // A moon from a thin crescent (k near 1) to full (k = −1): the lit edge, then the shadow's edge back.
    private static void Lua(MeshBuilder b, Vector2 c, float r, float k, float z, Color cor)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var t = -MathF.PI / 2 + MathF.PI * i / 10;
            pts.Add(c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r);
        }
        // Walks back from top to bottom with x scaled by k, leaving out the two tips that the
        // first arc already has. With r = 1 and k = 0.8 the middle is lit only from 0.8 to 1.
        for (var i = 9; i >= 1; i--)
        {
            var t = -MathF.PI / 2 + MathF.PI * i / 10;
            pts.Add(c + new Vector2(k * r * MathF.Cos(t), r * MathF.Sin(t)));
        }
        b.Plano(pts, z, cor);
    }

    private static List<Vector2> Ret(Vector2 c, float a, float h) =>
        new() { c + new Vector2(-a, -h), c + new Vector2(a, -h), c + new Vector2(a, h), c + new Vector2(-a, h) };

    /// <summary>The headstock face (unless the body's paint covers it) and its tuners.</summary>
    public static void Cabeca(MeshBuilder b, PlanoGuitarra p, PaletaFerragem paleta)
    {
        var e = p.Estilo;
        var contorno = MontaCorpo.Cabeca(p);
        var escura = e.Cabeca is TipoCabeca.TresMaisTres or TipoCabeca.Trono or TipoCabeca.SemCabeca;
        // A headless guitar's piece is drawn even when CabecaPintada is set, as it is for a custom
        // one.
        if (!e.CabecaPintada || e.Cabeca == TipoCabeca.SemCabeca) b.Solido(contorno, p.ZCabeca, 1.8f, 0.5f, escura ? FaceEscura : e.Braco, 2);
        var frente = p.ZCabeca - 0.02f;
        if (e.Cabeca is TipoCabeca.TresMaisTres or TipoCabeca.Trono)
        {
            // Truss-rod cover and a little star of the maker.
            b.Plano(Contorno.Elipse(new Vector2(0, p.YNut + 2.3f), new Vector2(1.1f, 1.3f), 10), frente, Color.Hex("F2E6C8"));
            b.Plano(Estrela(new Vector2(0, p.YNut + 11.5f), 1.3f, 0.5f), frente, paleta.Metal);
        }
        if (e.Cabeca == TipoCabeca.Caveira)
        {
            foreach (var lado in new[] { -1f, 1f }) b.Plano(Contorno.Elipse(new Vector2(2.1f * lado, p.YNut + 14.4f), new Vector2(1.35f, 1.6f), 12, 20 * lado), frente, Color.Hex("0E0812"));
            b.Plano(new List<Vector2> { new(0, p.YNut + 12.6f), new(-0.7f, p.YNut + 11.2f), new(0.7f, p.YNut + 11.2f) }, frente, Color.Hex("0E0812"));
        }
        var tecla = e.Tipo == VariaveisGuitarras.Tipo.Pop ? paleta.Botao : paleta.Metal;
        foreach (var (poste, lado) in p.Cabeca.Postes)
        {
            // Post positions are relative to the nut, while the outline is in model coordinates,
            // so YNut is added before the two are compared.
            var q = poste + new Vector2(0, p.YNut);
            b.Disco(q, 0.78f, p.ZCabeca - 0.03f, paleta.Metal, 8);
            b.CilindroZ(new Vector3(q, p.ZCabeca - 0.85f), 0.42f, 1.5f, paleta.Metal, 6);
            var faixa = Contorno.Faixa(contorno, q.Y, q.X);
            // Without a span of the outline at this height there is no edge to hang the button on;
            // the post, already drawn, stays.
            if (faixa is not { } f) continue;
            var borda = lado < 0 ? f.Esquerda : f.Direita;
            var zMeio = p.ZCabeca + 0.9f;
            var grande = p.Cabeca.Grande;
            b.CilindroX(new Vector3(borda + lado * 0.45f, q.Y, zMeio), 0.3f, 1.1f, paleta.Metal, 5);
            var tam = grande ? new Vector3(2.4f, 2f, 0.7f) : new Vector3(1.9f, 1.35f, 0.6f);
            // Adding half of tam.X keeps the inner face 0.85 outside the edge for both sizes: a
            // 1.9 wide button is centred 1.8 out.
            b.Caixa(new Vector3(borda + lado * (0.85f + tam.X * 0.5f), q.Y, zMeio), tam, tecla);
        }
    }

    private static List<Vector2> Estrela(Vector2 c, float fora, float dentro)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            // Alternating radii at 45 degree steps, starting from the top, give a four-pointed
            // star.
            var r = i % 2 == 0 ? fora : dentro;
            var a = MathF.PI / 2 + i * MathF.PI / 4;
            pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return pts;
    }

    /// <summary>The strings from where they are anchored behind the bridge, over the saddles and the nut, to the tuner posts.</summary>
    public static void Cordas(MeshBuilder b, PlanoGuitarra p, PaletaFerragem paleta, float yAncora)
    {
        var n = p.Estilo.Cordas;
        for (var i = 0; i < n; i++)
        {
            // String 0 is the thickest: 0.31 down to 0.15 for six strings, 0.45 down to 0.3 for
            // four. The second formula counts from 5, so it fits a count of six.
            var grossa = n == 4 ? 0.3f + 0.05f * (3 - i) : 0.15f + 0.032f * (5 - i);
            var ponte = new Vector3(p.XCordaPonte(i), p.YPonte, p.ZCordas);
            var nut = new Vector3(p.XCordaNut(i), p.YNut + 0.35f, p.ZCordas);
            var cor = i < n / 2 ? Color.Lerp(paleta.Corda, Color.Hex("D8C8A8"), 0.35f) : paleta.Corda;
            b.Barra(ponte, nut, grossa, cor);
            b.Barra(new Vector3(p.XCordaPonte(i) * 0.96f, yAncora, p.ZCordas + 0.35f), ponte, grossa, cor);
            // Post i belongs to string i, so the last stretch is drawn only when the counts agree;
            // otherwise the strings end at the nut.
            if (p.Cabeca.Postes.Count == n)
            {
                var poste = p.Cabeca.Postes[i].Poste + new Vector2(0, p.YNut);
                b.Barra(nut, new Vector3(poste, p.ZCabeca - 1.25f), grossa, cor);
            }
        }
    }
}
