/*
 * Checks which UICollider widgets a tap can reach when they overlap, lie off screen or are
 * inactive, and that tapping by path or node fires the matching onClick.
 */
using System.Numerics;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Engine.Tests.UI;

public class UITestExtensionsTests
{
    [Fact]
    public void Tappable_widgets_are_the_colliders_a_tap_would_reach_now()
    {
        using var host = new TestHost();
        var root = UIBuilder.Root();
        var painel = root.Node.Child("Painel");
        painel.Button("Botao", x: -300);
        painel.Button("Coberto", x: 300);
        root.Node.Button("Capa", x: 300, w: 300, h: 300, depth: 1);
        // Tampa covers x -100..0 of this button's -100..100, so a tap can still land on the free
        // right half.
        var half = root.Node.Button("Meio", y: 500, w: 200, h: 100);
        root.Node.Button("Tampa", x: -50, y: 500, w: 100, h: 100, depth: 1);
        root.Node.Button("Fora", x: 2000);
        root.Node.Button("Oculto").Node.SetActive(false);

        Assert.Equal(new[] { "UI/Painel/Botao", "UI/Meio", "UI/Capa", "UI/Tampa" }, host.TappableWidgets());

        var clicks = new List<string>();
        foreach (var c in root.Node.GetComponentsInChildren<UICollider>()) c.onClick += () => clicks.Add(c.Name);
        Assert.True(host.TapPath("UI/Painel/Botao"));
        Assert.True(host.TapWidget(half.Node));
        // False means another widget took the tap: Capa sits on top here, which is why it appears
        // in clicks below.
        Assert.False(host.TapPath("UI/Painel/Coberto"));
        Assert.Equal(new[] { "Botao", "Meio", "Capa" }, clicks);
        Assert.Throws<InvalidOperationException>(() => host.TapPath("UI/Nada"));
    }
}
