using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>The pause menu of a match, opened and closed with the back key.</summary>
public sealed class Pausa : Behaviour
{
    public Gameplay gameplay = null!;
    public SongPlayer player = null!;
    public bool pausado;
    public Node pausaMenu = null!;
    public Node sair = null!;
    public Node continuar = null!;
    public Vector3 posContinuar;

    public void Pausar(bool continua)
    {
    }

    public void Continuar() => Pausar(false);
}
