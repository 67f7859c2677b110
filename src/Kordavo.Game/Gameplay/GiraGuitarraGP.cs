using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The guitar that spins above the neck during a match.</summary>
public sealed class GiraGuitarraGP : Behaviour
{
    public Vector3 posicao;

    public void Inicia()
    {
    }

    public void Gira()
    {
    }

    public void Para()
    {
    }

    public void ParaTotal()
    {
    }
}
