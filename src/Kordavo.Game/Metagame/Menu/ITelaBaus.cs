namespace Kordavo.Game.Metagame;

/// <summary>The chest-opening screen as its callers see it: a slot, the stage pass and the level ring open chests there.</summary>
public interface ITelaBaus
{
    /// <summary>Selects the chest type to open (1 single … 4 legendary, 5 the advert's bonus chest) and shows the opening screen.</summary>
    void AbreBau(int tipoBau) => AbreBau(tipoBau, null);

    /// <summary>
    /// As <see cref="AbreBau(int)"/>; <paramref name="noMesmoLote"/> writes the caller's own keys in the same save
    /// batch as the chest's rewards (a slot empties itself there), so the two are never saved apart.
    /// </summary>
    void AbreBau(int tipoBau, Action? noMesmoLote);

    /// <summary>Opens one of the level ring's chests that the save holds for the player.</summary>
    void AbreBauDoNivel();
}
