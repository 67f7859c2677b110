namespace Kordavo.Game.Musicas;

/// <summary>Music style of a song, numbered like the save key "musicaTipo".</summary>
public enum Genre
{
    Pop = 1,
    Rock = 2,
    Heavy = 3,
}
