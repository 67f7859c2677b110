using System.Collections;
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The ranking screen: the player's class and the global list, each for the current and the last season, twenty
/// places each, downloaded once per menu visit and kept. When a season reward is waiting it opens on last season's
/// own class and offers the reward. Shown by activation (<see cref="AbreRanking"/>); it slides in over the menu.
/// </summary>
public sealed class ControlaTelaRanking : Behaviour, ITelaVoltavel
{
    public const float ForaDaTela = 1400f;
    public const float TempoDeEntrada = 0.3f;
    public const int AlturaDoPremio = 1200;
    public const int TentativasMaximas = 2;

    /// <summary>Gold for places 1 to 20 of last season's class.</summary>
    public static readonly int[] PremiosPadrao = [500, 400, 320, 260, 220, 190, 170, 150, 135, 120, 110, 100, 90, 80, 70, 60, 55, 50, 45, 40];

    public static ControlaTelaRanking? Instance { get; private set; }

    public int id;
    public int idUltima;
    public float grupo;
    public int atual;
    public Dados? dadoLocal;
    public Dados? dadoLocalUlt;
    public Dados? dadoMundial;
    public Dados? dadoMundialUlt;
    public int tentativas;
    public double fansTotal;
    public List<int> premios = [.. PremiosPadrao];
    public string premioString = "";
    public int meuPremio;
    public bool online;

    public Node? container;
    public TweenAlpha? tween;
    public Label? minhaPos;
    public Label? meuNome;
    public Sprite? minhaFoto;
    public Label? meusFans;
    public Label? seuNivel;
    public Label? suaClasse;
    public Label? classeAtual;
    public Label? qualTemporada;
    public Label? temporadaComeca;
    public Label? aviso;
    public List<Node> linhas = new();
    public List<Label> nomes = new();
    public List<Label> fans = new();
    public List<Sprite> fotos = new();
    public List<Label> usuarios = new();
    public List<Label> premioTexto = new();
    public List<Sprite> fundosDasLinhas = new();
    public Node? ultima;
    public Node? volta;
    public Node? ultimaMundial;
    public Node? voltaMundial;
    public UICollider? colLocal;
    public UICollider? colMundial;
    public Node? setaLocal;
    public Node? setaMundial;
    public Node? brilhoLocal;
    public Node? brilhoMundial;
    public Sprite? fundo;
    public Sprite? mancha;
    public Color corLocal = Paleta.Painel;
    public Color corMundial = Paleta.Painel;
    public Color corManchaLocal = Paleta.Destaque;
    public Color corManchaMundial = Paleta.Xp;
    public Node? trava;
    public ScrollView? scroll;

    public Node? promptNovo;
    public Sprite? fotoNovo;
    public Label? posicaoNovo;
    public Label? fansNovo;
    public Label? meuPremioTexto;
    public Node? premio;
    public Node? balaoNovo;
    public UICollider? col;
    public Node? iconeOuro;
    public Prompt? prompt;
    public IRastros? rastros;

    /// <summary>The download in flight and the list it was asked for (its class and season).</summary>
    private HttpCall? download;
    private (bool Local, int Atual) pedido;
    private bool premioAberto;

    public bool Mostrada => Node.ActiveSelf;

    public static readonly Color CorDaMinhaLinha = Color.Hex("5A2E8A");
    public static readonly Color CorDaLinha = Paleta.PainelEscuro;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => Abre();

