using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The menu tutor: in from the right with its speech bubble, and out again.</summary>
public sealed partial class TutorialMenu
{
    /// <summary>The long wait before the tutor comes in (the menu's own entrance plays first).</summary>
    public const float EsperaLonga = 1.5f;

    /// <summary>What the tutor says at a step (a player back from an unfinished first match is sent to Play).</summary>
    public static string ChaveDoTexto(int passo) => passo switch
    {
        < AntesDoPrimeiroBau => "tutorialVoltaJogo",
        10 => "tutorial4",
        30 => "tutorial5",
        50 => "tutorial6",
        _ => "tutorial7",
    };

    // The tutor on its way in; a phase that ends first (the button pressed at once) keeps it out.
    private Routine? entrada;

    private void Entra(bool temDelay)
    {
        ParaEntrada();
        entrada = StartCoroutine(PoePersonagem(temDelay));
    }

    private void ParaEntrada()
    {
        if (entrada != null) StopCoroutine(entrada);
        entrada = null;
    }

    public IEnumerator PoePersonagem(bool temDelay)
    {
        yield return new WaitForSeconds(temDelay ? EsperaLonga : 0.1f);
        lente.Frente();
        mensagem.Text = Localization.Get(ChaveDoTexto(tutorial));
        if (mensagemMouse != null) mensagemMouse.Text = Localization.Get("tutorialMouse");
        personagem.SetActive(true);
        fundo.SetActive(true);
        mensagem.Node.SetActive(true);
        personagem.DOKill();
        personagem.DOLocalMoveX(posPersonagem.X, 0.2f);
        fundo.DOKill();
        fundo.DOScaleX(1f, 0.35f);
        mensagem.Node.DOKill();
        mensagem.Node.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
        woosh?.Play();
        if (pop != null) Invoke(pop.Play, 0.3f);
        entrada = null;
    }

    /// <summary>The tutor leaves; <paramref name="manterLente"/> keeps the screen dimmed for the next pointer.</summary>
    public void TiraPersonagem(bool manterLente = false)
    {
        ParaEntrada();
        if (!manterLente) lente.Tras();
        personagem.DOKill();
        personagem.DOLocalMoveX(ForaDaTela, 0.2f).OnComplete(DeletaPersonagem);
        fundo.DOKill();
        fundo.DOScaleX(0f, 0.2f);
        mensagem.Node.DOKill();
        mensagem.Node.DOScale(0f, 0.2f).SetEase(Ease.InBack);
    }

    /// <summary>Character, bubble and text hide at once.</summary>
    public void DeletaPersonagem()
    {
        ParaEntrada();
        personagem.DOKill();
        personagem.LocalPosition = posPersonagem with { X = ForaDaTela };
        personagem.SetActive(false);
        fundo.DOKill();
        fundo.LocalScale = new Vector3(0f, 1f, 1f);
        fundo.SetActive(false);
        mensagem.Node.DOKill();
        mensagem.Node.LocalScale = Vector3.Zero;
        mensagem.Node.SetActive(false);
    }
}
