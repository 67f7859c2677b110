using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>The victory screen's entrance: emblem, bands, rewards, the fans count and the back button, one step after the other.</summary>
public sealed partial class TelaVenceu
{
    public void Primeira()
    {
        passo = 1;
        Entrada.Emblemas(iconeEstagio, iconeBatalha, tweenEstagio, tweenIcone, Segunda);
    }

    public void Segunda()
    {
        passo = 2;
        // The guided matches have no opponent to show.
        EntramAsBandas(Terceira, aposCpu: false, comCpu: gameplay.tutorial > 40);
    }

    public void Terceira()
    {
        passo = 3;
        Pecas.Toca(tweenFans);
        Pecas.Toca(tweenBau);
        Pecas.Toca(tweenPremio);
        Pecas.Toca(tweenVoltar);
        foreach (var n in new[] { info, xp, fans, bau, premio }) n.SetActive(true);
        EntramOsPaineis();
        if (gameplay.foiPerfeito)
        {
            perfeito.SetActive(true);
            Pecas.Toca(tweenPerfeito);
            Pecas.DeEscala(perfeito, 3f, 0.5f);
        }
        Pecas.DeEscala(fans, 3f, 0.4f).OnComplete(Quarta);
        Pecas.DeEscala(bau, 3f, 0.5f);
        Pecas.DeEscala(premio, 3f, 0.6f);
    }

    public void Quarta()
    {
        passo = 4;
        StartCoroutine(Contador(0, SaveStore.Load("fansColetados", 0), fansTexto, 0.6f, 0f, false));
        Pecas.Treme(premio, 0.5f, 20f);
        Pecas.Treme(bau, 0.5f, 20f).OnComplete(Quinta);
        escala?.Play();
    }

    public void Quinta()
    {
        passo = 5;
        voltar.SetActive(true);
        Pecas.DeEscala(voltar, 3f, 0.5f).OnComplete(Sexta);
        if (gameplay.tutorial > 50) mensagem.DOLocalMoveX(1700, 0.3f);
    }

    public void Sexta()
    {
        passo = 6;
        UltimoPulso();
    }

    /// <summary>Counts a label up from one value to another as "+v" (<paramref name="perdido"/> is not used here).</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label texto, float duracao, float delay, bool perdido) =>
        ContaOsFans(valorInicial, valorFinal, texto, duracao, delay, v => "+" + v);
}
