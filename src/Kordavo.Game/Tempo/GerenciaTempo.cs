using System.Collections;
using System.Globalization;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The trusted clock: fetches the server time at start-up, then advances the game clock one second per real
/// second, re-synchronises after a long stay in the background, and holds back the first scene until the time
/// is known or the start-up timeout declares the game offline. Survives scene loads; later copies destroy
/// themselves.
/// </summary>
public sealed class GerenciaTempo : Behaviour
{
    public const string CaminhoTempo = "/TQ/tempoTQ-1-0.php";

    /// <summary>Seconds of start-up before the game goes on offline.</summary>
    public const float TempoOffline = 6f;

    /// <summary>Wait after a successful answer before it is used.</summary>
    public const float EsperaResposta = 1.5f;

    /// <summary>Seconds in the background after which the clock is fetched again.</summary>
    public const float LimiteFora = 59f;

    /// <summary>No trusted time can be earlier than the year the game came out.</summary>
    public static readonly DateTime Primeira = new(2025, 1, 1);

    /// <summary>Nor later than this: far beyond the game's life, and far enough from the date type's end that timers can add to it.</summary>
    public static readonly DateTime Ultima = new(2200, 1, 1);

    /// <summary>How far an answer may run ahead of the last trusted time plus the real time passed since.</summary>
    public static readonly TimeSpan AvancoMaximo = TimeSpan.FromDays(1);

    /// <summary>The longest body that can still be a date and time.</summary>
    public const int CorpoMaximo = 64;

    public static GerenciaTempo? Instance { get; private set; }

    /// <summary>
    /// Whether a return from the background may refresh the clock: by default while the menu and the advert
    /// manager exist and no advert is showing (<see cref="ServicosDoJogo.PodeAtualizarNoFundo"/>).
    /// </summary>
    public static Func<bool> PodeAtualizarNoFundo
    {
        get => ServicosDoJogo.Atual.PodeAtualizarNoFundo;
        set => ServicosDoJogo.Atual.PodeAtualizarNoFundo = value;
    }

    public DateTime tempoDoServidor;
    public DateTime cronometroDoJogo = DateTime.MinValue;
    public bool offline = true;
    public bool jaNoJogo;
    public string www = "";
    public Routine? conectaRoutine;
    public Routine? offlineRoutine;
    public Routine? atualizaRoutine;
    public float tempoFora;
    public AsyncOperation? asyncLoad;

    private Routine? preloadRoutine;
    private bool relogioAndando;
    private double proximoSegundo;

