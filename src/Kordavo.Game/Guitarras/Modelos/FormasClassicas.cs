/*
 * Draws the body outlines of the single-cut, double-cut, offset and hollow families as short lists
 * of points, varied by a catalogue number. FormasCorpo.Molde picks the method by family; the
 * method reduces its argument modulo its count of variants, parses an outline text with P,
 * reshapes it and returns a MoldeCorpo. FormasCorpo.Desenha then scales, rounds and centres the
 * outline in height but not in width, so x = 0 has to stay on the neck's centre line. Knob, switch
 * and guard places are fractions of the outline's bounding box, measured from its lower left
 * corner.
 */
using System.Numerics;
using static Kordavo.Game.MoldeCorpo;

namespace Kordavo.Game;

/// <summary>Body templates of the classic families: single-cut, double-cut, offset and hollow bodies.</summary>
public static class FormasClassicas
{
    /// <summary>
    /// The pieces are joined as they stand, so the space that ends a piece keeps two points apart.
    /// SingleCut edits this outline by exact text: Replace changes nothing, and raises no error,
    /// once the numbers here stop matching.
    /// </summary>
    private const string LesPaul = "0,12.4 -3.4,13.2 -6.8,13 -9.8,11.6 -12.2,8.6 -13.3,4.4 -13,0.2 -13.2,-3.6 -15.4,-8.4 -16.9,-13.6 -16.4,-18.8 " +
        "-13.4,-22.8 -7.6,-25.2 0,-25.9 7.6,-25.2 13.4,-22.8 16.4,-18.8 16.9,-13.6 15.4,-8.4 13.2,-3.6 12.7,0.6 " +
        "12.9,5.2 12.1,8.8 10.4,10.8 8.4,10.4 6.8,8.2 5.2,5 3.4,3.4 2,5.8 1.2,9.6";

    private const string Tele = "0,12.2 -4.5,12.8 -8.8,12.4 -11.6,10.6 -13,7.4 -13.4,3 -13.2,-2 -14.2,-7.5 -15.6,-13.5 -15.2,-19.6 -12.2,-23.4 " +
        "-6,-25 0,-25.3 6,-25 12.2,-23.4 15.2,-19.6 15.6,-13.5 14.2,-7.5 13.2,-2 13.2,2.5 13,6 12.2,8.4 10.2,8.8 7.8,7 " +
        "5.6,4.2 3.4,2.8 2,6";

    /// <summary>
    /// FormasModernas.Baixo also builds its even variants from this outline, so an edit here moves
    /// double-cut variants 0 and 2 and those basses together.
    /// </summary>
    public const string StratPontos = "0,5.6 2,4.4 3.8,2.8 5.6,4 7.4,8.6 8.8,13.2 10.4,13.8 12,12 13.2,7 13.6,2 12.8,-2.2 14.8,-7.6 16,-13.4 " +
        "14.9,-19.4 10.6,-23.4 4.5,-25 -2,-25.2 -8.6,-24 -14,-20.6 -16.4,-14.6 -15.8,-8.4 -13.8,-3.4 -13.4,2.5 " +
        "-13.2,8.5 -12.3,14.5 -10.8,18.8 -9,19.6 -7.6,17.6 -6.8,12.4 -5.6,6.6 -4,3.4 -2.2,4";

    private const string Jazzmaster = "0,6.4 2.2,5.6 4.4,4.4 6.6,6.2 8.2,10 10.2,11.4 12.4,9.8 13.8,5 13.6,-1 12.6,-6.8 14.8,-12.4 15.6,-18.2 " +
        "13.4,-23 8,-26 1,-26.6 -6,-25.4 -12.6,-22.6 -16.4,-17.6 -17.2,-11.2 -15.2,-4.8 -13,-0.6 -13.8,5 -15.2,10.2 " +
        "-14.4,15 -11.6,17.4 -9.4,16.2 -8,11.8 -6,6.6 -4,4.2 -2.2,5";

