namespace Kordavo.Game.Tests.Judging;

/// <summary>A gameplay tutorial that only records what the match asks of it.</summary>
public sealed class TutorialFalso : ITutorialGP
{
    public int tutorial { get; set; }

    public List<string> Chamadas { get; } = new();

    public void TutorialUseDedoes(bool primeira) => Chamadas.Add(nameof(TutorialUseDedoes));

    public void Tutorial80() => Chamadas.Add(nameof(Tutorial80));

    public void TutorialPrimeiraNota() => Chamadas.Add(nameof(TutorialPrimeiraNota));

    public void TutorialNotasDuplas() => Chamadas.Add(nameof(TutorialNotasDuplas));

    public void LiberaPrimeiraNota() => Chamadas.Add(nameof(LiberaPrimeiraNota));

    public void LiberaNotasDuplas() => Chamadas.Add(nameof(LiberaNotasDuplas));
}
