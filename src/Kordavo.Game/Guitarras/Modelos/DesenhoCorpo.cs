using System.Numerics;

namespace Kordavo.Game;

/// <summary>
/// A body drawn for one guitar, in model units (a guitar is about 100 long; x right, y towards the headstock,
/// the neck on x = 0): its outline, where the bridge and the fretboard's end go, knob and switch places, the
/// region its pickguard may cover and whether its top is carved.
/// </summary>
public sealed record DesenhoCorpo
{
    /// <summary>Counter-clockwise.</summary>
    public required List<Vector2> Contorno { get; init; }

    /// <summary>The line the strings rest on at the bridge.</summary>
    public float YPonte { get; init; }

    /// <summary>Where the fretboard ends over the body.</summary>
    public float YFimEscala { get; init; }

    public IReadOnlyList<Vector2> Botoes { get; init; } = Array.Empty<Vector2>();

    public Vector2? Chave { get; init; }

    /// <summary>A toggle switch on a ring (else a blade switch).</summary>
    public bool ChaveAlavanca { get; init; }

    /// <summary>Convex region the pickguard covers (clipped to the body); null draws a small teardrop guard instead.</summary>
    public IReadOnlyList<Vector2>? RegiaoEscudo { get; init; }

    public bool Entalhado { get; init; }
}
