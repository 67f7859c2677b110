using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>A cash pack: money for gold, with a money trail from the pack's icon to the top bar.</summary>
public sealed class ComprarDinheiro : Behaviour
{
    public int valorDado;
    public int preco;
    public Label? valorTexto;
    public Label? precoTexto;
    public Node? iconeDinheiro;
    public Node? promptSemOuro;
    public IRastros? rastros;

    private float proximaCompra = float.NegativeInfinity;

    protected override void Start()
    {
        if (valorTexto != null) valorTexto.Text = valorDado.ToString(CultureInfo.InvariantCulture);
        if (precoTexto != null) precoTexto.Text = preco.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The buy button.</summary>
    public void Comprar()
    {
        // A double tap is one purchase.
        if (Time.unscaledTime < proximaCompra) return;
        if (!CompraNaLoja.Paga(preco, () => Saldo.Credita("dinheiro", valorDado)))
        {
            CompraNaLoja.SemOuro(promptSemOuro);
            return;
        }
        proximaCompra = Time.unscaledTime + CompraNaLoja.IntervaloEntreCompras;
        ControlaDinheiro.Instance?.AtualizaDinheiroVisual(valorDado);
        if (iconeDinheiro != null) rastros?.RastroDinheiro(iconeDinheiro, valorDado);
        EfeitosDaLoja.Comprou(Node);
    }
}
