using System.Numerics;

namespace Kordavo.Game.Metagame;

/// <summary>
/// Scales for UI objects: x and y as asked, z kept at 1. The renderer layers the UI along z, so a UI object scaled
/// along z would leave its layer (above 1 it drops out of sight).
/// </summary>
public static class EscalaPlana
{
    public static Vector3 De(float s) => new(s, s, 1f);
}
