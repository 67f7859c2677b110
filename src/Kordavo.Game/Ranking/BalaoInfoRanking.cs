/*
 * Grows the balloon from nothing inside its container, and shrinks it again before the container
 * is hidden.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>The ranking screen's information balloon: how the seasons and their prizes work.</summary>
public sealed class BalaoInfoRanking : Behaviour
{
    public Node? container;
    public Node? balao;

    public void Abre()
    {
        if (container == null || balao == null) return;
        container.SetActive(true);
        // A closing tween left running would reach Encerra and hide the container just shown.
        balao.DOKill();
        balao.LocalScale = new Vector3(0, 0, 1);
        balao.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void Fecha()
    {
        if (balao == null || container is not { ActiveSelf: true }) return;
        balao.DOKill();
        // Hiding waits for the tween's end, so the shrink is seen.
        balao.DOScale(0f, 0.2f).SetEase(Ease.InBack).OnComplete(Encerra);
    }

    public void Encerra() => container?.SetActive(false);
}
