using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// The defeat screen of a ladder match (the song ended below the target, or the player gave up without HP):
/// both bands, the stage emblem, the opponent's taunt and the fans lost. It credits nothing: the loss was
/// written when the match started and the menu applies it.
/// </summary>
public sealed class TelaPerdeu : TelaDeFimDePartida
{
    /// <summary>The colour of the fans lost once the count ends.</summary>
    public static readonly Color CorDaPerda = new(1f, 0f, 0f, 1f);

    public Node mensagemComputador = null!;

    /// <summary>The match's score on the info panel (scene content).</summary>
    public Label? pontosTexto;

    protected override void OnEnable()
    {
        var s = SaveStore.Load("estagioJogado", 0);
        if (Entrada.Emblema(fases, s) is { } emblema) logoEstagio.SpriteName = emblema;

        foreach (var n in new[] { info, xp, fans, voltar, iconeEstagio, iconeBatalha, recorde }) n.SetActive(false);
        PreparaOsPaineis();
        mensagemComputador.LocalPosition = mensagemComputador.LocalPosition with { X = -1400 };

        fansTexto.Text = "-0";
        fansTexto.Color = Color.white;
        if (pontosTexto != null) pontosTexto.Text = TextoNumero.De(gameplay.pontosFinais);
        mensagemTexto.Text = Localization.Get("frasePerdeu" + Kordavo.Engine.Random.Range(1, 12));

        // A defeat does not advance the opponent: "fase" + stage still names the one just played.
        Oponente(s, SaveStore.Load("fase" + s, 0) - 1);
        Invoke(Primeira, 1f);
    }

    public void Primeira()
    {
        passo = 1;
        Entrada.Emblemas(iconeEstagio, iconeBatalha, tweenEstagio, tweenIcone, Segunda);
    }

    public void Segunda()
    {
        passo = 2;
        EntramAsBandas(Terceira, aposCpu: true);
        mensagemComputador.DOLocalMoveX(-382, 0.3f).SetEase(Ease.OutCirc);
    }

    public void Terceira()
    {
        passo = 3;
        Pecas.Toca(tweenFans);
        Pecas.Toca(tweenVoltar);
        foreach (var n in new[] { info, xp, fans }) n.SetActive(true);
        EntramOsPaineis();
        Pecas.DeEscala(fans, 3f, 0.4f).OnComplete(Quarta);
    }

    public void Quarta()
    {
        passo = 4;
        StartCoroutine(Contador(0, SaveStore.Load("fansColetados", 0), fansTexto, 0.6f, 0f, true));
        escala?.Play();
        voltar.SetActive(true);
        Pecas.DeEscala(voltar, 3f, 0.5f).OnComplete(Quinta);
    }

    public void Quinta()
    {
        passo = 5;
        UltimoPulso();
    }

    /// <summary>Counts the fans lost as a plain number (a loss shows its minus sign) and ends in red.</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label texto, float duracao, float delay, bool perdido)
    {
        yield return ContaOsFans(valorInicial, valorFinal, texto, duracao, delay, v => v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (perdido) texto.Color = CorDaPerda;
    }
}
