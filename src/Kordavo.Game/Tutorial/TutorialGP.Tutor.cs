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

    /// <summary>
    /// Where the tutor stands at the song choice: smaller, right of its balloon, its feet on the first row's top
    /// edge, so that neither the tutor nor the pointer moving down the rows covers a row.
    /// </summary>
    public static readonly Vector3 PosNaEscolha = new(360, -122, 0);

    public const float EscalaNaEscolha = 0.8f;

    // The balloon's tip: under its right end towards the tutor below it, or at its right edge towards the tutor beside it.
    private static readonly Vector3 PontaEmBaixo = new(250, -196, 0);
    private static readonly Vector3 PontaAoLado = new(372, -40, 0);

    /// <summary>The tutor comes in after <paramref name="time"/> seconds, with what the step teaches.</summary>
    public IEnumerator PoePersonagem(bool temBalao, float time)
    {
        trava.IsEnabled = true;
        yield return new WaitForSeconds(time);
        personagem.SetActive(true);
        tutorNaTela = true;
        personagem.DOKill();
        var escolha = tutorial == 0;
        var lugar = escolha ? PosNaEscolha : posPersonagem;
        personagem.LocalPosition = lugar with { X = personagem.LocalPosition.X };
        personagem.LocalScale = new Vector3(escolha ? EscalaNaEscolha : 1f);
        pontaBalao.LocalPosition = escolha ? PontaAoLado : PontaEmBaixo;
        pontaBalao.LocalEulerAngles = new Vector3(0, 0, escolha ? 90 : 0);
        personagem.DOLocalMoveX(lugar.X, 0.2f);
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
