/*
 * Rebuilds the level screen each time its node is enabled, from the saved XP and level and from
 * ControlaXP's level-up flag. Abre sets the ring, texts and entry tweens, then runs MostraSlots,
 * MarcaSlot and, after a level-up, Paga. That order matters: evol must be final before the slots
 * are drawn, MarcaSlot brings back nodes MostraSlots has just hidden, and Paga shows the prize
 * MarcaSlot chose. Paga then schedules PassouEfeitos, which reveals the prize and the collect
 * button.
 */
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>The level screen's opening: the ring, its slots and, after a level-up, the prize paid at once.</summary>
public sealed partial class ControlaTelaNivel
{
    /// <summary>Seconds between a level-up opening and its burst of effects.</summary>
    public const float TempoAteEfeitos = 2.5f;

    private void Abre()
    {
        CancelInvoke();
        xpAtual = SaveStore.Load("xp", 0);
        nivelAtual = SaveStore.Load("nivel", 0);
        evol = 0;
        var f = 0f;
        if (nivelAtual > 0)
        {
            evol = nivelAtual % 10;
            // A level's XP fills at most its own tenth of the ring.
            f = xpPorNivel > 0 ? Math.Clamp(xpAtual / (float)xpPorNivel, 0f, 1f) / 10f : 0f;
        }
        var posicao = PosicaoNoAnel(nivelAtual);
        if (niveisTexto.Count == 0) Log.Write(ErroNiveis);
        else
        {
            var d = DezenaDoAnel(nivelAtual);
            for (var i = 0; i < niveisTexto.Count; i++) niveisTexto[i].Text = (d + i).ToString(CultureInfo.InvariantCulture);
        }
        // ControlaXP.Checa clears passouDeNivel only after activating its level-up screen, so the
        // flag can still be read here; cleared earlier, a level-up would open as an ordinary
        // visit.
        passou = ControlaXP.Instance?.passouDeNivel ?? false;
        if (col != null) col.IsEnabled = true;
        Esconde(premio, premioDinheiro, premioOuro, premioBau);

        if (fundo != null) fundo.Alpha = 0f;
        if (tween != null)
        {
            // Fechar leaves a 0.2 s delay on this tween, which would hold back the next opening.
            tween.Delay = 0f;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        foreach (var n in new[] { roda, disco, botaoVolta, botaoColeta, titulo, nivelTexto?.Node })
        {
            if (n == null) continue;
            n.DOKill();
            n.LocalScale = EscalaPlana.De(0f);
        }
        Cresce(titulo, 0f, 1f, 0.5f, 0.3f);
        Cresce(roda, 0f, 1f, 0.4f, 0.1f);
        Cresce(disco, 0f, 1f, 0.4f, 0.25f);
        Cresce(nivelTexto?.Node, 0f, 1f, 0.4f, 0.35f);

        if (tweenFill != null)
        {
            // Level 23 at half its XP has posicao 3 and f 0.05, so the fill ends at 0.35, starting
            // from 0.3 after a level-up and from 0 otherwise. Level 20 has posicao 10, and the cap
            // holds it at 1.
            tweenFill.From = passou ? posicao / 10f : 0f;
            tweenFill.To = Math.Min(1f, f + posicao / 10f);
            tweenFill.Delay = 0.2f;
            tweenFill.ResetToBeginning();
            tweenFill.PlayForward();
        }
        if (passou)
        {
            musica?.Abaixa();
            Invoke(SobeSom, 3f);
            somPassou?.Play();
        }
        somPop?.Play();
        somAbre?.Play();

        if (passou)
        {
            if (nivelTexto != null) nivelTexto.Text = ContadorDoTopo.Formata(nivelAtual - 1);
            if (tituloTexto != null) tituloTexto.Text = Localization.Get("subiuDeNivel");
        }
        else
        {
            Cresce(botaoVolta, 0f, 1f, 0.5f, 0.5f);
            if (tituloTexto != null) tituloTexto.Text = Localization.Get("nivel");
            if (nivelTexto != null) nivelTexto.Text = ContadorDoTopo.Formata(nivelAtual);
        }
        // Level 20 leaves evol at 0, which would draw no slot as passed; 10 counts the whole ring
        // and makes MarcaSlot pick slot 9, as SlotDoNivel does.
        if (nivelAtual > 1 && evol == 0) evol = 10;
        MostraSlots();
        MarcaSlot();
        if (passou) Paga();
    }

    // Passed slots show a tick, the others their prize; each slot arrives a tenth of a second after the last.
    private void MostraSlots()
    {
        if (iconesPremios.Count == 0)
        {
            Log.Write(ErroIcones);
            return;
        }
        foreach (var f in fundoPremios) f.SetActive(false);
        var delay = 0.5f;
        for (var i = 0; i < iconesPremios.Count; i++, delay += 0.1f)
        {
            var amount = Em(premiosTextos, i);
            var tick = Em(checkNivel, i);
            if (amount != null && i < valorPremio.Count)
                amount.Text = (i < tipo.Count && tipo[i] == Tipo.Bau ? "x" : "") + valorPremio[i].ToString(CultureInfo.InvariantCulture);
            if (i < evol)
            {
                iconesPremios[i].SetActive(false);
                amount?.Node.SetActive(false);
                // The slot just reached keeps its tick hidden, because PassouEfeitos grows it
                // while the prize shrinks away.
                if (passou && i == (int)evol - 1) tick?.SetActive(false);
                else Cresce(tick, 0f, 1f, 0.25f, delay);
            }
            else
            {
                tick?.SetActive(false);
                Cresce(iconesPremios[i], 0f, 1f, 0.25f, delay);
                Cresce(amount?.Node, 0f, 1f, 0.25f, delay + 0.6f);
            }
        }
    }

    private void MarcaSlot()
    {
        foreach (var c in circuloPequeno) c.Color = corNormal;
        var k = Math.Max(0, (int)Math.Round(evol - 1, MidpointRounding.ToEven));
        SlotAtual = k;
        if (passou)
        {
            // Replaces the growth to 1 started in Abre: 1 s of delay plus 1.5 s of growth ends at
            // 2.5 s, when TempoAteEfeitos sets off the burst.
            Cresce(nivelTexto?.Node, nivelTexto?.Node.LocalScale.X ?? 0f, 1.4f, 1.5f, 1f);
            if (k < circuloPequeno.Count) circuloPequeno[k].Color = cor;
            Cresce(Em(iconesPremios, k), 0f, 1.3f, 1.5f, 1f);
            Cresce(Em(premiosTextos, k)?.Node, 0f, 1.3f, 1.5f, 1f);
            Cresce(Em(fundoPremios, k), 0f, 1.3f, 1.5f, 1f);
            // These lists only feed the display, while PremioDoNivel credited the prize from
            // DadosDeNivel, so both must hold the same prizes in the same order.
            premioFinal = k < valorPremio.Count ? valorPremio[k] : 0;
            tipoFinal = k < tipo.Count ? tipo[k] : Tipo.Dinheiro;
        }
        else
        {
            // Without a level-up the mark goes on the next slot to earn: level 23 lights index 3,
            // which level 24 pays. At evol 10 a list of ten circles has none to light.
            var atual = (int)Math.Round(evol, MidpointRounding.ToEven);
            if (atual < circuloPequeno.Count) circuloPequeno[atual].Color = cor;
        }
    }

    // The prize went into the save with the level itself (PremioDoNivel); the screen only shows it.
    private void Paga()
    {
        if (premioTexto != null) premioTexto.Text = (tipoFinal == Tipo.Bau ? "x" : "") + premioFinal.ToString(CultureInfo.InvariantCulture);
        iconefinal = tipoFinal switch
        {
            Tipo.Ouro => premioOuro,
            Tipo.Dinheiro => premioDinheiro,
            _ => premioBau,
        };
        iconefinal?.SetActive(true);
        Invoke(PassouEfeitos, TempoAteEfeitos);
    }

    private static void Esconde(params Node?[] nos)
    {
        foreach (var n in nos) n?.SetActive(false);
    }
}
