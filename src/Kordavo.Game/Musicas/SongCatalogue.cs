using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>
/// The game's songs for the match and the menus: by song number (1..69, and the tutorial songs 101..103) the
/// three charts, the audio of each chart, a preview clip, and the menu music loops. Charts are generated on
/// first use; audio is rendered on a worker thread, cached on disk under <see cref="CacheFolder"/> (keyed by
/// song, difficulty and <see cref="GeneratorVersion"/>) and kept in memory for the last few clips.
/// </summary>
public sealed class SongCatalogue
{
    /// <summary>Bump whenever arrangements, charts or the sound change, so that older renders are not used.</summary>
    public const int GeneratorVersion = 2;

    public const int MenuLoopCount = 3;

    public static readonly IReadOnlyList<int> SongNumbers = Enumerable.Range(1, ArrangementGenerator.SongCount).ToArray();

    public static readonly IReadOnlyList<int> TutorialSongs = [101, 102, 103];

    private readonly object gate = new();
    private readonly SongCache? cache;
    private readonly Dictionary<int, SongArrangement> arrangements = new();
    private readonly Dictionary<int, SongData[]> charts = new();
    private readonly Dictionary<string, Task<AudioClip>> loading = new();
    private readonly ClipShelf songs = new(2);
    private readonly ClipShelf previews = new(8);
    private readonly ClipShelf loops = new(MenuLoopCount);

    /// <summary>The catalogue the game's screens use: this run's (<see cref="ServicosDoJogo.Catalogo"/>).</summary>
    public static SongCatalogue Shared
    {
        get => ServicosDoJogo.Atual.Catalogo;
        set => ServicosDoJogo.Atual.Catalogo = value;
    }

    /// <param name="cacheFolder">Where rendered audio is kept; null renders every time.</param>
    public SongCatalogue(string? cacheFolder, long maxCacheBytes = SongCache.DefaultMaxBytes)
    {
        CacheFolder = cacheFolder;
        if (cacheFolder == null) return;
        cache = new SongCache(cacheFolder, maxCacheBytes);
        cache.RemoveAllBut(Suffix);
    }

    public string? CacheFolder { get; }

    /// <summary>Audio clips rendered (not found in the cache) so far.</summary>
    public int RenderCount { get; private set; }

    private static string Suffix => "-g" + GeneratorVersion;

    public static bool Exists(int song) => ArrangementGenerator.Exists(song);

    public static Genre GenreOf(int song) => ArrangementGenerator.GenreOf(song);

    public SongArrangement Arrangement(int song)
    {
        lock (gate)
        {
            if (!arrangements.TryGetValue(song, out var a)) arrangements[song] = a = ArrangementGenerator.Create(song);
            return a;
        }
    }

    public SongData Chart(int song, Difficulty difficulty) => Charts(song)[(int)difficulty];

    /// <summary>The easy, medium and hard charts of a song.</summary>
    public IReadOnlyList<SongData> Charts(int song)
    {
        var a = Arrangement(song);
        lock (gate)
        {
            if (!charts.TryGetValue(song, out var list)) charts[song] = list = ChartGenerator.CreateAll(a);
            return list;
        }
    }

    /// <summary>One chart per song 1..69 at a difficulty, at index song number − 1.</summary>
    public IReadOnlyList<SongData> Playlist(Difficulty difficulty) => SongNumbers.Select(n => Chart(n, difficulty)).ToArray();

    /// <summary>Length of a song's audio, known before the audio is loaded.</summary>
    public float LengthSeconds(int song) => (float)(Math.Ceiling(Arrangement(song).LengthSeconds * Dsp.SampleRate) / Dsp.SampleRate);

    public bool IsCached(int song, Difficulty difficulty) => cache?.Contains(SongKey(song, difficulty)) ?? false;

    /// <summary>The audio of a chart; when loaded it also becomes the chart's <see cref="SongData.BackgroundTrack"/>.</summary>
    public Task<AudioClip> LoadAudioAsync(int song, Difficulty difficulty)
    {
        var a = Arrangement(song);
        var chart = Chart(song, difficulty);
        var name = $"song {song} {difficulty.ToString().ToLowerInvariant()}";
        return Load(SongKey(song, difficulty), name, songs, () => SongRenderer.RenderSong(a, chart, name), clip => chart.BackgroundTrack = clip);
    }

    public AudioClip LoadAudio(int song, Difficulty difficulty) => LoadAudioAsync(song, difficulty).GetAwaiter().GetResult();

    /// <summary>About 15 s of the song's first chorus (lead at medium).</summary>
    public Task<AudioClip> LoadPreviewAsync(int song)
    {
        var a = Arrangement(song);
        var chart = Chart(song, Difficulty.Medium);
        var name = $"preview {song}";
        return Load($"preview{song:000}{Suffix}", name, previews, () => SongRenderer.RenderPreview(a, chart, name), null);
    }

    public AudioClip LoadPreview(int song) => LoadPreviewAsync(song).GetAwaiter().GetResult();

    /// <summary>Menu music loop 0..<see cref="MenuLoopCount"/> − 1, seamless when played with looping on.</summary>
    public Task<AudioClip> LoadMenuLoopAsync(int index)
    {
        if (index < 0 || index >= MenuLoopCount) throw new ArgumentOutOfRangeException(nameof(index));
        var name = $"menu {index + 1}";
        return Load($"menu{index}{Suffix}", name, loops, () =>
        {
            var a = ArrangementGenerator.CreateLoop(index);
            return SongRenderer.RenderLoop(a, ChartGenerator.Create(a, Difficulty.Medium), name);
        }, null);
    }

    public AudioClip LoadMenuLoop(int index) => LoadMenuLoopAsync(index).GetAwaiter().GetResult();

    private static string SongKey(int song, Difficulty difficulty) => $"song{song:000}-d{(int)difficulty}{Suffix}";

    private Task<AudioClip> Load(string key, string name, ClipShelf shelf, Func<AudioClip> render, Action<AudioClip>? loaded)
    {
        lock (gate)
        {
            if (shelf.TryGet(key, out var kept))
            {
                loaded?.Invoke(kept);
                return Task.FromResult(kept);
            }
            if (loading.TryGetValue(key, out var running)) return running;
            var task = Task.Run(() =>
            {
                try
                {
                    var clip = cache?.TryLoad(key, name);
                    if (clip == null)
                    {
                        clip = render();
                        lock (gate) RenderCount++;
                        cache?.Store(key, clip);
                    }
                    lock (gate)
                    {
                        var dropped = shelf.Put(key, clip);
                        if (dropped != null) Release(dropped);
                    }
                    loaded?.Invoke(clip);
                    return clip;
                }
                finally
                {
                    // A failed load is not remembered: the next request tries again.
                    lock (gate) loading.Remove(key);
                }
            });
            loading[key] = task;
            return task;
        }
    }

    /// <summary>A song clip leaving memory is detached from its chart so that it can be collected.</summary>
    private void Release(AudioClip clip)
    {
        foreach (var list in charts.Values)
            foreach (var c in list)
                if (c.BackgroundTrack == clip) c.BackgroundTrack = null;
    }
}
