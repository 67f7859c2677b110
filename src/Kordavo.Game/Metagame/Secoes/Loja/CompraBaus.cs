using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// A chest for gold. It opens at once on the chest screen, which draws it at the player's stage; the gold is
/// taken in the same save batch as the chest's rewards, and never when the screen cannot open it. A bought chest
/// never takes a slot.
/// </summary>
public sealed class CompraBaus : Behaviour
{
    public int tipoBau = 2;
    public int preco;
    public Node? promptSemOuro;
    public ITelaBaus? promptBau;
    public Label? tour;
    public Label? precoTexto;

    protected override void Start()
    {
        if (tour != null) tour.Text = Localization.Get("estagio") + " " + SaveStore.Load("estagio", 1).ToString(CultureInfo.InvariantCulture);
        if (precoTexto != null) precoTexto.Text = preco.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The buy button.</summary>
    public void Compra()
    {
        if (CompraNaLoja.OuroAtual < preco)
        {
            CompraNaLoja.SemOuro(promptSemOuro);
            return;
        }
        var tela = promptBau ?? ListaDeBaus.Instance?.telaBaus;
        if (tela == null)
        {
            Log.Write("NO CHEST SCREEN: chest " + tipoBau + " not bought");
            return;
        }
        var pago = false;
        tela.AbreBau(tipoBau, () =>
        {
            // Inside the chest's own batch, so the gold and the chest's rewards are saved together.
            CompraNaLoja.TiraOuro(preco);
            pago = true;
        });
        if (!pago) return;
        CompraNaLoja.MostraGasto(preco);
        EfeitosDaLoja.Comprou(Node);
    }
}
