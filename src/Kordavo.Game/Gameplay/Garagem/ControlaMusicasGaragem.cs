using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>One row of the garage list: the song's name, its style and its record; a tap picks the song.</summary>
public sealed class ControlaMusicasGaragem : Behaviour
{
    public int qualMusica;
    public Label nomeMusica = null!;
    public Label nomeTipo = null!;
    public Sprite iconeTipo = null!;
    public Node recorde = null!;
    public Label recordeTexto = null!;
    public bool tocando;
    public AberturaGP? abertura;
    public MusicasGaragem? lista;

    protected override void Start() => abertura ??= AberturaGP.Instance;

    /// <summary>The row shows song <paramref name="n"/>: its name, its style (an unknown style keeps the row's look) and its record.</summary>
    public void Preenche(int n)
    {
        qualMusica = n;
        nomeMusica.Text = SaveStore.Load("musicaNome" + n, "Track");
        var estilo = SaveStore.Load("musicaTipo" + n, 1);
        if (EstilosDaAbertura.Valido(estilo))
        {
            var cor = EstilosDaAbertura.Cor(estilo);
            nomeTipo.Text = EstilosDaAbertura.Nome(estilo);
            nomeTipo.Color = cor;
            iconeTipo.SpriteName = EstilosDaAbertura.Icone(estilo);
            iconeTipo.Color = cor;
        }
        Inicia();
    }

    /// <summary>The record badge shows the song's record when there is one.</summary>
    public void Inicia()
    {
        var valor = SaveStore.Load("musicaRecorde" + qualMusica, 0);
        recorde.SetActive(valor > 0);
        recordeTexto.Text = TextoNumero.De(valor);
    }

    /// <summary>A tap on the row: the song is picked and the difficulty panel opens.</summary>
    public void Seleciona()
    {
        var a = abertura ?? AberturaGP.Instance;
        if (a == null) return;
        a.qualMusicaEscolhida = qualMusica;
        a.Escolheu();
        a.escolheu = true;
        lista?.PararMusica();
        ControlaTelaMusicasGP.Instance?.SelecionarMusicaGaragem(this);
        a.SelecionaGaragem();
    }
}
