using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Ads;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The free case's button: 8-hour windows of the trusted clock, in each of which up to seven videos climb the
/// advert ladder and the seventh opens the case. Shows the window's countdown, glows while videos are left, and is
/// locked while the clock is offline.
/// </summary>
public sealed class ControlaMaletaFree : Behaviour
{
    public const int Passos = 7;
    public static readonly TimeSpan Janela = TimeSpan.FromHours(8);

    public static ControlaMaletaFree? Instance { get; private set; }

    public ControlaTelaAdsBau? telaBauFree;
    public Node? promptAds;
    public Node? abreTexto;
    public Node? tempoTexto;
    public Node? brilho;
    public Node? offline;
    public Label? cronometroTexto;
    public Label? cronometroPequeno;
    public Label? cronometroGrande;
    public bool podeAbrir;
    public DateTime horaBau;
    public TimeSpan tempo;
    public Sprite? fundo;
    public Color corAbrir = Color.white;
    public Color corBloqueado = Color.gray;
    public bool pegouTodos;

    public Func<DateTime> relogio = () => RelogioDoJogo.Agora;
    public Func<bool> estaOffline = () => GerenciaTempo.Instance?.offline ?? false;

    private Action? evolui;

    protected override void Awake()
    {
        Instance ??= this;
        GerenciaTempo.AoFicarOnline += Verifica;
        // A video asked for by the ladder (from its screen or from this button) pays the ladder's next step.
        evolui = () => telaBauFree?.Evolui();
        ControlaAds.evoluiLadder = evolui;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        GerenciaTempo.AoFicarOnline -= Verifica;
        if (ControlaAds.evoluiLadder == evolui) ControlaAds.evoluiLadder = null;
    }

    protected override void Start() => Verifica();

    /// <summary>Reads the window from the save, starting a new one when the last has ended.</summary>
    public void Verifica()
    {
        CancelInvoke(Cronometro);
        if (estaOffline())
        {
            if (fundo != null) fundo.Color = corBloqueado;
            podeAbrir = false;
            Esconde(abreTexto, tempoTexto, brilho);
            offline?.SetActive(true);
            horaBau = SaveStore.Load("tempoBauFree", RelogioDoJogo.DoDispositivo);
            return;
        }
        var agora = relogio();
        horaBau = SaveStore.Load("tempoBauFree", agora);
        if (agora >= horaBau)
        {
            using (var lote = SaveStore.Batch())
            {
                SaveStore.Save("adsVistos", 0);
                SaveStore.Save("tempoBauFree", agora + Janela);
                lote.Commit();
            }
            horaBau = SaveStore.Load("tempoBauFree", agora + Janela);
        }
        podeAbrir = true;
        Esconde(abreTexto, offline);
        tempoTexto?.SetActive(true);
        Mostra();
        InvokeRepeating(Cronometro, 1f, 1f);
        pegouTodos = SaveStore.Load("adsVistos", 0) >= Passos;
        if (fundo != null) fundo.Color = pegouTodos ? corBloqueado : corAbrir;
        brilho?.SetActive(!pegouTodos);
    }

    /// <summary>One second of the window's countdown; at its end a new window begins.</summary>
    public void Cronometro()
    {
        Mostra();
        if (CronometroDeMaleta.Acabou(tempo)) Verifica();
    }

    private void Mostra()
    {
        tempo = horaBau - relogio();
        var texto = CronometroDeMaleta.HorasOuMinutos(tempo);
        if (cronometroTexto != null) cronometroTexto.Text = texto;
        if (cronometroPequeno is { Node.ActiveInHierarchy: true }) cronometroPequeno.Text = texto;
        if (cronometroGrande is { Node.ActiveInHierarchy: true }) cronometroGrande.Text = texto;
    }

    /// <summary>The tap: the advert ladder of this window.</summary>
    public void Abrir()
    {
        if (!podeAbrir) return;
        podeAbrir = false;
        if (ListaDeBaus.Instance is { } lista) lista.qualMaleta = ConteudoDaMaleta.Free;
        telaBauFree?.Node.SetActive(true);
        Verifica();
        Mostra();
    }

    /// <summary>A watch button of the ladder: a video for its next step while steps are left.</summary>
    public void AbreEvolucao()
    {
        if (ControlaAds.Instance is { } ads)
        {
            ads.bau = true;
            if (SaveStore.Load("adsVistos", 0) <= Passos - 1) ads.MostraRewarded();
        }
        if (promptAds is { ActiveSelf: false }) promptAds.SetActive(true);
    }

    private static void Esconde(params Node?[] nos)
    {
        foreach (var n in nos) n?.SetActive(false);
    }
}
