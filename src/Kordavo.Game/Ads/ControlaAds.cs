using Kordavo.Engine;

namespace Kordavo.Game.Ads;

/// <summary>
/// The rewarded-advert manager: one for the whole run. Keeps one advert loaded, shows it when a screen asks for
/// one, freezes and silences the game while it is on screen, and hands the reward to the screen that asked once
/// the advert was watched to the end.
/// </summary>
public sealed class ControlaAds : Behaviour
{
    /// <summary>Seconds after an advert closes (or fails) before the next one is loaded.</summary>
    public const float EsperaRecarga = 1f;

    /// <summary>Seconds after an advert closes before its reward is handed over.</summary>
    public const float EsperaRecompensa = 0.1f;

    /// <summary>Where adverts come from when the manager is made (the house advert unless a test says otherwise).</summary>
    public static Func<IProvedorDeAnuncios> NovoProvedor
    {
        get => ServicosDoJogo.Atual.NovoProvedorDeAnuncios;
        set => ServicosDoJogo.Atual.NovoProvedorDeAnuncios = value;
    }

    /// <summary>The advert ladder's step up (<c>ControlaTelaAdsBau.Evolui</c>): that screen sets it while it exists.</summary>
    public static Action? evoluiLadder
    {
        get => ServicosDoJogo.Atual.EvoluiLadder;
        set => ServicosDoJogo.Atual.EvoluiLadder = value;
    }

    /// <summary>The chest-unlock prompt's half hour off (<c>AbreBauOuro.RetiraMeiaHora</c>), false when that prompt is not shown: it sets it while it exists.</summary>
    public static Func<bool>? retiraMeiaHora
    {
        get => ServicosDoJogo.Atual.RetiraMeiaHora;
        set => ServicosDoJogo.Atual.RetiraMeiaHora = value;
    }

    /// <summary>The post-match offer opening a chest of this type (<c>RetornoGameplay</c>).</summary>
    public static Action<int>? abreBauDoAnuncio
    {
        get => ServicosDoJogo.Atual.AbreBauDoAnuncio;
        set => ServicosDoJogo.Atual.AbreBauDoAnuncio = value;
    }

    public static ControlaAds? Instance { get; private set; }

    /// <summary>The network named in the revenue events: the desktop's adverts are the game's own.</summary>
    public const string RedeDeAnuncios = "Kordavo";

    /// <summary>An advert is on screen (time bookkeeping pauses meanwhile).</summary>
    public bool vendoAd;

    /// <summary>The reward of the advert on screen has been earned.</summary>
    public bool viuAd;

    /// <summary>A rewarded advert is loaded and ready.</summary>
    public bool RVcarregado;

    /// <summary>The current request comes from the advert ladder.</summary>
    public bool bau;

    public IProvedorDeAnuncios? rewardedAd;

    private float escalaAntes = 1f;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        SceneManager.DontDestroyOnLoad(Node);
        UsaProvedor(NovoProvedor());
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        Solta();
    }

    /// <summary>Takes adverts from another source from now on and loads one from it.</summary>
    public void UsaProvedor(IProvedorDeAnuncios provedor)
    {
        Solta();
        rewardedAd = provedor;
        provedor.Aberto += Aberto;
        provedor.Fechado += Fechado;
        provedor.Falhou += Falhou;
        provedor.Clicado += Clicado;
        provedor.Pago += Pago;
        LoadRewardedAd();
    }

    private void Solta()
    {
        if (rewardedAd == null) return;
        rewardedAd.Aberto -= Aberto;
        rewardedAd.Fechado -= Fechado;
        rewardedAd.Falhou -= Falhou;
        rewardedAd.Clicado -= Clicado;
        rewardedAd.Pago -= Pago;
        rewardedAd.Descarta();
        rewardedAd = null;
    }

    public void Reload() => LoadRewardedAd();

    public void LoadRewardedAd()
    {
        RVcarregado = false;
        if (rewardedAd == null) return;
        rewardedAd.Descarta();
        var fonte = rewardedAd;
        // An answer from a source that has since been replaced is not this manager's advert.
        fonte.Carregar(ok => { if (fonte == rewardedAd) RVcarregado = ok; });
    }

    /// <summary>Shows the loaded advert, if any; without one the watch buttons simply do nothing.</summary>
    public void MostraRewarded()
    {
        // One advert at a time: a second tap while one is up is not a second request.
        if (vendoAd || rewardedAd is not { PodeMostrar: true } ad) return;
        ad.Mostrar(() =>
        {
            vendoAd = false;
            viuAd = true;
        });
    }

    private void Aberto()
    {
        vendoAd = true;
        escalaAntes = Time.timeScale;
        Time.timeScale = 0f;
        AudioMixer.MasterVolume = 0f;
        Eventos.Evento("ad", ("rewardedVideo", "opened"));
        Eventos.Evento("tvAdOpened", ("ad_type", "rewarded"));
    }

    private void Clicado()
    {
        Eventos.Evento("ad", ("rewardedVideo", "clicked"));
        Eventos.Evento("tvAdClicked", ("ad_type", "rewarded"));
    }

    private void Pago(double valor, string moeda)
    {
        Eventos.Evento("ad_revenue", ("revenue", valor), ("currency", moeda), ("ad_network", RedeDeAnuncios));
        Eventos.Evento("tvAdPaid", ("ad_type", "rewarded"), ("ad_revenue", (long)valor), ("ad_currency", moeda));
    }

    private static Servicos.Analiticos.RegistroDeEventos Eventos => ServicosDoJogo.Atual.Eventos;

    private void Fechado()
    {
        Time.timeScale = escalaAntes;
        RestoreGameAudio();
        if (viuAd) Invoke(GiveReward, EsperaRecompensa);
        Invoke(Reload, EsperaRecarga);
        vendoAd = false;
    }

    private void Falhou()
    {
        Time.timeScale = escalaAntes;
        RestoreGameAudio();
        vendoAd = false;
        viuAd = false;
        Invoke(Reload, EsperaRecarga);
    }

    /// <summary>The game's volume back from the preference "som": 0 off, 1 and 2 on, anything else leaves it.</summary>
    public void RestoreGameAudio()
    {
        switch (Preferences.GetInt("som", 1))
        {
            case 0:
                AudioMixer.MasterVolume = 0f;
                break;
            case 1:
            case 2:
                AudioMixer.MasterVolume = 1f;
                break;
        }
    }

    /// <summary>The earned reward goes to the first screen that asked for one: out of HP, the ladder, a chest's timer, else the post-match chest.</summary>
    public void GiveReward()
    {
        RestoreGameAudio();
        if (TelaSemHP.Instance != null) TelaSemHP.Instance.Continuar();
        else if (bau && evoluiLadder != null) evoluiLadder();
        else if (retiraMeiaHora?.Invoke() == true) { }
        else BauDoAnuncio();
        viuAd = false;
    }

    /// <summary>The post-match chest: type 5, but every eleventh advert an elite chest, and the count starts again.</summary>
    private static void BauDoAnuncio()
    {
        var vistos = SaveStore.Load("viuAd", 0) + 1;
        var tipo = 5;
        if (vistos > 10)
        {
            vistos = 0;
            tipo = SorteioDeBau.Elite;
        }
        SaveStore.Save("viuAd", vistos);
        abreBauDoAnuncio?.Invoke(tipo);
    }
}
