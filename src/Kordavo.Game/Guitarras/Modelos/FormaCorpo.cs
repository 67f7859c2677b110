namespace Kordavo.Game;

/// <summary>The body shape families of the catalogue's guitars.</summary>
public enum FormaCorpo
{
    SingleCut,
    DoubleCut,
    Offset,
    V,
    Estrela,
    Superstrat,
    Oca,
    Headless,
    Baixo,
}
