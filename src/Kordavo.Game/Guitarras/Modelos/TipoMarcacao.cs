/*
 * Names the inlay patterns for the fretboard; the default value is Pontos.
 */
namespace Kordavo.Game;

/// <summary>Fretboard inlays.</summary>
public enum TipoMarcacao
{
    Pontos,
    Blocos,
    Barbatanas,
    PontosBrilhantes,
    Ondas,
    OlhosDeCobra,
    Passaros,
    Teias,
    Brasoes,
    Diamantes,
    Tentaculos,
    Luas,
}