    /// <summary>Prepares and shows the screen (each time it is activated).</summary>
    public void Abre()
    {
        tentativas = 0;
        id = SaveStore.Load("idRanking", 0);
        idUltima = SaveStore.Load("idRankingUltima", 0);
        premioAberto = false;
        Pecas.Toca(tween);
        if (container != null)
        {
            container.DOKill();
            container.LocalPosition = new System.Numerics.Vector3(ForaDaTela, 0, 0);
        }
        var nivel = SaveStore.Load("nivel", 0);
        if (seuNivel != null) seuNivel.Text = Localization.Get("nivel") + " " + nivel.ToString(CultureInfo.InvariantCulture);
        if (minhaFoto != null) minhaFoto.SpriteName = "PERSONAGEM-" + SaveStore.Load("personagem", ControlaTelaPersonagem.SemPersonagem).ToString(CultureInfo.InvariantCulture);
        if (meuNome != null) meuNome.Text = ControlaTelaPersonagem.NomeDaBanda();
        fansTotal = SaveStore.Load("fansTotalGrande", 0.0);
        Escreve(meusFans, RegrasDoRanking.FormataFans(fansTotal));
        premioString = Localization.Get("premio");
        Escreve(minhaPos, "-");
        Invoke(Inicia, TempoDeEntrada);

        online = Temporadas.Relogio is not null;
        if (Temporadas.Relogio is not { } agora)
        {
            Escreve(temporadaComeca, Localization.Get("temporadaRecomeca") + "-");
            Escreve(qualTemporada, "-");
            Escreve(suaClasse, "");
            ultima?.SetActive(false);
            volta?.SetActive(false);
            ultimaMundial?.SetActive(false);
            voltaMundial?.SetActive(false);
            trava?.SetActive(false);
            if (colLocal != null) colLocal.IsEnabled = false;
            if (colMundial != null) colMundial.IsEnabled = false;
            EscondeLinhas();
            foreach (var marca in new[] { setaLocal, setaMundial, brilhoLocal, brilhoMundial }) marca?.SetActive(false);
            Avisa("semConexaoTexto");
            return;
        }
        if (SaveStore.Load("premioTemporada", 0) == 1)
        {
            Escreve(qualTemporada, Localization.Get("ultimaTemporada"));
            fansTotal = SaveStore.Load("fansTotalUltima", 0.0);
            Escreve(meusFans, RegrasDoRanking.FormataFans(fansTotal));
            Mostra(volta);
            MinhaClasse(false);
        }
        else
        {
            Escreve(qualTemporada, Localization.Get("temporadaAtual"));
            Mostra(ultima);
            MinhaClasse(true);
        }
        Escreve(temporadaComeca, Localization.Get("temporadaRecomeca") + RegrasDoRanking.DiasRestantes(agora).ToString(CultureInfo.InvariantCulture) + "d");
        if (colLocal != null) colLocal.IsEnabled = true;
        if (colMundial != null) colMundial.IsEnabled = true;
    }

    /// <summary>The end of the opening fade: the screen slides in.</summary>
    public void Inicia() => container?.DOLocalMoveX(0f, TempoDeEntrada).SetEase(Ease.OutBack);

    public void Fecha()
    {
        CancelInvoke(Inicia);
        if (tween != null) tween.PlayReverse();
        if (container == null)
        {
            CompletaFechar();
            return;
        }
        container.DOKill();
        container.DOLocalMoveX(ForaDaTela, TempoDeEntrada).SetEase(Ease.InBack).OnComplete(CompletaFechar);
    }

    public void CompletaFechar()
    {
        download?.Abort();
        download = null;
        Node.SetActive(false);
    }

    public void Voltar() => Fecha();

    public void CliqueAtual()
    {
        fansTotal = SaveStore.Load("fansTotalGrande", 0.0);
        Escreve(meusFans, RegrasDoRanking.FormataFans(fansTotal));
        Escreve(qualTemporada, Localization.Get("temporadaAtual"));
        Mostra(ultima);
        MinhaClasse(true);
    }

    public void CliqueUltima()
    {
        fansTotal = SaveStore.Load("fansTotalUltima", 0.0);
        Escreve(meusFans, RegrasDoRanking.FormataFans(fansTotal));
        Escreve(qualTemporada, Localization.Get("ultimaTemporada"));
        Mostra(volta);
        MinhaClasse(false);
    }

    public void CliqueMundial()
    {
        Escreve(qualTemporada, Localization.Get("temporadaAtual"));
        Mostra(ultimaMundial);
        ClasseGlobal(true);
    }

    public void CliqueUltimaMundial()
    {
        Escreve(qualTemporada, Localization.Get("ultimaTemporada"));
        Mostra(voltaMundial);
        ClasseGlobal(false);
    }

    /// <summary>The tab of the player's own class, in the current or the last season.</summary>
    public void MinhaClasse(bool ehAtual)
    {
        scroll?.ResetPosition();
        grupo = RegrasDoRanking.Grupo(SaveStore.Load("nivel", 0));
        Escreve(suaClasse, grupo > 0 ? RegrasDoRanking.Faixa((int)grupo) : "");
        atual = ehAtual ? 1 : 0;
        var cache = ehAtual ? dadoLocal : dadoLocalUlt;
        SetaGraficos();
        if (cache != null) Preenche(cache);
        else Download();
    }

