namespace Kordavo.Game;

/// <summary>What the match asks of the gameplay tutorial (its lessons pause the song and hand the start back).</summary>
public interface ITutorialGP
{
    /// <summary>The tutorial's in-memory step (lesson step during a match).</summary>
    int tutorial { get; }

    void TutorialUseDedoes(bool primeira);

    void Tutorial80();

    void TutorialPrimeiraNota();

    void TutorialNotasDuplas();

    void LiberaPrimeiraNota();

    void LiberaNotasDuplas();

    /// <summary>The song choice was used: the tutor and its pointer leave.</summary>
    void TiraPersonagem();
}
