using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>The kit's motion: how pieces arrive and leave, how scene tweens and effects are played, and the count-up.</summary>
public static partial class Pecas
{
    /// <summary>The node arrives from (s, s, 1) at its resting scale, ease in-circ.</summary>
    public static Tween DeEscala(Node no, float escala, float duracao, float atraso = 0f) =>
        no.DOScale(new Vector3(escala, escala, 1f), duracao).From().SetEase(Ease.InCirc).SetDelay(atraso);

    /// <summary>The node grows from where it is to its full size, ease out-back (a piece set to scale 0 arriving).</summary>
    public static Tween? Cresce(Node? no, float atraso, float duracao = 0.3f) =>
        no?.DOScale(Vector3.One, duracao).SetEase(Ease.OutBack).SetDelay(atraso);

    /// <summary>The node leaves by shrinking to nothing, ease in-back.</summary>
    public static Tween Some(Node no, float duracao, float atraso = 0f) =>
        no.DOScale(Vector3.Zero, duracao).SetEase(Ease.InBack).SetDelay(atraso);

    /// <summary>A short strong shake: vibrato 200, randomness 50.</summary>
    public static Tween Treme(Node no, float duracao, float forca, float atraso = 0f) =>
        no.DOShakePosition(duracao, forca, 200, 50f).SetDelay(atraso);

    /// <summary>Plays a tween component from its beginning.</summary>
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
    /// The count-up every counter shares: waits <paramref name="atraso"/> s of game time, runs
    /// <paramref name="aoComecar"/> (a sound), then each frame writes <see cref="Contagem"/>; once the duration has
    /// passed it writes the end value and ends.
    /// </summary>
    public static IEnumerator Conta(int inicio, int fim, float duracao, float atraso, Action<int> escreve, Action? aoComecar = null)
    {
        if (atraso > 0f) yield return new WaitForSeconds(atraso);
        aoComecar?.Invoke();
        var t = 0f;
        while (true)
        {
            t += Time.deltaTime;
            if (t >= duracao) break;
            escreve(Contagem(inicio, fim, t, duracao));
            yield return null;
        }
        escreve(fim);
    }

    /// <summary><see cref="Conta"/> on a label, through a format ("+" + v, v + "/" + total ...), with a sound at the start.</summary>
    public static IEnumerator Conta(int inicio, int fim, Label texto, float duracao, float atraso, AudioSource? som, Func<int, string> formato) =>
        Conta(inicio, fim, duracao, atraso, v => texto.Text = formato(v), som == null ? null : som.Play);
}
