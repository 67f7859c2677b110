/*
 * Renders the songs listed in Songs on the first use of the indexer and keeps the results, so
 * tests sharing the fixture pay for the rendering once.
 */
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Musicas;

/// <summary>One song per genre rendered once for the audio tests (hard charts: the most notes).</summary>
public sealed class RenderedSongs
{
    public static readonly int[] Songs = [1, 2, 3];

    private readonly Lazy<Dictionary<int, (SongArrangement A, SongData Chart, AudioClip Clip)>> songs = new(() =>
    {
        // Each parallel iteration writes only its own slot, so no lock is needed; the dictionary
        // is built after the loop.
        var result = new (int, SongArrangement, SongData, AudioClip)[Songs.Length];
        Parallel.For(0, Songs.Length, i =>
        {
            var a = ArrangementGenerator.Create(Songs[i]);
            var chart = ChartGenerator.Create(a, Difficulty.Hard);
            result[i] = (Songs[i], a, chart, SongRenderer.RenderSong(a, chart, "song " + Songs[i]));
        });
        return result.ToDictionary(r => r.Item1, r => (r.Item2, r.Item3, r.Item4));
    });

    public (SongArrangement A, SongData Chart, AudioClip Clip) this[int song] => songs.Value[song];
}
