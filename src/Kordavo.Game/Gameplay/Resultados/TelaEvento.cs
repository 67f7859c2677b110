/*
 * Shows what an event battle earned by working out all the numbers when the card is enabled and
 * then revealing them step by step. OnEnable fixes the totals before and after, the chests won and
 * the starting look of the bar; the later steps only read those fields. Primeira starts after one
 * second, and each step launches the next from a finished tween, a finished count or a timed
 * Invoke, up to Quinta. Nothing is written to the save here, so the totals are for display only.
 */
using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>
/// The event battle's result card: the battle's score counted up, the event total climbing its bar past the
/// tier chests, and the chests this battle reached (the way back adds the points and pays them).
/// </summary>
public sealed class TelaEvento : Behaviour
{
    public const float LarguraBarra = 860f;

    public Gameplay gameplay = null!;
    public Node iconeEstagio = null!;
    public Sprite logoEvento = null!;
    public Label nomeEvento = null!;
    public Node pontos = null!;
    public Label pontosTexto = null!;
    public Node progresso = null!;
    public Label totalTexto = null!;
    public Sprite barraAntes = null!;
    public Sprite barraDepois = null!;
    public List<Sprite> marcadores = new();
    public List<Label> niveisTexto = new();
    public Node baus = null!;
    public List<Node> bausGanhos = new();
    public Label semBauTexto = null!;
    public Node voltar = null!;
    public UITweener? tweenFundo;
    public UITweener? tweenEstagio;
    public UITweener? tweenVoltarCor;
    public UITweener? tweenVoltar;
    public AudioSource? woosh;
    public AudioSource? batida;
    public AudioSource? escala;

    /// <summary>The step the entrance has reached, for whoever waits on it.</summary>
    public int passo;

    /// <summary>The total before and after this battle, and the chest types it reached.</summary>
    public int antes;
    public int depois;
    public readonly List<int> ganhos = new();

    /// <summary>
    /// Point thresholds of the tiers. The code relies on ascending order: the last one sets the
    /// full length of the bar, and the first one above the total is taken as the next goal.
    /// </summary>
    private List<int> niveis = new();

    protected override void OnEnable()
    {
        Pecas.Toca(tweenFundo);
        foreach (var n in new[] { iconeEstagio, pontos, progresso, baus, voltar }) n.SetActive(false);
        niveis = ControlaFases.Instance?.pontosEvento ?? new List<int>();
        antes = gameplay.pontosTotalEvento;
        // A negative match score counts as zero, so it takes nothing from the event total.
        depois = Saldo.Soma(antes, Math.Max(gameplay.pontosFinais, 0));
        // A missing or too small event number becomes 1 and a too large one 3, so the name key and
        // the colour stay within the three events.
        var numero = Math.Clamp(SaveStore.Load("eventoAtual", 1), 1, 3);
        nomeEvento.Text = Localization.Get("nomeEvento" + numero);
        logoEvento.Color = EstilosDaAbertura.Cor(numero);

        // The list outlives one showing of the card; without this, reopening it would add to the
        // earlier chests.
        ganhos.Clear();
        // Tiers already paid are skipped. With one paid and three reached, the loop adds the
        // chests at indexes 1 and 2. The clamp keeps a bad saved count from indexing outside the
        // tier table.
        var pagos = Math.Clamp(SaveStore.Load(ControlaEventos.ChavePagos, 0), 0, EventoDaSemana.Niveis);
        for (var i = pagos; i < EventoDaSemana.NiveisAlcancados(depois, niveis); i++) ganhos.Add(EventoDaSemana.BausDosNiveis[i]);

        // At least 1 even with no thresholds, because Largura divides by it.
        var topo = niveis.Count > 0 ? Math.Max(niveis[^1], 1) : 1;
        for (var i = 0; i < marcadores.Count; i++)
        {
            var nivel = i < niveis.Count ? niveis[i] : 0;
            // Positions are measured from the bar's centre, so the left end is -430. A tier at
            // half of the top value gets a width of 430 and lands at 0.
            marcadores[i].Node.LocalPosition = marcadores[i].Node.LocalPosition with { X = -LarguraBarra / 2 + Largura(nivel, topo) };
            niveisTexto[i].Text = TextoNumero.De(nivel);
            Acende(i, antes);
        }
        barraAntes.Width = Largura(antes, topo);
        barraDepois.Width = barraAntes.Width;
        totalTexto.Text = TextoNumero.De(antes);
        pontosTexto.Text = "0";
        for (var i = 0; i < bausGanhos.Count; i++)
        {
            bausGanhos[i].SetActive(i < ganhos.Count);
            if (i < ganhos.Count) bausGanhos[i].GetComponent<Sprite>()!.Color = ModeloBau.Cor(ganhos[i]);
        }
        semBauTexto.Node.SetActive(ganhos.Count == 0);
        semBauTexto.Text = ProximoNivel() is { } proximo
            ? Localization.Get("proximoBauEvento") + " " + TextoNumero.De(proximo)
            : Localization.Get("eventoCompleto");
        Invoke(Primeira, 1f);
    }

