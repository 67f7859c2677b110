using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Loja;

/// <summary>
/// The real menu with the shop on a calendar clock driven by hand: the daily period's end is written that far from
/// now before the shop starts, the offers draw the first guitar of their rarity.
/// </summary>
internal sealed class MenuDeLoja : IDisposable
{
    public const string Lista = "UI/Secoes/Loja/Lista/";
    public const string Gratis = Lista + "OfertaDiaria/OuroGratis/Pegar";
    public const string Rara = Lista + "OfertaDiaria/GuitarraRara/Comprar";
    public const string Lendaria = Lista + "OfertaDiaria/GuitarraLendaria/Comprar";

    public static readonly DateTime Inicio = new(2026, 7, 1, 9, 30, 0, DateTimeKind.Local);

    private readonly TimeSpan? fim;

    public MenuDeLoja(TimeSpan? fimDaqui, int tutorial, bool offline, params (string Chave, object Valor)[] chaves)
    {
        fim = fimDaqui;
        Offline = offline;
        Menu = new MenuDeTeste(tutorial, Prepara, chaves);
    }

    public MenuDeLoja(TimeSpan? fimDaqui, params (string Chave, object Valor)[] chaves)
        : this(fimDaqui, 90, false, chaves)
    {
    }

    public DateTime Agora { get; set; } = Inicio;

    public bool Offline { get; set; }

    public MenuDeTeste Menu { get; }

    public ControlaLoja Loja => Menu.Componente<ControlaLoja>("UI/Secoes/Loja/Lista");

    public TelaOffline Overlay => Menu.Componente<TelaOffline>(Lista + "OfertaDiaria/Offline");

    public ControlaTelaBaus TelaBaus => Menu.Componente<ControlaTelaBaus>("UI/TelaBaus");

    public string Contagem => Loja.terminaDiarioTexto!.Text;

    /// <summary>The open prompt's content, or null.</summary>
    public string? PromptAberto => Menu.Prompt.aberto ? Menu.Prompt.qualPromptAberto?.Name : null;

    public static string Bau(int tipo) => Lista + "CasesGuitarra/Bau" + tipo + "/Comprar";

    public static string Pacote(int n) => Lista + "Dinheiro/Pacote" + n + "/Comprar";

    /// <summary>Past the curtains and onto the shop's section.</summary>
    public void AbreLoja()
    {
        Menu.Abre();
        Menu.Toca("UI/Barra/Botao1/Fundo");
        Menu.Espera(1f);
    }

    /// <summary>Moves the clock on and lets the one-second ticks run.</summary>
    public void Passa(TimeSpan tempo, float segundos = 1.05f)
    {
        Agora += tempo;
        Menu.Espera(segundos);
    }

    private void Prepara()
    {
        var relogio = ServicosDoJogo.Atual.Relogio;
        relogio.Confiavel = () => Agora;
        relogio.DoDispositivo = () => Agora;
        if (fim is { } f) SaveStore.Save("tempoFimPromoDiaria", Agora + f);
        var loja = SceneManager.ActiveScene.Find("UI/Secoes/Loja/Lista")!.GetComponent<ControlaLoja>()!;
        loja.estaOffline = () => Offline;
        foreach (var g in new[] { loja.guitarra1!, loja.guitarra2! }) g.sorteio = _ => 0;
    }

    public void Dispose() => Menu.Dispose();
}
