namespace Kordavo.Game.Metagame;

/// <summary>The chest-opening screen as the level screen sees it: a chest prize opens there.</summary>
public interface ITelaBaus
{
    /// <summary>Selects the chest type to open (1 single … 4 legendary) and shows the opening screen.</summary>
    void AbreBau(int tipoBau);
}
