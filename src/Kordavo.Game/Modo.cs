namespace Kordavo.Game;

/// <summary>The kind of match the next or current match is.</summary>
public enum Modo
{
    Normal = 0,
    Evento = 1,
    Garagem = 2,
}
