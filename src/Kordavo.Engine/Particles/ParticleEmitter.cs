using System.Numerics;

namespace Kordavo.Engine;

/// <summary>
/// A small burst and stream emitter. <see cref="Play"/> emits <see cref="BurstCount"/> at once, then
/// <see cref="EmissionRate"/> per second for <see cref="Duration"/> seconds (or forever when looping).
/// Particles live in a fixed array of <see cref="MaxParticles"/>, so a running effect allocates nothing.
/// Runs on game time; hiding the node stops the effect and clears it.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Particle[] particles = new Particle[100];
    private int count;
    private bool emitting;
    private float playTime;
    private float emitDebt;
    private System.Random? rng;

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            value = Math.Max(0, value);
            if (value == particles.Length) return;
            Array.Resize(ref particles, value);
            count = Math.Min(count, value);
        }
    }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once when <see cref="Play"/> is called.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds of emission per play, unless <see cref="Looping"/>.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Play each time the node is shown.</summary>
    public bool PlayOnAwake { get; set; }

    public FloatRange Lifetime { get; set; } = new(1f);

    public FloatRange StartSpeed { get; set; } = new(5f);

    public FloatRange StartSize { get; set; } = new(1f);

    public ColorRange StartColor { get; set; } = new(Color.white);

    /// <summary>The tint reached at the end of a particle's life (by default the alpha fades to zero).</summary>
    public Color ColorOverLife { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Main direction of emission in the node's axes.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Largest angle from <see cref="Direction"/>, in degrees: 0 a thin jet, 180 every direction.</summary>
    public float SpreadAngle { get; set; } = 180f;

    /// <summary>Particles start inside a ball of this radius around the node.</summary>
    public float ShapeRadius { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Emitting (a play that has not ended or been stopped).</summary>
    public bool IsPlaying => emitting;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>A particle's position in the world.</summary>
    public Vector3 WorldPosition(in Particle p) => SimulationSpace == ParticleSpace.Local ? Node.TransformPoint(p.Position) : p.Position;

    /// <summary>Starts a play (restarting one that runs). Ignored while the node is hidden.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        emitting = true;
        playTime = 0f;
        emitDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles at once (as many as fit).</summary>
    public void Burst(int n)
    {
        if (IsActiveAndEnabled) Emit(n);
    }

    // Its own generator, seeded from the game's source once: effects on or off do not shift the game's draws.
    protected internal override void Awake() => rng = new System.Random(Random.Range(0, int.MaxValue));

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        emitting = false;
        count = 0;
    }

    protected internal override void Update() => Step(UseUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    protected internal override void OnCloned(Component source)
    {
        particles = new Particle[particles.Length];
        count = 0;
        emitting = false;
        rng = null;
    }

    private void Step(float dt)
    {
        if (dt <= 0f) return;
        var gravity = SimulationSpace == ParticleSpace.World ? Gravity : Vector3.Transform(Gravity, Quaternion.Inverse(Node.Rotation));
        var tint = ColorOverLife;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Color = p.StartColor * Color.LerpUnclamped(Color.white, tint, p.Age / p.Lifetime);
        }
        if (!emitting) return;
        var emitTime = Looping ? dt : Math.Clamp(Duration - playTime, 0f, dt);
        playTime += dt;
        emitDebt += Math.Max(0f, EmissionRate) * emitTime;
        var n = (int)emitDebt;
        emitDebt -= n;
        Emit(n);
        if (!Looping && playTime >= Duration) emitting = false;
    }

    private void Emit(int n)
    {
        rng ??= new System.Random(Random.Range(0, int.MaxValue));
        var world = SimulationSpace == ParticleSpace.World;
        for (var k = 0; k < n && count < particles.Length; k++)
        {
            var dir = ConeDirection();
            var pos = ShapeRadius > 0f ? InsideBall() * ShapeRadius : Vector3.Zero;
            if (world)
            {
                pos = Node.TransformPoint(pos);
                dir = Node.TransformDirection(dir);
            }
            var colour = Color.LerpUnclamped(StartColor.A, StartColor.B, Next(0f, 1f));
            particles[count++] = new Particle
            {
                Position = pos,
                Velocity = dir * Pick(StartSpeed),
                Size = Pick(StartSize),
                StartColor = colour,
                Color = colour,
                Age = 0f,
                Lifetime = Math.Max(1e-3f, Pick(Lifetime)),
            };
        }
    }

    private Vector3 ConeDirection()
    {
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * EulerMath.Deg2Rad);
        var cos = Next(cosMax, 1f);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var phi = Next(0f, MathF.PI * 2f);
        var u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }

    private Vector3 InsideBall()
    {
        var z = Next(-1f, 1f);
        var phi = Next(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z) * MathF.Cbrt(Next(0f, 1f));
    }

    private float Pick(FloatRange range) => Next(range.Min, range.Max);

    private float Next(float min, float max) => min + (max - min) * (float)rng!.NextDouble();
}