    /// <summary>
    /// The {0} is the right-hand horn, so string.Format must fill it before P reads the text. The
    /// points put in have to lead from 14.8,3.2 to 5.6,7.
    /// </summary>
    private const string Archtop = "0,14 -4.6,15.2 -9.6,14.6 -13.8,11.8 -15.8,7.2 -15.6,2.4 -14.6,-1.8 -16.6,-7.4 -18.8,-13.6 -18.6,-19.8 " +
        "-15.4,-24 -8.6,-26.8 0,-27.4 8.6,-26.8 15.4,-24 18.6,-19.8 18.8,-13.6 16.6,-7.4 14.6,-1.8 14.8,3.2 {0} 5.6,7 " +
        "3.6,5 2.2,7.4 1.2,11";

    /// <summary>
    /// Desenha turns a pair u,v into min + uv * size, then slides it towards the bridge if it is
    /// off the wood. On the plain LesPaul box, 33.8 wide and 39.1 high, the first knob lands near
    /// 5.4,−16.5.
    /// </summary>
    private static readonly Vector2[] KnobsQuatro = Uv(0.66f, 0.24f, 0.82f, 0.3f, 0.7f, 0.1f, 0.86f, 0.16f);
    private static readonly Vector2[] KnobsDois = Uv(0.7f, 0.18f, 0.84f, 0.27f);
    private static readonly Vector2[] KnobsStrat = Uv(0.66f, 0.3f, 0.76f, 0.21f, 0.85f, 0.13f);
    /// <summary>
    /// Corners in order round the guard. Desenha maps them as they are, without the slide that
    /// knobs and switch get.
    /// </summary>
    private static readonly Vector2[] EscudoStrat = Uv(0.2f, 0.6f, 0.36f, 0.3f, 0.6f, 0.16f, 0.86f, 0.2f, 0.88f, 0.54f, 0.66f, 0.8f, 0.38f, 0.8f);

    public static MoldeCorpo SingleCut(int v)
    {
        switch (v % 7)
        {
            case 0:
                // The text is edited before it is parsed: the horn point goes from 10.4,10.8 to
                // 9.8,10.2 and, once scaled, to about 9.4,9.9.
                return new MoldeCorpo(Escala(P(LesPaul.Replace("10.4,10.8", "9.8,10.2")), 0.96f, 0.97f), 0.3f, 1f) { Botoes = KnobsDois };
            case 3:
                return new MoldeCorpo(P(Tele), 0.27f, 1f)
                {
                    Botoes = Uv(0.8f, 0.4f, 0.84f, 0.27f),
                    Chave = new Vector2(0.78f, 0.52f),
                    Escudo = Uv(0.12f, 0.5f, 0.45f, 0.4f, 0.6f, 0.5f, 0.6f, 0.86f, 0.14f, 0.86f),
                };
        }
        // Variant 6 swaps three points for a horn ending in a corner at 11.2,12.6. Variant 5
        // discards this list below and starts again from Archtop.
        var pts = P(v % 7 == 6 ? LesPaul.Replace("12.1,8.8 10.4,10.8 8.4,10.4", "12.4,9.2 11.2,12.6c 8.8,10.8") : LesPaul);
        // A pull must name a place on the outline as it is by then: variant 2 is already widened,
        // hence 10.4 * 1.06. Variant 4 draws both sides of the waist inwards. Variants 1 and 6
        // pass through unchanged.
        pts = (v % 7) switch
        {
            // A chunkier body whose horn leans in towards the neck.
            2 => Puxa(Escala(pts, 1.06f, 1f), new Vector2(10.4f * 1.06f, 10.8f), new Vector2(-1.6f, 2.2f), 5),
            4 => Puxa(Puxa(pts, new Vector2(-12.6f, -1f), new Vector2(1.2f, 0), 6), new Vector2(13f, -1.2f), new Vector2(-1.2f, 0), 6),
            // A small archtop's outline: a rounder, fuller upper bout.
            5 => Escala(P(string.Format(System.Globalization.CultureInfo.InvariantCulture, Archtop, "14,7.6 12.2,10.8 9.8,11.6 7.4,10")), 0.88f, 0.9f),
            _ => pts,
        };
        // The first number is the bridge's height as a fraction of the body, the second how far
        // the fretboard stops short of the edge at the neck. Variant 1 runs from −25.9 to 13.2, so
        // 0.33 puts the bridge near −13 before Desenha scales and limits it.
        return new MoldeCorpo(pts, 0.33f, 1f) { Botoes = KnobsQuatro, Chave = new Vector2(0.2f, 0.8f), ChaveAlavanca = true, Entalhado = true };
    }

