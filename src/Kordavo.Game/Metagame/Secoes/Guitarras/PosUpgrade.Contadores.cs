using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using static Kordavo.Game.Metagame.TextosGuitarra;

namespace Kordavo.Game.Metagame;

/// <summary>The upgrade screen's count-ups: the skill gain counts up, the spent cards count down to zero.</summary>
public sealed partial class PosUpgrade
{
    public IEnumerator Contador(int habilidadeFinal, float duracao, float delay)
    {
        var r = variaveis;
        if (r == null) yield break;
        promptGuitarra?.VerificaUpgrade();
        yield return new WaitForSeconds(delay);
        var l = qualNivel;
        Escreve(fansTexto, "x" + UmaCasa(fansAtual) + Ganho(UmaCasa(Fans(r, l) - Fans(r, l - 1))));
        Escreve(hpTexto, hpAtual + Ganho((Hp(r, l) - Hp(r, l - 1)).ToString()));
        foreach (var t in Rotulos()) t.DOScale(EscalaPlana.De(0.8f), 0.6f);
        var decorrido = 0f;
        while (true)
        {
            var t = duracao <= 0 ? 1f : Math.Clamp(decorrido / duracao, 0f, 1f);
            Escreve(habilidadeTexto, habilidadeAtual + Ganho(((int)(t * habilidadeFinal)).ToString()));
            if (t >= 1f) break;
            yield return null;
            decorrido += Time.deltaTime;
        }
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
        var decorrido = 0f;
        while (true)
        {
            var t = duracao <= 0 ? 1f : Math.Clamp(decorrido / duracao, 0f, 1f);
            if (cartasTexto != null) cartasTexto.Text = (int)(cartasInicio * (1 - t)) + "/" + qtdProxNivel;
            // The bar drains with the count.
            if (barraUpgrade != null) barraUpgrade.Width = (int)(LarguraBarra * (1 - t));
            if (t >= 1f) break;
            yield return null;
            decorrido += Time.deltaTime;
        }
        if (cartasTexto != null)
        {
            cartasTexto.Text = "0/" + qtdProxNivel;
            cartasTexto.Node.DOShakePosition(0.7f, 10f, 25, 50f, false, true);
        }
        if (tweenSeta != null) tweenSeta.Enabled = false;
        if (tweenSetaH != null) tweenSetaH.Enabled = false;
    }

    private IEnumerable<Node> Rotulos()
    {
        foreach (var l in new[] { habilidadeTexto, fansTexto, hpTexto })
            if (l != null) yield return l.Node;
    }
}
