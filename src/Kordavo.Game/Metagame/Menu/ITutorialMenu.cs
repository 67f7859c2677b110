namespace Kordavo.Game.Metagame;

/// <summary>The menu tutorial as the menu shell sees it: its step in memory and the calls the shell makes at step 50.</summary>
public interface ITutorialMenu
{
    /// <summary>The step in memory (it can run ahead of the saved "tutorial").</summary>
    int tutorial { get; }

    /// <summary>The Guitars section was opened at step 50: the settings button hides and step 51 begins.</summary>
    void Tutorial51();

    /// <summary>The level screen closed at step 50.</summary>
    void Tutorial50(bool temDelay);

    /// <summary>The profile was opened at step 60: the tutor leaves and step 70 begins.</summary>
    void Tutorial61()
    {
    }

    /// <summary>True while the tutorial still guides the player in the menu at its step (its lens may be on).</summary>
    bool Guiando => false;
}
