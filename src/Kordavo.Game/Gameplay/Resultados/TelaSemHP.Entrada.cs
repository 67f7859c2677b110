/*
 * Runs the entrance as a chain in which each step sets passo and hands the next one to a tween's
 * completion, so a step that never completes stops the rest. OnEnable in the other part of the
 * class resets the state and schedules Primeira. Quarta starts the countdown that ContaTempo then
 * drives on its own, alongside Quinta.
 */
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The out-of-HP screen's entrance: the emblem (or the event's icon), the bands, the HP draining, the countdown and the two buttons.</summary>
public sealed partial class TelaSemHP
{
    public void Primeira()
    {
        passo = 1;
        if (Evento)
        {
            iconeEstagio.SetActive(false);
            iconesEvento.SetActive(true);
            // An event number outside 1 to 3 leaves all three icons hidden.
            var evento = SaveStore.Load("eventoAtual", 0);
            iconeEvento1.SetActive(evento == 1);
            iconeEvento2.SetActive(evento == 2);
            iconeEvento3.SetActive(evento == 3);
            Pecas.DeEscala(iconesEvento, 3f, 0.4f).OnComplete(Segunda);
            Pecas.Toca(tweenEstagio);
            Pecas.Toca(tweenIcone);
        }
        else
        {
            iconesEvento.SetActive(false);
            if (Entrada.Emblema(fases, SaveStore.Load("estagioJogado", 0)) is { } emblema) logoEstagio.SpriteName = emblema;
            Entrada.Emblemas(iconeEstagio, iconeBatalha, tweenEstagio, tweenIcone, Segunda);
        }
        hpIcone.SetActive(true);
        Pecas.DeEscala(hpIcone, 3f, 0.5f, 0.1f);
    }

    public void Segunda()
    {
        passo = 2;
        // In an event the player's band stands alone in the middle; the hidden opponent's slide still times the next step.
        EntramAsBandas(Terceira, aposCpu: true, Evento ? 0 : -XBanda);
        StartCoroutine(Contador(qtdHP, 0, textoHP, 0.6f, 0.2f, false));
        Pecas.Toca(tweenFillHP);
    }

    public void Terceira()
    {
        passo = 3;
        Pecas.Toca(tweenContagem);
        Pecas.Toca(tweenContinuar);
        Pecas.Toca(tweenSair);
        contagem.SetActive(true);
        Pecas.DeEscala(contagem, 3f, 0.5f).OnComplete(Quarta);
    }

    public void Quarta()
    {
        passo = 4;
        batida2?.Play();
        Pecas.Treme(contagem, 0.5f, 18f);
        continuar.SetActive(true);
        Pecas.DeEscala(continuar, 3f, 0.5f);
        sair.SetActive(true);
        Pecas.DeEscala(sair, 3f, 0.5f, 0.2f).OnComplete(Quinta);
        // The delegate is kept in a field so that ContaTempo, Continuar and Sair cancel this same
        // one. The first tick comes after one second: five ticks take the counter from 5 to 0, and
        // the sixth withdraws the offer.
        InvokeRepeating(contaTempo ??= ContaTempo, 1f, 1f);
        beep?.Play();
        Pecas.Toca(tweenFillContagem);
    }

    public void Quinta()
    {
        passo = 5;
        Pecas.Treme(continuar, 0.5f, 18f);
        Pecas.Treme(sair, 0.5f, 18f, 0.2f);
        batida?.Play();
        Invoke(() => batida2?.Play(), 0.2f);
    }
}
