using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>The feedback every shop item gives when it is bought: its coin sound and a pop of its card.</summary>
public static class EfeitosDaLoja
{
    public const float Pop = 1.15f;
    public const float DuracaoPop = 0.35f;

    public static void Comprou(Node item)
    {
        item.GetComponent<AudioSource>()?.Play();
        item.DOKill();
        item.LocalScale = Vector3.One;
        Pecas.DeEscala(item, Pop, DuracaoPop).SetEase(Ease.OutBack);
    }
}
