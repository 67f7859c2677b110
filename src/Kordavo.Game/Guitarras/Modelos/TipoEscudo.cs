/*
 * Names the pickguard styles; the default value, Nenhum, means no guard.
 */
namespace Kordavo.Game;

/// <summary>Pickguards.</summary>
public enum TipoEscudo
{
    Nenhum,
    Creme,
    Branco,
    Preto,
    Tartaruga,
    Perola,
    Espelho,
    Garra,
    Pena,
}
