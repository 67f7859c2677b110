/*
 * Drives the opening through AberturaDeTeste, tapping row nodes or their preview buttons, then
 * reads icons, highlight, sound source and picked song back from the live objects. Taps only work
 * after AteAEscolha has brought the opening to the picking stage. The badge test stops at Prepara,
 * because it calls the row's Inicia itself.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>The song rows and the preview player: one preview at a time, the picked row highlighted, the record badge.</summary>
public class AberturaMusicasTests
{
    [Fact]
    public void Tapping_another_row_during_a_preview_stops_it_sets_the_others_back_and_picks_that_song()
    {
        using var t = new AberturaDeTeste();
        t.AteAEscolha();
        var (linhas, previas) = (t.Linhas, t.Previas);
        Assert.True(t.TocaPrevia(linhas[1]));
        Assert.True(linhas[1].tocando && previas.tocando && previas.sourceMusica.IsPlaying);
        Assert.Same(linhas[1], previas.musicaAtual);
        Assert.Equal(linhas[1].qualMusica, t.Abertura.qualMusicaEscolhida);
        Assert.True(linhas[1].iconeParar.ActiveSelf && !linhas[1].iconeTocar.ActiveSelf);

        Assert.True(t.Toca(linhas[2].Node));
        Assert.False(previas.sourceMusica.IsPlaying);
        Assert.False(previas.tocando);
        Assert.False(linhas[1].tocando);
        Assert.Equal(linhas[2].qualMusica, t.Abertura.qualMusicaEscolhida);
        // These are the indexes of the rows that were not picked, including row 1, whose preview
        // was cut off. Messages count rows from one, so index 3 is reported as row 4.
        foreach (var i in new[] { 0, 1, 3 })
        {
            var l = linhas[i];
            Assert.True(l.iconeTocar.ActiveSelf && !l.iconeParar.ActiveSelf, $"row {i + 1} kept its stop icon");
            Assert.False(l.tween.Enabled, $"row {i + 1} stayed highlighted");
            Assert.True(l.fundo.Gradient);
            Assert.Equal(l.corFundo, l.fundo.Color);
        }
        Assert.True(linhas[2].tween.Enabled && !linhas[2].fundo.Gradient, "the picked row is not highlighted");
    }

    [Fact]
    public void Pressing_a_rows_preview_twice_stops_the_preview_and_keeps_the_song_picked()
    {
        using var t = new AberturaDeTeste();
        t.AteAEscolha();
        var linha = t.Linhas[3];
        t.TocaPrevia(linha);
        // The second press on the same row acts as a stop. It clears musicaAtual but must leave
        // escolheu and the picked song alone.
        t.TocaPrevia(linha);
        Assert.False(t.Previas.sourceMusica.IsPlaying);
        Assert.False(linha.tocando);
        Assert.Null(t.Previas.musicaAtual);
        Assert.True(linha.iconeTocar.ActiveSelf && !linha.iconeParar.ActiveSelf);
        Assert.True(t.Abertura.escolheu);
        Assert.Equal(linha.qualMusica, t.Abertura.qualMusicaEscolhida);
    }

    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(1234, true, "1234")]
    public void A_row_shows_its_songs_record_in_a_badge_only_when_there_is_one(int recorde, bool badge, string texto)
    {
        using var t = new AberturaDeTeste();
        t.Prepara();
        var linha = t.Linhas[0];
        // Planting a wrong text proves that Inicia rewrites the label even with a record of 0,
        // when the badge stays hidden.
        linha.recordeTexto.Text = "stale";
        SaveStore.Save("musicaRecorde" + linha.qualMusica, recorde);
        // Inicia reads the record from the save, so it has to run after the value is stored.
        linha.Inicia();
        Assert.Equal(badge, linha.recorde.ActiveSelf);
        Assert.Equal(texto, linha.recordeTexto.Text);
    }

    [Fact]
    public void The_first_tutorial_match_previews_its_own_clips_and_lets_the_tutor_go()
    {
        using var t = new AberturaDeTeste(tutorial: 0);
        var tutor = new Judging.TutorialFalso();
        t.Jogo.tutorialGP = tutor;
        var clip = PartidaDeTeste.Silencio(2f);
        t.Previas.clipTutorial3 = clip;
        t.AteAEscolha();
        Assert.True(t.TocaPrevia(t.LinhasTutorial[2]));
        Assert.Same(clip, t.Previas.sourceMusica.Clip);
        Assert.True(t.Previas.sourceMusica.IsPlaying);
        // Counting the recorded calls catches a tutor dismissed twice as well as one never
        // dismissed.
        Assert.Equal(1, tutor.Chamadas.Count(c => c == nameof(ITutorialGP.TiraPersonagem)));
    }
}
