using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The UI draws models with a flat camera, so a slot further back would look as big as the front one: this
/// shrinks the node with its depth the way a perspective camera at <see cref="distancia"/> would.
/// </summary>
public sealed class EscalaPorProfundidade : Behaviour
{
    public float escala = 1f;
    public float distancia = 1400f;

    protected override void Start() => Aplica();

    protected override void LateUpdate() => Aplica();

    private void Aplica()
    {
        var z = Node.LocalPosition.Z;
        var s = escala * distancia / MathF.Max(distancia + z, 1f);
        Node.LocalScale = new Vector3(s, s, s);
    }
}
