/*
 * Drives the hero case from two saved values, the end of the rest and the number of wins. Verifica
 * reads both and picks one of four states: offline, filling, resting or ready. It runs at Start,
 * when the clock comes online, when the countdown ends and after Abrir. While resting, Cronometro
 * repeats each second until the end, and Abrir saves a new rest with zero wins.
 */
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The hero case's button: after each opening it rests 12 hours, then fills with won matches; ten wins open it.
/// Shows the rest's countdown, then the bar of wins, then the glow; locked while the clock is offline.
/// </summary>
public sealed class ControlaMaletaHero : Behaviour
{
    public const int Vitorias = 10;
    public const float LarguraDaBarra = 240f;
    public static readonly TimeSpan Descanso = TimeSpan.FromHours(12);

    public static ControlaMaletaHero? Instance { get; private set; }

    public Node? telaBauHero;
    public Node? abreTexto;
    public Node? tempoTexto;
    public Node? barraContainer;
    public Node? brilho;
    public Node? offline;
    public Label? cronometroTexto;
    public Label? qtdVitoriasTexto;
    public bool preenchendo;
    public bool podeAbrir;
    /// <summary>
    /// The moment the rest ends. Its default is the earliest DateTime, so with nothing saved the
    /// case goes straight to filling.
    /// </summary>
    public DateTime tempo;
    public TimeSpan tempoCronometro;
    public Sprite? fundo;
    public Sprite? barra;
    public Color corAbrir = Color.white;
    public Color corBloqueado = Color.gray;
    public int qtdVitorias;

    public Func<DateTime> relogio = () => RelogioDoJogo.Agora;
    public Func<bool> estaOffline = () => GerenciaTempo.Instance?.offline ?? false;

    protected override void Awake()
    {
        Instance ??= this;
        // The event is static and would keep calling a destroyed button, so OnDestroy must
        // unsubscribe.
        GerenciaTempo.AoFicarOnline += Verifica;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        GerenciaTempo.AoFicarOnline -= Verifica;
    }

    protected override void Start() => Verifica();

    public void Verifica()
    {
        // Stops the running countdown first, since the resting branch starts its own and repeated
        // calls would otherwise stack them.
        CancelInvoke(Cronometro);
        tempo = SaveStore.Load("tempoBauHero", tempo);
        qtdVitorias = SaveStore.Load("vitoriasBauHero", qtdVitorias);
        // Tested before relogio is read, so no state is judged by the clock while offline.
        if (estaOffline())
        {
            preenchendo = podeAbrir = false;
            Esconde(abreTexto, tempoTexto, barraContainer, brilho);
            Cor(corBloqueado);
            offline?.SetActive(true);
            return;
        }
        var agora = relogio();
        if (qtdVitorias < Vitorias && agora >= tempo)
        {
            preenchendo = true;
            podeAbrir = false;
            Cor(corBloqueado);
            barraContainer?.SetActive(true);
            Esconde(abreTexto, tempoTexto, brilho, offline);
            if (barra != null)
            {
                // Multiplying before the integer division keeps the fraction: 7 wins give 7 * 240
                // / 10 = 168, while 7 / 10 first would give 0.
                barra.Width = qtdVitorias * (int)LarguraDaBarra / Vitorias;
                barra.Node.SetActive(qtdVitorias > 0);
            }
            if (qtdVitoriasTexto != null) qtdVitoriasTexto.Text = qtdVitorias.ToString(CultureInfo.InvariantCulture) + "/" + Vitorias.ToString(CultureInfo.InvariantCulture);
            return;
        }
        // The branch above took the ended rests, so here agora is still before tempo.
        if (qtdVitorias < Vitorias)
        {
            preenchendo = podeAbrir = false;
            Esconde(abreTexto, barraContainer, brilho, offline);
            tempoTexto?.SetActive(true);
            Cor(corBloqueado);
            Mostra();
            InvokeRepeating(Cronometro, 1f, 1f);
            return;
        }
        // Ten wins are enough here, whatever tempo says.
        Cor(corAbrir);
        preenchendo = true;
        abreTexto?.SetActive(true);
        brilho?.SetActive(true);
        Esconde(tempoTexto, barraContainer, offline);
        podeAbrir = true;
    }

    /// <summary>One second of the rest; at its end the case starts counting wins.</summary>
    public void Cronometro()
    {
        // Refreshes tempoCronometro, which the next test depends on.
        Mostra();
        if (!TempoDeBau.Acabou(tempoCronometro)) return;
        // Puts the end a minute in the past, so Verifica finds agora >= tempo and switches to
        // filling rather than starting another countdown.
        SaveStore.Save("tempoBauHero", relogio().AddMinutes(-1));
        CancelInvoke(Cronometro);
        Verifica();
    }

    /// <summary>The tap on a full case: it opens and rests again, its wins back to zero.</summary>
    public void Abrir()
    {
        if (!podeAbrir) return;
        // Both values go in one batch, because a new rest saved with the ten old wins would read
        // as ready again. Opened at 10:00, the case rests until 22:00.
        using (var lote = SaveStore.Batch())
        {
            SaveStore.Save("tempoBauHero", relogio() + Descanso);
            SaveStore.Save("vitoriasBauHero", 0);
            lote.Commit();
        }
        preenchendo = podeAbrir = false;
        // Verifica uses this field as the default when loading, so it is cleared along with the
        // save.
        qtdVitorias = 0;
        // Set before the screen is activated, so the case type is already in place when it
        // appears.
        if (ListaDeBaus.Instance is { } lista) lista.qualMaleta = ConteudoDaMaleta.Hero;
        telaBauHero?.SetActive(true);
        Verifica();
    }

    private void Mostra()
    {
        // Recomputed from the clock instead of counted down, so a late or skipped tick causes no
        // drift; it turns negative once tempo has passed.
        tempoCronometro = tempo - relogio();
        if (cronometroTexto != null) cronometroTexto.Text = TempoDeBau.Texto(tempoCronometro);
    }

    private void Cor(Color c)
    {
        if (fundo != null) fundo.Color = c;
    }

    private static void Esconde(params Node?[] nos)
    {
        foreach (var n in nos) n?.SetActive(false);
    }
}
