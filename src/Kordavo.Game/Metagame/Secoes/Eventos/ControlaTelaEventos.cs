using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The event prompt of the play section: this week's event, the time it has left, its song, the points and the
/// five tier chests along the bar, chests waiting for a free slot, and the play button of an event battle. Without
/// the trusted clock the event waits for the connection.
/// </summary>
public sealed class ControlaTelaEventos : Behaviour
{
    public const float LarguraBarra = 820f;

    public Label nomeEvento = null!;
    public Label tempoTexto = null!;
    public Label nomeMusica = null!;
    public Sprite iconeTipo = null!;
    public Label pontosTexto = null!;
    public Sprite barra = null!;
    public List<Sprite> marcadores = new();
    public List<Label> niveisTexto = new();
    public List<Node> feitos = new();
    public Node conteudo = null!;
    public Node semConexao = null!;
    public Node botaoJogar = null!;
    public Node devidos = null!;
    public Label devidosTexto = null!;
    public Node botaoColetar = null!;

    /// <summary>The chest opening screen, when the menu has one: it opens an owed chest that no slot can take.</summary>
    public ITelaBaus? telaBaus;

    /// <summary>The event button's label with the time left, kept in step while the menu runs.</summary>
    public Label? tempoDoBotao;

    private bool indo;
    private float proximaConta;

    protected override void OnEnable() => Mostra();

    protected override void Update()
    {
        if (Time.unscaledTime < proximaConta) return;
        proximaConta = Time.unscaledTime + 1f;
        // A week that turns while the prompt is open starts the new event at once.
        if (ControlaEventos.Agora is { } agora && ControlaEventos.SemanaSalva is { } semana && EventoDaSemana.Semana(agora) != semana) Mostra();
        else MostraTempo();
    }

    /// <summary>Reads the event from the save (starting this week's first) and draws it.</summary>
    public void Mostra()
    {
        var online = ControlaEventos.Atualiza();
        conteudo.SetActive(online);
        semConexao.SetActive(!online);
        if (!online) return;
        var semana = SaveStore.Load(ControlaEventos.ChaveSemana, 0);
        var numero = EventoDaSemana.Numero(semana);
        nomeEvento.Text = Localization.Get("nomeEvento" + numero);
        nomeEvento.Color = EstilosDaAbertura.Cor(numero);
        var musica = EventoDaSemana.Musica(semana);
        nomeMusica.Text = SaveStore.Load("musicaNome" + musica, "Track");
        iconeTipo.SpriteName = EstilosDaAbertura.Icone(numero);
        iconeTipo.Color = EstilosDaAbertura.Cor(numero);
        var total = SaveStore.Load("eventoAtualPontos", 0);
        pontosTexto.Text = TextoNumero.De(total);
        var niveis = ControlaFases.Instance?.pontosEvento ?? new List<int>();
        var topo = niveis.Count > 0 ? Math.Max(niveis[^1], 1) : 1;
        barra.Width = Largura(total, topo);
        var alcancados = EventoDaSemana.NiveisAlcancados(total, niveis);
        for (var i = 0; i < marcadores.Count; i++)
        {
            var nivel = i < niveis.Count ? niveis[i] : 0;
            marcadores[i].Node.Parent!.LocalPosition = marcadores[i].Node.Parent!.LocalPosition with { X = -LarguraBarra / 2 + Largura(nivel, topo) };
            niveisTexto[i].Text = TextoNumero.De(nivel);
            var cor = ModeloBau.Cor(EventoDaSemana.BausDosNiveis[Math.Min(i, EventoDaSemana.Niveis - 1)]);
            marcadores[i].Color = i < alcancados ? cor : Color.Lerp(cor, Color.Hex("2B1D4A"), 0.65f);
            feitos[i].SetActive(i < alcancados);
        }
        var quantos = ControlaEventos.Devidos().Count;
        devidos.SetActive(quantos > 0);
        devidosTexto.Text = Localization.Get("bausEsperando") + " " + quantos;
        botaoColetar.SetActive(quantos > 0 && telaBaus != null);
        MostraTempo();
    }

    private void MostraTempo()
    {
        if (ControlaEventos.Agora is not { } agora || ControlaEventos.SemanaSalva is not { } semana) return;
        var texto = TempoDeBau.Texto(EventoDaSemana.Fim(semana) - agora);
        tempoTexto.Text = Localization.Get("terminaEm") + " " + texto;
        if (tempoDoBotao != null) tempoDoBotao.Text = texto;
    }

    private static float Largura(int valor, int topo) => Math.Min((long)Math.Max(valor, 0) * (long)LarguraBarra / topo, (long)LarguraBarra);

    /// <summary>An owed chest that no slot can take opens now on the chest screen (taken off the list in the same batch).</summary>
    public void Coleta()
    {
        var devidos = ControlaEventos.Devidos();
        if (devidos.Count == 0 || telaBaus == null) return;
        Prompt.Instance?.FecharImediatamente();
        telaBaus.AbreBau(devidos[0], ControlaEventos.TiraPrimeiroDevido);
    }

    /// <summary>The play button: the event's song and guitar are saved, the overlay closes and the event battle loads 2.5 s later.</summary>
    public void Joga()
    {
        if (indo || !ControlaEventos.PreparaBatalha()) return;
        indo = true;
        Pecas.Treme(botaoJogar, 0.3f, 10f);
        Transicao.Fecha();
        // A timed call goes on when the prompt hides; the overlay covers the screen meanwhile.
        Invoke(Carrega, Transicao.EsperaParaCarregar);
    }

    private void Carrega()
    {
        if (VariaveisDeJogo.Instance != null) VariaveisDeJogo.Instance.modo = Modo.Evento;
        DOTween.KillAll();
        SceneManager.Load(Cenas.Gameplay);
    }
}
