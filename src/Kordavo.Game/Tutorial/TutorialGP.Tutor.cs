using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The tutor of the gameplay tutorial: in with its balloon (song choice, HP lesson) and out again.</summary>
public sealed partial class TutorialGP
{
    /// <summary>How long after the match would start the tutor comes in for the HP lesson.</summary>
    public const float EsperaDoHP = 0.4f;

    /// <summary>The HP lesson: the tutor comes in and the match waits for a touch on the lens.</summary>
    public void Tutorial80() => StartCoroutine(PoePersonagem(true, EsperaDoHP));

    /// <summary>The tutor comes in after <paramref name="time"/> seconds, with what the step teaches.</summary>
    public IEnumerator PoePersonagem(bool temBalao, float time)
    {
        trava.IsEnabled = true;
        yield return new WaitForSeconds(time);
        personagem.SetActive(true);
        tutorNaTela = true;
        personagem.DOKill();
        personagem.DOLocalMoveX(posPersonagem.X, 0.2f);
        woosh.Play();
        if (temBalao)
        {
            balao.DOKill();
            balao.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.3f);
            Invoke(pop.Play, 0.3f);
        }
        if (tutorial == 0)
        {
            texto.Text = Localization.Get("tutorial0");
            textoTeclado.Text = "";
            var (de, ate) = CaminhoDoPonteiro();
            mao0.DOKill();
            mao0.Position = mao0.Position with { Y = de };
            mao0.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.3f);
            mao0.DOMoveY(ate - 50f, 1.2f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(-1, LoopType.Yoyo);
            yield return new WaitForSeconds(0.5f);
            trava.IsEnabled = false;
        }
        else if (tutorial == 80)
        {
            texto.Text = Localization.Get("tutorial8");
            textoTeclado.Text = TeclasDoTutorial.NoBalao(TeclasDoTutorial.Linha(gameplay, 0, 1, 2, 3));
            LenteFrente(LenteDoHP);
            Salva(90);
            mao0.DOKill();
            mao0.Position = iconeHP.Position with { Z = 0f };
            mao0.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(0.3f);
            trava.IsEnabled = false;
        }
        entrada = null;
    }

    /// <summary>The song choice was used (or the HP lesson was read): the tutor and its pointer leave.</summary>
    public void TiraPersonagem()
    {
        // A tutor still on its way in stays out.
        if (entrada != null)
        {
            StopCoroutine(entrada);
            entrada = null;
        }
        trava.IsEnabled = false;
        tutorNaTela = false;
        personagem.DOKill();
        personagem.DOLocalMoveX(ForaDaTela, 0.2f).OnComplete(() => personagem.SetActive(false));
        balao.DOKill();
        balao.DOScale(0f, 0.2f).SetEase(Ease.InBack);
        LenteTras();
        if (tutorial is 0 or 90)
        {
            mao0.DOKill();
            mao0.DOScale(0f, 0.2f).SetEase(Ease.InBack);
        }
        if (tutorial == 90) ComecaPartida();
    }

    /// <summary>Heights of the first and third song rows, or of the default path when the rows are not known.</summary>
    private (float De, float Ate) CaminhoDoPonteiro() =>
        (musica1?.Position.Y ?? alturaPadraoMusica1, musica3?.Position.Y ?? alturaPadraoMusica3);
}
