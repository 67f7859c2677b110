/*
 * Checks that keyboard keys bound to nodes act as fingers on a touch screen. A test binds a key to
 * a target, sends key events and then runs a frame, after which the simulated touch can be read
 * from Engine.Input. Bindings are static while the host belongs to one test, so the constructor
 * and Dispose both clear them. Targets are either widgets under a UIRoot, placed by
 * UIRoot.ToScreen, or plain nodes, placed by the main camera.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.TouchInput;

public class TouchKeysTests : IDisposable
{
    private readonly TestHost host = new();

    public TouchKeysTests() => TouchKeys.Clear();

    public void Dispose()
    {
        // Bindings point at nodes of this host, so they are dropped before it goes.
        TouchKeys.Clear();
        host.Dispose();
    }

    private static Node UiButton(Vector3 position)
    {
        var root = new Node("UI");
        root.AddComponent<UIRoot>();
        var button = root.AddChild("Corda1");
        button.LocalPosition = position;
        button.AddComponent<Widget>();
        return button;
    }

    /// <summary>
    /// Null means that no touch has this finger in the current frame, which tells a lifted finger
    /// from one that is still ending.
    /// </summary>
    private static Touch? FingerTouch(int id)
    {
        foreach (var t in Engine.Input.touches)
            if (t.fingerId == id) return t;
        return null;
    }

    [Fact]
    public void A_bound_key_presses_holds_and_releases_its_own_finger_at_the_UI_target()
    {
        var button = UiButton(new Vector3(-300, -700, 0));
        TouchKeys.Bind("D", button);
        // The finger number is fixed by Bind, before any key is pressed, and lies at or above
        // FirstFingerId.
        var finger = TouchKeys.FingerOf("D")!.Value;
        Assert.True(finger >= TouchKeys.FirstFingerId);

        TouchKeys.KeyEvent("D", true);
        host.Frame();
        var began = FingerTouch(finger);
        Assert.Equal(TouchPhase.Began, began?.phase);
        Assert.Equal(UIRoot.ToScreen(new Vector3(-300, -700, 0)), began!.Value.position);

        // Key repeat while held must not press again.
        TouchKeys.KeyEvent("D", true);
        host.Frame();
        Assert.Equal(TouchPhase.Stationary, FingerTouch(finger)?.phase);

        TouchKeys.KeyEvent("D", false);
        host.Frame();
        Assert.Equal(TouchPhase.Ended, FingerTouch(finger)?.phase);
        // Ended lasts for one frame only; after the next one the touch is gone.
        host.Frame();
        Assert.Null(FingerTouch(finger));
    }

    [Fact]
    public void Four_keys_get_four_fingers_and_can_be_held_together()
    {
        var keys = new[] { "D", "F", "J", "K" };
        // The buttons stand at x = -300, -100, 100 and 300, each under a UIRoot of its own.
        for (var i = 0; i < keys.Length; i++) TouchKeys.Bind(keys[i], UiButton(new Vector3(-300 + 200 * i, -700, 0)));
        Assert.Equal(4, keys.Select(k => TouchKeys.FingerOf(k)).Distinct().Count());
        foreach (var k in keys) TouchKeys.KeyEvent(k, true);
        host.Frame();
        Assert.Equal(4, Engine.Input.touchCount);
    }

    [Fact]
    public void A_3D_target_is_pressed_where_the_main_camera_sees_it()
    {
        // The tag is what makes this the main camera, through which a target without a widget is
        // projected.
        var camNode = new Node("Camera") { Tag = "MainCamera" };
        camNode.LocalPosition = new Vector3(0, 3, -8);
        camNode.LocalEulerAngles = new Vector3(20, 0, 0);
        var cam = camNode.AddComponent<Camera>();
        var zone = new Node("Zona");
        zone.LocalPosition = new Vector3(1.5f, 0, 0);
        TouchKeys.Bind("K", zone);

        TouchKeys.KeyEvent("K", true);
        host.Frame();
        var expected = cam.WorldToScreenPoint(zone.Position);
        var touch = FingerTouch(TouchKeys.FingerOf("K")!.Value);
        // WorldToScreenPoint also gives a depth in Z, which a touch position does not have.
        Assert.Equal(new Vector2(expected.X, expected.Y), touch?.position);
    }

    [Fact]
    public void Unbound_remapped_cleared_and_dead_targets_do_nothing()
    {
        var button = UiButton(Vector3.Zero);
        // Nothing is bound yet, so this press must leave no touch behind, nor one that starts when
        // D is bound below.
        TouchKeys.KeyEvent("D", true);
        host.Frame();
        Assert.Equal(0, Engine.Input.touchCount);

        TouchKeys.Bind("D", button);
        // Remap moves the binding rather than copying it: D goes dead and A now presses the
        // button.
        Assert.True(TouchKeys.Remap("D", "A"));
        TouchKeys.KeyEvent("D", true);
        host.Frame();
        Assert.Equal(0, Engine.Input.touchCount);
        TouchKeys.KeyEvent("A", true);
        host.Frame();
        Assert.Equal(1, Engine.Input.touchCount);

        // Clearing while held lifts the finger.
        TouchKeys.Clear();
        host.Frame();
        // The lifted finger is still listed for this frame, and being the only touch it has index
        // 0.
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).phase);

        var other = UiButton(Vector3.Zero);
        TouchKeys.Bind("J", other);
        // The target is switched off after binding, so the check has to happen when the key is
        // pressed.
        other.SetActive(false);
        TouchKeys.KeyEvent("J", true);
        // This frame also removes the finger that ended above, so the count can drop to zero.
        host.Frame();
        Assert.Equal(0, Engine.Input.touchCount);
    }
}
