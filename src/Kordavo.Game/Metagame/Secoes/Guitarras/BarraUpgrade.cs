using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// A guitar's card bar: the fill (cards × full width / needed), the card count on it and the upgrade arrow beside
/// it, which turns the upgrade colour and bounces once the cards suffice. Cards, panels and the prompt each have one.
/// </summary>
public sealed class BarraUpgrade : Behaviour
{
    public Sprite? barraUpgrade;
    public Sprite? setaUpgrade;
    public Label? qtdCartasTexto;
    public TweenPosition? tweenPos;
    public TweenHeight? tweenHeight;
    public Color corUpgrade = Paleta.Bom;
    public Color corNormal = Paleta.Secundario;

    /// <summary>The fill's width at the needed cards.</summary>
    public int larguraCheia = 195;

    /// <summary>The arrow's size while the cards fall short.</summary>
    public Vector2 tamanhoSeta = new(45, 60);

    /// <summary>The bar (with the arrow off) for levels 1..10: the upgrade look when the cards suffice.</summary>
    public void Desenha(ProgressoGuitarra p)
    {
        if (qtdCartasTexto != null) qtdCartasTexto.Text = p.TextoCartas;
        if (barraUpgrade != null) barraUpgrade.Width = p.Largura(larguraCheia);
        if (p.TemCartas) Liga();
        else Desliga();
    }

    /// <summary>The upgrade look: the upgrade colour and the bouncing arrow.</summary>
    public void Liga()
    {
        if (barraUpgrade != null) barraUpgrade.Color = corUpgrade;
        if (setaUpgrade != null) setaUpgrade.Color = corUpgrade;
        if (tweenPos is { Enabled: false }) tweenPos.PlayForward();
        if (tweenHeight is { Enabled: false }) tweenHeight.PlayForward();
    }

    /// <summary>The plain look: the normal colour and a still arrow at its resting size.</summary>
    public void Desliga()
    {
        if (barraUpgrade != null) barraUpgrade.Color = corNormal;
        if (tweenPos != null)
        {
            tweenPos.Enabled = false;
            tweenPos.ResetToBeginning();
        }
        if (tweenHeight != null)
        {
            tweenHeight.Enabled = false;
            tweenHeight.ResetToBeginning();
        }
        if (setaUpgrade != null)
        {
            setaUpgrade.Color = corNormal;
            setaUpgrade.Size = tamanhoSeta;
        }
    }

    /// <summary>A full bar (the top level).</summary>
    public void Cheia()
    {
        if (barraUpgrade != null) barraUpgrade.Width = larguraCheia;
    }
}
