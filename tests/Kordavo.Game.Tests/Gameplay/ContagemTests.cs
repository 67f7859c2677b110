/*
 * Times the count-in and the countdown against the host's simulated clock. PartidaDeTeste loads a
 * chart built by Carta, and AteAContagem runs up to the moment the song starts, which is the zero
 * point for the timings measured. A chart must be given before that call. Tolerances are mostly a
 * frame or two at 60 frames a second, because a change can only be seen on a frame.
 */
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>The count-in numerals on the chart's beats, and the countdown that ends the match.</summary>
public class ContagemTests
{
    /// <summary>
    /// The last value is the number of beats to wait. It starts at 2, atraso takes one off, and
    /// adiantar, adiantarDuplo and adiantarTriplo add one each, so all four together give 2 - 1 + 3
    /// = 4.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, int> Bandeiras => new()
    {
        { false, false, false, false, 2 },
        { true, false, false, false, 1 },
        { false, true, false, false, 3 },
        { false, true, true, false, 4 },
        { true, true, true, true, 4 },
        { false, true, true, true, 5 },
    };

    [Theory]
    [MemberData(nameof(Bandeiras))]
    public void The_numerals_come_one_BPM_beat_plus_the_flags_beats_after_the_song_starts(bool atraso, bool adiantar, bool duplo, bool triplo, int k)
    {
        using var p = new PartidaDeTeste();
        // The two tempos differ, 120 and 100, so that using the wrong one for a beat shows up as a
        // timing error.
        var carta = PartidaDeTeste.Carta(120, notas: 8, segundos: 30, primeira: 20, tavrik: 100);
        (carta.atraso, carta.adiantar, carta.adiantarDuplo, carta.adiantarTriplo) = (atraso, adiantar, duplo, triplo);
        p.Carta(carta);
        p.AteAContagem();
        var j = p.Jogo;
        var inicio = Time.timeAsDouble;
        Assert.True(j.player.IsPlaying());
        Assert.True(j.tweenRelogio.Enabled);
        // A numeral that fails to appear within 6 s yields NaN, which no tolerance accepts, so the
        // comparison fails.
        double Quando(Node numero) => p.Host.RunUntil(() => numero.ActiveSelf, 6f) ? Time.timeAsDouble - inicio : double.NaN;
        var tavrik = 60.0 / 100;
        // The first beat lasts 0.5 s at 120 and the others 0.6 s at 100. With k = 2 the three
        // comes at 1.7 s, the two at 2.3 s and the one at 2.9 s, and the one leaves at 4.1 s.
        var tres = 0.5 + k * tavrik;
        Assert.Equal(tres, Quando(j.numeroTres), 1.5 / 60);
        Assert.True(j.nomeMusica.Node.ActiveSelf);
        Assert.Equal(tres + tavrik, Quando(j.numeroDois), 1.5 / 60);
        Assert.Equal(tres + 2 * tavrik, Quando(j.numeroUm), 1.5 / 60);
        Assert.False(j.numeroTres.ActiveSelf);
        Assert.True(p.Host.RunUntil(() => !j.numeroUm.ActiveSelf, 3f));
        Assert.Equal(tres + 4 * tavrik, Time.timeAsDouble - inicio, 1.5 / 60);
        Assert.False(j.numeroDois.ActiveSelf || j.nomeMusica.Node.ActiveSelf);
    }

    [Fact]
    public void The_numerals_come_and_go_clear_of_the_hud_panels_beside_the_neck()
    {
        using var p = new PartidaDeTeste();
        p.AteAContagem();
        var j = p.Jogo;
        var paineis = new[] { "GUICombo", "GUIRecorde", "GUIEspecial" }.Select(n => (n, Tela(p.Host.Scene.FindDeep(n)!.Find("Painel")!.GetComponent<Kordavo.Engine.UI.Sprite>()!))).ToList();
        // Counts the frames on which a numeral was seen. Without it the overlap check would pass
        // even if no numeral ever appeared.
        var vistos = 0;
        for (var i = 0; i < 6 * 60; i++)
        {
            p.Host.Frame();
            foreach (var numero in new[] { j.numeroTres, j.numeroDois, j.numeroUm })
            {
                if (!numero.ActiveInHierarchy) continue;
                vistos++;
                var quadro = Tela(numero.GetComponent<SpriteRenderer>()!, numero);
                foreach (var (nome, painel) in paineis)
                    Assert.False(quadro.Overlaps(painel), $"{numero.Name} covers {nome}: {quadro} over {painel}");
            }
        }
        Assert.True(vistos > 60, "the numerals never showed");
    }

