using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The menu's background music, one for the whole run: it survives scene loads (a later copy removes itself), starts
/// a loop drawn at random when it wakes, and is faded, paused and resumed by the screens around it (song previews,
/// the match opening, the way back from a match, the level and stage screens). With the preference "som" off it is
/// left alone: the master volume already keeps it silent.
/// </summary>
public sealed class MusicaPrincipal : Behaviour, IMusicaDoMenu
{
    public const float VolumeCheio = 1f;
    public const float VolumeBaixo = 0.3f;
    public const float TempoDoFade = 1f;
    public const float TempoDoMergulho = 0.4f;

    public static MusicaPrincipal? Instance { get; private set; }

    public AudioSource? som;

    /// <summary>The menu loops, filled as they arrive; index i is loop i.</summary>
    public AudioClip?[] musicas = new AudioClip?[SongCatalogue.MenuLoopCount];

    /// <summary>Where loop i comes from (the song catalogue unless a test gives its own).</summary>
    public Func<int, Task<AudioClip>>? carrega;

    /// <summary>The loop chosen last.</summary>
    public int qualMusica = -1;

    // Whether the music should sound once its loop is there (a loop still rendering starts when it arrives).
    private bool querTocar;

    /// <summary>Playing now (not paused, not stopped).</summary>
    public bool Tocando => som is { IsPlaying: true };

    private static bool SomLigado => Preferences.GetInt("som", 1) == 1;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        SceneManager.DontDestroyOnLoad(Node);
        som ??= GetComponent<AudioSource>() ?? Node.AddComponent(new AudioSource());
        som.Loop = true;
        carrega ??= i => SongCatalogue.Shared.LoadMenuLoopAsync(i);
        GameplayGanchos.PausaMusicaDoMenu = Pausar;
        GameplayGanchos.NovaMusicaDoMenu = NovaETocar;
    }

    protected override void Start()
    {
        NovaMusica();
        querTocar = true;
        if (som?.Clip != null) som.Play();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (GameplayGanchos.PausaMusicaDoMenu == Pausar) GameplayGanchos.PausaMusicaDoMenu = null;
        if (GameplayGanchos.NovaMusicaDoMenu == NovaETocar) GameplayGanchos.NovaMusicaDoMenu = null;
    }

    /// <summary>Fades up to full volume and plays (resuming where a pause left it).</summary>
    public void Tocar()
    {
        if (!SomLigado || som == null) return;
        querTocar = true;
        Fade(VolumeCheio, TempoDoFade);
        // A loop already playing goes on where it is instead of jumping back to its start.
        if (som.Clip != null && !som.IsPlaying) som.Play();
    }

    /// <summary>Fades out over a second, then pauses.</summary>
    public void Pausar()
    {
        if (!SomLigado || som == null) return;
        querTocar = false;
        Fade(0f, TempoDoFade)?.OnComplete(() => som?.Pause());
    }

    public void Parar()
    {
        querTocar = false;
        som?.DOKill();
        som?.Stop();
    }

    /// <summary>Lowers the music under a screen's own fanfare.</summary>
    public void BaixaSom()
    {
        if (SomLigado) Fade(VolumeBaixo, TempoDoMergulho);
    }

    public void SobeSom()
    {
        if (SomLigado) Fade(VolumeCheio, TempoDoMergulho);
    }

    /// <summary>Draws a loop at random and puts it on the source without playing it.</summary>
    public void NovaMusica()
    {
        if (som == null || musicas.Length == 0) return;
        qualMusica = Random.Range(0, musicas.Length);
        if (musicas[qualMusica] is { } pronta)
        {
            som.Clip = pronta;
            return;
        }
        if (carrega != null) StartCoroutine(Espera(qualMusica, carrega(qualMusica)));
    }

    void IMusicaDoMenu.Abaixa() => BaixaSom();

    void IMusicaDoMenu.Sobe() => SobeSom();

    // The way back from a match: a new loop, faded in.
    private void NovaETocar()
    {
        NovaMusica();
        Tocar();
    }

    private Tween? Fade(float volume, float duracao)
    {
        if (som == null) return null;
        som.DOKill();
        return som.DOFade(volume, duracao);
    }

    private IEnumerator Espera(int indice, Task<AudioClip> tarefa)
    {
        yield return tarefa;
        if (!tarefa.IsCompletedSuccessfully)
        {
            Log.Write("Menu music loop " + (indice + 1) + " could not be made: " + tarefa.Exception?.GetBaseException().Message);
            yield break;
        }
        musicas[indice] = tarefa.Result;
        // Only the loop chosen last goes on; an older request that arrives late is kept for next time.
        if (indice != qualMusica || som == null) yield break;
        som.Clip = tarefa.Result;
        if (querTocar) som.Play();
    }
}
