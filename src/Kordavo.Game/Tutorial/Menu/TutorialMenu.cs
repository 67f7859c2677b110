using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>
/// The menu side of the tutorial: between the guided matches the tutor slides in, the lens dims the menu and a hand
/// points at the one button to press (a chest, Play, the first stage, the Guitars tab, a guitar and its upgrade,
/// the profile). It does not poll: the chests, the stage button, the section strip, the guitar screens and the
/// profile call its steps, and it reacts when the menu starts. Steps ending in 0 (and 11, 33) are saved; the ones
/// between live only here, so a phase that is interrupted starts again from its last saved step.
/// </summary>
public sealed partial class TutorialMenu : Behaviour, ITutorialMenu, ITutorialBaus, ITutorialEstagios, ITutorialGuitarras
{
    /// <summary>Where the tutor waits off screen.</summary>
    public const float ForaDaTela = 1400f;

    /// <summary>The steps a player who left the first match early is back at (before its victory saves 10).</summary>
    public const int AntesDoPrimeiroBau = 10;

    /// <summary>Logged when the upgrade lesson finds no guitar the player can level (it is then passed over).</summary>
    public const string SemUpgrade = "TUTORIAL: NENHUMA GUITARRA PARA O UPGRADE, SEGUE PARA O PERFIL";

    public static TutorialMenu? Instance { get; private set; }

    /// <summary>The step in memory: the saved one when the menu starts, then moved on by the calls.</summary>
    public int tutorial { get; private set; }

    public LenteDoTutorial lente = null!;

    // The tutor: the character, its speech bubble and the bubble's text (and the line that names the mouse).
    public Node personagem = null!;
    public Vector3 posPersonagem;
    public Node fundo = null!;
    public Label mensagem = null!;
    public Label? mensagemMouse;

    // The buttons a phase points at, each with its hand.
    public Node? botao10;
    public UICollider? botao10col;
    public Node? botao11;
    public Node? botao35;
    public Node? botao50;
    public Node? botao51;
    public Node? botao52;
    public Node? botao53;
    public Node? botao60;
    public MaoNoBotao mao10 = null!;
    public MaoNoBotao mao11 = null!;
    public MaoNoBotao mao35 = null!;
    public MaoNoBotao mao50 = null!;
    public MaoNoBotao mao51 = null!;
    public MaoNoBotao mao52 = null!;
    public MaoNoBotao mao53 = null!;
    public MaoNoBotao mao60 = null!;

    /// <summary>The section strip's drag and the guitar grid's: off while a given button must be pressed.</summary>
    public ScrollView? scrollJogar;
    public ScrollView? dragGuita;

    /// <summary>The tutorial's settings button, hidden once the Guitars section is first opened at step 50.</summary>
    public Node? botaoConfig;

    /// <summary>Finds the button of the first stage in the stage list and the profile button (built by other screens).</summary>
    public Func<Node?>? achaBotao35;
    public Func<Node?>? achaBotao60;

    /// <summary>Picks the guitar panel to upgrade at step 51 and gives it with its upgrade button and the prompt's.</summary>
    public Func<(Node Painel, Node Upgrade, Node Confirma)?>? achaGuitarra;

    /// <summary>The level screen: step 50 waits for it to close.</summary>
    public Node? telaNivel;

    public AudioSource? woosh;
    public AudioSource? pop;

    /// <summary>Whether step 50's tutor slides in after the long delay.</summary>
    public bool delay50;

    private bool fase50;
    private bool carregando;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
        tutorial = SaveStore.Load("tutorial", 0);
        posPersonagem = personagem.LocalPosition;
        fundo.LocalScale = new Vector3(0f, 1f, 1f);
        personagem.LocalPosition = posPersonagem with { X = ForaDaTela };
        mensagem.Node.LocalScale = Vector3.Zero;
        DeletaPersonagem();
        foreach (var m in Maos()) m.Node.SetActive(false);
        lente.Esconde();
        if (botaoConfig != null) botaoConfig.SetActive(tutorial < 50);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        botao35 ??= achaBotao35?.Invoke();
        botao60 ??= achaBotao60?.Invoke();
        mao35.alvo = botao35;
        mao60.alvo = botao60;
        switch (tutorial)
        {
            case < AntesDoPrimeiroBau:
                StartCoroutine(TutorialPrimeiroJogo());
                break;
            case 10:
                StartCoroutine(Tutorial10());
                break;
            case 11:
                Tutorial12();
                break;
            case 20:
                Tutorial20();
                break;
            case 30:
                StartCoroutine(Tutorial30());
                break;
            case 33 or 40:
                Tutorial34();
                break;
            case 50:
                StartCoroutine(EsperaOsPremios());
                break;
            case 60:
                StartCoroutine(Tutorial60());
                break;
        }
    }

    private IEnumerable<MaoNoBotao> Maos() => [mao10, mao11, mao35, mao50, mao51, mao52, mao53, mao60];

    private void Passo(int passo, bool salva = false)
    {
        tutorial = passo;
        if (salva) SaveStore.Save("tutorial", passo);
    }

    /// <summary>Shows a button through the lens, with its hand.</summary>
    private void Levanta(Node? botao, MaoNoBotao mao)
    {
        lente.alvo = botao;
        mao.alvo = botao;
        mao.Node.SetActive(true);
    }

    /// <summary>The button goes back under the lens; its hand leaves.</summary>
    private void Abaixa(Node? botao, MaoNoBotao mao)
    {
        if (lente.alvo == botao) lente.alvo = null;
        mao.Node.SetActive(false);
    }

    private void Pop() => pop?.Play();

    private static void Trava(ScrollView? s)
    {
        if (s != null) s.Enabled = false;
    }
}
