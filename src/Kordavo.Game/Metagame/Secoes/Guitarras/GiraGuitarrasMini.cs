using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>A decorative guitar that rests 7 s, then flips twice over (−720° about x) in 2 s, forever.</summary>
public sealed class GiraGuitarrasMini : Behaviour
{
    public const float Espera = 7f;
    public const float Tempo = 2f;
    public const float Graus = -720f;

    protected override void Start() => Invoke(Gira, Espera);

    public void Gira()
    {
        Node.DOLocalRotate(new Vector3(Graus, 0, 0), Tempo, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
        Invoke(Gira, Espera);
    }
}
