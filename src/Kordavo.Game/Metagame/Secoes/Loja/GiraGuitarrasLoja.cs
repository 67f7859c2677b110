using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>An offered guitar's model that rests 7 s, then flips once over (−360° about x) in 3 s, forever.</summary>
public sealed class GiraGuitarrasLoja : Behaviour
{
    public const float Espera = 7f;
    public const float Tempo = 3f;
    public const float Graus = -360f;

    public float delay;

    protected override void Start() => InvokeRepeating(Gira, Espera, Espera);

    public void Gira() =>
        Node.DOLocalRotate(new Vector3(Graus, 0, 0), Tempo, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack).SetDelay(delay);
}
