using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Judging;

/// <summary>The special's flaps beside the neck: open at every level, they stay on screen.</summary>
public class AbasTests
{
    // The angles the flaps open to: the near pair by special level (2: 45°, 3: 25°), the far pair always 45°.
    [Theory]
    [InlineData(45f, 45f)]
    [InlineData(25f, 45f)]
    public void The_open_flaps_end_inside_the_screen(float perto, float longe)
    {
        using var m = MesaDeJogo.Cria(Cartas.Sequencia(120, 20));
        var g = m.Gameplay;
        (g.bonus1.LocalEulerAngles, g.bonus2.LocalEulerAngles) = (new Vector3(0, perto, 0), new Vector3(0, -perto, 0));
        (g.bonus3.LocalEulerAngles, g.bonus4.LocalEulerAngles) = (new Vector3(0, longe, 0), new Vector3(0, -longe, 0));
        var margem = Screen.width * 0.05f;
        foreach (var aba in new[] { g.bonus1, g.bonus2, g.bonus3, g.bonus4 })
        {
            var lamina = aba.Find("Lamina")!;
            // The corners the renderer draws the blade between.
            var cantos = new Vector3[4];
            lamina.GetComponent<SpriteRenderer>()!.GetLocalCorners(cantos);
            foreach (var canto in cantos)
            {
                var tela = Camera.main!.WorldToScreenPoint(Vector3.Transform(canto, lamina.LocalToWorld));
                Assert.True(tela.X > margem && tela.X < Screen.width - margem, $"{aba.Name} reaches x {tela.X:0} of a {Screen.width} px wide screen");
            }
        }
    }
}
