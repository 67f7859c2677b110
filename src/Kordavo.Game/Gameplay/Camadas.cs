namespace Kordavo.Game;

/// <summary>Render and ray-cast layers of the match scene.</summary>
public static class Camadas
{
    /// <summary>The string buttons' touch colliders (and the guitar models' parts).</summary>
    public const int Botao = 8;

    public const int MascaraBotao = 1 << Botao;
}
