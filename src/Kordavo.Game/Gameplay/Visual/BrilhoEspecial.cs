using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The neck's special overlay: invisible at level 1, brighter and in the level's colour from level 2 on.</summary>
public sealed class BrilhoEspecial : Behaviour
{
    private static readonly float[] Brilhos = [0f, 0f, 0.28f, 0.45f, 0.75f];

    public SpriteRenderer render = null!;
    private float atual;

    protected override void Update()
    {
        var jogo = Gameplay.Instance;
        if (jogo == null) return;
        var nivel = Math.Clamp(jogo.especialAtual, 1, 4);
        var alvo = Brilhos[nivel];
        // A slow breath on top of the level's brightness.
        var pulso = nivel > 1 ? 0.85f + 0.15f * MathF.Sin(Time.time * 5f) : 1f;
        atual += (alvo - atual) * Math.Min(1f, Time.deltaTime * 4f);
        var cor = nivel switch
        {
            4 => jogo.corEspecial4,
            3 => jogo.corEspecial3,
            2 => jogo.corEspecial2,
            _ => render.Color,
        };
        render.Color = cor.WithAlpha(atual * pulso);
    }
}
