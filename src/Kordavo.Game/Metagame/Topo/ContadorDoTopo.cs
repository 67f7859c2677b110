using System.Collections;
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// What the three top-bar counters share: the counting routine that walks the label from the old balance to the
/// new one, and the "lost" label that pops up, fades and falls with a shake of the counter on a decrease.
/// </summary>
public abstract class ContadorDoTopo : Behaviour
{
    private Vector3 posicaoDoContador;
    private bool posicaoGuardada;

    /// <summary>The balance label (each counter names it after its currency).</summary>
    protected abstract Label? Texto { get; }

    /// <summary>The "lost" label.</summary>
    protected abstract Label? Perdido { get; }

    public TweenAlpha? alpha;
    public TweenPosition? pos;
    public AudioSource? som;

    /// <summary>The counting routine of one change.</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label? texto, float duracao, float delay, bool perdido)
    {
        var inicio = valorInicial;
        if (delay > 0) yield return new WaitForSeconds(delay);
        if (perdido) EfeitosDePerda();
        else som?.Play();
        var t = 0f;
        while (true)
        {
            t += Time.deltaTime;
            if (t >= duracao)
            {
                Escreve(texto, valorFinal);
                yield break;
            }
            var u = duracao > 0 ? Math.Clamp(t / duracao, 0f, 1f) : 0f;
            Escreve(texto, inicio + (int)Math.Truncate((valorFinal - (double)inicio) * u));
            yield return null;
        }
    }

    /// <summary>Hides the lost label (bound to the end of its fade).</summary>
    public void DesativaPerdido() => Perdido?.Node.SetActive(false);

    /// <summary>The balance as the label shows it: a plain decimal integer.</summary>
    public static string Formata(int valor) => valor.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        GuardaPosicao();
        if (alpha == null && Perdido != null) alpha = Perdido.GetComponent<TweenAlpha>();
        if (pos == null && Perdido != null) pos = Perdido.GetComponent<TweenPosition>();
    }

    /// <summary>Starts counting one change (the label and lost label of this counter).</summary>
    protected void Anima(int antes, int depois, int mudanca, float duracao, float delay, bool perdido)
    {
        if (perdido && Perdido != null) Perdido.Text = Formata(mudanca);
        if (Node.ActiveInHierarchy) StartCoroutine(Contador(antes, depois, Texto, duracao, delay, perdido));
    }

    /// <summary>Shake strength and duration of a loss.</summary>
    protected virtual (float Duracao, float Forca) TremorDePerda => (0.7f, 10f);

    /// <summary>The loss moment: the lost label pops up, the counter shakes, the sound plays.</summary>
    protected virtual void EfeitosDePerda()
    {
        if (Perdido != null)
        {
            Perdido.Node.SetActive(true);
            alpha?.ResetToBeginning();
            alpha?.PlayForward();
            pos?.ResetToBeginning();
            pos?.PlayForward();
        }
        // Back to rest first, so shakes that overlap do not leave the counter off its place.
        GuardaPosicao();
        Node.DOKill();
        Node.LocalPosition = posicaoDoContador;
        var (duracao, forca) = TremorDePerda;
        Node.DOShakePosition(duracao, forca, 25, 50f, false, true);
        TocaSomDePerda();
    }

    protected virtual void TocaSomDePerda() => som?.Play();

    private void GuardaPosicao()
    {
        if (posicaoGuardada) return;
        posicaoDoContador = Node.LocalPosition;
        posicaoGuardada = true;
    }

    private static void Escreve(Label? texto, int valor)
    {
        if (texto != null) texto.Text = Formata(valor);
    }
}
