namespace Kordavo.Game.Nuvem;

/// <summary>The run's cloud-save component, once one exists: it sets itself here when it wakes and clears it when it goes.</summary>
public static class NuvemAtual
{
    public static INuvem? Instance
    {
        get => ServicosDoJogo.Atual.Nuvem;
        set => ServicosDoJogo.Atual.Nuvem = value;
    }
}
