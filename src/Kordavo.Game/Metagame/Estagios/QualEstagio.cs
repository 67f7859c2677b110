using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>Marks a card of the stage list with its stage number (which also picks its lens colour).</summary>
public sealed class QualEstagio : Behaviour
{
    public int qualEstagio;
}
