namespace Kordavo.Game;

/// <summary>Pickup kinds: single coil, humbucker, the wide single coil ("P90").</summary>
public enum TipoCaptador
{
    Simples,
    Humbucker,
    P90,
}
