namespace Kordavo.Game;

/// <summary>
/// How the emblem of a stage is painted: a hue (degrees), a shape ("shield", "badge", "star", "disc")
/// and a motif word drawn inside it, with the stage number.
/// </summary>
public sealed record DadosEmblema(int estagio, int matiz, string forma, string motivo)
{
    /// <summary>The sprite name the renderer paints for this emblem.</summary>
    public string Sprite => NomeDoSprite(estagio);

    public static string NomeDoSprite(int estagio) => "EMBLEMA-" + estagio;
}
