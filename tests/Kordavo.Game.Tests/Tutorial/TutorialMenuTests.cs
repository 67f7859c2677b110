/*
 * Runs the menu tutorial inside a test menu: a test starts it at a saved step, lets time pass with
 * Espera, taps buttons with Toca and then checks what the lens and the tutor show. Two step
 * numbers matter throughout, the one in memory (Tutor.tutorial) and the one saved under
 * "tutorial", and they may differ. Reloading the menu drops the first and resumes from the second.
 * Waits come before the checks because the entrance, the tutor and the step changes take game
 * time. AmostraSo holds the common check that one button is open to touch.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Tutorial;

/// <summary>The menu tutorial on the real menu: where each saved step resumes, the skip, the settings panel and its language change.</summary>
public class TutorialMenuTests
{
    /// <summary>Long enough for the menu's entrance, the tutor's long delay and its slide.</summary>
    private const float Entrada = 3.5f;

    /// <summary>
    /// Reads Instance again at each use, so code that runs after a reload is not left holding the
    /// tutorial from before it.
    /// </summary>
    private static TutorialMenu Tutor => TutorialMenu.Instance!;

    // What a menu started at a saved step points at: the step in memory, the button, and the tutor's text (none: no tutor).
    [Theory]
    [InlineData(0, 0, "botao11", "tutorialVoltaJogo")]
    [InlineData(10, 10, "botao10", "tutorial4")]
    [InlineData(11, 12, "botao11", null)]
    [InlineData(20, 20, "botao11", null)]
    [InlineData(30, 30, "botao10", "tutorial5")]
    [InlineData(33, 34, "botao11", null)]
    [InlineData(40, 34, "botao11", null)]
    [InlineData(50, 50, "botao50", "tutorial6")]
    [InlineData(60, 60, "botao60", "tutorial7")]
    public void A_menu_started_at_a_saved_step_points_at_its_one_button(int salvo, int passo, string botao, string? texto)
    {
        // Baus adds a chest only for the saved steps 10 and 30; the other rows start with no extra
        // values.
        using var m = new MenuDeTeste(salvo, Baus(salvo));
        m.Espera(Entrada);
        // Resuming may move the step in memory: 11 becomes 12, while 33 and 40 both become 34. The
        // last check of this test shows that the saved step stays as it was.
        Assert.Equal(passo, Tutor.tutorial);
        AmostraSo(m, Botao(botao));
        Assert.Equal(texto != null, Tutor.personagem.ActiveSelf);
        if (texto != null) Assert.Equal(Localization.Get(texto), Tutor.mensagem.Text);
        Assert.Equal(salvo, SaveStore.Load("tutorial", -1));
    }

    [Fact]
    public void Past_the_tutorial_the_menu_is_free()
    {
        // Step 90 stands for a finished tutorial, so lens, tutor and settings button must all be
        // off once the entrance is over.
        using var m = new MenuDeTeste(90);
        m.Espera(Entrada);
        Assert.False(Tutor.lente.Ligada);
        Assert.False(Tutor.personagem.ActiveSelf);
        Assert.False(Tutor.botaoConfig!.ActiveSelf);
        m.Toca("UI/Secoes/Jogar/BotaoJogar");
    }

    // Quitting in the middle of a phase: its steps in memory were never saved, so the phase starts again.
    [Fact]
    public void A_phase_left_at_a_step_in_memory_starts_again_at_its_last_saved_step()
    {
        // RelogioDoJogo makes the calendar advance with game time, so that the chest's unlock can
        // end while the test waits.
        using var m = new MenuDeTeste(30, RelogioDoJogo, Baus(30));
        m.Espera(Entrada);
        Toca(m, Tutor.botao10!);
        Assert.Equal((31, 30), (Tutor.tutorial, SaveStore.Load("tutorial", 0)));
        // Outlasts the three-second unlock, which takes the step in memory from 31 to 32 without a
        // tap.
        m.Espera(3.5f);
        Assert.Equal(32, Tutor.tutorial);
        m.Recarrega();
        m.Espera(Entrada);
        Assert.Equal(30, Tutor.tutorial);
        AmostraSo(m, Tutor.botao10!);
        Assert.Equal(Localization.Get("tutorial5"), Tutor.mensagem.Text);
    }

    [Fact]
    public void An_upgrade_left_half_way_starts_again_at_the_guitars_tab_with_the_tutor_after_the_long_delay()
    {
        using var m = new MenuDeTeste(50, [.. Upgrade]);
        m.Espera(Entrada);
        Toca(m, Tutor.botao50!);
        m.Espera(1.5f);
        Assert.Equal(51, Tutor.tutorial);
        Assert.False(Tutor.botaoConfig!.ActiveSelf);
        Toca(m, Tutor.botao51!);
        m.Espera(1.5f);
        Assert.Equal(52, Tutor.tutorial);
        AmostraSo(m, Tutor.botao52!);
        // Two taps brought the step in memory to 52, but the save still says 50, which is where
        // the reload below must resume.
        Assert.Equal(50, SaveStore.Load("tutorial", 0));

        m.Recarrega();
        // One second is too short for the tutor's delay: the step is already 50 while the tutor is
        // still hidden. The longer wait below brings it in.
        m.Espera(1f);
        Assert.Equal(50, Tutor.tutorial);
        Assert.False(Tutor.personagem.ActiveSelf);
        m.Espera(Entrada);
        AmostraSo(m, Tutor.botao50!);
        Assert.Equal(Localization.Get("tutorial6"), Tutor.mensagem.Text);
    }

    [Fact]
    public void With_no_guitar_to_level_the_upgrade_lesson_is_passed_over_and_the_menu_left_free()
    {
        // Same level and money as in Upgrade but no cards, so the cards alone stop the guitar from
        // being levelled.
        using var m = new MenuDeTeste(50, ("guitarra1", 1), ("cartas1", 0), ("dinheiro", 100_000));
        m.Espera(Entrada);
        Toca(m, Tutor.botao50!);
        m.Espera(1.5f);
        Assert.False(Tutor.lente.Ligada);
        // The lesson is saved as done although no upgrade took place. That is why the reload below
        // points at botao60 and does not offer the lesson again.
        Assert.Equal(60, SaveStore.Load("tutorial", 0));
        Assert.Contains(TutorialMenu.SemUpgrade, m.Host.Log.Lines);
        m.Recarrega();
        m.Espera(Entrada);
        AmostraSo(m, Tutor.botao60!);
    }

    // Guitar 1 (the pop panel's) at level 1 with its cards and the money for level 2.
    private static readonly (string, object)[] Upgrade = [("guitarra1", 1), ("cartas1", 50), ("dinheiro", 100_000)];

    [Fact]
    public void Play_at_step_34_points_at_the_first_stage_of_the_list()
    {
        // Saved step 40 resumes at 34 in memory, so the play button comes first and its tap leads
        // to 35.
        using var m = new MenuDeTeste(40, ("estagio", 1));
        m.Espera(Entrada);
        Toca(m, Tutor.botao11!);
        m.Espera(2f);
        Assert.Equal(35, Tutor.tutorial);
        // The button carries its stage number in its component. It must be 1, the stage that the
        // tap below then saves as estagioJogado.
        Assert.Equal(1, Tutor.botao35!.GetComponent<Kordavo.Game.Metagame.Jogar>()!.qualEstagio);
        AmostraSo(m, Tutor.botao35);
        Toca(m, Tutor.botao35);
        Assert.True(m.Host.RunUntil(() => m.Host.Scene.Name == Cenas.Gameplay, 4f));
        Assert.Equal(1, SaveStore.Load("estagioJogado", 0));
    }

    [Fact]
    public void The_skip_lands_in_the_menu_at_step_60_with_an_epic_chest_in_slot_1_and_points_at_the_profile()
    {
        using var m = new MenuDeTeste(2);
        var agora = new DateTime(2026, 5, 1, 12, 0, 0);
        // Freezes the trusted clock, so the chest's time can be compared exactly below.
        ServicosDoJogo.Atual.Relogio.Confiavel = () => agora;
        PularTutorial.Pular();
        m.Host.Frame();
        Assert.Equal((60, 1, 3, 1), (SaveStore.Load("tutorial", 0), SaveStore.Load("bau1", 0), SaveStore.Load("bauTipo1", 0), SaveStore.Load("bauEstagio1", 0)));
        // The chest's time is one second after the frozen clock: 12:00:00 gives 12:00:01.
        Assert.Equal(agora.AddSeconds(1), SaveStore.Load("tempoBau1", DateTime.MinValue));
        m.Espera(Entrada);
        AmostraSo(m, Tutor.botao60!);
        Assert.Equal(Localization.Get("tutorial7"), Tutor.mensagem.Text);
        Toca(m, Tutor.botao60!);
        // This tap saves its step at once, unlike the taps at 30 and 50, which move only the step
        // in memory.
        Assert.Equal(70, SaveStore.Load("tutorial", 0));
        m.Espera(0.5f);
        Assert.False(Tutor.lente.Ligada);
        Assert.False(Tutor.personagem.ActiveSelf);
    }

    // The panel opens over the lens; a new language reloads the menu at the saved step, in that language.
    [Fact]
    public void A_language_picked_in_the_tutorials_settings_reloads_the_menu_at_the_saved_step()
    {
        using var m = new MenuDeTeste(30, Baus(30));
        m.Espera(Entrada);
        Toca(m, Tutor.botao10!);
        Assert.Equal(31, Tutor.tutorial);
        Toca(m, Tutor.botaoConfig!);
        // Kept in a local on purpose: after the reload it is compared with the new Instance to
        // prove that the panel was made again.
        var config = ConfigTutorial.Instance!;
        Assert.True(config.config.ActiveSelf);
        Toca(m, config.config.Find("Caixa/LinguaPortuguese")!);
        m.Espera(0.1f);
        Assert.Equal(("Portuguese", "Portuguese"), (Preferences.GetString("lingua", ""), Localization.Language));
        Assert.NotSame(config, ConfigTutorial.Instance);
        m.Espera(Entrada);
        Assert.Equal(30, Tutor.tutorial);
        Assert.Equal(Localization.GetIn("Portuguese", "tutorial5"), Tutor.mensagem.Text);
        AmostraSo(m, Tutor.botao10!);
        // The language is static and outlives this menu, so it is set to English and not left on
        // Portuguese.
        Localization.Language = "English";
    }

    [Fact]
    public void The_settings_switches_flip_their_preferences_and_a_language_the_game_lacks_changes_nothing()
    {
        using var m = new MenuDeTeste(10, Baus(10));
        m.Espera(Entrada);
        var config = ConfigTutorial.Instance!;
        config.Abre();
        Assert.Equal(Localization.Get("ligado"), config.som!.Text);
        config.Som();
        config.Efeitos();
        // The fallback -1 tells a switch that was stored as off (0) from a preference that was
        // never written.
        Assert.Equal((0, 0), (Preferences.GetInt("som", -1), Preferences.GetInt("efeitos", -1)));
        Assert.Equal(Localization.Get("desligado"), config.som.Text);
        Assert.Equal(0f, AudioMixer.MasterVolume);
        // A second flip brings back both the preference and the master volume, so the switch works
        // in both directions.
        config.Som();
        Assert.Equal((1, 1f), (Preferences.GetInt("som", -1), AudioMixer.MasterVolume));

        var lingua = Preferences.GetString("lingua", "");
        config.AlteraLingua("Klingon");
        m.Espera(0.2f);
        // The same instance after the wait means that no reload took place. The refused language
        // leaves only a log line that names it.
        Assert.Same(config, ConfigTutorial.Instance);
        Assert.Equal(lingua, Preferences.GetString("lingua", ""));
        Assert.Contains(m.Host.Log.Lines, l => l.Contains("Klingon", StringComparison.Ordinal));
        config.Fecha();
        Assert.False(config.config.ActiveSelf);
    }

    // The calendar follows the game's time (the guided unlock lasts three seconds).
    private static void RelogioDoJogo()
    {
        var inicio = new DateTime(2026, 3, 14, 10, 0, 0);
        var relogio = ServicosDoJogo.Atual.Relogio;
        // Device time is a fixed start plus the engine's running time: 3.5 seconds into the run it
        // reads 10:00:03.5.
        relogio.DoDispositivo = () => inicio.AddSeconds(Time.realtimeSinceStartup);
        // Calls DoDispositivo at each reading and does not copy it, so the two clocks stay in
        // step.
        relogio.Confiavel = () => relogio.DoDispositivo();
    }

    // The victory that saves 10 or 30 also puts the guided chest in slot 1.
    private static (string, object)[] Baus(int passo) => passo is 10 or 30 ? [("bau1", passo == 10 ? 2 : 1), ("bauTipo1", 1), ("bauEstagio1", 1)] : [];

    /// <summary>
    /// Turns the names in the InlineData rows into nodes, which exist only once a menu is running.
    /// Any name not listed gives botao60, so a row for another button needs its own arm here.
    /// </summary>
    private static Node Botao(string nome) => nome switch
    {
        "botao10" => Tutor.botao10!,
        "botao11" => Tutor.botao11!,
        "botao50" => Tutor.botao50!,
        _ => Tutor.botao60!,
    };

    /// <summary>The lens is on with its window on that button: the button takes a touch, a corner of the screen does not.</summary>
    private static void AmostraSo(MenuDeTeste m, Node botao)
    {
        Assert.True(Tutor.lente.Ligada);
        Assert.Same(botao, Tutor.lente.alvo);
        // The collider may sit on the button's node or on one of its children.
        var col = botao.GetComponent<UICollider>() ?? botao.GetComponentInChildren<UICollider>()!;
        Assert.True(UIInput.TryFindTapPoint(col, out _), $"'{botao.Name}' is covered");
        // The origin is the middle of the screen, so this point lies 5 units in from the left
        // edge; a width of 1280 would give x = -635. One of the lens's own colliders must catch
        // the touch there.
        Assert.Contains(UIInput.ColliderAt(new Vector2(-UIRoot.VirtualWidth / 2 + 5, 200)), Tutor.lente.colisores);
    }

    /// <summary>
    /// Fails the test when the tap does not reach the node, then runs one frame so that callers can
    /// check the result straight away.
    /// </summary>
    private static void Toca(MenuDeTeste m, Node n)
    {
        Assert.True(m.Host.TapWidget(n), $"'{n.Name}' cannot be tapped");
        m.Host.Frame();
    }
}
