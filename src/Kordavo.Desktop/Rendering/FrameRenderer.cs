/*
 * Runs each frame in a fixed order: the scenes' active nodes are gathered into one shared list,
 * the screen is cleared, the 3D cameras draw from that list, then the UI and the side bars go on
 * top.
 */
using System.Numerics;
using Kordavo.Engine;
using Raylib_cs;

namespace Kordavo.Desktop.Rendering;

/// <summary>One frame: the 3D cameras (meshes, sprites, particles), then every UI root on top.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly RenderList list = new();
    private readonly SceneRenderer scene;
    private readonly ParticleRenderer particles;
    private readonly UiRenderer ui;
    private readonly Action<Camera, Vector3> drawParticles;

    public FrameRenderer(FontSet fonts, SpriteTextures textures)
    {
        scene = new SceneRenderer(textures);
        particles = new ParticleRenderer(textures);
        ui = new UiRenderer(fonts, textures, scene, particles);
        // Reads the list only when called, so this one delegate sees the particles of the latest
        // Gather.
        drawParticles = (cam, eye) => particles.Draw(list.Particles, cam, eye);
    }

    public void Draw()
    {
        list.Gather();
        Raylib.ClearBackground(new Raylib_cs.Color(18, 10, 36, 255));
        scene.Draw(list, drawParticles);
        ui.Draw(list);
        SideBars.Draw();
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
    }
}
