using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>Marks one screen of the menu strip with its section number (1 shop … 5 ranking).</summary>
public sealed class DragMenu : Behaviour
{
    public int qualTela;
}
