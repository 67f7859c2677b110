/*
 * Turns a style and a bar's place in its section into hits on slots 0 to 15. RhythmScore takes one
 * tag per song from TagFor and passes it to Bar for each patterned bar; Bar lays down the style's
 * hits, then may rewrite those in the last quarter. No state is kept between calls.
 */
namespace Kordavo.Game.Musicas;

/// <summary>
/// The rhythm guitar's hits per bar for each style, in sixteenths. Rock and heavy riffs end every other bar
/// with a short figure on neighbouring scale degrees (the shift), which the bass doubles in heavy songs.
/// </summary>
internal static class RhythmPattern
{
    /// <summary>
    /// Scale-degree shifts for slots 12-13 and then 14-15: [2, 1] plays two degrees above the bar's
    /// chord, then one.
    /// </summary>
    private static readonly int[][] Tags = [[1, 0], [-1, 0], [2, 1], [3, 2], [1, 2]];

    public static int TagFor(SongArrangement a) => new SongRandom(a.Number, "riff").Next(Tags.Length);

    public static List<RhythmStep> Bar(RhythmStyle style, int barInSection, int tag, bool riffs)
    {
        var steps = new List<RhythmStep>();
        var odd = barInSection % 2 == 1;
        switch (style)
        {
            case RhythmStyle.Arpeggio:
                int[] order = [0, 2, 1, 3, 4, 3, 2, 1];
                // A hit lasts 6 slots but the next comes after 2, so notes overlap, and the one at
                // 14 rings 4 slots into the next bar. The order reaches index 4, so the open chord
                // needs at least five notes.
                for (var i = 0; i < 8; i++) steps.Add(new RhythmStep(i * 2, 6, false, false, 0, i == 0 ? 0.8f : 0.6f, order[i]));
                break;
            case RhythmStyle.StrumLight:
                Strums(steps, [(0, false), (6, true), (8, false), (14, true)]);
                break;
            case RhythmStyle.Strum:
                Strums(steps, [(0, false), (4, false), (6, true), (10, true), (12, false), (14, true)]);
                break;
            case RhythmStyle.Sustained:
                steps.Add(new RhythmStep(0, 16, false, false, 0, 0.85f));
                break;
            case RhythmStyle.Chug:
                for (var i = 0; i < 8; i++) steps.Add(new RhythmStep(i * 2, 2, !(i == 0 && !odd), false, 0, i % 2 == 0 ? 0.95f : 0.8f));
                break;
            case RhythmStyle.Open8:
                for (var i = 0; i < 8; i++) steps.Add(new RhythmStep(i * 2, 2, false, false, 0, i % 4 == 0 ? 1f : 0.82f));
                break;
            case RhythmStyle.Gallop:
                foreach (var s in new[] { 0, 2, 3, 4, 6, 7, 8, 10, 11, 12, 14, 15 })
                    steps.Add(new RhythmStep(s, s % 4 == 0 ? 2 : 1, s != 0, false, 0, s % 4 == 0 ? 1f : 0.8f));
                break;
            default:
                int[] hits = odd ? [0, 2, 3, 8] : [0, 3, 6, 10, 11];
                foreach (var s in hits)
                {
                    var open = s == 0 && !odd || s == 8;
                    steps.Add(new RhythmStep(s, open ? 3 : 1, !open, false, 0, open ? 1f : 0.9f));
                }
                break;
        }
        if (riffs && odd && style is RhythmStyle.Chug or RhythmStyle.Gallop or RhythmStyle.Open8)
        {
            var figure = Tags[tag];
            for (var i = 0; i < steps.Count; i++)
            {
                var s = steps[i];
                if (s.Slot < 12) continue;
                // In a gallop, slot 12 takes the first shift and slots 14 and 15 the second;
                // muting comes off so the figure is heard as pitches.
                steps[i] = s with { Shift = figure[s.Slot < 14 ? 0 : 1], Muted = false };
            }
        }
        return steps;
    }

    private static void Strums(List<RhythmStep> steps, (int Slot, bool Up)[] strums)
    {
        for (var i = 0; i < strums.Length; i++)
        {
            // Each strum rings until the next one or the bar's end, so slots must ascend: 0, 6, 8,
            // 14 give lengths 6, 2, 6, 2.
            var end = i + 1 < strums.Length ? strums[i + 1].Slot : 16;
            steps.Add(new RhythmStep(strums[i].Slot, end - strums[i].Slot, false, strums[i].Up, 0, strums[i].Up ? 0.65f : 0.85f));
        }
    }
}