    // The real (monotonic) time of the last trusted answer, to bound how far the next may jump.
    private double? confiadoEm;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        SceneManager.DontDestroyOnLoad(Node);
        offline = true;
        Application.pauseChanged += OnApplicationPause;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Application.pauseChanged -= OnApplicationPause;
        Instance = null;
    }

    protected override void Start()
    {
        PreparaPedido();
        PararRelogio();
        StopCoroutine(conectaRoutine);
        conectaRoutine = StartCoroutine(Conecta());
        StopCoroutine(offlineRoutine);
        offlineRoutine = StartCoroutine(Offline());
        preloadRoutine = StartCoroutine(PreCarrega());
    }

    /// <summary>The one-second ticks follow the real (monotonic) time, so neither slow motion nor the computer's clock moves them.</summary>
    protected override void Update()
    {
        if (!relogioAndando) return;
        var agora = Time.realtimeSinceStartupAsDouble;
        while (relogioAndando && agora >= proximoSegundo)
        {
            proximoSegundo += 1.0;
            CronometroServidor();
        }
    }

    private void PreparaPedido() =>
        www = Http.Url(CaminhoTempo + "?atu=" + Kordavo.Engine.Random.Range(0, 100000).ToString(CultureInfo.InvariantCulture));

    private IEnumerator PreCarrega()
    {
        var tutorial = SaveStore.Load("tutorial", 0);
        asyncLoad = SceneManager.LoadAsync(tutorial != 0 ? "Menu" : "Gameplay");
        asyncLoad.allowSceneActivation = false;
        while (!asyncLoad.isDone) yield return null;
    }

    private IEnumerator Conecta()
    {
        var pedido = Http.Client.Get(www);
        yield return pedido;
        yield return new WaitForSeconds(EsperaResposta);
        if (!Aceita(pedido, out var hora)) yield break;
        Log.Write("CONNECTED");
        PararRelogio();
        StopCoroutine(offlineRoutine);
        StopCoroutine(atualizaRoutine);
        Confia(hora);
        try
        {
            SaveStore.Save("ultimaData", hora);
            offline = false;
            AndarRelogio(imediato: true);
            if (jaNoJogo)
            {
                Log.Write("RECONECTOU");
                StartCoroutine(LimpaOffline());
            }
            else
            {
                Invoke(Abre, 1f);
            }
        }
        catch (Exception e)
        {
            Log.Write(e.Message);
            // The offline timeout was stopped above, so this path must let the first scene in itself.
            if (!jaNoJogo) Libera();
        }
    }

    private IEnumerator Offline()
    {
        yield return new WaitForSeconds(TempoOffline);
        Log.Write("OFFLINE");
        StopCoroutine(conectaRoutine);
        StopCoroutine(atualizaRoutine);
        if (!jaNoJogo) Libera();
    }

    /// <summary>Re-fetches the time without the start-up behaviour; the clock stands still until it succeeds.</summary>
    public void Atualizar()
    {
        if (Recomeca("REFRESH")) atualizaRoutine = StartCoroutine(Atualiza());
    }

    private IEnumerator Atualiza()
    {
        var pedido = Http.Client.Get(www);
        yield return pedido;
        if (!Aceita(pedido, out var hora)) yield break;
        Log.Write("REFRESHED. CONNECTED");
        Confia(hora);
        SaveStore.Save("ultimaData", hora);
        offline = false;
        AndarRelogio(imediato: false);
        StartCoroutine(LimpaOffline());
    }

    /// <summary>Retries with the start-up fetch (used by the shop's offline overlay).</summary>
    public void TentaNovamente()
    {
        if (Recomeca("TRY AGAIN")) conectaRoutine = StartCoroutine(Conecta());
    }

    /// <summary>What a refresh and a retry share: past the start-up, a new request, the clock and every routine stopped.</summary>
    private bool Recomeca(string linha)
    {
        Log.Write(linha);
        jaNoJogo = true;
        tempoFora = 0;
        PreparaPedido();
        PararRelogio();
        StopAllCoroutines();
        return Node.ActiveInHierarchy;
    }

    /// <summary>Lets the held first scene in, unless the game is already past it.</summary>
    public void Abre()
    {
        if (!jaNoJogo) Libera();
    }

    private void Libera()
    {
        if (asyncLoad != null) asyncLoad.allowSceneActivation = true;
    }

    /// <summary>One second of the game clock.</summary>
    public void CronometroServidor() => cronometroDoJogo = cronometroDoJogo.AddSeconds(1);

    private void AndarRelogio(bool imediato)
    {
        relogioAndando = true;
        proximoSegundo = Time.realtimeSinceStartupAsDouble + 1.0;
        if (imediato) CronometroServidor();
    }

    private void PararRelogio()
    {
        CancelInvoke();
        relogioAndando = false;
    }

    private IEnumerator LimpaOffline()
    {
        yield return new WaitForSeconds(1f);
        ServicosDoJogo.Atual.AoFicarOnline?.Invoke();
    }

    /// <summary>Screens that wait for the clock (shop overlay, chest slots, cases) subscribe while they exist and re-check themselves here.</summary>
    public static event Action? AoFicarOnline
    {
        add => ServicosDoJogo.Atual.AoFicarOnline += value;
        remove => ServicosDoJogo.Atual.AoFicarOnline -= value;
    }

    /// <summary>The body is accepted when non-empty, one short line, and an invariant-culture parse takes it.</summary>
    public static bool TentaLer(string? corpo, out DateTime hora)
    {
        hora = default;
        if (string.IsNullOrEmpty(corpo) || corpo.Length > CorpoMaximo || corpo.AsSpan().IndexOfAny('\n', '\r') >= 0) return false;
        return DateTime.TryParse(corpo, CultureInfo.InvariantCulture, DateTimeStyles.None, out hora);
    }

    /// <summary>
    /// Whether an answer is a time the game can trust: status 200, a body of the expected form, a date from the
    /// game's release year on and not past <see cref="Ultima"/>, and, once a time was trusted in this run, not more
    /// than <see cref="AvancoMaximo"/> ahead of that time plus the real time passed since. A refused answer is logged.
    /// </summary>
    public static bool Aceita(int status, string? corpo, DateTime? ultimaConfiavel, double segundosDesde, out DateTime hora)
    {
        hora = default;
        string? motivo = null;
        if (status != 200) motivo = "status " + status.ToString(CultureInfo.InvariantCulture);
        else if (!TentaLer(corpo, out hora)) motivo = "not a date and time";
        else if (hora < Primeira || hora >= Ultima) motivo = "outside the sane range";
        else if (ultimaConfiavel is { } antes && hora > antes.AddSeconds(Math.Max(0, segundosDesde)) + AvancoMaximo) motivo = "too far ahead of the last trusted time";
        if (motivo == null) return true;
        // An empty answer is the usual offline case and says nothing new.
        if (status != 0) Log.Write("TIME ANSWER REFUSED: " + motivo);
        hora = default;
        return false;
    }

    private bool Aceita(HttpCall pedido, out DateTime hora)
    {
        DateTime? antes = confiadoEm.HasValue ? tempoDoServidor : null;
        var passados = confiadoEm.HasValue ? Time.realtimeSinceStartupAsDouble - confiadoEm.Value : 0;
        return Aceita(pedido.Status, pedido.Text, antes, passados, out hora);
    }

    private void Confia(DateTime hora)
    {
        tempoDoServidor = cronometroDoJogo = hora;
        confiadoEm = Time.realtimeSinceStartupAsDouble;
    }

    private void OnApplicationPause(bool pausado)
    {
        if (!PodeAtualizarNoFundo()) return;
        if (pausado)
        {
            tempoFora = Time.realtimeSinceStartup;
            return;
        }
        if (Time.realtimeSinceStartup - tempoFora > LimiteFora) Atualizar();
    }
}
