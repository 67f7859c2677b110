namespace Kordavo.Game.Metagame;

/// <summary>Balance arithmetic (money, gold, fans, XP): sums stop at the ends of the int range instead of wrapping round.</summary>
public static class Saldo
{
    /// <summary><paramref name="atual"/> + <paramref name="mudanca"/>, held inside the int range.</summary>
    public static int Soma(int atual, int mudanca) => (int)Math.Clamp((long)atual + mudanca, int.MinValue, int.MaxValue);

    /// <summary>Adds <paramref name="mudanca"/> to the int saved under <paramref name="chave"/> and saves the held sum.</summary>
    public static int Credita(string chave, int mudanca)
    {
        var novo = Soma(Kordavo.Engine.SaveStore.Load(chave, 0), mudanca);
        Kordavo.Engine.SaveStore.Save(chave, novo);
        return novo;
    }
}
