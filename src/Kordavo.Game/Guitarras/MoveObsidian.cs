using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Keeps the obsidian finish's sheen flowing: every frame the material's texture offset is set to
/// (<c>offX</c>, <c>offY</c>), then both grow by 0.001 (a step per frame, not per second).
/// </summary>
public sealed class MoveObsidian : Behaviour
{
    public const float Passo = 0.001f;

    public Material? materialObsidian;
    public float offX = 1f;
    public float offY = 1f;

    protected override void Start()
    {
        // On a guitar's model the record's obsidian material is the one that is put on the body.
        if (GetComponent<VariaveisGuitarras>() is { } registro) materialObsidian = registro.materialObsidian;
    }

    protected override void Update()
    {
        if (materialObsidian == null) return;
        materialObsidian.TextureOffset = new Vector2(offX, offY);
        offX += Passo;
        offY += Passo;
        // The texture repeats every whole unit; wrapping keeps the float precise on a menu left open for hours.
        if (offX > 1000f) offX -= 999f;
        if (offY > 1000f) offY -= 999f;
    }
}
