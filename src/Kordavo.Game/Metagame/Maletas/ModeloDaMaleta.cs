namespace Kordavo.Game.Metagame;

/// <summary>The chest models the two cases are drawn with: the free case in the rare chest's blue, the hero case in the legendary gold.</summary>
public static class ModeloDaMaleta
{
    public const int Free = 2;
    public const int Hero = 4;
}
