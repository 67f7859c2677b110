/*
 * Two entry points meet in Clique. A tap calls it with drag false, which centres the strip and
 * updates the bar; the strip reports the section it centred to Centralizado, which records the
 * visit and calls Clique with drag true, so the strip is not centred again. Clique then hands the
 * old and new buttons to Deseleciona and Seleciona and moves the bar from PosicoesDaBarra.
 * VoltaNaMemoria replays an earlier visit through the same Clique, with back raised so that a
 * centring reported during the call is not recorded as a new visit.
 */
using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// Keeps the menu's strip of five sections and its bottom bar in step: a swipe that snaps to a section selects its
/// button, a button tap centres its section. It animates the bar, remembers the order of visits for the back key,
/// and sends the fifth section (the ranking, not a real page) back to Play after opening the ranking.
/// </summary>
public sealed class ControlaMenu : Behaviour
{
    /// <summary>
    /// Section numbers start at 1 and also index other data after subtracting one: botoes,
    /// telaCentralizada and the table in PosicoesDaBarra. Changing a number means reordering all of
    /// these and the DragMenu values.
    /// </summary>
    public const int Loja = 1;
    public const int Guitarras = 2;
    public const int Jogar = 3;
    public const int Musicas = 4;
    public const int Ranking = 5;

    private const float YIconeSelecionado = 105f;
    private const float YIconeNormal = 90f;
    private const float XNotifAberta = 150f;
    private const float XNotifFechada = 86f;
    private const float XVitrineLateral = 8f;

    public static ControlaMenu? Instance { get; private set; }

    public CenterOnChild? centro;
    /// <summary>
    /// Must be ordered by section number, since Clique centres element qualBotao − 1.
    /// </summary>
    public List<Node> telaCentralizada = new();
    /// <summary>
    /// Set when the strip reports a centring, while qualBotaoAtual is set by Clique, so after a tap
    /// the two can differ until the strip reports.
    /// </summary>
    public int qualTelaAtual;
    public int qualBotaoAtual;
    public List<int> memoriaMenus = new();
    /// <summary>
    /// Index in memoriaMenus of the current visit, not the list's length: with [0, 3, 2] it is 2.
    /// </summary>
    public int contagemMemoria;
    public bool back;
    public bool iniciado;
    public AudioSource? woosh;

    /// <summary>The five bar buttons; element i − 1 is button i.</summary>
    public BotaoMenu[] botoes = [new(), new(), new(), new(), new()];