    public static MoldeCorpo DoubleCut(int v)
    {
        switch (v % 5)
        {
            case 0:
                // Variant 2's outline with shorter horns: the 0.86 squeezes the part above y = 5.
                return new MoldeCorpo(Estica(P(StratPontos), 5, 0.86f), 0.27f, 1.5f) { Botoes = KnobsStrat, Chave = new Vector2(0.8f, 0.38f), Escudo = EscudoStrat };
            case 1:
                // Half an outline, from the top centre down the right side to the bottom centre;
                // Espelha supplies the left. Both ends therefore sit at x = 0.
                return new MoldeCorpo(Espelha(P("0,6.6 2.4,5.6 4.6,4.4 6.8,6.4 8.6,10.2 10.8,11.6 13.4,9.6 14.8,4.6 14.2,-1.6 16.2,-8 16.8,-14 14.8,-20.2 8.2,-24 0,-24.8")), 0.3f, 1f)
                {
                    Botoes = KnobsDois,
                    Chave = new Vector2(0.18f, 0.74f),
                    ChaveAlavanca = true,
                };
            case 2:
                return new MoldeCorpo(P(StratPontos), 0.27f, 1.5f) { Botoes = KnobsStrat, Chave = new Vector2(0.8f, 0.38f), Escudo = EscudoStrat };
            case 3:
                var sg = Espelha(P("0,5 2.2,3.8 4,2.6 5.8,4.8 7.6,10 9,14.8c 10.8,12.8 12.6,7 13.4,1 12.6,-3.5 14.4,-9 15,-15 13,-20.6 7.2,-23.8 0,-24.4"));
                // Mirroring leaves equal horns with tips at ±9,14.8; this pull makes the left one
                // taller. If the tip in the text moves, the pull point has to move with it.
                return new MoldeCorpo(Puxa(sg, new Vector2(-9f, 14.8f), new Vector2(-0.4f, 1.4f), 4), 0.3f, 1f)
                {
                    Botoes = KnobsQuatro,
                    Chave = new Vector2(0.86f, 0.42f),
                    ChaveAlavanca = true,
                    Escudo = Uv(0.26f, 0.16f, 0.8f, 0.16f, 0.88f, 0.46f, 0.62f, 0.74f, 0.4f, 0.74f, 0.2f, 0.42f),
                };
            default:
                var prs = Espelha(P("0,5.4 2.2,4.2 4.2,3 6.2,5.6 7.8,10.8 9.6,14.4c 11.8,13.4 14,8.6 15.2,2.8 14.6,-2.6 16.2,-9.2 16.4,-15.2 13.6,-21.2 7,-24.6 0,-25.2"));
                return new MoldeCorpo(Puxa(prs, new Vector2(-9.6f, 14.4f), new Vector2(-0.6f, 1.6f), 4), 0.3f, 1f)
                {
                    Botoes = KnobsDois,
                    Chave = new Vector2(0.82f, 0.4f),
                    Entalhado = true,
                };
        }
    }

