/*
 * Checks the special meter: how hits fill it and raise the level, how errors drain it and lower
 * the level, and what the clear at level 4 does. The meter's size is a quarter of the note count,
 * rounded down, so 100 notes give 25 and 19 notes give 4. The charts are written so that the
 * wanted level falls on a known note. A test plays up to just past that note with one Dedos
 * script, notes the score, then plays the next note with a second script and compares the
 * difference.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class EspecialTests
{
    /// <summary>
    /// Presses a string where no note is due, which counts as an error. Finger 9 stays clear of the
    /// fingers 1 to 4 that Dedos uses, and the quarter of a second keeps successive errors apart.
    /// </summary>
    private static void ToqueErrado(MesaDeJogo m, int corda)
    {
        m.Aperta(corda, 9);
        m.Host.Frame();
        m.Solta(9);
        m.Host.Seconds(0.25f);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the dot product is taken without its
    /// sign. Above 0.9999 the two differ by less than about 1.6 degrees.
    /// </summary>
    private static bool Aberta(Node aba, float y) =>
        Quaternion.Dot(aba.LocalRotation, EulerMath.FromEuler(0, y, 0)) is var d && MathF.Abs(d) > 0.9999f;

    [Fact]
    public void With_100_notes_the_25th_hit_in_a_row_reaches_level_2_and_opens_the_flaps_after_the_particles()
    {
        var chart = Cartas.Sequencia(120, 100, passo: 0.5f);
        using var m = MesaDeJogo.Cria(chart, new Partida { pontosHabilidade = 1000 });
        var g = m.Gameplay;
        // Stops 0.1 beat after note 24, before the next one half a beat later, so the meter is
        // read one hit short of full.
        Dedos.Para(m.Chart, i => i < 24).Executa(m, m.Chart.Notes[23].Time + 0.1f);
        Assert.Equal((1, 24, 1f), (g.especialAtual, g.especial, g.multiplicadorEspecial));
        var antes = g.pontos;
        Dedos.Para(m.Chart, i => i == 24).Executa(m, m.Chart.Notes[24].Time + 0.05f);
        Assert.Equal((25, 2, 0, 1.1f), (g.fatorEspecial, g.especialAtual, g.especial, g.multiplicadorEspecial));
        // 1000 points over 100 notes make 10 a hit, and the hit that raises the level is already
        // paid at the new 1.1.
        Assert.Equal(10f * 1.1f, g.pontos - antes, 3);
        Assert.Equal(("x2", g.corEspecial2, g.corEspecial2), (g.especialTexto.Text, g.especialTexto.Color, g.barraEspecial.Color));
        Assert.Equal(g.corEspecial1, g.fundoEspecial.Color);
        Assert.True(g.tocouEsp2);
        // The flaps still stand at 105 degrees after 0.3 s, have left that angle after 0.5 s, and
        // rest at 45 degrees once the animation is over.
        m.Host.Seconds(0.3f);
        Assert.True(Aberta(g.bonus1, 105));
        m.Host.Seconds(0.2f);
        Assert.False(Aberta(g.bonus1, 105));
        m.Host.Seconds(5f);
        Assert.True(Aberta(g.bonus1, 45) && Aberta(g.bonus2, -45) && Aberta(g.bonus3, 45) && Aberta(g.bonus4, -45));
    }

    [Fact]
    public void Errors_drain_the_meter_and_an_empty_meter_above_level_1_drops_a_level_nearly_full()
    {
        // 100 notes: 26 in a row, then a long rest before the others.
        var notas = Enumerable.Range(0, 100).Select(i => new Note(8f + i * 0.5f + (i >= 26 ? 20f : 0f), i % 4)).ToArray();
        // Note 26 comes only at beat 41, so the two wrong taps after beat 20.5 are the only errors
        // counted.
        using var m = MesaDeJogo.Cria(Cartas.Com(120, notas), new Partida { pontosHabilidade = 1000 });
        var g = m.Gameplay;
        Dedos.Para(m.Chart, i => i < 26).Executa(m, m.Chart.Notes[25].Time + 0.2f);
        // The 25th hit emptied the meter into level 2 and the 26th put 1 in it, so a single error
        // is enough to drop the level.
        Assert.Equal((2, 1), (g.especialAtual, g.especial));
        ToqueErrado(m, 0);
        Assert.Equal((1, 24, 1f, "x1"), (g.especialAtual, g.especial, g.multiplicadorEspecial, g.especialTexto.Text));
        Assert.Equal(new Color(0, 0, 0, 0.4f), g.fundoEspecial.Color);
        // 24 × 238 / 25 is 228 in whole numbers; the cast cuts the bar's width in the same way.
        Assert.Equal(24 * 238 / 25, (int)g.barraEspecial.Width);
        ToqueErrado(m, 0);
        Assert.Equal((2, 1, 23), (g.erros, g.especialAtual, g.especial));
    }

    /// <summary>
    /// 19 notes (a meter of 4): twelve hits reach level 4 on the note at beat 19; six notes lie within 5.6 beats of it,
    /// two of them on string 1 and two on string 0; the last note comes long after.
    /// </summary>
    private static SongData CartaDaLimpeza()
    {
        // With a meter of 4, hits 4, 8 and 12 raise the level, the last of them at beat 19.
        var notas = Enumerable.Range(0, 12).Select(i => new Note(8f + i, i % 4)).ToList();
        notas.AddRange([new Note(20f, 1), new Note(21f, 0), new Note(22f, 2), new Note(23f, 1), new Note(24f, 3), new Note(24.5f, 0), new Note(40f, 2)]);
        return Cartas.Com(120, notas.ToArray());
    }

    [Fact]
    public void Level_4_clears_the_notes_on_screen_in_slow_motion_and_adds_one_and_a_half_hits_each_at_level_4()
    {
        using var m = MesaDeJogo.Cria(CartaDaLimpeza(), new Partida { pontosHabilidade = 1900, multiplicadorHabilidade = 1.5f });
        var g = m.Gameplay;
        // Eleven hits give level 3 with 3 in the meter, so the next one sets off the clear.
        Dedos.Para(m.Chart, i => i < 11).Executa(m, 18.5f);
        Assert.Equal(3, g.especialAtual);
        var antes = g.pontos;
        Dedos.Para(m.Chart, i => i == 11).Executa(m, 19.05f);
        // Skill multiplier 1.5, times 1900 / 19 = 100 a note, times 1.3 for level 4: 195.
        var valor4 = 1.5f * 100 * 1.3f;
        Assert.Equal((4, true, 6), (g.especialAtual, g.noEspecial, g.notasNaTela));
        Assert.Equal(0.5f, Time.timeScale);
        // The twelve notes tapped plus the six cleared.
        Assert.Equal(18, g.acertos);
        // The first waiting note of a string stays visible for the effect, while later ones on the
        // same string, 15 and 17, are hidden at once.
        Assert.Same(g.noteObjects[12], g.obj2);
        Assert.Same(g.noteObjects[13], g.obj1);
        Assert.False(g.noteObjects[15].ActiveSelf);
        Assert.False(g.noteObjects[17].ActiveSelf);
        Assert.True(g.noteObjects[12].ActiveSelf);
        // Only the hit itself is paid so far; the bonus comes when the effect ends.
        Assert.Equal(valor4, g.pontos - antes, 2);
        // A tap during the effect does nothing at all.
        m.Aperta(3, 8);
        m.Host.Frame();
        m.Solta(8);
        Assert.True(m.Host.RunUntil(() => !g.noEspecial, 4f));
        Assert.Equal(1f, Time.timeScale);
        // 6 × 1.5 × 195 = 1755, so the score has risen by 1950 in all.
        var bonus = 6 * 1.5f * valor4;
        Assert.Equal(valor4 + bonus, g.pontos - antes, 1);
        Assert.Equal("BONUS!\n+" + Math.Round(bonus, MidpointRounding.ToEven), g.bonus.Text);
        Assert.True(g.bonus.Node.ActiveSelf);
        Assert.Equal(0, g.erros);
        // Cleared notes must leave the zones' lists as well, or a later tap could still meet them.
        Assert.All(g.zonasScript, z => Assert.Empty(z.notaEntrou));
        Assert.False(g.noteObjects[12].ActiveSelf);
        m.Host.Seconds(3f);
        Assert.False(g.bonus.Node.ActiveSelf);
        Assert.Equal(0, g.erros);
    }

    [Fact]
    public void Rising_to_level_4_a_second_time_gives_its_multiplier_without_another_clear()
    {
        using var m = MesaDeJogo.Cria(CartaDaLimpeza(), new Partida { pontosHabilidade = 1900 });
        var g = m.Gameplay;
        Dedos.Para(m.Chart, i => i < 12).Executa(m, 19.05f);
        Assert.True(m.Host.RunUntil(() => !g.noEspecial, 4f));
        m.Host.Seconds(2.5f);
        // The six cleared notes went into the meter, so six errors empty it and drop the match to
        // level 3 with 3 of 4.
        Assert.Equal((4, 6), (g.especialAtual, g.especial));
        for (var i = 0; i < 6; i++) ToqueErrado(m, 1);
        Assert.Equal((3, 3, 1.2f), (g.especialAtual, g.especial, g.multiplicadorEspecial));
        var antes = g.pontos;
        // Note 18 is one hit, enough to fill the meter from 3 to 4. The level rises and pays 130,
        // but time keeps its normal speed.
        Dedos.Para(m.Chart, i => i == 18).Executa(m, 40.2f);
        Assert.Equal((4, 1.3f, false), (g.especialAtual, g.multiplicadorEspecial, g.noEspecial));
        Assert.Equal(100f * 1.3f, g.pontos - antes, 2);
        Assert.Equal(1f, Time.timeScale);
    }
}
