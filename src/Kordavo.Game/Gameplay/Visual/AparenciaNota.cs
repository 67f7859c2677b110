using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Dresses a note copy in its string's colour: the gem, its rim light and the sustain ribbons.</summary>
public sealed class AparenciaNota : Component
{
    public MeshRenderer cabeca = null!;
    public SpriteRenderer? luz;

    /// <summary>
    /// The gem's colour is the string's scaled down, its emission most of the rest: lit from above its facets come out
    /// at about the string's colour. At full colour the light would clip the strong channels (green turning mint,
    /// blue turning cyan); a colour scaled as a whole keeps its hue. The rim light is the string's colour too.
    /// </summary>
    public void Pinta(int corda)
    {
        var cor = Cor(corda);
        cabeca.Material.Color = Escala(cor, 0.65f);
        cabeca.Material.Emission = Escala(cor, 0.28f);
        if (luz != null) luz.Color = cor.WithAlpha(0.8f);
    }

    private static Color Escala(Color c, float f) => new(c.r * f, c.g * f, c.b * f, 1f);

    public void PintaTrail(Trail trail, int corda)
    {
        var cor = Cor(corda);
        trail.trailRender.Color = cor.WithAlpha(0.75f);
        trail.trailRender2.Color = cor.WithAlpha(0.35f);
        trail.trailRender3.Color = Color.Lerp(cor, Color.white, 0.6f).WithAlpha(0.9f);
    }

    private static Color Cor(int corda) => EstiloGameplay.CoresDasCordas[Math.Clamp(corda, 0, EstiloGameplay.CoresDasCordas.Length - 1)];
}
