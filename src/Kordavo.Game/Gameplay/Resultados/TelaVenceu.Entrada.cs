using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>The victory screen's entrance: emblem, bands, rewards, the fans count and the back button, one step after the other.</summary>
public sealed partial class TelaVenceu
{
    /// <summary>The step the entrance has reached (1..6), for whoever waits on it.</summary>
    public int passo;

    public void Primeira()
    {
        passo = 1;
        Entrada.Emblemas(iconeEstagio, iconeBatalha, tweenEstagio, tweenIcone, Segunda);
    }

    public void Segunda()
    {
        passo = 2;
        woosh?.Play();
        divisa.DOScaleX(1f, 0.5f).SetEase(Ease.InCirc);
        usuario.DOLocalMoveX(-260, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f).OnComplete(Terceira);
        if (gameplay.tutorial > 40) cpu.DOLocalMoveX(260, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        Entrada.Toca(fumacaEstagio, gameplay.efeitos);
        Entrada.Treme(iconeEstagio, 0.5f, 25f);
        Entrada.Toca(fumaca, gameplay.efeitos);
        batida?.Play();
    }

    public void Terceira()
    {
        passo = 3;
        Entrada.Toca(tweenFans);
        Entrada.Toca(tweenBau);
        Entrada.Toca(tweenPremio);
        Entrada.Toca(tweenVoltar);
        foreach (var n in new[] { info, xp, fans, bau, premio }) n.SetActive(true);
        xp.DOLocalMoveX(-413, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        info.DOLocalMoveX(415, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        if (gameplay.recordeNovo)
        {
            recorde.SetActive(true);
            Entrada.Toca(tweenRecorde);
            Entrada.DeEscala(recorde, 3f, 0.3f);
            recordeTexto.Text = TextoNumero.De(gameplay.pontosFinais);
        }
        if (gameplay.foiPerfeito)
        {
            perfeito.SetActive(true);
            Entrada.Toca(tweenPerfeito);
            Entrada.DeEscala(perfeito, 3f, 0.5f);
        }
        Entrada.DeEscala(fans, 3f, 0.4f).OnComplete(Quarta);
        Entrada.DeEscala(bau, 3f, 0.5f);
        Entrada.DeEscala(premio, 3f, 0.6f);
    }

    public void Quarta()
    {
        passo = 4;
        StartCoroutine(Contador(0, SaveStore.Load("fansColetados", 0), fansTexto, 0.6f, 0f, false));
        Entrada.Treme(premio, 0.5f, 20f);
        Entrada.Treme(bau, 0.5f, 20f).OnComplete(Quinta);
        escala?.Play();
    }

    public void Quinta()
    {
        passo = 5;
        voltar.SetActive(true);
        Entrada.DeEscala(voltar, 3f, 0.5f).OnComplete(Sexta);
        if (gameplay.tutorial > 50) mensagem.DOLocalMoveX(1700, 0.3f);
    }

    public void Sexta()
    {
        passo = 6;
        Entrada.Treme(voltar, 0.5f, 18f);
        Entrada.Toca(tweenVoltarCor);
    }

    /// <summary>Counts a label up from one value to another as "+v" (<paramref name="perdido"/> is not used here).</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label texto, float duracao, float delay, bool perdido) =>
        Entrada.Conta(valorInicial, valorFinal, texto, duracao, delay, somFans, v => "+" + v);
}
