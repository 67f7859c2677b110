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
            var evento = SaveStore.Load("eventoAtual", 0);
            iconeEvento1.SetActive(evento == 1);
            iconeEvento2.SetActive(evento == 2);
            iconeEvento3.SetActive(evento == 3);
            Entrada.DeEscala(iconesEvento, 3f, 0.4f).OnComplete(Segunda);
            Entrada.Toca(tweenEstagio);
            Entrada.Toca(tweenIcone);
        }
        else
        {
            iconesEvento.SetActive(false);
            if (Entrada.Emblema(fases, SaveStore.Load("estagioJogado", 0)) is { } emblema) logoEstagio.SpriteName = emblema;
            Entrada.Emblemas(iconeEstagio, iconeBatalha, tweenEstagio, tweenIcone, Segunda);
        }
        hpIcone.SetActive(true);
        Entrada.DeEscala(hpIcone, 3f, 0.5f, 0.1f);
    }

    public void Segunda()
    {
        passo = 2;
        woosh?.Play();
        divisa.DOScaleX(1f, 0.5f).SetEase(Ease.InCirc);
        usuario.DOLocalMoveX(Evento ? 0 : -260, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        cpu.DOLocalMoveX(260, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f).OnComplete(Terceira);
        Entrada.Toca(fumacaEstagio, gameplay.efeitos);
        Entrada.Treme(iconeEstagio, 0.5f, 25f);
        Entrada.Toca(fumaca, gameplay.efeitos);
        batida?.Play();
        StartCoroutine(Contador(qtdHP, 0, textoHP, 0.6f, 0.2f, false));
        Entrada.Toca(tweenFillHP);
    }

    public void Terceira()
    {
        passo = 3;
        Entrada.Toca(tweenContagem);
        Entrada.Toca(tweenContinuar);
        Entrada.Toca(tweenSair);
        contagem.SetActive(true);
        Entrada.DeEscala(contagem, 3f, 0.5f).OnComplete(Quarta);
    }

    public void Quarta()
    {
        passo = 4;
        batida2?.Play();
        Entrada.Treme(contagem, 0.5f, 18f);
        continuar.SetActive(true);
        Entrada.DeEscala(continuar, 3f, 0.5f);
        sair.SetActive(true);
        Entrada.DeEscala(sair, 3f, 0.5f, 0.2f).OnComplete(Quinta);
        InvokeRepeating(contaTempo ??= ContaTempo, 1f, 1f);
        beep?.Play();
        Entrada.Toca(tweenFillContagem);
    }

    public void Quinta()
    {
        passo = 5;
        Entrada.Treme(continuar, 0.5f, 18f);
        Entrada.Treme(sair, 0.5f, 18f, 0.2f);
        batida?.Play();
        Invoke(() => batida2?.Play(), 0.2f);
    }
}
