namespace Kordavo.Game;

/// <summary>Headstock families: three tuners a side, six in a line (either side), pointed blades, bass, none, and two show pieces.</summary>
public enum TipoCabeca
{
    TresMaisTres,
    SeisEmLinha,
    SeisInvertida,
    Pontuda,
    PontudaInvertida,
    DoisMaisDois,
    SemCabeca,
    Trono,
    Caveira,
}
