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

    /// <summary>The counting routine of one change: the kit's count-up, starting with the loss effects or the sound.</summary>
    public IEnumerator Contador(int valorInicial, int valorFinal, Label? texto, float duracao, float delay, bool perdido) =>
        Pecas.Conta(valorInicial, valorFinal, duracao, delay, v => Escreve(texto, v), perdido ? EfeitosDePerda : () => som?.Play());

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
