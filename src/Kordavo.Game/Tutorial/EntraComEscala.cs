using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>Grows its node in from nothing each time it is shown (nothing pops in without a tween).</summary>
public sealed class EntraComEscala : Behaviour
{
    public float duracao = 0.3f;

    protected override void OnEnable()
    {
        Node.DOKill();
        Node.LocalScale = Vector3.Zero;
        Node.DOScale(1f, duracao).SetEase(Ease.OutBack);
    }
}
