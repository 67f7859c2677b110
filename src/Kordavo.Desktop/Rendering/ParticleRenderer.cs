/*
 * Turns particles into textured quads in rlgl's batch. Draw takes the camera's right and up as the
 * quads' axes, sets the depth and culling state, and passes each emitter on the camera's layers to
 * DrawEmitter, which picks texture and blend mode and can also be called alone with other axes.
 */
using System.Numerics;
using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>Draws live particles as small sprites that face the camera, added as light unless their look says otherwise.</summary>
public sealed class ParticleRenderer
{
    private readonly SpriteTextures textures;

    public ParticleRenderer(SpriteTextures textures) => this.textures = textures;

    public void Draw(List<ParticleEmitter> emitters, Camera cam, Vector3 eye)
    {
        if (emitters.Count == 0) return;
        var right = cam.Node.Right;
        var up = cam.Node.Up;
        Rlgl.DrawRenderBatchActive();
        // Particles are still tested against the depth of the scene but write none, so they do not
        // cut holes in one another.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var e in emitters)
        {
            if ((cam.CullingMask & (1 << e.Node.Layer)) == 0) continue;
            DrawEmitter(e, right, up, 1f);
        }
        // Flushes while the depth mask is still off, since rlgl applies state when the batch is
        // drawn. Culling stays off here; SceneRenderer.End turns it back on.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Draws one emitter's particles as quads spanned by two world directions (engine space).</summary>
    public void DrawEmitter(ParticleEmitter e, Vector3 right, Vector3 up, float scale, bool mirrorZ = true)
    {
        var look = e.GetComponent<ParticleLook>();
        var tex = textures.Get(look?.SpriteName ?? "Brilho").Texture;
        var additive = (look?.Blend ?? Kordavo.Engine.BlendMode.Additive) == Kordavo.Engine.BlendMode.Additive;
        Raylib.BeginBlendMode(additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        Rlgl.SetTexture(tex.Id);
        foreach (ref readonly var p in e.Particles)
        {
            var c = e.WorldPosition(p);
            var half = p.Size * 0.5f * scale;
            var r = right * half;
            var u = up * half;
            var col = Colors.ToRaylib(p.Color);
            // Must come before Begin, so that a full batch is flushed between quads and not inside
            // one.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Vertex(c - r - u, 0, 1, mirrorZ);
            Vertex(c + r - u, 1, 1, mirrorZ);
            Vertex(c + r + u, 1, 0, mirrorZ);
            Vertex(c - r + u, 0, 0, mirrorZ);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, float u, float v, bool mirrorZ)
    {
        var q = mirrorZ ? RightHanded.Point(p) : p;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(q.X, q.Y, q.Z);
    }
}
