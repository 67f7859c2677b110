namespace Kordavo.Game.Metagame;

/// <summary>The store review as the menu sees it. The desktop offers to open the project page, at most once.</summary>
public interface IAvaliacao
{
    /// <summary>Asks for a review; false when it cannot be asked (already asked, no page to open).</summary>
    bool Pede();
}