    /// <summary>The tab of everyone, in the current or the last season.</summary>
    public void ClasseGlobal(bool ehAtual)
    {
        scroll?.ResetPosition();
        grupo = 0;
        Escreve(suaClasse, "");
        atual = ehAtual ? 1 : 0;
        var cache = ehAtual ? dadoMundial : dadoMundialUlt;
        SetaGraficos();
        if (cache != null) Preenche(cache);
        else Download();
    }

    /// <summary>Rows out to the right, and the colours and markers of the tab shown.</summary>
    public void SetaGraficos()
    {
        foreach (var l in linhas) l.LocalPosition = new System.Numerics.Vector3(ForaDaTela, l.LocalPosition.Y, 0);
        var local = grupo > 0 || Local;
        Escreve(classeAtual, Localization.Get(local ? "suaClasse" : "classeGlobal"));
        if (fundo != null) fundo.Color = local ? corLocal : corMundial;
        if (mancha != null) mancha.Color = local ? corManchaLocal : corManchaMundial;
        setaLocal?.SetActive(local);
        brilhoLocal?.SetActive(local);
        setaMundial?.SetActive(!local);
        brilhoMundial?.SetActive(!local);
    }

    // A player at level 0 has class 0, whose list is the global one, yet stays on the own-class tab.
    private bool Local => ultima is { ActiveSelf: true } || volta is { ActiveSelf: true };

    public void Download()
    {
        StopAllCoroutines();
        download?.Abort();
        StartCoroutine(Baixa());
    }

    private IEnumerator Baixa()
    {
        trava?.SetActive(true);
        aviso?.Node.SetActive(false);
        pedido = (Local, atual);
        var form = new Dictionary<string, string>
        {
            ["action"] = "send",
            ["grupo"] = AcessoDoRanking.Numero(grupo),
            ["atual"] = AcessoDoRanking.Numero(atual),
            ["sw"] = AcessoDoRanking.CodigoLista,
        };
        var chamada = Http.Client.PostForm(Http.Url(AcessoDoRanking.CaminhoLista), form);
        download = chamada;
        yield return chamada;
        download = null;
        var texto = chamada.Text;
        if (chamada.Status == 429)
        {
            // The server is busy, not gone: say so and let the player try again; the clock is not touched.
            Log.Write("RANKING BUSY");
            trava?.SetActive(false);
            Avisa("rankingOcupado");
            yield break;
        }
        if (string.IsNullOrEmpty(texto))
        {
            if (tentativas < TentativasMaximas)
            {
                tentativas++;
                Download();
            }
            else
            {
                Fecha();
            }
            yield break;
        }
        var dados = chamada.Status == 200 && texto.StartsWith('{') ? Dados.Le(texto) : null;
        if (dados == null)
        {
            // Not a list: nothing is kept, so the next visit asks again; the blocker goes and the screen says why.
            Log.Write("RANKING ANSWER REFUSED: " + Temporadas.Motivo(chamada));
            trava?.SetActive(false);
            Avisa("rankingIndisponivel");
            yield break;
        }
        switch (pedido)
        {
            case (true, 1): dadoLocal = dados; break;
            case (true, _): dadoLocalUlt = dados; break;
            case (false, 1): dadoMundial = dados; break;
            default: dadoMundialUlt = dados; break;
        }
        Preenche(dados);
    }

    /// <summary>Fills the rows from a list; last season's own class then offers a waiting reward.</summary>
    public void Preenche(Dados d)
    {
        Escreve(minhaPos, "20+");
        var meu = atual == 1 ? id : idUltima;
        var posicao = 0;
        for (var i = 0; i < linhas.Count; i++)
        {
            var linha = linhas[i];
            if (i >= d.dados.Count)
            {
                linha.SetActive(false);
                continue;
            }
            var j = d.dados[i];
            linha.SetActive(true);
            if (i < nomes.Count) nomes[i].Text = j.nome;
            if (i < fans.Count) fans[i].Text = RegrasDoRanking.FormataFans(j.fans);
            if (i < fotos.Count) fotos[i].SpriteName = "PERSONAGEM-" + j.foto;
            var minha = meu != 0 && j.id == meu;
            if (i < fundosDasLinhas.Count) fundosDasLinhas[i].Color = minha ? CorDaMinhaLinha : CorDaLinha;
            if (minha)
            {
                posicao = i + 1;
                Escreve(minhaPos, posicao.ToString(CultureInfo.InvariantCulture));
                // The figure the server holds, which a registration made this season may not yet show locally.
                Escreve(meusFans, RegrasDoRanking.FormataFans(j.fans));
            }
            if (i < premioTexto.Count) premioTexto[i].Text = premioString + ": " + Premio(i + 1).ToString(CultureInfo.InvariantCulture);
            linha.DOKill();
            linha.DOLocalMoveX(0f, TempoDeEntrada).SetDelay(i / 10f).SetEase(Ease.OutCubic);
        }
        trava?.SetActive(false);
        premioString = Localization.Get("premio");
        if (d.dados.Count == 0) Avisa("rankingVazio");
        else aviso?.Node.SetActive(false);
        if (atual == 0 && Local)
        {
            meuPremio = posicao > 0 ? Premio(posicao) : 0;
            if (SaveStore.Load("premioTemporada", 0) == 1) AbrePremio(posicao);
        }
    }

