namespace Kordavo.Game.Musicas;

/// <summary>Level of each part per genre, set so that the lead sits on top and the rhythm guitar under it.</summary>
internal sealed record MixLevels(float Drums, float Bass, float Rhythm, float Lead)
{
    public static MixLevels For(Genre genre) => genre switch
    {
        Genre.Rock => new(1f, 0.7f, 0.39f, 0.54f),
        Genre.Heavy => new(0.7f, 0.52f, 0.37f, 0.5f),
        _ => new(1f, 0.49f, 1.05f, 0.93f),
    };
}
