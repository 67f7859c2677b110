namespace Kordavo.Game.Metagame;

/// <summary>The menu's background music as the level screen sees it: lowered while a level-up plays.</summary>
public interface IMusicaDoMenu
{
    void Abaixa();

    void Sobe();
}
