/*
 * Checks the values the controller fixes in its first frame, before a note is played: stage,
 * battle, target, rewards, opponent, hp and sound settings. Tests fill SaveStore, Preferences, the
 * mode or the stage table first and then call Liga, which reads them. Ladder, guided, garage and
 * event matches get their target in different ways, and the ladder battle also writes its fans
 * loss at this point. The expected numbers come from the small table that PartidaDeTeste puts into
 * ControlaFases.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>What the controller fixes when it is switched on: the stage, the target, rewards and the pending fans loss.</summary>
public class PreparoDaPartidaTests
{
    /// <summary>
    /// The rows for steps 0 and 20 save menu stage 1 and expect another one, which shows that the
    /// language decides. At steps 40 and 90 the saved stage comes back unchanged, even with
    /// Japanese, which gives 10 in the first match.
    /// </summary>
    public static TheoryData<int, string, int, int> EstagiosDaPrimeiraPartida => new()
    {
        // tutorial step, language, stage played in the menu, stage of the match
        { 0, "Japanese", 1, 10 },
        { 0, "English", 1, 4 },
        { 0, "Portuguese", 1, 3 },
        { 20, "French", 1, 9 },
        { 20, "Italian", 1, 6 },
        { 0, "Russian", 1, 8 },
        { 40, "Japanese", 5, 5 },
        { 90, "English", 7, 7 },
    };

    [Theory]
    [MemberData(nameof(EstagiosDaPrimeiraPartida))]
    public void The_first_two_matches_take_their_stage_from_the_language_and_later_ones_from_the_menu(int tutorial, string lingua, int estagioJogado, int esperado)
    {
        using var p = new PartidaDeTeste();
        SaveStore.Save("tutorial", tutorial);
        SaveStore.Save("estagioJogado", estagioJogado);
        Preferences.SetString("lingua", lingua);
        p.Liga();
        Assert.Equal(esperado, p.Jogo.qualEstagio);
    }

    [Fact]
    public void Another_language_gives_a_random_stage_from_2_to_10()
    {
        var vistos = new HashSet<int>();
        for (var i = 0; i < 12; i++)
        {
            // Each turn of the loop has its own game, disposed before the next one is built.
            using var p = new PartidaDeTeste();
            // The seed is set after the fixture is built and before Liga, so the draw for the
            // stage depends on i.
            Kordavo.Engine.Random.InitState(i);
            SaveStore.Save("tutorial", 0);
            Preferences.SetString("lingua", "German");
            p.Liga();
            vistos.Add(p.Jogo.qualEstagio);
        }
        Assert.All(vistos, e => Assert.InRange(e, 2, 10));
        Assert.True(vistos.Count > 2, "the stage should vary with the draw");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(40)]
    public void The_guided_matches_aim_at_200_for_35_fans_and_400_money_and_lose_nothing(int tutorial)
    {
        using var p = new PartidaDeTeste();
        SaveStore.Save("tutorial", tutorial);
        // A pending 7 is put in first to show that a guided match, having no loss to write, leaves
        // it alone.
        SaveStore.Save("fansColetados", 7);
        p.Liga();
        Assert.Equal((200, 35, 0, 400), (p.Jogo.pontosNecessarios, p.Jogo.fans, p.Jogo.fansPerde, p.Jogo.recompensa));
        Assert.Equal(7, SaveStore.Load("fansColetados", 0));
    }

    [Fact]
    public void A_ladder_battle_takes_its_values_from_the_stage_table_and_writes_the_fans_loss_at_once()
    {
        using var p = new PartidaDeTeste();
        SaveStore.Save("estagioJogado", 3);
        SaveStore.Save("fase3", 2);
        SaveStore.Save("fans", 50);
        p.Liga();
        var j = p.Jogo;
        Assert.Equal(3, j.qualEstagio);
        Assert.Equal(2, j.qualFase);
        Assert.Equal(3, j.quantasFases);
        // Stage 3, battle 2: 1500 × 4.
        Assert.Equal(6000, j.pontosNecessarios);
        // ⌈1.5 × 33⌉ fans with the guitar's fans multiplier.
        Assert.Equal(50, j.fans);
        Assert.Equal(9, j.fansPerde);
        Assert.Equal(100, j.fansTotais);
        // This is the table's plain reward; the stage's 1.25 multiplier is not in it yet and comes
        // in when a win is written.
        Assert.Equal(202, j.recompensa);
        Assert.Equal("Rival B3", j.nomeCPU.Text);
        // The second character of a stage is its number plus 20, so 3 gives 23.
        Assert.Equal("PERSONAGEM-23", j.fotoCPU.SpriteName);
        // The loss is in the save before play begins, and a win later replaces it with the fans
        // gained.
        Assert.Equal(-9, SaveStore.Load("fansColetados", 0));
    }

    [Fact]
    public void The_controller_starts_with_the_guitars_hp_and_the_players_band()
    {
        using var p = new PartidaDeTeste();
        SaveStore.Save("nomeBanda", "Os Trovões");
        p.Liga();
        Assert.Equal((10, 10), (p.Jogo.hpQtd, p.Jogo.hpQtdInicial));
        Assert.Equal("10/10", p.Jogo.hpTexto.Text);
        Assert.Equal("Os Trovões", p.Jogo.nomeUsuario.Text);
        Assert.Equal(p.Abertura.posHP, p.Jogo.posHP);
        Assert.True(VariaveisDeJogo.Instance!.vemGP);
    }

    /// <summary>
    /// A record of 0 means there is nothing to beat, so 500 stands in; any other record here is
    /// itself the target.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(3210, 3210)]
    public void The_garage_plays_on_stage_0_against_the_record_or_500(int recorde, int alvo)
    {
        using var p = new PartidaDeTeste();
        p.Modo = Modo.Garagem;
        SaveStore.Save("musicaRecorde" + PartidaDeTeste.Musica, recorde);
        SaveStore.Save("fansColetados", 4);
        p.Liga();
        var j = p.Jogo;
        Assert.Equal(0, j.qualEstagio);
        Assert.Equal(alvo, j.pontosNecessarios);
        Assert.Equal(alvo.ToString(), j.pontosCPUGaragem.Text);
        Assert.Equal((0, 0, 0, 0), (j.quantasFases, j.recompensa, j.fans, j.fansPerde));
        // No loss is written in the garage, so the 4 pending fans survive.
        Assert.Equal(4, SaveStore.Load("fansColetados", 0));
    }

    /// <summary>
    /// Tiers are 100 to 500. With 150 points the next tier is 200, its chest has index 1 and the
    /// bar is 150 / 200 × 890 = 667.5, cut to 667. At 499 it is 888. From 500 on the target stays
    /// at 500, the bar is full at 890, and -1 matches no index, so every chest is hidden.
    /// </summary>
    [Theory]
    [InlineData(150, 200, 1, 667)]
    [InlineData(0, 100, 0, 0)]
    [InlineData(499, 500, 4, 888)]
    [InlineData(500, 500, -1, 890)]
    [InlineData(900, 500, -1, 890)]
    public void An_event_match_aims_at_the_next_tier_and_shows_its_chest(int pontos, int alvo, int bau, int largura)
    {
        using var p = new PartidaDeTeste();
        p.Modo = Modo.Evento;
        SaveStore.Save("eventoAtualPontos", pontos);
        p.Liga();
        Assert.Equal(alvo, p.Jogo.pontosNecessarios);
        Assert.Equal(largura, p.Jogo.barraAtualEvento.Width);
        for (var i = 0; i < 5; i++) Assert.Equal(i == bau, p.Jogo.bausEvento[i].ActiveSelf);
        Assert.Equal(pontos.ToString(), p.Jogo.pontosUsuarioEvento.Text);
    }

    [Fact]
    public void An_event_without_tiers_logs_the_division_error_and_never_starts()
    {
        using var p = new PartidaDeTeste();
        p.Modo = Modo.Evento;
        // The tiers are replaced after the fixture filled them and before Liga. A target of 0
        // leaves the bar's share without a valid divisor.
        ControlaFases.Instance!.pontosEvento = [0, 0, 0, 0, 0];
        p.Liga();
        // Four seconds go well past the two-second wait, so the missing notes are not just late.
        p.Host.Seconds(4f);
        Assert.True(p.Host.Log.Contains("DIVISAO POR ZERO NO GAMEPLAY"));
        Assert.False(p.Jogo.iniciou);
        Assert.Empty(p.Jogo.noteObjects);
    }

    [Fact]
    public void The_crowd_setting_off_mutes_both_crowd_sources()
    {
        using var p = new PartidaDeTeste();
        // These settings are stored as numbers, with 0 for off, and must be in place before Liga
        // reads them.
        Preferences.SetInt("publico", 0);
        Preferences.SetInt("efeitos", 0);
        Preferences.SetInt("vibrar", 0);
        p.Liga();
        Assert.False(p.Jogo.publico);
        Assert.True(p.Jogo.publicoGostando.Mute && p.Jogo.publicoVaiando.Mute);
        Assert.False(p.Jogo.efeitos);
        Assert.False(p.Jogo.vibrar);
    }
}
