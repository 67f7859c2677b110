namespace Kordavo.Game.Metagame;

/// <summary>The menu tutorial as the chests see it: the guided chest openings of the first matches.</summary>
public interface ITutorialBaus
{
    /// <summary>Slot 1's chest was opened at step 10.</summary>
    void Tutorial11();

    /// <summary>The chest screen closed at step 11.</summary>
    void Tutorial12();

    /// <summary>Slot 1's unlock was started at step 30.</summary>
    void Tutorial31();

    /// <summary>Slot 1's three-second timer ran out at step 31.</summary>
    void Tutorial32();

    /// <summary>Slot 1's chest was opened at step 32.</summary>
    void Tutorial33();

    /// <summary>The chest screen closed at step 33.</summary>
    void Tutorial34();
}
