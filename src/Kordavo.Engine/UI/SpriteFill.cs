namespace Kordavo.Engine.UI;

/// <summary>How much of a sprite is shown, for progress bars and radial timers.</summary>
public enum SpriteFill
{
    /// <summary>The whole sprite.</summary>
    None,

    /// <summary>From the left edge (from the right when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge (from the top when inverted).</summary>
    Vertical,

    /// <summary>Clockwise from the top (counter-clockwise when inverted).</summary>
    Radial360,
}
