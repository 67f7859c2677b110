using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// The match opening: the band character on stage, the opponent's taunt, the draw of four owned songs of the
/// current style (or the first tutorial match's three songs), previews, redraw for gold, the pick that decides
/// the guitar and hands its values to the match controller, the strum and camera flight into the match, and at
/// the end the HUD leaving and the result screen with the guitar stood up.
/// </summary>
public sealed partial class AberturaGP : Behaviour, IAberturaGP
{
    public static AberturaGP? Instance { get; private set; }

    // ---- state -------------------------------------------------------------------------------------
    public int tutorial;
    public int tipoMusicaAtual = EstilosDaAbertura.Pop;
    public int tipo;
    public int qtdMusicas = ArrangementGenerator.SongCount;
    public List<SongData?> listaMusicas = new();
    public bool escolheu;
    public int qualGuitarra;
    public VariaveisGuitarras? variaveis;
    public AudioClip? clip1;
    public AudioClip? clip2;
    public AudioClip? clip3;
    public AudioClip? clip4;
    public Vector3 fundoTransPos;

    public int qualMusicaEscolhida { get; set; }

    public Vector3 posHP { get; set; }

    /// <summary>
    /// A song to pick and play at once, without waiting for the player (the play command, tests): a song number,
    /// or <see cref="MusicaDoSorteio"/> for the first song the opening drew itself.
    /// </summary>
    public int? musicaForcada;

    /// <summary>Asks the opening to play the first song of its own draw (the first tutorial song in the first match).</summary>
    public const int MusicaDoSorteio = -1;

    /// <summary>Renders a song's preview clip; null takes the chart's own clip from <see cref="listaMusicas"/>.</summary>
    public Func<int, Task<AudioClip>>? carregaPrevia;

    // ---- scene references --------------------------------------------------------------------------
    public Gameplay gameplay = null!;
    public HudDaPartida hud = null!;
    public Camera cam = null!;
    public Node cam3D = null!;
    public Node fundoTrans = null!;
    public Node bonecoHomem = null!;
    public Node bonecoMulher = null!;
    public Node braco = null!;
    public Node bracoHomem = null!;
    public Node bracoMulher = null!;
    public SpriteRenderer cabeca = null!;
    public SpriteRenderer cabecaHomem = null!;
    public SpriteRenderer cabecaMulher = null!;
    public List<string> cabecas = new();
    public List<string> cabecasHomem = new();
    public List<string> cabecasMulher = new();
    public Node containerBoneco = null!;
    public Node boneco = null!;
    public Node container = null!;
    public Node containerCima = null!;
    public Node guitarraCimaNo = null!;

    /// <summary>Holder of the picked guitar's copy inside <see cref="guitarraCimaNo"/>; null puts the copy right under it.</summary>
    public Node? modeloCima;
    public Node containerCena = null!;
    public Node telaNormal = null!;
    public Node telaTutorial = null!;
    public Node titulo = null!;
    public Node tituloTutorial = null!;
    public ControlaMusicasGP musica1 = null!;
    public ControlaMusicasGP musica2 = null!;
    public ControlaMusicasGP musica3 = null!;
    public ControlaMusicasGP musica4 = null!;
    public Node musica1Trans = null!;
    public Node musica2Trans = null!;
    public Node musica3Trans = null!;
    public Node musica4Trans = null!;
    public Node musica1TransTutorial = null!;
    public Node musica2TransTutorial = null!;
    public Node musica3TransTutorial = null!;
    public Label nomeMusica1 = null!;
    public Label nomeMusica2 = null!;
    public Label nomeMusica3 = null!;
    public Label nomeMusica4 = null!;
    public Label tipoMusica = null!;
    public Sprite iconeTipo = null!;
    public Label tipoMusicaTutorial = null!;
    public Sprite iconeTipoTutorial = null!;
    public Node tipoContainerTutorial = null!;
    public UICollider colMusica1 = null!;
    public UICollider colMusica2 = null!;
    public UICollider colMusica3 = null!;
    public UICollider colMusica4 = null!;
    public Node botaoJogar = null!;
    public UICollider col = null!;
    public TweenAlpha tween = null!;
    public TweenColor tweenCor = null!;
    public Node botaoJogarTutorial = null!;
    public UICollider colTutorial = null!;
    public TweenAlpha tweenTutorial = null!;
    public TweenColor tweenCorTutorial = null!;
    public Node botaoReload = null!;
    public Node pulaTutorial = null!;
    public Node pulaTutorialInicio = null!;
    public Node mensagemComputador = null!;
    public Label mensagemTexto = null!;
    public Label nomeComputador = null!;
    public Sprite fotoComputador = null!;
    public Node escolheMusicaGUI = null!;
    public Node? escolheMusicaGaragemGUI;
    public Node? escolheListaGaragemGUI;
    public Node? GUIDificuldadeGaragem;
    public Node? video;
    public Node? videoGP;
    public Node? fundoGP;
    public TweenRotation tweenRotGuita = null!;
    public GiraGuitarraGP giraGuita = null!;
    public ParticleEmitter? particula;
    public ParticleEmitter? particulaInicio;
    public AudioSource? somGuita;
    public AudioSource? somExplosao;
    public AudioSource? somCarregando;
    public AudioSource? zoomIn;
    public AudioSource? zoomOut;
    public AudioSource? woosh;
    public AudioSource? pop;

    /// <summary>The simple result card, shown when the scene has no result screen for the result.</summary>
    public CartaoDeResultado? cartao;

    /// <summary>The guitar shown above the neck during the match.</summary>
    public Node? guitarraCima => guitarraCimaNo;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        gameplay.abertura = this;
        Prepara();
        var n = musicaForcada == MusicaDoSorteio ? (tutorial == 0 ? TelaTutorialCena.Musicas[0] : musica1.qualMusica) : musicaForcada ?? 0;
        // An opening that stopped at its draw has no song to play.
        if (n >= 1) EscolheEJoga(n);
    }

    private Modo ModoAtual => gameplay.ModoAtual;

    /// <summary>The four draw rows.</summary>
    public ControlaMusicasGP[] Linhas => [musica1, musica2, musica3, musica4];

    private Node[] LinhasTrans => [musica1Trans, musica2Trans, musica3Trans, musica4Trans];

    private Label[] Nomes => [nomeMusica1, nomeMusica2, nomeMusica3, nomeMusica4];

    private UICollider[] Colisores => [colMusica1, colMusica2, colMusica3, colMusica4];

    private void LigaLinhas(bool ligadas)
    {
        foreach (var c in Colisores) c.IsEnabled = ligadas;
    }

    /// <summary>Turns on the four row colliders at the end of the redraw animation.</summary>
    public void ReativaPosReload() => LigaLinhas(true);
}
