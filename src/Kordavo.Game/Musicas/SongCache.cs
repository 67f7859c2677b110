using System.Runtime.InteropServices;
using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>
/// Rendered audio kept on disk as raw 16-bit PCM behind a small header with a checksum, through the engine's
/// data files (plain files inside the cache folder only). Files are written to a temporary name and moved into
/// place, so a crash never leaves half a file under a real name; a file that fails its checks is logged,
/// deleted and treated as absent. The folder is kept under a size limit by dropping the files used least recently.
/// </summary>
public sealed class SongCache
{
    public const string Extension = ".kpcm";
    public const long DefaultMaxBytes = 1L << 30;

    private const uint Magic = 0x4D43504B; // "KPCM"
    private const int FormatVersion = 1;
    private const int HeaderBytes = 28;

    private readonly DataFiles files;

    public SongCache(string folder, long maxBytes = DefaultMaxBytes)
    {
        files = new DataFiles(folder);
        MaxBytes = maxBytes;
    }

    public string Folder => files.Folder;

    public long MaxBytes { get; }

    public string PathOf(string key) => files.PathOf(FileOf(key));

    public bool Contains(string key) => files.Exists(FileOf(key));

    /// <summary>The clip stored under a key, or null when there is none or it is damaged.</summary>
    public AudioClip? TryLoad(string key, string name)
    {
        var file = FileOf(key);
        if (RegularFile.IsOther(PathOf(key)))
        {
            // A pipe or a device would be waited on for ever, a folder cannot be read: neither is a cached song.
            Log.Write($"song cache: {key} is not a regular file, rendering again");
            return null;
        }
        try
        {
            AudioClip? clip;
            using (var f = files.OpenRead(file, 1 << 16))
            {
                if (f == null) return null;
                clip = Read(f, name);
            }
            if (clip != null)
            {
                TryTouch(file);
                return clip;
            }
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Log.Write($"song cache: cannot read {key}: {e.Message}");
            return null;
        }
        Log.Write($"song cache: damaged file {key}, rendering again");
        files.Delete(file);
        return null;
    }

    /// <summary>Stores a clip; a failure is logged and the clip simply stays uncached.</summary>
    public void Store(string key, AudioClip clip)
    {
        var file = FileOf(key);
        try
        {
            files.Write(file, f => Write(f, clip));
            Trim(file);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Log.Write($"song cache: cannot write {key}: {e.Message}");
        }
    }

    /// <summary>Deletes cached files whose name does not end with the given suffix (renders of older versions).</summary>
    public void RemoveAllBut(string suffix)
    {
        try
        {
            foreach (var f in files.List("*" + Extension))
                if (!Path.GetFileNameWithoutExtension(f.Name).EndsWith(suffix, StringComparison.Ordinal)) files.Delete(f.Name);
            foreach (var f in files.List("*.tmp")) files.Delete(f.Name);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Log.Write($"song cache: cannot clean {Folder}: {e.Message}");
        }
    }

    internal static void Write(Stream s, AudioClip clip)
    {
        var header = new byte[HeaderBytes];
        BitConverter.TryWriteBytes(header.AsSpan(0), Magic);
        BitConverter.TryWriteBytes(header.AsSpan(4), FormatVersion);
        BitConverter.TryWriteBytes(header.AsSpan(8), clip.Channels);
        BitConverter.TryWriteBytes(header.AsSpan(12), clip.Frequency);
        BitConverter.TryWriteBytes(header.AsSpan(16), clip.FrameCount);
        BitConverter.TryWriteBytes(header.AsSpan(20), Checksum(clip.Samples));
        s.Write(header);
        s.Write(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
    }

    internal static AudioClip? Read(Stream s, string name)
    {
        if (!BitConverter.IsLittleEndian || s.Length < HeaderBytes) return null;
        Span<byte> header = stackalloc byte[HeaderBytes];
        s.ReadExactly(header);
        var channels = BitConverter.ToInt32(header[8..]);
        var frequency = BitConverter.ToInt32(header[12..]);
        var frames = BitConverter.ToInt32(header[16..]);
        if (BitConverter.ToUInt32(header) != Magic || BitConverter.ToInt32(header[4..]) != FormatVersion) return null;
        if (channels is < 1 or > 2 || frequency is < 8000 or > 192000 || frames < 0) return null;
        if (s.Length != HeaderBytes + (long)frames * channels * sizeof(short)) return null;
        var samples = new short[frames * channels];
        s.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        if (Checksum(samples) != BitConverter.ToUInt64(header[20..])) return null;
        return new AudioClip(name, samples, channels, frequency);
    }

    /// <summary>FNV-1a over 64-bit words: cheap enough to check 20 MB in a few milliseconds.</summary>
    internal static ulong Checksum(short[] samples)
    {
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        var h = 0xCBF29CE484222325UL;
        foreach (var w in words) h = (h ^ w) * 0x100000001B3UL;
        for (var i = words.Length * 8; i < bytes.Length; i++) h = (h ^ bytes[i]) * 0x100000001B3UL;
        return h ^ (ulong)samples.Length;
    }

    private static string FileOf(string key) => key + Extension;

    private void Trim(string keep)
    {
        var cached = files.List("*" + Extension).OrderBy(f => f.LastWriteUtc).ToList();
        var total = cached.Sum(f => f.Length);
        foreach (var f in cached)
        {
            if (total <= MaxBytes) break;
            if (f.Name == keep) continue;
            total -= f.Length;
            files.Delete(f.Name);
        }
    }

    /// <summary>Failures of the disk or of a bad folder setting: logged, and the game goes on without the cache.</summary>
    private static bool IsFileProblem(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private void TryTouch(string file)
    {
        try { files.Touch(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* only the eviction order suffers */ }
    }
}
