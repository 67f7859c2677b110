using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The end of the match: the HUD slides out, the result screen opens and the guitar above the neck stands up and turns.</summary>
public sealed partial class AberturaGP
{
    /// <summary>The top guitar's turn that stands it up on the result screen (its container's local angles).</summary>
    public static readonly Vector3 GuitarraEmPe = new(0, 0, 90);

    /// <summary>How much bigger the top guitar shows on the result screen than over the neck.</summary>
    public const float AumentoGuitarraResultado = 90f / 40f;

    private Vector3 posCima;
    private Vector3 escalaCima;

    /// <summary>The top guitar's rest place over the neck, recorded by the builder before the opening hides it.</summary>
    public void GuardaCima()
    {
        posCima = containerCima.LocalPosition;
        escalaCima = containerCima.LocalScale;
    }

    public void RetiraUI(int resultado)
    {
        switch (ModoAtual)
        {
            case Modo.Garagem:
                SaiTopo(hud.GUIUsuarioGaragem, hud.GUIComputadorGaragem, hud.GUIIconeGaragem);
                StartCoroutine(Garagem());
                break;
            case Modo.Evento:
                hud.GUIUsuarioEvento.DOLocalMoveX(-2400f, 0.5f).SetEase(Ease.InBack);
                StartCoroutine(Evento());
                break;
            default:
                SaiTopo(hud.GUIUsuario, hud.GUIComputador, hud.GUIIcone);
                StartCoroutine(resultado == Gameplay.ResultadoVenceu ? Venceu() : Perdeu());
                break;
        }
        hud.GUICombo.DOLocalMoveX(-1200f, 0.5f).SetEase(Ease.InCirc);
        hud.GUIRecorde.DOLocalMoveX(-1200f, 0.5f).SetEase(Ease.InCirc);
        hud.GUIHP.DOKill();
        hud.GUIHP.DOLocalMoveX(-1200f, 0.3f).SetEase(Ease.InBack);
        hud.GUIEspecial.DOLocalMoveX(1200f, 0.5f).SetEase(Ease.InCirc);
        hud.GUITempo.DOLocalMoveX(1200f, 0.3f).SetEase(Ease.InBack);
        // Without the scene's result screen the simple card stands in; it grows in after the same 0.2 s. Garage and
        // event matches take their own screen whatever the code (leaving the out-of-HP screen says 0 in any mode).
        var tela = ModoAtual switch { Modo.Garagem => Gameplay.ResultadoGaragem, Modo.Evento => Gameplay.ResultadoEvento, _ => resultado };
        if (gameplay.telas?.Tela(tela) == null) cartao?.Mostra(tela, gameplay.GetScore(), 0.2f);
    }

    private static void SaiTopo(Node usuario, Node outro, Node icone)
    {
        usuario.DOLocalMoveX(-1200f, 0.5f).SetEase(Ease.InBack);
        outro.DOLocalMoveX(1200f, 0.5f).SetEase(Ease.InBack);
        icone.DOScale(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
    }

    public IEnumerator Venceu() => Resultado(Gameplay.ResultadoVenceu);

    public IEnumerator Perdeu() => Resultado(Gameplay.ResultadoPerdeu);

    public IEnumerator Garagem() => Resultado(Gameplay.ResultadoGaragem);

    public IEnumerator Evento() => Resultado(Gameplay.ResultadoEvento);

    private IEnumerator Resultado(int resultado)
    {
        yield return new WaitForSeconds(0.2f);
        gameplay.telas?.Mostra(resultado);
        cam3D.DOLocalRotate(new Vector3(-25, 0, 0), 0.8f);
        containerCima.DOLocalRotate(GuitarraEmPe, 0.7f).SetEase(Ease.OutBack).OnComplete(GiraGuita);
        containerCima.DOScale(escalaCima * AumentoGuitarraResultado, 0.7f);
        containerCima.DOMoveY(0f, 0.7f).SetEase(Ease.OutBack);
        woosh?.Play();
    }

    /// <summary>The stood-up guitar stops its flips and turns slowly on the result screen.</summary>
    public void GiraGuita()
    {
        giraGuita.ParaTotal();
        tweenRotGuita.ResetToBeginning();
        tweenRotGuita.PlayForward();
    }
}
