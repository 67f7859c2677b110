using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>Keeps a UI node over the screen point of 3D nodes (their middle), so a hand stays on its string buttons.</summary>
public sealed class SegueBotoes : Behaviour
{
    public List<Node> alvos = new();

    protected override void OnEnable() => Acompanha();

    protected override void LateUpdate() => Acompanha();

    private void Acompanha()
    {
        var soma = Vector2.Zero;
        var n = 0;
        foreach (var alvo in alvos)
        {
            if (NodeScreenPoint.Of(alvo) is not { } ponto) continue;
            soma += UIRoot.FromScreen(ponto);
            n++;
        }
        if (n > 0) Node.Position = new Vector3(soma / n, 0f);
    }
}
