using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The ladder's design table: score target, opponent name and portrait of every battle, fans won, lost and
/// needed, money reward and multiplier per stage, the stage emblems and the event tiers. It holds no player
/// state; one copy survives scene loads and later copies remove themselves. Readers use the fields directly.
/// </summary>
public sealed class ControlaFases : Behaviour
{
    public const string ChaveEstagioEvento = "estagioEvento";

    public static ControlaFases? Instance { get; private set; }

    /// <summary>Sprite names of the emblems, by stage number 0..10.</summary>
    public List<string> logosEstagios = new();

    /// <summary>How each emblem is painted, by stage number 0..10 (read by the emblem painter).</summary>
    public List<DadosEmblema> emblemas = new();

    public List<int> pontosEstagio0 = new();
    public List<int> pontosEstagio1 = new();
    public List<int> pontosEstagio2 = new();
    public List<int> pontosEstagio3 = new();
    public List<int> pontosEstagio4 = new();
    public List<int> pontosEstagio5 = new();
    public List<int> pontosEstagio6 = new();
    public List<int> pontosEstagio7 = new();
    public List<int> pontosEstagio8 = new();
    public List<int> pontosEstagio9 = new();
    public List<int> pontosEstagio10 = new();

    public List<int> personagensEstagio1 = new();
    public List<int> personagensEstagio2 = new();
    public List<int> personagensEstagio3 = new();
    public List<int> personagensEstagio4 = new();
    public List<int> personagensEstagio5 = new();
    public List<int> personagensEstagio6 = new();
    public List<int> personagensEstagio7 = new();
    public List<int> personagensEstagio8 = new();
    public List<int> personagensEstagio9 = new();
    public List<int> personagensEstagio10 = new();

    public List<string> nomesEstagio1 = new();
    public List<string> nomesEstagio2 = new();
    public List<string> nomesEstagio3 = new();
    public List<string> nomesEstagio4 = new();
    public List<string> nomesEstagio5 = new();
    public List<string> nomesEstagio6 = new();
    public List<string> nomesEstagio7 = new();
    public List<string> nomesEstagio8 = new();
    public List<string> nomesEstagio9 = new();
    public List<string> nomesEstagio10 = new();

    public List<int> fansGanhos = new();
    public List<int> fansPerdidos = new();
    public List<int> fansNecessarios = new();
    public List<int> recompensas = new();
    public List<float> multiplicador = new();
    public List<int> pontosEvento = new();
    public int qtdEstagios;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        SceneManager.DontDestroyOnLoad(Node);
        if (qtdEstagios == 0) Preenche(DadosFases.Atuais);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Copies the design data into the fields (fresh lists, so the loaded data never changes).</summary>
    public void Preenche(DadosFases dados)
    {
        qtdEstagios = dados.qtdEstagios;
        pontosEstagio0 = new List<int>(dados.pontosEstagio0);
        for (var s = 1; s <= 10; s++)
        {
            PontosDoEstagio(s)!.Clear();
            PersonagensDoEstagio(s)!.Clear();
            NomesDoEstagio(s)!.Clear();
        }
        foreach (var e in dados.estagios)
        {
            if (e.estagio is < 1 or > 10) throw new InvalidOperationException($"stage {e.estagio} outside 1..10");
            PontosDoEstagio(e.estagio)!.AddRange(e.pontos);
            PersonagensDoEstagio(e.estagio)!.AddRange(e.personagens);
            NomesDoEstagio(e.estagio)!.AddRange(e.nomes);
        }
        var ordem = dados.estagios.OrderBy(e => e.estagio).ToArray();
        fansGanhos = ordem.Select(e => e.fansGanhos).ToList();
        fansPerdidos = ordem.Select(e => e.fansPerdidos).ToList();
        fansNecessarios = ordem.Select(e => e.fansNecessarios).ToList();
        recompensas = ordem.Select(e => e.recompensa).ToList();
        multiplicador = ordem.Select(e => e.multiplicador).ToList();
        pontosEvento = new List<int>(dados.pontosEvento);
        emblemas = dados.emblemas.OrderBy(e => e.estagio).ToList();
        logosEstagios = emblemas.Select(e => e.Sprite).ToList();
    }

    /// <summary>
    /// Rebuilds the event tiers from the save key "estagioEvento": 4, 6, 8, 10 and 12 times the target of that
    /// stage's first battle. Nothing changes when the key is absent or 0 — nor for a stage outside 1..10, which
    /// would otherwise leave an event without tiers for its matches to aim at.
    /// </summary>
    public void Evento()
    {
        if (!SaveStore.KeyExists(ChaveEstagioEvento, ArquivoDeJogo.Nome)) return;
        var estagio = SaveStore.Load(ChaveEstagioEvento, 0, ArquivoDeJogo.Nome);
        if (estagio == 0) return;
        var pontos = estagio >= 1 ? PontosDoEstagio(estagio) : null;
        if (pontos == null || pontos.Count == 0)
        {
            Log.Write("ESTAGIO DE EVENTO INVALIDO: " + estagio);
            return;
        }
        var p = pontos[0];
        pontosEvento = new List<int> { 4 * p, 6 * p, 8 * p, 10 * p, 12 * p };
    }

    /// <summary>The number of stages unlocked by a fans total: the entries of <see cref="fansNecessarios"/> not above it.</summary>
    public int QuantosEstagios(int fans) => fansNecessarios.Count(necessarios => necessarios <= fans);

    /// <summary>The score targets of stage 0..10 (one per battle), or null for any other number.</summary>
    public List<int>? PontosDoEstagio(int estagio) => estagio switch
    {
        0 => pontosEstagio0,
        1 => pontosEstagio1,
        2 => pontosEstagio2,
        3 => pontosEstagio3,
        4 => pontosEstagio4,
        5 => pontosEstagio5,
        6 => pontosEstagio6,
        7 => pontosEstagio7,
        8 => pontosEstagio8,
        9 => pontosEstagio9,
        10 => pontosEstagio10,
        _ => null,
    };

    /// <summary>The opponents' portrait numbers of stage 1..10, or null.</summary>
    public List<int>? PersonagensDoEstagio(int estagio) => estagio switch
    {
        1 => personagensEstagio1,
        2 => personagensEstagio2,
        3 => personagensEstagio3,
        4 => personagensEstagio4,
        5 => personagensEstagio5,
        6 => personagensEstagio6,
        7 => personagensEstagio7,
        8 => personagensEstagio8,
        9 => personagensEstagio9,
        10 => personagensEstagio10,
        _ => null,
    };

    /// <summary>The opponents' names of stage 1..10, or null.</summary>
    public List<string>? NomesDoEstagio(int estagio) => estagio switch
    {
        1 => nomesEstagio1,
        2 => nomesEstagio2,
        3 => nomesEstagio3,
        4 => nomesEstagio4,
        5 => nomesEstagio5,
        6 => nomesEstagio6,
        7 => nomesEstagio7,
        8 => nomesEstagio8,
        9 => nomesEstagio9,
        10 => nomesEstagio10,
        _ => null,
    };
}
