/*
 * Draws the body outlines of the superstrat, V, star, headless and bass families and places their
 * hardware. Each method picks a variant by remainder, parses its points with P, mirrors, stretches
 * or pulls them, and returns a MoldeCorpo that FormasCorpo.Desenha fits to one guitar. Outlines
 * given to Espelha are right halves that start and end at x = 0; the others go all the way round
 * and may be lopsided. Baixo also serves as FormasCorpo.Molde's fallback for a family it does not
 * list.
 */
using System.Numerics;
using static Kordavo.Game.MoldeCorpo;

namespace Kordavo.Game;

/// <summary>Body templates of the pointed and modern families: superstrats, V, star-like, headless and bass bodies.</summary>
public static class FormasModernas
{
    private const string PontosSuperstrat = "0,6.6 2.2,5.4 4.4,3.8 6.4,5.2 8,9 9.4,14.2c 11.2,12.2 12.8,7.6 13.4,2.4 12.2,-2.6 14.2,-8.2 15.4,-14.2 " +
        "13.6,-19.6 8,-23 0,-23.8 -8,-23 -13.6,-19.6 -15.4,-14.2 -14.6,-8 -13,-2.6 -13.6,2.4 -13.4,8.6 -12,15 -9.6,20c -8.2,17.8 -7,12.6 " +
        "-5.6,7.6 -3.6,5.2 -2,6";

    private const string JazzmasterInvertido = "1.8,9 3.2,7.8 5.4,8.6 7.4,11.6 8.6,15.4 10.6,17c 13.8,15.2 15.2,10.5 14,4.8 13.6,-0.6 16.4,-5 " +
        "17.4,-12 15.4,-18.4 9.5,-22.8 2,-25.2 -6,-25.6 -13,-23.6 -16.2,-19 -15.8,-13.6 -13.4,-8 -14.6,-3.2 -14.6,3 -13,8.6 -10.8,11.6 " +
        "-8.6,11.6 -7,8.6 -4.8,7 -2.4,8 0,9";

    private static readonly Vector2[] KnobsDois = Uv(0.7f, 0.24f, 0.8f, 0.16f);

    public static MoldeCorpo Superstrat(int v)
    {
        var pts = P(PontosSuperstrat);
        // These two repeat the horn tips written in PontosSuperstrat and must be changed along
        // with it. They are the tips as drawn, before Estica moves them.
        var tipDireita = new Vector2(9.4f, 14.2f);
        var tipEsquerda = new Vector2(-9.6f, 20f);
        switch (v % 5)
        {
            case 0:
                pts = Escala(pts, 0.97f, 1f);
                break;
            case 1:
                // Clearing Canto on the points removes the sharp horn tips before the horns are
                // shortened and the body widened.
                pts = Escala(Estica(pts.Select(p => p with { Canto = false }).ToList(), 5, 0.8f), 1.07f, 0.96f);
                break;
            case 2:
                pts = Puxa(Puxa(Estica(pts, 5, 1.2f), tipDireita, new Vector2(-1.2f, 0), 6), tipEsquerda, new Vector2(1f, 0), 6);
                break;
            case 3:
                pts = Escala(Puxa(Puxa(Estica(pts, 5, 1.32f), tipDireita, new Vector2(-2f, 0.4f), 7), tipEsquerda, new Vector2(2f, 0), 7), 0.95f, 1f);
                break;
            default:
                // The two lower sides are pulled unequally, the left out and down, the right out
                // and up, which skews the tail.
                pts = Puxa(Puxa(Estica(pts, 5, 1.05f), new Vector2(-15.4f, -14.2f), new Vector2(-1.4f, -1.2f), 7), new Vector2(15.4f, -14.2f), new Vector2(0.8f, 0.8f), 7);
                break;
        }
        // Only variant 1 has a guard; a null here reaches DesenhoCorpo as no guard region.
        var escudo = v % 5 == 1 ? Uv(0.2f, 0.6f, 0.36f, 0.3f, 0.6f, 0.16f, 0.86f, 0.2f, 0.88f, 0.54f, 0.66f, 0.8f, 0.38f, 0.8f) : null;
        return new MoldeCorpo(pts, 0.27f, 2f) { Botoes = KnobsDois, Chave = new Vector2(0.77f, 0.34f), Escudo = escudo };
    }

    public static MoldeCorpo V(int v)
    {
        // Desenha asks for variant 0 when sharp horns are wanted and variant 1 for a spiked tail,
        // so those two must keep their places. The point at x = 0 low in each list is the notch
        // between the legs.
        var pts = (v % 4) switch
        {
            0 => Espelha(P("0,12 3,12.6 5.2,12.2 8.6,16.2c 7.8,10.4 17.6,-24c 13,-25.8c 0,-10c")),
            1 => Espelha(P("0,12 3,12.6 6,11.6 9.6,-1.4 13.2,-0.6c 11.4,-6.4 17,-23c 12.8,-25.2c 0,-9c")),
            2 => Espelha(P("0,12 3.4,12.8 9.8,15.8c 9.6,10.4 19,-22.5c 14.4,-26c 0,-11c")),
            _ => P("0,11.5 3.2,12 6.4,10.6 14.8,-20c 11.2,-22.6c 0,-9.5c -13.8,-25.6c -17.8,-23.2c -11.6,3 -10.6,12c -7.2,20.4c -5.4,13 -2.6,12"),
        };
        // Variant 0 runs from −25.8 to 16.2, so 0.45 gives a bridge at −6.9. The notch at −10
        // makes Desenha raise it to about −3.5, before scaling and rounding are counted.
        return new MoldeCorpo(pts, 0.45f, 1.5f)
        {
            Botoes = Uv(0.7f, 0.3f, 0.76f, 0.18f, 0.64f, 0.2f),
            Chave = new Vector2(0.3f, 0.24f),
            ChaveAlavanca = true,
            Escudo = Uv(0.2f, 0.6f, 0.8f, 0.6f, 0.72f, 1f, 0.28f, 1f),
        };
    }

