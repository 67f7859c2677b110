using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>The tutorial step as the menu sees it: the menu tutorial's step in memory, else the saved one.</summary>
public static class PassoDoTutorial
{
    public static int Atual => ControlaMenu.Instance?.tutorial?.tutorial ?? SaveStore.Load("tutorial", 0);
}