    public static MoldeCorpo Offset(int v)
    {
        var pts = P(Jazzmaster);
        var knobs = Uv(0.76f, 0.2f, 0.87f, 0.31f);
        var escudo = Uv(0.16f, 0.5f, 0.4f, 0.24f, 0.68f, 0.22f, 0.88f, 0.42f, 0.88f, 0.64f, 0.62f, 0.84f, 0.28f, 0.82f);
        // Variant 0 matches no case and keeps the outline as drawn.
        switch (v % 5)
        {
            case 1:
                pts = Estica(Escala(pts, 0.9f, 0.92f), 4, 0.8f);
                break;
            case 2:
                pts = Estica(Escala(pts, 0.96f, 0.95f), 4, 1.18f);
                break;
            case 3:
                // Flipping puts the long horn on the right, so this variant returns with its own
                // knob, switch and guard places instead of the shared ones.
                pts = Estica(Escala(Espelho(pts), 0.95f, 1.04f), 2, 1.3f);
                return new MoldeCorpo(pts, 0.3f, 1f)
                {
                    Botoes = Uv(0.74f, 0.14f, 0.86f, 0.22f, 0.72f, 0.28f, 0.84f, 0.36f),
                    Chave = new Vector2(0.84f, 0.62f),
                    ChaveAlavanca = true,
                    Escudo = Uv(0.56f, 0.16f, 0.86f, 0.22f, 0.86f, 0.5f, 0.6f, 0.56f),
                };
            case 4:
                // Scaling takes the flank point −17.2,−11.2 to about −18.2,−11.7, close to the
                // pull point, so the lower left side bulges out and down.
                pts = Puxa(Escala(pts, 1.06f, 1.04f), new Vector2(-18.4f, -12.5f), new Vector2(-1.6f, -1.5f), 8);
                break;
        }
        return new MoldeCorpo(pts, 0.28f, 1.5f) { Botoes = knobs, Chave = new Vector2(0.2f, 0.72f), Escudo = escudo };
    }

    public static MoldeCorpo Oca(int v)
    {
        var knobs = Uv(0.64f, 0.22f, 0.8f, 0.28f, 0.68f, 0.09f, 0.84f, 0.15f);
        switch (v % 4)
        {
            case 0:
                return new MoldeCorpo(Espelha(P("0,8.4 2.4,7.2 4.6,5.8 7,7.2 9.2,10.4 11.8,12.2 14.8,11.4 17.2,8 18.2,3 17.4,-2.6 17,-6.4 18.6,-12 18.4,-18.4 14.6,-23.4 7.4,-26 0,-26.6")), 0.32f, 1f)
                {
                    Botoes = knobs,
                    Chave = new Vector2(0.84f, 0.78f),
                    ChaveAlavanca = true,
                    Entalhado = true,
                };
            case 2:
                return new MoldeCorpo(P("0,7.4 2.4,6.6 4.6,5.4 6.8,7.4 8.6,10.6 10.8,11.6 13.6,9.6 15.2,4 14.6,-2 16.8,-9 17.2,-15.5 14.6,-21.6 7.6,-25 0,-25.6 " +
                    "-7.6,-25 -14.6,-21.6 -17.2,-15.5 -16.8,-9 -14.6,-2 -15.2,4 -15.6,10 -14.8,15.6 -12.6,19.6 -10.4,19.4c -9.8,15.6 -8,11 -5.6,7.4 -3.4,5.8 -2,7"), 0.3f, 1f)
                {
                    Botoes = knobs,
                    Chave = new Vector2(0.84f, 0.66f),
                    ChaveAlavanca = true,
                    Entalhado = true,
                };
        }
        // Variant 3 gets a cornered horn, variant 1 a rounded one. With the scaling below, the
        // cornered tip 12.6,13.4 ends near 13.1,13.8.
        var ponta = v % 4 == 3 ? "14.2,8.4 12.6,13.4c 10.2,11.2 7.6,8.6" : "14,7.6 12.2,10.8 9.8,11.6 7.4,10";
        var pts = P(string.Format(System.Globalization.CultureInfo.InvariantCulture, Archtop, ponta));
        if (v % 4 == 3) pts = Escala(pts, 1.04f, 1.03f);
        return new MoldeCorpo(pts, 0.3f, 1f) { Botoes = knobs, Chave = new Vector2(0.86f, 0.68f), ChaveAlavanca = true, Entalhado = true };
    }
}
