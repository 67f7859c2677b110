using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Tests.Tutorial;

/// <summary>The tutor of the first match's song choice: in with its pointer over the song rows, out when the choice is used.</summary>
public class EscolhaDaMusicaTests
{
    [Fact]
    public void The_tutor_points_along_the_song_rows_after_five_and_a_half_seconds_and_leaves_when_a_song_is_picked()
    {
        // The song choice keeps the match off for a while.
        using var p = new PartidaTutorial(tutorial: 0, espera: 30f);
        var t = p.Tutor;
        var ui = p.Jogo.pausa.Node.GetComponentInParent<UIRoot>()!.Node;
        t.musica1 = Linha(ui, 420f);
        t.musica3 = Linha(ui, -60f);
        p.Host.Seconds(2f);
        // Nothing behind takes a touch while the tutor is on its way.
        Assert.Same(t.trava, UIInput.ColliderAt(System.Numerics.Vector2.Zero));
        Assert.False(t.personagem.LocalPosition.X < TutorialGP.ForaDaTela);

        p.Host.Seconds(4.2f);
        Assert.Equal(t.posPersonagem.X, t.personagem.LocalPosition.X, 1);
        Assert.Equal(Localization.Get("tutorial0"), t.texto.Text);
        Assert.Equal("", t.textoTeclado.Text);
        Assert.Equal(1f, t.balao.LocalScale.X, 2);
        Assert.False(t.trava.IsEnabled);
        // The pointer runs between the first row and just past the third, back and forth.
        var alturas = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            p.Host.Frame();
            alturas.Add(t.mao0.Position.Y);
        }
        Assert.InRange(alturas.Max(), 380f, 420.01f);
        Assert.InRange(alturas.Min(), -110.01f, -70f);

        t.TiraPersonagem();
        p.Host.Seconds(0.4f);
        Assert.False(t.personagem.ActiveSelf);
        Assert.Equal((0f, 0f), (t.balao.LocalScale.X, t.mao0.LocalScale.X));
    }

    [Fact]
    public void A_song_picked_before_the_tutor_arrives_keeps_it_out()
    {
        using var p = new PartidaTutorial(tutorial: 0, espera: 30f);
        var t = p.Tutor;
        p.Host.Seconds(3f);
        t.TiraPersonagem();
        Assert.False(t.trava.IsEnabled);
        p.Host.Seconds(5f);
        Assert.False(t.personagem.ActiveSelf && t.personagem.LocalPosition.X < TutorialGP.ForaDaTela);
        Assert.Equal(0f, t.balao.LocalScale.X);
    }

    private static Node Linha(Node ui, float y)
    {
        var n = ui.AddChild("linha");
        n.LocalPosition = new System.Numerics.Vector3(0, y, 0);
        return n;
    }
}
