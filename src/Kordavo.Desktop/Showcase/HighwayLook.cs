/*
 * Keeps the shared measures that turn beats and string numbers into positions, so neck, notes and
 * zones line up.
 */
using Kordavo.Engine;

namespace Kordavo.Desktop.Showcase;

/// <summary>The highway's measures and colours (the match uses the same ones).</summary>
public static class HighwayLook
{
    public const float UnitsPerBeat = 3.33f;
    public const float SegmentLength = 24.231f;
    /// <summary>
    /// Must stay twice SegmentLength, because each segment jumps over the other one.
    /// </summary>
    public const float SegmentJump = 48.462f;
    public const float NeckWidth = 4.1f;
    public const float ShowAheadBeats = 5.6f;

    public static readonly Color[] StringColors =
    {
        Color.Hex("3CF07A"), Color.Hex("FF4D4D"), Color.Hex("FFD83D"), Color.Hex("3FA9FF"),
    };

    /// <summary>
    /// Centres the four strings on x 0, from -1.5 to 1.5.
    /// </summary>
    public static float StringX(int s) => s - 1.5f;
}
