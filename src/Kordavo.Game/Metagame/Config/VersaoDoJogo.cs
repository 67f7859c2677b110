namespace Kordavo.Game.Metagame;

/// <summary>The application's version as the settings show it ("1.0.0").</summary>
public static class VersaoDoJogo
{
    public static string Texto { get; } = (typeof(VersaoDoJogo).Assembly.GetName().Version ?? new Version(1, 0, 0)).ToString(3);
}
