/*
 * Builds the small scene that tween tests act on and compares the results as float arrays. The Of
 * overloads flatten vectors and colours, so AssertClose can check values of any size in one way.
 */
using System.Numerics;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.Tweening;

/// <summary>A node under a turned, moved parent, with a widget, a panel, an audio source and a camera.</summary>
internal sealed class TweenFixture
{
    public readonly Node Parent;
    public readonly Node Node;
    public readonly Widget Widget;
    public readonly Panel Panel;
    public readonly AudioSource Audio;
    public readonly Camera Camera;
    public float Value = 2f;
    public Vector3 Vector = new(1, 1, 1);
    public Color Colour = Color.white;

    public TweenFixture()
    {
        // The turn and offset make the child's world values differ from its local ones, so a tween
        // that mixes up the two spaces misses its target.
        Parent = new Node("parent") { LocalPosition = new Vector3(10, 0, 0), LocalEulerAngles = new Vector3(0, 90, 0) };
        Node = Parent.AddChild("node");
        Node.LocalPosition = new Vector3(1, 2, 3);
        Widget = Node.AddComponent<Widget>();
        // Four different channels, so a fade that disturbs red, green or blue shows up.
        Widget.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        Panel = Parent.AddComponent<Panel>();
        Audio = Node.AddComponent<AudioSource>();
        Audio.Volume = 0.5f;
        Camera = new Node("camera").AddComponent<Camera>();
    }

    public static float[] Of(Vector3 v) => new[] { v.X, v.Y, v.Z };

    public static float[] Of(Color c) => new[] { c.r, c.g, c.b, c.a };

    public static void AssertClose(float[] expected, float[] actual, float tolerance = 1e-3f)
    {
        // Checked first, so a missing component fails clearly and the loop can't index past the
        // end.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) <= tolerance, $"component {i}: expected {expected[i]}, got {actual[i]} ([{string.Join(", ", actual)}])");
    }
}
