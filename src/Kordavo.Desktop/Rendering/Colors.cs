/*
 * Converts engine colours for raylib, with alpha optionally scaled before clamping.
 */
namespace Kordavo.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) as raylib bytes.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(Kordavo.Engine.Color c) => new(To8(c.r), To8(c.g), To8(c.b), To8(c.a));

    public static Raylib_cs.Color ToRaylib(Kordavo.Engine.Color c, float alpha) => new(To8(c.r), To8(c.g), To8(c.b), To8(c.a * alpha));

    /// <summary>
    /// Clamping first keeps the cast within 0..255; 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
