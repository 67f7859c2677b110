using System.Numerics;

namespace Kordavo.Engine;

public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

/// <summary>
/// A camera looking along its node's +z. The host draws every enabled camera in depth order, then the UI.
/// Screen points are pixels with the origin at the bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> All = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the vertical size of the view in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw from low to high depth.</summary>
    public float Depth { get; set; }

    /// <summary>Layers drawn (bit per layer).</summary>
    public int CullingMask { get; set; } = ~0;

    public Color BackgroundColor { get; set; } = new(0.07f, 0.04f, 0.14f, 1f);

    /// <summary>Clear the screen with <see cref="BackgroundColor"/> before drawing (else draw over what is there).</summary>
    public bool ClearColor { get; set; } = true;

    /// <summary>The enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in All)
                if (c.IsActiveAndEnabled && c.Node.Tag == "MainCamera") return c;
            return null;
        }
    }

    /// <summary>Enabled cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras
    {
        get
        {
            var list = new List<Camera>();
            GetDrawOrder(list);
            return list;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the enabled cameras in drawing order (as <see cref="AllCameras"/>, without allocating).</summary>
    public static void GetDrawOrder(List<Camera> into)
    {
        into.Clear();
        foreach (var c in All)
        {
            if (!c.IsActiveAndEnabled) continue;
            // Insertion keeps cameras of equal depth in the order they were enabled.
            var i = into.Count;
            while (i > 0 && into[i - 1].Depth > c.Depth) i--;
            into.Insert(i, c);
        }
    }

    internal static void Reset() => All.Clear();

    protected internal override void OnEnable() => All.Add(this);

    protected internal override void OnDisable() => All.Remove(this);

    private float Aspect => Screen.aspect;

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var nx = Screen.width == 0 ? 0 : 2f * screen.X / Screen.width - 1f;
        var ny = Screen.height == 0 ? 0 : 2f * screen.Y / Screen.height - 1f;
        var rot = Node.Rotation;
        if (Orthographic)
        {
            var local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, NearClip);
            return new Ray(Node.Position + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        var t = MathF.Tan(FieldOfView * 0.5f * EulerMath.Deg2Rad);
        var dir = Vector3.Normalize(new Vector3(nx * t * Aspect, ny * t, 1f));
        return new Ray(Node.Position, Vector3.Transform(dir, rot));
    }

    /// <summary>Screen pixels (x, y) and the depth along the view (z) of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Node.Position, Quaternion.Inverse(Node.Rotation));
        float nx, ny;
        if (Orthographic)
        {
            nx = local.X / (OrthographicSize * Aspect);
            ny = local.Y / OrthographicSize;
        }
        else
        {
            var t = MathF.Tan(FieldOfView * 0.5f * EulerMath.Deg2Rad);
            var z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            nx = local.X / (z * t * Aspect);
            ny = local.Y / (z * t);
        }
        return new Vector3((nx + 1f) * 0.5f * Screen.width, (ny + 1f) * 0.5f * Screen.height, local.Z);
    }
}
