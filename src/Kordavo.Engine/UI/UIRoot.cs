using System.Numerics;

namespace Kordavo.Engine.UI;

/// <summary>
/// The top of a UI tree. UI space has a virtual height of 1920 units, the origin at the screen centre and y up;
/// the virtual width follows the window's aspect. Everything below this node is drawn as UI, over the 3D cameras.
/// </summary>
public sealed class UIRoot : Behaviour
{
    public const float VirtualHeight = 1920f;

    private static readonly List<UIRoot> Roots = new();

    /// <summary>The UI roots that are active, in the order they woke.</summary>
    public static IReadOnlyList<UIRoot> All => Roots;

    /// <summary>The first active root, if any.</summary>
    public static UIRoot? Instance => Roots.Count > 0 ? Roots[0] : null;

    /// <summary>
    /// The widest the UI is laid out (3:4): in a square or landscape window the screens keep this width in the
    /// middle and the window's sides stay bars.
    /// </summary>
    public const float MaxAspect = 0.75f;

    /// <summary>
    /// The narrowest the UI is laid out (9:16, the portrait window): a narrower window shows the whole layout at
    /// this width, with bars above and below.
    /// </summary>
    public const float MinAspect = 9f / 16f;

    /// <summary>Virtual width the UI is laid out in: the window's, between 9:16 and 3:4 of the height.</summary>
    public static float VirtualWidth => MathF.Min(ScreenWidth, VirtualHeight * MaxAspect);

    /// <summary>The whole window's width in UI units (side bars included).</summary>
    public static float ScreenWidth => Screen.width / PixelsPerUnit;

    /// <summary>The whole window's height in UI units (1920, or more when bars sit above and below).</summary>
    public static float ScreenHeight => Screen.height / PixelsPerUnit;

    /// <summary>Pixels per UI unit: the height fills the window unless the window is narrower than 9:16.</summary>
    public static float PixelsPerUnit => Screen.aspect >= MinAspect
        ? Screen.height / VirtualHeight
        : Screen.width / (VirtualHeight * MinAspect);

    protected internal override void OnEnable() => Roots.Add(this);

    protected internal override void OnDisable() => Roots.Remove(this);

    internal static void ResetAll() => Roots.Clear();

    /// <summary>Screen pixels (origin bottom-left) of a point in UI space.</summary>
    public static Vector2 ToScreen(Vector3 ui) =>
        new(Screen.width * 0.5f + ui.X * PixelsPerUnit, Screen.height * 0.5f + ui.Y * PixelsPerUnit);

    /// <summary>The UI-space point under screen pixels (origin bottom-left).</summary>
    public static Vector2 FromScreen(Vector2 screen) =>
        new((screen.X - Screen.width * 0.5f) / PixelsPerUnit, (screen.Y - Screen.height * 0.5f) / PixelsPerUnit);
}
