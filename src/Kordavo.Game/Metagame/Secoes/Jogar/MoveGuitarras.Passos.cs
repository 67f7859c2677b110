/*
 * Carries three guitar slots round a ring of three poses, first in a fast burst and then in an
 * endless slow cycle. GiroInicial chains itself until contagem passes PassosDoGiro, then hands
 * over to Mudar, which re-arms itself from there. Both start their tweens from the shared target
 * poses and only then call GiraAlvos, so the targets must already be filled by Start, which also
 * queues the first call.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>The showcase's animation steps: the quick opening spin and the slow carousel that re-arms itself.</summary>
public sealed partial class MoveGuitarras
{
    public const float PassoRapido = 0.1f;
    public const float PassoLento = 0.5f;
    public const float EsperaLenta = 5f;

    /// <summary>The quick opening spin: nine 0.1 s steps through the slots, the last one settling with a bounce.</summary>
    public void GiroInicial()
    {
        if (contagem == 0 && containerGuitarras != null)
        {
            // Read before the next line flattens the container, because this is the size it grows
            // back to.
            var escala = containerGuitarras.LocalScale;
            containerGuitarras.LocalScale = new Vector3(0, 0, 1);
            containerGuitarras.DOScale(escala, 1f).SetEase(Ease.OutBack).SetDelay(0.5f);
            if (abertura != null) Invoke(abertura.Play, 0.3f);
        }
        // Steps run with contagem 0 to 8, and the call that finds 9 starts the carousel. Nine
        // steps over three poses make three full rounds, so each guitar ends at its starting
        // place.
        if (contagem > PassosDoGiro)
        {
            Mudar();
            return;
        }
        var ultimo = contagem == PassosDoGiro;
        var ease = ultimo ? Ease.OutBack : Ease.Linear;
        var angulo2 = ultimo ? anguloGuita2 with { Y = anguloGuita2.Y - 20f } : anguloGuita2;
        Move(guitarra1, posGuita1, anguloGuita1, PassoRapido, 0f, ease);
        Move(guitarra2, posGuita2, angulo2, PassoRapido, 0f, ease);
        var ultimaMove = Move(guitarra3, posGuita3, anguloGuita3, PassoRapido, 0f, ease);
        // Slot 3's move clocks the chain; without that slot, a timer of equal length keeps the
        // steps going.
        if (ultimaMove is { } t) t.OnComplete(GiroInicial);
        else Invoke(GiroInicial, PassoRapido);
        GiraAlvos();
        contagem++;
    }

    /// <summary>The slow carousel: after 5 s every slot moves on (0.5 s, out-back) and the colours advance a genre.</summary>
    public void Mudar()
    {
        // The turn goes into local copies, so a guitar bound for 180 stops at 160 while the shared
        // target stays exactly 180 for later equality tests.
        Vector3 a1 = anguloGuita1, a2 = anguloGuita2, a3 = anguloGuita3;
        // The guitar arriving at the front turns a little, so it shows its shape.
        if (anguloGuita1.Y == AnguloDeFrente) a1 = ComY(anguloGuita1, 160f);
        else if (anguloGuita2.Y != AnguloDeFrente) a3 = ComY(anguloGuita3, anguloGuita3.Y - 20f);
        else a2 = ComY(anguloGuita2, 160f);
        Gira(guitarra1, a1);
        Gira(guitarra2, a2);
        Gira(guitarra3, a3);

        MoveDepois(guitarra1, posGuita1);
        if (MoveDepois(guitarra2, posGuita2) is { } t2) t2.OnStart(Som);
        if (MoveDepois(guitarra3, posGuita3) is { } t3) t3.OnComplete(Mudar);
        else Invoke(Mudar, EsperaLenta + PassoLento);
        GiraAlvos();

        // qualCor is the genre on show during the wait; the colours queued here belong to the next
        // one. GiraDevagar has no delay, so it fills the 5 s before the queued turn.
        switch (qualCor)
        {
            case 1:
                Cores(corRock, corCamRock);
                qualCor = 2;
                GiraDevagar(guitarra2, anguloGuita2);
                break;
            case 2:
                Cores(corHeavy, corCamHeavy);
                qualCor = 3;
                GiraDevagar(guitarra1, anguloGuita1);
                break;
            default:
                Cores(corPop, corCamPop);
                qualCor = 1;
                GiraDevagar(guitarra3, anguloGuita3);
                break;
        }
    }

    private static Tween? Move(Node? slot, Vector3 posicao, Vector3 angulo, float duracao, float delay, Ease ease)
    {
        if (slot == null) return null;
        slot.DOLocalRotate(angulo, duracao).SetEase(ease).SetDelay(delay);
        return slot.DOLocalMove(posicao, duracao).SetEase(ease).SetDelay(delay);
    }

    private static void Gira(Node? slot, Vector3 angulo) =>
        slot?.DOLocalRotate(angulo, PassoLento).SetEase(Ease.OutBack).SetDelay(EsperaLenta);

    private static Tween? MoveDepois(Node? slot, Vector3 posicao) =>
        slot?.DOLocalMove(posicao, PassoLento).SetEase(Ease.OutBack).SetDelay(EsperaLenta);

    private static void GiraDevagar(Node? slot, Vector3 angulo) =>
        slot?.DOLocalRotate(angulo with { Y = angulo.Y - 10f }, EsperaLenta).SetEase(Ease.Linear);

    private void Cores(Color fundo, Color camera)
    {
        material?.DOColor(fundo.WithAlpha(material.Color.a), PassoLento).SetDelay(EsperaLenta);
        // Runs from 5.1 to 5.6 s, slightly past the next Mudar at 5.5 s, whose own colour tweens
        // wait another 5 s.
        camPrincipal?.DOColor(camera.WithAlpha(camPrincipal.Color.a), PassoLento).SetDelay(EsperaLenta + 0.1f);
    }
}
