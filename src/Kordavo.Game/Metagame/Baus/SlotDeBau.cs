using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// One of the four chest slots under the play button: empty, or the chest a victory put there with its type.
/// Read from the save each time the slot is shown, so a chest won in the last match is there on the way back.
/// </summary>
public sealed class SlotDeBau : Behaviour
{
    /// <summary>Slot number 1..4 ("bau" + slot, "bauTipo" + slot).</summary>
    public int slot = 1;
    public Node vazio = null!;
    public Node cheio = null!;
    public Node container = null!;
    public Label tipoTexto = null!;

    private int tipoMostrado;

    protected override void OnEnable() => Atualiza();

    public void Atualiza()
    {
        var tipo = SaveStore.Load("bau" + slot, 0) != 0 ? SaveStore.Load("bauTipo" + slot, 1) : 0;
        // A damaged type still shows the slot as taken, with the plainest chest.
        if (tipo != 0 && tipo is < 1 or > 4) tipo = SorteioDeBau.Single;
        vazio.SetActive(tipo == 0);
        cheio.SetActive(tipo != 0);
        if (tipo == 0 || tipo == tipoMostrado) return;
        foreach (var antigo in container.Children.ToArray()) antigo.Destroy();
        ModeloBau.Cria(tipo, container);
        tipoTexto.Text = Localization.Get(SorteioDeBau.Chave(tipo));
        tipoMostrado = tipo;
    }
}
