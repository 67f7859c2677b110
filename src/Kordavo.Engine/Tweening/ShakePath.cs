using System.Numerics;

namespace Kordavo.Engine.Tweening;

/// <summary>
/// The random offsets a shake passes through: rest, then one point per shake, then rest again. Each shake
/// points roughly opposite to the last one, turned by up to the randomness; with fade-out the strength falls
/// linearly to zero. The buffer stays with its pooled tween, so a running shake allocates nothing.
/// </summary>
internal sealed class ShakePath
{
    // Shared by all tweens: only running shakes hold a path, so the pool stays as small as the busiest moment.
    private static readonly Stack<ShakePath> Pool = new();

    private Vector3[] points = new Vector3[16];
    private int count;

    internal static ShakePath Rent() => Pool.Count > 0 ? Pool.Pop() : new ShakePath();

    internal static void Return(ShakePath path) => Pool.Push(path);

    internal void Generate(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var shakes = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        count = shakes + 2;
        if (points.Length < count) points = new Vector3[Math.Max(count, points.Length * 2)];
        randomness = Math.Clamp(randomness, 0f, 180f);
        points[0] = Vector3.Zero;
        points[count - 1] = Vector3.Zero;
        var dir = RandomDirection();
        for (var i = 1; i <= shakes; i++)
        {
            if (i > 1) dir = Turn(-dir, randomness);
            var amplitude = fadeOut ? (shakes - i + 1) / (float)shakes : 1f;
            points[i] = dir * strength * amplitude;
        }
    }

    /// <summary>The offset at a linear progress in [0, 1]; the ease shapes each leg between two points.</summary>
    internal Vector3 Sample(float t, Ease ease, float overshoot)
    {
        if (t <= 0f || t >= 1f || count < 2) return Vector3.Zero;
        var legs = count - 1;
        var x = t * legs;
        var i = Math.Min((int)x, legs - 1);
        var e = EaseFunctions.Evaluate(ease, x - i, overshoot);
        return Vector3.Lerp(points[i], points[i + 1], e);
    }

    private static Vector3 RandomDirection()
    {
        var z = Random.Range(-1f, 1f);
        var phi = Random.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    /// <summary>Turns a unit vector by a random angle up to <paramref name="maxDegrees"/> about a random perpendicular axis.</summary>
    private static Vector3 Turn(Vector3 dir, float maxDegrees)
    {
        var axis = Vector3.Cross(dir, RandomDirection());
        if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(dir, MathF.Abs(dir.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        var angle = Random.Range(-maxDegrees, maxDegrees) * EulerMath.Deg2Rad;
        var turned = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
        return Vector3.Normalize(turned);
    }
}