    public static MoldeCorpo Estrela(int v)
    {
        switch (v % 4)
        {
            case 0:
                // The box runs from x −17.5 to 22, so u = 0.5 is not the centre line. The third
                // knob maps to about 15.7,−19.1, too near the lower edge, and Desenha slides it
                // towards the bridge.
                return new MoldeCorpo(P("2.2,9 6,6.5c 15,11.5c 18,9c 11.5,-4c 22,-15c 19,-19.5c -13,-24c -17.5,-20c -12,8 -7.5,21c -5.5,21c -2.6,12"), 0.3f, 1.5f)
                {
                    Botoes = Uv(0.66f, 0.16f, 0.75f, 0.13f, 0.84f, 0.11f),
                    Chave = new Vector2(0.8f, 0.66f),
                    ChaveAlavanca = true,
                    Escudo = Uv(0.18f, 0.42f, 0.56f, 0.36f, 0.7f, 0.56f, 0.56f, 0.9f, 0.26f, 0.9f),
                };
            case 1:
                return new MoldeCorpo(Espelha(P("0,8 5,9.5 13.5,16.5c 11.5,5 12.5,-4 19,-21c 8,-17.5 0,-16.5")), 0.38f, 1.5f)
                {
                    Botoes = Uv(0.72f, 0.28f, 0.8f, 0.2f),
                    Chave = new Vector2(0.28f, 0.28f),
                    ChaveAlavanca = true,
                };
            case 2:
                // The half ends in a corner at 0,−28, so the mirrored body closes in a single
                // point at the bottom instead of a notch.
                return new MoldeCorpo(Espelha(P("0,9 4,8.5 14.5,16c 12.5,6 8,-6 0,-28c")), 0.45f, 1.5f)
                {
                    Botoes = Uv(0.66f, 0.44f, 0.74f, 0.54f),
                    Chave = new Vector2(0.3f, 0.56f),
                    ChaveAlavanca = true,
                };
            default:
                return new MoldeCorpo(Espelha(P("0,10 3.5,10 10.5,17.5c 12,13.5 10,4c 19,-24c 14,-25.5c 0,-12c")), 0.45f, 1.5f)
                {
                    Botoes = Uv(0.7f, 0.3f, 0.76f, 0.18f),
                    Chave = new Vector2(0.3f, 0.24f),
                    ChaveAlavanca = true,
                };
        }
    }

    public static MoldeCorpo Headless(int v)
    {
        var pts = (v % 3) switch
        {
            0 => P("0,5.4 2,4.5 3.8,3.6 5.4,5 6.8,9.4 7.6,13.2c 9.4,10.6 11,4.4 11.2,-2 10.2,-7 11.8,-12 12.6,-18.4c 8.2,-17 " +
                "4.8,-19.8 -2,-20.6 -8.6,-19 -11.4,-14 -11.4,-7 -10.4,-1.6 -11.2,4.6 -10.6,9.4 -8.8,12.6c -6.8,8.8 -5,4.8 -3.6,3.6 -2,4.2"),
            1 => P("0,5.6 2.2,4.6 4.4,3.4 6.6,5 8.8,8.6 11.2,9.6 13,6.6 13.2,0.6 12,-5 13.6,-11 13,-16.6 9.4,-20 4.4,-19.6 " +
                "0.8,-16.8 -3.4,-19 -9,-20.2 -13.4,-17.4 -14.6,-11 -13,-4.4 -12.8,2.2 -13.4,8.8 -12,13.6 -9.6,14.6 -7.8,11.6 -6.2,6.4 -4.2,3.6 -2.2,4.2"),
            _ => P("0,7 3,6 6.5,8.5c 10.5,12c 11.5,6c 9.5,1c 13.5,-4c 11.5,-10c 14,-16c 9,-21c " +
                "2,-19.5c -4,-21.5c -10.5,-19c -13,-13c -10.5,-8c -13.5,-2c -11,4c -12.5,10c -9,12.5c -5.5,7.5c -2.5,7.5"),
        };
        // The low 0.24 sets the bridge near the tail: variant 0 runs from −20.6 to 13.2, which
        // puts it at about −12.5.
        return new MoldeCorpo(pts, 0.24f, 1.5f) { Botoes = Uv(0.74f, 0.26f), Chave = new Vector2(0.76f, 0.4f) };
    }

    public static MoldeCorpo Baixo(int v)
    {
        if (v % 2 == 0)
        {
            // Scaling comes first, so the y = 5 from which the horns are lengthened is measured on
            // the enlarged body.
            var p = Estica(Escala(P(FormasClassicas.StratPontos), 1.12f, 1.08f), 5, 1.15f);
            return new MoldeCorpo(p, 0.25f, 1.5f)
            {
                Botoes = Uv(0.7f, 0.22f, 0.8f, 0.14f),
                Escudo = Uv(0.2f, 0.5f, 0.5f, 0.22f, 0.84f, 0.28f, 0.88f, 0.56f, 0.6f, 0.84f, 0.28f, 0.84f),
            };
        }
        // The long horn is on the right in this outline, and the 1.5 stretch above y = 2 lengthens
        // it further.
        var t = Estica(Escala(P(JazzmasterInvertido), 1.1f, 1.1f), 2, 1.5f);
        return new MoldeCorpo(t, 0.26f, 1.5f) { Botoes = Uv(0.66f, 0.2f, 0.76f, 0.14f, 0.86f, 0.08f) };
    }
}