    // Where a HUD panel's plate lies on screen.
    private static Kordavo.Engine.UI.UIRect Tela(Kordavo.Engine.UI.Sprite s)
    {
        var c = new System.Numerics.Vector3[4];
        // GetWorldCorners fills the array, and the corners are then moved to screen space with Z
        // at 0, so they compare with the numerals' rectangles.
        s.GetWorldCorners(c);
        var t = c.Select(v => new System.Numerics.Vector3(Kordavo.Engine.UI.UIRoot.ToScreen(v), 0)).ToArray();
        return Kordavo.Engine.UI.UIRect.Bounds(t[0], t[1], t[2], t[3]);
    }

    // Where a numeral's quad lies on screen, as the camera sees it.
    private static Kordavo.Engine.UI.UIRect Tela(SpriteRenderer r, Node no)
    {
        // The sign pairs pick the quad's four corners at half its size from the centre. Depth is
        // dropped after projection, since only the screen outline matters.
        var t = new[] { (-1, -1), (-1, 1), (1, 1), (1, -1) }
            .Select(c => Camera.main!.WorldToScreenPoint(System.Numerics.Vector3.Transform(new System.Numerics.Vector3(c.Item1 * r.Size.X * 0.5f, c.Item2 * r.Size.Y * 0.5f, 0), no.LocalToWorld)))
            .Select(v => v with { Z = 0 }).ToArray();
        return Kordavo.Engine.UI.UIRect.Bounds(t[0], t[1], t[2], t[3]);
    }

    [Fact]
    public void The_drumstick_clicks_a_fifth_of_a_second_after_each_numeral()
    {
        using var p = new PartidaDeTeste();
        p.AteAContagem();
        var j = p.Jogo;
        var cliques = new List<double>();
        var tocando = false;
        for (var i = 0; i < 300; i++)
        {
            p.Host.Frame();
            // Only the change from silent to playing counts, so a click that lasts several frames
            // is recorded once.
            if (j.baqueta.IsPlaying && !tocando) cliques.Add(Time.timeAsDouble);
            tocando = j.baqueta.IsPlaying;
        }
        Assert.Equal(3, cliques.Count);
        Assert.Equal(0.5, cliques[1] - cliques[0], 2 / 60.0);
    }

