using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>The perfect bonus of a match without errors, its banner and its count-up.</summary>
public sealed partial class Gameplay
{
    private Action? tiraPerfeitoAcao;

    public void PoePerfeito()
    {
        // Whole-number arithmetic: 5010 × 5 % is exactly 250.5, which goes to the even 250.
        bonusPerfeito = (int)Math.Round(GetScore() * 0.05m, MidpointRounding.ToEven);
        contador = StartCoroutine(Contador(0, bonusPerfeito, perfeitoBonusTexto, 0.6f, 0.7f, true));
        SomaPontos(bonusPerfeito);
        GetScore();
        perfeito.SetActive(true);
        perfeito.LocalScale = Vector3.Zero;
        perfeito.DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        perfeitoTexto.Node.LocalScale = Vector3.Zero;
        perfeitoTexto.Node.DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(0.3f);
        perfeitoBonusTexto.Node.LocalScale = Vector3.Zero;
        perfeitoBonusTexto.Node.DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(0.4f);
        tweenPerfeito.PlayForward();
        foiPerfeito = true;
        if (efeitos) partPerfeito?.Play();
        Invoke(tiraPerfeitoAcao ??= TiraPerfeito, 4f);
    }

    public void TiraPerfeito()
    {
        Pecas.Some(tweenPerfeito.Node, 0.4f);
        Pecas.Some(perfeitoTexto.Node, 0.4f, 0.1f);
        Pecas.Some(perfeitoBonusTexto.Node, 0.4f, 0.2f);
        Pecas.Some(perfeito, 0.4f, 0.3f);
    }

    /// <summary>Counts a label up from one value to another after a delay (the kit's count-up), "+" first when <paramref name="temMais"/>.</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label texto, float duracao, float delay, bool temMais)
    {
        if (duracao <= 0f)
        {
            Log.Write(ErroDivisao);
            yield break;
        }
        var prefixo = temMais ? "+" : "";
        texto.Text = prefixo + valorInicial;
        yield return Pecas.Conta(valorInicial, valorFinal, duracao, delay, v => texto.Text = prefixo + v);
    }
}
