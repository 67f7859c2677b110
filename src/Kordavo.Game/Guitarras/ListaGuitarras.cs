using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The catalogue: the 39 guitar records in id order; a guitar's record is <c>guitarras[id − 1]</c>.</summary>
public sealed class ListaGuitarras : Behaviour
{
    public static ListaGuitarras? Instance { get; private set; }

    public List<VariaveisGuitarras> guitarras = new();

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The record of a catalogue id, or null when the id is outside the catalogue (a damaged save).</summary>
    public VariaveisGuitarras? Guitarra(int id) => id >= 1 && id <= guitarras.Count ? guitarras[id - 1] : null;

    /// <summary>
    /// Builds the catalogue under <paramref name="raiz"/>: one object per guitar carrying its record, and the
    /// list on the root. Records are filled before their objects wake, so they read the save with their id.
    /// </summary>
    public static ListaGuitarras Monta(Node raiz)
    {
        var lista = raiz.AddComponent<ListaGuitarras>();
        foreach (var dados in CatalogoGuitarras.Todas)
        {
            var no = raiz.AddChild("Guitarra" + dados.id);
            lista.guitarras.Add(no.AddComponent(VariaveisGuitarras.De(dados)));
        }
        return lista;
    }
}
