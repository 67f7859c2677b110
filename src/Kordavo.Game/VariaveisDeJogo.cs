using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The game-wide object: fixes the device settings, survives scene loads (later copies destroy themselves),
/// applies the sound and language preferences, makes sure a readable save exists, and carries the match mode,
/// the "coming from a match" flag and the colours that several screens share.
/// </summary>
public sealed class VariaveisDeJogo : Behaviour
{
    public const int QuadrosPorSegundo = 60;

    public static VariaveisDeJogo? Instance { get; private set; }

    /// <summary>A frame-rate cap given on the command line replaces the game's own.</summary>
    public static int? QuadrosPorSegundoForcado
    {
        get => ServicosDoJogo.Atual.QuadrosPorSegundoForcado;
        set => ServicosDoJogo.Atual.QuadrosPorSegundoForcado = value;
    }

    /// <summary>What the last start-up found in the save (for logs and tests).</summary>
    public static PreparoDoArquivo? UltimoPreparo
    {
        get => ServicosDoJogo.Atual.UltimoPreparo;
        private set => ServicosDoJogo.Atual.UltimoPreparo = value;
    }

    public Color corMusicaPop = Color.Hex("FF4FA3");
    public Color corMusicaRock = Color.Hex("FF7A1A");
    public Color corMusicaHeavy = Color.Hex("3FA9FF");
    public Color corCamPop = Color.Hex("3A0F2E");
    public Color corCamRock = Color.Hex("3A1A08");
    public Color corCamHeavy = Color.Hex("0A1E3A");
    public Color corGuitarraComum = Color.Hex("54ED98");
    public Color corGuitarraRara = Color.Hex("FFCC00");
    public Color corGuitarraLendaria = Color.Hex("FF46FF");
    public Color corBauSingle = ModeloBau.Cor(1);
    public Color corBauElite = ModeloBau.Cor(2);
    public Color corBauEpico = ModeloBau.Cor(3);
    public Color corBauLendario = ModeloBau.Cor(4);

    public bool vemGP;
    public Modo modo;

    protected override void Awake()
    {
        Screen.targetFrameRate = QuadrosPorSegundoForcado ?? QuadrosPorSegundo;
        Screen.neverSleep = true;
        modo = Modo.Normal;
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        SceneManager.DontDestroyOnLoad(Node);
        if (Localization.Languages.Count == 0) Textos.Carrega();
        var sorteio = new System.Random(Kordavo.Engine.Random.Range(0, int.MaxValue));
        var preparo = ArquivoDeJogo.Preparar(TabelaDeTextos.Instancia, sorteio);
        if (preparo.VolumeMestre is { } volume) AudioMixer.MasterVolume = volume;
        Metagame.VolumeDasPartes.Aplica();
        UltimoPreparo = preparo;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The genre colour of a song style 1 pop, 2 rock, 3 heavy.</summary>
    public Color CorDoGenero(int genero) => genero switch
    {
        2 => corMusicaRock,
        3 => corMusicaHeavy,
        _ => corMusicaPop,
    };
}
