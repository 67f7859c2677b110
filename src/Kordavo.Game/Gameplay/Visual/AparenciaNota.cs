using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Dresses a note copy in its string's colour: the gem, its rim light and the sustain ribbons.</summary>
public sealed class AparenciaNota : Component
{
    public MeshRenderer cabeca = null!;
    public SpriteRenderer? luz;

    public void Pinta(int corda)
    {
        var cor = Cor(corda);
        cabeca.Material.Color = cor;
        cabeca.Material.Emission = new Color(cor.r * 0.35f, cor.g * 0.35f, cor.b * 0.35f);
        if (luz != null) luz.Color = Color.Lerp(cor, Color.white, 0.35f).WithAlpha(0.8f);
    }

    public void PintaTrail(Trail trail, int corda)
    {
        var cor = Cor(corda);
        trail.trailRender.Color = cor.WithAlpha(0.75f);
        trail.trailRender2.Color = cor.WithAlpha(0.35f);
        trail.trailRender3.Color = Color.Lerp(cor, Color.white, 0.6f).WithAlpha(0.9f);
    }

    private static Color Cor(int corda) => EstiloGameplay.CoresDasCordas[Math.Clamp(corda, 0, EstiloGameplay.CoresDasCordas.Length - 1)];
}
