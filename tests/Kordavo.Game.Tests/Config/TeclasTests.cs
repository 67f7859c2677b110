/*
 * Covers MapaDeTeclas, the map from actions to keys: which bindings it accepts, what they do in a
 * match, how they survive a new run and how the settings button changes them. Define answers with
 * a Religacao value. Keys are fed in through Tecla as a press (true) or a release (false), and the
 * match tests run a frame before they read Input. The map's state outlives a test, so Dispose
 * resets it.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Gameplay;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Config;

public class TeclasTests : IDisposable
{
    // The preferences stay in memory after a test's folder goes: no binding is left for the next test.
    public void Dispose()
    {
        // Ends a wait left open by a test that stopped after clicking a key button, which could
        // otherwise take the next test's key press.
        MapaDeTeclas.CancelaCaptura();
        MapaDeTeclas.Padrao();
    }

    [Theory]
    [InlineData(0, "L")]
    [InlineData(1, "Space")]
    [InlineData(3, "Semicolon")]
    public void A_rebound_string_key_presses_its_string_in_a_running_match_and_the_old_key_no_longer_does(int corda, string nova)
    {
        using var p = new PartidaDeTeste();
        p.Host.Frame();
        // Read before Define, which replaces it.
        var antiga = MapaDeTeclas.DaCorda(corda);
        // The sum relies on the four string actions being consecutive in the enum: corda 3 has to
        // give Corda4.
        Assert.Equal(Religacao.Feita, MapaDeTeclas.Define(AcaoDeTecla.Corda1 + corda, nova));

        // The old key is pressed and released with a frame after each, so nothing of it remains
        // when the new key is tried.
        MapaDeTeclas.Tecla(antiga, true);
        p.Host.Frame();
        Assert.DoesNotContain(Input.touches, t => t.phase == TouchPhase.Began);
        MapaDeTeclas.Tecla(antiga, false);
        p.Host.Frame();

        MapaDeTeclas.Tecla(nova, true);
        p.Host.Frame();
        var toque = Assert.Single(Input.touches, t => t.phase == TouchPhase.Began);
        // The key acts as a touch on the screen, and a ray from the touch's position shows which
        // string's button it lands on.
        Assert.True(Physics.Raycast(Camera.main!.ScreenPointToRay(toque.position), out var hit, 10f, Camadas.MascaraBotao));
        Assert.Same(p.Jogo.botoesScript[corda].col, hit.collider);
        MapaDeTeclas.Tecla(nova, false);
        p.Host.Frame();
        // The lessons name the key the player chose.
        Assert.Equal(MapaDeTeclas.Nome(nova), TeclasDoTutorial.Tecla(p.Jogo, corda));
    }

    /// <summary>
    /// F, Enter and K are the defaults of other actions, and a lower-case d still clashes with
    /// Corda1's D. Back and blanks are not accepted as keys at all, which gives Invalida instead of
    /// Conflito.
    /// </summary>
    [Theory]
    [InlineData(AcaoDeTecla.Corda1, "F", Religacao.Conflito)]
    [InlineData(AcaoDeTecla.Corda4, "d", Religacao.Conflito)]
    [InlineData(AcaoDeTecla.Voltar, "Enter", Religacao.Conflito)]
    [InlineData(AcaoDeTecla.Confirmar, "K", Religacao.Conflito)]
    [InlineData(AcaoDeTecla.Corda2, "Back", Religacao.Invalida)]
    [InlineData(AcaoDeTecla.Corda3, "  ", Religacao.Invalida)]
    public void A_key_another_action_has_or_no_key_has_is_refused_and_changes_nothing(AcaoDeTecla acao, string tecla, Religacao esperada)
    {
        using var jogo = new JogoTemporario();
        Assert.Equal(esperada, MapaDeTeclas.Define(acao, tecla));
        Assert.True(MapaDeTeclas.SaoPadrao());
        // A refusal must not write the preference, or the next run would find it stored.
        Assert.False(Preferences.HasKey(MapaDeTeclas.Chave(acao)));
    }

    [Fact]
    public void Rebound_keys_are_kept_by_the_next_run_and_the_reset_puts_every_default_back()
    {
        using var jogo = new JogoTemporario();
        MapaDeTeclas.Define(AcaoDeTecla.Corda1, "A");
        MapaDeTeclas.Define(AcaoDeTecla.Voltar, "P");
        MapaDeTeclas.Define(AcaoDeTecla.Confirmar, "Space");
        // A new run has to take the keys from what was stored; the untouched F, J and K come back
        // beside the three changed ones.
        jogo.NovaExecucao();
        Assert.Equal(["A", "F", "J", "K", "P", "Space"], MapaDeTeclas.Acoes.Select(MapaDeTeclas.De));

        MapaDeTeclas.Padrao();
        jogo.NovaExecucao();
        Assert.Equal(MapaDeTeclas.Padroes, MapaDeTeclas.Acoes.Select(MapaDeTeclas.De));
    }

    [Fact]
    public void The_bound_back_and_confirm_keys_act_as_back_and_submit_and_esc_stops_being_back_once_moved()
    {
        using var p = new PartidaDeTeste();
        p.Host.Frame();
        MapaDeTeclas.Define(AcaoDeTecla.Voltar, "P");
        MapaDeTeclas.Define(AcaoDeTecla.Confirmar, "Tab");
        // Both new keys act and both old ones fall silent: Tab now gives the newline, and Enter
        // gives no text.
        var casos = new (string Tecla, bool Volta, string Texto)[] { ("P", true, ""), (MapaDeTeclas.Esc, false, ""), ("Tab", false, "\n"), ("Enter", false, "") };
        foreach (var (tecla, volta, texto) in casos)
        {
            MapaDeTeclas.Tecla(tecla, true);
            p.Host.Frame();
            // Compared as one pair, with the key's name as the failure message to tell which case
            // broke.
            Assert.True((volta, texto) == (Input.backPressed, Input.inputString), tecla);
            MapaDeTeclas.Tecla(tecla, false);
            p.Host.Frame();
        }
    }

    [Fact]
    public void A_damaged_binding_falls_back_to_defaults_with_a_log_line_keeping_the_other_preferences()
    {
        using var jogo = new JogoTemporario();
        var linhas = new List<string>();
        using var _ = Log.AddSink(linhas.Add);
        Preferences.SetInt("som", 0);
        // Written straight to the preferences, because Define would refuse the second L as a
        // conflict.
        Preferences.SetString(MapaDeTeclas.Chave(AcaoDeTecla.Corda1), "L");
        Preferences.SetString(MapaDeTeclas.Chave(AcaoDeTecla.Corda2), "L");
        jogo.NovaExecucao();
        Assert.Equal(MapaDeTeclas.Padroes, MapaDeTeclas.Acoes.Select(MapaDeTeclas.De));
        Assert.Contains(linhas, l => l.Contains("share a key", StringComparison.Ordinal));
        // The default passed is 1, so the 0 has to come from storage.
        Assert.Equal(0, Preferences.GetInt("som", 1));
    }

    [Fact]
    public void The_settings_key_button_waits_for_a_key_refuses_a_taken_one_and_binds_a_free_one()
    {
        using var m = new MenuDeTeste(90);
        m.Abre();
        m.Toca("UI/Secoes/Jogar/BotaoConfig");
        m.Espera(0.5f);
        var botao = ControlaTelaConfig.Instance!.Node.GetComponentsInChildren<BotaoDeTecla>(true).Single(b => b.acao == AcaoDeTecla.Corda2);
        Assert.Equal("F", botao.texto!.Text);

        botao.Clica();
        Assert.Equal(Localization.Get("configTeclaEspera"), botao.texto.Text);
        MapaDeTeclas.Tecla("J", true);
        MapaDeTeclas.Tecla("J", false);
        // The refused J leaves F bound. The notice then lasts TempoDoAviso, and the extra 0.2 s
        // carries the wait past it.
        Assert.Equal((Religacao.Conflito, "F"), (botao.ultima, MapaDeTeclas.De(AcaoDeTecla.Corda2)));
        Assert.Equal(Localization.Get("configTeclaEmUso"), botao.texto.Text);
        m.Espera(BotaoDeTecla.TempoDoAviso + 0.2f);
        Assert.Equal("F", botao.texto.Text);

        botao.Clica();
        // The binding is made on the press, as the checks below pass without a release.
        MapaDeTeclas.Tecla("G", true);
        Assert.Equal((Religacao.Feita, "G"), (botao.ultima, MapaDeTeclas.De(AcaoDeTecla.Corda2)));
        Assert.Equal("G", botao.texto.Text);

        // The reset row puts it back, and the button shows it.
        MapaDeTeclas.Padrao();
        // The button is not told directly, so it gets a moment of menu time to pick up the
        // default.
        m.Espera(0.1f);
        Assert.Equal("F", botao.texto.Text);
    }
}