    public Node? notifPromo;
    public Node? notifNovas;
    public Node? notifUpgrades;
    public Node? containerGuitarras;
    public Node? luz1;
    public Node? luz2;
    public IAbreRanking? ranking;
    public ITelaGuitarras? telaGuitarras;
    public ITelaMusicas? telaMusicas;
    public ITutorialMenu? tutorial;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        woosh ??= GetComponent<AudioSource>();
        if (centro != null) centro.onCenter += Centralizado;
        // The 0 at index 0 is a filler that is never selected; it makes the first real visit land
        // at index 1, where VoltaNaMemoria stops.
        memoriaMenus = [0];
        if (VariaveisDeJogo.Instance?.modo == Modo.Evento) StartCoroutine(MenuEvento());
    }

    /// <summary>In event mode the menu opens on the ranking's button.</summary>
    public IEnumerator MenuEvento()
    {
        yield return new WaitForSeconds(0.1f);
        Clique(Ranking, false);
    }

    /// <summary>The strip's centring callback.</summary>
    public void Centralizado(object centrado)
    {
        if (centrado is not Node tela) return;
        // A node without DragMenu counts as section 0, which matches no button: the lit one is
        // deselected and the bar stays put.
        var qualTela = tela.GetComponent<DragMenu>()?.qualTela ?? 0;
        if (qualTela != qualTelaAtual)
        {
            qualTelaAtual = qualTela;
            if (!back)
            {
                memoriaMenus.Add(qualTela);
                contagemMemoria++;
            }
            Clique(qualTela, true);
            // The first centring is silent because iniciado is raised only after this check.
            if (iniciado) woosh?.Play();
            iniciado = true;
        }
        // Kept outside the change check, so centring the ranking opens it even when qualTelaAtual
        // is already 5.
        if (qualTela == Ranking)
        {
            ranking?.Abre();
            Clique(Jogar, false);
        }
    }

    /// <summary>Selects a section; <paramref name="drag"/> says the strip is already there.</summary>
    public void Clique(int qualBotao, bool drag)
    {
        // With a number beyond telaCentralizada the strip stays still, but the buttons below still
        // change.
        if (qualBotao != Ranking && !drag && centro != null && qualBotao >= 1 && qualBotao <= telaCentralizada.Count)
            centro.CenterOn(telaCentralizada[qualBotao - 1]);
        telaGuitarras?.Deseleciona();
        telaGuitarras?.DeselecionaCarta();
        // Stops at 4 because the ranking has no selected look; choosing 5 only deselects the
        // current button. qualBotaoAtual must still hold the old button here, so it is updated
        // last.
        for (var i = 1; i <= 4; i++)
        {
            if (i == qualBotao) Seleciona(i);
            else if (i == qualBotaoAtual) Deseleciona(i);
        }
        MoveBotoes(qualBotao);
        qualBotaoAtual = qualBotao;
    }

    /// <summary>The back key's walk through the visit history; false when there is nothing left to go back to.</summary>
    public bool VoltaNaMemoria()
    {
        // Index 1 is the first visit, so from there the caller gets false and can do something
        // else with the key.
        if (memoriaMenus.Count == 0 || contagemMemoria <= 1) return false;
        contagemMemoria--;
        // The ranking is not a page: walking back passes over it instead of blanking the bar.
        while (memoriaMenus[contagemMemoria] == Ranking && contagemMemoria > 1)
        {
            memoriaMenus.RemoveAt(contagemMemoria);
            contagemMemoria--;
        }
        back = true;
        try
        {
            // Example: [0, 3, 2, 5, 3] at index 4 steps to 3, drops the 5 and lands on index 2, so
            // section 2 is selected; the last 3 is then removed, leaving [0, 3, 2].
            Clique(memoriaMenus[contagemMemoria], false);
        }
        finally
        {
            // Reset even if Clique throws; otherwise later visits would go unrecorded.
            back = false;
        }
        // The visit just left now sits one place above the current one; left there, the next Add
        // would no longer land at contagemMemoria.
        if (contagemMemoria + 1 < memoriaMenus.Count) memoriaMenus.RemoveAt(contagemMemoria + 1);
        return true;
    }

    /// <summary>Finishes a deselection: hides the highlight bar and turns the gradient off.</summary>
    public IEnumerator FechaBarra(Node? barra, Sprite? gradiente)
    {
        yield return new WaitForSeconds(0.2f);
        barra?.SetActive(false);
        if (gradiente != null) gradiente.Gradient = false;
    }

    private void Seleciona(int i)
    {
        var b = botoes[i - 1];
        // A deselection from the last 0.2 seconds may still be waiting; without this stop it would
        // hide the bar shown below.
        if (b.fechaBarra != null) StopCoroutine(b.fechaBarra);
        b.fechaBarra = null;
        b.larguraBotao?.PlayForward();
        b.corIcone?.PlayForward();
        b.larguraIcone?.PlayForward();
        if (b.larguraBarra != null)
        {
            b.larguraBarra.Node.SetActive(true);
            b.larguraBarra.PlayForward();
        }
        if (b.icone != null)
        {
            b.icone.DOKill();
            b.icone.DOLocalMoveY(YIconeSelecionado, 0.2f).SetEase(Ease.OutBack);
        }
        if (b.texto != null)
        {
            b.texto.DOKill();
            b.texto.DOScale(EscalaPlana.De(1f), 0.2f).SetEase(Ease.OutBack);
        }
        if (b.gradiente != null) b.gradiente.Gradient = true;
        b.corGradiente?.PlayForward();
        // Per-section side effects. Musicas alone leaves the song preview playing, and only
        // Guitarras turns the lights off and can advance the tutorial from step 50.
        switch (i)
        {
            case Loja:
                Luzes(true);
                Vitrine(XVitrineLateral, Ease.Linear);
                SaveStore.Save("viuDiaria", true);
                ParaPreview();
                Notif(notifPromo, XNotifAberta, 0.3f);
                break;
            case Guitarras:
                Luzes(false);
                Vitrine(XVitrineLateral, Ease.Linear);
                ParaPreview();
                Notif(notifNovas, XNotifAberta, 0.3f);
                Notif(notifUpgrades, XNotifAberta, 0.3f);
                if (tutorial is { tutorial: 50 }) tutorial.Tutorial51();
                break;
            case Jogar:
                Luzes(true);
                Vitrine(0f, Ease.OutCirc);
                ParaPreview();
                break;
            case Musicas:
                Luzes(true);
                Vitrine(-XVitrineLateral, Ease.Linear);
                break;
        }
    }

    private void Deseleciona(int i)
    {
        var b = botoes[i - 1];
        b.larguraBotao?.PlayReverse();
        b.corIcone?.PlayReverse();
        b.larguraIcone?.PlayReverse();
        b.larguraBarra?.PlayReverse();
        if (b.fechaBarra != null) StopCoroutine(b.fechaBarra);
        // The routine is kept so that Seleciona can cancel it, and the previous one is stopped
        // first so that only one is pending per button.
        b.fechaBarra = StartCoroutine(FechaBarra(b.larguraBarra?.Node, b.gradiente));
        if (b.icone != null)
        {
            b.icone.DOKill();
            b.icone.DOLocalMoveY(YIconeNormal, 0.2f);
        }
        if (b.texto != null)
        {
            b.texto.DOKill();
            b.texto.DOScale(EscalaPlana.De(0f), i == Loja ? 0.5f : 0.2f);
        }
        b.corGradiente?.PlayReverse();
        if (i == Loja) Notif(notifPromo, XNotifFechada, 0.2f);
        if (i == Guitarras)
        {
            Notif(notifNovas, XNotifFechada, 0.2f);
            Notif(notifUpgrades, XNotifFechada, 0.2f);
        }
    }

    private void MoveBotoes(int qualBotao)
    {
        // Null for anything outside 1 to 4, which leaves the buttons where they stand.
        var xs = PosicoesDaBarra.Para(qualBotao);
        if (xs == null) return;
        for (var i = 0; i < botoes.Length && i < xs.Count; i++)
        {
            var no = botoes[i].botao;
            if (no == null) continue;
            // A newer move replaces an older one, so quick taps never end on an old target.
            no.DOKill();
            // The duration takes a button number, hence i + 1: selecting Loja sends button 2 to
            // −122 in 0.3 seconds and the others in 0.35.
            no.DOLocalMoveX(xs[i], PosicoesDaBarra.DuracaoDe(i + 1, qualBotao));
        }
    }

    private void ParaPreview()
    {
        if (telaMusicas is { TocandoPreview: true }) telaMusicas.PararPeloMenu();
    }

    private void Luzes(bool acesas)
    {
        luz1?.SetActive(acesas);
        luz2?.SetActive(acesas);
    }

    private void Vitrine(float x, Ease ease)
    {
        // The previous slide is killed so that quick section changes end on the last x asked for.
        if (containerGuitarras == null) return;
        containerGuitarras.DOKill();
        containerGuitarras.DOLocalMoveX(x, 0.7f).SetEase(ease);
    }

    private static void Notif(Node? notif, float x, float duracao)
    {
        if (notif == null) return;
        notif.DOKill();
        notif.DOLocalMoveX(x, duracao).SetEase(Ease.OutBack);
    }
}
