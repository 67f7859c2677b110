using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>One note of the chart on the neck: it moves itself from the song clock's beat until it is hit.</summary>
public sealed class ObjetosNota : Behaviour
{
    public SongPlayer? player;
    public Trail? trailScript;
    public Node nota = null!;
    public Node? trail;
    public bool jaAtiva;
    public bool temTrail;
    public bool acertada;
    public bool check;
    public bool errou;
    public bool tutorial;
    public SpriteRenderer? corpo;
    public SpriteRenderer glow = null!;
    public float tempoDeNota;

    /// <summary>Length of the note's sustain in beats (0 for a plain note).</summary>
    public float comprimento;
    public float progress;
    public Vector3 position;
    public int notaIndex;
    public int qualCorda;

    /// <summary>Beyond this z a note has left the zones and the "Destroi" trigger for good.</summary>
    public const float AlemDosGatilhos = -5f;

    private Collider? colisor;

    protected override void Awake()
    {
        player = SongPlayer.Instance;
        colisor = GetComponent<Collider>();
    }

    protected override void Update()
    {
        if (acertada || player == null) return;
        var b = SongPlayer.CurrentBeat(player.SmoothAudioTime, player.musica);
        progress = (tempoDeNota - b) * Gameplay.UnidadesPorBatida;
        var no = Node;
        // A note at the scene's root moves in local space: no world matrix to build and invert every frame.
        var atual = no.Parent == null ? no.LocalPosition : no.Position;
        position = new Vector3(atual.X, atual.Y, progress);
        if (no.Parent == null) no.LocalPosition = position;
        else no.Position = position;
        // A sustain that has passed every trigger takes no more part in the overlap checks.
        if (progress < AlemDosGatilhos && colisor is { Enabled: true }) colisor.Enabled = false;
        // Once its whole trail is beyond them too (twice its length, to be safe), it can no longer be seen or
        // judged and switches itself off, as a plain note does at the "Destroi" trigger.
        if (temTrail && progress + 2f * comprimento * Gameplay.UnidadesPorBatida < AlemDosGatilhos) no.SetActive(false);
    }

    /// <summary>A plain note that has passed the hit zones switches itself off; sustains keep moving.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == "Destroi" && !temTrail) Node.SetActive(false);
    }
}
