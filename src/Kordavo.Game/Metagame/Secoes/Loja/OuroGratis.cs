using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The daily free gold: once per period, 5 gold fly from the gift to the top bar.</summary>
public sealed class OuroGratis : Behaviour
{
    public Node? origem;
    public Node? trava;
    public UICollider? col;
    public IRastros? rastros;

    public void Ouro()
    {
        // Taken already (a second tap in the same frame, or a lock not redrawn yet): nothing more to give.
        if (SaveStore.Load("promoDiaria1", false)) return;
        using (var lote = SaveStore.Batch())
        {
            SaveStore.Save("promoDiaria1", true);
            Saldo.Credita("ouro", DadosDaLoja.OuroGratis);
            lote.Commit();
        }
        ControlaOuro.Instance?.AtualizaOuroVisual(DadosDaLoja.OuroGratis);
        if (origem != null) rastros?.RastroOuro(origem, DadosDaLoja.OuroGratis);
        trava?.SetActive(true);
        if (col != null) col.IsEnabled = false;
        EfeitosDaLoja.Comprou(Node);
    }
}
