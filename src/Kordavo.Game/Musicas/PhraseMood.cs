namespace Kordavo.Game.Musicas;

/// <summary>How busy a lead phrase is.</summary>
public enum PhraseMood
{
    /// <summary>Intros, endings and the tutorial songs: mostly quarters.</summary>
    Gentle,
    Verse,
    Chorus,
    Solo,
    Breakdown,
}
