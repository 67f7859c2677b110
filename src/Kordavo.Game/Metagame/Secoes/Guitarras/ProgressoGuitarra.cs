using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// A guitar's progress as the save holds it: level (0 = not owned), cards collected, and for levels 1..9 the cards
/// the next level needs and its money price. Cards, panels and the prompt draw their bars and texts from it.
/// </summary>
public readonly record struct ProgressoGuitarra(int Id, int Nivel, int Cartas, int Precisa, int Preco)
{
    /// <summary>Reads a guitar's level and cards; a level above the top is clamped here (the caller decides whether to save it).</summary>
    public static ProgressoGuitarra De(VariaveisGuitarras r)
    {
        var nivel = Math.Clamp(SaveStore.Load("guitarra" + r.id, 0), 0, VariaveisGuitarras.NivelMaximo);
        var cartas = SaveStore.Load("cartas" + r.id, 0);
        var precisa = 0;
        var preco = 0;
        if (nivel is >= 1 and < VariaveisGuitarras.NivelMaximo)
        {
            precisa = Item(r.qtdGuitarrasPrecisa, nivel - 1);
            preco = Item(r.precoUpgrade, nivel - 1);
        }
        return new ProgressoGuitarra(r.id, nivel, cartas, precisa, preco);
    }

    /// <summary>The level the save holds, unclamped (the screens write a level above the top back as the top).</summary>
    public static int NivelSalvo(int id) => SaveStore.Load("guitarra" + id, 0);

    /// <summary>Writes a level above the top back as the top; true when it did.</summary>
    public static bool CorrigeNivel(int id)
    {
        if (NivelSalvo(id) <= VariaveisGuitarras.NivelMaximo) return false;
        SaveStore.Save("guitarra" + id, VariaveisGuitarras.NivelMaximo);
        return true;
    }

    public bool Dona => Nivel > 0;

    public bool Maximo => Nivel >= VariaveisGuitarras.NivelMaximo;

    /// <summary>Levels 1..9 with at least the cards the next level needs (exactly the needed cards count).</summary>
    public bool TemCartas => Nivel is >= 1 and < VariaveisGuitarras.NivelMaximo && Cartas >= Precisa;

    /// <summary>The bar's width: cards × full / needed in integer arithmetic, capped; full at the top level.</summary>
    public int Largura(int cheia)
    {
        if (Maximo) return cheia;
        if (Precisa <= 0) return 0;
        return (int)Math.Min(cheia, (long)Math.Max(0, Cartas) * cheia / Precisa);
    }

    /// <summary>"cards/needed", or the bare card count at the top level.</summary>
    public string TextoCartas => Maximo ? Cartas.ToString() : Cartas + "/" + Precisa;

    private static int Item(List<int> lista, int i) => lista.Count == 0 ? 0 : lista[Math.Min(i, lista.Count - 1)];
}
