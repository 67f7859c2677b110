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
        // Stand-ins at the heights of the choice screen's first and third rows.
        var (primeira, terceira) = (TelaTutorialCena.YPrimeiraLinha, TelaTutorialCena.YPrimeiraLinha - 2 * TelaTutorialCena.PassoLinhas);
        t.musica1 = Linha(ui, primeira);
        t.musica3 = Linha(ui, terceira);
        p.Host.Seconds(2f);
        // Nothing behind takes a touch while the tutor is on its way.
        Assert.Same(t.trava, UIInput.ColliderAt(System.Numerics.Vector2.Zero));
        Assert.False(t.personagem.LocalPosition.X < TutorialGP.ForaDaTela);

        p.Host.Seconds(4.2f);
        Assert.Equal(TutorialGP.PosNaEscolha.X, t.personagem.LocalPosition.X, 1);
        // The tutor stands clear of the three rows of the choice screen.
        var tutor = Retangulo(t.personagem.GetComponent<Sprite>()!);
        for (var i = 0; i < 3; i++)
        {
            var linha = UIRect.FromCenter(new System.Numerics.Vector2(0, TelaTutorialCena.YPrimeiraLinha - TelaTutorialCena.PassoLinhas * i), new(LinhaMusicaCena.Largura, LinhaMusicaCena.Altura));
            Assert.False(tutor.Overlaps(linha), $"the tutor {tutor} covers row {i + 1} {linha}");
        }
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
            var mao = Retangulo(t.mao0.GetComponentInChildren<Sprite>()!);
            Assert.False(mao.Overlaps(tutor), $"the pointer {mao} lies on the tutor {tutor}");
        }
        Assert.InRange(alturas.Max(), primeira - 40f, primeira + 0.01f);
        Assert.InRange(alturas.Min(), terceira - 50.01f, terceira - 10f);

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

    private static UIRect Retangulo(Widget w)
    {
        var c = new System.Numerics.Vector3[4];
        w.GetWorldCorners(c);
        return UIRect.Bounds(c[0], c[1], c[2], c[3]);
    }

    private static Node Linha(Node ui, float y)
    {
        var n = ui.AddChild("linha");
        n.LocalPosition = new System.Numerics.Vector3(0, y, 0);
        return n;
    }
}
