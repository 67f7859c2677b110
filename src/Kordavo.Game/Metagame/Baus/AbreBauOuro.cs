using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Ads;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The gold prompt of a chest slot: the chest, its stage and the time it still needs, the gold price of that time,
/// and the buttons to open it now for gold or to take half an hour off with a rewarded advert. A chest that waits
/// behind another one shows its full time, without the advert.
/// </summary>
public sealed class AbreBauOuro : Behaviour
{
    /// <summary>Where the buy button sits when the advert button is beside it.</summary>
    public const float XComAnuncio = -200f;

    public static readonly Color Vermelho = new(1f, 0f, 0f, 1f);

    public static AbreBauOuro? Instance { get; private set; }

    public int qualBau;
    public int tipoBau;
    public int estagioBau;
    public GerenciaBau? bau;
    public bool travado;
    public DateTime tempoTravado;
    public DateTime tempo;
    public TimeSpan tempoCronometro;
    public int custoAbrir;
    public Label? estagioTexto;
    public Label? nomeBau;
    public Label? cronometroTexto;
    public Label? custoAbrirTexto;
    public Node? bauContainer;
    public UICollider? col;
    public Node? brilho;
    public AudioSource? somComprou;
    public Node? promptSemOuro;
    public Node? botaoComprar;
    public Node? botaoAd;
    public Node? tituloComprar;
    public Node? tituloAd;

    /// <summary>The line that says another chest is unlocking (shown while this one waits behind it).</summary>
    public Node? avisoTravado;

    public Func<DateTime> relogioConfiavel = () => RelogioDoJogo.Agora;

    private Func<bool>? retira;

    protected override void Awake()
    {
        Instance ??= this;
        retira = () =>
        {
            if (!Node.ActiveInHierarchy) return false;
            RetiraMeiaHora();
            return true;
        };
        ControlaAds.retiraMeiaHora = retira;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (ControlaAds.retiraMeiaHora == retira) ControlaAds.retiraMeiaHora = null;
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        if (col != null) col.IsEnabled = true;
        estagioBau = SaveStore.Load("bauEstagio" + qualBau, 0);
        tempo = travado ? tempoTravado : SaveStore.Load("tempoBau" + qualBau, relogioConfiavel());
        tipoBau = SaveStore.Load("bauTipo" + qualBau, 0);
        if (estagioTexto != null) estagioTexto.Text = Localization.Get("estagio") + " " + estagioBau.ToString(CultureInfo.InvariantCulture);
        if (nomeBau != null)
        {
            nomeBau.Text = Localization.Get(SorteioDeBau.Chave(tipoBau));
            nomeBau.Color = TempoDeBau.Cor(tipoBau);
        }
        if (bauContainer != null) ListaDeBaus.Coloca(bauContainer, tipoBau is >= 1 and <= 4 ? tipoBau : 0);
        avisoTravado?.SetActive(travado);
        if (travado)
        {
            tempoCronometro = tempo - relogioConfiavel();
            if (cronometroTexto != null) cronometroTexto.Text = TempoDeBau.HorasEMinutos(tempoCronometro);
            Preco();
        }
        else
        {
            MostraTempo();
            InvokeRepeating(Cronometro, 1f, 1f);
        }
        ControlaTela();
    }

    // A closed prompt stops counting: its tick must not close a prompt opened later.
    protected override void OnDisable() => CancelInvoke();

    /// <summary>Lays the buttons out: the advert only for an unlocking chest with half an hour or more left.</summary>
    public void ControlaTela()
    {
        var comAnuncio = !travado && TempoDeBau.OfereceAnuncio(tempoCronometro);
        var x = comAnuncio ? XComAnuncio : 0f;
        foreach (var n in new[] { botaoComprar, tituloComprar })
            if (n != null) n.LocalPosition = n.LocalPosition with { X = x };
        botaoAd?.SetActive(comAnuncio);
        tituloAd?.SetActive(comAnuncio);
    }

    /// <summary>One second of the countdown; when the time is up the prompt closes (the slot is ready by then).</summary>
    public void Cronometro()
    {
        MostraTempo();
        if (TempoDeBau.Acabou(tempoCronometro))
        {
            CancelInvoke(Cronometro);
            Prompt.Instance?.Fechar();
        }
        ControlaTela();
    }

    /// <summary>The buy button: opens the chest now for its price in gold.</summary>
    public void Abrir()
    {
        var ouro = ControlaOuro.Instance;
        var saldo = ouro?.ouroAtual ?? SaveStore.Load("ouro", 0);
        if (saldo < custoAbrir)
        {
            // The prompt runs the swap itself: this content is hidden half-way through it.
            if (Prompt.Instance is { } p) p.StartCoroutine(p.PromptDuplo(promptSemOuro, "semOuro", 800, true, Vermelho));
            return;
        }
        if (col != null) col.IsEnabled = false;
        somComprou?.Play();
        var eraOQueDesbloqueava = !travado;
        // The gold and the chest's new state go together: never paid without the chest, nor the chest for nothing.
        using (var lote = SaveStore.Batch())
        {
            if (ouro != null) ouro.AtualizaOuro(-custoAbrir);
            else SaveStore.Save("ouro", saldo - custoAbrir);
            SaveStore.Save("tempoBau" + qualBau, relogioConfiavel());
            if (travado) SaveStore.Save("bau" + qualBau, 2);
            lote.Commit();
        }
        bau?.Verifica();
        Prompt.Instance?.Fechar();
        // The reminder belongs to the chest that was unlocking; a chest bought from the queue leaves it planned.
        if (eraOQueDesbloqueava) NotificacaoDeBau.Cancela();
    }

    /// <summary>The advert button: half an hour off once the advert has been watched.</summary>
    public void Pular()
    {
        var ads = ControlaAds.Instance;
        if (ads == null) return;
        ads.bau = false;
        ads.MostraRewarded();
    }

    /// <summary>An advert watched from this prompt paid out: the chest's end comes half an hour sooner.</summary>
    public void RetiraMeiaHora()
    {
        tempo = tempo.AddMinutes(-30);
        SaveStore.Save("tempoBau" + qualBau, tempo);
        NotificacaoDeBau.Planeja(qualBau, tempo - relogioConfiavel());
        bau?.Verifica();
        MostraTempo();
        ControlaTela();
    }

    private void MostraTempo()
    {
        tempoCronometro = tempo - relogioConfiavel();
        if (cronometroTexto != null) cronometroTexto.Text = TempoDeBau.Texto(tempoCronometro);
        Preco();
    }

    private void Preco()
    {
        custoAbrir = TempoDeBau.Preco(tempoCronometro);
        var podePagar = (ControlaOuro.Instance?.ouroAtual ?? SaveStore.Load("ouro", 0)) >= custoAbrir;
        if (custoAbrirTexto != null)
        {
            custoAbrirTexto.Text = custoAbrir.ToString(CultureInfo.InvariantCulture);
            custoAbrirTexto.Color = podePagar ? Color.white : Vermelho;
        }
        brilho?.SetActive(podePagar);
    }
}
