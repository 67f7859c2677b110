/*
 * Runs the two counts that Calculos starts side by side on the upgrade screen. Contador animates
 * the stat labels, and ContadorCartas the card label and its bar. Both work from fields that
 * Mostra filled in earlier: the old stats, the starting level and the cards spent. Mostra has
 * saved the upgrade by then, so the counts only present it.
 */
using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using static Kordavo.Game.Metagame.TextosGuitarra;

namespace Kordavo.Game.Metagame;

/// <summary>The upgrade screen's count-ups: the skill gain counts up, the spent cards count down to zero.</summary>
public sealed partial class PosUpgrade
{
    /// <summary>
    /// Here habilidadeFinal is the gain to count up to, not the new total.
    /// </summary>
    public IEnumerator Contador(int habilidadeFinal, float duracao, float delay)
    {
        var r = variaveis;
        if (r == null) yield break;
        promptGuitarra?.VerificaUpgrade();
        yield return new WaitForSeconds(delay);
        // Stats are indexed by level minus one, and l is the level before the upgrade: l − 1 reads
        // the old stats and l the new ones. Going from level 3 to 4 compares entries 2 and 3.
        var l = qualNivel;
        Escreve(fansTexto, "x" + UmaCasa(fansAtual) + Ganho(UmaCasa(Fans(r, l) - Fans(r, l - 1))));
        Escreve(hpTexto, hpAtual + Ganho((Hp(r, l) - Hp(r, l - 1)).ToString()));
        foreach (var t in Rotulos()) t.DOScale(EscalaPlana.De(0.8f), 0.6f);
        yield return Pecas.Conta(0, habilidadeFinal, duracao, 0f, v => Escreve(habilidadeTexto, habilidadeAtual + Ganho(v.ToString())));
        // Read afresh instead of adding the gain, since converting the old value and the gain to
        // integers separately can miss the true total by one.
        Escreve(habilidadeTexto, Inteiro(S(r, l)).ToString());
        Escreve(fansTexto, "x" + UmaCasa(Fans(r, l)));
        Escreve(hpTexto, Hp(r, l).ToString());
        foreach (var t in Rotulos())
        {
            t.DOKill();
            t.DOShakePosition(0.7f, 10f, 25, 50f, false, true);
            t.DOScale(EscalaPlana.De(1f), 0.3f).SetEase(Ease.OutBack);
        }
        if (qualNivelTexto != null) qualNivelTexto.Text = EstiloGuitarras.Nivel(promptGuitarra?.qualNivel ?? l + 1);
    }

    public IEnumerator ContadorCartas(int cartasInicio, float duracao, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (cartasTexto != null) cartasTexto.Text = qtdProxNivel + "/" + qtdProxNivel;
        // With 20 cards to spend, v = 5 gives a bar of 335 × 5 / 20 = 83 in integer division. A
        // start of 0 would divide by zero, so the bar is then left alone.
        yield return Pecas.Conta(cartasInicio, 0, duracao, 0f, v =>
        {
            if (cartasTexto != null) cartasTexto.Text = v + "/" + qtdProxNivel;
            // The bar drains with the count.
            if (barraUpgrade != null && cartasInicio > 0) barraUpgrade.Width = (int)((long)LarguraBarra * v / cartasInicio);
        });
        cartasTexto?.Node.DOShakePosition(0.7f, 10f, 25, 50f, false, true);
        if (tweenSeta != null) tweenSeta.Enabled = false;
        if (tweenSetaH != null) tweenSetaH.Enabled = false;
    }

    private IEnumerable<Node> Rotulos()
    {
        foreach (var l in new[] { habilidadeTexto, fansTexto, hpTexto })
            if (l != null) yield return l.Node;
    }
}
