namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

/// <summary>
/// A gameplay tutorial that records what the match asks of it; like the real one it starts the match when the
/// fingers lesson is dismissed, and pauses the song for its note lessons.
/// </summary>
public sealed class TutorialFalso : ITutorialGP
{
    public int tutorial { get; set; }

    public Gameplay? gameplay { get; set; }

    public List<string> Chamadas { get; } = new();

    public void TutorialUseDedoes(bool primeira)
    {
        Chamadas.Add(nameof(TutorialUseDedoes));
        gameplay?.Inicia();
    }

    public void Tutorial80() => Chamadas.Add(nameof(Tutorial80));

    public void TutorialPrimeiraNota()
    {
        Chamadas.Add(nameof(TutorialPrimeiraNota));
        gameplay?.player.Pause();
        tutorial = 3;
    }

    public void TutorialNotasDuplas()
    {
        Chamadas.Add(nameof(TutorialNotasDuplas));
        gameplay?.player.Pause();
        tutorial = 5;
    }

    public void LiberaPrimeiraNota() => Chamadas.Add(nameof(LiberaPrimeiraNota));

    public void LiberaNotasDuplas() => Chamadas.Add(nameof(LiberaNotasDuplas));

    public void TiraPersonagem() => Chamadas.Add(nameof(TiraPersonagem));
}
