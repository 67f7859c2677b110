namespace Kordavo.Game.Metagame;

/// <summary>The songs screen as the menu shell sees it.</summary>
public interface ITelaMusicas
{
    /// <summary>A song preview is playing.</summary>
    bool TocandoPreview { get; }

    /// <summary>Stops the preview because the player left for another section.</summary>
    void PararPeloMenu();

    /// <summary>Songs unlocked by level 2 open up: redraw the locks.</summary>
    void AtualizaBloqueios();
}
