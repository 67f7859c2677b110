using System.Collections.Concurrent;

namespace Kordavo.Engine;

/// <summary>
/// Folders whose disk refuses every write, for tests on machines where a real full or read-only disk cannot be
/// mounted: the store's file steps then fail as a full disk would (reads still work). Empty in the game.
/// </summary>
internal static class DiskFaults
{
    private static readonly ConcurrentDictionary<string, bool> Refusing = new(StringComparer.Ordinal);

    public static void Set(string folder, bool refuse)
    {
        var key = Path.GetFullPath(folder);
        if (refuse) Refusing[key] = true;
        else Refusing.TryRemove(key, out _);
    }

    /// <summary>Throws the error of a full disk when writes under <paramref name="folder"/> are refused.</summary>
    public static void Check(string? folder, string file)
    {
        if (folder == null || Refusing.IsEmpty) return;
        var full = Path.GetFullPath(folder);
        foreach (var refused in Refusing.Keys)
            if (full == refused || full.StartsWith(refused + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new SaveFileUnavailableException(file, "database or disk is full (simulated)");
    }
}
