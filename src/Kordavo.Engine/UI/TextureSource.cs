namespace Kordavo.Engine.UI;

/// <summary>
/// A picture made by the engine or the game (a rendered preview, a generated backdrop): RGBA bytes, 4 per pixel,
/// rows from the top. The renderer uploads it again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class TextureSource
{
    public TextureSource(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixels must hold width × height × 4 bytes", nameof(pixels));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA, 8 bits each, row 0 at the top. Call <see cref="MarkChanged"/> after writing into it.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows each time the pixels change.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
