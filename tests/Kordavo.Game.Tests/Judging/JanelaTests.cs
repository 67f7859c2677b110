using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class JanelaTests
{
    [Theory]
    [InlineData(100f, -60f, true)]
    [InlineData(100f, 60f, true)]
    [InlineData(100f, -110f, false)]
    [InlineData(100f, 115f, false)]
    [InlineData(180f, -60f, true)]
    [InlineData(180f, 60f, true)]
    [InlineData(180f, -110f, false)]
    [InlineData(180f, 115f, false)]
    public void A_tap_hits_within_80_ms_of_the_note_at_every_tempo(float bpm, float milissegundos, bool acerta)
    {
        var chart = Cartas.ComMedidor(bpm, new Note(12f, 1));
        using var m = MesaDeJogo.Cria(chart);
        new Dedos().Toca(12f + milissegundos / 1000f * bpm / 60f, 1).Executa(m, 13f);
        m.Host.Seconds(0.3f);
        Assert.Equal(acerta, m.Gameplay.acertos == 1);
        Assert.Equal(acerta ? 0 : 2, m.Gameplay.erros);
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
        m.Player.Play();
        Assert.True(m.Host.RunUntil(() => tutorial.Chamadas.Contains(nameof(TutorialFalso.TutorialNotasDuplas)), 20f));
        Assert.Equal(1, tutorial.Chamadas.Count(c => c == nameof(TutorialFalso.TutorialNotasDuplas)));
        Assert.False(g.botao2.Enabled || g.botao3.Enabled);
        g.botao2.Enabled = g.botao3.Enabled = true;
        m.Aperta(1, 2);
        m.Aperta(2, 3);
        m.Host.Frame();
        Assert.Equal((3, 0), (g.acertos, g.erros));
        Assert.Contains(nameof(TutorialFalso.LiberaNotasDuplas), tutorial.Chamadas);
    }
}
