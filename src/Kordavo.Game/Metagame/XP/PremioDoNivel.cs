using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The prize of a level, written into the save together with the level itself: money and gold are credited,
/// a chest goes into the first free chest slot, or waits under "bausDoNivel" until a slot is free. So a level's
/// prize is the player's whether or not the level screen is ever collected.
/// </summary>
public static class PremioDoNivel
{
    /// <summary>Level chests still waiting for a free slot.</summary>
    public const string ChavePendentes = "bausDoNivel";

    /// <summary>The slot (1..4) that got the last level chest, 0 when none.</summary>
    public const string ChaveSlot = "bauDoNivelSlot";

    public const int Slots = 4;

    /// <summary>The prize level <paramref name="nivel"/> pays (its slot of the ring of ten).</summary>
    public static PremioDeNivel Do(int nivel) => DadosDeNivel.Atuais.premios[ControlaTelaNivel.SlotDoNivel(nivel)];

    /// <summary>Writes the prize of <paramref name="nivel"/>; the caller holds the batch that also writes the level.</summary>
    public static PremioDeNivel Concede(int nivel, DateTime agora)
    {
        var premio = Do(nivel);
        switch (premio.tipo)
        {
            case ControlaTelaNivel.Tipo.Dinheiro:
                Saldo.Credita("dinheiro", premio.valor);
                break;
            case ControlaTelaNivel.Tipo.Ouro:
                Saldo.Credita("ouro", premio.valor);
                break;
            default:
                for (var i = 0; i < premio.valor; i++)
                    if (!PoeNoSlot(agora)) SaveStore.Save(ChavePendentes, Saldo.Soma(SaveStore.Load(ChavePendentes, 0), 1));
                break;
        }
        return premio;
    }

    /// <summary>Moves level chests that waited for a slot into the free slots (at each menu entry).</summary>
    public static void GuardaPendentes(DateTime agora)
    {
        var pendentes = SaveStore.Load(ChavePendentes, 0);
        if (pendentes <= 0) return;
        using var lote = SaveStore.BatchUnlessOpen();
        while (pendentes > 0 && PoeNoSlot(agora)) pendentes--;
        SaveStore.Save(ChavePendentes, pendentes);
        lote?.Commit();
    }

    /// <summary>
    /// Takes the last level chest back out of the save, for a screen that opens it on the spot instead (the chest
    /// opening pays it then): first one still waiting for a slot, else the one in its slot if it is still unopened.
    /// False when there is none to take.
    /// </summary>
    public static bool RetiraBau()
    {
        using var lote = SaveStore.BatchUnlessOpen();
        var pendentes = SaveStore.Load(ChavePendentes, 0);
        var slot = SaveStore.Load(ChaveSlot, 0);
        bool tirou;
        if (pendentes > 0)
        {
            SaveStore.Save(ChavePendentes, pendentes - 1);
            tirou = true;
        }
        else if (slot is >= 1 and <= Slots && SaveStore.Load("bau" + slot, 0) == 1 && SaveStore.Load("bauTipo" + slot, 0) == ControlaTelaNivel.BauDoNivel)
        {
            SaveStore.Save("bau" + slot, 0);
            SaveStore.Save("bauTipo" + slot, 0);
            SaveStore.Save("bauEstagio" + slot, 0);
            SaveStore.Save(ChaveSlot, 0);
            tirou = true;
        }
        else tirou = false;
        lote?.Commit();
        return tirou;
    }

    private static bool PoeNoSlot(DateTime agora)
    {
        for (var k = 1; k <= Slots; k++)
        {
            if (SaveStore.Load("bau" + k, 0) != 0) continue;
            SaveStore.Save("bau" + k, 1);
            SaveStore.Save("bauTipo" + k, ControlaTelaNivel.BauDoNivel);
            SaveStore.Save("bauEstagio" + k, Math.Max(1, SaveStore.Load("estagio", 1)));
            SaveStore.Save("tempoBau" + k, agora.AddHours(SorteioDeBau.HorasAteDesbloquear));
            SaveStore.Save(ChaveSlot, k);
            return true;
        }
        return false;
    }
}
