using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>A string button lights up and sinks a little while it is held.</summary>
public sealed class BrilhoBotao : Behaviour
{
    public BotoesGuitarra botao = null!;
    public SpriteRenderer luz = null!;
    public Node anel = null!;
    public Color cor;
    private float aceso;

    protected override void Update()
    {
        var alvo = botao.apertado ? 1f : 0f;
        aceso += (alvo - aceso) * Math.Min(1f, Time.deltaTime * 18f);
        luz.Color = cor.WithAlpha(0.15f + 0.75f * aceso);
        anel.LocalScale = new Vector3(1f - 0.1f * aceso);
    }
}
