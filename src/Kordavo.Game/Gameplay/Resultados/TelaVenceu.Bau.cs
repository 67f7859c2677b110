/*
 * Finds a free slot, draws the chest type, shows it and stores it as one batch. The slot and type
 * granted are also kept in fields, both 0 when no chest was given.
 */
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The chest of a victory: the first free slot gets it, and the guided matches move the tutorial on.</summary>
public sealed partial class TelaVenceu
{
    private void ConcedeBau(int tutorial)
    {
        // Zero means all four slots are taken; the loop stops at the first empty one.
        var livre = 0;
        for (var k = 1; k <= 4 && livre == 0; k++)
            if (SaveStore.Load("bau" + k, 0) == 0) livre = k;

        var agora = RelogioDoJogo.Agora;
        // Counted before the slot check, so a win with full slots still adds to this tally.
        if (agora >= SaveStore.Load("tempoBauHero", RelogioDoJogo.DoDispositivo)) SaveStore.Save("vitoriasBauHero", SaveStore.Load("vitoriasBauHero", 0) + 1);

        var r = sorteio();
        bauIndisponivel.SetActive(livre == 0);
        bauDisponivel.SetActive(livre != 0);
        if (livre == 0)
        {
            slotConcedido = tipoConcedido = 0;
            return;
        }

        var tipo = SorteioDeBau.Tipo(tutorial, r);
        tipoBau.Text = Localization.Get(SorteioDeBau.Chave(tipo));
        // Loops over a copy, because destroying children can change the list being read.
        foreach (var antigo in container.Children.ToArray()) antigo.Destroy();
        ModeloBau.Cria(tipo, container);

        var guiado = tutorial is 40 or 20 or 0;
        var slot = guiado ? 1 : livre;
        // One batch: a chest is never half written into its slot.
        using var lote = SaveStore.Batch();
        // Moves the guided steps on: 0 to 10, 20 to 30, 40 to 50.
        if (guiado) SaveStore.Save("tutorial", tutorial + 10);
        tour.Text = tutorial is 20 or 0 ? "TUTORIAL" : Localization.Get("estagio") + " " + estagioAtual;
        SaveStore.Save("bau" + slot, 1);
        SaveStore.Save("bauTipo" + slot, tipo);
        SaveStore.Save("bauEstagio" + slot, guiado ? 1 : estagioAtual);
        SaveStore.Save("tempoBau" + slot, agora.AddHours(SorteioDeBau.HorasAteDesbloquear));
        lote.Commit();
        multiplicadorFans.Text = TextoMultiplicador(gameplay.multiplicadorFans);
        (slotConcedido, tipoConcedido) = (slot, tipo);
    }
}
