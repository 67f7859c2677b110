using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>What the result screens' entrances share: the "from a bigger scale" arrivals, the strong shakes, the scene tweens and effects.</summary>
public static class Entrada
{
    /// <summary>The node arrives from (s, s, 1) at its resting scale, ease in-circ.</summary>
    public static Tween DeEscala(Node no, float escala, float duracao, float atraso = 0f) =>
        no.DOScale(new Vector3(escala, escala, 1f), duracao).From().SetEase(Ease.InCirc).SetDelay(atraso);

    /// <summary>A short strong shake: vibrato 200, randomness 50.</summary>
    public static Tween Treme(Node no, float duracao, float forca, float atraso = 0f) =>
        no.DOShakePosition(duracao, forca, 200, 50f).SetDelay(atraso);

    /// <summary>
    /// The first step every result screen shares: the stage emblem and the battle icon show, their scene tweens
    /// play and they arrive from a bigger scale (the emblem's arrival leads on to <paramref name="seguinte"/>).
    /// </summary>
    public static void Emblemas(Node iconeEstagio, Node iconeBatalha, UITweener? tweenEstagio, UITweener? tweenIcone, Action seguinte)
    {
        iconeEstagio.SetActive(true);
        iconeBatalha.SetActive(true);
        Toca(tweenEstagio);
        Toca(tweenIcone);
        DeEscala(iconeEstagio, 3f, 0.4f).OnComplete(seguinte);
        DeEscala(iconeBatalha, 5f, 0.5f);
    }

    /// <summary>Plays a scene tween from its beginning.</summary>
    public static void Toca(UITweener? tween)
    {
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>Plays an effect when the player has effects on.</summary>
    public static void Toca(ParticleEmitter? particula, bool efeitos)
    {
        if (efeitos) particula?.Play();
    }

    /// <summary>start + (end − start) × clamp(t / duration, 0, 1), truncated toward zero.</summary>
    public static int Contagem(int inicio, int fim, float t, float duracao)
    {
        var f = duracao <= 0f ? 1f : Math.Clamp(t / duracao, 0f, 1f);
        return (int)(inicio + (fim - inicio) * (double)f);
    }

    /// <summary>
    /// The result screens' counting: waits <paramref name="delay"/> s, plays <paramref name="som"/>, then each frame
    /// shows <see cref="Contagem"/> through <paramref name="formato"/>; the last frame shows the end value.
    /// </summary>
    public static IEnumerator Conta(int inicio, int fim, Label texto, float duracao, float delay, AudioSource? som, Func<int, string> formato)
    {
        yield return new WaitForSeconds(delay);
        som?.Play();
        var t = 0f;
        while (true)
        {
            t += Time.deltaTime;
            if (t >= duracao) break;
            texto.Text = formato(Contagem(inicio, fim, t, duracao));
            yield return null;
        }
        texto.Text = formato(fim);
    }

    /// <summary>The player's band name from the save (the localised default band name when there is none).</summary>
    public static string NomeDaBanda() => SaveStore.Load("nomeBanda", Localization.Get("nomeBanda"));

    /// <summary>The player's portrait sprite.</summary>
    public static string RetratoDoJogador() => "PERSONAGEM-" + SaveStore.Load("personagem", 100);

    /// <summary>The sprite of stage emblem number <paramref name="estagio"/> in the stage table, or null.</summary>
    public static string? Emblema(ControlaFases? fases, int estagio) =>
        fases != null && estagio >= 0 && estagio < fases.logosEstagios.Count ? fases.logosEstagios[estagio] : null;

    /// <summary>Opponent <paramref name="indice"/> of stage 1..10: name and portrait sprite, or null outside the table.</summary>
    public static (string Nome, string Retrato)? Oponente(ControlaFases? fases, int estagio, int indice)
    {
        var nomes = fases?.NomesDoEstagio(estagio);
        var retratos = fases?.PersonagensDoEstagio(estagio);
        if (nomes == null || retratos == null || indice < 0 || indice >= nomes.Count || indice >= retratos.Count) return null;
        return (nomes[indice], "PERSONAGEM-" + retratos[indice]);
    }
}
