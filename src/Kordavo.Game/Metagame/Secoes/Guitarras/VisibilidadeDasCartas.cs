using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// Shows a card's 3D model only while the card can be seen (inside the grid's window, with the guitar section on
/// screen): every model costs a draw of its own, and most of the 39 are scrolled away or on another section.
/// </summary>
public sealed class VisibilidadeDasCartas : Behaviour
{
    public Vector2 meioTamanho = new(170, 260);
    private readonly List<SelecionaCartaGuitarra> cartas = new();

    protected override void Start() => cartas.AddRange(Node.GetComponentsInChildren<SelecionaCartaGuitarra>(true));

    protected override void LateUpdate()
    {
        var clip = Panel.EffectiveClip(Node).Intersect(UIRect.FromCenter(Vector2.Zero, new Vector2(UIRoot.VirtualWidth, UIRoot.VirtualHeight)));
        foreach (var c in cartas)
        {
            if (c.modelo == null) continue;
            var p = c.Node.LocalToWorld.Translation;
            var visivel = p.X + meioTamanho.X > clip.XMin && p.X - meioTamanho.X < clip.XMax && p.Y + meioTamanho.Y > clip.YMin && p.Y - meioTamanho.Y < clip.YMax;
            if (c.modelo.ActiveSelf != visivel) c.modelo.SetActive(visivel);
        }
    }
}
