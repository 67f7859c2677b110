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

    /// <summary>The side the hand comes from.</summary>
    public LadoDaMao lado = LadoDaMao.Baixo;

    /// <summary>How far inside the button's edge the finger tip rests, clear of its caption.</summary>
    public const float DentroDaBorda = 26f;

    protected override void OnEnable() => Acompanha();

    protected override void LateUpdate() => Acompanha();

    private void Acompanha()
    {
        var visivel = alvo != null && !alvo.IsDestroyed && alvo.ActiveInHierarchy;
        if (desenho != null && desenho.ActiveSelf != visivel) desenho.SetActive(visivel);
        if (!visivel) return;
        var col = alvo!.GetComponent<UICollider>() ?? alvo.GetComponentInChildren<UICollider>();
        if (col is not { } c || c.LocalRect.IsEmpty)
        {
            Node.Position = alvo.Position with { Z = 0 };
            return;
        }
        // The tip rests on the edge the hand comes from, so the caption stays readable.
        var r = c.LocalRect;
        var (borda, dentro) = lado switch
        {
            LadoDaMao.Cima => (new Vector3(r.Center.X, r.YMax, 0), new Vector3(0, -DentroDaBorda, 0)),
            LadoDaMao.Direita => (new Vector3(r.XMax, r.Center.Y, 0), new Vector3(-DentroDaBorda, 0, 0)),
            _ => (new Vector3(r.Center.X, r.YMin, 0), new Vector3(0, DentroDaBorda, 0)),
        };
        Node.Position = Vector3.Transform(borda, c.Node.LocalToWorld) with { Z = 0 } + dentro;
    }
}

/// <summary>Where a pointing hand comes from: below its button, above it (the bottom bar) or from its right (the top corner).</summary>
public enum LadoDaMao
{
    Baixo,
    Cima,
    Direita,
}
