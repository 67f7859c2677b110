using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// One song row of the songs section: the song's name, its genre badge or its lock, its record, and a tap that
/// toggles the song's preview (and, on a locked song, offers to unlock it for gold).
/// </summary>
public sealed class ControlaMusica : Behaviour
{
    public static readonly Color CorNomeBloqueado = new(0.7f, 0.7f, 0.7f, 1f);
    public static readonly Color CorFundoBloqueado = new(0.5f, 0.5f, 0.5f, 0.5f);

    public int qualMusica;
    public Label? nomeMusica;
    public Label? nomeTipo;
    public Sprite? iconeTipo;
    public Sprite? fundo;
    public Color corFundo;
    public Node? iconeTocar;
    public Node? iconeParar;
    public UITweener? tween;
    public AudioClip? clipeMusica;
    public Node? tipo;
    public Node? bloqueado;
    public Node? recorde;
    public Label? recordeTexto;
    public bool tocando;
    public int tipoDeMusica;
    public bool musicaBloqueada;
    public bool estaBloqueada;

    // The background's own colour, given back when a greyed-out locked row is bought.
    private Color corDesbloqueada;

    protected override void Start()
    {
        if (fundo != null) corFundo = corDesbloqueada = fundo.Color;
        if (ControlaTelaMusicas.Instance == null) return;
        if (SaveStore.KeyExists("musicaTipo" + qualMusica))
        {
            var genero = SaveStore.Load("musicaTipo" + qualMusica, 1);
            MostraRecorde();
            var estilo = GeneroDaMusica.De(genero);
            if (nomeTipo != null)
            {
                nomeTipo.Text = estilo.Rotulo;
                nomeTipo.Color = estilo.Cor;
            }
            if (iconeTipo != null)
            {
                iconeTipo.SpriteName = estilo.Sprite;
                iconeTipo.Color = estilo.Cor;
            }
            tipoDeMusica = genero;
        }
        if (SaveStore.KeyExists("musicaNome" + qualMusica) && nomeMusica != null) nomeMusica.Text = SaveStore.Load("musicaNome" + qualMusica, "Track");
        if (!SaveStore.KeyExists("musica" + qualMusica)) return;
        if (SaveStore.Load("musica" + qualMusica, 0) == 1)
        {
            tipo?.SetActive(true);
            bloqueado?.SetActive(false);
            estaBloqueada = false;
        }
        else
        {
            musicaBloqueada = true;
            tipo?.SetActive(false);
            bloqueado?.SetActive(true);
            if (nomeMusica != null) nomeMusica.Color = CorNomeBloqueado;
            if (fundo != null) fundo.Color = corFundo = CorFundoBloqueado;
            estaBloqueada = true;
        }
    }

    /// <summary>The row's tap: starts this song's preview, or stops it when it is the one playing.</summary>
    public void Tocar()
    {
        var tela = ControlaTelaMusicas.Instance;
        if (tela == null) return;
        if (tocando)
        {
            tocando = false;
            tela.PararMusica();
            tela.musicaAtual = null;
            Voltar();
            return;
        }
        tocando = true;
        tela.musicaNova = this;
        tela.TocarMusica(clipeMusica);
        iconeTocar?.SetActive(false);
        iconeParar?.SetActive(true);
        Pecas.Toca(tween);
        if (fundo != null) fundo.Gradient = false;
        if (musicaBloqueada) tela.AbreCompra();
    }

    /// <summary>After an unlock: the badge replaces the lock and the row plays without offering the unlock again.</summary>
    public void AtualizaComprada()
    {
        if (!SaveStore.KeyExists("musicaNome" + qualMusica)) return;
        if (SaveStore.Load("musica" + qualMusica, 0) == 1)
        {
            tipo?.SetActive(true);
            bloqueado?.SetActive(false);
            musicaBloqueada = false;
            if (nomeMusica != null) nomeMusica.Color = Color.white;
            if (estaBloqueada && fundo != null) fundo.Color = corFundo = corDesbloqueada;
        }
        else
        {
            musicaBloqueada = true;
            tipo?.SetActive(false);
            bloqueado?.SetActive(true);
        }
        estaBloqueada = musicaBloqueada;
    }

    /// <summary>The row's idle look.</summary>
    public void Voltar()
    {
        iconeTocar?.SetActive(true);
        iconeParar?.SetActive(false);
        if (tween != null) tween.Enabled = false;
        if (fundo == null) return;
        fundo.Color = corFundo;
        fundo.Gradient = true;
    }

    private void MostraRecorde()
    {
        var valor = SaveStore.Load("musicaRecorde" + qualMusica, 0);
        if (valor <= 0) return;
        recorde?.SetActive(true);
        if (recordeTexto != null) recordeTexto.Text = ContadorDoTopo.Formata(valor);
    }
}
