using System.Collections;
using Kordavo.Engine;
using Kordavo.Game.Ads;
using Kordavo.Game.Nuvem;
using Kordavo.Game.Servicos.Notificacoes;

namespace Kordavo.Game.Metagame;

/// <summary>
/// Back in the menu, turns a finished match's pending keys into progress: counts the menu start, may ask for a
/// review, uploads the save, pushes the come-back reminders ahead; once the transition has opened it shows the
/// stage-passed screen first when a stage was passed, then credits XP, fans, money and gold through the top bar
/// and may offer the post-match advert.
/// </summary>
public sealed partial class RetornoGameplay : Behaviour
{
    public const int PassoDoAd = 60;
    public const int PassoDaAvaliacao = 70;
    public const int PassoDaNuvem = 50;
    public const float EsperaAvaliacao = 3f;

    public static RetornoGameplay? Instance { get; private set; }

    /// <summary>The play tab's button: where the money and gold trails start.</summary>
    public Kordavo.Engine.Node? botaoJogar;

    public Kordavo.Engine.Node? telaPassouEstagio;

    /// <summary>The post-match advert offer; none yet means no offer is shown.</summary>
    public Kordavo.Engine.Node? rewarded;

    /// <summary>The chest screen the advert service shows in place of the offer once its reward is granted.</summary>
    public Kordavo.Engine.Node? bau;

    public bool ad;
    public IAvaliacao? reviewManager;
    public IRastros? rastros;

    /// <summary>The menu was entered from a match (read at scene start, before anything clears it).</summary>
    public bool vemDoJogo;

    /// <summary>The input lock raised for a level-up that the crediting must release if no level-up comes.</summary>
    private bool travouPeloNivel;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        vemDoJogo = VariaveisDeJogo.Instance?.vemGP ?? false;
        if (vemDoJogo && MusicaPrincipal.Instance is { Tocando: false } musica) musica.Tocar();
        if (PassoDoTutorial.Atual == 50 && SaveStore.Load("xpColetado", 0) == 0 && !vemDoJogo)
            ControlaMenu.Instance?.tutorial?.Tutorial50(true);
        SaveStore.Save("carregaMenu", Saldo.Soma(SaveStore.Load("carregaMenu", 0), 1));
        PremioDoNivel.GuardaPendentes(RelogioDoJogo.Agora);
        var passouFase = SaveStore.Load("passouFase", false);
        var passouNivel = SaveStore.Load("passouNivel", false);
        if (!passouFase && !passouNivel)
        {
            var b = Random.Range(0, 4);
            if (SaveStore.Load("tutorial", 0) >= PassoDaAvaliacao && b == 0) StartCoroutine(Review());
        }
        var notificacoes = Notificacoes.Servico;
        NotificacoesDeVolta.RegistraCanais(notificacoes);
        if (passouFase) Trava.Instance?.Travar();
        if (passouNivel)
        {
            SaveStore.Save("passouNivel", false);
            Trava.Instance?.Travar();
            travouPeloNivel = true;
        }
        if (vemDoJogo && PassoDoTutorial.Atual > PassoDaNuvem && NuvemAtual.Instance is { } nuvem)
        {
            SaveStore.Save("permiteCloud", 1);
            nuvem.SaveToCloud();
        }
        NotificacoesDeVolta.Replaneja(notificacoes);
    }

    /// <summary>Called by the transition when its reveal has played.</summary>
    /// <summary>
    /// An advert may be offered from step 60 on, with an advert manager, and never over the menu tutorial's guidance
    /// (the offer would cover the button the tutor points at, its close button under the tutor's lens).
    /// </summary>
    public static bool PodeOferecerAd() =>
        SaveStore.Load("tutorial", 0) >= PassoDoAd && ControlaAds.Instance != null && ControlaMenu.Instance?.tutorial is not { Guiando: true };

    public void ChecaAds()
    {
        if (SaveStore.Load("passouFase", false))
        {
            ad = false;
            if (telaPassouEstagio != null) telaPassouEstagio.SetActive(true);
            else
            {
                // No stage-passed screen in this menu: nothing would ever start the crediting.
                SaveStore.Save("passouFase", false);
                IniciaPremios();
            }
            Trava.Instance?.Destravar();
        }
        else
        {
            ad = PodeOferecerAd() && vemDoJogo && ControlaAds.Instance!.RVcarregado;
            IniciaPremios();
        }
        if (VariaveisDeJogo.Instance != null) VariaveisDeJogo.Instance.vemGP = false;
    }

    /// <summary>Starts the crediting (the stage chest's screen calls it when it closes).</summary>
    public void IniciaPremios() => StartCoroutine(PremiosGameplay());

    /// <summary>The store review: 3 s after the menu starts; any failure ends it silently.</summary>
    public IEnumerator Review()
    {
        yield return new WaitForSeconds(EsperaAvaliacao);
        try
        {
            (reviewManager ?? PedidoDeAvaliacao.Instance)?.Pede();
        }
        catch (Exception e)
        {
            Log.Write("The review could not be asked for: " + e.Message);
        }
    }
}
