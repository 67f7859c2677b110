namespace Kordavo.Engine;

/// <summary>A named sprite painted by code into a canvas of a fixed size.</summary>
public sealed record SpritePainter(string Name, Action<PixelCanvas> Paint, int Width, int Height, SliceBorder? Border);
