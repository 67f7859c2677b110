/*
 * Keeps the player's score and turns it into bars, labels and victory effects. SomaPontos only
 * accumulates; nothing is drawn until GetScore floors pontos into pontosFinais and hands over to
 * the method of the current mode. In normal and garage play, reaching pontosNecessarios runs the
 * victory once, because EfeitosDaVitoria sets venceu and that flag guards the check. In an event,
 * passing the target moves it to a higher tier instead. A target of zero is logged, skips the bars
 * and makes GetScore return 0.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The score of a match, its refresh in each mode, and the moment the player beats the target.</summary>
public sealed partial class Gameplay
{
    private const int LarguraBarraUsuario = 350;
    private const int LarguraBarraRecorde = 202;
    private static readonly Color Cinza = new(0.5f, 0.5f, 0.5f, 1f);

    // The score summed in double: a sustain adds a little every frame, and float sums of those would differ by
    // frame rate. Follows pontos when something else sets it.
    private double pontosExatos;

    /// <summary>Adds to the player's score (<see cref="pontos"/>).</summary>
    private void SomaPontos(double valor)
    {
        // After an own write the rounded double equals pontos, so the fraction float cannot hold
        // survives to the next call. A mismatch means pontos was set directly, and that value
        // wins.
        if ((float)pontosExatos != pontos) pontosExatos = pontos;
        pontosExatos += valor;
        pontos = (float)pontosExatos;
    }

    /// <summary>Refreshes the score display and decides the victory; returns <see cref="pontosFinais"/>.</summary>
    public int GetScore()
    {
        pontosFinais = (int)MathF.Floor(pontos);
        switch (ModoAtual)
        {
            case Modo.Garagem:
                return PontosGaragem() ? pontosFinais : 0;
            case Modo.Evento:
                return PontosEvento() ? pontosFinais : 0;
            default:
                return PontosNormal() ? pontosFinais : 0;
        }
    }

    private bool PontosNormal()
    {
        pontosUsuario.Text = TextoNumero.De(pontosFinais);
        if (pontosNecessarios == 0)
        {
            Log.Write(ErroDivisao);
            return false;
        }
        // Multiplies before dividing because both are whole numbers: 500 of 1000 gives 500 * 350 /
        // 1000 = 175, while dividing first would give 0. The cap keeps the bar at full width past
        // the target.
        barraUsuario.Width = Math.Min(pontosFinais * LarguraBarraUsuario / pontosNecessarios, LarguraBarraUsuario);
        if (!venceu && pontosFinais >= pontosNecessarios) VitoriaNormal();
        // VitoriaNormal has already set venceu when it ran just above, so the winning call itself
        // goes on to the record display.
        if (!venceu) return true;
        PintaIndicadores(corUsuario);
        // Without an earlier record there is nothing to compare, and the width below would divide
        // by zero.
        if (recordeAtual <= 0) return true;
        recordeTexto.Text = TextoNumero.De(pontosFinais);
        barraRecorde.Width = Math.Min(pontosFinais * LarguraBarraRecorde / recordeAtual, LarguraBarraRecorde);
        // Equalling the record is not enough, and bateuRecorde keeps the celebration to one per
        // match.
        if (!bateuRecorde && pontosFinais > recordeAtual)
        {
            bateuRecorde = true;
            if (efeitos) partRecorde?.Play();
            novoRecorde.Play();
            recordeIcone.DOShakePosition(0.6f, 18f, 200, 50f);
        }
        return true;
    }

    private void VitoriaNormal()
    {
        tweenCPU.Enabled = false;
        barraCPU.Color = Cinza;
        fotoCPU.Color = Cinza;
        molduraCPU.Color = Cinza;
        // The text stays because PontuacaoComputador returns early once venceu is set.
        pontosCPU.Text = Localization.Get("derrotado");
        barraCPU.Width = 0;
        molduraCPU.Node.DOShakePosition(0.6f, 18f, 200, 50f);
        hpIcone.DOLocalMoveY(-100f, 1.5f).SetEase(Ease.InCubic);
        // Starts the fade from the present alpha, so the HP display does not jump before it
        // disappears.
        tweenHp.From = tweenHp.Value;
        tweenHp.To = 0f;
        tweenHp.ResetToBeginning();
        tweenHp.PlayForward();
        PublicoDaVitoria();
        ApagaVinheta();
        TremeGuitarraDeCima();
        EfeitosDaVitoria();
        if (recordeAtual > 0 && !recordeIcone.ActiveSelf)
        {
            recordeIcone.SetActive(true);
            tweenRecorde.PlayForward();
        }
    }

    private bool PontosGaragem()
    {
        pontosUsuarioGaragem.Text = TextoNumero.De(pontosFinais);
        if (pontosNecessarios == 0)
        {
            Log.Write(ErroDivisao);
            return false;
        }
        barraUsuarioGaragem.Width = Math.Min(pontosFinais * LarguraBarraUsuario / pontosNecessarios, LarguraBarraUsuario);
        if (!venceu && pontosFinais >= pontosNecessarios)
        {
            PublicoDaVitoria();
            ApagaVinheta();
            TremeGuitarraDeCima();
            EfeitosDaVitoria();
            // Winning and beating the record are the same moment here, so no separate comparison
            // follows.
            bateuRecorde = true;
        }
        // The record being beaten follows the score.
        if (venceu) pontosCPUGaragem.Text = TextoNumero.De(pontosFinais);
        return true;
    }

    private bool PontosEvento()
    {
        // Bar and tiers use the points brought into the match plus this match's own, but GetScore
        // still returns only the latter.
        var total = pontosFinais + pontosTotalEvento;
        pontosUsuarioEvento.Text = TextoNumero.De(total);
        if (pontosNecessarios == 0)
        {
            Log.Write(ErroDivisao);
            return false;
        }
        barraUsuarioEvento.Width = Math.Min(total * LarguraBarraEvento / pontosNecessarios, LarguraBarraEvento);
        ApagaVinheta();
        var faixas = ControlaFases.Instance?.pontosEvento;
        // The target stays while the total merely equals it, and for good once it is the last
        // tier.
        if (faixas == null || faixas.Count == 0 || total <= pontosNecessarios || pontosNecessarios == faixas[^1]) return true;
        foreach (var bau in bausEvento) bau.SetActive(false);
        // The next tier above the total, or the last one once every tier is passed.
        var i = 0;
        while (i < faixas.Count - 1 && faixas[i] <= total) i++;
        // With tiers 100, 200 and 300, a total of 250 gives 300, and so does exactly 200. This
        // relies on the tiers being in ascending order.
        pontosNecessarios = faixas[i];
        metaEvento.Text = TextoNumero.De(pontosNecessarios);
        if (i < bausEvento.Count) bausEvento[i].SetActive(true);
        if (efeitos) partVitoria?.Play();
        explosaoVenceu.Play();
        // Drawn again because the target has just changed; the second bar marks the share brought
        // into the match.
        barraUsuarioEvento.Width = Math.Min(total * LarguraBarraEvento / pontosNecessarios, LarguraBarraEvento);
        barraAtualEvento.Width = Math.Min(pontosTotalEvento * LarguraBarraEvento / pontosNecessarios, LarguraBarraEvento);
        return true;
    }

    /// <summary>Effects shared by the normal and the garage victory; from here the match is won.</summary>
    private void EfeitosDaVitoria()
    {
        if (efeitos)
        {
            partVitoria?.Play();
            distorcao?.Play();
        }
        explosaoVenceu.Play();
        venceu = true;
        // Running tweens on these nodes must end before FechaAbas starts new rotations on them.
        bonus1.DOKill();
        bonus2.DOKill();
        FechaAbas();
        iconeBatalha.Color = corUsuario;
        iconeBatalha.Node.LocalScale = new Vector3(5f, 5f, 1f);
        iconeBatalha.Node.DOScale(Vector3.One, 0.5f).SetEase(Ease.InCubic);
    }

    private void FechaAbas()
    {
        bonus1.DOLocalRotate(Vector3.Zero, 3f).SetEase(Ease.OutBack);
        bonus2.DOLocalRotate(Vector3.Zero, 3f).SetEase(Ease.OutBack);
        bonus3.DOLocalRotate(Vector3.Zero, 3f).SetEase(Ease.OutBack);
        bonus4.DOLocalRotate(Vector3.Zero, 3f).SetEase(Ease.OutBack);
    }

    private void TremeGuitarraDeCima()
    {
        if (abertura?.guitarraCima is not { } guitarra) return;
        // Read before the shake starts, since the position drifts during it; RetornaGuitarra
        // restores these values at the end.
        var p = guitarra.LocalPosition;
        guitarra.DOShakePosition(0.8f, 0.8f, 200, 50f).OnComplete(() => RetornaGuitarra(p.X, p.Y, p.Z));
    }

    private void ApagaVinheta()
    {
        // The tween goes off first, or it could write its own alpha over the zero.
        vignetteTween.Enabled = false;
        vignette.Alpha = 0f;
    }

    private void PintaIndicadores(Color cor)
    {
        indicador1.Color = cor;
        indicador2.Color = cor;
        indicador3.Color = cor;
        indicador4.Color = cor;
    }
}
