using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Desktop.Showcase;

/// <summary>The play button: looks pressed (gradient off, 4 units lower) while held; a click lights every hit zone.</summary>
public sealed class ShowcaseButton : Behaviour, IPressHandler, IClickHandler
{
    public Sprite Face { get; set; } = null!;

    public ShowcaseHighway? Highway { get; set; }

    public void OnPress(bool pressed)
    {
        Face.Gradient = !pressed;
        Face.Node.LocalPosition += new Vector3(0, pressed ? -4 : 4, 0);
    }

    public void OnClick()
    {
        if (Highway == null) return;
        foreach (var zone in Highway.Zones) zone.Hit();
    }
}
