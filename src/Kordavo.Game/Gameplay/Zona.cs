using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The hit zone of one string: a trigger around the hit line that keeps the notes inside it, oldest first. A note
/// that leaves it untapped is a miss. Its depth along the highway is the hit window (<see cref="JanelaDeAcerto"/>).
/// </summary>
public sealed class Zona : Behaviour
{
    public List<Node> notaEntrou = new();
    public BotoesGuitarra botao = null!;
    public Gameplay gameplay = null!;
    public ITutorialGP? tutorial;
    public bool primeiraNota;
    public bool notasDuplas;

    /// <summary>The lesson step of the gameplay tutorial, when there is one.</summary>
    private ITutorialGP? Tutorial => tutorial ?? gameplay.tutorialGP;

    protected override void Start() => notaEntrou.Clear();

    protected override void Update()
    {
        gameplay.PreparaJulgamento();
        if (!primeiraNota && !notasDuplas) return;
        var vigiada = botao.nota;
        if (vigiada == null || vigiada.Position.Z > JanelaDeAcerto.AlcanceDoTutorial) return;
        if (primeiraNota)
        {
            primeiraNota = false;
            Tutorial?.TutorialPrimeiraNota();
        }
        if (notasDuplas)
        {
            notasDuplas = false;
            Tutorial?.TutorialNotasDuplas();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var nota = other.Node.GetComponentInParent<ObjetosNota>();
        if (nota == null || nota.qualCorda != botao.Indice || notaEntrou.Contains(nota.Node)) return;
        var passo = Tutorial?.tutorial ?? -1;
        if (passo == 2)
        {
            botao.col.Enabled = false;
            primeiraNota = true;
        }
        botao.nota = nota.Node;
        // Kept in chart order even when two notes enter in the same frame.
        var i = notaEntrou.Count;
        while (i > 0 && Indice(notaEntrou[i - 1]) > nota.notaIndex) i--;
        notaEntrou.Insert(i, nota.Node);
        if (passo == 4 && nota.tutorial)
        {
            botao.col.Enabled = false;
            notasDuplas = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var nota = other.Node.GetComponentInParent<ObjetosNota>();
        if (nota == null || notaEntrou.Count == 0) return;
        // The note that left, found by identity (a frame may see two leave in any order); one already taken is gone.
        var i = notaEntrou.IndexOf(nota.Node);
        if (i < 0) return;
        notaEntrou.RemoveAt(i);
        if (!nota.check) gameplay.ErrouNota(nota.notaIndex);
    }

    public void DeletaNotas() => notaEntrou.Clear();

    /// <summary>
    /// Sizes the zone's trigger along the highway so that a note (its collider given) overlaps it exactly while it
    /// is inside the hit window at the chart's tempo. The zone's node is not turned; it may be moved and scaled.
    /// </summary>
    public void AjustaJanela(float bpm, bool primeiraPartidaTutorial, Collider? colisorDaNota)
    {
        var colisor = GetComponent<Collider>();
        if (colisor == null || bpm <= 0) return;
        var (perto, longe) = JanelaDeAcerto.Extensao(bpm, primeiraPartidaTutorial);
        float meiaNota = 0, desvio = 0;
        if (colisorDaNota != null)
        {
            var (min, max) = colisorDaNota.WorldBounds();
            meiaNota = (max.Z - min.Z) * 0.5f;
            desvio = (min.Z + max.Z) * 0.5f - colisorDaNota.Node.Position.Z;
        }
        var zMin = perto + desvio + meiaNota;
        var zMax = longe + desvio - meiaNota;
        if (zMax < zMin) zMin = zMax = (zMin + zMax) * 0.5f;
        var escala = Node.LossyScale.Z;
        if (MathF.Abs(escala) < 1e-6f) return;
        var centro = colisor.Center;
        colisor.Center = new Vector3(centro.X, centro.Y, ((zMin + zMax) * 0.5f - Node.Position.Z) / escala);
        colisor.Size = new Vector3(colisor.Size.X, colisor.Size.Y, (zMax - zMin) / MathF.Abs(escala));
    }

    private static int Indice(Node no) => no.GetComponent<ObjetosNota>()?.notaIndex ?? -1;
}
