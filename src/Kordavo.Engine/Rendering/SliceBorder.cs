namespace Kordavo.Engine;

/// <summary>Pixels of a painted sprite kept unstretched at each edge when it is drawn 9-sliced.</summary>
public readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static SliceBorder All(int pixels) => new(pixels, pixels, pixels, pixels);
}
