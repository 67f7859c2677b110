using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>Puts a guitar's model in a screen's model place: the old one goes, the new one stands centred and unturned.</summary>
public static class ModeloNaTela
{
    /// <summary>
    /// Replaces the place's model by guitar <paramref name="id"/>, <paramref name="altura"/> UI units tall; returns the
    /// new model's record (it resolves its look from the save), or null for an id outside the catalogue.
    /// </summary>
    public static VariaveisGuitarras? Coloca(Node? lugar, int id, float altura)
    {
        if (lugar == null) return null;
        Limpa(lugar);
        if (CatalogoGuitarras.Guitarra(id) == null) return null;
        var suporte = lugar.AddChild("Modelo" + id);
        var pecas = CacheModelos.De(id, ModeloGuitarra.AcabamentoSalvo(id));
        suporte.LocalScale = new Vector3(altura / MathF.Max(pecas.Tamanho.Y, 1e-4f));
        var modelo = ModeloGuitarra.ComRegistro(id, suporte);
        modelo.LocalPosition = new Vector3(-pecas.Centro.X, -pecas.Centro.Y, 0);
        return modelo.GetComponent<VariaveisGuitarras>();
    }

    public static void Limpa(Node lugar)
    {
        for (var i = lugar.ChildCount - 1; i >= 0; i--) lugar.GetChild(i).DestroyImmediate();
    }

    /// <summary>The record of the model in a place, if any.</summary>
    public static VariaveisGuitarras? Registro(Node? lugar) => lugar?.GetComponentInChildren<VariaveisGuitarras>(true);
}
