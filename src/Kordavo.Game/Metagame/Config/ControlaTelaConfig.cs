using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The menu's settings screen: the five switches, the language page with its flags, the app version and the
/// links to the privacy and support pages. Each switch writes its preference at once.
/// </summary>
public sealed class ControlaTelaConfig : Behaviour
{
    public static ControlaTelaConfig? Instance { get; private set; }

    public Label? som;
    public Label? vibrar;
    public Label? publico;
    public Label? efeitos;
    public Label? video;
    public Label? versao;

    /// <summary>The play-data switch (the answer to the consent question).</summary>
    public Label? consentimento;

    /// <summary>The cloud save's state ("Connected"/"Disconnected") and its connect button, shown while not connected.</summary>
    public Label? estadoNuvem;
    public Node? botaoConectar;
    public Sprite? linguaAtual;
    public Label? nomeLinguaAtual;
    public Node? tela1;
    public Node? tela2;
    public bool telaLingua;

    /// <summary>The vibration row: shown only where something can vibrate.</summary>
    public Node? linhaVibrar;

    /// <summary>The main page's rows in their order; hidden ones leave no gap.</summary>
    public List<Node> linhas = new();

    /// <summary>The ticks of the language page, by language.</summary>
    public Dictionary<string, Node> marcasLingua = new(StringComparer.Ordinal);

    /// <summary>How long after a language change the menu is rebuilt.</summary>
    public const float EsperaDaLingua = 0.15f;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => Inicia();

    /// <summary>Shown: the main page in front, the flag of the language, the version and every switch's state.</summary>
    public void Inicia()
    {
        Preferencia.CriaVideo();
        if (tela1 != null) tela1.LocalScale = System.Numerics.Vector3.One;
        if (tela2 != null) tela2.LocalScale = System.Numerics.Vector3.Zero;
        telaLingua = false;
        var lingua = Preferences.GetString("lingua", Linguas.Padrao);
        // Languages without a flag of the main page's table keep whatever flag was shown.
        if (linguaAtual != null && Bandeiras.DaTabela(lingua) is { } bandeira) linguaAtual.SpriteName = bandeira;
        if (nomeLinguaAtual != null) nomeLinguaAtual.Text = Localization.Get("nomeLingua");
        if (versao != null) versao.Text = Localization.Get("configVersao") + " " + VersaoDoJogo.Texto;
        linhaVibrar?.SetActive(Vibracao.Disponivel);
        LinhasDeConfig.Empilha(linhas);
        foreach (var (nome, marca) in marcasLingua) marca.SetActive(nome == Localization.Language);
        Mostra();
    }

    private void Mostra()
    {
        Preferencia.Mostra(som, vibrar, publico, efeitos, video);
        if (consentimento != null) consentimento.Text = Localization.Get(Servicos.Analiticos.Consentimento.Concedido ? "ligado" : "desligado");
        var conectado = Nuvem.ConectaGPGS.Instance is { conectado: true };
        if (estadoNuvem != null) estadoNuvem.Text = Localization.Get(conectado ? "conectado" : "desconectado");
        botaoConectar?.SetActive(!conectado);
    }

    /// <summary>The cloud row's connect button: forget an earlier failure and try the cloud folder again.</summary>
    public void Conectar()
    {
        Nuvem.ConectaGPGS.Instance?.ConectaDeNovo();
        Mostra();
    }

    /// <summary>The play-data switch: the player may change the consent answer at any time.</summary>
    public void Consentimento()
    {
        Servicos.Analiticos.Consentimento.Alterna();
        Mostra();
    }

    public void Som() => Alterna(Preferencia.Som);

    public void Vibrar()
    {
        if (Alterna(Preferencia.Vibrar)) Vibracao.Vibrar?.Invoke();
    }

    public void Publico() => Alterna(Preferencia.Publico);

    public void Efeitos() => Alterna(Preferencia.Efeitos);

    public void Video() => Alterna(Preferencia.Video);

    private bool Alterna(string chave)
    {
        var ligada = Preferencia.Alterna(chave);
        Mostra();
        return ligada;
    }

    /// <summary>Flips between the main page and the language page.</summary>
    public void Lingua()
    {
        var (sai, entra) = telaLingua ? (tela2, tela1) : (tela1, tela2);
        sai?.DOKill();
        entra?.DOKill();
        sai?.DOScale(System.Numerics.Vector3.Zero, 0.2f).SetEase(Ease.OutBack).SetDelay(0.1f);
        entra?.DOScale(System.Numerics.Vector3.One, 0.4f).SetEase(Ease.OutBack).SetDelay(0.1f);
        telaLingua = !telaLingua;
    }

    public void Privacidade() => Paginas.Abre(Paginas.Privacidade);

    public void Suporte() => Paginas.Abre(Paginas.Suporte);

    /// <summary>Stores the language and rebuilds the menu in it (also when it is the language already set).</summary>
    public void AlteraLingua(string lingua)
    {
        if (!TrocaDeLingua.Guarda(lingua)) return;
        Invoke(TrocaDeLingua.RecarregaMenu, EsperaDaLingua);
    }
}
