namespace Kordavo.Game;

/// <summary>Extra touches drawn on or into a body.</summary>
[Flags]
public enum Decoracao
{
    Nenhuma = 0,
    FaixaDeCorrida = 1,
    Raio = 2,
    Espiral = 4,
    Brasas = 8,
    FolhaDeOuro = 16,
    Efes = 32,
    ChifresAfiados = 64,
    CaudaComEspinhos = 128,
    BordasChanfradas = 256,
    BordasGastas = 512,
    Alavanca = 1024,
    EscalaLonga = 2048,
    CaptadoresAtivos = 4096,
}
