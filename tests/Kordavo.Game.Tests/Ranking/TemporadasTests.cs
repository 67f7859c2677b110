/*
 * Checks when a menu start talks to the ranking server and what the save holds afterwards. Menu
 * installs the fake server, fixes or removes the clock and writes the save keys; Espera then gives
 * the requests time to finish, and Recarrega plays the next start with the same save. A start
 * registers when the player has a character, fans and either no id or a pending season change. It
 * sends an update after a ladder match, and sends nothing otherwise. A season change stays pending
 * in dataTemporada until a registration succeeds.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Ranking;

public class TemporadasTests
{
    /// <summary>
    /// The first day of the second half of March, so any date up to March 14 belongs to an earlier
    /// season.
    /// </summary>
    private static readonly DateTime Dia15 = new(2026, 3, 15, 10, 0, 0);

    /// <summary>
    /// A null agora means no reliable time, which the game treats as being offline.
    /// </summary>
    private static MenuDeTeste Menu(ServidorFalso servidor, DateTime? agora, params (string, object)[] chaves) =>
        new(90, () =>
        {
            servidor.Instala();
            if (agora is { } a) ServicosDoJogo.Atual.Relogio.Fixa(a);
            else ServicosDoJogo.Atual.Relogio.Confiavel = () => null;
        }, chaves);

    [Fact]
    public void A_player_without_a_character_never_registers()
    {
        var servidor = new ServidorFalso();
        // Character 100 is the value for no portrait chosen. The 500 fans are there so that the
        // missing character is what stops the registration.
        using var m = Menu(servidor, Dia15, ("personagem", 100), ("fansTotalGrande", 500.0));
        m.Espera(2f);

        Assert.Empty(servidor.Pedidos);
        Assert.False(SaveStore.KeyExists("idRanking"));
    }

    [Fact]
    public void Offline_nothing_is_sent_and_nothing_changes()
    {
        var servidor = new ServidorFalso();
        using var m = Menu(servidor, null, ("personagem", 3), ("fansTotalGrande", 500.0));
        m.Espera(2f);

        Assert.Empty(servidor.Pedidos);
        // The season date must stay unset too, or a later online start would compare against a
        // date that was never confirmed.
        Assert.False(SaveStore.KeyExists("dataTemporada"));
    }

    [Fact]
    public void The_first_registration_keeps_the_id_and_secret_and_earns_no_reward()
    {
        var servidor = new ServidorFalso();
        // An id of 0 counts as not registered, the same as a missing key.
        using var m = Menu(servidor, Dia15, ("personagem", 3), ("fansTotalGrande", 500.0), ("nivel", 7), ("idRanking", 0));
        m.Espera(2f);

        var (caminho, form) = Assert.Single(servidor.Pedidos);
        Assert.Equal(AcessoDoRanking.CaminhoRegistro, caminho);
        // The order of the fields is checked as well. A first registration carries no id and no
        // secret, because the player has neither yet.
        Assert.Equal(["action", "nome", "foto", "fans", "grupo", "sw"], form.Keys);
        // Level 7 is sent as group 2, the class of levels 6-10.
        Assert.Equal(("3", "500", "2", AcessoDoRanking.CodigoRegistro), (form["foto"], form["fans"], form["grupo"], form["sw"]));
        Assert.Equal(13, form["sw"].Length);
        Assert.Equal(42, SaveStore.Load("idRanking", 0));
        Assert.Equal(ServidorFalso.Segredo, SaveStore.Load("segredoRanking", ""));
        Assert.Equal(0, SaveStore.Load("premioTemporada", -1));
        // The 500 fans move to last season's total and the running total restarts at 0.
        Assert.Equal((500.0, 0.0), (SaveStore.Load("fansTotalUltima", -1.0), SaveStore.Load("fansTotalGrande", -1.0)));
        Assert.True(m.Host.Log.Contains("UPLOAD OK"));
        Assert.False(m.No("UI/Barra/Botao5/BalaoPremio").ActiveSelf);
    }

    [Fact]
    public void A_new_season_registers_again_keeps_last_seasons_id_and_leaves_the_reward_waiting()
    {
        var servidor = new ServidorFalso { Registro = () => ServidorFalso.Registrado(77) };
        // The saved season date is the evening of March 14 and the clock says March 15, so one
        // boundary was crossed. The existing id 42 makes this a new season and not a first
        // registration.
        using var m = Menu(servidor, Dia15, ("personagem", 3), ("fansTotalGrande", 900.0), ("idRanking", 42), ("premioTemporada", 0),
            ("segredoRanking", "old"), ("dataTemporada", new DateTime(2026, 3, 14, 22, 0, 0)), ("ultimaData", Dia15));
        m.Espera(2f);

        Assert.Equal([AcessoDoRanking.CaminhoRegistro], servidor.Caminhos);
        // The new id 77 replaces 42, which is kept apart because last season's list knows the
        // player by it.
        Assert.Equal((77, 42), (SaveStore.Load("idRanking", 0), SaveStore.Load("idRankingUltima", 0)));
        Assert.Equal(1, SaveStore.Load("premioTemporada", 0));
        Assert.Equal(900.0, SaveStore.Load("fansTotalUltima", 0.0));
        Assert.True(m.No("UI/Barra/Botao5/BalaoPremio").ActiveSelf);
    }

    /// <summary>
    /// Covers no connection, refusals by status, and 200 answers that are still unusable: a page,
    /// an id of 0, and an id that comes without the secret header.
    /// </summary>
    public static TheoryData<FakeHttp.Answer> Recusas => new()
    {
        new FakeHttp.Answer("", 0.1f, 0),
        new FakeHttp.Answer("", 0.1f, 403),
        new FakeHttp.Answer("", 0.1f, 429),
        new FakeHttp.Answer("<html>oops</html>", 0.1f, 200),
        new FakeHttp.Answer("0", 0.1f, 200),
        // An id without its secret could never be updated.
        new FakeHttp.Answer("55", 0.1f, 200),
    };

    [Theory]
    [MemberData(nameof(Recusas))]
    public void A_registration_that_did_not_go_through_changes_nothing_and_is_tried_at_the_next_start(FakeHttp.Answer resposta)
    {
        var servidor = new ServidorFalso { Registro = () => resposta };
        var antes = new DateTime(2026, 3, 14, 22, 0, 0);
        using var m = Menu(servidor, Dia15, ("personagem", 3), ("fansTotalGrande", 900.0), ("idRanking", 42), ("premioTemporada", 0),
            ("segredoRanking", "old"), ("dataTemporada", antes));
        m.Espera(2f);

        // The id, fans and reward flag must be untouched; clearing the fans here would lose the
        // season's result.
        Assert.Equal((42, 900.0, 0), (SaveStore.Load("idRanking", 0), SaveStore.Load("fansTotalGrande", 0.0), SaveStore.Load("premioTemporada", -1)));
        // The old season date is what makes the next start see the change again and retry.
        Assert.Equal(antes, SaveStore.Load("dataTemporada", DateTime.MinValue));
        Assert.False(SaveStore.KeyExists("idRankingUltima"));

        // The handler reads this property on each request, so the next start gets a valid answer
        // with id 78.
        servidor.Registro = () => ServidorFalso.Registrado(78);
        m.Recarrega(() => ServicosDoJogo.Atual.Relogio.Fixa(Dia15));
        m.Espera(2f);
        Assert.Equal(78, SaveStore.Load("idRanking", 0));
        // The reward is granted on the retry, since the season change was still pending after the
        // failure.
        Assert.Equal(1, SaveStore.Load("premioTemporada", 0));
    }

    [Fact]
    public void A_season_that_ended_while_the_game_was_closed_is_seen_although_the_clock_fetch_moved_ultimaData()
    {
        var servidor = new ServidorFalso();
        // ultimaData already holds today while dataTemporada is from March 10. A check based on
        // ultimaData would find no change and miss the season that ended.
        using var m = Menu(servidor, Dia15, ("personagem", 3), ("fansTotalGrande", 0.0), ("idRanking", 42), ("premioTemporada", 0),
            ("dataTemporada", new DateTime(2026, 3, 10)), ("ultimaData", Dia15));
        m.Espera(2f);
        // No fans yet this season: nothing to send, and the change stays pending.
        Assert.Empty(servidor.Pedidos);
        Assert.Equal(new DateTime(2026, 3, 10), SaveStore.Load("dataTemporada", DateTime.MinValue));

        // Fans are the one condition still missing, so adding them lets the next start register
        // the pending season.
        SaveStore.Save("fansTotalGrande", 120.0);
        m.Recarrega(() => ServicosDoJogo.Atual.Relogio.Fixa(Dia15.AddHours(1)));
        m.Espera(2f);
        Assert.Equal([AcessoDoRanking.CaminhoRegistro], servidor.Caminhos);
    }

    [Fact]
    public void Only_a_ladder_match_sends_the_update_and_it_carries_the_id_and_the_secret()
    {
        var servidor = new ServidorFalso();
        // The season date is one hour before the clock, in the same half month, so no registration
        // is due and any request must be the update.
        using var m = Menu(servidor, Dia15, ("personagem", 3), ("fansTotalGrande", 640.0), ("idRanking", 42), ("premioTemporada", 0),
            ("segredoRanking", "my-secret"), ("dataTemporada", Dia15.AddHours(-1)));
        m.Espera(1f);
        Assert.Empty(servidor.Pedidos);

        VariaveisDeJogo.Instance!.vemGP = true;
        // Coming from a match is not enough; in this mode the start must send nothing.
        VariaveisDeJogo.Instance.modo = Modo.Garagem;
        m.Recarrega(() => ServicosDoJogo.Atual.Relogio.Fixa(Dia15));
        m.Espera(1f);
        Assert.Empty(servidor.Pedidos);

        // Set again so that this start does not depend on whether the previous one cleared the
        // flag.
        VariaveisDeJogo.Instance.vemGP = true;
        VariaveisDeJogo.Instance.modo = Modo.Normal;
        m.Recarrega(() => ServicosDoJogo.Atual.Relogio.Fixa(Dia15));
        m.Espera(2f);
        var (caminho, form) = Assert.Single(servidor.Pedidos);
        Assert.Equal(AcessoDoRanking.CaminhoTemporada, caminho);
        // Compared with a registration, the update also carries the id and the secret that prove
        // which row it may change.
        Assert.Equal(["action", "idRanking", "nome", "foto", "fans", "grupo", "sw", "segredo"], form.Keys);
        Assert.Equal(("42", "640", "my-secret", AcessoDoRanking.CodigoTemporada), (form["idRanking"], form["fans"], form["segredo"], form["sw"]));
    }

    [Fact]
    public void A_first_registration_after_a_match_is_the_only_request_of_that_start()
    {
        var servidor = new ServidorFalso();
        // With 0 fans the first start registers nothing, so the player still has no id when the
        // match result arrives.
        using var m = Menu(servidor, Dia15, ("personagem", 3), ("fansTotalGrande", 0.0));
        SaveStore.Save("fansTotalGrande", 300.0);
        // Now both reasons to send hold, a missing id and a finished ladder match. The
        // registration already carries the fans, so no update may follow it.
        VariaveisDeJogo.Instance!.vemGP = true;
        m.Recarrega(() => ServicosDoJogo.Atual.Relogio.Fixa(Dia15));
        m.Espera(2f);

        Assert.Equal([AcessoDoRanking.CaminhoRegistro], servidor.Caminhos);
    }

    [Fact]
    public void A_registration_still_in_flight_at_the_next_menu_start_is_awaited_not_sent_again()
    {
        // Copies the normal answer with a delay of 3 seconds, long enough to still be under way
        // when the menu restarts after 0.5 seconds.
        var servidor = new ServidorFalso { Registro = () => ServidorFalso.Registrado(42) with { DelaySeconds = 3f } };
        using var m = Menu(servidor, Dia15, ("personagem", 3), ("fansTotalGrande", 300.0));
        m.Espera(0.5f);
        m.Recarrega(() => ServicosDoJogo.Atual.Relogio.Fixa(Dia15));
        m.Espera(4f);

        Assert.Equal([AcessoDoRanking.CaminhoRegistro], servidor.Caminhos);
        // The answer to the request sent by the first start must still be saved after the restart.
        Assert.Equal(42, SaveStore.Load("idRanking", 0));
    }
}
