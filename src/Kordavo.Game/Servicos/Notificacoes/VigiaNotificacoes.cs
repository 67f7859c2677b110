using Kordavo.Engine;

namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>
/// Shows notifications that come due while the game runs: looks once a second (real time, so a pause does not
/// hold them back). One for the whole run: it survives scene loads and later copies remove themselves.
/// </summary>
public sealed class VigiaNotificacoes : Behaviour
{
    public const float Intervalo = 1f;

    public static VigiaNotificacoes? Instance { get; private set; }

    private float espera;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        SceneManager.DontDestroyOnLoad(Node);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        espera -= Time.unscaledDeltaTime;
        if (espera > 0) return;
        espera = Intervalo;
        Notificacoes.Servico.MostraVencidas();
    }
}
