/*
 * Builds the match's camera and the scenery around the neck as nodes with components. Camera hangs
 * its node from the root, and Fundo then hangs the picture and the lights from the camera node it
 * is given, so they keep their place on screen however the camera moves. Nevoa belongs to the root
 * instead, because the haze has to lie on the neck. Sorting orders stack the layers: picture -100,
 * drifting lights -90, spotlights -80, haze 50.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The match camera and what it sees behind the neck: the stage picture, drifting lights and the haze.</summary>
public static class PalcoGameplay
{
    public static readonly Vector3 PosicaoDaCamera = new(0, 5.6f, -8.2f);
    public const float InclinacaoDaCamera = 20f;

    public static Camera Camera(Node raiz)
    {
        var no = raiz.AddChild("Main Camera");
        no.Tag = "MainCamera";
        no.LocalPosition = PosicaoDaCamera;
        no.LocalEulerAngles = new Vector3(InclinacaoDaCamera, 0, 0);
        var cam = no.AddComponent(new Camera
        {
            FieldOfView = CameraGP.CampoDeVisao(Screen.width, Screen.height),
            BackgroundColor = EstiloGameplay.Fundo,
            FarClip = 200f,
            NearClip = 0.2f,
        });
        no.AddComponent(new CameraGP { cam = cam });
        return cam;
    }

    /// <summary>The picture fills the screen behind everything (it hangs from the camera); the lights drift over it.</summary>
    public static Fundos Fundo(Node camera)
    {
        var no = camera.AddChild("Fundo");
        no.LocalPosition = new Vector3(0, 0, 60);
        // Stage 1, version 0 is only the first sprite shown; the Fundos component keeps this
        // renderer beside the lists filled below.
        var render = no.AddComponent(new SpriteRenderer { SpriteName = SpritesPalco.Estagio(1, 0), Size = new Vector2(44, 54), SortingOrder = -100 });
        no.AddComponent<Ratio>();
        var fundos = no.AddComponent(new Fundos { render = render });
        for (var v = 0; v < SpritesPalco.Versoes; v++) fundos.spritesGaragem.Add(SpritesPalco.Garagem(v));
        // Stages count from 1 and versions from 0, so index v of each list holds version v.
        // DoEstagio must return a list for every stage from 1 to 10, or the Add throws.
        for (var s = 1; s <= 10; s++)
            for (var v = 0; v < SpritesPalco.Versoes; v++) fundos.DoEstagio(s)!.Add(SpritesPalco.Estagio(s, v));

        var luzes = camera.AddChild("Luzes");
        luzes.LocalPosition = new Vector3(0, 0, 58);
        var material = new Material(Color.white.WithAlpha(0.8f))
        {
            TextureName = SpritesGameplay.Luzes,
            TextureScale = new Vector2(1.2f, 1.6f),
            Unlit = true,
            Transparent = true,
            Blend = BlendMode.Additive,
        };
        luzes.AddComponent(new MeshRenderer { Mesh = Primitives.Quad(new Vector2(60, 80)), Material = material, SortingOrder = -90 });
        luzes.AddComponent<MoveFundo>();
        Refletores(camera);
        return fundos;
    }

    // Big soft lights at the sides of the picture that breathe with the show.
    private static void Refletores(Node camera)
    {
        var cores = new[] { "FF4FA3", "3FA9FF", "FF7A1A", "B45CFF" };
        for (var i = 0; i < cores.Length; i++)
        {
            var luz = camera.AddChild("Refletor" + i);
            // Two lights stand on each side, at x -13, -8, 8 and 13, with heights alternating
            // between 15 and 19.
            luz.LocalPosition = new Vector3(i < 2 ? -13 + 5 * i : 8 + 5 * (i - 2), 15 + (i % 2) * 4, 56);
            luz.AddComponent(new SpriteRenderer
            {
                SpriteName = "Brilho",
                Size = new Vector2(22, 22),
                Color = Color.Hex(cores[i]).WithAlpha(0.4f),
                Blend = BlendMode.Additive,
                SortingOrder = -80,
            });
            luz.LocalScale = new Vector3(0.8f);
            // Each light swings between scales 0.8 and 1.2 without end. The half-cycles last 1.3,
            // 1.65, 2 and 2.35 seconds, so the four don't pulse in step.
            luz.DOScale(1.2f, 1.3f + 0.35f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>The far end of the neck sinks into the stage's haze before the segments' end can show.</summary>
    public static void Nevoa(Node raiz)
    {
        var no = raiz.AddChild("Nevoa");
        no.LocalPosition = new Vector3(0, 0.55f, 16.5f);
        no.LocalEulerAngles = new Vector3(90, 0, 0);
        // The turn of 90 degrees lays the sprite flat, and the pivot on its lower edge makes it
        // reach from z 16.5 away to 36.5. Its tint is the camera's background colour, so the neck
        // fades into the same tone.
        var render = no.AddComponent(new SpriteRenderer { SpriteName = SpritesGameplay.Nevoa, Size = new Vector2(40, 20), Pivot = new Vector2(0.5f, 0f), Color = EstiloGameplay.Fundo, SortingOrder = 50 });
        no.AddComponent(new CorDaNevoa { render = render });
    }
}
