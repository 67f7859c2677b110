/*
 * Checks the match scene around the judging: field of view, background, guitar spin, touch rays,
 * collider layout and crowd sound. The pure calculations are called directly, while the scene
 * tests build a PartidaDeTeste and advance at least one frame before they measure anything. The
 * ray and zone tests protect distances that judging depends on, so moving the camera, buttons,
 * zones or colliders can break them.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>The scene's companions (camera, background, spinning guitar) and the geometry the judging relies on.</summary>
public class CenaDaPartidaTests
{
    /// <summary>
    /// 1080 by 1920 and its landscape swap give the same angle. The taller 900 by 1950, with a
    /// ratio of about 2.17 against 1.78, needs a wider one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 45.2f)]
    [InlineData(900, 1950, 53.08f)]
    [InlineData(1920, 1080, 45.2f)]
    public void The_field_of_view_opens_up_on_narrow_screens(int largura, int altura, float campo) =>
        Assert.Equal(campo, CameraGP.CampoDeVisao(largura, altura), 1);

    [Fact]
    public void The_background_is_stretched_to_the_screen_shape_when_shown()
    {
        using var host = new TestHost(width: 1080, height: 1920);
        var no = new Node("Fundo") { LocalPosition = new Vector3(0, 1, 0) };
        no.AddComponent<Ratio>();
        // For 1080 by 1920 the term 0.5 * 1920 / 1080 is about 0.889. That leaves a Y scale of
        // 1.311 and lifts the node from 1 to about 1.178.
        Assert.Equal(2.2f - 0.5f * 1920 / 1080, no.LocalScale.Y, 4);
        Assert.Equal(1.311f, no.LocalScale.Y, 2);
        Assert.Equal(1f + 0.5f * 1920 / 1080 / 5f, no.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(Modo.Normal, 4, "GP-FUNDO-4-")]
    [InlineData(Modo.Garagem, 4, "GP-GARAGEM-")]
    [InlineData(Modo.Evento, 4, "GP-GARAGEM-")]
    public void The_background_picture_is_one_of_the_stage_played_or_of_the_garage(Modo modo, int estagio, string prefixo)
    {
        using var p = new PartidaDeTeste();
        p.Modo = modo;
        SaveStore.Save("estagioJogado", estagio);
        var fundos = p.Host.Scene.FindAll<Fundos>().Single();
        fundos.render.SpriteName = "";
        p.Host.LoadScene(Cenas.Gameplay, _ => CenaGameplay.Monta(comMusicas: false));
        // The mode is set again after the load and before the frame, so it is in place when the
        // new scene chooses its picture. Fundos is looked up again because the load built a new
        // one.
        VariaveisDeJogo.Instance!.modo = modo;
        p.Host.Frame();
        Assert.StartsWith(prefixo, p.Host.Scene.FindAll<Fundos>().Single().render.SpriteName);
    }

    [Fact]
    public void The_guitar_flips_twice_every_twelve_seconds_and_goes_back_when_stopped()
    {
        using var p = new PartidaDeTeste();
        p.AteAContagem();
        var gira = p.Jogo.giraGuitarra;
        // Samples fall at 1 s in mid-flip, 2.1 s at rest, and 12.6 s turning again in the second
        // cycle. After Para the guitar returns within 0.6 s. The last check, near 25.2 s, would
        // land inside a third flip if the cycle were still running.
        var repouso = gira.posicao;
        p.Host.Seconds(1f);
        Assert.NotEqual(repouso, gira.Node.LocalEulerAngles);
        p.Host.Seconds(1.1f);
        Assert.Equal(repouso.X, gira.Node.LocalEulerAngles.X, 1);
        p.Host.Seconds(10.5f);
        Assert.NotEqual(repouso, gira.Node.LocalEulerAngles);
        gira.Para();
        p.Host.Seconds(0.6f);
        Assert.Equal(repouso.X, gira.Node.LocalEulerAngles.X, 1);
        p.Host.Seconds(12f);
        Assert.Equal(repouso.X, gira.Node.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void A_string_key_presses_a_finger_whose_ray_reaches_its_button_within_ten_units()
    {
        using var p = new PartidaDeTeste();
        p.Host.Frame();
        var cam = Camera.main!;
        for (var s = 0; s < 4; s++)
        {
            var tecla = Kordavo.Game.Metagame.MapaDeTeclas.DaCorda(s);
            TouchKeys.KeyEvent(tecla, true);
            p.Host.Frame();
            var toque = Input.touches.Single(t => t.phase == TouchPhase.Began);
            Assert.True(Physics.Raycast(cam.ScreenPointToRay(toque.position), out var hit, 10f, Camadas.MascaraBotao), "string " + s);
            Assert.Same(p.Jogo.botoesScript[s].col, hit.collider);
            // The key is released before the next string, so that Single finds just one touch that
            // has begun.
            TouchKeys.KeyEvent(tecla, false);
            p.Host.Frame();
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(-0.35f, -0.35f)]
    [InlineData(0.35f, -0.35f)]
    public void A_click_anywhere_on_a_string_buttons_pad_reaches_that_button(float dx, float dz)
    {
        using var p = new PartidaDeTeste();
        p.Host.Frame();
        var cam = Camera.main!;
        foreach (var botao in p.Jogo.botoesScript)
        {
            // A point on the pad, slightly above the button's centre, is projected to the screen
            // and cast back as a ray. An offset of 0.35 tests near the corners, where a
            // neighbouring button could be hit instead.
            var tela = cam.WorldToScreenPoint(botao.Node.Position + new Vector3(dx, 0.08f, dz));
            Assert.True(Physics.Raycast(cam.ScreenPointToRay(new Vector2(tela.X, tela.Y)), out var hit, 10f, Camadas.MascaraBotao));
            Assert.Same(botao.col, hit.collider);
        }
    }

    [Fact]
    public void The_zones_reach_past_the_tutorial_line_and_nothing_but_notes_touches_them()
    {
        using var p = new PartidaDeTeste();
        p.Host.Frame();
        foreach (var zona in p.Jogo.zonasScript)
        {
            var (min, max) = zona.GetComponent<Collider>()!.WorldBounds();
            Assert.True(max.Z > 1.85f, "the tutorial checks a note inside the zone at z 1.85");
            Assert.True(min.Z < 0f);
            foreach (var outro in p.Host.Scene.FindAll<Collider>())
            {
                if (outro.Node == zona.Node || outro.Node.GetComponent<ObjetosNota>() != null) continue;
                var (omin, omax) = outro.WorldBounds();
                // Two boxes meet only if their ranges overlap on all three axes, and touching
                // edges count as overlap. Notes and the zone itself are skipped above.
                var toca = omin.X <= max.X && omax.X >= min.X && omin.Y <= max.Y && omax.Y >= min.Y && omin.Z <= max.Z && omax.Z >= min.Z;
                Assert.False(toca, $"{outro.Node.Path} overlaps {zona.Node.Path}");
            }
        }
        var destroi = p.Host.Scene.FindAll<Collider>().Single(c => c.Node.Tag == "Destroi").WorldBounds();
        // The Destroi collider must end more than 0.5 units in Z before the nearest zone begins,
        // so the two can never hold a note at the same spot.
        Assert.True(destroi.Max.Z < p.Jogo.zonasScript.Min(z => z.GetComponent<Collider>()!.WorldBounds().Min.Z) - 0.5f);
    }

    [Fact]
    public void The_crowd_loops_join_their_end_to_their_start_without_a_jump()
    {
        foreach (var clip in new[] { SomDoPublico.Gostando, SomDoPublico.Vaiando })
        {
            Assert.True(clip.Length >= SomDoPublico.Duracao - 0.01f);
            // Widening to int comes first because Math.Abs overflows on the lowest 16-bit value,
            // -32768.
            var pico = clip.Samples.Max(s => Math.Abs((int)s));
            Assert.True(pico > 8000, clip.Name + " is nearly silent");
            // The seam is the step from the last sample back to the first. It is judged against
            // the clip's own average step, so with an average of 100 a jump of 800 or more fails.
            var salto = Math.Abs(clip.Samples[0] - clip.Samples[^1]);
            var passoTipico = Enumerable.Range(1, clip.Samples.Length - 1).Average(i => Math.Abs(clip.Samples[i] - clip.Samples[i - 1]));
            Assert.True(salto < passoTipico * 8, $"{clip.Name}: the seam jumps {salto}, a sample step is about {passoTipico:0}");
        }
    }
}
