namespace Kordavo.Game.Metagame;

/// <summary>A chest on sale: its type (2 elite … 4 legendary) and its gold price.</summary>
public sealed record BauAVenda(int tipoBau, int preco);

/// <summary>A cash pack: the money it gives and its gold price.</summary>
public sealed record PacoteDeDinheiro(int valorDado, int preco);

/// <summary>The shop's prices (Dados/loja.json): the two daily guitar offers, the chests and the cash packs, all in gold.</summary>
public sealed record DadosDaLoja(int ofertaRara, int ofertaLendaria, BauAVenda[] baus, PacoteDeDinheiro[] dinheiro)
{
    /// <summary>Gold of the daily free gift.</summary>
    public const int OuroGratis = 5;

    /// <summary>Cards of the daily rare and legendary offers before the stage multiplier.</summary>
    public const int CartasRara = 8;
    public const int CartasLendaria = 1;

    private static readonly Lazy<DadosDaLoja> Carregados = new(Carregar);

    public static DadosDaLoja Atuais => Carregados.Value;

    private static DadosDaLoja Carregar()
    {
        var d = DadosJson.Le<DadosDaLoja>("loja.json");
        // A price of zero or less would give goods away or pay the player for them: refuse the file at start-up.
        var precos = new[] { d.ofertaRara, d.ofertaLendaria }.Concat(d.baus.Select(b => b.preco)).Concat(d.dinheiro.Select(p => p.preco));
        if (precos.Any(p => p <= 0) || d.dinheiro.Any(p => p.valorDado <= 0) || d.baus.Any(b => b.tipoBau is < 1 or > 4))
            throw new InvalidOperationException("bad design data in loja.json: every price and amount must be positive and chests of type 1..4");
        return d;
    }
}
