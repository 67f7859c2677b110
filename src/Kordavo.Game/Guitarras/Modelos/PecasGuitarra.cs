using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The meshes of one guitar in one finish, in model space (about 1 unit tall, the body's centre at the origin,
/// the neck along +y, the front facing −z): the painted body, the hardware, the pickguard and the glowing parts.
/// </summary>
public sealed class PecasGuitarra
{
    /// <summary>Model units (a guitar is about 100 long) to the model's space.</summary>
    public const float Escala = 0.013f;

    public required EstiloGuitarra Estilo { get; init; }

    public required Acabamento Acabamento { get; init; }

    public required Mesh Corpo { get; init; }

    public required Mesh Detalhes { get; init; }

    public Mesh? Escudo { get; init; }

    public Mesh? Brilho { get; init; }

    /// <summary>The body's outline in the model's space (counter-clockwise).</summary>
    public required IReadOnlyList<Vector2> ContornoCorpo { get; init; }

    public required Vector3 Min { get; init; }

    public required Vector3 Max { get; init; }

    public Vector3 Centro => (Min + Max) * 0.5f;

    public Vector3 Tamanho => Max - Min;

    public IEnumerable<Mesh> Malhas
    {
        get
        {
            yield return Corpo;
            yield return Detalhes;
            if (Escudo != null) yield return Escudo;
            if (Brilho != null) yield return Brilho;
        }
    }

    public int Triangulos => Malhas.Sum(m => m.TriangleCount);
}
