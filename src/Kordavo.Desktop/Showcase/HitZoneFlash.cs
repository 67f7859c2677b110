using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Desktop.Showcase;

/// <summary>A hit zone's answer to a note: the ring pops, a glow flashes and sparks fly.</summary>
public sealed class HitZoneFlash : Behaviour
{
    public Node Ring { get; set; } = null!;

    public SpriteRenderer Glow { get; set; } = null!;

    public ParticleEmitter Sparks { get; set; } = null!;

    public Color Colour { get; set; }

    private float glowAlpha;

    public void Hit()
    {
        Ring.DOKill();
        Ring.LocalScale = new Vector3(1.35f);
        Ring.DOScale(1f, 0.25f).SetEase(Ease.OutBack);
        glowAlpha = 0.9f;
        Sparks.Burst(14);
    }

    protected override void Update()
    {
        glowAlpha = MathF.Max(0, glowAlpha - Time.deltaTime * 3.5f);
        Glow.Color = Colour.WithAlpha(glowAlpha);
    }
}
