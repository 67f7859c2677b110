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

    /// <summary>Virtual width the UI is laid out in: the window's, up to <see cref="MaxAspect"/> of the height.</summary>
    public static float VirtualWidth => MathF.Min(ScreenWidth, VirtualHeight * MaxAspect);

    /// <summary>The whole window's width in UI units (side bars included).</summary>
    public static float ScreenWidth => VirtualHeight * Screen.aspect;

    /// <summary>Pixels per UI unit.</summary>
    public static float PixelsPerUnit => Screen.height / VirtualHeight;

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
