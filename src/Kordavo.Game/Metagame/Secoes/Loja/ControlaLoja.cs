using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The shop section: a scroll list of the daily offers, the chests for gold and the cash packs. The daily offers
/// (free gold, cards of a rare guitar, a card of a legendary guitar) each go once per 24-hour period of the
/// trusted clock; when a period is over the items unlock and both guitar offers draw new guitars. Without the
/// trusted clock, or before the tutorial reaches the shop, the daily group waits behind its overlay.
/// </summary>
public sealed class ControlaLoja : Behaviour
{
    /// <summary>The tutorial step from which the daily offers run.</summary>
    public const int PassoDaLoja = 60;

    public const float EsperaIcones = 7f;
    public static readonly TimeSpan Periodo = TimeSpan.FromHours(24);

    public static ControlaLoja? Instance { get; private set; }

    /// <summary>The decorative icons' scale tweens, replayed every few seconds.</summary>
    public List<UITweener> icones = new();

    public Node? ofertaDiaria;
    public Node? casesGuitarra;
    public Node? dinheiro;
    public Label? terminaDiarioTexto;
    public DateTime tempoDiario;
    public TimeSpan tempoCronometroDiario;

    /// <summary>Lock overlays and tap colliders of the three daily items (element i − 1 is item i).</summary>
    public Node?[] travaDiaria = new Node?[3];
    public UICollider?[] colDiaria = new UICollider?[3];

    public CompraGuitarra? guitarra1;
    public CompraGuitarra? guitarra2;

    /// <summary>The play tab's button that leads to the daily offers; it goes once all three are taken.</summary>
    public Node? botaoDiaria;

    /// <summary>The overlay on the daily group while the offers wait (offline, or the tutorial).</summary>
    public TelaOffline? telaOffline;

    /// <summary>Whether the trusted clock is offline (a menu without a start-up clock counts as online).</summary>
    public Func<bool> estaOffline = () => GerenciaTempo.Instance?.offline ?? false;

    /// <summary>The trusted clock's running time.</summary>
    public Func<DateTime> relogio = () => RelogioDoJogo.Agora;

    private bool contando;

    protected override void Awake()
    {
        Instance ??= this;
        GerenciaTempo.AoFicarOnline += FicouOnline;
    }

    protected override void OnDestroy()
    {
        GerenciaTempo.AoFicarOnline -= FicouOnline;
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        InvokeRepeating(Anima, EsperaIcones, EsperaIcones);
        Prepara();
    }

    /// <summary>Runs the daily offers when they may run, else shows why they wait.</summary>
    public void Prepara()
    {
        var tutorial = PassoDoTutorial.Atual < PassoDaLoja;
        var offline = estaOffline();
        telaOffline?.Mostra(tutorial ? TelaOffline.Motivo.Tutorial : offline ? TelaOffline.Motivo.Offline : TelaOffline.Motivo.Nenhum);
        if (tutorial || offline)
        {
            if (terminaDiarioTexto != null) terminaDiarioTexto.Text = "";
            return;
        }
        VerificaPromoDiaria();
    }

    private void FicouOnline()
    {
        if (Node == null || Node.IsDestroyed) return;
        Prepara();
    }

    /// <summary>Keeps the daily period or starts a new one, then starts its countdown.</summary>
    public void VerificaPromoDiaria()
    {
        var agora = relogio();
        if (!SaveStore.KeyExists("tempoFimPromoDiaria")) SaveStore.Save("tempoFimPromoDiaria", agora + Periodo);
        // The running clock, not the time of the last server answer: a game left open past the end renews too.
        if (SaveStore.Load("tempoFimPromoDiaria", agora) <= agora) NovoPeriodo(agora);
        else BloqueioPromoDiaria();
        botaoDiaria?.SetActive(!SaveStore.KeyExists("viuDiaria"));
        tempoDiario = SaveStore.Load("tempoFimPromoDiaria", agora);
        CancelInvoke(CronometroDiario);
        contando = true;
        CronometroDiario();
        if (contando) InvokeRepeating(CronometroDiario, 1f, 1f);
    }

    private void NovoPeriodo(DateTime agora)
    {
        using (var lote = SaveStore.Batch())
        {
            SaveStore.Save("tempoFimPromoDiaria", agora + Periodo);
            for (var i = 1; i <= 3; i++) SaveStore.Save("promoDiaria" + i, false);
            foreach (var chave in new[] { "guitarraPromo1", "guitarraPromo3", "viuDiaria" })
                if (SaveStore.KeyExists(chave)) SaveStore.DeleteKey(chave);
            guitarra1?.SorteiaGuitarra();
            guitarra2?.SorteiaGuitarra();
            lote.Commit();
        }
        Log.Write("NEW DAILY OFFERS");
        BloqueioPromoDiaria();
    }

    /// <summary>Redraws the three daily items' locks from the save; all three taken marks the period as seen.</summary>
    public void BloqueioPromoDiaria()
    {
        var todas = true;
        for (var i = 1; i <= 3; i++)
        {
            var feita = SaveStore.Load("promoDiaria" + i, false);
            todas &= feita;
            travaDiaria[i - 1]?.SetActive(feita);
            if (colDiaria[i - 1] is { } col) col.IsEnabled = !feita;
        }
        if (todas)
        {
            SaveStore.Save("viuDiaria", true);
            botaoDiaria?.SetActive(false);
        }
    }

    /// <summary>One second of the daily countdown; at zero the next period is checked.</summary>
    public void CronometroDiario()
    {
        if (!contando) return;
        tempoCronometroDiario = tempoDiario - relogio();
        if (terminaDiarioTexto != null) terminaDiarioTexto.Text = Localization.Get("terminaEm") + " " + TempoDeBau.Texto(tempoCronometroDiario);
        if (!TempoDeBau.Acabou(tempoCronometroDiario)) return;
        contando = false;
        CancelInvoke(CronometroDiario);
        // Checked on the next tick, so a clock that has not moved past the end cannot loop here.
        Invoke(VerificaPromoDiaria, 1f);
    }

    /// <summary>The decorative icons' pulse.</summary>
    public void Anima()
    {
        foreach (var t in icones)
        {
            t.ResetToBeginning();
            t.PlayForward();
        }
    }
}
