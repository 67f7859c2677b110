namespace Kordavo.Engine;

/// <summary>The window's drawable size in pixels, set by the host.</summary>
public static class Screen
{
    public static int width { get; set; } = 540;

    public static int height { get; set; } = 960;

    public static float aspect => height == 0 ? 1f : (float)width / height;

    /// <summary>
    /// The part of the screen nothing covers, in pixels from the bottom-left (x, y, width, height): the whole window on
    /// the desktop unless a host says otherwise.
    /// </summary>
    public static (float x, float y, float width, float height) safeArea
    {
        get => safeAreaSet ?? (0, 0, width, height);
        set => safeAreaSet = value;
    }

    private static (float x, float y, float width, float height)? safeAreaSet;

    /// <summary>Keep the display awake while the game has focus.</summary>
    public static bool neverSleep { get; set; } = true;

    /// <summary>Frame-rate cap the host applies (0 = none).</summary>
    public static int targetFrameRate { get; set; } = 60;

    internal static void Reset()
    {
        width = 540;
        height = 960;
        targetFrameRate = 60;
        safeAreaSet = null;
    }
}
