/*
 * Paints the backdrops, 256 pixels square, and registers them by stage and take.
 * SpritesGameplay.Registra calls Registra after its own guard. PintaShow fills the canvas through
 * Ceu, then adds beams, haze and the crowd, passing one seeded random generator along;
 * PintaGaragem uses Ceu as the base for its bricks. Ceu overwrites every pixel, so it has to run
 * first.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The stage backgrounds seen past the neck: a night venue in each stage's hue (light beams from the truss, a
/// crowd with raised hands), two takes per stage; and a garage with a brick wall and a warm lamp.
/// </summary>
public static class SpritesPalco
{
    /// <summary>
    /// The garage painter only tests for take 0, so a third take would look the same as the second
    /// there.
    /// </summary>
    public const int Versoes = 2;

    public static string Estagio(int estagio, int versao) => $"GP-FUNDO-{estagio}-{versao}";

    public static string Garagem(int versao) => "GP-GARAGEM-" + versao;

    public static void Registra()
    {
        for (var s = 1; s <= 10; s++)
            for (var v = 0; v < Versoes; v++)
            {
                // Copies for the callback, since both loop variables go on changing after this
                // pass.
                var (estagio, versao) = (s, v);
                SpritePainters.Register(Estagio(s, v), c => PintaShow(c, estagio, versao), 256, 256);
            }
        for (var v = 0; v < Versoes; v++)
        {
            var versao = v;
            SpritePainters.Register(Garagem(v), c => PintaGaragem(c, versao), 256, 256);
        }
    }

    private static void PintaShow(PixelCanvas c, int estagio, int versao)
    {
        var cor = EstiloGameplay.CorDoEstagio(estagio);
        // The partner hue lies five stages on, wrapped into 1 to 10: stage 1 pairs with 6, and
        // stage 10 with (14 % 10) + 1 = 5.
        var segunda = EstiloGameplay.CorDoEstagio((estagio + 4) % 10 + 1);
        // The fixed seed makes a stage and take come out alike on each painting. Beams, haze and
        // crowd draw from it in turn, so one extra Next call shifts all that follows.
        var sorte = new System.Random(estagio * 31 + versao * 7);
        Ceu(c, Color.Lerp(Color.Hex("06030F"), cor, 0.08f), Color.Lerp(Color.Hex("1A0B2E"), cor, 0.35f));
        var feixes = 5 + versao * 2;
        for (var i = 0; i < feixes; i++)
        {
            // Spreads the lamps from x 20 to 236: 54 apart with five beams, 36 apart with seven.
            var x = 20 + i * (216f / (feixes - 1));
            var inclinacao = (sorte.Next(120) - 60) * (versao == 0 ? 1f : 1.6f);
            var tom = i % 2 == 0 ? cor : segunda;
            Feixe(c, x, inclinacao, tom.WithAlpha(0.22f));
            c.RadialGlow(x, 18, 16, Color.Lerp(tom, Color.white, 0.6f).WithAlpha(0.9f), 1.6f);
        }
        // The truss goes over the lamp glows, and the crowd is painted last to stand in front of
        // the light.
        c.FillRect(0, 8, 256, 8, Color.Hex("0B0614"));
        for (var i = 0; i < 6; i++) c.RadialGlow(sorte.Next(256), 110 + sorte.Next(60), 40 + sorte.Next(30), cor.WithAlpha(0.12f), 1.4f);
        Publico(c, sorte, cor);
    }

    private static void Ceu(PixelCanvas c, Color topo, Color horizonte)
    {
        for (var y = 0; y < c.Height; y++)
        {
            var t = y / (float)(c.Height - 1);
            // The power holds the upper colour longer: halfway down, the blend is only about 0.38.
            var cor = Color.Lerp(topo, horizonte, MathF.Pow(t, 1.4f));
            for (var x = 0; x < c.Width; x++) c.SetPixel(x, y, cor);
        }
    }

    // A cone of light from the truss, brightest at its source.
    private static void Feixe(PixelCanvas c, float x, float inclinacao, Color cor)
    {
        var topo = 16f;
        var baixo = 230f;
        var pts = new[] { new Vector2(x - 5, topo), new Vector2(x + 5, topo), new Vector2(x + inclinacao + 40, baixo), new Vector2(x + inclinacao - 40, baixo) };
        c.FillPolygon(pts, cor, cor.WithAlpha(0f));
    }

    // Heads and raised hands against the light, rim-lit in the stage's hue.
    private static void Publico(PixelCanvas c, System.Random sorte, Color cor)
    {
        var sombra = Color.Hex("07040D");
        var borda = Color.Lerp(cor, Color.white, 0.3f).WithAlpha(0.55f);
        // Rows run from back to front, each 20 lower with heads 2 larger, so nearer people cover
        // those behind.
        for (var fila = 0; fila < 3; fila++)
        {
            var baseY = 200 + fila * 20;
            // The gap is drawn anew after each person, 14 to 21 pixels. Starting at -8 and passing
            // 256 lets figures be cut by both sides.
            for (var x = -8; x < 270; x += 14 + sorte.Next(8))
            {
                var cabeca = 9 + sorte.Next(4) + fila * 2;
                var cy = baseY - sorte.Next(8);
                if (sorte.Next(3) == 0)
                {
                    var mao = new Vector2(x + sorte.Next(20) - 10, cy - 40 - sorte.Next(20));
                    c.DrawLine(new Vector2(x, cy), mao, 5, borda);
                    c.DrawLine(new Vector2(x, cy), mao, 3, sombra);
                }
                // Slightly larger and 1 higher than the dark head, so the rim light shows 2.5
                // pixels at the top and only 0.5 below.
                c.FillCircle(x, cy - 1, cabeca + 1.5f, borda);
                c.FillCircle(x, cy, cabeca, sombra);
                c.FillRoundedRect(x - cabeca - 6, cy + cabeca * 0.6f, cabeca * 2 + 12, 60, 10, sombra);
            }
        }
    }

    private static void PintaGaragem(PixelCanvas c, int versao)
    {
        Ceu(c, Color.Hex("140A08"), Color.Hex("2A1510"));
        var tijolo = versao == 0 ? Color.Hex("5A2A1E") : Color.Hex("4A2A3A");
        for (var fila = 0; fila < 16; fila++)
        {
            var y = fila * 16;
            // Odd rows start half a brick to the left, which staggers the joints.
            var deslocado = fila % 2 == 0 ? 0 : 16;
            for (var x = -deslocado; x < 256; x += 32)
            {
                // From x 0 on, brightness takes one of five steps between 0.75 and 1 without any
                // randomness: x 64 in row 2 gives 474 % 5 = 4, full brightness.
                var v = 0.75f + 0.25f * ((x * 7 + fila * 13) % 5) / 4f;
                c.FillRoundedRect(x + 1, y + 1, 30, 14, 3, new Color(tijolo.r * v, tijolo.g * v, tijolo.b * v, 1));
            }
        }
        var lampada = versao == 0 ? new Vector2(128, 40) : new Vector2(70, 50);
        // Painted after the bricks so that the light falls on them, and before the equipment,
        // which stays dark.
        c.RadialGlow(lampada.X, lampada.Y, 150, Color.Hex("FFB347").WithAlpha(0.45f), 1.7f);
        c.DrawLine(new Vector2(lampada.X, 0), lampada - new Vector2(0, 10), 3, Color.Hex("1A0E0A"));
        c.FillCircle(lampada.X, lampada.Y, 9, Color.Hex("FFF1C2"));
        // Amplifiers and a drum kit in shadow at the bottom.
        c.FillRoundedRect(14, 170, 70, 86, 6, Color.Hex("0C0706"));
        c.StrokeRoundedRect(22, 182, 54, 50, 4, 3, Color.Hex("3A2A22"));
        c.FillRoundedRect(172, 160, 72, 96, 6, Color.Hex("0C0706"));
        c.StrokeRoundedRect(180, 172, 56, 60, 4, 3, Color.Hex("3A2A22"));
        c.FillCircle(128, 226, 34, Color.Hex("0E0807"));
        c.StrokeCircle(128, 226, 34, 3, Color.Hex("FFB347").WithAlpha(0.5f));
    }
}
