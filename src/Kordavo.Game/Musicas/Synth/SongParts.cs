namespace Kordavo.Game.Musicas;

/// <summary>The instruments of a song, to render all of them or one alone.</summary>
[Flags]
public enum SongParts
{
    Drums = 1,
    Bass = 2,
    Rhythm = 4,
    Lead = 8,
    All = Drums | Bass | Rhythm | Lead,
}
