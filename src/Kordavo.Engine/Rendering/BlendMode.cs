namespace Kordavo.Engine;

/// <summary>How a transparent surface mixes with what is behind it.</summary>
public enum BlendMode
{
    /// <summary>Ordinary alpha blending.</summary>
    Alpha,

    /// <summary>Adds light: glows, sparks, flashes.</summary>
    Additive,
}
