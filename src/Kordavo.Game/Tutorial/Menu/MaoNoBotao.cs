using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>Keeps a pointing hand on the button it shows (the middle of its touch area), wherever the button moves.</summary>
public sealed class MaoNoBotao : Behaviour
{
    /// <summary>The button; a hand whose button is missing or hidden hides its picture.</summary>
    public Node? alvo;

    /// <summary>The picture, hidden while the button is not on screen.</summary>
    public Node? desenho;

    protected override void OnEnable() => Acompanha();

    protected override void LateUpdate() => Acompanha();

    private void Acompanha()
    {
        var visivel = alvo != null && !alvo.IsDestroyed && alvo.ActiveInHierarchy;
        if (desenho != null && desenho.ActiveSelf != visivel) desenho.SetActive(visivel);
        if (!visivel) return;
        var col = alvo!.GetComponent<UICollider>() ?? alvo.GetComponentInChildren<UICollider>();
        var centro = col is { } c && !c.LocalRect.IsEmpty ? Vector3.Transform(new Vector3(c.LocalRect.Center, 0), c.Node.LocalToWorld) : alvo.Position;
        Node.Position = centro with { Z = 0 };
    }
}
