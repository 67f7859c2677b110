using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class QuadrosTests
{
    private const int Notas = 150;

    private sealed record Resultado(string Notas, int Acertos, int Erros, int Nivel, int HP, int Combo, int Oponente, bool Limpou, float Pontos);

    /// <summary>The first 150 notes of a real chart.</summary>
    private static SongData Trecho()
    {
        var chart = new SongCatalogue(null).Chart(60, Difficulty.Hard);
        return Cartas.Com(chart.BeatsPerMinute, chart.Notes.Take(Notas).ToArray());
    }

    /// <summary>A human-like offset of up to 60 ms either way, the same for the notes of one chord.</summary>
    private static float Desvio(SongData chart, int i)
    {
        var h = (uint)(chart.Notes[i].Time * 1000f) * 2654435761u;
        return ((h >> 8) / (float)(1u << 24) * 2f - 1f) * 0.06f;
    }

    /// <summary>Some notes go unplayed: those with no other note in the 0.35 s after them.</summary>
    private static bool Toca(SongData chart, int i)
    {
        if (i % 7 != 3) return true;
        var t = chart.Notes[i].Time;
        var folga = 0.35f * chart.BeatsPerMinute / 60f;
        return chart.Notes.Any(n => n != chart.Notes[i] && n.Time >= t - 0.01f && n.Time <= t + folga);
    }

    private static Resultado Joga(SongData chart, float fps)
    {
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosHabilidade = 5000, multiplicadorHabilidade = 1.2f, pontosResistencia = 40, fps = fps });
        Dedos.Para(m.Chart, i => Toca(chart, i), i => Desvio(chart, i)).Executa(m, chart.Notes.Max(n => n.Time + n.Length) + 2f);
        var g = m.Gameplay;
        Assert.True(m.Host.RunUntil(() => !g.noEspecial, 5f));
        var notas = string.Concat(g.noteObjectsObjsNota.Select(n => n.errou ? 'M' : n.check ? 'T' : n.acertada ? 'C' : '?'));
        return new Resultado(notas, g.acertos, g.erros, g.especialAtual, g.hpQtd, g.infoMelhorCombo, g.pontosPC, g.tocouEsp4, g.pontos);
    }

    [Fact]
    public void The_same_fingers_give_the_same_match_at_30_60_144_and_240_frames_a_second()
    {
        var chart = Trecho();
        var resultados = new[] { 30f, 60f, 144f, 240f }.Select(fps => Joga(chart, fps)).ToArray();
        var referencia = resultados[1];
        Assert.DoesNotContain('?', referencia.Notas);
        Assert.Contains('M', referencia.Notas);
        Assert.True(referencia.Limpou);
        // Presses and sustains are judged by song time: the same score to the hundredth at every rate.
        foreach (var r in resultados)
        {
            Assert.Equal(referencia with { Pontos = 0 }, r with { Pontos = 0 });
            Assert.Equal(referencia.Pontos, r.Pontos, 0.01f);
        }
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(240f)]
    public void The_level_4_clear_counts_the_notes_shown_ahead_of_the_note_that_reached_it_at_any_frame_rate(float fps)
    {
        // Twelve hits reach level 4 at beat 19; the note at 24.58 is due on screen 5.6 beats before its time.
        var notas = Enumerable.Range(0, 12).Select(i => new Note(8f + i, i % 4)).ToList();
        notas.AddRange([new Note(20f, 1), new Note(22f, 2), new Note(24.58f, 3), new Note(24.7f, 0), new Note(40f, 0)]);
        using var m = MesaDeJogo.Cria(Cartas.Com(120, notas.ToArray()), new Partida { fps = fps });
        var g = m.Gameplay;
        Dedos.Para(m.Chart, i => i < 12).Executa(m, 19.2f);
        Assert.True(g.noEspecial);
        Assert.Equal(3, g.notasNaTela);
        Assert.True(g.noteObjectsObjsNota[14].acertada);
        Assert.False(g.noteObjectsObjsNota[15].acertada);
    }
}
