namespace Kordavo.Game.Metagame;

/// <summary>
/// The menu tutorial as the guitar screens see it: its step in memory and the calls they make on the way through
/// the first upgrade (a panel tapped at 51, its prompt opened at 52, the upgrade paid at 53, play pressed after it).
/// </summary>
public interface ITutorialGuitarras
{
    int tutorial { get; }

    void Tutorial52();

    void Tutorial53();

    void Tutorial54();

    /// <summary>The upgrade screen's play button during the tutorial.</summary>
    void Jogar();
}
