using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The opening's preview player: one preview at a time, and the rows' looks kept consistent (the row being
/// previewed or picked is highlighted, the others set back). The first tutorial match uses its three rows.
/// </summary>
public sealed class ControlaTelaMusicasGP : Behaviour
{
    public static ControlaTelaMusicasGP? Instance { get; private set; }

    public ControlaMusicasGP musica1 = null!;
    public ControlaMusicasGP musica2 = null!;
    public ControlaMusicasGP musica3 = null!;
    public ControlaMusicasGP musica4 = null!;
    public ControlaMusicasGP musica1Tutorial = null!;
    public ControlaMusicasGP musica2Tutorial = null!;
    public ControlaMusicasGP musica3Tutorial = null!;
    public ControlaMusicasGP? musicaAtual;
    public AudioSource sourceMusica = null!;
    public bool tocando;
    public AudioClip? clipTutorial1;
    public AudioClip? clipTutorial2;
    public AudioClip? clipTutorial3;
    public int tutorial;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
        tutorial = SaveStore.Load("tutorial", 0);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The rows of the current set: the three tutorial rows in the first tutorial match, else the draw's four.</summary>
    public IReadOnlyList<ControlaMusicasGP> Linhas =>
        tutorial == 0 ? [musica1Tutorial, musica2Tutorial, musica3Tutorial] : [musica1, musica2, musica3, musica4];

    public void TocarMusica(ControlaMusicasGP linha)
    {
        foreach (var l in Linhas) l.Voltar();
        ParaOutra(linha);
        musicaAtual = linha;
        GameplayGanchos.PausaMusicaDoMenu?.Invoke();
        sourceMusica.Clip = tutorial == 0 ? ClipTutorial(linha) : linha.clipeMusica;
        sourceMusica.Play();
        tocando = true;
    }

    public void SelecionarMusica(ControlaMusicasGP linha)
    {
        ParaOutra(linha);
        var linhas = Linhas;
        if (!linhas.Contains(linha)) return;
        foreach (var l in linhas)
            if (l != linha) l.Voltar();
    }

    /// <summary>A garage row was picked: a draw row that was previewing stops and lets go of its highlight.</summary>
    public void SelecionarMusicaGaragem(ControlaMusicasGaragem linha)
    {
        if (musicaAtual is not { tocando: true } previa) return;
        PararMusica();
        previa.tocando = false;
        previa.Voltar();
        musicaAtual = null;
    }

    public void PararMusica()
    {
        sourceMusica.Stop();
        tocando = false;
    }

    /// <summary>A preview clip that arrives after its row was already asked to play starts now.</summary>
    public void ClipChegou(ControlaMusicasGP linha)
    {
        if (musicaAtual != linha || !linha.tocando || sourceMusica.IsPlaying) return;
        sourceMusica.Clip = tutorial == 0 ? ClipTutorial(linha) : linha.clipeMusica;
        sourceMusica.Play();
    }

    private void ParaOutra(ControlaMusicasGP linha)
    {
        if (musicaAtual == null || musicaAtual == linha) return;
        PararMusica();
        musicaAtual.tocando = false;
    }

    private AudioClip? ClipTutorial(ControlaMusicasGP linha) => linha.qualMusica switch
    {
        101 => clipTutorial1,
        102 => clipTutorial2,
        103 => clipTutorial3,
        _ => linha.clipeMusica,
    };
}
