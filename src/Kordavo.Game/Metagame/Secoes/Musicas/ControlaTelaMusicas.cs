using System.Collections;
using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The songs section: plays one song preview at a time (the menu music pauses under it and comes back when it
/// stops, for whatever reason) and opens the unlock prompt of a locked song.
/// </summary>
public sealed class ControlaTelaMusicas : Behaviour, ITelaMusicas
{
    public const int AlturaDoPrompt = 800;

    public static ControlaTelaMusicas? Instance { get; private set; }

    public ControlaMusica? musicaAtual;
    public ControlaMusica? musicaNova;
    public AudioSource? sourceMusica;
    public Color fundoMusicas;
    public Node? promptCompra;
    public Node? secao;
    public Node? bloqueado;
    public OrganizaMusicas? organiza;

    /// <summary>Where song N's preview comes from (the song catalogue unless a test gives its own).</summary>
    public Func<int, Task<AudioClip>>? carregaPrevia;

    public bool TocandoPreview => musicaAtual is { tocando: true };

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => Bloqueado();

    /// <summary>Starts the new row's preview, stopping the one before.</summary>
    public void TocarMusica(AudioClip? clip)
    {
        if (musicaAtual != null && musicaAtual != musicaNova)
        {
            PararMusica();
            musicaAtual.tocando = false;
            musicaAtual.Voltar();
        }
        musicaAtual = musicaNova;
        MusicaPrincipal.Instance?.Pausar();
        if (sourceMusica == null) return;
        sourceMusica.Stop();
        sourceMusica.Clip = clip;
        if (clip != null) sourceMusica.Play();
        else if (musicaAtual != null && carregaPrevia != null) StartCoroutine(EsperaPrevia(musicaAtual));
    }

    /// <summary>Stops the preview; the menu music comes back.</summary>
    public void PararMusica()
    {
        sourceMusica?.Stop();
        MusicaPrincipal.Instance?.Tocar();
    }

    /// <summary>The player left for another section: the playing row stops as if tapped again.</summary>
    public void PararPeloMenu()
    {
        if (musicaAtual is { tocando: true } atual) atual.Tocar();
    }

    /// <summary>Shows the section's content and takes its cover away.</summary>
    public void Bloqueado()
    {
        secao?.SetActive(true);
        bloqueado?.SetActive(false);
    }

    void ITelaMusicas.AtualizaBloqueios()
    {
        Bloqueado();
        if (organiza == null) return;
        foreach (var linha in organiza.lista) linha.AtualizaComprada();
        organiza.Organiza(true);
    }

    /// <summary>The unlock prompt of the current row; the preview keeps playing behind it.</summary>
    public void AbreCompra() => Prompt.Instance?.Abrir(promptCompra, "desbloqueiaMusica", AlturaDoPrompt, true, fundoMusicas);

    // A preview still being made starts when it arrives, if its row still wants it.
    private IEnumerator EsperaPrevia(ControlaMusica linha)
    {
        var tarefa = carregaPrevia!(linha.qualMusica);
        yield return tarefa;
        if (!tarefa.IsCompletedSuccessfully)
        {
            Log.Write("Preview of song " + linha.qualMusica + " could not be made: " + tarefa.Exception?.GetBaseException().Message);
            yield break;
        }
        linha.clipeMusica = tarefa.Result;
        if (musicaAtual != linha || !linha.tocando || sourceMusica == null || sourceMusica.IsPlaying) yield break;
        sourceMusica.Clip = tarefa.Result;
        sourceMusica.Play();
    }
}
