using System.Globalization;

namespace Kordavo.Game.Metagame;

/// <summary>How the guitar screens write stats: skill as a whole number, multipliers as numbers, a gain in the upgrade green.</summary>
public static class TextosGuitarra
{
    public const string Verde = "[7FFF00]";
    public const string FimCor = "[-]";

    /// <summary>A skill value to the nearest whole number (halves to even).</summary>
    public static int Inteiro(float valor) => (int)MathF.Round(valor, MidpointRounding.ToEven);

    /// <summary>A number in its plain form ("1.0625", "2").</summary>
    public static string Numero(float valor) => valor.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number with one decimal ("1.1").</summary>
    public static string UmaCasa(float valor) => valor.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>" + [7FFF00]gain[-]" after a value.</summary>
    public static string Ganho(string ganho) => " + " + Verde + ganho + FimCor;

    public static string Habilidade(VariaveisGuitarras r, int indice) => Inteiro(r.pontosHabilidade * Item(r.multiplicadorHabilidade, indice)).ToString(CultureInfo.InvariantCulture);

    public static float Fans(VariaveisGuitarras r, int indice) => Item(r.multiplicadorFans, indice);

    public static int Hp(VariaveisGuitarras r, int indice) => Item(r.pontosResistencia, indice);

    public static float S(VariaveisGuitarras r, int indice) => r.pontosHabilidade * Item(r.multiplicadorHabilidade, indice);

    private static T Item<T>(List<T> lista, int i) => lista.Count == 0 ? default! : lista[Math.Clamp(i, 0, lista.Count - 1)];
}
