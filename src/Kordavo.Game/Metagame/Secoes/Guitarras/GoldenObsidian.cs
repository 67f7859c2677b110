using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The golden and obsidian buttons of the guitar prompt. At level 10 a finish unlocks with spare cards: more than
/// the last upgrade's requirement for golden, more than twice it for obsidian (cards are not spent). A locked
/// button explains what it needs; an unlocked one puts the finish on the guitar everywhere it is shown.
/// </summary>
public sealed class GoldenObsidian : Behaviour
{
    public ControlaPromptGuitarra? controle;
    public bool golden;
    public bool obsidian;
    public bool abreGolden;
    public bool abreObsidian;
    public int qualGuitarra;
    public ControlaTelaGoldenObsidian? prompt;
    public Node? cadeadoGolden;
    public Node? cadeadoObsidian;

    /// <summary>The rims that light up on the finish the guitar wears.</summary>
    public Sprite? aroGolden;
    public Sprite? aroObsidian;

    /// <summary>The last upgrade's card requirement R of a guitar.</summary>
    public static int Requisito(VariaveisGuitarras r) => r.qtdGuitarrasPrecisa.Count == 0 ? 0 : r.qtdGuitarrasPrecisa[^1];

    /// <summary>Which finishes a guitar has unlocked: (golden, obsidian).</summary>
    public static (bool Golden, bool Obsidian) Desbloqueios(VariaveisGuitarras r)
    {
        var nivel = SaveStore.Load("guitarra" + r.id, 0);
        if (nivel < VariaveisGuitarras.NivelMaximo) return (false, false);
        var cartas = SaveStore.Load("cartas" + r.id, 0);
        var requisito = Requisito(r);
        return (cartas > requisito, cartas > 2 * requisito);
    }

    /// <summary>Recomputes the unlocks and padlocks for the prompt's guitar.</summary>
    public void SetarGoldenObsidian()
    {
        var r = controle?.variaveis;
        qualGuitarra = controle?.qualGuitarra ?? 0;
        (golden, obsidian) = r == null ? (false, false) : Desbloqueios(r);
        cadeadoGolden?.SetActive(!golden);
        cadeadoObsidian?.SetActive(!obsidian);
    }

    public void SelecionaGolden() => Seleciona(Acabamento.Golden);

    public void SelecionaObsidian() => Seleciona(Acabamento.Obsidian);

    private void Seleciona(Acabamento acabamento)
    {
        var r = controle?.variaveis;
        if (r == null) return;
        var livre = acabamento == Acabamento.Golden ? golden : obsidian;
        if (!livre)
        {
            abreGolden = acabamento == Acabamento.Golden;
            abreObsidian = !abreGolden;
            prompt?.Node.SetActive(true);
            return;
        }
        if (acabamento == Acabamento.Golden) r.Golden();
        else r.Obsidian();
        SaveStore.Save("corEspecial" + qualGuitarra, (int)acabamento);
        MoveGuitarras.Instance?.Carrega(0);
        ControlaTelaGuitarras.Instance?.Carta(qualGuitarra)?.variaveis?.VeirifcaCor();
        var catalogo = ListaGuitarras.Instance?.Guitarra(qualGuitarra);
        if (catalogo != null && EstiloGuitarras.EstaEmUso(catalogo)) ControlaTelaGuitarras.Instance?.Painel((int)catalogo.tipo)?.VerificaCor();
        controle?.MarcaEscolha();
    }
}
