/*
 * Fades two crowd loops against each other according to the current runs of hits and errors.
 * PublicoAcerto and PublicoErro pick a volume step from those counters, and PublicoDaVitoria sets
 * the final mix, which stays because PublicoReage is false once venceu is set.
 */
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The crowd: cheering and booing loops mixed by the runs of hits and errors.</summary>
public sealed partial class Gameplay
{
    private bool PublicoReage => publico && !venceu;

    private void PublicoAcerto()
    {
        if (!PublicoReage) return;
        // Tested from the longest run down: 7 hits reach the last step, which also silences the
        // booing, and fewer than 5 change nothing.
        var r = acertosSeguidos;
        if (r >= 20) publicoGostando.DOFade(0.8f, 0.5f);
        else if (r >= 15) publicoGostando.DOFade(0.7f, 0.5f);
        else if (r >= 10) publicoGostando.DOFade(0.6f, 0.5f);
        else if (r >= 5)
        {
            publicoGostando.DOFade(0.5f, 1f);
            publicoVaiando.DOFade(0f, 3f);
        }
    }

    private void PublicoErro()
    {
        if (!PublicoReage) return;
        var r = errosSeguidos;
        if (r >= 12)
        {
            // Cheering needs no fade here, as the step at 9 errors already took it to zero.
            publicoVaiando.DOFade(1f, 0.5f);
        }
        else if (r >= 9) Mistura(0f, 0.8f);
        else if (r >= 6) Mistura(0.2f, 0.7f);
        else if (r >= 3) Mistura(0.3f, 0.6f);
    }

    private void Mistura(float gostando, float vaiando)
    {
        publicoGostando.DOFade(gostando, 1f);
        publicoVaiando.DOFade(vaiando, 1f);
    }

    /// <summary>The crowd cheers the win: running fades stop, cheering up, booing down.</summary>
    private void PublicoDaVitoria()
    {
        if (!publico) return;
        publicoGostando.DOKill();
        publicoVaiando.DOKill();
        publicoGostando.DOFade(0.8f, 0.5f);
        publicoVaiando.DOFade(0f, 0.5f);
    }
}
