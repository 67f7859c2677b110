using System.Globalization;

namespace Kordavo.Game;

/// <summary>
/// The decimal texts of whole numbers shown by the match HUD, made once and kept, so that a hit rewrites the score,
/// combo and opponent labels without making a new string.
/// </summary>
public static class TextoNumero
{
    private const int Bloco = 1024;

    /// <summary>Numbers from here on are converted every time (no match gets near it).</summary>
    public const int Limite = 1 << 20;

    private static readonly string?[]?[] Blocos = new string?[]?[Limite / Bloco];

    public static string De(int valor)
    {
        if ((uint)valor >= Limite) return valor.ToString(CultureInfo.InvariantCulture);
        var bloco = Blocos[valor / Bloco] ??= new string?[Bloco];
        return bloco[valor % Bloco] ??= valor.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the texts of 0..<paramref name="ate"/> ahead of the song.</summary>
    public static void Prepara(int ate)
    {
        var fim = Math.Min(ate, Limite - 1);
        for (var i = 0; i <= fim; i++) De(i);
    }
}
