using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>Shrinks the HUD to fit screens narrower than the portrait it is laid out for.</summary>
public sealed class AjustaLargura : Behaviour
{
    public const float LarguraDoLayout = 1080f;

    private int largura = -1;
    private int altura = -1;

    protected override void Start() => Aplica();

    protected override void Update()
    {
        if (Screen.width != largura || Screen.height != altura) Aplica();
    }

    private void Aplica()
    {
        largura = Screen.width;
        altura = Screen.height;
        Node.LocalScale = new Vector3(MathF.Min(1f, UIRoot.VirtualWidth / LarguraDoLayout));
    }
}
