using Kordavo.Game.Ads;

namespace Kordavo.Game.Tests.Resultados;

/// <summary>An advert source that does what the test says: the shown advert is watched to the end, closed early, or fails.</summary>
internal sealed class AnuncioFalso : IProvedorDeAnuncios
{
    private Action? recompensa;

    public int Carregamentos { get; private set; }

    public bool Carrega { get; set; } = true;

    public bool Carregado { get; private set; }

    public bool NaTela { get; private set; }

    public event Action? Aberto;

    public event Action? Fechado;

    public event Action? Falhou;

    public event Action? Clicado;

    public event Action<double, string>? Pago;

    public bool PodeMostrar => Carregado && !NaTela;

    public void Carregar(Action<bool> concluido)
    {
        Carregamentos++;
        Carregado = Carrega;
        concluido(Carrega);
    }

    public void Mostrar(Action recompensa)
    {
        Carregado = false;
        NaTela = true;
        this.recompensa = recompensa;
        Aberto?.Invoke();
    }

    public void Descarta() => Carregado = false;

    /// <summary>Watched to the end: the reward, then the close.</summary>
    public void Completa()
    {
        NaTela = false;
        recompensa?.Invoke();
        Fechado?.Invoke();
    }

    /// <summary>Closed before the end: no reward.</summary>
    public void FechaAntes()
    {
        NaTela = false;
        Fechado?.Invoke();
    }

    /// <summary>The player taps the advert on screen.</summary>
    public void Clica() => Clicado?.Invoke();

    /// <summary>The service reports a paid impression.</summary>
    public void Paga(double valor, string moeda) => Pago?.Invoke(valor, moeda);

    public void Falha()
    {
        NaTela = false;
        Falhou?.Invoke();
    }
}
