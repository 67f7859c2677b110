using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>Tints the haze at the far end of the neck like the background the match shows (stage or garage).</summary>
public sealed class CorDaNevoa : Behaviour
{
    public SpriteRenderer render = null!;

    protected override void Start()
    {
        var modo = VariaveisDeJogo.Instance?.modo ?? Modo.Normal;
        var tom = modo == Modo.Normal ? EstiloGameplay.CorDoEstagio(SaveStore.Load("estagioJogado", 1)) : Color.Hex("FFB347");
        var base_ = modo == Modo.Normal ? Color.Hex("150A26") : Color.Hex("24120D");
        render.Color = Color.Lerp(base_, tom, 0.2f);
    }
}
