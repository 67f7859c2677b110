namespace Kordavo.Game.Musicas;

/// <summary>
/// A small deterministic generator (SplitMix64) seeded by a song number and a salt, so that each part of a
/// song draws its own stream and a change to one part does not reshuffle the others.
/// </summary>
public sealed class SongRandom
{
    private ulong state;

    public SongRandom(int song, string salt)
    {
        var h = 0xCBF29CE484222325UL;
        foreach (var c in salt) h = (h ^ c) * 0x100000001B3UL;
        state = h ^ ((ulong)(uint)song * 0x9E3779B97F4A7C15UL);
        NextULong();
    }

    public ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>0 ≤ result &lt; 1.</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>0 ≤ result &lt; max.</summary>
    public int Next(int max) => max <= 1 ? 0 : (int)(NextULong() % (ulong)max);

    /// <summary>min ≤ result ≤ max.</summary>
    public int Range(int min, int max) => min + Next(max - min + 1);

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    public bool Chance(double p) => NextDouble() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>An index drawn with the given relative weights.</summary>
    public int Weighted(ReadOnlySpan<double> weights)
    {
        var total = 0.0;
        foreach (var w in weights) total += w;
        var x = NextDouble() * total;
        for (var i = 0; i < weights.Length; i++)
        {
            x -= weights[i];
            if (x < 0) return i;
        }
        return weights.Length - 1;
    }
}
