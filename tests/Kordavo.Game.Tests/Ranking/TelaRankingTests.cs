/*
 * Opens the ranking screen from the menu against the fake server and checks its rows, its requests
 * and the season reward. Menu fixes the clock and the save before the start, Abre taps the tab and
 * waits, and Listas turns the recorded forms into pairs of group and season flag. The saved season
 * date equals the clock, so no season change gets in the way and the requests seen are for lists.
 * In those pairs group 0 is the global list, and a season flag of 1 means the current season, 0
 * the last.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Ranking;

public class TelaRankingTests
{
    /// <summary>
    /// In the second half of March, with 31 - 20 = 11 days left, which is the "11d" expected on the
    /// screen.
    /// </summary>
    private static readonly DateTime Dia20 = new(2026, 3, 20, 10, 0, 0);

    /// <summary>
    /// Level 7 puts the player in group 2, levels 6-10, and id 42 is the row to look for. Offline
    /// is simulated by a clock that has no reliable time, not by a failing server.
    /// </summary>
    private static MenuDeTeste Menu(ServidorFalso servidor, bool online = true, params (string, object)[] chaves) =>
        new(90, () =>
        {
            servidor.Instala();
            if (online) ServicosDoJogo.Atual.Relogio.Fixa(Dia20);
            else ServicosDoJogo.Atual.Relogio.Confiavel = () => null;
        }, [("personagem", 3), ("nivel", 7), ("idRanking", 42), ("dataTemporada", Dia20), .. chaves]);

    /// <summary>
    /// The 1.5 seconds cover the opening and a list answer that takes 0.1 seconds, so callers can
    /// check the filled screen at once.
    /// </summary>
    private static ControlaTelaRanking Abre(MenuDeTeste m)
    {
        m.Abre();
        m.Toca("UI/Barra/Botao5/Fundo");
        m.Espera(1.5f);
        return ControlaTelaRanking.Instance!;
    }

    private static IEnumerable<(int Grupo, int Atual)> Listas(ServidorFalso s) =>
        s.Pedidos.Where(p => p.Caminho == AcessoDoRanking.CaminhoLista).Select(p => (int.Parse(p.Form["grupo"]), int.Parse(p.Form["atual"])));

    [Fact]
    public void The_screen_opens_on_the_players_class_finds_the_player_and_keeps_each_list_it_downloaded()
    {
        // The player's id 42 is second in the class list and missing from the global one, which
        // gives place "2" on one tab and "20+" on the other.
        var servidor = new ServidorFalso { Lista = (g, _) => g == 2 ? ServidorFalso.ListaDe((7, "Iron Owls", 123_456), (42, "Me", 900)) : ServidorFalso.ListaDe((9, "Big", 12_500_000)) };
        using var m = Menu(servidor);
        var tela = Abre(m);

        Assert.Equal(("Iron Owls", "123K", "2"), (tela.nomes[0].Text, tela.fans[0].Text, tela.minhaPos!.Text));
        Assert.Equal("6-10", tela.suaClasse!.Text);
        Assert.StartsWith("Prize: 500", tela.premioTexto[0].Text);
        // The answer has two rows, so the third line on the screen must be hidden.
        Assert.False(tela.linhas[2].ActiveSelf);
        Assert.EndsWith("11d", tela.temporadaComeca!.Text);

        m.Toca("UI/TelaRanking/Container/AbaMundial");
        m.Espera(1f);
        Assert.Equal(("Big", "13M", "20+"), (tela.nomes[0].Text, tela.fans[0].Text, tela.minhaPos.Text));
        m.Toca("UI/TelaRanking/Container/AbaLocal");
        m.Espera(1f);
        m.Toca("UI/TelaRanking/Container/AbaMundial");
        m.Espera(1f);

        // Three tab changes cause one more request: the class list came with the opening, the
        // global list with its first visit, and the later visits reuse both.
        Assert.Equal([(2, 1), (0, 1)], Listas(servidor));
    }

    [Fact]
    public void Empty_answers_are_tried_three_times_in_all_and_then_the_screen_closes()
    {
        // Status 0 with an empty body acts as a connection that gave no answer. It is the case
        // that is retried, unlike the refusals in Recusadas.
        var servidor = new ServidorFalso { Lista = (_, _) => new FakeHttp.Answer("", 0.1f, 0) };
        using var m = Menu(servidor);
        Abre(m);
        m.Espera(2f);

        Assert.Equal(3, Listas(servidor).Count());
        Assert.False(m.No("UI/TelaRanking").ActiveSelf);
    }

    /// <summary>
    /// Answers that did arrive but hold no list: a gateway error page, broken JSON, JSON of the
    /// wrong shape, and a busy status, which has a message of its own.
    /// </summary>
    public static TheoryData<FakeHttp.Answer, string> Recusadas => new()
    {
        { new FakeHttp.Answer("<html>Bad gateway</html>", 0.1f, 502), "rankingIndisponivel" },
        { new FakeHttp.Answer("{not json", 0.1f, 200), "rankingIndisponivel" },
        { new FakeHttp.Answer("[1,2,3]", 0.1f, 200), "rankingIndisponivel" },
        { new FakeHttp.Answer("", 0.1f, 429), "rankingOcupado" },
    };

    [Theory]
    [MemberData(nameof(Recusadas))]
    public void An_answer_that_is_no_list_drops_the_blocker_at_once_and_says_why(FakeHttp.Answer resposta, string chave)
    {
        var servidor = new ServidorFalso { Lista = (_, _) => resposta };
        using var m = Menu(servidor);
        var tela = Abre(m);

        // A single request shows that a refused answer is not retried; the screen stays open with
        // the reason on it.
        Assert.Single(Listas(servidor));
        Assert.False(tela.trava!.ActiveSelf);
        Assert.True(tela.aviso!.Node.ActiveSelf);
        Assert.Equal(Localization.Get(chave), tela.aviso.Text);
        Assert.True(m.No("UI/TelaRanking").ActiveSelf);
        // A refused answer must not be kept as the downloaded list.
        Assert.Null(tela.dadoLocal);
    }

    [Fact]
    public void Offline_the_screen_shows_dashes_and_the_tabs_do_nothing()
    {
        var servidor = new ServidorFalso();
        using var m = Menu(servidor, online: false);
        var tela = Abre(m);

        Assert.Equal("-", tela.qualTemporada!.Text);
        Assert.EndsWith("-", tela.temporadaComeca!.Text);
        Assert.False(tela.colLocal!.IsEnabled);
        Assert.Empty(servidor.Pedidos);
    }

    [Fact]
    public void A_waiting_reward_for_a_player_missing_from_last_seasons_list_shows_place_20_and_no_gold()
    {
        // The answer depends on the season flag: last season's list holds a stranger, the current
        // one is empty.
        var servidor = new ServidorFalso { Lista = (_, atual) => atual == 0 ? ServidorFalso.ListaDe((5, "Other", 50)) : ServidorFalso.ListaDe() };
        using var m = Menu(servidor, true, ("premioTemporada", 1), ("idRankingUltima", 41), ("ouro", 10), ("fansTotalUltima", 700.0));
        var tela = Abre(m);

        // While the reward waits, last season's list is the one request made; the current list has
        // not been asked for yet.
        Assert.Equal([(2, 0)], Listas(servidor));
        Assert.True(m.Prompt.aberto);
        // Id 41 is not in the list, so the place is 20 and the prize 0, while the fans come from
        // the saved total of last season.
        Assert.Equal(("20", "0", "700"), (tela.posicaoNovo!.Text, tela.meuPremioTexto!.Text, tela.fansNovo!.Text));
        m.Toca("UI/Prompt/Container/Tela/PremioTemporada/Coletar");
        m.Espera(2f);
        // Collecting clears the waiting flag even when it pays nothing. The fallback of -1 tells a
        // stored 0 from a missing key.
        Assert.Equal((0, 10), (SaveStore.Load("premioTemporada", -1), SaveStore.Load("ouro", 0)));
    }

    [Fact]
    public void Last_seasons_place_is_found_by_last_seasons_id_and_its_gold_is_collected_once()
    {
        var servidor = new ServidorFalso { Lista = (_, atual) => atual == 0 ? ServidorFalso.ListaDe((5, "A", 900), (8, "B", 800), (41, "Me", 700)) : ServidorFalso.ListaDe((42, "Me", 0)) };
        using var m = Menu(servidor, true, ("premioTemporada", 1), ("idRankingUltima", 41), ("ouro", 10));
        var tela = Abre(m);

        // The row is matched by last season's id 41, which is third, and not by the current id 42.
        Assert.Equal(("3", "320"), (tela.posicaoNovo!.Text, tela.meuPremioTexto!.Text));
        Assert.True(m.No("UI/Barra/Botao5/BalaoPremio").ActiveSelf);
        m.Toca("UI/Prompt/Container/Tela/PremioTemporada/Coletar");
        // A second collection straight after the tap, before any time passes. Gold must end at 10
        // + 320 = 330; paying twice would give 650.
        tela.RecolhePremio();
        m.Espera(3f);

        Assert.Equal((0, 330), (SaveStore.Load("premioTemporada", -1), SaveStore.Load("ouro", 0)));
        Assert.False(m.No("UI/Barra/Botao5/BalaoPremio").ActiveSelf);
        Assert.False(m.Prompt.aberto);

        m.Toca("UI/TelaRanking/Container/Volta");
        m.Espera(1f);
        // The position now comes from the current season's list, where id 42 is first, and no
        // longer shows last season's 3.
        Assert.Equal("1", tela.minhaPos!.Text);
    }
}
