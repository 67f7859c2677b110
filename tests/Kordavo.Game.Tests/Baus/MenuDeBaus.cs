using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Servicos.Notificacoes;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Baus;

/// <summary>
/// The real menu with the chest slots, the gold prompt and the chest screen on the run's calendar clock driven by
/// hand (the trusted clock and the computer's are the same here unless a test moves one).
/// </summary>
internal sealed class MenuDeBaus : IDisposable
{
    private readonly (int Slot, TimeSpan Daqui)[] fins;

    /// <summary>The menu at a tutorial step with these save keys; <paramref name="fins"/> puts slots' unlock ends that far from now.</summary>
    public MenuDeBaus(int tutorial, (int Slot, TimeSpan Daqui)[] fins, params (string Chave, object Valor)[] chaves)
    {
        this.fins = fins;
        Menu = new MenuDeTeste(tutorial, Prepara, chaves);
    }

    public MenuDeBaus(params (string Chave, object Valor)[] chaves)
        : this(90, [], chaves)
    {
    }

    public static readonly DateTime Inicio = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);

    public DateTime Agora { get; set; } = Inicio;

    /// <summary>The computer's clock, when a test moves it away from the trusted one.</summary>
    public DateTime? Aparelho { get; set; }

    public bool Offline { get; set; }

    public MenuDeTeste Menu { get; }

    public GerenciaBau Slot(int n) => Componente<GerenciaBau>("UI/Secoes/Jogar/Baus/Bau" + n);

    public AbreBauOuro Prompt => AbreBauOuro.Instance ?? Componente<AbreBauOuro>("UI/Prompt/Colecao/AbreBauOuro");

    public ControlaTelaBaus Tela => Componente<ControlaTelaBaus>("UI/TelaBaus");

    // The scene is read directly: the menu's helper does not exist yet while the scene is being prepared.
    private static T Componente<T>(string caminho) where T : class =>
        SceneManager.ActiveScene.Find(caminho)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at '{caminho}'");

    public ServicoDeNotificacoes Notificacoes_ => Notificacoes.Servico;

    /// <summary>A chest written into a slot as the save would hold it (then read again by the slot).</summary>
    public static (string, object)[] Chave(int slot, int estado, int tipo, int estagio = 1) =>
        [("bau" + slot, estado), ("bauTipo" + slot, tipo), ("bauEstagio" + slot, estagio)];

    public void Toca(int slot) => Menu.Toca("UI/Secoes/Jogar/Baus/Bau" + slot);

    /// <summary>Moves both clocks on and lets the one-second ticks run.</summary>
    public void Passa(TimeSpan tempo)
    {
        Agora += tempo;
        Menu.Espera(1.05f);
    }

    public void VerificaTodos()
    {
        for (var k = 1; k <= 4; k++) Slot(k).Verifica();
    }

    // The run's calendar clock: the trusted time and the device's, as the test moves them.
    private void Prepara()
    {
        var relogio = ServicosDoJogo.Atual.Relogio;
        relogio.Confiavel = () => Agora;
        relogio.DoDispositivo = () => Aparelho ?? Agora;
        Notificacoes.Recarrega();
        foreach (var (slot, daqui) in fins) SaveStore.Save("tempoBau" + slot, Agora + daqui);
        for (var k = 1; k <= 4; k++) Slot(k).estaOffline = () => Offline;
    }

    public void Dispose() => Menu.Dispose();
}