    /// <summary>The gold of a place (1-based), 0 outside the prize list.</summary>
    public int Premio(int posicao) => posicao >= 1 && posicao <= premios.Count ? premios[posicao - 1] : 0;

    /// <summary>The reward prompt: the player's portrait, last season's place and fans, and the gold to collect.</summary>
    public void AbrePremio(int posicao)
    {
        if (premioAberto) return;
        premioAberto = true;
        // The prompt's own title band carries the heading, so the band is never shown empty.
        (prompt ?? Prompt.Instance)?.Abrir(promptNovo, "recompensaTemporada", AlturaDoPremio, false, Color.clear);
        if (fotoNovo != null) fotoNovo.SpriteName = "PERSONAGEM-" + SaveStore.Load("personagem", ControlaTelaPersonagem.SemPersonagem).ToString(CultureInfo.InvariantCulture);
        Escreve(meuPremioTexto, meuPremio.ToString(CultureInfo.InvariantCulture));
        if (premio != null)
        {
            premio.DOKill();
            premio.LocalPosition = new System.Numerics.Vector3(-ForaDaTela, premio.LocalPosition.Y, 0);
            premio.DOLocalMoveX(0f, 0.5f).SetEase(Ease.OutBack);
        }
        // Not in the list counts as place 20, which wins nothing.
        Escreve(posicaoNovo, (posicao > 0 ? posicao : 20).ToString(CultureInfo.InvariantCulture));
        Escreve(fansNovo, RegrasDoRanking.FormataFans(SaveStore.Load("fansTotalUltima", 0.0)));
        if (col != null) col.IsEnabled = true;
    }

    /// <summary>The reward prompt's collect button: the gold and the cleared reward are saved together, then the trail flies.</summary>
    public void RecolhePremio()
    {
        if (col != null) col.IsEnabled = false;
        if (SaveStore.Load("premioTemporada", 0) != 1) return;
        var ouro = ControlaOuro.Instance;
        using (var lote = SaveStore.BatchUnlessOpen())
        {
            SaveStore.Save("premioTemporada", 0);
            if (ouro != null) ouro.AtualizaOuro(meuPremio);
            else SaveStore.Save("ouro", Saldo.Soma(SaveStore.Load("ouro", 0), meuPremio));
            lote?.Commit();
        }
        balaoNovo?.SetActive(false);
        Temporadas.Instance?.balao?.SetActive(false);
        if (meuPremio > 0 && iconeOuro != null) (rastros ?? Rastros.Instance)?.RastroOuro(iconeOuro, meuPremio);
        Invoke(Fechar, 1f);
        if (premio != null) premio.DOLocalMoveX(-ForaDaTela, 0.5f).SetDelay(0.5f).SetEase(Ease.InBack);
    }

    /// <summary>Lets the reward prompt close, and closes it.</summary>
    public void Fechar()
    {
        var p = prompt ?? Prompt.Instance;
        if (p == null) return;
        p.podeFechar = true;
        p.Fechar();
    }

    private void EscondeLinhas()
    {
        foreach (var l in linhas) l.SetActive(false);
    }

    private void Avisa(string chave)
    {
        if (aviso == null) return;
        aviso.Text = Localization.Get(chave);
        aviso.Node.SetActive(true);
    }

    // Only the one season button of the tab shown is visible.
    private void Mostra(Node? qual)
    {
        foreach (var b in new[] { ultima, volta, ultimaMundial, voltaMundial }) b?.SetActive(b == qual);
    }

    private static void Escreve(Label? label, string texto)
    {
        if (label != null) label.Text = texto;
    }
}
