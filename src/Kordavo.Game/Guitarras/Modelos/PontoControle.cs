using System.Numerics;

namespace Kordavo.Game;

/// <summary>A control point of an outline; a corner (a horn tip, a V's point) stays pointed instead of curving through.</summary>
public readonly record struct PontoControle(Vector2 P, bool Canto = false)
{
    public PontoControle(float x, float y, bool canto = false) : this(new Vector2(x, y), canto)
    {
    }
}
