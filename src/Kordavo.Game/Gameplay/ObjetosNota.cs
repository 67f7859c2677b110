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
    public float progress;
    public Vector3 position;
    public int notaIndex;
    public int qualCorda;
}
