/*
 * Checks each string's zone, the list of notes that can be hit at the moment: a tap takes the
 * older note out, and a note that leaves untapped becomes a miss.
 */
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class ZonaTests
{
    [Fact]
    public void A_tap_with_two_notes_in_the_zone_hits_the_older_and_leaves_the_younger_inside()
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 1), new Note(8.1f, 1)));
        m.AteBatida(8.03f);
        // The notes are 0.1 beat apart, 50 ms at 120 BPM, so at 8.03 the first is just past and
        // the second not yet due.
        Assert.Equal(2, m.Gameplay.zonasScript[1].notaEntrou.Count);
        m.Aperta(1, 1);
        m.Host.Frame();
        Assert.True(m.Nota(0).acertada);
        Assert.False(m.Nota(1).check);
        Assert.Equal([m.Gameplay.noteObjects[1]], m.Gameplay.zonasScript[1].notaEntrou);
        Assert.Equal(1, m.Gameplay.acertos);
    }

    [Fact]
    public void Untapped_notes_leaving_are_one_miss_each_and_a_tapped_sustain_leaving_is_none()
    {
        using var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 0), new Note(8f, 2), new Note(10f, 3, 0.5f), new Note(12f, 3)));
        m.AteBatida(10f);
        m.Aperta(3, 1);
        m.Host.Frame();
        m.Solta(1);
        m.AteBatida(14f);
        // The two notes at beat 8 count separately and the note at 12 is the third. The sustain
        // was let go after one frame, but its tap spares it.
        Assert.Equal(3, m.Gameplay.erros);
        Assert.True(m.Nota(0).errou);
        Assert.True(m.Nota(1).errou);
        Assert.False(m.Nota(2).errou);
        Assert.True(m.Nota(3).errou);
        Assert.All(m.Gameplay.zonasScript, z => Assert.Empty(z.notaEntrou));
    }
}
