/*
 * Checks when and where a note can be hit: the timing window in milliseconds, the collider zone
 * that carries it in world units, and the tutorial pauses that must catch notes inside that zone.
 * The tests build a match with MesaDeJogo; the window test scripts its taps through Dedos, while
 * the others step frames and press fingers directly. The lesson test is one continuous sequence,
 * in which the second lesson relies on the song being restarted after the first.
 */
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class JanelaTests
{
    /// <summary>
    /// One note every four beats, each tapped once at its own offset from −120 to +120 ms in 2 ms steps (far-off
    /// notes keep the special meter from reaching the level-4 clear; a big HP keeps the song going through the
    /// misses). A tap lands between frames at its moment, as a finger does.
    /// </summary>
    [Theory]
    [InlineData(30f, 100f)]
    [InlineData(60f, 100f)]
    [InlineData(144f, 100f)]
    [InlineData(240f, 100f)]
    [InlineData(30f, 180f)]
    [InlineData(60f, 180f)]
    [InlineData(144f, 180f)]
    [InlineData(240f, 180f)]
    public void A_tap_hits_exactly_within_80_ms_of_its_note_at_every_frame_rate_and_tempo(float fps, float bpm)
    {
        var desvios = Enumerable.Range(0, 121).Select(k => -120 + 2 * k).ToArray();
        // Note k belongs to desvios[k], and the checks below look notes up by that index, so the
        // far-off notes must be added after these.
        var notas = desvios.Select((_, k) => new Note(8f + 4f * k, 1)).ToList();
        notas.AddRange(Enumerable.Range(0, 300).Select(k => new Note(10_000f + k, 0)));
        using var m = MesaDeJogo.Cria(Cartas.Com(bpm, notas.ToArray()), new Partida { fps = fps, pontosResistencia = 100_000 });
        var dedos = new Dedos();
        // Turns milliseconds into beats: 120 ms at 180 BPM is 0.36 beats, far less than the 4
        // beats between notes, so a tap cannot reach a neighbour.
        for (var k = 0; k < desvios.Length; k++) dedos.Toca(notas[k].Time + desvios[k] / 1000f * bpm / 60f, 1);
        dedos.Executa(m, notas[desvios.Length - 1].Time + 2f);
        var foraDaJanela = new List<string>();
        for (var k = 0; k < desvios.Length; k++)
        {
            var d = Math.Abs(desvios[k]);
            var acertou = m.Nota(k).check;
            // Offsets are even, so 78 ms must hit and 82 ms must miss, while a tap at exactly 80
            // ms may go either way.
            if ((d <= 79 && !acertou) || (d >= 81 && acertou)) foraDaJanela.Add($"{desvios[k]} ms {(acertou ? "hit" : "missed")}");
        }
        Assert.Empty(foraDaJanela);
        // A note neither hit nor missed was never judged, and would otherwise pass above as a
        // correct miss.
        Assert.Equal(0, m.Gameplay.noteObjectsObjsNota.Take(desvios.Length).Count(n => !n.check && !n.errou));
    }

    [Theory]
    [InlineData(100f, 90, 0.08f * 5.55f)]
    [InlineData(180f, 90, 0.08f * 9.99f)]
    [InlineData(100f, 0, 1.95f)]
    public void The_zone_spans_the_window_of_the_tempo_and_in_the_first_tutorial_match_reaches_past_the_lesson_point(float bpm, int tutorial, float longe)
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(bpm, new Note(12f, 1)), new Partida { tutorial = tutorial });
        m.Host.Frame();
        var (min, max) = m.Gameplay.zonasScript[1].GetComponent<Kordavo.Engine.Collider>()!.WorldBounds();
        // A note overlaps the zone while its centre is within half its own depth of the zone's ends.
        var meiaNota = 0.25f;
        // The near end is 80 ms of travel behind the line: 5.55 units a second at 100 BPM gives
        // about -0.44. It stays the same in the tutorial, where just the far end grows.
        Assert.Equal(-0.08f * Gameplay.UnidadesPorBatida * bpm / 60f, min.Z - meiaNota, 2);
        Assert.Equal(longe, max.Z + meiaNota, 2);
    }

    [Fact]
    public void The_first_note_and_double_note_lessons_pause_the_song_with_the_notes_inside_their_zones()
    {
        var notas = new[] { new Note(12f, 3), new Note(20f, 1, tutorial: true), new Note(20f, 2, tutorial: true) };
        var tutorial = new TutorialFalso { tutorial = 2 };
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(100, notas), new Partida { tutorial = 0 }, tutorial);
        var g = m.Gameplay;
        Assert.True(m.Host.RunUntil(() => tutorial.Chamadas.Contains(nameof(TutorialFalso.TutorialPrimeiraNota)), 20f));
        Assert.False(g.botao4.Enabled);
        Assert.InRange(m.Nota(0).Node.Position.Z, 1.7f, 1.85f);
        // Thirty more frames would carry a moving note out of this narrow range, so the second
        // check proves that the song stands still.
        m.Host.Frame(30);
        Assert.InRange(m.Nota(0).Node.Position.Z, 1.7f, 1.85f);
        // The lesson lights the button it teaches.
        g.botao4.Enabled = true;
        m.Aperta(3, 4);
        m.Host.Frame();
        m.Solta(4);
        Assert.Equal(1, g.acertos);
        Assert.Contains(nameof(TutorialFalso.LiberaPrimeiraNota), tutorial.Chamadas);

        tutorial.tutorial = 4;
        // The song is still paused by the first lesson, so the test restarts it to bring the
        // double note in.
        m.Player.Play();
        Assert.True(m.Host.RunUntil(() => tutorial.Chamadas.Contains(nameof(TutorialFalso.TutorialNotasDuplas)), 20f));
        Assert.Equal(1, tutorial.Chamadas.Count(c => c == nameof(TutorialFalso.TutorialNotasDuplas)));
        Assert.False(g.botao2.Enabled || g.botao3.Enabled);
        // Buttons are named from 1 and strings counted from 0, so botao2 and botao3 are strings 1
        // and 2.
        g.botao2.Enabled = g.botao3.Enabled = true;
        m.Aperta(1, 2);
        m.Aperta(2, 3);
        m.Host.Frame();
        // One hit from the first lesson plus two from the double note.
        Assert.Equal((3, 0), (g.acertos, g.erros));
        Assert.Contains(nameof(TutorialFalso.LiberaNotasDuplas), tutorial.Chamadas);
    }
}
