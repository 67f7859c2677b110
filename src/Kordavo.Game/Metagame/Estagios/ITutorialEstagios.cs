namespace Kordavo.Game.Metagame;

/// <summary>The menu tutorial as the stage button sees it: Play was pressed at step 34.</summary>
public interface ITutorialEstagios
{
    void Tutorial35();
}
