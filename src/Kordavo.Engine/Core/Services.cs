namespace Kordavo.Engine;

/// <summary>
/// The one object that holds a game's services. The host says how to build it; an engine reset drops it, so the
/// next use builds a fresh one and nothing of one run (or test) leaks into the next.
/// </summary>
public static class Services
{
    private static readonly object Gate = new();
    private static object? current;
    private static Func<object>? factory;

    /// <summary>How the host builds the object (kept across resets); null leaves it to the game's defaults. Setting it drops the current one.</summary>
    public static Func<object>? Factory
    {
        get => factory;
        set
        {
            lock (Gate) (factory, current) = (value, null);
        }
    }

    /// <summary>The object of this run, built by the host's factory or else by <paramref name="defaults"/> on first use.</summary>
    public static T Get<T>(Func<T> defaults) where T : class
    {
        // Read on every hit and every frame: no lock once the object exists.
        if (Volatile.Read(ref current) is T ready) return ready;
        lock (Gate)
        {
            if (current is T t) return t;
            var built = factory?.Invoke() as T ?? defaults();
            Volatile.Write(ref current, built);
            return built;
        }
    }

    internal static void Reset()
    {
        lock (Gate) current = null;
    }
}
