/*
 * Inicia saves the node's resting angles and repeats the spin until Para eases back to them or
 * ParaTotal snaps there.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The guitar that spins above the neck during a match: two flips every 12 s.</summary>
public sealed class GiraGuitarraGP : Behaviour
{
    public const float Periodo = 12f;

    public Vector3 posicao;

    public void Inicia()
    {
        posicao = Node.LocalEulerAngles;
        InvokeRepeating(Gira, 0f, Periodo);
    }

    /// <summary>
    /// FastBeyond360 keeps the full turns: -717 is the same angle as 3, so a shortest-path rotation
    /// would lose them.
    /// </summary>
    public void Gira() => Node.DOLocalRotate(new Vector3(-717, 180, 0), 2f, RotateMode.FastBeyond360).SetEase(Ease.OutBack);

    public void Para()
    {
        CancelInvoke(Gira);
        // A flip still running would fight the return tween.
        Node.DOKill();
        Node.DOLocalRotate(posicao, 0.5f, RotateMode.FastBeyond360);
    }

    public void ParaTotal()
    {
        CancelInvoke(Gira);
        Node.DOKill();
        Node.LocalEulerAngles = posicao;
    }
}
