/*
 * Checks how a Button changes the colour and scale of its sprite, and when its collider lets
 * clicks through. Make builds a 200 × 100 button at the screen centre, so a touch at the origin
 * hits it. The tests drive touches through the TestHost and let 0.2 s or more pass where the look
 * changes gradually. Where they assert without running a frame, the change has to be immediate.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Color Base = new(1f, 0.5f, 0.2f, 1f);

    private static (Button Button, Sprite Sprite) Make()
    {
        var root = UIBuilder.Root();
        var col = root.Node.Button("Botao", w: 200, h: 100);
        var sprite = col.Node.GetComponent<Sprite>()!;
        // The colour is set before the Button is added, so the button finds Base as its normal
        // look.
        sprite.Color = Base;
        return (col.Node.AddComponent<Button>(), sprite);
    }

    [Fact]
    public void Pressing_tints_and_shrinks_the_target_and_releasing_brings_the_normal_look_back()
    {
        using var host = new TestHost();
        var (button, sprite) = Make();
        host.Frame();
        host.Press(0, UIRoot.ToScreen(Vector3.Zero));
        host.Frame();
        Assert.Equal(ButtonState.Pressed, button.State);
        // The tint and the scale take time to arrive, so the test waits before it compares end
        // values.
        host.Seconds(0.2f);
        Assert.Equal(Base * button.PressedTint, sprite.Color);
        Assert.Equal(0.95f, button.Node.LocalScale.X, 4);

        // A screen recolours the button while it is up: that colour becomes its normal look.
        host.Release(0);
        host.Seconds(0.2f);
        Assert.Equal(Base, sprite.Color);
        Assert.Equal(1f, button.Node.LocalScale.X, 4);
        sprite.Color = Color.green;
        // A full tap runs the press and release looks again; a button that kept its first colour
        // would end on Base here instead of green.
        host.Tap(UIRoot.ToScreen(Vector3.Zero));
        host.Seconds(0.2f);
        Assert.Equal(Color.green, sprite.Color);
    }

    [Fact]
    public void A_press_near_the_edge_still_clicks_although_the_button_shrinks()
    {
        using var host = new TestHost();
        var (button, _) = Make();
        var clicks = 0;
        button.GetComponent<UICollider>()!.onClick += () => clicks++;
        host.Frame();
        // The half width is 100, and 95 at the pressed scale of 0.95. A touch at 98 starts inside
        // the button and lies outside its shrunken shape by the time of the release, yet it must
        // still click.
        host.Press(0, UIRoot.ToScreen(new Vector3(98, 0, 0)));
        host.Seconds(0.3f);
        host.Release(0);
        host.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_disabled_button_turns_grey_and_takes_no_touches()
    {
        using var host = new TestHost();
        var (button, sprite) = Make();
        var clicks = 0;
        button.GetComponent<UICollider>()!.onClick += () => clicks++;
        host.Frame();
        button.IsEnabled = false;
        host.Seconds(0.2f);
        Assert.Equal(Base * button.DisabledTint, sprite.Color);
        host.Tap(UIRoot.ToScreen(Vector3.Zero));
        Assert.Equal(0, clicks);
        button.IsEnabled = true;
        host.Seconds(0.2f);
        Assert.Equal(Base, sprite.Color);
        host.Tap(UIRoot.ToScreen(Vector3.Zero));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_disabled_while_hidden_shows_the_disabled_look_at_once()
    {
        using var host = new TestHost();
        var (button, sprite) = Make();
        button.Node.SetActive(false);
        // No frame runs after this, so the grey look cannot come from a gradual change; the
        // collider goes off with it.
        button.IsEnabled = false;
        Assert.Equal(Base * button.DisabledTint, sprite.Color);
        Assert.False(button.GetComponent<UICollider>()!.IsEnabled);
    }

    [Fact]
    public void Hidden_while_pressed_it_comes_back_with_its_normal_look()
    {
        using var host = new TestHost();
        var (button, sprite) = Make();
        host.Frame();
        host.Press(0, UIRoot.ToScreen(Vector3.Zero));
        host.Seconds(0.2f);
        button.Node.SetActive(false);
        // The finger lifts while the node is inactive, so the button must drop its pressed look by
        // itself. The asserts follow the reactivation with no frame between, so nothing of the old
        // look may remain for even one frame.
        host.Release(0);
        host.Frame();
        button.Node.SetActive(true);
        Assert.Equal(Base, sprite.Color);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        Assert.Equal(ButtonState.Normal, button.State);
    }
}
