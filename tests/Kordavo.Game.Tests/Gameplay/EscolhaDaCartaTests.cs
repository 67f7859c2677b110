/*
 * Checks which of the three charts the controller puts in player.musica when it is switched on,
 * and what the match then takes from that chart: clip, length, clock and name. Each test builds a
 * PartidaDeTeste, writes the save, mode or chart it needs, and then calls Liga, because the choice
 * is made during that call. The last two tests step the host past the two-second wait between the
 * choice and the creation of the notes.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>Which chart a match plays: by tutorial step, then by stage and wins in a row, or the garage's choice.</summary>
public class EscolhaDaCartaTests
{
    /// <summary>
    /// The rows stand on both sides of two tutorial limits: 19 still gives the hard chart and 20
    /// the easy one; 60 ignores the stage and 61 obeys it. Stage 9 gives F at step 20 but D at step
    /// 90, so the tutorial step goes first. After that a win can raise the chart: stage 3 goes from
    /// F with none to M with one.
    /// </summary>
    public static TheoryData<int, int, int, char> PorEstagio => new()
    {
        // tutorial, stage, wins in a row, expected chart (F easy, M medium, D hard)
        { 0, 3, 5, 'D' },
        { 19, 3, 0, 'D' },
        { 20, 9, 3, 'F' },
        { 60, 9, 3, 'F' },
        { 61, 3, 0, 'F' },
        { 90, 3, 1, 'M' },
        { 90, 5, 0, 'F' },
        { 90, 6, 0, 'M' },
        { 90, 8, 1, 'D' },
        { 90, 9, 0, 'D' },
        { 90, 10, 0, 'D' },
        { 90, 1, 1, 'F' },
        { 90, 2, 2, 'M' },
    };

    [Theory]
    [MemberData(nameof(PorEstagio))]
    public void The_chart_follows_the_tutorial_step_then_the_stage_and_the_wins_in_a_row(int tutorial, int estagio, int vitorias, char esperada)
    {
        using var p = new PartidaDeTeste();
        SaveStore.Save("tutorial", tutorial);
        SaveStore.Save("estagioJogado", estagio);
        SaveStore.Save("vitoriasSeguidas", vitorias);
        Preferences.SetString("lingua", "English");
        p.Liga();
        // The fixture's three charts have equal contents, so they can be told apart by reference
        // alone.
        Assert.Same(esperada switch { 'F' => p.Facil, 'M' => p.Medio, _ => p.Dificil }, p.Jogo.player.musica);
        var rotulo = tutorial < 20 ? "TUTORIAL" : Localization.Get(esperada switch { 'F' => "facil", 'M' => "medio", _ => "dificil" });
        Assert.Equal(rotulo, p.Jogo.dificuldadeTexto.Text);
    }

    [Theory]
    [InlineData(1, 'F')]
    [InlineData(2, 'M')]
    [InlineData(3, 'D')]
    public void The_garage_plays_the_difficulty_chosen_on_its_screen(int dificuldade, char esperada)
    {
        using var p = new PartidaDeTeste();
        p.Modo = Modo.Garagem;
        SaveStore.Save("vitoriasSeguidas", 4);
        p.Jogo.dificuldadeGaragem = dificuldade;
        p.Liga();
        Assert.Same(esperada switch { 'F' => p.Facil, 'M' => p.Medio, _ => p.Dificil }, p.Jogo.player.musica);
    }

    [Fact]
    public void The_chosen_chart_gives_the_song_clip_the_match_length_and_the_song_name()
    {
        using var p = new PartidaDeTeste();
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 95.4f));
        SaveStore.Save("musicaNome" + PartidaDeTeste.Musica, "Hit It");
        p.Liga();
        var j = p.Jogo;
        Assert.Same(p.Facil.BackgroundTrack, j.som.Clip);
        Assert.Same(j.som.Clip, j.player.audioClip);
        Assert.Equal(95.4f, j.tempoMusica, 3);
        Assert.Equal(j.tempoMusica, j.tempoCorrido);
        Assert.Equal(95.4f, j.tweenRelogio.Duration, 3);
        // 95.4 s is one minute and 35.4 s; the clock text drops the fraction.
        Assert.Equal("01:35", j.tempoTexto.Text);
        Assert.Equal("Hit It", j.nomeMusica.Text);
        Assert.False(j.nomeMusica.Node.ActiveSelf);
    }

    [Fact]
    public void The_notes_wait_two_seconds_after_the_chart_is_chosen()
    {
        using var p = new PartidaDeTeste();
        p.Liga();
        p.Host.Seconds(1.9f);
        Assert.Empty(p.Jogo.noteObjects);
        p.Host.Seconds(0.2f);
        Assert.Equal(8, p.Jogo.noteObjects.Count);
    }

    [Fact]
    public void A_chart_without_its_audio_is_loaded_during_the_wait_and_the_match_goes_on_when_it_arrives()
    {
        using var p = new PartidaDeTeste();
        var carta = PartidaDeTeste.Carta(120, notas: 8, segundos: 30);
        var clip = carta.BackgroundTrack!;
        carta.BackgroundTrack = null;
        p.Carta(carta);
        var pronto = new TaskCompletionSource();
        (int, int)? pedido = null;
        p.Jogo.carregaAudio = (musica, dificuldade) =>
        {
            pedido = (musica, dificuldade);
            return pronto.Task;
        };
        p.Liga();
        // Three seconds outlast the two-second wait, so what holds the match here is the
        // unfinished task.
        p.Host.Seconds(3f);
        Assert.Equal((PartidaDeTeste.Musica, 1), pedido);
        Assert.False(p.Jogo.iniciou);
        // The clip must be back before the task completes, since the waiting code may resume
        // inside SetResult and read it.
        carta.BackgroundTrack = clip;
        pronto.SetResult();
        Assert.True(p.Host.RunUntil(() => p.Jogo.iniciou, 1f));
        Assert.Same(clip, p.Jogo.som.Clip);
        Assert.Equal(30f, p.Jogo.tempoMusica, 3);
    }
}
