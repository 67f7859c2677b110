using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Opponent portraits "PERSONAGEM-n" for any number no other screen has painted yet: a head and shoulders with a
/// skin tone, hair and shirt chosen from n, so each opponent looks the same every time.
/// </summary>
public static class SpritesRetratos
{
    public const int Maximo = 100;

    /// <summary>The characters a player can pick for the profile: 1..this number.</summary>
    public const int DoJogador = 12;

    /// <summary>Whether a player character is a man (odd numbers) or a woman (even numbers, with long hair).</summary>
    public static bool Homem(int n) => n % 2 == 1;

    private static readonly Color[] Peles = [Color.Hex("F3C9A5"), Color.Hex("E0A779"), Color.Hex("B97A4E"), Color.Hex("8A5232"), Color.Hex("5E3A22")];
    private static readonly Color[] Cabelos = [Color.Hex("1B1010"), Color.Hex("5A3214"), Color.Hex("E8C16A"), Color.Hex("C2372E"), Color.Hex("6C3FD1"), Color.Hex("2FB8A8")];
    private static readonly Color[] Camisas = [Color.Hex("FF4FA3"), Color.Hex("FF7A1A"), Color.Hex("3FA9FF"), Color.Hex("7FFF00"), Color.Hex("B45CFF"), Color.Hex("FFC83D")];

    public static void Registra()
    {
        for (var n = 1; n <= Maximo; n++)
        {
            var nome = "PERSONAGEM-" + n;
            if (SpritePainters.IsRegistered(nome)) continue;
            var numero = n;
            SpritePainters.Register(nome, c => Pinta(c, numero), 128, 128);
        }
    }

    private static void Pinta(PixelCanvas c, int n)
    {
        var sorte = new System.Random(n * 977);
        var pele = Peles[sorte.Next(Peles.Length)];
        var cabelo = Cabelos[sorte.Next(Cabelos.Length)];
        var camisa = Camisas[sorte.Next(Camisas.Length)];
        c.FillRoundedRect(0, 0, 128, 128, 26, Color.Lerp(Color.Hex("2A1048"), camisa, 0.25f), Color.Hex("120A24"));
        if (n == Maximo)
        {
            c.FillCircle(64, 56, 28, Color.Hex("7C6AA8"));
            c.FillRoundedRect(22, 88, 84, 60, 30, Color.Hex("7C6AA8"));
            return;
        }
        c.FillRoundedRect(20, 88, 88, 60, 30, camisa, Color.Lerp(camisa, Color.black, 0.35f));
        c.FillRoundedRect(54, 74, 20, 20, 8, Color.Lerp(pele, Color.black, 0.15f));
        var estilo = sorte.Next(4);
        // The player's characters show their gender: the women wear their hair long, the men never do.
        if (n <= DoJogador) estilo = Homem(n) ? (estilo == 1 ? 0 : estilo) : 1;
        if (estilo == 1) c.FillRoundedRect(30, 36, 68, 72, 30, cabelo);
        c.FillCircle(64, 56, 27, pele);
        switch (estilo)
        {
            case 0:
                c.FillRoundedRect(36, 24, 56, 20, 10, cabelo);
                break;
            case 2:
                for (var i = 0; i < 5; i++) c.FillTriangle(new(40 + i * 12, 36), new(52 + i * 12, 36), new(46 + i * 12, 12), cabelo);
                break;
            case 3:
                c.FillCircle(64, 34, 20, cabelo);
                break;
            default:
                c.FillRoundedRect(34, 26, 60, 18, 9, cabelo);
                break;
        }
        c.FillCircle(54, 58, 3.2f, Color.Hex("1A0B2E"));
        c.FillCircle(74, 58, 3.2f, Color.Hex("1A0B2E"));
        c.DrawLine(new(56, 70), new(72, 70), 3, Color.Hex("7A2E2E"));
        if (sorte.Next(3) == 0)
        {
            c.StrokeCircle(54, 58, 8, 2.5f, Color.Hex("1A0B2E"));
            c.StrokeCircle(74, 58, 8, 2.5f, Color.Hex("1A0B2E"));
            c.DrawLine(new(62, 58), new(66, 58), 2.5f, Color.Hex("1A0B2E"));
        }
    }
}
