namespace Kordavo.Game;

/// <summary>Numbers drawn from a guitar id alone, so a model is the same on every run and machine.</summary>
public static class Semente
{
    /// <summary>A value in [0, 1) for an id and a purpose.</summary>
    public static float Valor(int id, int proposito)
    {
        unchecked
        {
            var h = (uint)id * 2654435761u ^ (uint)proposito * 40503u;
            h ^= h >> 15;
            h *= 2246822519u;
            h ^= h >> 13;
            h *= 3266489917u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>A value in [min, max).</summary>
    public static float Entre(int id, int proposito, float min, float max) => min + (max - min) * Valor(id, proposito);
}
