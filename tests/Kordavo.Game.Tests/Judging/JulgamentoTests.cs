/*
 * Follows single taps and held sustains through judging, and checks what they do to score, streak,
 * errors, string colours and the opponent. Most tests use MesaDeJogo to step to a beat, press or
 * release a finger, and then run a frame, because a press has no effect until a frame reads it.
 * Wrong taps are charged after a delay, so a test that expects no error has to wait longer than
 * that delay before it looks. At 120 BPM a beat lasts 0.5 s, which links the beats and seconds
 * used here.
 */
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class JulgamentoTests
{
    [Fact]
    public void A_wrong_tap_costs_the_combo_a_fifth_of_a_second_later_and_leaves_the_opponent_alone()
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 0), new Note(9f, 1)), new Partida { pontosNecessarios = 800 });
        m.AteBatida(8f);
        m.Aperta(0, 1);
        m.Host.Frame();
        m.Solta(1);
        var oponente = m.Gameplay.pontosPC;
        m.AteBatida(8.5f);
        // String 3 has no note here, and beat 8.5 is 0.25 s from the notes on either side, so this
        // can only be a wrong tap.
        m.Aperta(3, 2);
        m.Host.Frame();
        m.Solta(2);
        // Right after the tap the streak still stands and no error is counted; only the string's
        // colour has changed.
        Assert.Equal((1, 0), (m.Gameplay.acertosSeguidos, m.Gameplay.erros));
        Assert.Equal(m.Gameplay.corErro, m.Gameplay.cordas[3].Color);
        m.Host.Seconds(0.18f);
        Assert.Equal(0, m.Gameplay.erros);
        // This passes 0.2 s but ends near beat 9, before the untouched note there leaves its 80 ms
        // window (beat 9.16), so the one error comes from the tap.
        m.Host.Seconds(0.05f);
        Assert.Equal((0, 1, "0"), (m.Gameplay.acertosSeguidos, m.Gameplay.erros, m.Gameplay.comboTexto.Text));
        Assert.Equal(Color.white, m.Gameplay.cordas[3].Color);
        Assert.Equal(oponente, m.Gameplay.pontosPC);
    }

    [Theory]
    [InlineData("pausa")]
    [InlineData("especial")]
    public void Taps_are_ignored_entirely_while_paused_and_during_the_level_4_effect(string quando)
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 0)));
        m.AteBatida(7.99f);
        if (quando == "pausa") m.Gameplay.pausa.Pausar(false);
        else m.Gameplay.noEspecial = true;
        // One tap is on time for the note and the other is on an empty string, so a hit or an
        // error would show if either were read.
        m.Aperta(0, 1);
        m.Aperta(2, 2);
        m.Host.Frame();
        m.Host.Seconds(0.5f);
        // Paused, the note stands still in its zone; in the level-4 effect it passes without counting as an error.
        Assert.Equal((0, 0), (m.Gameplay.acertos, m.Gameplay.erros));
        Assert.False(m.Nota(0).check);
        Assert.False(m.Gameplay.botoesScript[0].apertado);
        Assert.Equal(Color.white, m.Gameplay.cordas[2].Color);
    }

    [Fact]
    public void Taps_before_the_count_in_are_ignored_entirely()
    {
        // Without the wait for the count-in, Cria returns after one frame, so the tap below comes
        // before iniciou is set.
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 0)), ateAContagem: false);
        m.Aperta(2, 2);
        m.Host.Frame();
        m.Solta(2);
        m.Host.Seconds(0.5f);
        Assert.False(m.Gameplay.iniciou);
        Assert.True(m.Host.RunUntil(() => m.Gameplay.iniciou, 5f));
        // Gives a delayed error time to appear after the count-in, in case the early tap had been
        // kept.
        m.Host.Seconds(0.5f);
        Assert.Equal(0, m.Gameplay.erros);
        Assert.False(m.Gameplay.botoesScript[2].apertado);
        Assert.Equal(Color.white, m.Gameplay.cordas[2].Color);
    }

    [Fact]
    public void A_two_beat_sustain_tapped_on_time_starts_a_quarter_consumed_vanishes_at_1_4_and_stops_scoring_at_1_5()
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 1, 2f)), new Partida { pontosHabilidade = 8000 });
        var trilha = m.Nota(0).trailScript!;
        // The full length has to be read before the tap, since the trail shrinks from then on.
        var cheia = trilha.trailRender.Size.Y;
        m.AteBatida(8f);
        m.Aperta(1, 1);
        m.Host.Frame();
        // The tap is judged on the clock of the frame that reads it.
        Assert.Equal(cheia * (1f - (m.Batida + 0.5f - 8f) / 2f), trilha.trailRender.Size.Y, 3);
        // The trail starts half a beat ahead: tapped exactly at beat 8, a 2-beat sustain has 1 -
        // 0.5 / 2 = 0.75 left, and a frame of delay takes off a little more.
        Assert.InRange(trilha.trailRender.Size.Y / cheia, 0.7f, 0.76f);
        var aoTocar = m.Gameplay.pontos;
        m.AteBatida(9.35f);
        Assert.True(trilha.trailRender.Size.Y > 0f);
        m.AteBatida(9.42f);
        // By the linear rule above 0.04 of the trail would remain here (1 - 1.92 / 2), so it is
        // cut to zero shortly before scoring ends.
        Assert.Equal(0f, trilha.trailRender.Size.Y);
        Assert.Equal(trilha.trailRender.Size, trilha.trailRender3.Size);
        m.AteBatida(9.48f);
        var quaseNoFim = m.Gameplay.pontos;
        Assert.True(quaseNoFim > aoTocar);
        m.AteBatida(9.6f);
        var depois = m.Gameplay.pontos;
        // The finger is still down, yet the button holds no trail: the sustain ended by itself and
        // not through a release.
        Assert.True(m.Gameplay.botoesScript[1].apertado);
        Assert.Empty(m.Gameplay.botoesScript[1].trilhas);
        Assert.Equal(m.Gameplay.corAbortouTrail, trilha.trailRender.Color);
        m.AteBatida(10f);
        Assert.Equal(depois, m.Gameplay.pontos);
        // Held for 1.5 beats of 0.5 s: 0.75 s of the hit's value (8000 / 8 notes = 1000 per second).
        Assert.Equal(1000f + 750f, depois, 20f);
    }

    [Fact]
    public void Releasing_a_sustain_ends_its_scoring_without_an_error()
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 1, 4f)), new Partida { pontosHabilidade = 8000 });
        m.AteBatida(8f);
        m.Aperta(1, 1);
        m.Host.Frame();
        m.AteBatida(9f);
        m.Solta(1);
        m.Host.Frame();
        var solto = m.Gameplay.pontos;
        // Beat 14 is past the sustain's own end at beat 12, so neither late points nor a late
        // error can be missed.
        m.AteBatida(14f);
        Assert.Equal(solto, m.Gameplay.pontos);
        Assert.Equal(0, m.Gameplay.erros);
        Assert.Equal(Color.white, m.Gameplay.cordas[1].Color);
        Assert.Equal(m.Gameplay.corAbortouTrail, m.Nota(0).trailScript!.trailRender.Color);
    }

    /// <summary>
    /// A 4-beat sustain at 120 BPM held from its time scores 3.5 beats = 1.75 s of song at 1000 per second, by song
    /// time: the same at 30 and 240 frames a second, and the same when a press lands between frames.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(240f)]
    public void A_held_sustain_scores_by_song_time_the_same_at_any_frame_rate(float fps)
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 1, 4f)), new Partida { pontosHabilidade = 8000, fps = fps });
        new Dedos().Toca(8f, 1, 4f).Executa(m, 14f);
        Assert.Equal(1000f + 1750f, m.Gameplay.pontos, 0.01f);
    }

    [Theory]
    [InlineData("second finger")]
    [InlineData("pressed again")]
    public void Tapping_a_sustain_again_while_it_passes_takes_nothing_and_costs_nothing(string como)
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 1, 4f)), new Partida { pontosHabilidade = 8000, pontosNecessarios = 800 });
        var g = m.Gameplay;
        m.AteBatida(8f);
        m.Aperta(1, 1);
        m.Host.Frame();
        var (oponente, aoTocar) = (g.pontosPC, g.pontos);
        m.AteBatida(9f);
        if (como == "pressed again")
        {
            m.Solta(1);
            m.Host.Frame();
            // Taken again after the release, because the sustain scored until then; the new press
            // must add nothing to it.
            aoTocar = g.pontos;
            m.Aperta(1, 1);
        }
        else
        {
            m.Aperta(1, 2);
        }
        m.Host.Frame();
        // Longer than the fifth of a second a wrong tap needs to become an error, so a charge for
        // the second tap would be seen.
        m.Host.Seconds(0.3f);
        Assert.Equal((1, 0, 1), (g.acertos, g.erros, g.acertosSeguidos));
        Assert.Equal(oponente, g.pontosPC);
        if (como == "pressed again") Assert.Equal(aoTocar, g.pontos);
        // Still held by the first finger, the sustain scores on: 1.3 s of song since the tap, nothing for the second tap.
        else Assert.Equal(aoTocar + 1000f * (m.Player.SmoothAudioTime - (float)g.TempoDaNota(0)), g.pontos, 20f);
    }
}
