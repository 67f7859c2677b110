/*
 * Builds a cartoon figure from separate sprites and registers a painter for each one under a
 * generated name. Registra walks through the heads, torsos, legs, hand, neck and arms, handing
 * SpritePainters a name, a callback and a canvas size. Callbacks draw on the PixelCanvas they are
 * given in fixed pixel coordinates, back layers first, so the order of drawing calls decides what
 * covers what. A head's look depends only on its number: PintaCabeca derives style, accessory and
 * colours from it, then calls the hair and face methods. PeleDoSprite goes the other way, from a
 * sprite name to a skin tone.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The band character of the match opening, painted by code: 28 male and 28 female heads ("CABECA-H-n",
/// "CABECA-M-n"), each a different pair of hair style and accessory with its own skin and hair colour; torsos in
/// each style's colour, legs, arms and hands (hands and neck are white, tinted with the head's skin).
/// </summary>
public static class SpritesBoneco
{
    /// <summary>
    /// Seven hair styles times four accessories. A head 29 would get style 0 with accessory 4,
    /// which Rosto draws as a plain face, so it would repeat the features of head 1.
    /// </summary>
    public const int Cabecas = 28;
    public const string Mao = "BONECO-MAO";
    public const string Pescoco = "BONECO-PESCOCO";
    public const string BracoDireito = "BONECO-BRACO-DIR";
    public const string BracoEsquerdo = "BONECO-BRACO-ESQ";

    /// <summary>
    /// Pele picks from this array by remainder, so adding, removing or reordering tones changes the
    /// skin of existing heads. Head 10 gives (20 + 1) % 5 = 1, the second tone.
    /// </summary>
    private static readonly Color[] Peles = [Color.Hex("F6D2B4"), Color.Hex("E5B08A"), Color.Hex("C58C5F"), Color.Hex("94603C"), Color.Hex("623E27")];
    /// <summary>
    /// PintaCabeca steps through these five at a time, modulo the length. With six colours
    /// neighbouring heads differ (heads 1, 2 and 3 take entries 1, 0 and 5); with five, the step
    /// would land on entry 1 for every head.
    /// </summary>
    private static readonly Color[] Cabelos = [Color.Hex("1B1010"), Color.Hex("5A3214"), Color.Hex("E8C16A"), Color.Hex("C2372E"), Color.Hex("7B4FD6"), Color.Hex("2FB8A8")];
    private static readonly Color Contorno = Color.Hex("1A0B2E");
    private static readonly Color Jaqueta = Color.Hex("221A2E");

    /// <summary>
    /// The number is not checked here: only 1 to Cabecas get a painter in Registra.
    /// </summary>
    public static string Cabeca(bool homem, int n) => (homem ? "CABECA-H-" : "CABECA-M-") + n;

    public static string Tronco(bool homem, int estilo) => (homem ? "BONECO-H-TRONCO-" : "BONECO-M-TRONCO-") + estilo;

    public static string Pernas(bool homem) => homem ? "BONECO-H-PERNAS" : "BONECO-M-PERNAS";

    /// <summary>Skin tone of head n (1..28), the same for both figures.</summary>
    public static Color Pele(int n) => Peles[(n * 2 + n / 7) % Peles.Length];

    /// <summary>The skin tone behind a head sprite's name; the first head's for any other name.</summary>
    public static Color PeleDoSprite(string sprite)
    {
        // Only the text after the last dash is read. "CABECA-H-7" yields 7 and so Peles[(14 + 1) %
        // 5], the first tone; "BONECO-MAO" does not parse and 30 is out of range, so both fall
        // back to head 1.
        var traco = sprite.LastIndexOf('-');
        return traco >= 0 && int.TryParse(sprite[(traco + 1)..], out var n) && n is >= 1 and <= Cabecas ? Pele(n) : Pele(1);
    }

    /// <summary>
    /// The canvas sizes passed here belong with the fixed coordinates inside the painters, so
    /// change them together. The guard tests only the first head, so a new painter of the figure
    /// has to be registered in this same method to be covered by it.
    /// </summary>
    public static void Registra()
    {
        // The painters live as long as the process: once the first is there, all are.
        if (SpritePainters.IsRegistered(Cabeca(true, 1))) return;
        for (var n = 1; n <= Cabecas; n++)
        {
            // A for loop has one variable shared by all its passes. A callback that captured n and
            // ran after the loop would see 29, so each pass captures its own copy.
            var i = n;
            SpritePainters.Register(Cabeca(true, n), c => PintaCabeca(c, true, i), 128, 128);
            SpritePainters.Register(Cabeca(false, n), c => PintaCabeca(c, false, i), 128, 128);
        }
        for (var e = 1; e <= 3; e++)
        {
            // Looked up once at registration; both torsos of the style keep this value for later
            // painting.
            var cor = EstilosDaAbertura.Cor(e);
            SpritePainters.Register(Tronco(true, e), c => PintaTronco(c, true, cor), 192, 208);
            SpritePainters.Register(Tronco(false, e), c => PintaTronco(c, false, cor), 192, 208);
        }
        SpritePainters.Register(Pernas(true), c => PintaPernas(c, true), 128, 320);
        SpritePainters.Register(Pernas(false), c => PintaPernas(c, false), 128, 320);
        SpritePainters.Register(Mao, c => { c.FillCircle(32, 32, 28, Contorno); c.FillCircle(32, 32, 24, Color.white, Color.Hex("D8D8D8")); }, 64, 64);
        SpritePainters.Register(Pescoco, c => c.FillRoundedRect(4, 0, 56, 64, 20, Color.Hex("D0D0D0"), Color.white), 64, 64);
        SpritePainters.Register(BracoDireito, c => PintaBraco(c, dobrado: true), 96, 192);
        SpritePainters.Register(BracoEsquerdo, c => PintaBraco(c, dobrado: false), 96, 192);
    }

    // Head n: hair style n mod 7 with accessory n div 7, so every pair appears once; skin and hair vary with n.
    private static void PintaCabeca(PixelCanvas c, bool homem, int n)
    {
        // Counting from zero makes the split even: head 10 becomes 9, so style 2 with accessory 1,
        // and head 28 becomes 27, so style 6 with accessory 3. Pele still takes the one-based
        // number.
        var i = n - 1;
        var estilo = i % 7;
        var acessorio = i / 7;
        var pele = Pele(n);
        var cabelo = Cabelos[(i * 5 + 1) % Cabelos.Length];
        var sombraPele = Color.Lerp(pele, Color.black, 0.2f);
        var escuro = Color.Lerp(cabelo, Color.black, 0.35f);
        // Layers from back to front: rear hair, ears, head, front hair, then the face. Moving the
        // rear hair later would cover the skin, and drawing the face before the front hair would
        // let a fringe hide the bandana.
        if (homem) CabeloAtrasHomem(c, estilo, cabelo, escuro);
        else CabeloAtrasMulher(c, estilo, cabelo, escuro);
        c.FillCircle(30, 68, 9, Contorno);
        c.FillCircle(98, 68, 9, Contorno);
        c.FillCircle(30, 68, 7, sombraPele);
        c.FillCircle(98, 68, 7, sombraPele);
        // The outline is a larger shape underneath: the skin is inset by 3 pixels on all sides,
        // with a corner radius 3 smaller to keep the border even. It also hides the inner half of
        // the ears.
        c.FillRoundedRect(31, 30, 66, 78, 31, Contorno);
        c.FillRoundedRect(34, 33, 60, 72, 28, pele, sombraPele);
        if (homem) CabeloFrenteHomem(c, estilo, cabelo, escuro);
        else CabeloFrenteMulher(c, estilo, cabelo, escuro);
        Rosto(c, homem, acessorio, cabelo, pele);
    }

    private static void Rosto(PixelCanvas c, bool homem, int acessorio, Color cabelo, Color pele)
    {
        // Glasses replace the eyes and brows. Accessories 0 and 1 have no case in the switch
        // further down, so nothing is added to them there.
        if (acessorio == 1)
        {
            // Dark glasses with a glint.
            c.FillRoundedRect(38, 58, 24, 14, 6, Contorno);
            c.FillRoundedRect(66, 58, 24, 14, 6, Contorno);
            c.DrawLine(new Vector2(60, 62), new Vector2(68, 62), 3, Contorno);
            c.DrawLine(new Vector2(42, 61), new Vector2(48, 61), 2, Color.white.WithAlpha(0.7f));
            c.DrawLine(new Vector2(70, 61), new Vector2(76, 61), 2, Color.white.WithAlpha(0.7f));
        }
        else
        {
            c.FillCircle(50, 65, 5, Color.white);
            c.FillCircle(78, 65, 5, Color.white);
            c.FillCircle(51, 66, 3, Contorno);
            c.FillCircle(79, 66, 3, Contorno);
            c.DrawLine(new Vector2(43, 55), new Vector2(56, 54), 3, Color.Lerp(cabelo, Contorno, 0.4f));
            c.DrawLine(new Vector2(72, 54), new Vector2(85, 55), 3, Color.Lerp(cabelo, Contorno, 0.4f));
        }
        c.DrawLine(new Vector2(64, 68), new Vector2(62, 78), 2.5f, Color.Lerp(pele, Color.black, 0.35f));
        var boca = homem ? Color.Hex("7A2E2E") : Color.Hex("C2375A");
        c.DrawLine(new Vector2(54, 88), new Vector2(64, 92), 3, boca);
        c.DrawLine(new Vector2(64, 92), new Vector2(75, 86), 3, boca);
        switch (acessorio)
        {
            case 2:
                // A bandana across the forehead, knotted at the side.
                c.FillRoundedRect(32, 36, 64, 12, 5, Color.Hex("E0303A"), Color.Hex("A01E28"));
                c.FillTriangle(new Vector2(94, 40), new Vector2(110, 34), new Vector2(106, 50), Color.Hex("C02430"));
                for (var x = 40; x < 92; x += 10) c.FillCircle(x, 42, 1.6f, Color.white.WithAlpha(0.8f));
                break;
            // The guarded case has to stand before the plain case 3, which would otherwise take
            // both figures and not compile.
            case 3 when homem:
                // Beard and moustache in the hair colour.
                c.FillPolygon(new[] { new Vector2(36, 76), new Vector2(92, 76), new Vector2(84, 104), new Vector2(64, 114), new Vector2(44, 104) }, cabelo, Color.Lerp(cabelo, Color.black, 0.3f));
                c.FillRoundedRect(50, 80, 28, 8, 4, Color.Lerp(cabelo, Color.black, 0.2f));
                // The beard has just covered the mouth drawn before the switch, so a new one goes
                // on top.
                c.DrawLine(new Vector2(56, 94), new Vector2(72, 94), 3, Color.Hex("5A1E1E"));
                break;
            case 3:
                // A painted star on the cheek and hoop earrings.
                c.FillStar(82, 82, 8, 3.5f, 5, Color.Hex("FFC83D"), Color.Hex("FF7A1A"));
                c.StrokeCircle(30, 82, 5, 2.5f, Color.Hex("FFC83D"));
                c.StrokeCircle(98, 82, 5, 2.5f, Color.Hex("FFC83D"));
                break;
        }
    }

    private static void CabeloAtrasHomem(PixelCanvas c, int estilo, Color cabelo, Color escuro)
    {
        // Only styles 3 and 4 show hair behind the head; the others rely on the front layer alone.
        switch (estilo)
        {
            case 3:
                c.FillCircle(64, 52, 44, escuro);
                c.FillCircle(64, 50, 40, cabelo, escuro);
                break;
            case 4:
                c.FillRoundedRect(26, 30, 76, 92, 30, cabelo, escuro);
                break;
        }
    }

    private static void CabeloFrenteHomem(PixelCanvas c, int estilo, Color cabelo, Color escuro)
    {
        switch (estilo)
        {
            case 0:
                c.FillRoundedRect(33, 26, 62, 22, 11, cabelo, escuro);
                break;
            case 1:
                // Six spikes, each 14 wide and 11 apart, so their bases overlap by 3 and leave no
                // gaps. Odd ones lean 6 to the right and the tips cycle through heights 8, 13 and
                // 18: spike 4 stands on x 76 to 90 with its tip at (80, 13). The band drawn next
                // covers the bases.
                for (var k = 0; k < 6; k++)
                    c.FillTriangle(new Vector2(32 + k * 11, 44), new Vector2(46 + k * 11, 44), new Vector2(36 + k * 11 + (k % 2) * 6, 8 + (k % 3) * 5), cabelo);
                c.FillRoundedRect(34, 30, 60, 16, 8, cabelo);
                break;
            case 2:
                c.FillRoundedRect(55, 4, 18, 44, 8, cabelo, escuro);
                c.FillRoundedRect(36, 36, 56, 6, 3, Color.Lerp(cabelo, Color.black, 0.5f).WithAlpha(0.5f));
                break;
            case 3:
                c.FillRoundedRect(36, 26, 56, 18, 9, cabelo);
                break;
            case 4:
                c.FillPolygon(new[] { new Vector2(32, 52), new Vector2(40, 26), new Vector2(92, 26), new Vector2(96, 52), new Vector2(80, 36), new Vector2(50, 38) }, cabelo, escuro);
                break;
            case 5:
                // Shaved: a shadow of stubble and a shine.
                c.FillRoundedRect(38, 32, 52, 10, 5, escuro.WithAlpha(0.35f));
                c.FillCircle(52, 40, 4, Color.white.WithAlpha(0.35f));
                break;
            // Reached by style 6 alone, as PintaCabeca passes 0 to 6.
            default:
                c.FillPolygon(new[] { new Vector2(32, 56), new Vector2(36, 28), new Vector2(96, 26), new Vector2(94, 44), new Vector2(56, 46), new Vector2(36, 64) }, cabelo, escuro);
                break;
        }
    }

    private static void CabeloAtrasMulher(PixelCanvas c, int estilo, Color cabelo, Color escuro)
    {
        switch (estilo)
        {
            case 0:
            case 5:
                c.FillRoundedRect(24, 28, 80, 100, 30, cabelo, escuro);
                break;
            case 1:
                c.FillRoundedRect(92, 36, 26, 80, 13, cabelo, escuro);
                break;
            case 2:
                c.FillRoundedRect(26, 28, 76, 70, 30, cabelo, escuro);
                break;
            case 3:
                // Curls in a grid of three by three, at x 22, 64 and 106 and y 36, 66 and 96.
                // Radius 22 makes the outer columns just touch the canvas sides, and the odd row
                // length turns the even and odd test into a checkerboard.
                for (var k = 0; k < 9; k++) c.FillCircle(22 + (k % 3) * 42, 36 + (k / 3) * 30, 22, k % 2 == 0 ? cabelo : escuro);
                break;
            case 4:
                c.FillRoundedRect(8, 54, 26, 56, 13, cabelo, escuro);
                c.FillRoundedRect(94, 54, 26, 56, 13, cabelo, escuro);
                break;
            case 6:
                c.FillCircle(64, 14, 16, cabelo, escuro);
                break;
        }
    }

    private static void CabeloFrenteMulher(PixelCanvas c, int estilo, Color cabelo, Color escuro)
    {
        switch (estilo)
        {
            case 1:
            case 6:
                c.FillRoundedRect(33, 24, 62, 20, 10, cabelo, escuro);
                break;
            case 2:
                c.FillRoundedRect(32, 24, 64, 24, 10, cabelo, escuro);
                c.FillRoundedRect(28, 40, 12, 50, 6, cabelo);
                c.FillRoundedRect(88, 40, 12, 50, 6, cabelo);
                break;
            case 3:
                c.FillCircle(48, 32, 14, cabelo);
                c.FillCircle(80, 32, 14, cabelo);
                break;
            case 5:
                // Long on one side, shaved on the other.
                c.FillPolygon(new[] { new Vector2(30, 90), new Vector2(34, 26), new Vector2(90, 24), new Vector2(70, 40), new Vector2(44, 50), new Vector2(40, 96) }, cabelo, escuro);
                break;
            default:
                c.FillPolygon(new[] { new Vector2(28, 96), new Vector2(34, 24), new Vector2(94, 24), new Vector2(100, 96), new Vector2(90, 50), new Vector2(64, 36), new Vector2(38, 50) }, cabelo, escuro);
                break;
        }
        // Style 4 has already been through the default branch, which it shares with style 0. This
        // adds the fringe and two ties, placed over the tops of the side bunches from
        // CabeloAtrasMulher.
        if (estilo == 4)
        {
            c.FillRoundedRect(33, 24, 62, 20, 10, cabelo, escuro);
            c.FillCircle(22, 52, 6, Color.Hex("FF4FA3"));
            c.FillCircle(106, 52, 6, Color.Hex("FF4FA3"));
        }
    }

    // A band T-shirt in the style's colour with a star, under an open dark jacket.
    private static void PintaTronco(PixelCanvas c, bool homem, Color cor)
    {
        // Both are insets from the canvas sides, mirrored as 192 minus x, so a larger value means
        // a narrower body: shoulders span 176 against 144 pixels, the waist 124 against 100.
        var ombro = homem ? 8f : 24f;
        var cintura = homem ? 34f : 46f;
        var corpo = new[] { new Vector2(ombro, 40), new Vector2(ombro + 26, 8), new Vector2(192 - ombro - 26, 8), new Vector2(192 - ombro, 40), new Vector2(192 - cintura, 206), new Vector2(cintura, 206) };
        c.FillPolygon(corpo, Contorno);
        var dentro = new[] { new Vector2(ombro + 5, 42), new Vector2(ombro + 29, 13), new Vector2(192 - ombro - 29, 13), new Vector2(192 - ombro - 5, 42), new Vector2(192 - cintura - 4, 202), new Vector2(cintura + 4, 202) };
        c.FillPolygon(dentro, Color.Lerp(Jaqueta, Color.white, 0.12f), Jaqueta);
        c.FillPolygon(new[] { new Vector2(70, 12), new Vector2(122, 12), new Vector2(128, 202), new Vector2(64, 202) }, Color.Lerp(cor, Color.white, 0.25f), Color.Lerp(cor, Color.black, 0.25f));
        c.FillPolygon(new[] { new Vector2(80, 12), new Vector2(112, 12), new Vector2(96, 34) }, Color.Hex("D0D0D0"));
        c.FillStar(96, 90, 24, 10, 5, Color.white, Color.Hex("E6E0F0"));
        // Lapels and a belt with a buckle.
        c.DrawLine(new Vector2(70, 14), new Vector2(56, 80), 4, Color.Lerp(Jaqueta, Color.white, 0.3f));
        c.DrawLine(new Vector2(122, 14), new Vector2(136, 80), 4, Color.Lerp(Jaqueta, Color.white, 0.3f));
        // Starts and ends where the jacket's hem does: with a waist inset of 34 it runs from 38 to
        // 154.
        c.FillRect(cintura + 4, 186, 192 - 2 * cintura - 8, 14, Color.Hex("120A18"));
        c.FillRoundedRect(84, 184, 24, 18, 4, Color.Hex("D8D8E0"));
    }

    private static void PintaPernas(PixelCanvas c, bool homem)
    {
        var calca = homem ? Color.Hex("2E3A66") : Color.Hex("1C1626");
        var escura = Color.Lerp(calca, Color.black, 0.4f);
        // Left edges of the two legs. Each is 46 wide, which leaves 8 between them and 14 to
        // either side of the 128-pixel canvas.
        foreach (var x in new[] { 14f, 68f })
        {
            c.FillRoundedRect(x, 0, 46, 268, 16, Contorno);
            c.FillRoundedRect(x + 4, 0, 38, 264, 14, calca, escura);
            if (!homem)
            {
                // Torn knees.
                c.FillRoundedRect(x + 10, 120, 26, 8, 4, Color.Hex("B0A0C0"));
                c.FillRoundedRect(x + 12, 130, 22, 5, 3, Color.Hex("B0A0C0"));
            }
            // The boot starts above the end of the trouser leg and is drawn after it, hiding the
            // hem. The boots are wider than the legs, so the second overlaps the first by 4
            // pixels.
            c.FillRoundedRect(x - 6, 262, 58, 50, 18, Contorno);
            c.FillRoundedRect(x - 3, 264, 52, 44, 16, Color.Hex("3A2A2A"), Color.Hex("120A0A"));
            c.FillRect(x - 2, 298, 50, 6, Color.Hex("D8D8E0"));
        }
    }

    // Canvas points of the two arms (96 × 192): shoulder, elbow, wrist.
    public static readonly Vector2[] PontosBracoDireito = [new(30, 24), new(22, 120), new(80, 150)];
    /// <summary>
    /// The elbow lies below the wrist, so the forearm climbs 76 pixels. PintaBraco reads these
    /// points while painting, and readonly protects the array reference, not its elements.
    /// </summary>
    public static readonly Vector2[] PontosBracoEsquerdo = [new(24, 24), new(74, 172), new(64, 96)];

    // A jacket sleeve from the shoulder to the wrist: the strumming arm bends in over the body, the other folds up to the neck.
    private static void PintaBraco(PixelCanvas c, bool dobrado)
    {
        var p = dobrado ? PontosBracoDireito : PontosBracoEsquerdo;
        var (ombro, cotovelo, pulso) = (p[0], p[1], p[2]);
        // Both outline strokes come before both sleeve strokes. Finishing one segment at a time
        // would draw the forearm's dark edge across the upper arm at the elbow. The sleeve is 8
        // narrower, leaving a border of 4 on each side.
        c.DrawLine(ombro, cotovelo, 42, Contorno);
        c.DrawLine(cotovelo, pulso, 36, Contorno);
        c.DrawLine(ombro, cotovelo, 34, Jaqueta);
        c.DrawLine(cotovelo, pulso, 28, Jaqueta);
        c.DrawLine(ombro + new Vector2(-7, 4), cotovelo + new Vector2(-7, 0), 6, Color.Lerp(Jaqueta, Color.white, 0.25f));
        // Radius 15 just covers the end of the 28-wide forearm.
        c.FillCircle(pulso.X, pulso.Y, 15, Color.Hex("D8D8E0"));
    }
}
