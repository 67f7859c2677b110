using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Desktop.Showcase;

/// <summary>
/// The first screen a player sees until the game's own scenes are plugged in: a lit stage with a playing note
/// highway, the game's widgets and text in three scripts.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register()
    {
        ShowcaseSprites.Register();
        SceneManager.Register(Name, Build);
    }

    private static void Build(Scene scene)
    {
        var camNode = new Node("Main Camera") { Tag = "MainCamera" };
        camNode.LocalPosition = new Vector3(0, 7.0f, -7.4f);
        camNode.LocalEulerAngles = new Vector3(33, 0, 0);
        var cam = camNode.AddComponent<Camera>();
        cam.FieldOfView = 90 - 80 * MathF.Min(Screen.aspect, 0.56f);
        cam.BackgroundColor = Color.Hex("120A24");
        cam.FarClip = 200;

        BuildStage();
        var world = new Node("Palco");
        var highway = world.AddComponent<ShowcaseHighway>();
        HighwayBuilder.Build(world, highway);
        highway.CreateNotes(world);
        var keys = new[] { "D", "F", "J", "K" };
        for (var s = 0; s < keys.Length; s++) TouchKeys.Bind(keys[s], highway.Zones[s].Node);
        AddDistanceFade(world);
        ShowcaseUi.Build(highway);
    }

    // The far end of the neck sinks into the dark instead of stopping at an edge.
    private static void AddDistanceFade(Node world)
    {
        var fade = world.AddChild("Nevoa");
        fade.LocalPosition = new Vector3(0, 0.6f, 6f);
        fade.LocalEulerAngles = new Vector3(90, 0, 0);
        fade.AddComponent(new SpriteRenderer
        {
            SpriteName = ShowcaseSprites.Fade,
            Size = new Vector2(40, 19),
            Pivot = new Vector2(0.5f, 0f),
            Color = Color.Hex("120A24"),
            SortingOrder = 50,
        });
    }

    // The back of the stage: a slowly scrolling backdrop and big coloured lights that breathe.
    private static void BuildStage()
    {
        var back = new Node("Fundo");
        back.LocalPosition = new Vector3(0, -10, 70);
        var mat = new Material(Color.white) { TextureName = ShowcaseSprites.Stage, Unlit = true, TextureScale = new Vector2(2, 1) };
        back.AddComponent(new MeshRenderer { Mesh = Primitives.Quad(new Vector2(170, 120)), Material = mat });
        back.AddComponent(new ScrollingTexture { Material = mat, Speed = new Vector2(0.01f, 0) });

        var colours = new[] { "FF4FA3", "3FA9FF", "FF7A1A", "B45CFF" };
        for (var i = 0; i < 4; i++)
        {
            var light = new Node("Luz" + i);
            light.LocalPosition = new Vector3(-27 + 18 * i, 16 + (i % 2) * 4, 55);
            var sprite = light.AddComponent(new SpriteRenderer
            {
                SpriteName = "Brilho",
                Size = new Vector2(34, 34),
                Color = Color.Hex(colours[i]).WithAlpha(0.55f),
                Blend = BlendMode.Additive,
            });
            light.LocalScale = new Vector3(0.8f);
            light.DOScale(1.15f, 1.1f + 0.3f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            _ = sprite;
        }
    }
}
