namespace Kordavo.Engine;

/// <summary>Plays a clip. The engine keeps its state; the audio output mixes the playing sources.</summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>Read position in frames of the clip (fractional while pitched).</summary>
    internal double cursor;


    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            cursor = 0;
            if (value == null) Stop();
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 1 normal, 0.5 half speed and an octave down.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Max(0f, value);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Heard at its own volume whatever the master volume (a sound that is not the game's, e.g. an advert's).</summary>
    public bool IgnoreListenerVolume { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get => clip == null ? 0f : (float)(cursor / clip.Frequency);
        set => cursor = clip == null ? 0 : Math.Clamp(value, 0f, clip.Length) * clip.Frequency;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        if (clip == null) return;
        if (!IsPaused && IsPlaying) cursor = 0;
        IsPaused = false;
        IsPlaying = true;
        AudioMixer.Add(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        AudioMixer.Remove(this);
    }

    public void UnPause()
    {
        if (!IsPaused || clip == null) return;
        IsPaused = false;
        IsPlaying = true;
        AudioMixer.Add(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        cursor = 0;
        AudioMixer.Remove(this);
    }

    /// <summary>The clip ran out (not looping).</summary>
    internal void Ended()
    {
        IsPlaying = false;
        IsPaused = false;
        cursor = 0;
    }

    protected internal override void OnDestroy() => AudioMixer.Remove(this);
}
