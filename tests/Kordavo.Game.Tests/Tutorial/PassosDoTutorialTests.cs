/*
 * Opens a match through PartidaTutorial at a chosen saved step, and in some cases a chosen modo,
 * then compares the step in the save with the one the live tutor or the match holds. The match
 * tests run the host until the match has begun and check what the tutor shows or blocks. The skip
 * tests call PularTutorial.Pular straight away and read back the chest's save entries, each with a
 * different source for its time. Each test disposes its own PartidaTutorial, which ends the host
 * and the temporary save.
 */
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Tests.Tutorial;

/// <summary>The steps the gameplay tutorial saves, the HP lesson, the matches it leaves alone, and the skip.</summary>
public class PassosDoTutorialTests
{
    [Fact]
    public void A_match_started_at_step_33_saves_40_and_begins_without_a_lesson()
    {
        using var p = new PartidaTutorial(tutorial: 33);
        p.Host.Frame();
        // One frame is enough for the new step to reach both the save and the tutor.
        Assert.Equal((40, 40), (SaveStore.Load("tutorial", -1), p.Tutor.tutorial));
        Assert.True(p.Host.RunUntil(() => p.Jogo.iniciou, 5f), "the match waited for a touch");
        var primeira = p.Carta.Notes[0].Time;
        // Four beats past the first note is beyond the point where the first match's lesson stops
        // the song, so a wrongly shown lesson would be caught here.
        Assert.True(p.Host.RunUntil(() => p.Batida > primeira + 4f, 40f));
        Assert.True(p.Player.IsPlaying());
        Assert.False(p.Tutor.colLente.IsEnabled || p.Tutor.trava.IsEnabled);
        Assert.Equal(0f, p.Tutor.mensagem.LocalScale.X);
        // The tutor may stay active while parked at ForaDaTela or beyond; only active and left of
        // that X counts as on screen.
        Assert.False(p.Tutor.personagem.ActiveSelf && p.Tutor.personagem.LocalPosition.X < TutorialGP.ForaDaTela);
    }

    [Fact]
    public void A_match_started_at_step_70_saves_80_then_90_with_the_hp_lesson_and_begins_once_on_a_touch()
    {
        using var p = new PartidaTutorial(tutorial: 70);
        var t = p.Tutor;
        p.Host.Frame();
        Assert.Equal((80, 80), (SaveStore.Load("tutorial", -1), t.tutorial));
        p.AtePasso(90, 10f);
        Assert.Equal(90, SaveStore.Load("tutorial", -1));
        // The match holds a step of its own, still 80 here, although the tutor and the save have
        // moved on to 90.
        Assert.Equal(80, p.Jogo.tutorial);
        Assert.True(p.Jogo.hpIcone.ActiveInHierarchy, "the HP the lesson is about is not shown");
        Assert.Equal(Localization.Get("tutorial8"), t.texto.Text);
        Assert.Contains("D F J K", t.textoTeclado.Text);
        p.Host.Seconds(1f);
        Assert.Equal(t.posPersonagem.X, t.personagem.LocalPosition.X, 1);
        Assert.Equal(1f, t.balao.LocalScale.X, 2);
        var icone = p.Jogo.hpIcone.Position;
        // World positions are compared, so the hand and the icon need not share a parent.
        Assert.Equal(icone.X, t.mao0.Position.X, 1);
        Assert.Equal(icone.Y, t.mao0.Position.Y, 1);
        Assert.False(p.Jogo.iniciou, "the match began before the lesson was read");

        // One touch starts it; the lens then lets touches through, and a second touch starts nothing more.
        p.ToqueNaTela();
        p.ToqueNaTela();
        Assert.True(p.Host.RunUntil(() => p.Jogo.iniciou, 5f));
        Assert.False(t.colLente.IsEnabled);
        // A start that ran twice could add the notes again, so the objects are counted against the
        // chart.
        Assert.Equal(p.Carta.Notes.Count, p.Jogo.noteObjects.Count);
        p.Host.Seconds(0.5f);
        Assert.False(t.personagem.ActiveSelf);
        Assert.Equal(0f, t.mao0.LocalScale.X, 2);
    }

    [Theory]
    [InlineData(Modo.Garagem, 0)]
    [InlineData(Modo.Garagem, 20)]
    [InlineData(Modo.Evento, 0)]
    [InlineData(Modo.Evento, 80)]
    public void Garage_and_event_matches_start_at_once_without_a_tutor(Modo modo, int tutorial)
    {
        using var p = new PartidaTutorial(tutorial, modo: modo);
        Assert.True(p.Host.RunUntil(() => p.Jogo.iniciou, 5f), "the match waited for the tutorial");
        // Six more seconds outlast the five and a half after which the song choice's tutor comes
        // in, so a late arrival would show.
        p.Host.Seconds(6f);
        var t = p.Tutor;
        Assert.False(t.colLente.IsEnabled || t.trava.IsEnabled);
        Assert.False(t.personagem.ActiveSelf && t.personagem.LocalPosition.X < TutorialGP.ForaDaTela);
        Assert.False(t.maoJogar1.ActiveSelf || t.maoJogar2.ActiveSelf);
        // Unlike 33 and 70 in a normal match, the step stays as written: 80 goes in and 80 is read
        // back.
        Assert.Equal(tutorial, SaveStore.Load("tutorial", -1));
    }

    [Fact]
    public void Skipping_from_the_first_match_saves_step_60_an_epic_chest_in_slot_1_and_loads_the_menu()
    {
        using var p = new PartidaTutorial(tutorial: 0);
        p.AtePasso(1, 10f);
        var relogio = new Node("Relogio").AddComponent<GerenciaTempo>();
        var agora = new DateTime(2031, 5, 6, 7, 8, 9);
        // No frame runs between setting this clock and the skip, so the chest's time is exact:
        // 07:08:09 gives 07:08:10.
        relogio.cronometroDoJogo = agora;
        PularTutorial.Pular();
        Assert.Equal((60, 1, 3, 1), (SaveStore.Load("tutorial", -1), SaveStore.Load("bau1", -1), SaveStore.Load("bauTipo1", -1), SaveStore.Load("bauEstagio1", -1)));
        Assert.Equal(agora.AddSeconds(1), SaveStore.Load("tempoBau1", DateTime.MinValue));
        Assert.Equal(0, DOTween.ActiveCount);
        relogio.Node.Destroy();
        // The scene's name is read only after a frame, which lets the load asked for by the skip
        // take effect.
        p.Host.Frame();
        Assert.Equal(Cenas.Menu, p.Host.Scene.Name);
    }

    [Fact]
    public void Skipping_before_the_clock_has_heard_the_server_times_the_chest_by_the_device()
    {
        using var p = new PartidaTutorial(tutorial: 0);
        var dispositivo = new DateTime(2029, 3, 4, 5, 6, 7);
        ServicosDoJogo.Atual.Relogio.DoDispositivo = () => dispositivo;
        // The trusted clock is there but has not heard the server: its minimum date is no time at all.
        new Node("Relogio").AddComponent<GerenciaTempo>();
        PularTutorial.Pular();
        // The one second is added to the device's 05:06:07, giving 05:06:08; a missing entry would
        // load as the minimum date and fail.
        Assert.Equal(dispositivo.AddSeconds(1), SaveStore.Load("tempoBau1", DateTime.MinValue));
    }
}
