using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>Opens the ranking screen: the menu's fifth section and its bar button call it.</summary>
public sealed class AbreRanking : Behaviour, IAbreRanking
{
    public Node? telaRanking;

    public void Abre()
    {
        if (telaRanking == null || telaRanking.ActiveSelf) return;
        telaRanking.SetActive(true);
    }
}
