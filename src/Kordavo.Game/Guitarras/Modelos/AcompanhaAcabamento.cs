using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// When a screen swaps the body's material to golden or obsidian (or back), the hardware follows: gold metal on
/// a golden guitar, black chrome on an obsidian one. A neon paint keeps glowing in whatever colour it is given.
/// </summary>
public sealed class AcompanhaAcabamento : Behaviour
{
    public int id;
    public MeshRenderer? corpo;
    public MeshRenderer? detalhes;
    public MeshRenderer? brilho;
    public Acabamento mostrado;
    public bool neon;

    protected override void LateUpdate()
    {
        if (corpo == null || detalhes == null) return;
        var material = corpo.Material;
        var atual = MateriaisGuitarra.AcabamentoDe(material);
        if (neon && atual == Acabamento.Normal)
            material.Emission = Cores.Tom(material.Color, 0.3f) with { a = 1 };
        if (atual == mostrado) return;
        var pecas = CacheModelos.De(id, atual);
        detalhes.Mesh = pecas.Detalhes;
        if (brilho != null) brilho.Mesh = pecas.Brilho;
        mostrado = atual;
    }
}
