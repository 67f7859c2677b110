using System.Collections;
using System.Globalization;
using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The season bookkeeping at each menu start: registers the player with the ranking server (the first time, and
/// again at every new season, which leaves the last season's reward waiting), or reports the fans after a ladder
/// match. One menu start sends at most one request: a registration already carries the current fans, so it is
/// never doubled by an update, and a registration still in flight from an earlier menu start is awaited instead
/// of sent again. Nothing changes unless the server accepted the request, so a refused or lost registration is
/// tried again at the next menu start.
/// </summary>
public sealed class Temporadas : Behaviour
{
    /// <summary>How long the report waits for a finished match's fans to be credited before it goes anyway.</summary>
    public const float EsperaPeloCredito = 15f;

    public static Temporadas? Instance { get; private set; }

    public bool mudouTemporada;

    /// <summary>The badge on the ranking's bar button that announces a waiting season reward.</summary>
    public Node? balao;

    private bool vemDoJogo;

    /// <summary>What the bookkeeping decided at this start (tests and the log read it).</summary>
    public Pedido pedido;

    public enum Pedido
    {
        Nenhum,
        Registro,
        Atualizacao,
    }

    protected override void Awake()
    {
        Instance ??= this;
        // Read before the post-match return clears it.
        vemDoJogo = VariaveisDeJogo.Instance?.vemGP ?? false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        balao?.SetActive(SaveStore.Load("premioTemporada", 0) == 1);
        StartCoroutine(Checa());
    }

    /// <summary>The trusted game clock, or null while offline (then there is no season logic at all).</summary>
    public static DateTime? Relogio => ServicosDoJogo.Atual.Relogio.Confiavel();

    private IEnumerator Checa()
    {
        // A registration sent by an earlier menu start is finished first, so a player never holds two entries.
        var anterior = ServicosDoJogo.Atual.RegistroDoRanking;
        if (anterior != null)
        {
            while (!anterior.IsCompleted) yield return null;
            if (ServicosDoJogo.Atual.RegistroDoRanking == anterior) RespostaDoRegistro(anterior);
        }
        if (Relogio is not { } agora) yield break;
        pedido = Decide(agora, vemDoJogo, out mudouTemporada);
        if (pedido == Pedido.Nenhum)
        {
            SaveStore.Save("ultimaData", agora);
            // A season that ended stays pending until a registration for the new one goes through.
            if (!mudouTemporada) SaveStore.Save("dataTemporada", agora);
            yield break;
        }
        // The fans a finished match brought are credited after the menu opens; report them, not the figure before.
        var espera = 0f;
        while (SaveStore.Load("fansColetados", 0) != 0 && espera < EsperaPeloCredito)
        {
            espera += Time.deltaTime;
            yield return null;
        }
        if (pedido == Pedido.Registro) yield return Registra();
        else yield return Atualiza();
    }

    /// <summary>
    /// What this menu start sends. The season is compared with the moment of the last bookkeeping the server
    /// accepted ("dataTemporada"), not with "ultimaData", which every clock fetch moves to the present and would
    /// hide a season that ended while the game was closed.
    /// </summary>
    public static Pedido Decide(DateTime agora, bool vemDoJogo, out bool mudou)
    {
        if (SaveStore.KeyExists("idRanking") && SaveStore.Load("idRanking", 0) == 0) SaveStore.DeleteKey("idRanking");
        var registrado = SaveStore.KeyExists("idRanking");
        var ultima = SaveStore.Load("dataTemporada", SaveStore.Load("ultimaData", RelogioDoJogo.DoDispositivo));
        mudou = registrado && RegrasDoRanking.MudouTemporada(ultima, agora);
        var temAvatar = SaveStore.Load("personagem", ControlaTelaPersonagem.SemPersonagem) != ControlaTelaPersonagem.SemPersonagem;
        var temFans = SaveStore.Load("fansTotalGrande", 0.0) > 0;
        if (!temAvatar || !temFans) return Pedido.Nenhum;
        if (!registrado || mudou) return Pedido.Registro;
        var modo = VariaveisDeJogo.Instance?.modo ?? Modo.Normal;
        return vemDoJogo && modo == Modo.Normal ? Pedido.Atualizacao : Pedido.Nenhum;
    }

    private IEnumerator Registra()
    {
        var chamada = Http.Client.PostForm(Http.Url(AcessoDoRanking.CaminhoRegistro), AcessoDoRanking.FormularioDoJogador(null, AcessoDoRanking.CodigoRegistro, null));
        ServicosDoJogo.Atual.RegistroDoRanking = chamada;
        yield return chamada;
        if (ServicosDoJogo.Atual.RegistroDoRanking == chamada) RespostaDoRegistro(chamada);
    }

    /// <summary>
    /// A registration the server accepted: the new id and its secret, the season's figures moved on, and a
    /// reward waiting when the player had registered before. The last season's id is kept, since the reward
    /// is found by it in last season's list. A refusal, a lost answer or an answer of the wrong form changes nothing.
    /// </summary>
    public void RespostaDoRegistro(HttpCall chamada)
    {
        ServicosDoJogo.Atual.RegistroDoRanking = null;
        var segredo = chamada.Header(AcessoDoRanking.CabecalhoDoSegredo);
        if (chamada.Status != 200 || !int.TryParse(chamada.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id <= 0
            || string.IsNullOrEmpty(segredo) || segredo.Length > 128)
        {
            Log.Write("RANKING UPLOAD FAILED: " + Motivo(chamada));
            return;
        }
        Log.Write("UPLOAD OK");
        Log.Write("VALOR: " + id.ToString(CultureInfo.InvariantCulture));
        var agora = Relogio ?? RelogioDoJogo.Agora;
        var premioExiste = SaveStore.KeyExists("premioTemporada");
        using (var lote = SaveStore.BatchUnlessOpen())
        {
            if (SaveStore.KeyExists("idRanking")) SaveStore.Save("idRankingUltima", SaveStore.Load("idRanking", 0));
            SaveStore.Save("idRanking", id);
            SaveStore.Save("segredoRanking", segredo);
            SaveStore.Save("ultimaData", agora);
            SaveStore.Save("dataTemporada", agora);
            SaveStore.Save("fansTotalUltima", SaveStore.Load("fansTotalGrande", 0.0));
            SaveStore.Save("fansTotalGrande", 0.0);
            SaveStore.Save("premioTemporada", premioExiste ? 1 : 0);
            lote?.Commit();
        }
        if (premioExiste) balao?.SetActive(true);
    }

    private IEnumerator Atualiza()
    {
        var form = AcessoDoRanking.FormularioDoJogador(SaveStore.Load("idRanking", 0), AcessoDoRanking.CodigoTemporada, SaveStore.Load("segredoRanking", ""));
        var chamada = Http.Client.PostForm(Http.Url(AcessoDoRanking.CaminhoTemporada), form);
        yield return chamada;
        if (chamada.Status == 200)
        {
            var agora = Relogio ?? RelogioDoJogo.Agora;
            SaveStore.Save("ultimaData", agora);
            SaveStore.Save("dataTemporada", agora);
        }
        else
        {
            Log.Write("RANKING UPDATE FAILED: " + Motivo(chamada));
        }
    }

    /// <summary>Why a request did not go through, for the log: never the form, which holds the codes.</summary>
    public static string Motivo(HttpCall chamada) => chamada.Status switch
    {
        0 => chamada.Error ?? "no answer",
        429 => "server busy (429)",
        200 => "answer of the wrong form",
        var s => "status " + s.ToString(CultureInfo.InvariantCulture),
    };
}
