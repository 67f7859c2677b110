/*
 * Plays the start-up scene against a fake HTTP client whose answer each test chooses, then steps
 * simulated time and checks the active scene, the log, the saved date and the clock. Mundo does
 * the shared wiring in a fixed order: save file, tutorial step, HTTP handler, stub scenes, and
 * last the start-up scene that uses them all. Tests then move time on with Host.Seconds, and some
 * change a captured local so that the next refresh gets a different answer. The two smaller
 * classes check, with hosts of their own, that VariaveisDeJogo stays single and applies its
 * settings on waking, and that the retry button starts a refresh.
 */
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Game.Tests.Tempo;

public class GerenciaTempoTests
{
    /// <summary>
    /// Whole seconds only: the answer's text carries no fractions, so any other value would not
    /// come back equal.
    /// </summary>
    private static readonly DateTime HoraServidor = new(2026, 12, 22, 20, 0, 0);

    private sealed class Mundo : IDisposable
    {
        /// <summary>
        /// At 10 frames a second a frame is 0.1 s, so the tests' waits, such as 5.9 s and 0.3 s,
        /// come to whole frames.
        /// </summary>
        public readonly TestHost Host = new(frameRate: 10);
        public readonly JogoTemporario Jogo = new();
        public readonly FakeHttp Http = new();

        /// <summary>
        /// The handler calls resposta on each request, so a test can change a local that its lambda
        /// captures and have the next refresh answered differently. A null result stands for a
        /// request that gets no answer.
        /// </summary>
        public Mundo(int tutorial, Func<FakeHttp.Answer?> resposta)
        {
            // The save has to be ready, and the tutorial step written, before the scene loads at
            // the end: the step decides whether start-up leads to the menu (90 in these tests) or
            // to the first match (0).
            ArquivoDeJogo.Preparar(TabelaDeTextos.Instancia);
            SaveStore.Save("tutorial", tutorial);
            Http.Handler = (_, _) => resposta();
            Kordavo.Engine.Http.Client = Http;
            // Bare nodes replace the real scenes, so a test can check which one was reached
            // without running the menu or a match.
            SceneManager.Register(Cenas.Menu, _ => new Node("menu"));
            SceneManager.Register(Cenas.Gameplay, _ => new Node("gameplay"));
            Host.LoadScene(Cenas.Inicio, CenaInicio.Construir);
        }

        /// <summary>
        /// Looked up on each use, and usable as soon as the constructor returns, because loading
        /// the start-up scene creates the clock.
        /// </summary>
        public GerenciaTempo Relogio => GerenciaTempo.Instance!;

        public void Dispose()
        {
            Host.Dispose();
            Jogo.Dispose();
        }
    }

