using Kordavo.Engine.UI;

namespace Kordavo.Game.Ads;

/// <summary>
/// The desktop's rewarded advert: a few seconds of the game's own card and jingle over the current scene. It is
/// always ready once loaded; the reward is earned when the countdown has run out and the player closes it.
/// </summary>
public sealed class AnuncioDaCasa : IProvedorDeAnuncios
{
    /// <summary>Seconds the card plays before it can be closed.</summary>
    public const float Duracao = 5f;

    private bool carregado;
    private TelaAnuncioDaCasa? tela;

    public event Action? Aberto;

    public event Action? Fechado;

    public event Action? Falhou;

    public event Action? Clicado;

    public event Action<double, string>? Pago;

    /// <summary>The house advert earns nothing: its paid impression is worth 0 in no currency.</summary>
    public const string SemMoeda = "XXX";

    public bool PodeMostrar => carregado && tela == null;

    public void Carregar(Action<bool> concluido)
    {
        carregado = true;
        concluido(true);
    }

    public void Mostrar(Action recompensa)
    {
        var ui = UIRoot.Instance;
        if (!PodeMostrar || ui == null)
        {
            Falhou?.Invoke();
            return;
        }
        // One showing per load, as with any advert service.
        carregado = false;
        tela = CenaAnuncioDaCasa.Monta(ui.Node, Duracao);
        tela.aoGanhar = () =>
        {
            Pago?.Invoke(0, SemMoeda);
            recompensa();
        };
        tela.aoClicar = () => Clicado?.Invoke();
        tela.aoFechar = () =>
        {
            tela = null;
            Fechado?.Invoke();
        };
        Aberto?.Invoke();
    }

    public void Descarta() => carregado = false;
}
