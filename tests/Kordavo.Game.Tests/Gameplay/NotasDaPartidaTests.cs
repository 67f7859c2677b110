/*
 * Follows chart notes from creation to switch-off and checks the neck, trails and glows that move
 * with them. Positions come from the song clock: at 120 beats a minute a beat lasts half a second
 * and covers 3.33 units of the neck. Most tests build a chart with the local Carta, start the
 * match with AteAContagem, and then either run the host until a beat is reached or pause the
 * player and set SmoothAudioTime by hand. Pausing comes first, because a running clock would move
 * on from the value set.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>The notes of a chart on the neck: creation, activation ahead of the beat, positions and the scrolling neck.</summary>
public class NotasDaPartidaTests
{
    /// <summary>
    /// The silent clip lasts 60 s, or 120 beats, so the song outlives every beat these tests wait
    /// for.
    /// </summary>
    private static SongData Carta(params Note[] notas)
    {
        var carta = new SongData { BeatsPerMinute = 120, BeatsPerMinuteTavrik = 120, BackgroundTrack = PartidaDeTeste.Silencio(60) };
        carta.Notes.AddRange(notas);
        return carta;
    }

    [Fact]
    public void Every_note_is_created_switched_off_in_chart_order_with_its_values_and_the_match_values()
    {
        using var p = new PartidaDeTeste();
        p.Carta(Carta(new Note(4, 3), new Note(6, 1, 2f), new Note(6, 2, 0, tutorial: true), new Note(7.5f, 0), new Note(9, 5), new Note(10, 1)));
        SaveStore.Save("estagioJogado", 2);
        p.AteAContagem();
        var j = p.Jogo;
        // Names count from 1, while notaIndex counts from 0.
        Assert.Equal(["Nota1", "Nota2", "Nota3", "Nota4", "Nota5", "Nota6"], j.noteObjects.Select(n => n.Name));
        Assert.Equal(j.noteObjects, j.noteObjectsObjsNota.Select(o => o.Node));
        Assert.Equal([0, 1, 2, 3, 4, 5], j.noteObjectsObjsNota.Select(o => o.notaIndex));
        Assert.Equal([4f, 6f, 6f, 7.5f, 9f, 10f], j.noteObjectsObjsNota.Select(o => o.tempoDeNota));
        Assert.Equal([3, 1, 2, 0, 5, 1], j.noteObjectsObjsNota.Select(o => o.qualCorda));
        Assert.Equal([false, false, true, false, false, false], j.noteObjectsObjsNota.Select(o => o.tutorial));
        Assert.All(j.noteObjects, n => Assert.False(n.ActiveSelf));
        // Strings 1 and 3 lie at x -0.5 and 1.5, one unit per string, but string 5 lies at 4 and
        // not at the 3.5 that spacing would give. Waiting notes are parked at z 22.
        Assert.Equal(new Vector3(1.5f, 0, 22), j.noteObjects[0].Position);
        Assert.Equal(new Vector3(4f, 0, 22), j.noteObjects[4].Position);
        Assert.Equal((6, 6), (j.notasTotais, j.infoNotasTotais));
        // 1000 skill points over 6 notes; the opponent's step is rounded up; a quarter of the notes fill the meter.
        Assert.Equal(166, j.valorNota);
        // 3000 is the target of the first battle of stage 2 in the fixture's table, 1000 × 3,
        // which gives steps of 500.
        Assert.Equal((int)Math.Ceiling(3000 / 6.0), j.notaPC);
        // A quarter of 6 notes is 1.5, kept as the whole number 1.
        Assert.Equal(1, j.fatorEspecial);
    }

    [Fact]
    public void Only_sustain_notes_get_a_trail_as_long_as_the_sustain_behind_the_head()
    {
        using var p = new PartidaDeTeste();
        p.Carta(Carta(new Note(4, 0), new Note(6, 1, 2f), new Note(8, 2)));
        p.AteAContagem();
        var (plana, longa) = (p.Jogo.noteObjectsObjsNota[0], p.Jogo.noteObjectsObjsNota[1]);
        Assert.False(plana.temTrail);
        Assert.Null(plana.trail);
        Assert.True(longa.temTrail);
        var trail = longa.trail!;
        Assert.Equal("Trail", trail.Name);
        Assert.Same(longa.Node, trail.Parent);
        // The offset is 2 beats × -0.33 × 10.1 = -6.666 on the local x axis; the corner check
        // below shows that it points up the neck in the world.
        Assert.Equal(new Vector3(2 * -0.33f * 10.1f, 0, -0.25f), trail.LocalPosition);
        var partes = longa.trailScript!;
        Assert.Same(partes.trailRender, longa.corpo);
        Assert.All(new[] { partes.trailRender, partes.trailRender2, partes.trailRender3 }, r => Assert.Equal(new Vector2(0.4f, 6.6f), r.Size));
        // The trail runs from the head up the highway, as far as the sustain lasts.
        var cantos = new Vector3[4];
        partes.trailRender.GetLocalCorners(cantos);
        // Corners are taken to world space and measured from the head, so the result does not
        // depend on where the note is parked.
        var zs = cantos.Select(c => Vector3.Transform(c, partes.trailRender.Node.LocalToWorld).Z - longa.Node.Position.Z).ToArray();
        // The far end lies 2 × 3.33 = 6.66 ahead of the head. The near end is what the 6.6 long
        // renderer leaves of the 6.666 offset, about 0.07.
        Assert.Equal(2 * 3.33f, zs.Max(), 1);
        Assert.Equal(0.07f, zs.Min(), 1);
    }

    [Fact]
    public void A_chart_without_notes_logs_the_division_error_and_starts_no_count_in()
    {
        using var p = new PartidaDeTeste();
        p.Carta(Carta());
        // Liga is used because AteAContagem would itself fail when no count-in starts. With no
        // notes, the values shared out per note have a zero divisor.
        p.Liga();
        p.Host.Seconds(3f);
        Assert.True(p.Host.Log.Contains("DIVISAO POR ZERO NO GAMEPLAY"));
        Assert.False(p.Jogo.iniciou);
        Assert.False(p.Jogo.player.IsPlaying());
    }

    [Fact]
    public void A_note_is_shown_5_6_beats_before_its_time_and_pops_in()
    {
        using var p = new PartidaDeTeste();
        p.Carta(Carta(new Note(10, 2), new Note(10, 3)));
        p.AteAContagem();
        var j = p.Jogo;
        var nota = j.noteObjects[0];
        // 120 beats a minute: b = 4.4 two point two seconds after the song starts.
        Assert.True(p.Host.RunUntil(() => j.player.GetCurrentBeat(false) >= 4.3f, 5f));
        Assert.False(nota.ActiveSelf);
        Assert.True(p.Host.RunUntil(() => nota.ActiveSelf, 0.2f));
        // The window of 0.05 beats is 25 ms, so the note has to appear almost as soon as beat 4.4
        // is reached.
        Assert.InRange(j.player.GetCurrentBeat(false), 4.4f, 4.45f);
        Assert.True(j.noteObjectsObjsNota[0].jaAtiva);
        Assert.True(j.noteObjects[1].ActiveSelf, "notes due in the same frame are shown together");
        // The note grows from a small scale; 0.45 s later it must have reached exactly full size.
        Assert.True(nota.LocalScale.X < 0.2f);
        p.Host.Seconds(0.45f);
        Assert.Equal(Vector3.One, nota.LocalScale);
        Assert.Equal(Vector3.One, j.noteObjects[1].LocalScale);
    }

    [Fact]
    public void A_note_switched_off_after_being_shown_is_never_shown_again()
    {
        using var p = new PartidaDeTeste();
        p.Carta(Carta(new Note(8, 0)));
        p.AteAContagem();
        var nota = p.Jogo.noteObjects[0];
        Assert.True(p.Host.RunUntil(() => nota.ActiveSelf, 5f));
        nota.SetActive(false);
        // The beat is still past 8 - 5.6 = 2.4 during this half second, so a rule that looked at
        // the beat alone would show the note again.
        p.Host.Seconds(0.5f);
        Assert.False(nota.ActiveSelf);
    }

    [Fact]
    public void Passed_notes_switch_off_a_sustain_once_its_whole_trail_is_past_and_later_ones_stay_on()
    {
        using var p = new PartidaDeTeste();
        // Untouched: a plain note at beat 8, a two-beat sustain at beat 9, a four-beat sustain at beat 20.
        p.Carta(Carta(new Note(8, 0), new Note(9, 1, 2f), new Note(20, 2, 4f)));
        p.AteAContagem();
        var j = p.Jogo;
        var (plana, longa, depois) = (j.noteObjects[0], j.noteObjects[1], j.noteObjects[2]);
        Assert.True(p.Host.RunUntil(() => longa.ActiveSelf, 5f));
        // The sustain's trail still crosses the line two beats after its head did.
        Assert.True(p.Host.RunUntil(() => j.player.GetCurrentBeat(false) >= 11f, 5f));
        // At beat 11 the head is two beats, 6.66 units, behind the line and the end of the trail
        // is just reaching it.
        Assert.True(longa.ActiveSelf);
        Assert.False(plana.ActiveSelf);
        // Its head and trail are beyond every trigger (the trail's length twice over) a few beats later.
        Assert.True(p.Host.RunUntil(() => j.player.GetCurrentBeat(false) >= 16.6f, 5f));
        Assert.False(longa.ActiveSelf);
        // It is due at beat 20 and so came on at 14.4, before the 16.6 reached here.
        Assert.True(depois.ActiveSelf, "the next sustain is on the neck");
    }

    [Theory]
    [InlineData(8f, 6.66f)]
    [InlineData(10f, 0f)]
    [InlineData(11f, -3.33f)]
    public void A_shown_note_sits_3_33_units_per_beat_before_the_hit_line(float batida, float z)
    {
        using var p = new PartidaDeTeste();
        p.Carta(Carta(new Note(10, 1)));
        p.AteAContagem();
        var nota = p.Jogo.noteObjects[0];
        Assert.True(p.Host.RunUntil(() => nota.ActiveSelf, 5f));
        // The clock is held at the beat wanted, so the note's own update places it exactly.
        p.Jogo.player.Pause();
        // Beats become seconds: beat 8 is 4 s. The note then lies (10 - 8) × 3.33 = 6.66 units
        // before the line, and at beat 11 it is 3.33 behind.
        p.Jogo.player.SmoothAudioTime = batida * 60f / 120f;
        p.Host.Frame();
        Assert.Equal(new Vector3(-0.5f, 0, z), nota.Position);
    }

    [Fact]
    public void The_neck_scrolls_with_the_beat_and_each_segment_jumps_forward_once_behind_the_hit_line()
    {
        using var p = new PartidaDeTeste();
        p.AteAContagem();
        var j = p.Jogo;
        j.player.Pause();
        // Beat 7.3 scrolls the neck by 7.3 × 3.33 = 24.309 units. A segment is 24.231 long, half
        // of the 48.462 jump, so the first has just fallen behind while the second, starting one
        // length ahead, sits at -0.078.
        j.player.SmoothAudioTime = 7.3f * 60f / 120f;
        j.UpdateNeck();
        Assert.Equal(24.309f, j.offset.Y, 3);
        Assert.Equal(new Vector3(0, 0.03f, -24.309f), j.braco1.LocalPosition);
        Assert.Equal(-24.309f, j.especial1.LocalPosition.Y, 3);
        Assert.Equal(-0.078f, j.braco2.LocalPosition.Z, 3);
        Assert.Equal((1f, 0f), (j.voltas1, j.voltas2));
        // The first call raised voltas1 after placing the segment; the jump of two lengths shows
        // on the next call, with the clock unchanged.
        j.UpdateNeck();
        Assert.Equal(48.462f - 24.309f, j.braco1.LocalPosition.Z, 3);
        // Beat 14.6 scrolls 48.618 units, past two lengths, so the second segment takes its turn
        // and the first does not yet jump again.
        j.player.SmoothAudioTime = 14.6f * 60f / 120f;
        j.UpdateNeck();
        Assert.Equal((1f, 1f), (j.voltas1, j.voltas2));
    }

    [Fact]
    public void The_glows_follow_the_special_level_on_screen_and_for_notes_shown_later()
    {
        using var p = new PartidaDeTeste();
        p.Carta(Carta(new Note(8, 0), new Note(20, 1)));
        p.AteAContagem();
        var j = p.Jogo;
        var primeira = j.noteObjectsObjsNota[0];
        Assert.True(p.Host.RunUntil(() => primeira.Node.ActiveSelf, 5f));
        Assert.False(primeira.glow.Node.ActiveSelf);
        j.especialAtual = 3;
        // Notes already on the neck take a new level when Glow is called.
        j.Glow();
        Assert.True(primeira.glow.Node.ActiveSelf);
        Assert.Equal(j.corEspecial3, primeira.glow.Color);
        // The first note passes untapped, and a miss drains the special meter: set the level once it has.
        Assert.True(p.Host.RunUntil(() => j.erros > 0, 5f));
        // Glow is not called for level 4, so the second note has to pick up its colour when it is
        // shown, at beat 14.4.
        j.especialAtual = 4;
        var segunda = j.noteObjectsObjsNota[1];
        Assert.True(p.Host.RunUntil(() => segunda.Node.ActiveSelf, 10f));
        Assert.Equal(j.corEspecial4, segunda.glow.Color);
        j.especialAtual = 1;
        j.Glow();
        Assert.False(segunda.glow.Node.ActiveSelf);
    }

    [Fact]
    public void A_plain_note_that_passes_the_zones_is_switched_off_and_a_sustain_moves_on()
    {
        using var p = new PartidaDeTeste();
        p.Carta(Carta(new Note(8, 0), new Note(8, 1, 1f)));
        p.AteAContagem();
        var j = p.Jogo;
        Assert.True(p.Host.RunUntil(() => j.player.GetCurrentBeat(false) > 10f, 8f));
        Assert.False(j.noteObjects[0].ActiveSelf);
        Assert.True(j.noteObjects[1].ActiveSelf);
        // Past beat 10 the head is more than 6.66 units behind the line, yet the sustain remains
        // active although its hold ended at beat 9.
        Assert.True(j.noteObjects[1].Position.Z < -5f);
    }
}
