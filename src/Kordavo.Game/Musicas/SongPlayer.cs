using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>
/// The song clock of a match. It follows what the player hears: the heard time is the song source's position as
/// the sound device has consumed it (interpolated on the output's clock since its last pull, latency taken off)
/// minus the chart's lead of offset × 60 / BPM. T (<see cref="SmoothAudioTime"/>), which moves the notes, runs on
/// the smoothed frame time and takes a share of its distance to the heard time every frame, snapping to it when
/// it is more than two frames off. Presses and sustains are judged on the heard time (<see cref="TempoNoInstante"/>).
/// </summary>
public sealed class SongPlayer : Behaviour
{
    /// <summary>Seconds in which T closes about two thirds of its distance to the heard time.</summary>
    public const double TempoDeCorrecao = 0.1;

    /// <summary>A pull older than this means the device has stalled: the heard time runs on frame time until it pulls again.</summary>
    public const double ExtrapolacaoMaxima = 0.25;

    public static SongPlayer? Instance { get; private set; }

    public SongData? musica;

    // Summed in double: a float sum of frame times drifts by milliseconds over a three-minute song.
    private double smoothAudioTime;

    // The heard time at this frame and the last, and the engine's unscaled time of both (presses are stamped on it).
    private double tempoOuvido;
    private double tempoOuvidoAnterior;
    private double instante;
    private double instanteAnterior;
    private int quadroDoRelogio = -1;

    /// <summary>T when the song's audio is at its start: −offset × 60 / BPM.</summary>
    private double inicio;

    /// <summary>The clock value T in seconds.</summary>
    public float SmoothAudioTime
    {
        get => (float)smoothAudioTime;
        set => smoothAudioTime = tempoOuvido = tempoOuvidoAnterior = value;
    }

    /// <summary>The heard time at this frame (the clock value the audio gives, before smoothing).</summary>
    public double TempoOuvido
    {
        get
        {
            AtualizaRelogio();
            return tempoOuvido;
        }
    }

    /// <summary>Seconds of the song's audio heard so far (pauses and the chart's lead not counted).</summary>
    public double SegundosTocados => TempoOuvido - inicio;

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
        AtualizaRelogio();
    }

    /// <summary>
    /// The heard time at a moment of the engine's unscaled clock within this frame or the last (a press read
    /// between them): interpolated between the heard times of the two frames; frozen while the song is stopped.
    /// </summary>
    public double TempoNoInstante(double instanteDoToque)
    {
        AtualizaRelogio();
        if (!IsSongPlaying) return tempoOuvido;
        var intervalo = instante - instanteAnterior;
        if (intervalo <= 0) return tempoOuvido;
        var f = Math.Clamp((instanteDoToque - instanteAnterior) / intervalo, 0, 1);
        return tempoOuvidoAnterior + (tempoOuvido - tempoOuvidoAnterior) * f;
    }

    /// <summary>
    /// Where the player hears the song now (the device's position less the player's audio offset), or null when the
    /// device has given no position for it.
    /// </summary>
    private double? Ouvido()
    {
        var fonte = som;
        if (fonte?.Clip is not { } clip || !AudioMixer.TryGetPlayhead(fonte, out var quadro, out var carimbo, out var ritmo)) return null;
        var adiante = AudioMixer.Output.Now - carimbo;
        if (adiante > ExtrapolacaoMaxima || adiante < -ExtrapolacaoMaxima - 1) return null;
        // The player hears the device's position later by the audio offset they set.
        return inicio + (quadro + adiante * ritmo) / clip.Frequency - Metagame.AtrasoDoAudio.Segundos;
    }

    /// <summary>Once per frame while the song plays: the heard time, and T a step closer to it.</summary>
    private void AtualizaRelogio()
    {
        if (!IsSongPlaying || quadroDoRelogio == Time.frameCount) return;
        quadroDoRelogio = Time.frameCount;
        tempoOuvidoAnterior = tempoOuvido;
        instanteAnterior = instante;
        instante = Time.unscaledTimeAsDouble;
        // A stalled or absent device: the song is taken to play on with the game's time.
        tempoOuvido = Ouvido() ?? tempoOuvido + Time.deltaTime;
        var previsto = smoothAudioTime + Time.smoothDeltaTime;
        var erro = tempoOuvido - previsto;
        var quadro = Math.Max(Time.unscaledDeltaTime, 1e-3);
        if (Math.Abs(erro) > 2 * quadro)
        {
            smoothAudioTime = tempoOuvido;
            return;
        }
        var parte = 1 - Math.Exp(-quadro / TempoDeCorrecao);
        // Never backwards: the notes only move forward.
        smoothAudioTime = Math.Max(smoothAudioTime, previsto + erro * parte);
    }

    /// <summary>Playing starts (or resumes) at this frame: the clock moves from the next one on.</summary>
    private void Ancora()
    {
        quadroDoRelogio = Time.frameCount;
        instante = instanteAnterior = Time.unscaledTimeAsDouble;
        tempoOuvidoAnterior = tempoOuvido;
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
        inicio = -qualMusica.AudioStartBeatOffset * 60.0 / qualMusica.BeatsPerMinute;
        smoothAudioTime = tempoOuvido = tempoOuvidoAnterior = inicio;
    }

    public void Play()
    {
        if (!IsSongPlaying) Ancora();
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

    /// <summary>The clock value T at which the beat reaches <paramref name="beat"/> (the inverse of <see cref="CurrentBeat"/> above 0).</summary>
    public static double TempoDaBatida(double beat, SongData chart) => (beat + chart.AudioStartBeatOffset) * 60.0 / chart.BeatsPerMinute;

    /// <summary>The beat formula shared by the clock, the notes and the sustain judging.</summary>
    public static float CurrentBeat(float smoothAudioTime, SongData? chart)
    {
        if (chart == null) return 0f;
        return MathF.Max(0f, smoothAudioTime * chart.BeatsPerMinute / 60f - chart.AudioStartBeatOffset);
    }
}
