using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed world (z away from the viewer) becomes raylib's right-handed
/// space: z is negated. Mirroring turns the engine's clockwise front faces counter-clockwise when seen from the
/// front in the mirrored space only after two corners of each triangle swap, so meshes swap them on upload.
/// Matrices here use System.Numerics' row-vector form; <see cref="ForRaylib"/> hands one to raylib.
/// </summary>
public static class RightHanded
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>A node's local-to-world matrix expressed in the mirrored space (for mirrored local vertices).</summary>
    public static Matrix4x4 World(Matrix4x4 engineWorld) => Mirror * engineWorld * Mirror;

    /// <summary>Raylib keeps matrices for column vectors: the transpose of the row-vector form.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>Texture v runs up in the engine and down the image rows in raylib.</summary>
    public static Vector2 Uv(Vector2 uv) => new(uv.X, 1f - uv.Y);

    /// <summary>Triangle corners in the order raylib sees as front-facing.</summary>
    public static (int A, int B, int C) Triangle(int a, int b, int c) => (a, c, b);

    /// <summary>The view (right-handed, looking along its -z) and an OpenGL projection of a camera.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) CameraMatrices(Camera camera, float aspect)
    {
        var node = camera.Node;
        var eye = Point(node.Position);
        var target = Point(node.Position + node.Forward);
        var up = Point(node.Up);
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var near = camera.NearClip;
        var far = camera.FarClip;
        Matrix4x4 proj;
        if (camera.Orthographic)
        {
            var h = camera.OrthographicSize;
            proj = Orthographic(h * aspect, h, near, far);
        }
        else
        {
            var f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * EulerMath.Deg2Rad);
            proj = new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + near) / (near - far), -1,
                0, 0, 2 * far * near / (near - far), 0);
        }
        return (view, proj);
    }

    /// <summary>An OpenGL orthographic projection (row-vector form) of a box with the given half sizes.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        new(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
}
