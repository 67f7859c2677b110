/*
 * Runs the menu music with its loader replaced through carrega, so each test decides which clip
 * arrives or how loading fails. Time is stepped through the host, and the tests then read whether
 * the player is playing, its volume and its position. The replacement has to be set after the
 * scene is built and before its first frame, which is why it is passed as a callback.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

/// <summary>The menu's background music: its fades, pauses and dips, and its one copy across scene loads.</summary>
public class MusicaPrincipalTests
{
    /// <summary>
    /// 48000 × 30 zero samples make 30 seconds of silence, longer than any test here plays, so the
    /// position does not wrap round.
    /// </summary>
    private static readonly AudioClip Loop = new("loop", new float[48000 * 30], 1, 48000);

    private static MenuDeTeste Menu(int som = 1, Action? preparo = null) => new(90, () =>
    {
        Preferences.SetInt("som", som);
        MusicaPrincipal.Instance!.carrega = _ => Task.FromResult(Loop);
        preparo?.Invoke();
    });

    /// <summary>
    /// Looks the instance up on each use, so after a reload it can be compared with the player kept
    /// from before.
    /// </summary>
    private static MusicaPrincipal Musica => MusicaPrincipal.Instance!;

    [Fact]
    public void It_starts_playing_and_a_pause_fades_out_then_resumes_where_it_was()
    {
        using var m = Menu();
        m.Espera(0.5f);
        Assert.True(Musica.Tocando);
        Assert.Same(Loop, Musica.som!.Clip);

        GameplayGanchos.PausaMusicaDoMenu!();
        m.Espera(0.5f);
        Assert.True(Musica.Tocando);
        // Halfway through the fade the clip is still running at reduced volume; it stops only when
        // the fade ends, before the 1.1 s mark.
        Assert.InRange(Musica.som.Volume, 0.05f, 0.95f);
        m.Espera(0.6f);
        Assert.False(Musica.Tocando);
        var onde = Musica.som.Time;

        Musica.Tocar();
        m.Espera(1.1f);
        Assert.True(Musica.Tocando);
        Assert.Equal(1f, Musica.som.Volume, 3);
        // 1.1 s of playing fits inside the 1.5 s allowance, while a restart from the beginning
        // would fall below the position noted at the pause.
        Assert.InRange(Musica.som.Time, onde, onde + 1.5f);
    }

    [Fact]
    public void A_play_during_the_pause_fade_keeps_the_music_going()
    {
        using var m = Menu();
        m.Espera(0.5f);
        Musica.Pausar();
        m.Espera(0.5f);
        // Must cancel the pause waiting at the end of the fade; otherwise the music would stop
        // during the next 1.5 s.
        Musica.Tocar();
        m.Espera(1.5f);
        Assert.True(Musica.Tocando);
        Assert.Equal(1f, Musica.som!.Volume, 3);
    }

    [Fact]
    public void The_stage_passed_screen_dips_the_music_for_three_seconds()
    {
        using var m = Menu(preparo: () => SaveStore.Save("estagio", 2));
        m.Abre();
        RetornoGameplay.Instance!.telaPassouEstagio!.SetActive(true);
        // 0.6 s is enough to reach the low volume, and at 3.6 s the full volume must be back.
        m.Espera(0.6f);
        Assert.Equal(MusicaPrincipal.VolumeBaixo, Musica.som!.Volume, 3);
        m.Espera(3f);
        Assert.Equal(MusicaPrincipal.VolumeCheio, Musica.som.Volume, 3);
    }

    [Theory]
    [InlineData("pausa")]
    [InlineData("baixa")]
    [InlineData("nova")]
    public void With_sound_off_nothing_fades_or_pauses(string acao)
    {
        using var m = Menu(som: 0);
        m.Espera(0.5f);
        var volume = Musica.som!.Volume;
        switch (acao)
        {
            case "pausa": GameplayGanchos.PausaMusicaDoMenu!(); break;
            case "baixa": Musica.BaixaSom(); break;
            default: GameplayGanchos.NovaMusicaDoMenu!(); break;
        }
        m.Espera(1.5f);
        Assert.True(Musica.Tocando);
        // Compared exactly, so even a slight fade would fail the test.
        Assert.Equal(volume, Musica.som.Volume);
    }

    [Fact]
    public void One_player_survives_scene_loads_and_the_return_from_a_match_restarts_it()
    {
        using var m = Menu();
        m.Espera(0.5f);
        var primeiro = Musica;
        Musica.Pausar();
        m.Espera(1.2f);
        Assert.False(Musica.Tocando);

        // Set before the reload so the new scene sees a return from a match; the music was paused
        // just above, so hearing it again proves the restart.
        VariaveisDeJogo.Instance!.vemGP = true;
        m.Recarrega(() => MusicaPrincipal.Instance!.carrega = _ => Task.FromResult(Loop));
        m.Espera(1.2f);
        Assert.Same(primeiro, Musica);
        // Searches the persistent scene and the current one together, so a second copy in either
        // would fail.
        Assert.Single(SceneManager.PersistentScene.FindAll<MusicaPrincipal>(true).Concat(m.Host.Scene.FindAll<MusicaPrincipal>(true)));
        Assert.True(Musica.Tocando);
        Assert.Equal(1f, Musica.som!.Volume, 3);
    }

    [Fact]
    public void A_match_started_straight_from_the_command_line_silences_the_menu_music()
    {
        using var arquivo = new JogoTemporario();
        using var host = new Kordavo.Engine.Testing.TestHost();
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        host.LoadScene(Cenas.Gameplay, _ =>
        {
            CenaGameplay.MontaDireta(new PartidaDireta { Musica = 1, Tutorial = 90, Estagio = 1, Modo = Modo.Normal }, comMusicas: false);
            // The clip loads normally here, so the silence comes from starting in the match and
            // not from missing music.
            MusicaPrincipal.Instance!.carrega = _ => Task.FromResult(Loop);
        });
        host.Seconds(1.5f);
        Assert.False(Musica.Tocando);
    }

    [Fact]
    public void A_loop_that_cannot_be_made_is_logged_and_leaves_the_music_silent()
    {
        // The loader's task fails with "no room", and the log line must carry that reason while
        // the menu keeps running.
        using var m = new MenuDeTeste(90, () => MusicaPrincipal.Instance!.carrega = _ => Task.FromException<AudioClip>(new IOException("no room")));
        m.Espera(0.5f);
        Assert.False(Musica.Tocando);
        Assert.Contains(m.Host.Log.Lines, l => l.Contains("could not be made") && l.Contains("no room"));
    }
}
