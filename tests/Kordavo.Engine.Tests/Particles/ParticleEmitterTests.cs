/*
 * Drives ParticleEmitter through simulated time: each test opens a TestHost, builds an emitter
 * with the Emitter helper, then inspects the live particles, in most cases after advancing the
 * host by seconds or by a frame. The host is created before the node and its emitter and disposed
 * when the test ends. The helper's long lifetime and zero emission rate keep the particle counts
 * exact, and a test overrides them where it needs streaming or dying particles.
 */
using System.Numerics;
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// The callback runs after the two defaults are set, so a test can override either of them.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter>? configure = null)
    {
        var e = new Node("fx").AddComponent<ParticleEmitter>();
        e.Lifetime = 5f;
        e.EmissionRate = 0f;
        configure?.Invoke(e);
        return e;
    }

    [Theory]
    [InlineData(30, 100, 30)]
    [InlineData(250, 100, 100)]
    [InlineData(0, 100, 0)]
    public void A_burst_emits_as_many_as_asked_up_to_the_maximum(int burst, int max, int expected)
    {
        using var host = new TestHost();
        var e = Emitter(x => x.MaxParticles = max);
        e.Burst(burst);
        Assert.Equal(expected, e.ParticleCount);
        Assert.Equal(expected, e.Particles.Length);
    }

    /// <summary>
    /// With a five-second lifetime nothing dies within the two seconds, so the count is everything
    /// emitted: 10 + 20 × 1 = 30 for a single run and 10 + 20 × 2 = 50 when looping. The looping
    /// total has room for one burst; a second one per cycle would give 60.
    /// </summary>
    [Theory]
    [InlineData(false, 30, false)]
    [InlineData(true, 50, true)]
    public void A_play_bursts_then_streams_for_its_duration_or_forever_when_looping(bool looping, int expected, bool playing)
    {
        using var host = new TestHost();
        var e = Emitter(x =>
        {
            x.BurstCount = 10;
            x.EmissionRate = 20f;
            x.Duration = 1f;
            x.Looping = looping;
        });
        e.Play();
        Assert.Equal(10, e.ParticleCount);
        host.Seconds(2f);
        Assert.Equal(expected, e.ParticleCount);
        Assert.Equal(playing, e.IsPlaying);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_fade_on_the_way()
    {
        using var host = new TestHost();
        var e = Emitter(x => x.Lifetime = new FloatRange(0.5f, 1f));
        e.Burst(40);
        host.Seconds(0.25f);
        // At age 0.25 the share of life left runs from 1 − 0.25/0.5 = 0.5 to 1 − 0.25/1 = 0.75,
        // and alpha follows it; the bounds add 0.01 of slack.
        foreach (var p in e.Particles) Assert.InRange(p.Color.a, 0.49f, 0.76f);
        host.Seconds(0.5f);
        // The age is now 0.75, inside the 0.5 to 1 range of lifetimes, so some of the 40 have died
        // and the survivors are those drawn longer than that.
        Assert.InRange(e.ParticleCount, 1, 39);
        foreach (var p in e.Particles) Assert.True(p.Lifetime > 0.75f);
        // This brings the age to 1.05, past the longest possible lifetime.
        host.Seconds(0.3f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Stop_ends_the_emission_but_not_the_particles_and_clear_removes_them()
    {
        using var host = new TestHost();
        var e = Emitter(x =>
        {
            x.EmissionRate = 60f;
            x.Looping = true;
        });
        e.Play();
        host.Seconds(0.5f);
        e.Stop();
        // Counted after the stop. The oldest particle reaches only about one second of its five,
        // so a changed count could only come from further emission or an early removal.
        var left = e.ParticleCount;
        host.Seconds(0.5f);
        Assert.Equal(left, e.ParticleCount);
        Assert.False(e.IsPlaying);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Hiding_the_node_stops_and_clears_the_effect_and_a_hidden_emitter_ignores_play()
    {
        using var host = new TestHost();
        var e = Emitter(x =>
        {
            x.EmissionRate = 60f;
            x.Looping = true;
        });
        e.Play();
        host.Seconds(0.2f);
        e.Node.SetActive(false);
        Assert.False(e.IsPlaying);
        Assert.Equal(0, e.ParticleCount);
        e.Play();
        e.Burst(5);
        Assert.Equal(0, e.ParticleCount);
        // Showing the node again does not resume the effect, although the emitter loops and Play
        // was called while it was hidden.
        e.Node.SetActive(true);
        host.Seconds(0.5f);
        Assert.Equal(0, e.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 10f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void Local_particles_follow_the_node_and_world_particles_stay_behind(ParticleSpace space, float x)
    {
        using var host = new TestHost();
        var e = Emitter(p =>
        {
            p.SimulationSpace = space;
            p.StartSpeed = 0f;
        });
        e.Burst(3);
        // The node moves after the burst, so the particles were born around the origin; with no
        // start speed, a change of X can only come from the node.
        e.Node.LocalPosition = new Vector3(10, 0, 0);
        host.Frame();
        foreach (var p in e.Particles) Assert.Equal(x, e.WorldPosition(p).X, 4);
    }

    [Fact]
    public void Speed_direction_and_gravity_move_the_particles()
    {
        using var host = new TestHost();
        var jet = Emitter(p =>
        {
            p.SpreadAngle = 0f;
            p.StartSpeed = 2f;
        });
        var falling = Emitter(p =>
        {
            p.StartSpeed = 0f;
            p.Gravity = new Vector3(0, -10, 0);
        });
        jet.Burst(5);
        falling.Burst(5);
        host.Seconds(1f);
        // With no spread the jet goes straight up the Y axis: 2 units per second for 1 second ends
        // at Y = 2.
        foreach (var p in jet.Particles) Assert.True(Vector3.Distance(new Vector3(0, 2, 0), p.Position) < 1e-3f, $"{p.Position}");
        // Free fall gives ½ × 10 × 1² = 5 units down; the range leaves room for the error of
        // stepping frame by frame.
        foreach (var p in falling.Particles) Assert.InRange(p.Position.Y, -5.2f, -4.9f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run gets a fresh host with the same seed, and the positions are copied to an array
        // before that host is disposed. The random speed range makes the result depend on the
        // generator.
        Vector3[] Run()
        {
            using var host = new TestHost(seed: 4);
            var e = Emitter(p => p.StartSpeed = new FloatRange(1f, 3f));
            e.Burst(20);
            host.Seconds(0.5f);
            return e.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(), Run());
    }
}
