namespace Kordavo.Game.Ads;

/// <summary>
/// Where rewarded adverts come from: one advert is loaded at a time, shown on request, and reports its
/// opening, its closing, a failure to show, a tap on it and what it paid. The desktop's is the house advert; tests use a fake.
/// </summary>
public interface IProvedorDeAnuncios
{
    /// <summary>Loads one advert; <paramref name="concluido"/> tells whether it is ready.</summary>
    void Carregar(Action<bool> concluido);

    /// <summary>The loaded advert can be shown now.</summary>
    bool PodeMostrar { get; }

    /// <summary>Shows the loaded advert; <paramref name="recompensa"/> runs when it was watched to the end, before it closes.</summary>
    void Mostrar(Action recompensa);

    /// <summary>Drops the loaded advert.</summary>
    void Descarta();

    event Action? Aberto;

    event Action? Fechado;

    event Action? Falhou;

    /// <summary>The player tapped the advert.</summary>
    event Action? Clicado;

    /// <summary>The advert was paid for: the value as the service reports it and its currency code.</summary>
    event Action<double, string>? Pago;
}
