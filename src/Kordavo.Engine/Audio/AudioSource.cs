namespace Kordavo.Engine;

/// <summary>
/// Plays a clip. The main thread sets what the source should do; the mixer takes it at the first sample of its next
/// pull (which may run on the device's thread) and hands back where it got to. Every field the mixer reads is
/// written under <see cref="AudioMixer.Gate"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private bool ignoreListenerVolume;
    private int group;

    /// <summary>Read position in frames of the clip (fractional while pitched): set here, advanced by the mixer.</summary>
    internal double cursor;

    /// <summary>Bumped whenever the position is set from here (play from the start, stop, seek, new clip).</summary>
    internal int version;

    /// <summary>The last pull that reached this source: its version, when its last frame is heard, and at what rate.</summary>
    internal int heardVersion = -1;
    internal double heardAt = double.NaN;
    internal double heardRate;

    /// <summary>The version whose clip ran out in a pull (not looping).</summary>
    internal int endedVersion = -1;

    internal readonly AudioVoice voice;

    public AudioSource() => voice = new AudioVoice(this);

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            lock (AudioMixer.Gate)
            {
                clip = value;
                Seek(0);
            }
            if (value == null) Stop();
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            lock (AudioMixer.Gate) volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Playback rate: 1 normal, 0.5 half speed and an octave down.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            lock (AudioMixer.Gate) pitch = Math.Max(0f, value);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            lock (AudioMixer.Gate) loop = value;
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            lock (AudioMixer.Gate) mute = value;
        }
    }

    /// <summary>Heard at its own volume whatever the master volume (a sound that is not the game's, e.g. an advert's).</summary>
    public bool IgnoreListenerVolume
    {
        get => ignoreListenerVolume;
        set
        {
            lock (AudioMixer.Gate) ignoreListenerVolume = value;
        }
    }

    /// <summary>
    /// The mixer group whose volume this source follows as well as the master's (0..<see cref="AudioMixer.Groups"/>-1;
    /// a value out of range is group 0). A game names its groups (music, effects, ...) as it likes.
    /// </summary>
    public int Group
    {
        get => group;
        set
        {
            lock (AudioMixer.Gate) group = value is >= 0 and < AudioMixer.Groups ? value : 0;
        }
    }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get
        {
            lock (AudioMixer.Gate) return clip == null ? 0f : (float)(cursor / clip.Frequency);
        }
        set
        {
            lock (AudioMixer.Gate) Seek(clip == null ? 0 : Math.Clamp(value, 0f, clip.Length) * clip.Frequency);
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        if (clip == null) return;
        lock (AudioMixer.Gate)
        {
            if (!IsPaused && IsPlaying) Seek(0);
            IsPaused = false;
            IsPlaying = true;
            heardAt = double.NaN;
        }
        AudioMixer.Add(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        lock (AudioMixer.Gate)
        {
            IsPlaying = false;
            IsPaused = true;
            heardAt = double.NaN;
        }
        AudioMixer.Remove(this);
    }

    public void UnPause()
    {
        if (!IsPaused || clip == null) return;
        lock (AudioMixer.Gate)
        {
            IsPaused = false;
            IsPlaying = true;
            heardAt = double.NaN;
        }
        AudioMixer.Add(this);
    }

    public void Stop()
    {
        lock (AudioMixer.Gate)
        {
            IsPlaying = false;
            IsPaused = false;
            Seek(0);
        }
        AudioMixer.Remove(this);
    }

    /// <summary>Under the lock: a new position that the next pull starts from.</summary>
    private void Seek(double frames)
    {
        cursor = frames;
        version++;
        heardAt = double.NaN;
    }

    /// <summary>Under the lock: the clip ran out (not looping).</summary>
    internal void Ended()
    {
        IsPlaying = false;
        IsPaused = false;
        Seek(0);
    }

    protected internal override void OnDestroy() => AudioMixer.Remove(this);
}
