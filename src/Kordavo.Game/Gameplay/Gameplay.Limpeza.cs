using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>
/// The level-4 special: every note on screen not yet judged counts as hit, the game runs at half speed for a
/// moment and a bonus proportional to the cleared notes is added. Its waits are game time.
/// </summary>
public sealed partial class Gameplay
{
    private static readonly float[] TremorDasCabecas = [0.5f, 0.4f, 0.3f, 0.2f];

    /// <summary>Score of the cleared notes, per note, as a share of a hit.</summary>
    public const float BonusDaLimpeza = 1.5f;

    private Action? ajustaCamEspecialAcao;

    /// <summary>Beat of the note whose hit was judged last (the one that raises the level to 4 when it does).</summary>
    private float batidaDoUltimoAcerto;

    public IEnumerator Especial4()
    {
        obj1 = obj2 = obj3 = obj4 = null;
        notasNaTela = 0;
        if (!venceu) FechaAbas();
        for (var i = 0; i < noteObjectsObjsNota.Count; i++) LimpaNota(noteObjectsObjsNota[i]);
        for (var s = 0; s < 4; s++)
        {
            if (Segurada(s) is not { } no) continue;
            var nota = no.GetComponent<ObjetosNota>()!;
            nota.acertada = true;
            nota.nota.DOKill();
            nota.nota.DOMoveZ(botoesScript[s].botao.Position.Z - 0.2f, 0.2f).SetEase(Ease.InCirc);
            nota.nota.LocalScale = Vector3.One;
        }
        Time.timeScale = 0.5f;
        som.Pitch = 0.5f;
        explosaoEntrando.Play();
        yield return new WaitForSeconds(0.21f);
        var passo = new WaitForSeconds(0.1f);
        for (var s = 0; s < 4; s++)
        {
            if (s > 0) yield return passo;
            if (efeitos && s < partEspecial.Count) partEspecial[s].Play();
            Segurada(s)?.GetComponent<ObjetosNota>()?.nota.DOShakePosition(TremorDasCabecas[s], 0.1f, 200, 50f);
        }
        yield return passo;
        Time.timeScale = 1f;
        som.Pitch = 1f;
        yield return new WaitForSeconds(0.35f);
        cam.DOShakePosition(0.7f, 1f, 50, 50f).OnComplete(ajustaCamEspecialAcao ??= AjustaCamEspecial);
        MostraBonusDaLimpeza();
        if (efeitos) distorcao?.Play();
        explosao.Play();
        for (var s = 0; s < 4; s++)
        {
            EscondeSegurada(s);
            if (s < 3) yield return passo;
        }
        foreach (var zona in zonasScript) zona.DeletaNotas();
        notasNaTela = 0;
        yield return new WaitForSeconds(2f);
        bonus.Node.DOScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack);
        tweenBonus.PlayReverse();
        yield return new WaitForSeconds(0.4f);
        bonus.Node.SetActive(false);
    }

    /// <summary>
    /// One note of the clear: counted as hit; the first of its string is held for the show, later ones vanish. The
    /// notes on screen are those shown 5.6 beats ahead of the note that raised the level, not those the last frame
    /// happened to have switched on, so the clear counts the same notes at every frame rate.
    /// </summary>
    private void LimpaNota(ObjetosNota nota)
    {
        // A tapped sustain still being held is already a hit.
        if (nota.acertada || nota.errou || nota.check || !nota.nota.ActiveSelf) return;
        if (nota.tempoDeNota >= batidaDoUltimoAcerto + BatidasVisiveis) return;
        if (!nota.Node.ActiveSelf && nota.jaAtiva) return;
        // Due to appear this very frame: it never will.
        nota.jaAtiva = true;
        notasNaTela++;
        nota.acertada = true;
        nota.trail?.SetActive(false);
        var corda = nota.qualCorda;
        if (corda >= 0 && corda < 4 && Segurada(corda) == null)
        {
            Segura(corda, nota.Node);
        }
        else
        {
            nota.errou = false;
            nota.nota.SetActive(false);
            nota.Node.SetActive(false);
            if (corda >= 0 && corda < zonasScript.Count) zonasScript[corda].DeletaNotas();
        }
        if (nota.notaIndex == notasTotais - 1 && acertos + 1 == notasTotais) PoePerfeito();
        acertos++;
        acertosSeguidos++;
        especial++;
        infoMelhorCombo = Math.Max(infoMelhorCombo, acertosSeguidos);
    }

    private void MostraBonusDaLimpeza()
    {
        var b = multiplicadorHabilidade * valorNota * multiplicadorEspecial * notasNaTela * BonusDaLimpeza;
        SomaPontos(b);
        bonus.Text = "BONUS!\n+" + (int)Math.Round(b, MidpointRounding.ToEven);
        if (!perfeito.ActiveSelf)
        {
            bonus.Node.SetActive(true);
            bonus.Node.LocalScale = Vector3.Zero;
            bonus.Node.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutCirc);
            tweenBonus.PlayForward();
            if (efeitos)
            {
                partBonus1?.Play();
                partBonus2?.Play();
            }
        }
        GetScore();
    }

    private void EscondeSegurada(int corda)
    {
        if (Segurada(corda) is not { } no) return;
        no.GetComponent<ObjetosNota>()?.nota.SetActive(false);
        no.SetActive(false);
    }

    private Node? Segurada(int corda) => corda switch
    {
        0 => obj1,
        1 => obj2,
        2 => obj3,
        3 => obj4,
        _ => null,
    };

    private void Segura(int corda, Node no)
    {
        switch (corda)
        {
            case 0: obj1 = no; break;
            case 1: obj2 = no; break;
            case 2: obj3 = no; break;
            default: obj4 = no; break;
        }
    }
}