    /// <summary>
    /// The invariant culture keeps the machine's own calendar and separators out of the text. The
    /// delay is in simulated seconds.
    /// </summary>
    private static FakeHttp.Answer? Hora(float atraso, DateTime? hora = null) =>
        new FakeHttp.Answer((hora ?? HoraServidor).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), atraso);

    [Fact]
    public void A_quick_answer_lets_the_held_scene_in_online_with_the_clock_running_and_saves_the_date()
    {
        // The checks at 2.5 s and 3.5 s bracket the scene change. Both come before the six-second
        // timeout, so it is the answer that lets the menu in.
        using var m = new Mundo(tutorial: 90, () => Hora(0.5f));
        m.Host.Seconds(2.5f);
        Assert.Equal("Inicio", SceneManager.ActiveScene.Name);
        m.Host.Seconds(1f);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.False(m.Relogio.offline);
        Assert.True(m.Host.Log.Contains("CONNECTED"));
        // The saved date is the server's own time, not the clock's value, which has ticked on
        // since.
        Assert.Equal(HoraServidor, SaveStore.Load("ultimaData", DateTime.MinValue));
        // The number in the query may have one to five digits, so the test does not depend on its
        // value.
        Assert.Matches(@"/TQ/tempoTQ-1-0\.php\?atu=\d{1,5}$", m.Http.Requests[0]);
    }

    [Fact]
    public void A_new_player_goes_straight_into_the_first_match()
    {
        using var m = new Mundo(tutorial: 0, () => Hora(0.1f));
        m.Host.Seconds(4f);
        Assert.Equal("Gameplay", SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(4.6f)]  // the 1.5 s wait would end after the 6 s timeout
    [InlineData(-1f)]   // never answers
    public void A_late_or_missing_answer_leaves_the_game_offline_after_six_seconds(float atraso)
    {
        // A negative delay becomes null, no answer at all. The checks at 5.9 s and 6.2 s sit on
        // either side of the timeout.
        using var m = new Mundo(tutorial: 90, () => atraso < 0 ? null : Hora(atraso));
        m.Host.Seconds(5.9f);
        Assert.Equal("Inicio", SceneManager.ActiveScene.Name);
        m.Host.Seconds(0.3f);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        // By 9.2 s the late answer of the first row has long arrived (4.6 + 1.5 = 6.1 s), so this
        // shows that it cannot bring the game online afterwards.
        m.Host.Seconds(3f);
        Assert.True(m.Relogio.offline);
        Assert.True(m.Host.Log.Contains("OFFLINE"));
        Assert.False(m.Host.Log.Contains("CONNECTED"));
        // Offline, the clock is never started: it stays at MinValue and does not tick from there.
        Assert.Equal(DateTime.MinValue, m.Relogio.cronometroDoJogo);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void An_empty_or_unparseable_body_is_no_answer(string corpo)
    {
        // The body arrives after 0.2 s, so its content and not its lateness leaves the game
        // offline. Seven seconds run past the timeout.
        using var m = new Mundo(tutorial: 90, () => new FakeHttp.Answer(corpo, 0.2f));
        m.Host.Seconds(7f);
        Assert.True(m.Relogio.offline);
        Assert.False(m.Host.Log.Contains("CONNECTED"));
    }

    /// <summary>
    /// Each row holds the status, the body and the reason expected in the log. The 404 and 302 rows
    /// carry a good date, so only the status can refuse them. The last row begins with a good date,
    /// so the whole body must parse, not just its start.
    /// </summary>
    [Theory]
    [InlineData(200, "9999-12-31 23:59:59", "outside the sane range")] // would overflow the one-second tick
    [InlineData(200, "2024-12-31 23:59:59", "outside the sane range")]
    [InlineData(200, "2200-01-01 00:00:00", "outside the sane range")]
    [InlineData(404, "2026-12-22 20:00:00", "status 404")]               // an error page's date
    [InlineData(302, "2026-12-22 20:00:00", "status 302")]               // a redirect is never followed
    [InlineData(500, "", "status 500")]
    [InlineData(200, "2026-12-22 20:00:00\n<html>", "not a date and time")]
    public void A_lying_answer_is_refused_logged_and_the_game_reaches_the_menu_offline_within_seven_seconds(int status, string corpo, string motivo)
    {
        using var m = new Mundo(tutorial: 90, () => new FakeHttp.Answer(corpo, 0.2f, status));
        // Read before the first frame runs, so the comparison at the end shows that a refused
        // answer leaves the saved date alone.
        var ultimaData = SaveStore.Load("ultimaData", DateTime.MinValue);
        m.Host.Seconds(7f);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.True(m.Relogio.offline);
        Assert.True(m.Host.Log.Contains("TIME ANSWER REFUSED: " + motivo));
        Assert.False(m.Host.Log.Contains("CONNECTED"));
        Assert.Equal(ultimaData, SaveStore.Load("ultimaData", DateTime.MinValue));
    }

    [Fact]
    public void A_tutorial_step_stored_as_text_never_holds_the_first_scene()
    {
        // Mundo stores the step as a number and loads the scene at once, so this test does its own
        // wiring: it stores the step as text, calls NovaExecucao, and only then loads the scene.
        using var jogo = new JogoTemporario();
        using var host = new TestHost(frameRate: 10);
        ArquivoDeJogo.Preparar(TabelaDeTextos.Instancia, new System.Random(1));
        SaveStore.Save("tutorial", "90"); // a hand edit
        SaveStore.Save("dinheiro", 900);
        jogo.NovaExecucao();
        // The client is static, so it is put back in the finally block even when an assertion
        // fails.
        var anterior = Kordavo.Engine.Http.Client;
        Kordavo.Engine.Http.Client = new FakeHttp();
        try
        {
            SceneManager.Register(Cenas.Menu, _ => new Node("menu"));
            SceneManager.Register(Cenas.Gameplay, _ => new Node("gameplay"));
            host.LoadScene(Cenas.Inicio, CenaInicio.Construir);
            host.Seconds(7f);
            Assert.Equal(Cenas.Gameplay, SceneManager.ActiveScene.Name); // the step is back at its first value
            Assert.True(host.Log.Contains(ReparoDoArquivo.Linha + "tutorial"));
            // The money survives: the repair resets the unreadable key and does not start the
            // whole save again.
            Assert.Equal(900, SaveStore.Load("dinheiro", 0));
        }
        finally
        {
            Kordavo.Engine.Http.Client = anterior;
        }
    }

    [Theory]
    [InlineData(23.0, true)]
    [InlineData(25.0, false)]
    public void A_refresh_may_run_at_most_a_day_ahead_of_the_last_trusted_time_and_the_real_time_since(double horas, bool aceita)
    {
        var proxima = HoraServidor;
        using var m = new Mundo(tutorial: 90, () => Hora(0.1f, proxima));
        m.Host.Seconds(4f);
        // The four seconds already played count as real time since the last trusted answer, so
        // they are added before the hours. From 20:00:00, 23 hours gives 19:00:04 the next day,
        // within the limit; 25 hours gives 21:00:04, past it.
        proxima = HoraServidor.AddSeconds(4).AddHours(horas);
        m.Relogio.Atualizar();
        m.Host.Seconds(0.5f);
        Assert.Equal(aceita, m.Relogio.tempoDoServidor == proxima);
        Assert.Equal(!aceita, m.Host.Log.Contains("TIME ANSWER REFUSED: too far ahead of the last trusted time"));
    }

    [Fact]
    public void The_clock_ticks_a_second_per_real_second_even_in_slow_motion_and_jumps_on_refresh()
    {
        var proxima = HoraServidor;
        using var m = new Mundo(tutorial: 90, () => Hora(0.1f, proxima));
        m.Host.Seconds(2f);
        var inicio = m.Relogio.cronometroDoJogo;
        // At half speed a clock on scaled time would gain 5 s in these ten seconds. The check
        // expects 10 after rounding to a whole number, so up to about half a second of drift
        // passes.
        Time.timeScale = 0.5f;
        m.Host.Seconds(10f);
        Time.timeScale = 1f;
        Assert.Equal(10, (m.Relogio.cronometroDoJogo - inicio).TotalSeconds, 0);
        proxima = HoraServidor.AddHours(3);
        m.Relogio.Atualizar();
        m.Host.Seconds(0.3f);
        Assert.True(m.Host.Log.Contains("REFRESHED. CONNECTED"));
        Assert.Equal(proxima, m.Relogio.tempoDoServidor);
        // The clock may have ticked once since the refresh, so it can be up to a second past the
        // server's time but never behind it.
        Assert.InRange((m.Relogio.cronometroDoJogo - proxima).TotalSeconds, 0, 1);
    }

    [Fact]
    public void A_failed_refresh_stops_the_clock_at_its_last_value_and_keeps_it_online()
    {
        var responde = true;
        using var m = new Mundo(tutorial: 90, () => responde ? Hora(0.1f) : new FakeHttp.Answer("", 0.1f));
        m.Host.Seconds(4f);
        // From here on requests get an empty body, which counts as no answer.
        responde = false;
        m.Relogio.Atualizar();
        // Read after the call with no frame in between, so the later comparison shows that the
        // clock stops when the refresh is asked for, not when it fails.
        var parado = m.Relogio.cronometroDoJogo;
        m.Host.Seconds(5f);
        Assert.Equal(parado, m.Relogio.cronometroDoJogo);
        Assert.False(m.Relogio.offline);
    }

    [Fact]
    public void Coming_back_from_the_background_refreshes_only_in_the_menu_with_the_advert_manager_and_no_advert_up()
    {
        // This world sits in its own block so that it is disposed before the menu below is built.
        using (var m = new Mundo(tutorial: 90, () => Hora(0.1f)))
        {
            m.Host.Seconds(4f);
            Application.SetPaused(true);
            // 61 s is over the 59 s limit, so the time away is not what prevents the refresh.
            m.Host.Seconds(61f);
            Application.SetPaused(false);
            Assert.False(m.Host.Log.Contains("REFRESH"), "the start-up scene is not the menu");
        }
        using var menu = new Menu.MenuDeTeste();
        Assert.True(GerenciaTempo.PodeAtualizarNoFundo());
        // The advert flag is the one thing changed between the two checks, so it alone turns the
        // answer to no.
        Game.Ads.ControlaAds.Instance!.vendoAd = true;
        Assert.False(GerenciaTempo.PodeAtualizarNoFundo());
    }

    [Theory]
    [InlineData(59f, false)]
    [InlineData(60f, true)]
    public void Only_more_than_59_seconds_in_the_background_refresh_the_clock(float fora, bool atualiza)
    {
        using var m = new Mundo(tutorial: 90, () => Hora(0.1f));
        // The scene and advert condition is replaced by a plain yes, which leaves the time away as
        // the only thing that decides.
        GerenciaTempo.PodeAtualizarNoFundo = () => true;
        m.Host.Seconds(4f);
        Application.SetPaused(true);
        m.Host.Seconds(fora);
        Application.SetPaused(false);
        Assert.Equal(atualiza, m.Host.Log.Contains("REFRESH"));
    }

    [Fact]
    public void A_second_clock_destroys_itself()
    {
        using var m = new Mundo(tutorial: 90, () => Hora(0.1f));
        var primeiro = m.Relogio;
        var segundo = new Node("outro").AddComponent<GerenciaTempo>();
        // One frame lets the second copy remove itself. Its whole node goes, not only the
        // component.
        m.Host.Frame();
        Assert.Same(primeiro, GerenciaTempo.Instance);
        Assert.True(segundo.Node.IsDestroyed);
    }
}

public class VariaveisDeJogoTests
{
    [Fact]
    public void A_second_copy_destroys_itself_and_the_first_keeps_its_mode_and_flag()
    {
        using var host = new TestHost();
        using var jogo = new JogoTemporario();
        var primeira = new Node("a").AddComponent<VariaveisDeJogo>();
        // Set before the menu loads, so that a second copy taking over or overwriting the first
        // would show in the checks below.
        primeira.modo = Modo.Garagem;
        primeira.vemGP = true;
        // The menu is built from Sobreviventes, which is where the second copy comes from.
        SceneManager.Register("Menu", _ => Cenas.Sobreviventes());
        SceneManager.Load("Menu");
        host.Frame();
        Assert.Same(primeira, VariaveisDeJogo.Instance);
        Assert.Equal(Modo.Garagem, primeira.modo);
        Assert.True(primeira.vemGP);
        Assert.Single(SceneManager.PersistentScene.Roots, r => r.GetComponent<VariaveisDeJogo>() != null);
        // A destroyed root may still be listed, so only live ones count here.
        Assert.DoesNotContain(SceneManager.ActiveScene.Roots, r => !r.IsDestroyed && r.GetComponent<VariaveisDeJogo>() != null);
    }

    [Fact]
    public void Waking_applies_the_frame_rate_cap_and_a_muted_sound_preference()
    {
        using var host = new TestHost();
        using var jogo = new JogoTemporario();
        ArquivoDeJogo.Preparar(TabelaDeTextos.Instancia);
        Preferences.SetInt("som", 0);
        // Set before the component is added: waking happens inside AddComponent, and the checks
        // follow without running a frame.
        VariaveisDeJogo.QuadrosPorSegundoForcado = 144;
        new Node("v").AddComponent<VariaveisDeJogo>();
        Assert.Equal(144, Screen.targetFrameRate);
        Assert.Equal(0f, AudioMixer.MasterVolume);
        Assert.Equal(SituacaoDoArquivo.Aberto, VariaveisDeJogo.UltimoPreparo!.Situacao);
    }
}

public class TentarInternetTests
{
    [Fact]
    public void The_retry_button_switches_itself_off_shrinks_and_refreshes_the_clock()
    {
        using var host = new TestHost();
        using var jogo = new JogoTemporario();
        Http.Client = new FakeHttp();
        SceneManager.Register(Cenas.Menu, _ => { });
        SceneManager.Register(Cenas.Gameplay, _ => { });
        // Loading the start-up scene creates the clock that the button refreshes.
        host.LoadScene(Cenas.Inicio, CenaInicio.Construir);
        var botao = new Node("Tentar");
        var col = botao.AddComponent<Kordavo.Engine.UI.UICollider>();
        var tentar = botao.AddComponent<TentarInternet>();
        tentar.col = col;
        tentar.botao = botao;
        tentar.Tentar();
        // Half a second lets the shrinking end, since the scale is compared with exactly zero.
        host.Seconds(0.5f);
        Assert.False(col.IsEnabled);
        Assert.Equal(System.Numerics.Vector3.Zero, botao.LocalScale);
        Assert.True(host.Log.Contains("REFRESH"));
        Assert.True(GerenciaTempo.Instance!.jaNoJogo);
    }
}
