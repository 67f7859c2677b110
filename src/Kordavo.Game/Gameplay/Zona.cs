using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The hit zone of one string: a trigger around the hit line that keeps the notes inside it, oldest first, and
/// starts the tutorial's lessons as their notes arrive. Its depth along the highway shows the hit window
/// (<see cref="JanelaDeAcerto"/>); hits and misses are judged by time (<see cref="Gameplay.NotaNaJanela"/>).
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
        // The double note is watched by two zones: the lesson starts once, for the first of them.
        var tutor = Tutorial;
        if (primeiraNota)
        {
            primeiraNota = false;
            if (tutor?.tutorial == 2) tutor.TutorialPrimeiraNota();
        }
        if (notasDuplas)
        {
            notasDuplas = false;
            if (tutor?.tutorial == 4) tutor.TutorialNotasDuplas();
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
        notaEntrou.Remove(nota.Node);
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
        var (meiaNota, desvio) = ProfundidadeDaNota(colisorDaNota);
        var zMin = perto + desvio + meiaNota;
        var zMax = longe + desvio - meiaNota;
        if (zMax < zMin) zMin = zMax = (zMin + zMax) * 0.5f;
        var escala = Node.LossyScale.Z;
        if (MathF.Abs(escala) < 1e-6f) return;
        var centro = colisor.Center;
        colisor.Center = new Vector3(centro.X, centro.Y, ((zMin + zMax) * 0.5f - Node.Position.Z) / escala);
        colisor.Size = new Vector3(colisor.Size.X, colisor.Size.Y, (zMax - zMin) / MathF.Abs(escala));
    }

    /// <summary>
    /// Half the depth along the highway of a note's collider, and how far its centre sits from the note's position,
    /// at the note's rest scale (a note just shown is still growing from nothing).
    /// </summary>
    private static (float Meia, float Desvio) ProfundidadeDaNota(Collider? colisor)
    {
        if (colisor == null) return (0f, 0f);
        var giro = Matrix4x4.CreateFromQuaternion(colisor.Node.Rotation);
        var tamanho = colisor.Size;
        var meia = 0.5f * (MathF.Abs(giro.M13) * tamanho.X + MathF.Abs(giro.M23) * tamanho.Y + MathF.Abs(giro.M33) * tamanho.Z);
        var desvio = Vector3.Transform(colisor.Center, colisor.Node.Rotation).Z;
        return (meia, desvio);
    }

    private static int Indice(Node no) => no.GetComponent<ObjetosNota>()?.notaIndex ?? -1;
}
