namespace Kordavo.Engine;

/// <summary>
/// The registry of sprite names and the code that paints them. The renderer paints each name once and keeps the
/// texture; the game registers its own names (portraits, flags, emblems) next to the basic ones.
/// </summary>
public static class SpritePainters
{
    private static readonly Dictionary<string, SpritePainter> Painters = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static SpritePainters() => BasicSprites.RegisterAll();

    /// <summary>The painter used for names nobody registered: a neutral rounded rectangle.</summary>
    public static SpritePainter Fallback { get; } = new("?", c => c.FillRoundedRect(0, 0, c.Width, c.Height, 12, Color.Hex("D8D8E0")), 64, 64, SliceBorder.All(16));

    /// <summary>Grows each time a painter is added or replaced, so caches know to look again.</summary>
    public static int Revision { get; private set; }

    public static IReadOnlyCollection<string> Names => Painters.Keys;

    public static void Register(string name, Action<PixelCanvas> paint, int width, int height, SliceBorder? border = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(paint);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        Painters[name] = new SpritePainter(name, paint, width, height, border);
        Revision++;
    }

    public static bool IsRegistered(string name) => Painters.ContainsKey(name);

    /// <summary>The painter of a name; the fallback (logged once per name) when there is none.</summary>
    public static SpritePainter Get(string name)
    {
        if (Painters.TryGetValue(name, out var p)) return p;
        if (Reported.Add(name)) Log.Write($"Sprite '{name}' has no painter; drawn as a plain rounded rectangle.");
        return Fallback;
    }

    /// <summary>Paints a name into a new canvas; a painter that throws is logged and gives the fallback.</summary>
    public static PixelCanvas Paint(string name) => Paint(Get(name));

    public static PixelCanvas Paint(SpritePainter painter)
    {
        var canvas = new PixelCanvas(painter.Width, painter.Height);
        try
        {
            painter.Paint(canvas);
            return canvas;
        }
        catch (Exception e)
        {
            Log.Write($"Sprite '{painter.Name}' could not be painted: {e.GetType().Name}: {e.Message}");
            var fallback = new PixelCanvas(painter.Width, painter.Height);
            Fallback.Paint(fallback);
            return fallback;
        }
    }
}
