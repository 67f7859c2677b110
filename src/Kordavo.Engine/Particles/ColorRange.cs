namespace Kordavo.Engine;

/// <summary>A colour picked at random between two colours.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public ColorRange(Color color) : this(color, color)
    {
    }

    public static implicit operator ColorRange(Color color) => new(color);
}
