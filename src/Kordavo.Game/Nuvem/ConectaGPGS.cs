using Kordavo.Engine;

namespace Kordavo.Game.Nuvem;

/// <summary>
/// Signs the local profile in to the cloud folder once per run. A folder that is not usable is remembered in
/// "negouGPGS" and stops later automatic attempts; the settings' connect button deletes that and tries again.
/// </summary>
public sealed class ConectaGPGS : Behaviour
{
    public static ConectaGPGS? Instance { get; private set; }

    public bool conectado;

    /// <summary>Signed in before the trusted clock was heard: the one download waits for it (and for the menu's cloud component).</summary>
    public bool downloadPendente;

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

    protected override void Start() => Conecta();

    public void Conecta()
    {
        if (Preferences.HasKey("negouGPGS") && Preferences.GetInt("negouGPGS", 0) != 0) return;
        if (PastaDaNuvem.Disponivel(out var codigo))
        {
            ProcessAuthentication(true);
            return;
        }
        Log.Write("TAVRIK LOG: GMS UNAVAILABLE (" + codigo + ")");
        Preferences.SetInt("negouGPGS", 1);
        Preferences.Save();
    }

    /// <summary>The connect button of the settings: forget a refusal and try again.</summary>
    public void ConectaDeNovo()
    {
        Preferences.DeleteKey("negouGPGS");
        Conecta();
    }

    protected override void Update()
    {
        if (downloadPendente) BaixaSePuder();
    }

    private void BaixaSePuder()
    {
        if (!downloadPendente || Nuvem.Instance is not { } nuvem || !nuvem.relogioOnline()) return;
        downloadPendente = false;
        nuvem.LoadFromCloud();
    }

    public void ProcessAuthentication(bool sucesso)
    {
        if (sucesso)
        {
            conectado = true;
            var vemGP = VariaveisDeJogo.Instance?.vemGP ?? false;
            if (!vemGP && SaveStore.KeyExists("permiteCloud")) downloadPendente = true;
            BaixaSePuder();
            if (Preferences.GetInt("negouGPGS", 0) != 0) Preferences.SetInt("negouGPGS", 0);
        }
        else Preferences.SetInt("negouGPGS", 1);
        Preferences.Save();
    }
}
