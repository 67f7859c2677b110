namespace Kordavo.Engine;

/// <summary>Draws a mesh with a material at its node's transform, on the cameras that see the node's layer.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    /// <summary>Transparent meshes draw from low to high order, then back to front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Each copy of a template gets its own material, so recolouring one copy leaves the others alone.</summary>
    protected internal override void OnCloned(Component source) => Material = ((MeshRenderer)source).Material.Clone();
}
