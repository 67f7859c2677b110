using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Dresses the band character when it appears: the shirt in the match's style colour, hands and neck in the head's skin.</summary>
public sealed class VisualBoneco : Behaviour
{
    public bool homem = true;
    public SpriteRenderer tronco = null!;
    public SpriteRenderer cabeca = null!;
    public List<SpriteRenderer> pele = new();

    protected override void OnEnable()
    {
        var estilo = AberturaGP.Instance?.tipoMusicaAtual ?? EstilosDaAbertura.Pop;
        if (AberturaGP.Instance is { tutorial: 0 } a) estilo = EstilosDaAbertura.DaMusicaTutorial(a.qualMusicaEscolhida) is > 0 and var e ? e : EstilosDaAbertura.Pop;
        tronco.SpriteName = SpritesBoneco.Tronco(homem, EstilosDaAbertura.Valido(estilo) ? estilo : EstilosDaAbertura.Pop);
        var cor = SpritesBoneco.PeleDoSprite(cabeca.SpriteName);
        foreach (var p in pele) p.Color = cor;
    }
}
