/*
 * Names the bridge kinds; PlanoGuitarra places the bridge pickup higher for Tele.
 */
namespace Kordavo.Game;

/// <summary>Bridges and tailpieces.</summary>
public enum TipoPonte
{
    TuneOMatic,
    Trapezio,
    Tremolo,
    Floyd,
    Tele,
    Fixa,
    SemCabeca,
    Baixo,
}
