using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>
/// The song clock of a match. T (<see cref="SmoothAudioTime"/>) starts at −offset × 60 / BPM and grows by the
/// engine's smoothed, scaled frame time while the song plays; the audio position is never re-read during a match.
/// </summary>
public sealed class SongPlayer : Behaviour
{
    public static SongPlayer? Instance { get; private set; }

    public SongData? musica;

    // T is summed in double: a float sum of frame times drifts by milliseconds over a three-minute song.
    private double smoothAudioTime;

    /// <summary>The clock value T in seconds.</summary>
    public float SmoothAudioTime
    {
        get => (float)smoothAudioTime;
        set => smoothAudioTime = value;
    }

    public bool AudioStopEventFired;
    public bool WasPlaying;
    public bool IsSongPlaying;
    public int numNotas;

    /// <summary>The match controller; kept for the scene wiring, not read.</summary>
    public Behaviour? guitar;

    /// <summary>Clip of the current chart, assigned by the match controller before <see cref="SetSong"/>.</summary>
    public AudioClip? audioClip;

    /// <summary>The song's audio source; taken from the clock's own node when not wired.</summary>
    public AudioSource? som;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && Alive(Instance))
        {
            // One clock per match scene: a later copy removes its own object.
            Node.Destroy();
            return;
        }
        Instance = this;
        som ??= GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();
    }

    /// <summary>An instance left behind by an engine reset (which runs no OnDestroy) does not count.</summary>
    private static bool Alive(SongPlayer p) =>
        !p.IsDestroyed && p.IsAttached && !p.Node.IsDestroyed && (p.Node.Scene == SceneManager.ActiveScene || p.Node.Scene == SceneManager.PersistentScene);

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (!IsSongPlaying) return;
        AudioStopEventFired = false;
        WasPlaying = true;
        smoothAudioTime += Time.smoothDeltaTime;
    }

    public void SetSong(SongData qualMusica)
    {
        musica = qualMusica;
        if (som != null)
        {
            som.Time = 0f;
            som.Pitch = 1f;
        }
        numNotas = qualMusica.Notes.Count;
        smoothAudioTime = -qualMusica.AudioStartBeatOffset * 60.0 / qualMusica.BeatsPerMinute;
    }

    public void Play()
    {
        IsSongPlaying = true;
        if (som == null) return;
        // Resuming must never restart a source that already plays: the clock would run ahead of the audio.
        if (som.IsPaused) som.UnPause();
        else if (!som.IsPlaying) som.Play();
    }

    public void Despausa() => Play();

    public void Pause()
    {
        IsSongPlaying = false;
        som?.Pause();
    }

    public void Stop()
    {
        som?.Stop();
        WasPlaying = false;
        IsSongPlaying = false;
    }

    public bool IsPlaying() => IsSongPlaying;

    public void UpdateSmoothAudioTime() => smoothAudioTime += Time.smoothDeltaTime;

    /// <summary>The current beat: max(0, T × BPM / 60 − offset). The editor flag first takes T from the audio.</summary>
    public float GetCurrentBeat(bool musicaDataEditor)
    {
        if (musicaDataEditor && som != null) SmoothAudioTime = som.Time;
        return CurrentBeat(SmoothAudioTime, musica);
    }

    /// <summary>The beat formula shared by the clock, the notes and the sustain judging.</summary>
    public static float CurrentBeat(float smoothAudioTime, SongData? chart)
    {
        if (chart == null) return 0f;
        return MathF.Max(0f, smoothAudioTime * chart.BeatsPerMinute / 60f - chart.AudioStartBeatOffset);
    }
}
