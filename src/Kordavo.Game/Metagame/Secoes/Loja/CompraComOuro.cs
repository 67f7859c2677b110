using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The not-enough-money prompt of a guitar upgrade: it asks one gold for every started 25 money missing. Paying
/// spends the money in hand and the gold, then lets the upgrade go through; without the gold it opens the shop.
/// </summary>
public sealed class CompraComOuro : Behaviour
{
    public const int DinheiroPorOuro = 25;

    public enum Tipo
    {
        Upgrade = 0,
    }

    public static CompraComOuro? Instance { get; private set; }

    public ControlaPromptGuitarra? promptGuitarra;
    public int valorEmDinheiro;
    public int dinheiroAtual;
    public int faltaEmDinheiro;
    public int valorOuro;
    public Tipo tipo = Tipo.Upgrade;
    public Label? precoTexto;
    public bool temOuro;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => Calcula();

    /// <summary>The gold that covers the missing money, ⌈missing / 25⌉ (none when nothing is missing).</summary>
    public static int OuroPara(int falta) => falta <= 0 ? 0 : (falta + DinheiroPorOuro - 1) / DinheiroPorOuro;

    public static int Ouro => ControlaOuro.Instance?.ouroAtual ?? SaveStore.Load("ouro", 0);

    public void Calcula()
    {
        promptGuitarra ??= ControlaPromptGuitarra.Instance;
        if (tipo == Tipo.Upgrade && promptGuitarra != null) valorEmDinheiro = promptGuitarra.preco;
        dinheiroAtual = ControlaPromptGuitarra.Dinheiro;
        faltaEmDinheiro = valorEmDinheiro - dinheiroAtual;
        valorOuro = OuroPara(faltaEmDinheiro);
        temOuro = Ouro >= valorOuro;
        if (precoTexto != null)
        {
            precoTexto.Text = valorOuro.ToString();
            precoTexto.Color = temOuro ? Color.white : new Color(1, 0, 0, 1);
        }
    }

    /// <summary>The pay button.</summary>
    public void Comprar()
    {
        // The balances may have moved while the prompt was open.
        Calcula();
        var prompt = Prompt.Instance;
        if (!temOuro)
        {
            prompt?.Fechar();
            ControlaMenu.Instance?.Clique(ControlaMenu.Loja, false);
            return;
        }
        var g = promptGuitarra;
        if (g is not { temCartas: true, prompt: not null }) return;
        // Money, gold, cards and level are saved together.
        using var lote = SaveStore.BatchUnlessOpen();
        // Only the price is spent: when the money has grown to cover it meanwhile, no gold is asked.
        ControlaPromptGuitarra.PagaDinheiro(Math.Min(dinheiroAtual, valorEmDinheiro));
        if (valorOuro > 0)
        {
            if (ControlaOuro.Instance is { } o) o.AtualizaOuro(-valorOuro);
            else SaveStore.Save("ouro", Saldo.Soma(SaveStore.Load("ouro", 0), -valorOuro));
        }
        g.podeUpgarde = true;
        g.comprouComOuro = true;
        prompt?.FecharImediatamente();
        try
        {
            g.Abre();
        }
        finally
        {
            g.comprouComOuro = false;
        }
        lote?.Commit();
    }
}