    /// <summary>
    /// The first second is taken off at once, and the match ends when the rest reaches zero or
    /// below. From 3.5 the calls leave 2.5, 1.5, 0.5 and -0.5, so it ends at 3 s, while an exact
    /// 120 reaches 0 after 119 s.
    /// </summary>
    [Theory]
    [InlineData(120.4f, 120f)]
    [InlineData(120f, 119f)]
    [InlineData(3.5f, 3f)]
    public void The_countdown_ends_the_match_on_whole_seconds_after_the_count_in_starts(float segundos, float fim)
    {
        using var p = new PartidaDeTeste();
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: segundos));
        p.AteAContagem();
        var inicio = Time.timeAsDouble;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, segundos + 2));
        Assert.Equal(fim, Time.timeAsDouble - inicio, 1.5 / 60);
        Assert.Equal("00:00", p.Jogo.tempoTexto.Text);
        // The result must be handed to the opening exactly once.
        Assert.Single(p.Abertura.Resultados);
    }

    /// <summary>The countdown counts seconds of the song heard: pauses of any length neither shorten nor lengthen the match.</summary>
    [Fact]
    public void A_match_paused_five_times_ends_at_the_same_song_time_as_one_never_paused()
    {
        double Fim(int pausas)
        {
            using var p = new PartidaDeTeste();
            p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 20.4f));
            p.AteAContagem();
            // The playing stretches and pauses have uneven lengths, so pauses fall partway through
            // a countdown second. A countdown that lost or restarted that fraction would drift
            // over five pauses.
            for (var k = 0; k < pausas; k++)
            {
                p.Host.Seconds(1.37f + 0.29f * k);
                p.Host.Back();
                p.Host.Seconds(0.41f + 0.13f * k);
                Assert.True(p.Jogo.pausado);
                p.Host.Back();
            }
            Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 40f));
            // This is time played, not time passed, so the two runs can be compared although one
            // lasts longer.
            return p.Jogo.player.SegundosTocados;
        }
        var semPausa = Fim(0);
        // A 20.4 s song ends when 20 s of it have been heard (the first countdown second comes at once).
        Assert.Equal(20.0, semPausa, 1.5 / 60);
        Assert.Equal(semPausa, Fim(5), 1.5 / 60);
    }

    [Fact]
    public void The_time_label_bar_and_circle_count_down_each_second()
    {
        using var p = new PartidaDeTeste();
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 125.4f));
        p.AteAContagem();
        var j = p.Jogo;
        // The first call comes at once.
        Assert.Equal("02:04", j.tempoTexto.Text);
        Assert.Equal(124.4f, j.tempoCorrido, 3);
        p.Host.Seconds(65f);
        // After the immediate call and 65 more, 125.4 - 66 = 59.4 s remain. The bar is 59.4 * 200
        // / 125.4, about 94.7 and rounded to 95, and the circle fills to about 0.474.
        Assert.Equal(59.4f, j.tempoCorrido, 3);
        Assert.Equal("00:59", j.tempoTexto.Text);
        Assert.Equal((float)Math.Round(59.4 * 200 / 125.4), j.barraTempo.Width);
        Assert.Equal(59.4f / 125.4f, j.circuloTempo.FillAmount, 4);
    }

    /// <summary>
    /// Rounding happens before the split into minutes and seconds. So 59.5 becomes 60 and is
    /// written 01:00, not 00:60.
    /// </summary>
    [Theory]
    [InlineData(125.4f, "02:05")]
    [InlineData(119.4f, "01:59")]
    [InlineData(119.6f, "02:00")]
    [InlineData(59.5f, "01:00")]
    [InlineData(0.4f, "00:00")]
    public void The_time_is_written_in_rounded_whole_seconds_with_two_digits(float segundos, string texto) =>
        Assert.Equal(texto, Game.Gameplay.FormataTempo(segundos));

    [Fact]
    public void A_song_without_audio_ends_the_match_on_the_first_countdown_call()
    {
        using var p = new PartidaDeTeste();
        var carta = PartidaDeTeste.Carta(120, notas: 8, segundos: 1);
        // With no track there is nothing to count down. The first call comes as the count-in
        // starts, so the match is already over when AteAContagem returns.
        carta.BackgroundTrack = null;
        p.Carta(carta);
        p.AteAContagem();
        Assert.True(p.Jogo.acabou);
    }

    [Fact]
    public void Pause_and_resume_hold_the_clock_the_audio_and_the_countdown_still()
    {
        using var p = new PartidaDeTeste();
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 30));
        p.AteAContagem();
        var j = p.Jogo;
        // Stopping at 3.2 s leaves the countdown 0.2 s into a second, with 26 s remaining.
        p.Host.Seconds(3.2f);
        var nota = j.noteObjects[0];
        p.Host.Back();
        Assert.True(j.pausado && j.pausa.pausado);
        Assert.True(j.pausa.pausaMenu.ActiveSelf);
        Assert.False(j.player.IsPlaying());
        Assert.True(j.som.IsPaused);
        var (t, audio, resta, z) = (j.player.SmoothAudioTime, j.som.Time, j.tempoCorrido, nota.Position.Z);
        // Four seconds of host time pass, and the snapshot must match exactly, with no tolerance.
        p.Host.Seconds(4f);
        Assert.Equal((t, audio, resta, z), (j.player.SmoothAudioTime, j.som.Time, j.tempoCorrido, nota.Position.Z));
        p.Host.Back();
        Assert.False(j.pausado || j.pausa.pausaMenu.ActiveSelf);
        Assert.True(j.player.IsPlaying() && j.som.IsPlaying);
        // The next countdown call is due 0.8 s after resuming and the one after that at 1.8 s, so
        // 1.05 s takes in just one and 25 s remain.
        p.Host.Seconds(1.05f);
        Assert.Equal(resta - 1f, j.tempoCorrido, 3);
        Assert.True(j.player.SmoothAudioTime > t);
    }
}
