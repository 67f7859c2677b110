namespace Kordavo.Game;

/// <summary>
/// The look the model builder gives a guitar: body shape family ("single-cut", "double-cut", "offset", "V",
/// "star", "superstrat", "hollow", "headless", "bass-like"), pickup layout ("SSS", "HH", "P90-P90", …),
/// finish ("sunburst", "metallic", "sparkle", …) and one detail that sets it apart.
/// </summary>
public sealed record VisualGuitarra(string forma, string captadores, string acabamento, string detalhe);
