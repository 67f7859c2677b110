using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The back key (Esc on the desktop) in the menu scene. Once the tutorial is past step 50, each press closes the
/// top-most screen in a fixed order, else walks back through the visited sections, else asks to quit.
/// </summary>
public sealed class BackAndroid : Behaviour
{
    /// <summary>The back key works only above this tutorial step.</summary>
    public const int PassoMinimo = 50;

    public const int AlturaSair = 600;

    public static BackAndroid? Instance { get; private set; }

    public ITelaVoltavel? rewarded;
    public ITelaVoltavel? upgrade;
    public ITelaVoltavel? bau;
    public ITelaVoltavel? maleta;
    public ControlaTelaNivel? nivel;
    public ITelaVoltavel? estagio;
    public ITelaVoltavel? goldenObsidian;
    public ITelaVoltavel? listaEstagios;
    public Prompt? prompt;
    public ITelaVoltavel? adsBaus;
    public ITelaVoltavel? ranking;
    public Node? sair;
    public ControlaMenu? menu;

    /// <summary>The menu tutorial; the menu's own when not set.</summary>
    public ITutorialMenu? tutorial;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => menu ??= ControlaMenu.Instance;

    protected override void Update()
    {
        if (Input.backPressed) Voltar();
    }

    /// <summary>The tutorial step the back key goes by: the menu tutorial's, else the saved one.</summary>
    public int PassoDoTutorial => (tutorial ?? menu?.tutorial)?.tutorial ?? SaveStore.Load("tutorial", 0);

    /// <summary>One press of the back key.</summary>
    public void Voltar()
    {
        if (PassoDoTutorial <= PassoMinimo) return;
        if (Fecha(rewarded) || Fecha(upgrade) || Fecha(bau) || Fecha(maleta)) return;
        if (nivel != null && nivel.Node.ActiveInHierarchy)
        {
            if (nivel.passou) nivel.ColetarPremio();
            else nivel.Fechar();
            return;
        }
        if (Fecha(estagio) || Fecha(goldenObsidian) || Fecha(listaEstagios)) return;
        if (prompt is { aberto: true, podeFechar: true })
        {
            prompt.Fechar();
            return;
        }
        if (Fecha(adsBaus) || Fecha(ranking)) return;
        if (menu != null && menu.VoltaNaMemoria()) return;
        prompt?.Abrir(sair, "sair", AlturaSair, true, Color.clear);
    }

    private static bool Fecha(ITelaVoltavel? tela)
    {
        if (tela is not { Mostrada: true }) return false;
        tela.Voltar();
        return true;
    }
}
