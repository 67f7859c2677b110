using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>
/// One string button: reads the touches aimed at it (a touch must begin on the button; a second finger taps again
/// while the first keeps the button), taps its string at the song time the touch happened, and steps the sustains
/// of its string while they are held. The string keys are fingers too (<see cref="TouchKeys"/>), so a key goes
/// through the same reading.
/// </summary>
public sealed class BotoesGuitarra : Behaviour
{
    /// <summary>How far a touch's ray reaches into the scene.</summary>
    public const float AlcanceDoToque = 10f;

    /// <summary>Touches beyond this many suspend new presses.</summary>
    public const int MaximoDeDedos = 4;

    /// <summary>String number 1..4.</summary>
    public int qualBotao;
    public Collider col = null!;
    public Node botao = null!;
    public Zona zona = null!;
    public Gameplay gameplay = null!;
    public int layerMask;
    public bool apertado;
    public int qualDedo = -1;
    public Vector3 tamanhoCorda;
    public Node? nota;
    public Ray ray;
    public RaycastHit hit;

    /// <summary>Song time of the last release of this button (a held sustain stops scoring there).</summary>
    public double soltoEm = double.NegativeInfinity;

    /// <summary>The sustains of this string being judged, oldest first.</summary>
    internal readonly List<TrilhaSegurada> trilhas = new(4);
    private readonly Stack<TrilhaSegurada> trilhasLivres = new(4);

    // The four buttons read the same touches: a touch that begins is cast once per frame and the hit shared.
    private static readonly List<(int Dedo, Collider? Colisor)> Lancados = new(8);
    private static int quadroLancado = -1;

    // Made once so that timed feedback and tween ends allocate nothing per hit.
    internal Action fimApertouErrado = null!;
    internal Action voltaCorAcerto = null!;
    internal Action voltaPitch = null!;
    internal Action voltaCorErro = null!;
    private Action tamanho = null!;

    /// <summary>String index 0..3.</summary>
    public int Indice => qualBotao - 1;

    protected override void Awake()
    {
        tamanho = Tamanho;
        fimApertouErrado = () => gameplay.FimApertouErrado(Indice);
        voltaCorAcerto = () => gameplay.FimAcertoNotaVisual(Indice);
        voltaPitch = () => gameplay.VoltaPitch();
        voltaCorErro = () => gameplay.FimErrouNotaVisual(Indice);
        for (var i = 0; i < 4; i++) trilhasLivres.Push(new TrilhaSegurada());
    }

    protected override void Start()
    {
        // A new match scene: nothing cast yet (frame numbers start over with a fresh engine).
        quadroLancado = -1;
        layerMask = Camadas.MascaraBotao;
        if (Indice >= 0 && Indice < gameplay.cordas.Count) tamanhoCorda = gameplay.cordas[Indice].Node.LocalScale;
    }

    protected override void Update() => LeToques();

    // Sustains step after the frame's updates and routines, like the routine they stand for.
    protected override void LateUpdate()
    {
        var w = 0;
        for (var i = 0; i < trilhas.Count; i++)
        {
            var t = trilhas[i];
            if (t.quadroInicial == Time.frameCount || gameplay.PassoTrilha(t))
            {
                trilhas[w++] = t;
                continue;
            }
            Devolve(t);
        }
        trilhas.RemoveRange(w, trilhas.Count - w);
    }

    private void LeToques()
    {
        var n = Input.touchCount;
        if (n == 0) return;
        // A hand flat on the screen presses nothing; a finger that lifts still lets go of its button.
        var podeApertar = n <= MaximoDeDedos;
        // In the order they happened: a finger that lifts before another lands lets go first.
        Span<int> ordem = n <= 32 ? stackalloc int[n] : new int[n];
        for (var i = 0; i < n; i++)
        {
            var j = i;
            var tempo = Input.GetTouchTime(i);
            while (j > 0 && Input.GetTouchTime(ordem[j - 1]) > tempo)
            {
                ordem[j] = ordem[j - 1];
                j--;
            }
            ordem[j] = i;
        }
        foreach (var i in ordem)
        {
            var toque = Input.GetTouch(i);
            if (toque.phase == TouchPhase.Began)
            {
                if (podeApertar) Comeca(toque, Input.GetTouchTime(i));
            }
            else if ((toque.phase is TouchPhase.Ended or TouchPhase.Canceled) && toque.fingerId == qualDedo)
            {
                Solta(Input.GetTouchTime(i));
            }
        }
    }

    private void Comeca(Touch toque, double instante)
    {
        var tocado = Lanca(toque);
        if (tocado == null) return;
        if (tocado == col)
        {
            if (qualDedo == -1) qualDedo = toque.fingerId;
            Aperta(instante);
        }
        else if (toque.fingerId == qualDedo)
        {
            Solta(instante);
        }
    }

