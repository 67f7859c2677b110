using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// What every purchase of the shop shares: the gold in hand, the not-enough-gold prompt, and the payment, in which
/// the price and the goods are written in one save batch so a crash between the two can never keep one without
/// the other.
/// </summary>
public static class CompraNaLoja
{
    public const int AlturaSemOuro = 800;
    public const string TituloSemOuro = "semOuro";

    /// <summary>Taps on a buy button within this many seconds of a purchase are the same tap twice.</summary>
    public const float IntervaloEntreCompras = 0.6f;

    public static readonly Color Vermelho = new(1, 0, 0, 1);

    /// <summary>The player's gold: the top bar's counter while the menu is up, else the save.</summary>
    public static int OuroAtual => ControlaOuro.Instance?.ouroAtual ?? SaveStore.Load("ouro", 0);

    /// <summary>The not-enough-gold prompt (it replaces a prompt already open).</summary>
    public static void SemOuro(Node? promptSemOuro)
    {
        Log.Write("NOT ENOUGH GOLD");
        if (Prompt.Instance is not { } p) return;
        if (p.aberto) p.StartCoroutine(p.PromptDuplo(promptSemOuro, TituloSemOuro, AlturaSemOuro, true, Vermelho));
        else p.Abrir(promptSemOuro, TituloSemOuro, AlturaSemOuro, true, Vermelho);
    }

    /// <summary>
    /// Takes <paramref name="preco"/> gold and writes the goods (<paramref name="entrega"/>) in one batch, then
    /// counts the gold down on the top bar. False, with nothing written, when the gold is short.
    /// </summary>
    public static bool Paga(int preco, Action entrega)
    {
        if (OuroAtual < preco) return false;
        using (var lote = SaveStore.Batch())
        {
            TiraOuro(preco);
            entrega();
            lote.Commit();
        }
        MostraGasto(preco);
        return true;
    }

    /// <summary>The price's part of a batch: the saved gold goes down by <paramref name="preco"/>.</summary>
    public static void TiraOuro(int preco) => Saldo.Credita("ouro", -preco);

    /// <summary>The top bar counts a gold payment down (already saved).</summary>
    public static void MostraGasto(int preco) => ControlaOuro.Instance?.AtualizaOuroVisual(-preco);
}
