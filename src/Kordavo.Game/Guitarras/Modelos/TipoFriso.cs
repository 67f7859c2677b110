namespace Kordavo.Game;

/// <summary>Body binding: the thin rim around the top.</summary>
public enum TipoFriso
{
    Nenhum,
    Branco,
    Creme,
    Envelhecido,
    Prisma,
    Halo,
}
