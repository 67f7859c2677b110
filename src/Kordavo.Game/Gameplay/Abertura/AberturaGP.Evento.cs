using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>An event battle's opening: no draw, the event's own song with the event guitar, its points so far and play.</summary>
public sealed partial class AberturaGP
{
    /// <summary>The event's choice panel and its labels (scene content; null when the scene has none).</summary>
    public Node? escolheEventoGUI;
    public Label? nomeEvento;
    public Label? nomeMusicaEvento;
    public Sprite? iconeTipoEvento;
    public Label? pontosEvento;

    /// <summary>The event's song and guitar are loaded and its panel shows; false when the save names no song of the game.</summary>
    private bool PreparaEvento()
    {
        hud.GUIComputador.SetActive(false);
        mensagemComputador.SetActive(false);
        escolheMusicaGUI.SetActive(false);
        var n = SaveStore.Load(ControlaEventos.ChaveMusica, 0);
        if (n < 1 || n > qtdMusicas)
        {
            Log.Write(LogSemMusicas + " (evento sem musica: " + n + ")");
            return false;
        }
        qualMusicaEscolhida = n;
        var estilo = SaveStore.Load("musicaTipo" + n, 1);
        if (EstilosDaAbertura.Valido(estilo)) AplicaEstilo(estilo);
        qualGuitarra = SaveStore.Load("eventosGuitarraAtual", 1);
        ColocaGuitarra(container);
        EntregaGuitarra(XpPorNivel(SaveStore.Load("nivel", 1)));
        ColocaGuitarra(modeloCima ?? guitarraCimaNo, cima: true);
        escolheu = true;
        if (escolheEventoGUI == null) return true;
        escolheEventoGUI.SetActive(true);
        escolheEventoGUI.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        Pecas.Cresce(escolheEventoGUI, 2.2f);
        var numero = SaveStore.Load("eventoAtual", 1);
        if (nomeEvento != null) nomeEvento.Text = Localization.Get("nomeEvento" + Math.Clamp(numero, 1, 3));
        if (nomeMusicaEvento != null) nomeMusicaEvento.Text = SaveStore.Load("musicaNome" + n, "Track");
        if (iconeTipoEvento != null && EstilosDaAbertura.Valido(estilo))
        {
            iconeTipoEvento.SpriteName = EstilosDaAbertura.Icone(estilo);
            iconeTipoEvento.Color = EstilosDaAbertura.Cor(estilo);
        }
        if (pontosEvento != null) pontosEvento.Text = TextoNumero.De(SaveStore.Load("eventoAtualPontos", 0));
        return true;
    }

    /// <summary>The event panel's play button: the panel goes and the strum dives into the match.</summary>
    public void JogarEvento()
    {
        if (!escolheu || jogandoGaragem) return;
        jogandoGaragem = true;
        ControlaTelaMusicasGP.Instance?.PararMusica();
        if (inicio != null) StopCoroutine(inicio);
        boneco.SetActive(true);
        escolheEventoGUI?.SetActive(false);
        Strum();
    }

    /// <summary>The garage's and the event's back button: the overlay closes, a new menu song starts and the menu loads 2.5 s later.</summary>
    public void Sair()
    {
        if (saindoDaAbertura || jogandoGaragem) return;
        saindoDaAbertura = true;
        ControlaTelaMusicasGP.Instance?.PararMusica();
        MusicasGaragem.Instance?.PararMusica();
        gameplay.Abandona();
        Transicao.Fecha();
        GameplayGanchos.NovaMusicaDoMenu?.Invoke();
        StartCoroutine(Transicao.CarregaDepois(Cenas.Menu));
    }

    private bool saindoDaAbertura;
}
