namespace Kordavo.Desktop.Rendering.Shaping;

/// <summary>One glyph of a shaped run: the font's glyph index and where it goes, in pixels at the shaper's size.</summary>
public readonly record struct ShapedGlyph(uint Id, float X, float Y, float Advance, uint Cluster);

/// <summary>A run of text as the shaper laid it out: glyphs in visual order, pen positions from the run's start.</summary>
public sealed record ShapedRun(ShapedGlyph[] Glyphs, float Advance);
