namespace Kordavo.Engine.UI;

/// <summary>
/// Where one edge of an anchored widget goes: at <see cref="Relative"/> of the screen (0 = left or bottom edge,
/// 0.5 = centre, 1 = right or top edge) plus <see cref="Absolute"/> UI units. Off edges are ignored.
/// </summary>
public record struct AnchorEdge(bool Enabled, float Relative, float Absolute)
{
    public static AnchorEdge At(float relative, float absolute = 0f) => new(true, relative, absolute);
}
