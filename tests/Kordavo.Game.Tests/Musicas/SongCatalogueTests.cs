/*
 * Exercises the song catalogue and the disk cache beneath it, mostly by loading a clip through one
 * catalogue and then opening a second on the same temporary folder. RenderCount tells the two
 * sources apart: it rises when a clip had to be rendered and stays at 0 when the folder supplied
 * it. Other tests damage, age or block the files, or pass null instead of a folder.
 */
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Musicas;

public class SongCatalogueTests
{
    [Fact]
    public void A_rendered_song_is_cached_and_a_second_catalogue_loads_it_without_rendering()
    {
        using var folder = new TempFolder();
        var first = new SongCatalogue(folder.Path);
        var clip = first.LoadAudio(101, Difficulty.Hard);
        Assert.Equal(1, first.RenderCount);
        Assert.True(first.IsCached(101, Difficulty.Hard));
        // Loading the audio also attaches the clip to the chart the catalogue hands out, and the
        // chart takes its length from that clip.
        Assert.Same(clip, first.Chart(101, Difficulty.Hard).BackgroundTrack);
        Assert.Equal(first.LengthSeconds(101), first.Chart(101, Difficulty.Hard).GetLengthInSeconds(), 1e-4f);

        var second = new SongCatalogue(folder.Path);
        var again = second.LoadAudio(101, Difficulty.Hard);
        // A new catalogue has no clips in memory, so a count of 0 means the samples came from the
        // file.
        Assert.Equal(0, second.RenderCount);
        Assert.Equal(clip.Samples, again.Samples);
        Assert.Equal(clip.Frequency, again.Frequency);
        Assert.Same(again, second.Chart(101, Difficulty.Hard).BackgroundTrack);
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("truncate")]
    [InlineData("garbage")]
    public void A_damaged_cache_file_is_logged_and_rendered_again(string damage)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var good = new SongCatalogue(folder.Path).LoadPreview(7);
        // Single throws unless the preview left exactly one cache file, so the damage below surely
        // hits the right one.
        var file = Directory.GetFiles(folder.Path, "*" + SongCache.Extension).Single();
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            // One flipped bit keeps the file's length, so only a check of the content can notice
            // it. Truncating drops the last 1000 bytes, and garbage overwrites the whole file,
            // header included, with bytes that a fixed seed makes the same on each run.
            case "flip": bytes[bytes.Length / 2] ^= 0x40; break;
            case "truncate": Array.Resize(ref bytes, bytes.Length - 1000); break;
            default: new System.Random(3).NextBytes(bytes); break;
        }
        File.WriteAllBytes(file, bytes);

        var catalogue = new SongCatalogue(folder.Path);
        var clip = catalogue.LoadPreview(7);
        Assert.Equal(1, catalogue.RenderCount);
        // Rendering is repeatable, so the replacement must match the clip made before the damage.
        Assert.Equal(good.Samples, clip.Samples);
        Assert.True(log.Contains("song cache: damaged file preview007"));
        // The file was written again and is good now.
        var third = new SongCatalogue(folder.Path);
        // Rendering nothing here shows that the previous catalogue replaced the damaged file and
        // did not merely work around it.
        third.LoadPreview(7);
        Assert.Equal(0, third.RenderCount);
    }

    [Fact]
    public async Task Requests_for_the_same_clip_at_the_same_time_share_one_render()
    {
        var catalogue = new SongCatalogue(null);
        var a = catalogue.LoadPreviewAsync(10);
        // Asked for before the first request is awaited, so it can join a render still under way.
        var b = catalogue.LoadPreviewAsync(10);
        var clips = await Task.WhenAll(a, b);
        Assert.Same(clips[0], clips[1]);
        Assert.Equal(1, catalogue.RenderCount);
        // A request after completion returns the same object, which shows that the finished clip
        // is kept in memory.
        Assert.Same(clips[0], await catalogue.LoadPreviewAsync(10));
        Assert.Equal(1, catalogue.RenderCount);
    }

    [Fact]
    public void Renders_of_other_generator_versions_are_removed()
    {
        using var folder = new TempFolder();
        var old = Path.Combine(folder.Path, "song001-d2-g0" + SongCache.Extension);
        // This name carries a further ending after the cache extension, so a sweep matching only
        // that extension would leave it behind.
        var stray = Path.Combine(folder.Path, "song001-d2-g1" + SongCache.Extension + ".abc.tmp");
        File.WriteAllBytes(old, new byte[64]);
        File.WriteAllBytes(stray, new byte[64]);
        // Constructing the catalogue is enough to trigger the removal; no clip is requested.
        _ = new SongCatalogue(folder.Path);
        Assert.False(File.Exists(old));
        Assert.False(File.Exists(stray));
    }

    [Fact]
    public void The_cache_drops_the_least_recently_used_files_beyond_its_limit()
    {
        using var folder = new TempFolder();
        var cache = new SongCache(folder.Path, maxBytes: 10_000);
        // 2000 samples of two bytes are 4000 bytes: two clips stay within the limit of 10,000, a
        // third brings the total to 12,000.
        var clip = new AudioClip("c", new short[2000], 2, 44100);
        cache.Store("one", clip);
        // Write times are set back by hand, since files stored moments apart could not be ordered
        // reliably by age.
        File.SetLastWriteTimeUtc(cache.PathOf("one"), DateTime.UtcNow.AddMinutes(-10));
        cache.Store("two", clip);
        File.SetLastWriteTimeUtc(cache.PathOf("two"), DateTime.UtcNow.AddMinutes(-5));
        // By write time "one" is the older file; loading it must count as use, which leaves "two"
        // as the one to drop when "three" arrives.
        Assert.NotNull(cache.TryLoad("one", "one"));
        cache.Store("three", clip);
        Assert.True(cache.Contains("one"));
        Assert.False(cache.Contains("two"));
        Assert.True(cache.Contains("three"));
    }

    [Fact]
    public void The_catalogue_lists_three_charts_per_song_and_a_playlist_per_difficulty()
    {
        var catalogue = new SongCatalogue(null);
        var hard = catalogue.Playlist(Difficulty.Hard);
        Assert.Equal(69, hard.Count);
        // Song 12 sits at index 11, and the playlist holds the very chart object that Chart
        // returns, so a track attached to one is seen through the other.
        Assert.Same(catalogue.Chart(12, Difficulty.Hard), hard[11]);
        Assert.Equal(3, catalogue.Charts(102).Count);
        Assert.Equal([1, 2, 3], catalogue.Charts(5).Select(c => c.nivel));
        Assert.Equal(Genre.Heavy, SongCatalogue.GenreOf(103));
        // Song numbers have a gap: 100 is missing although 101 to 103 are in use, so a number must
        // not be taken for a position in the list.
        Assert.False(SongCatalogue.Exists(100));
    }

    [Fact]
    public void Menu_loops_are_available_and_cached()
    {
        using var folder = new TempFolder();
        var catalogue = new SongCatalogue(folder.Path);
        var clips = Enumerable.Range(0, SongCatalogue.MenuLoopCount).Select(catalogue.LoadMenuLoop).ToList();
        Assert.True(SongCatalogue.MenuLoopCount >= 3);
        // Different lengths show that the loops are different pieces; a new loop must not share
        // its length with another.
        Assert.Equal(clips.Count, clips.Select(c => c.Length).Distinct().Count());
        var second = new SongCatalogue(folder.Path);
        Assert.Equal(clips[1].Samples, second.LoadMenuLoop(1).Samples);
        Assert.Equal(0, second.RenderCount);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_is_logged_and_the_clip_still_loads()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // A file where the cache folder should be.
        var blocked = Path.Combine(folder.Path, "songs");
        // A plain file at this path makes the folder impossible to create on any platform, without
        // touching permissions.
        File.WriteAllText(blocked, "not a folder");
        var catalogue = new SongCatalogue(blocked);
        var clip = catalogue.LoadPreview(3);
        Assert.Equal(15f, clip.Length, 0.01f);
        Assert.True(log.Contains("song cache: cannot write preview003"));
    }
}
