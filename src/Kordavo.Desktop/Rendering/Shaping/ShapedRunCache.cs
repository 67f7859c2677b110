namespace Kordavo.Desktop.Rendering.Shaping;

/// <summary>
/// Shaped runs by their text, so a label that is drawn every frame is shaped once. Bounded: when full it starts
/// again (the game's texts are few; a long session of changing numbers cannot grow it without end).
/// </summary>
public sealed class ShapedRunCache
{
    public const int Capacity = 2048;

    private readonly TextShaper shaper;
    private readonly Dictionary<string, ShapedRun> runs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ShapedRun>.AlternateLookup<ReadOnlySpan<char>> bySpan;

    public ShapedRunCache(TextShaper shaper)
    {
        this.shaper = shaper;
        bySpan = runs.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public int Count => runs.Count;

    /// <summary>The run for a text (looked up without copying it; shaped and kept on first sight).</summary>
    public ShapedRun Get(ReadOnlySpan<char> text)
    {
        if (bySpan.TryGetValue(text, out var run)) return run;
        if (runs.Count >= Capacity) runs.Clear();
        var key = text.ToString();
        run = shaper.Shape(key);
        runs[key] = run;
        return run;
    }
}
