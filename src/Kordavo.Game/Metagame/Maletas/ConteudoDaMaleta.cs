namespace Kordavo.Game.Metagame;

/// <summary>What a case pays: the free case 1 gold and 10..30 money, the hero case 10 gold and 50..199, times the stage's multiplier.</summary>
public static class ConteudoDaMaleta
{
    public const int Free = 1;
    public const int Hero = 2;

    public static string Chave(int qualMaleta) => qualMaleta == Hero ? "MaletaHeroi" : "maletaGratis";

    /// <summary>Gold and money of a case, drawn with <paramref name="sorteio"/> (min, max inclusive) and multiplied for the stage.</summary>
    public static (int Ouro, int Dinheiro) Sorteia(int qualMaleta, int estagio, Func<int, int, int> sorteio) =>
        Sorteia(qualMaleta, Multiplicador(estagio), sorteio);

    /// <summary>As above with the multiplier given.</summary>
    public static (int Ouro, int Dinheiro) Sorteia(int qualMaleta, float m, Func<int, int, int> sorteio)
    {
        var (ouro, dinheiro) = qualMaleta == Hero ? (10, sorteio(50, 199)) : (1, sorteio(10, 30));
        return (Vezes(ouro, m), Vezes(dinheiro, m));
    }

    /// <summary>The stage table's multiplier for stage 1..10; 1 without a table or for a stage outside it.</summary>
    public static float Multiplicador(int estagio)
    {
        var lista = ControlaFases.Instance?.multiplicador;
        return estagio > 0 && lista != null && estagio <= lista.Count ? lista[estagio - 1] : 1f;
    }

    private static int Vezes(int valor, float m) => (int)Math.Round(valor * (double)m, MidpointRounding.ToEven);
}