    /// <summary>
    /// Multiplies as long so a large total cannot overflow int, then drops the fraction: 333 of
    /// 1000 gives 286. Negative values give 0, and totals beyond the top stop at 860.
    /// </summary>
    private static float Largura(int valor, int topo) => Math.Min((long)Math.Max(valor, 0) * (long)LarguraBarra / topo, (long)LarguraBarra);

    /// <summary>
    /// A total equal to a threshold has already reached it, matching the test in Acende, so only
    /// strictly larger ones qualify. Null means no tier is left.
    /// </summary>
    private int? ProximoNivel()
    {
        foreach (var n in niveis)
            if (n > depois) return n;
        return null;
    }

    /// <summary>
    /// A reached tier shows its chest's full colour; otherwise the colour is blended 70 % into a
    /// dark tone. Markers beyond the tier table reuse the last chest's colour, and one without a
    /// threshold stays dark.
    /// </summary>
    private void Acende(int i, int total)
    {
        var alcancado = i < niveis.Count && total >= niveis[i];
        var cor = ModeloBau.Cor(EventoDaSemana.BausDosNiveis[Math.Min(i, EventoDaSemana.Niveis - 1)]);
        marcadores[i].Color = alcancado ? cor : Color.Lerp(cor, Color.Hex("2B1D4A"), 0.7f);
    }

    public void Primeira()
    {
        passo = 1;
        iconeEstagio.SetActive(true);
        Pecas.Toca(tweenEstagio);
        woosh?.Play();
        Pecas.DeEscala(iconeEstagio, 3f, 0.4f).OnComplete(Segunda);
    }

    public void Segunda()
    {
        passo = 2;
        batida?.Play();
        Pecas.Treme(iconeEstagio, 0.5f, 25f);
        pontos.SetActive(true);
        progresso.SetActive(true);
        Pecas.DeEscala(pontos, 3f, 0.3f);
        StartCoroutine(Sobe());
    }

    // The score and the total count up together while the bar grows past the tier chests.
    private IEnumerator Sobe()
    {
        escala?.Play();
        var topo = niveis.Count > 0 ? Math.Max(niveis[^1], 1) : 1;
        // Counts the gain rather than the raw score, so both labels and the bar end exactly on the
        // new total. From 300 to 450, v runs to 150 while the total reads 300 + v. Terceira waits
        // for this count to finish.
        yield return Pecas.Conta(0, depois - antes, 1f, 0.3f, v =>
        {
            pontosTexto.Text = TextoNumero.De(v);
            totalTexto.Text = TextoNumero.De(antes + v);
            barraDepois.Width = Largura(antes + v, topo);
            for (var i = 0; i < marcadores.Count; i++) Acende(i, antes + v);
        });
        Terceira();
    }

    public void Terceira()
    {
        passo = 3;
        baus.SetActive(true);
        Pecas.DeEscala(baus, 3f, 0.3f);
        // Bounded by both lists, since there may be more chests than nodes to show them. Each is
        // shrunk to nothing first so that it can grow into view.
        for (var i = 0; i < ganhos.Count && i < bausGanhos.Count; i++)
        {
            bausGanhos[i].LocalScale = Vector3.Zero;
            Pecas.Cresce(bausGanhos[i], 0.3f + 0.15f * i);
        }
        // The wait stretches with the chests won: 0.4 s for none, 0.85 s for three.
        Invoke(Quarta, 0.4f + 0.15f * ganhos.Count);
    }

    public void Quarta()
    {
        passo = 4;
        voltar.SetActive(true);
        Pecas.Toca(tweenVoltar);
        Pecas.DeEscala(voltar, 3f, 0.5f).OnComplete(Quinta);
    }

    public void Quinta()
    {
        passo = 5;
        Pecas.Treme(voltar, 0.5f, 18f);
        Pecas.Toca(tweenVoltarCor);
    }
}
