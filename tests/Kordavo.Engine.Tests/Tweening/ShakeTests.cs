/*
 * Checks that shakes of a node's position, rotation and scale keep within their strength, obey
 * their options and leave the node where it stood. Each test creates a TestHost, starts one shake
 * and steps the host. Record does the stepping where the path matters and returns the offsets from
 * Rest frame by frame. The host's seed fixes the random directions, so a run can be repeated.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.Tweening;

namespace Kordavo.Engine.Tests.Tweening;

public class ShakeTests
{
    /// <summary>
    /// Nonzero, so a return to zero can't pass for a return to rest, and whole, so in the snapping
    /// test a whole offset means a whole position.
    /// </summary>
    private static readonly Vector3 Rest = new(3, -2, 5);

    /// <summary>
    /// Reads after each step, at 60 frames a second: 0.6 s gives 36 offsets. Callers pass the
    /// shake's own length, so the last sample comes from the frame in which it ends.
    /// </summary>
    private static List<Vector3> Record(Node node, Func<Node, Vector3> read, TestHost host, float seconds)
    {
        var offsets = new List<Vector3>();
        var frames = (int)MathF.Ceiling(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            offsets.Add(read(node) - Rest);
        }
        return offsets;
    }

    public static TheoryData<string, float, float, float, bool> Shakes() => new()
    {
        { "position", 18f, 18f, 18f, true },
        { "position", 0.05f, 0.05f, 0.05f, false },
        { "position", 0f, 1f, 0f, true },
        { "rotation", 0f, 0f, 90f, false },
        { "scale", 30f, 30f, 30f, true },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void A_shake_stays_within_its_strength_and_ends_exactly_at_rest(string kind, float sx, float sy, float sz, bool fadeOut)
    {
        using var host = new TestHost(seed: 3);
        var n = new Node("n");
        var strength = new Vector3(sx, sy, sz);
        Func<Node, Vector3> read;
        Tween t;
        switch (kind)
        {
            case "position":
                n.LocalPosition = Rest;
                read = x => x.LocalPosition;
                t = n.DOShakePosition(0.6f, strength, 200, 50, fadeOut: fadeOut);
                break;
            case "rotation":
                n.LocalEulerAngles = Rest;
                read = x => x.LocalEulerAngles;
                t = n.DOShakeRotation(0.6f, strength, 25, 50, fadeOut);
                break;
            default:
                n.LocalScale = Rest;
                read = x => x.LocalScale;
                t = n.DOShakeScale(0.6f, strength, 35, 90, fadeOut);
                break;
        }
        var offsets = Record(n, read, host, 0.6f);
        var peak = Vector3.Zero;
        // Keeps the largest size on each axis, perhaps from different frames, so peak is a bound
        // and need not be an offset that occurred.
        foreach (var o in offsets) peak = Vector3.Max(peak, Vector3.Abs(o));
        Assert.True(peak.X <= sx + 1e-4f && peak.Y <= sy + 1e-4f && peak.Z <= sz + 1e-4f, $"peak {peak} beyond {strength}");
        // Without this, a shake that does nothing would pass the bound above. For strength 18 on
        // each axis the length is about 31.2, so peak must be longer than about 9.4.
        Assert.True(peak.Length() > strength.Length() * 0.3f, $"barely moved: {peak}");
        Assert.False(t.IsActive);
        Assert.Equal(Rest, read(n));
    }

    [Fact]
    public void With_no_randomness_a_shake_goes_back_and_forth_on_one_line_vibrato_times_a_second()
    {
        using var host = new TestHost(seed: 5);
        var n = new Node("n") { LocalPosition = Rest };
        n.DOShakePosition(1f, 1f, 10, 0f, fadeOut: false).SetEase(Ease.Linear);
        var offsets = Record(n, x => x.LocalPosition, host, 1f);
        // Any offset that isn't zero gives the direction, since without randomness they share one
        // line; the third frame is already well away from rest.
        var line = Vector3.Normalize(offsets[2]);
        var reversals = 0;
        var lastSign = 0;
        foreach (var o in offsets)
        {
            Assert.True(Vector3.Cross(line, o).Length() < 1e-3f, $"off the line: {o}");
            // Rounding turns tiny offsets into sign 0, which is skipped below. Signs +, 0, - thus
            // count as one reversal, because lastSign keeps the + across the zero.
            var sign = Math.Sign(MathF.Round(Vector3.Dot(line, o), 4));
            if (sign != 0 && lastSign != 0 && sign != lastSign) reversals++;
            if (sign != 0) lastSign = sign;
        }
        Assert.InRange(reversals, 8, 10);
    }

    [Fact]
    public void Fade_out_lets_the_strength_fall_towards_zero()
    {
        using var host = new TestHost(seed: 9);
        var faded = new Node("faded") { LocalPosition = Rest };
        faded.DOShakePosition(1f, 10f, 30, 90f, fadeOut: true);
        var offsets = Record(faded, x => x.LocalPosition, host, 1f);
        // One second is 60 samples, so Take(15) is the first quarter and Skip(45) the last.
        var first = offsets.Take(15).Max(o => o.Length());
        var last = offsets.Skip(45).Max(o => o.Length());
        Assert.True(last < first * 0.45f, $"first quarter {first}, last quarter {last}");
    }

    [Fact]
    public void Snapping_keeps_every_shaken_position_on_whole_units()
    {
        using var host = new TestHost(seed: 2);
        var n = new Node("n") { LocalPosition = Rest };
        n.DOShakePosition(0.5f, 10f, 20, 90f, snapping: true);
        foreach (var o in Record(n, x => x.LocalPosition, host, 0.5f))
        {
            Assert.Equal(MathF.Round(o.X), o.X);
            Assert.Equal(MathF.Round(o.Y), o.Y);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_shake()
    {
        // Each run has its own host, disposed before the next begins, so the seed is the only
        // thing that links the two lists.
        List<Vector3> Run()
        {
            using var host = new TestHost(seed: 11);
            var n = new Node("n") { LocalPosition = Rest };
            n.DOShakePosition(0.3f, 0.2f, 20, 90);
            return Record(n, x => x.LocalPosition, host, 0.3f);
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_shake_starts_from_where_the_node_is_when_its_delay_ends()
    {
        using var host = new TestHost();
        var n = new Node("n");
        n.DOShakePosition(0.5f, 25f, 200, 50).SetDelay(0.1f);
        // Moved after the shake is made but within its delay. A start value read at creation would
        // bring the node back to zero instead of Rest.
        n.LocalPosition = Rest;
        host.Seconds(0.7f);
        Assert.Equal(Rest, n.LocalPosition);
    }
}
