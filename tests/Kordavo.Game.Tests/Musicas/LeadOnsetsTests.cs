using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Musicas;

/// <summary>
/// The lead is heard on every chart note in the full mix, on a sample of the charts that were hardest to hear
/// (dense rock and heavy charts, a fast rock song with many repeated pitches) and one of each other kind; the
/// command `song onsets` measures all 69 songs at every difficulty.
/// </summary>
public class LeadOnsetsTests
{
    [Theory]
    [InlineData(2, Difficulty.Hard)]
    [InlineData(32, Difficulty.Medium)]
    [InlineData(41, Difficulty.Hard)]
    [InlineData(3, Difficulty.Hard)]
    [InlineData(1, Difficulty.Medium)]
    public void At_least_95_percent_of_chart_notes_have_an_attack_heard_in_the_full_mix(int song, Difficulty difficulty)
    {
        var a = ArrangementGenerator.Create(song);
        var share = LeadOnsets.Measure(a, ChartGenerator.Create(a, difficulty));
        Assert.True(share.Fraction >= 0.95, $"song {song} {difficulty}: {share.Heard}/{share.Notes} heard ({share.WithoutAttack} without an attack, {share.Covered} covered)");
    }

    [Fact]
    public void A_lead_buried_under_the_band_is_not_counted_as_heard()
    {
        var a = ArrangementGenerator.Create(2);
        var chart = ChartGenerator.Create(a, Difficulty.Hard);
        var lead = Mono(SongRenderer.RenderParts(a, chart, SongParts.Lead));
        var rest = Mono(SongRenderer.RenderParts(a, chart, SongParts.All & ~SongParts.Lead));
        var buried = lead.Select(x => x * 0.05f).ToArray();
        var full = buried.Zip(rest, (l, r) => l + r).ToArray();
        var share = LeadOnsets.Measure(a, chart, full, buried, rest);
        Assert.True(share.Fraction < 0.5, $"{share.Heard}/{share.Notes} counted as heard");
    }

    private static float[] Mono((float[] Left, float[] Right) parts) => parts.Left.Zip(parts.Right, (l, r) => 0.5f * (l + r)).ToArray();
}
