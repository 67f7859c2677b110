using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>The steps of the menu tutorial, in the order a player meets them.</summary>
public sealed partial class TutorialMenu
{
    /// <summary>The last step of the guidance in the menu: from the HP lesson's match on, the menu is free.</summary>
    private const int FimDaGuiaNoMenu = 70;

    /// <summary>True while the menu is still guided at this step, so nothing else may cover the button pointed at.</summary>
    public bool Guiando => tutorial < FimDaGuiaNoMenu || lente.Ligada;

    /// <summary>A player who left the first match before its end: Play takes them back into it.</summary>
    private IEnumerator TutorialPrimeiroJogo()
    {
        yield return new WaitForSeconds(0.1f);
        if (tutorial >= AntesDoPrimeiroBau) yield break;
        Trava(scrollJogar);
        lente.Frente();
        Levanta(botao11, mao11);
        Entra(true);
    }

    private IEnumerator Tutorial10()
    {
        yield return new WaitForSeconds(0.1f);
        if (tutorial != 10) yield break;
        Trava(scrollJogar);
        lente.Frente();
        Levanta(botao10, mao10);
        Entra(true);
    }

    /// <summary>Slot 1's chest was opened at step 10.</summary>
    public void Tutorial11()
    {
        DeletaPersonagem();
        Passo(11, salva: true);
        Abaixa(botao10, mao10);
        lente.Tras();
    }

    /// <summary>The chest screen closed at step 11 (or the menu started there): Play is pointed at.</summary>
    public void Tutorial12()
    {
        Trava(scrollJogar);
        Passo(12);
        lente.Frente();
        Levanta(botao11, mao11);
        Pop();
    }

    private void Tutorial20()
    {
        Trava(scrollJogar);
        lente.Frente();
        Levanta(botao11, mao11);
    }

    private IEnumerator Tutorial30()
    {
        yield return new WaitForSeconds(0.1f);
        if (tutorial != 30) yield break;
        Trava(scrollJogar);
        lente.Frente();
        Levanta(botao10, mao10);
        Entra(true);
    }

    /// <summary>Slot 1's three-second unlock started at step 30: the tutor leaves while it counts.</summary>
    public void Tutorial31()
    {
        Passo(31);
        if (botao10col != null) botao10col.IsEnabled = false;
        mao10.Node.SetActive(false);
        TiraPersonagem(manterLente: true);
    }

    /// <summary>Slot 1's timer ran out at step 31: its chest can be opened.</summary>
    public void Tutorial32()
    {
        Passo(32);
        lente.Frente();
        Levanta(botao10, mao10);
        if (botao10col != null) botao10col.IsEnabled = true;
        Pop();
    }

    /// <summary>Slot 1's chest was opened at step 32.</summary>
    public void Tutorial33()
    {
        Passo(33, salva: true);
        Abaixa(botao10, mao10);
        lente.Tras();
    }

    /// <summary>The chest screen closed at step 33 (or the menu started at 33 or 40): Play is pointed at.</summary>
    public void Tutorial34()
    {
        Passo(34);
        Trava(scrollJogar);
        lente.Frente();
        Levanta(botao11, mao11);
        Pop();
    }

    /// <summary>Play was pressed at step 34: the first stage of the list is pointed at.</summary>
    public void Tutorial35()
    {
        Passo(35);
        Abaixa(botao11, mao11);
        StartCoroutine(Tutorial36());
    }

    private IEnumerator Tutorial36()
    {
        yield return new WaitForSeconds(0.2f);
        if (tutorial != 35) yield break;
        botao35 ??= achaBotao35?.Invoke();
        Levanta(botao35, mao35);
        Pop();
    }

    /// <summary>The level screen closed at step 50, or the menu started at 50 with nothing left to collect.</summary>
    public void Tutorial50(bool temDelay)
    {
        if (fase50 || tutorial != 50) return;
        fase50 = true;
        delay50 = temDelay;
        StartCoroutine(Tutorial50Delay());
    }

