namespace Kordavo.Game.Metagame;

/// <summary>Opens the ranking screen; reaching the menu's fifth section calls it.</summary>
public interface IAbreRanking
{
    void Abre();
}
