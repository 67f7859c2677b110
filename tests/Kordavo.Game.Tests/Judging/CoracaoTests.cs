using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Tests.Judging;

/// <summary>The HP heart of the match HUD: on its panel, drawn over it, and never seen outside it.</summary>
public class CoracaoTests
{
    [Fact]
    public void The_heart_is_drawn_over_its_panel_and_is_never_seen_outside_it_while_the_opponent_is_beaten()
    {
        var chart = Cartas.Sequencia(120, 200);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosHabilidade = 2000, pontosNecessarios = 35 });
        var g = m.Gameplay;
        // The opening shows the HUD; this match starts without one.
        for (var n = g.hpIcone; n != null; n = n.Parent) n.SetActive(true);
        var coracao = g.hpIcone.GetComponent<Sprite>()!;
        var placa = Placa(g.hpIcone);
        Assert.True(Dentro(Retangulo(coracao), Retangulo(placa)), "the heart does not sit inside its panel");
        // One panel draws both, the heart above the plate; a heart in a panel below the plate's would be covered.
        Assert.Same(Panel.Of(placa.Node), Panel.Of(coracao.Node));
        Assert.True(coracao.Depth > placa.Depth);

        Dedos.Para(chart, i => i < 4).Executa(m, 11.5f);
        Assert.True(g.venceu);
        for (var t = 0f; t < 2f; t += 1f / 60)
        {
            m.Host.Frame();
            var visivel = Panel.Of(coracao.Node)!.Alpha > 0.01f;
            Assert.True(!visivel || Dentro(Retangulo(coracao), Retangulo(placa)), $"the heart is seen outside its panel {t:0.00} s after the win: alpha {Panel.Of(coracao.Node)!.Alpha}, {Retangulo(coracao)} in {Retangulo(placa)}");
        }
    }

    // The rounded plate of the HP panel the heart belongs to.
    private static Sprite Placa(Node coracao)
    {
        var grupo = coracao;
        while (grupo.Name != "GUIHP") grupo = grupo.Parent!;
        return grupo.FindDeep("Painel")!.GetComponent<Sprite>()!;
    }

    private static UIRect Retangulo(Widget w)
    {
        var c = new Vector3[4];
        w.GetWorldCorners(c);
        return UIRect.Bounds(c[0], c[1], c[2], c[3]);
    }

    private static bool Dentro(UIRect a, UIRect b) => a.XMin >= b.XMin && a.XMax <= b.XMax && a.YMin >= b.YMin && a.YMax <= b.YMax;
}
