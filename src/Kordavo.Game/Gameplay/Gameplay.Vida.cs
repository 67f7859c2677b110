using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>Errors, HP loss and gain with the HP bar and the screen-edge vignette, and the out-of-HP hand-over.</summary>
public sealed partial class Gameplay
{
    private const int LarguraBarraHP = 200;
    private const int LarguraHPVermelho = 65;
    private const int LarguraHPAmarelo = 132;

    /// <summary>The run of hits that gives one HP back.</summary>
    public const int SequenciaQueCura = 30;

    private static readonly Color CorHPVermelho = new(1f, 0f, 0f, 1f);
    private static readonly Color CorHPAmarelo = new(1f, 0.92156863f, 0.015686275f, 1f);

    private string[]? textosHP;
    private Action? voltaHPAcao;
    private Action? ajustaCamAcao;
    private Action? paraSomAcao;

    /// <summary>An error: the run of hits, the crowd, HP, the camera shake and the special meter.</summary>
    public void TiraCombos()
    {
        erros++;
        errosSeguidos++;
        PublicoErro();
        acertosSeguidos = 0;
        comboTexto.Text = TextoNumero.De(0);
        TiraHP();
        cam.DOShakePosition(0.35f, 0.05f, 25, 50f).OnComplete(ajustaCamAcao ??= AjustaCam);
        EsvaziaEspecial();
    }

    public void TiraHP()
    {
        if (ModoAtual == Modo.Garagem || tutorial < 80 || venceu || remissao) return;
        hpIcone.DOShakePosition(0.6f, 18f, 200, 50f).OnComplete(voltaHPAcao ??= VoltaHP);
        if (hpQtd > 0) hpQtd--;
        if (!DesenhaHP()) return;
        var h = hpQtd;
        if (h <= 3)
        {
            if (!morreuHp)
            {
                alertaHP.Play();
                tweenHpAlerta.PlayForward();
            }
            if (h == 3) AcendeVinheta(0f, 0.1f);
            else if (h == 2) AcendeVinheta(0.1f, 0.2f);
        }
        else
        {
            ApagaVinhetaAosPoucos();
        }
        if (h == 0 && !morreuHp) SemHP();
    }

    /// <summary>One HP back after a run of 30 hits (the caller checks the run, the mode and the missing HP).</summary>
    public void PoeHP()
    {
        if (venceu) return;
        ganhaHP.Play();
        if (hpQtd >= 1) hpQtd++;
        if (!DesenhaHP()) return;
        if (hpQtd >= 4) ApagaVinhetaAosPoucos();
    }

    /// <summary>The HP icon back at its place after a shake.</summary>
    public void VoltaHP() => hpIcone.LocalPosition = posHP;

    /// <summary>HP label and bar; false (logged) when the match has no HP to divide by.</summary>
    private bool DesenhaHP()
    {
        hpTexto.Text = TextoHP(hpQtd);
        if (hpQtdInicial == 0)
        {
            Log.Write(ErroDivisao);
            return false;
        }
        var largura = hpQtd * LarguraBarraHP / hpQtdInicial;
        barraHp.Width = largura;
        if (largura <= LarguraHPVermelho) barraHp.Color = CorHPVermelho;
        else if (largura <= LarguraHPAmarelo) barraHp.Color = CorHPAmarelo;
        return true;
    }

    /// <summary>"h/H", made once per match.</summary>
    private string TextoHP(int h)
    {
        var total = hpQtdInicial;
        if (textosHP == null || textosHP.Length != total + 1)
        {
            textosHP = new string[Math.Max(total, 0) + 1];
            for (var i = 0; i < textosHP.Length; i++) textosHP[i] = i + "/" + total;
        }
        return h >= 0 && h < textosHP.Length ? textosHP[h] : h + "/" + total;
    }

    private void AcendeVinheta(float de, float para)
    {
        vignetteTween.From = de;
        vignetteTween.To = para;
        vignetteTween.ResetToBeginning();
        vignetteTween.PlayForward();
    }

    private void ApagaVinhetaAosPoucos()
    {
        if (vignette.Alpha <= 0f) return;
        vignetteTween.From = vignette.Alpha;
        vignetteTween.To = 0f;
        vignetteTween.ResetToBeginning();
        vignetteTween.PlayForward();
    }

    /// <summary>HP ran out: the first time the out-of-HP screen opens; after a continue the match ends.</summary>
    private void SemHP()
    {
        if (usouContinue)
        {
            partHP?.Play();
            player.Stop();
            OnSongFinished();
            return;
        }
        morreuHp = true;
        if (publico)
        {
            publicoVaiando.DOFade(1f, 0.5f);
            publicoGostando.DOFade(0f, 0.5f);
        }
        som.DOFade(0f, 0.4f).OnComplete(paraSomAcao ??= ParaSom);
        tweenHpAlerta.ResetToBeginning();
        tweenHpAlerta.Enabled = false;
        if (efeitos)
        {
            explosao.Play();
            partHP?.Play();
        }
        hpIcone.DOShakePosition(1f, 35f, 200, 50f).OnComplete(voltaHPAcao ??= VoltaHP);
        botao1.Enabled = false;
        botao2.Enabled = false;
        botao3.Enabled = false;
        botao4.Enabled = false;
        if (telaMorreuHP != null) telaMorreuHP.SetActive(true);
        // Without an out-of-HP screen there is no continue to offer: the match is lost once the music has faded.
        else Invoke(fimSemTelaAcao ??= OnSongFinished, SemTelaDeHP);
    }

    /// <summary>Seconds between running out of HP and the end of the match when no out-of-HP screen exists.</summary>
    public const float SemTelaDeHP = 1.5f;

    private Action? fimSemTelaAcao;
}
