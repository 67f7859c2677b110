using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>The retry button of the offline states: it shrinks away and refreshes the trusted clock.</summary>
public sealed class TentarInternet : Behaviour
{
    public UICollider? col;
    public Node? botao;

    public void Tentar()
    {
        if (GerenciaTempo.Instance == null) return;
        if (col != null) col.IsEnabled = false;
        botao?.DOScale(Vector3.Zero, 0.2f).SetDelay(0.2f);
        GerenciaTempo.Instance.Atualizar();
    }
}
