using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The in-match lessons: the two-thumbs hint before the first two matches begin, and in the first match the
/// pauses at the first note and at the first double note, with only the lit string buttons live.
/// </summary>
public sealed partial class TutorialGP
{
    /// <summary>The match would start: the two-thumbs hint, dismissed by a touch on the lens.</summary>
    public void TutorialUseDedoes(bool primeira)
    {
        // The song is chosen by now: a tutor still on its way in for the song list has nothing left to show.
        if (entrada != null || tutorNaTela) TiraPersonagem();
        LenteFrente(LenteDaLicao);
        pop.Play();
        MostraMensagem("tutorial1", TeclasDoTutorial.Linha(gameplay, 0, 1, 2, 3), null);
        maoJogar1.SetActive(true);
        maoJogar2.SetActive(true);
        tutorial = primeira ? 1 : 21;
    }

    /// <summary>A touch on the lens: it starts the match after the two-thumbs hint and after the HP lesson.</summary>
    public void CliqueLente()
    {
        if (tutorial is 1 or 21)
        {
            LenteTras();
            EscondeMensagem();
            maoJogar1.SetActive(false);
            maoJogar2.SetActive(false);
            tutorial = tutorial == 1 ? 2 : 22;
            ComecaPartida();
        }
        if (tutorial == 90)
        {
            LenteTras();
            TiraPersonagem();
        }
    }

    /// <summary>The first note reached the hit line: the song waits until the lit button is pressed.</summary>
    public void TutorialPrimeiraNota()
    {
        Botoes(false);
        LenteFrente(LenteDaLicao);
        pop.Play();
        MostraMensagem("tutorial2", TeclasDoTutorial.Linha(gameplay, 3), AtivaBotao);
        maoJogar3.SetActive(true);
        gameplay.player.Pause();
        tutorial = 3;
    }

    /// <summary>Once the message has grown, the fourth string's button is live.</summary>
    public void AtivaBotao() => botao4.Enabled = true;

    /// <summary>After a hit during the first-note lesson: every button is live again and the song goes on.</summary>
    public void LiberaPrimeiraNota()
    {
        if (tutorial != 3) return;
        botao1.Enabled = true;
        botao2.Enabled = true;
        botao3.Enabled = true;
        LenteTras();
        EscondeMensagem();
        maoJogar3.SetActive(false);
        tutorial = 4;
        gameplay.player.Play();
    }

    /// <summary>The double note reached the hit line: the song waits until both lit buttons are pressed.</summary>
    public void TutorialNotasDuplas()
    {
        Botoes(false);
        LenteFrente(LenteDaLicao);
        pop.Play();
        MostraMensagem("tutorial3", TeclasDoTutorial.Linha(gameplay, 1, 2), AtivaBotoesDuplos);
        maoJogar4.SetActive(true);
        maoJogar5.SetActive(true);
        gameplay.player.Pause();
        tutorial = 5;
    }

    /// <summary>Once the message has grown, the second and third strings' buttons are live.</summary>
    public void AtivaBotoesDuplos()
    {
        botao2.Enabled = true;
        botao3.Enabled = true;
    }

    /// <summary>After the first hit of the double note: every button is live again and the song goes on.</summary>
    public void LiberaNotasDuplas()
    {
        if (tutorial != 5) return;
        botao1.Enabled = true;
        botao4.Enabled = true;
        LenteTras();
        EscondeMensagem();
        maoJogar4.SetActive(false);
        maoJogar5.SetActive(false);
        tutorial = 6;
        gameplay.player.Play();
    }

    private void Botoes(bool ligados)
    {
        botao1.Enabled = ligados;
        botao2.Enabled = ligados;
        botao3.Enabled = ligados;
        botao4.Enabled = ligados;
    }
}