    /// <summary>What a touch that began in this frame hit on the "Botao" layer within reach (cast once per frame and finger).</summary>
    private Collider? Lanca(Touch toque)
    {
        if (quadroLancado != Time.frameCount)
        {
            quadroLancado = Time.frameCount;
            Lancados.Clear();
        }
        foreach (var (dedo, colisor) in Lancados)
            if (dedo == toque.fingerId) return colisor;
        Collider? tocado = null;
        if (Camera.main is { } camera)
        {
            ray = camera.ScreenPointToRay(toque.position);
            if (Physics.Raycast(ray, out hit, AlcanceDoToque, layerMask)) tocado = hit.collider;
        }
        Lancados.Add((toque.fingerId, tocado));
        return tocado;
    }

    /// <summary>A tap on this string now.</summary>
    public void Aperta() => Aperta(Time.unscaledTimeAsDouble);

    /// <summary>
    /// A tap on this string at a moment of the engine's unscaled clock: hits the earliest note of the string not yet
    /// judged whose window holds the song time of that moment, or is a wrong tap when there is none. Tapping again a
    /// sustain that is still passing the line takes nothing and costs nothing.
    /// </summary>
    public void Aperta(double instante)
    {
        var g = gameplay;
        if (g.noEspecial || !g.iniciou || g.pausado) return;
        apertado = true;
        var t = g.player.TempoNoInstante(instante);
        var nota = g.NotaNaJanela(Indice, t);
        if (nota == null)
        {
            if (!g.TrilhaEmJogo(Indice, t)) g.ApertouErrado(Indice);
            return;
        }
        // The sustains held so far score up to this press, before it changes the multiplier.
        g.PontuaTrilhas(t);
        var cabeca = nota.nota;
        cabeca.DOMoveZ(botao.Position.Z - 0.2f, 0.2f).SetEase(Ease.Linear);
        cabeca.DOScale(Vector3.Zero, 0.2f).SetEase(Ease.Linear).OnComplete(g.EscondeCabeca(nota));
        if (nota.temTrail)
        {
            g.TomouTrilha(Indice, nota.notaIndex);
            g.StartTrailHitRoutineForNote(nota.notaIndex, t);
        }
        else
        {
            nota.acertada = true;
            zona.notaEntrou.Remove(nota.Node);
        }
        // Marked before judging: a level-4 clear that this hit starts must not count the note a second time.
        nota.check = true;
        g.AcertouNota(Indice, nota.temTrail, nota.notaIndex);
        var corda = g.cordas[Indice].Node;
        corda.LocalScale = tamanhoCorda;
        corda.DOShakeScale(0.5f, 0.9f, 25, 50f, fadeOut: true).OnComplete(tamanho);
    }

    public void Solta() => Solta(Time.unscaledTimeAsDouble);

    /// <summary>The button lets go at a moment of the engine's unscaled clock (a held sustain scores up to its song time).</summary>
    public void Solta(double instante)
    {
        if (apertado && gameplay?.player != null) soltoEm = gameplay.player.TempoNoInstante(instante);
        apertado = false;
        qualDedo = -1;
    }

    /// <summary>The string sprite back to its rest scale after its shake.</summary>
    public void Tamanho()
    {
        if (Indice >= 0 && Indice < gameplay.cordas.Count) gameplay.cordas[Indice].Node.LocalScale = tamanhoCorda;
    }

    public void Limpa() => zona.notaEntrou.Clear();

    public void Desativa(Node qualNota) => qualNota.SetActive(false);

    /// <summary>Starts judging a held sustain of this string.</summary>
    internal TrilhaSegurada ComecaTrilha(int indice, ObjetosNota nota, float altura, double inicio, double pontuaDe, double pontuaAte)
    {
        var t = trilhasLivres.Count > 0 ? trilhasLivres.Pop() : new TrilhaSegurada();
        t.indice = indice;
        t.nota = nota;
        t.altura = altura;
        t.quadroInicial = Time.frameCount;
        t.inicio = inicio;
        t.pontuaDe = pontuaDe;
        t.pontuaAte = pontuaAte;
        t.creditado = 0;
        trilhas.Add(t);
        return t;
    }

    /// <summary>A sustain whose judging ended before its first frame was over.</summary>
    internal void TerminaTrilha(TrilhaSegurada t)
    {
        if (trilhas.Remove(t)) Devolve(t);
    }

    private void Devolve(TrilhaSegurada t)
    {
        t.Limpa();
        trilhasLivres.Push(t);
    }
}
