/*
 * Plays short matches up to acabou and compares what they leave behind: rewards, progress and
 * record in SaveStore, the result given to the spy opening, the end hook and the trip back to the
 * menu. A test prepares the save, mode and chart, runs AteAContagem and, where the score matters,
 * overwrites it on the running controller, since the end of the match turns it into results.
 * Batalha wraps that sequence for ladder battles.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>What the end of a match writes into the save and hands to the opening, by mode and outcome.</summary>
public class FimDaPartidaTests
{
    /// <summary>A ladder battle on stage 3 (targets 4000, 6000, 8000; fans 33 × 1.5, loss 9, reward 202 × 1.25) that ends with this score.</summary>
    private static PartidaDeTeste Batalha(int pontos, int fase = 1, int fans = 0, int estagio = 1, int acertos = 10)
    {
        // Ownership passes to the caller, which disposes the match with its own using.
        var p = new PartidaDeTeste();
        SaveStore.Save("estagioJogado", 3);
        SaveStore.Save("fase3", fase);
        SaveStore.Save("fans", fans);
        SaveStore.Save("estagio", estagio);
        SaveStore.Save("vitoriasSeguidas", 2);
        // At 120 beats a minute the first note, on beat 8, is due at 4 s, so no note is due before
        // the song ends and the score set below stands.
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 4f));
        p.AteAContagem();
        p.Jogo.pontos = p.Jogo.pontosFinais = pontos;
        p.Jogo.acertos = acertos;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        return p;
    }

    [Fact]
    public void A_win_writes_the_pending_rewards_the_wins_in_a_row_and_the_next_battle()
    {
        using var p = Batalha(pontos: 9000);
        Assert.Equal([Game.Gameplay.ResultadoVenceu], p.Abertura.Resultados);
        // 33 × 1.5 = 49.5 fans, rounded up. This replaces the loss of 9 that was written when the
        // controller was switched on.
        Assert.Equal(50, SaveStore.Load("fansColetados", 0));
        // 1.25 × 202 = 252.5, rounded to the even 252.
        Assert.Equal(252, SaveStore.Load("dinheiroColetado", 0));
        Assert.Equal(10 * 30, SaveStore.Load("xpColetado", 0));
        Assert.Equal(3, SaveStore.Load("vitoriasSeguidas", 0));
        // faseJogada keeps the battle just played, while fase3 and qualFase already point at the
        // next one.
        Assert.Equal(1, SaveStore.Load("faseJogada", 0));
        Assert.Equal(2, SaveStore.Load("fase3", 0));
        Assert.Equal(2, p.Jogo.qualFase);
    }

    [Fact]
    public void A_win_at_the_last_battle_keeps_the_stage_on_its_last_battle()
    {
        // 9000 also beats the 8000 of battle 3, and the table has three battles a stage, so there
        // is no fourth to move to.
        using var p = Batalha(pontos: 9000, fase: 3);
        Assert.Equal(3, SaveStore.Load("faseJogada", 0));
        Assert.Equal(3, SaveStore.Load("fase3", 0));
    }

    /// <summary>
    /// With the 50 fans won, 0 becomes 50 and stays under the 100 of stage 2; 160 becomes 210 and
    /// opens stage 3, skipping 2 when the player was on 1. A player already on 3 gains nothing, so
    /// passouFase stays false. 950 becomes 1000, but the table ends at stage 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, false)]
    [InlineData(160, 1, 3, true)]
    [InlineData(160, 3, 3, false)]
    [InlineData(950, 4, 10, true)]
    public void A_win_lifts_the_unlocked_stage_only_when_the_fans_reach_more_stages(int fans, int estagio, int esperado, bool passou)
    {
        // 50 fans are won; stages open at 0, 100, 200 … fans.
        using var p = Batalha(pontos: 9000, fans: fans, estagio: estagio);
        Assert.Equal(esperado, SaveStore.Load("estagio", 0));
        Assert.Equal(passou, SaveStore.Load("passouFase", false));
    }

    [Fact]
    public void A_loss_writes_nothing_but_leaves_the_fans_loss_and_turns_the_crowd()
    {
        using var p = Batalha(pontos: 999);
        Assert.Equal([Game.Gameplay.ResultadoPerdeu], p.Abertura.Resultados);
        // The -9 dates from the start of the match; a loss leaves it as it is.
        Assert.Equal(-9, SaveStore.Load("fansColetados", 0));
        Assert.Equal(0, SaveStore.Load("dinheiroColetado", 0));
        Assert.Equal(0, SaveStore.Load("xpColetado", 0));
        Assert.Equal(2, SaveStore.Load("vitoriasSeguidas", 0));
        Assert.Equal(1, SaveStore.Load("fase3", 0));
        // The crowd volumes reach their end values over time, so the exact comparison waits a
        // little more than a second.
        p.Host.Seconds(1.1f);
        Assert.Equal((0f, 1f), (p.Jogo.publicoGostando.Volume, p.Jogo.publicoVaiando.Volume));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(40)]
    public void A_guided_match_is_a_win_with_35_fans_400_money_and_4000_xp_whatever_the_score(int tutorial)
    {
        using var p = new PartidaDeTeste();
        SaveStore.Save("tutorial", tutorial);
        // The song ends at 3 s and the first note is due at 4 s, so the match is won without a
        // note having come due.
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 3f));
        p.AteAContagem();
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        Assert.Equal([Game.Gameplay.ResultadoVenceu], p.Abertura.Resultados);
        Assert.Equal((35, 400, 4000), (SaveStore.Load("fansColetados", 0), SaveStore.Load("dinheiroColetado", 0), SaveStore.Load("xpColetado", 0)));
    }

    [Theory]
    [InlineData(Modo.Garagem, Game.Gameplay.ResultadoGaragem)]
    [InlineData(Modo.Evento, Game.Gameplay.ResultadoEvento)]
    public void Garage_and_event_matches_hand_their_own_result_and_write_no_rewards(Modo modo, int resultado)
    {
        using var p = new PartidaDeTeste();
        p.Modo = modo;
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 3f));
        p.AteAContagem();
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        Assert.Equal([resultado], p.Abertura.Resultados);
        // Zero is also the default passed to Load, so these values hold when the keys were never
        // written.
        Assert.Equal((0, 0, 0), (SaveStore.Load("fansColetados", 0), SaveStore.Load("dinheiroColetado", 0), SaveStore.Load("xpColetado", 0)));
    }

    [Theory]
    [InlineData(Modo.Normal)]
    [InlineData(Modo.Garagem)]
    [InlineData(Modo.Evento)]
    public void A_score_above_the_record_becomes_the_new_record_in_every_mode(Modo modo)
    {
        using var p = new PartidaDeTeste();
        p.Modo = modo;
        SaveStore.Save("musicaRecorde" + PartidaDeTeste.Musica, 700);
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 3f));
        p.AteAContagem();
        // One point over the saved 700 is the smallest score that beats it.
        p.Jogo.pontos = p.Jogo.pontosFinais = 701;
        p.Jogo.acertos = 6;
        p.Jogo.erros = 2;
        // The guitar starts with 10 hp, so 7 left is reported as 3 lost.
        p.Jogo.hpQtd = 7;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        Assert.True(p.Jogo.recordeNovo);
        Assert.Equal(701, SaveStore.Load("musicaRecorde" + PartidaDeTeste.Musica, 0));
        Assert.Equal((701, 701, 6, 2, 3), (p.Jogo.infoPontosTotais, p.Jogo.infoRecordeAtual, p.Jogo.infoAcertosTotais, p.Jogo.infoErrosTotais, p.Jogo.infoHpPerdido));
    }

    [Fact]
    public void A_score_below_the_record_keeps_it()
    {
        using var p = new PartidaDeTeste();
        SaveStore.Save("musicaRecorde" + PartidaDeTeste.Musica, 700);
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 3f));
        p.AteAContagem();
        p.Jogo.pontos = p.Jogo.pontosFinais = 650;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        Assert.False(p.Jogo.recordeNovo);
        Assert.Equal(700, SaveStore.Load("musicaRecorde" + PartidaDeTeste.Musica, 0));
        Assert.Equal(700, p.Jogo.infoRecordeAtual);
    }

    [Fact]
    public void The_end_switches_the_string_buttons_off_stops_showing_notes_and_tells_the_hook_once()
    {
        using var p = new PartidaDeTeste();
        var avisos = new List<int>();
        GameplayGanchos.AoTerminar += (_, r) => avisos.Add(r);
        // The song ends at beat 6 and notes appear 5.6 beats ahead, so those of beats 8 to 11 have
        // been shown and the rest of the 40 are still waiting.
        p.Carta(PartidaDeTeste.Carta(120, notas: 40, segundos: 3f, primeira: 8));
        p.AteAContagem();
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        Assert.All(new[] { p.Jogo.botao1, p.Jogo.botao2, p.Jogo.botao3, p.Jogo.botao4 }, c => Assert.False(c.Enabled));
        var mostradas = p.Jogo.noteObjectsObjsNota.Count(n => n.jaAtiva);
        // Three more seconds are six beats, enough to show further notes or repeat the hook if the
        // end did not stop them.
        p.Host.Seconds(3f);
        Assert.Equal(mostradas, p.Jogo.noteObjectsObjsNota.Count(n => n.jaAtiva));
        Assert.Equal([Game.Gameplay.ResultadoPerdeu], avisos);
    }

    [Fact]
    public void The_way_back_fades_the_music_adds_the_event_points_and_loads_the_menu_after_two_and_a_half_seconds()
    {
        using var p = new PartidaDeTeste();
        p.Modo = Modo.Evento;
        SaveStore.Save("eventoAtualPontos", 120);
        var musicaDoMenu = 0;
        GameplayGanchos.NovaMusicaDoMenu = () => musicaDoMenu++;
        p.Carta(PartidaDeTeste.Carta(120, notas: 8, segundos: 3f));
        p.AteAContagem();
        p.Jogo.pontos = p.Jogo.pontosFinais = 80;
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 6f));
        p.Jogo.VoltaMenu();
        // The second call must change nothing: the event total is 120 + 80 = 200, not 280, and the
        // menu music is asked for once.
        p.Jogo.VoltaMenu();
        Assert.Equal(200, SaveStore.Load("eventoAtualPontos", 0));
        Assert.Equal(1, musicaDoMenu);
        Assert.True(Kordavo.Game.Metagame.Transicao.Instance!.fechando, "the scene-change overlay closes");
        // 2.4 s is just short of the scene change and the next 0.2 s carries the host past 2.5 s.
        p.Host.Seconds(2.4f);
        Assert.Equal(Cenas.Gameplay, p.Host.Scene.Name);
        p.Host.Seconds(0.2f);
        Assert.Equal(Cenas.Menu, p.Host.Scene.Name);
    }
}
