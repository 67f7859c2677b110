/*
 * Checks the small layout, drag and font adjustments that screens apply on top of the engine's UI.
 * Each test builds a tiny scene in a TestHost, runs a frame so the components start, then acts on
 * them and measures what moved or changed. The scene callbacks hand their components out through
 * locals, which is why those begin as null!. Positions are compared with values read after that
 * first frame, so only the movement counts.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Tests.Ajustes;

public class AjustesTests
{
    // Covered band at the top (pixels), topo, duplo → how far the bar's bottom and top edges move.
    [Theory]
    [InlineData(0f, true, false, -75, 0)]
    [InlineData(0f, true, true, -75, -75)]
    [InlineData(44.6f, true, true, -119, -119)]
    [InlineData(44.6f, false, true, 0, 0)]
    [InlineData(80f, false, false, 0, 0)]
    public void A_top_bar_moves_below_the_covered_band_and_the_margin_once(float faixa, bool topo, bool duplo, int baixo, int cima)
    {
        using var host = new TestHost();
        // Only the top is cut, so the covered band is exactly faixa pixels high.
        Screen.safeArea = (0, 0, Screen.width, Screen.height - faixa);
        Anchor ancora = null!;
        SafeZone zona = null!;
        host.LoadScene("Barra", _ =>
        {
            var ui = new Node("UI");
            ui.AddComponent<UIRoot>();
            var barra = ui.AddChild("Barra");
            barra.AddComponent(new Sprite { Size = new Vector2(1000, 130) });
            ancora = barra.AddComponent<Anchor>();
            ancora.Place(AnchorSide.Top, new Vector2(0, -40));
            zona = barra.AddComponent(new SafeZone { widget = ancora, topo = topo, duplo = duplo });
        });
        host.Frame();
        // Hiding, showing and a direct Ajusta must not add the shift again; a second one would
        // double the offsets.
        zona.Node.SetActive(false);
        zona.Node.SetActive(true);
        zona.Ajusta();
        Assert.Equal(faixa + SafeZone.Margem, zona.resto, 3);
        // Placed 40 below the top with a height of 130, then moved (and never again on showing or asking twice).
        Assert.Equal((-170f + baixo, -40f + cima), (ancora.Bottom.Absolute, ancora.Top.Absolute));
    }

    // Drag steps of one gesture → how far the pager (x) and the list (y) moved.
    [Theory]
    [InlineData("30,5 5,40 20,-10", 50, 0)]
    [InlineData("5,30 40,5 -3,-20", 0, 10)]
    [InlineData("20,20 30,5", 30, 0)]
    [InlineData("20,20 20,20", 0, 0)]
    [InlineData("20,-20 5,40", 0, 40)]
    public void The_first_clear_direction_of_a_gesture_owns_it_until_the_finger_lifts(string passos, float paginou, float rolou)
    {
        using var host = new TestHost();
        ScrollView pager = null!, lista = null!;
        UIDragScrollViewTavrik rota = null!;
        host.LoadScene("Listas", _ =>
        {
            var ui = new Node("UI");
            ui.AddComponent<UIRoot>();
            var p = ui.AddChild("Pager");
            p.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(1080, 1920) });
            // No bounds and no momentum on either view, so the distance moved is the plain sum of
            // the accepted steps.
            pager = p.AddComponent(new ScrollView { Movement = ScrollMovement.Horizontal, RestrictWithinPanel = false, MomentumAmount = 0 });
            var l = p.AddChild("Lista");
            l.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(900, 800) });
            lista = l.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical, RestrictWithinPanel = false, MomentumAmount = 0 });
            var item = l.AddChild("Item");
            item.AddComponent(new Sprite { Size = new Vector2(800, 120) });
            item.AddComponent(new UICollider());
            rota = item.AddComponent(new UIDragScrollViewTavrik { scrollViewPrincipal = pager });
        });
        host.Frame();
        // Only the pager was given to the component; it found the list above the item by itself.
        Assert.Same(lista, rota.scrollView);
        var (p0, l0) = (pager.Node.LocalPosition, lista.Node.LocalPosition);
        IPressHandler press = rota;
        press.OnPress(true);
        foreach (var passo in passos.Split(' '))
        {
            var xy = passo.Split(',').Select(float.Parse).ToArray();
            // The larger axis of a step decides. In "30,5 5,40 20,-10" the first step gives the
            // gesture to the pager, the mostly vertical second one is dropped, and the pager moves
            // 30 + 20 = 50. An equal step such as 20,20 claims nothing and moves nothing.
            rota.Arrasta(new Vector2(xy[0], xy[1]));
        }
        Assert.Equal(paginou, pager.Node.LocalPosition.X - p0.X, 3);
        Assert.Equal(rolou, lista.Node.LocalPosition.Y - l0.Y, 3);
        // Lifting the finger clears both flags, so the next gesture can choose its direction
        // afresh.
        press.OnPress(false);
        Assert.False(rota.pressionadoHorizontal || rota.pressionadoVertical);
    }

    [Fact]
    public void The_mouse_wheel_over_an_item_scrolls_its_list_within_bounds_and_never_pages()
    {
        using var host = new TestHost();
        ScrollView pager = null!, lista = null!;
        host.LoadScene("Roda", _ =>
        {
            var ui = new Node("UI");
            ui.AddComponent<UIRoot>();
            var p = ui.AddChild("Pager");
            p.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(1080, 1920) });
            pager = p.AddComponent(new ScrollView { Movement = ScrollMovement.Horizontal, MomentumAmount = 0 });
            var l = p.AddChild("Lista");
            l.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(900, 600) });
            lista = l.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical, MomentumAmount = 0 });
            // Ten rows of 120 from the window's top: 1200 units of content in a 600-unit window.
            for (var i = 0; i < 10; i++)
            {
                var item = l.AddChild("Item" + i);
                // The window spans 300 to -300. Row 0 is centred at 240 with its top at 300; row 9
                // at -840 ends at -900, so the list can travel 600 at most.
                item.LocalPosition = new Vector3(0, 240 - 120 * i, 0);
                item.AddComponent(new Sprite { Size = new Vector2(800, 120) });
                item.AddComponent(new UICollider());
                item.AddComponent(new UIDragScrollViewTavrik { scrollViewPrincipal = pager });
            }
        });
        host.Frame();
        // The window's centre has a row under it at each scroll position used here, so the wheel
        // always meets an item.
        var ponto = UIRoot.ToScreen(new Vector3(0, 0, 0));
        var (p0, l0) = (pager.Node.LocalPosition, lista.Node.LocalPosition);
        host.Wheel(ponto, -2);
        host.Frame();
        // Two notches move 240, or 120 each. Twenty would be 2400, which the bounds cut to 600.
        Assert.Equal(240f, lista.Node.LocalPosition.Y - l0.Y, 3);
        Assert.Equal(p0, pager.Node.LocalPosition);
        // Far past the end: the list stops with its last row at the window's bottom.
        host.Wheel(ponto, -20);
        host.Frame();
        Assert.Equal(600f, lista.Node.LocalPosition.Y - l0.Y, 1);
        host.Wheel(ponto, 50);
        host.Frame();
        Assert.Equal(0f, lista.Node.LocalPosition.Y - l0.Y, 1);
    }

    [Theory]
    [InlineData("Hindi", "fonteHindi", 2f)]
    [InlineData("Vietnamese", "fonteVietnamita", 2f)]
    [InlineData("Russian", "fonte50", 0f)]
    public void Hindi_and_vietnamese_swap_the_fonts_and_outline_labels_when_their_screen_starts(string lingua, string fonte, float contorno)
    {
        using var host = new TestHost();
        Textos.Carrega();
        // The language is set before the scene loads, because the fonts are swapped when the
        // screen starts.
        Localization.Language = lingua;
        Label rotulo = null!;
        host.LoadScene("Fontes", _ =>
        {
            var ui = new Node("UI");
            ui.AddComponent<UIRoot>();
            Game.Ajustes.Raiz(ui);
            // The outline starts off with zero width, so one found later can only come from the
            // language swap.
            rotulo = ui.AddChild("Texto").AddComponent(new Label { Font = Fontes.FonteReferencia50, Outline = false, OutlineWidth = 0 });
            Game.Ajustes.Contorno(rotulo);
        });
        host.Frame();
        Assert.Equal(fonte, rotulo.ResolvedFont);
        Assert.Equal(contorno > 0, rotulo.Outline);
        if (contorno > 0) Assert.Equal(contorno, rotulo.OutlineWidth);
    }
}
