using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The bottom bar buttons' feel: a soft glow under the mouse and a small squeeze of the icon while pressed.</summary>
public sealed class BrilhoDaBarra : Behaviour, IPressHandler, IHoverHandler
{
    public const float AlfaSobre = 0.16f;

    public Widget? brilho;
    public Node? icone;

    void IHoverHandler.OnHover(bool isOver)
    {
        if (brilho == null) return;
        brilho.DOKill();
        brilho.DOFade(isOver ? AlfaSobre : 0f, 0.15f);
    }

    void IPressHandler.OnPress(bool pressed)
    {
        if (icone == null) return;
        icone.LocalScale = EscalaPlana.De(pressed ? 0.9f : 1f);
    }
}