    private IEnumerator Tutorial50Delay()
    {
        Trava(dragGuita);
        yield return new WaitForSeconds(0.1f);
        if (tutorial != 50) yield break;
        lente.Frente();
        Levanta(botao50, mao50);
        Entra(delay50);
    }

    // Back from match 3 a level screen usually calls step 50; without one the menu starts it once the rewards are in.
    private IEnumerator EsperaOsPremios()
    {
        yield return new WaitForSeconds(1f);
        yield return new WaitUntil(() => fase50 || (SaveStore.Load("xpColetado", 0) == 0 && telaNivel is not { ActiveInHierarchy: true }));
        yield return new WaitForSeconds(1.5f);
        if (telaNivel is not { ActiveInHierarchy: true }) Tutorial50(true);
    }

    /// <summary>The Guitars section was opened at step 50: the guitar to upgrade is pointed at.</summary>
    public void Tutorial51()
    {
        if (tutorial != 50) return;
        fase50 = true;
        botaoConfig?.SetActive(false);
        Trava(dragGuita);
        TiraPersonagem(manterLente: true);
        Abaixa(botao50, mao50);
        StartCoroutine(Tutorial51Delay());
    }

    private IEnumerator Tutorial51Delay()
    {
        yield return new WaitForSeconds(0.1f);
        if (achaGuitarra?.Invoke() is not { } g)
        {
            // No guitar can be levelled yet: the lesson cannot be shown, and the player must not be held by it.
            Log.Write(SemUpgrade);
            lente.Tras();
            SaveStore.Save("tutorial", 60);
            yield break;
        }
        (botao51, botao52, botao53) = (g.Painel, g.Upgrade, g.Confirma);
        yield return new WaitForSeconds(0.7f);
        DeletaPersonagem();
        lente.Frente();
        Levanta(botao51, mao51);
        Pop();
        Passo(51);
    }

    /// <summary>The guitar was picked at step 51: its upgrade button is pointed at.</summary>
    public void Tutorial52()
    {
        Trava(dragGuita);
        Abaixa(botao51, mao51);
        StartCoroutine(Tutorial52Delay());
    }

    private IEnumerator Tutorial52Delay()
    {
        yield return new WaitForSeconds(0.25f);
        Pop();
        Levanta(botao52, mao52);
        Passo(52);
    }

    /// <summary>The upgrade button was pressed at step 52: the prompt's confirm button is pointed at.</summary>
    public void Tutorial53()
    {
        Trava(dragGuita);
        Abaixa(botao52, mao52);
        StartCoroutine(Tutorial53Delay());
    }

    private IEnumerator Tutorial53Delay()
    {
        yield return new WaitForSeconds(0.3f);
        Pop();
        Levanta(botao53, mao53);
        Passo(53);
    }

    /// <summary>The upgrade was confirmed and paid at step 53. The step in memory stays 53 until the menu reloads.</summary>
    public void Tutorial54()
    {
        Abaixa(botao53, mao53);
        lente.Tras();
        SaveStore.Save("tutorial", 60);
    }

    private IEnumerator Tutorial60()
    {
        yield return new WaitForSeconds(1f);
        if (tutorial != 60) yield break;
        botao60 ??= achaBotao60?.Invoke();
        // Without a profile button there is nothing to point at: the menu stays free.
        if (botao60 == null) yield break;
        lente.Frente();
        Levanta(botao60, mao60);
        Entra(true);
    }

    /// <summary>The profile was opened at step 60 (which saves 70 itself).</summary>
    public void Tutorial61()
    {
        TiraPersonagem(manterLente: false);
        Abaixa(botao60, mao60);
        Passo(70);
    }

    /// <summary>The upgrade result's Play button: into the next match through the transition.</summary>
    public void Jogar()
    {
        if (carregando) return;
        carregando = true;
        Prompt.Instance?.Fechar();
        SaveStore.Save("estagioJogado", Math.Max(1, SaveStore.Load("estagio", 1)));
        Transicao.Fecha();
        StartCoroutine(Transicao.CarregaDepois(Cenas.Gameplay, () =>
        {
            if (VariaveisDeJogo.Instance != null) VariaveisDeJogo.Instance.modo = Modo.Normal;
        }));
    }
}
