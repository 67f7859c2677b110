using System.Numerics;

namespace Kordavo.Game.Metagame;

/// <summary>Scales for UI objects: x and y as asked, z kept at 1 (the UI is flat; only its draw order layers it).</summary>
public static class EscalaPlana
{
    public static Vector3 De(float s) => new(s, s, 1f);
}
