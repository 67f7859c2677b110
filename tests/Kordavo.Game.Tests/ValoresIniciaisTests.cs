/*
 * Writes a new game with ValoresIniciais.Escrever into a temporary game folder and reads the
 * result back through SaveStore and Preferences. The text table, the random source and the date
 * are passed in, which makes the outcome repeatable. The tests cover the values written, keys that
 * must stay absent, the random choice of guitars, and a failure midway that must leave nothing
 * behind.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests;

public class ValoresIniciaisTests
{
    /// <summary>
    /// A fixed start time, so the stored dates can be compared exactly.
    /// </summary>
    private static readonly DateTime Agora = new(2026, 4, 5, 18, 30, 0, DateTimeKind.Local);

    [Fact]
    public void A_new_game_holds_the_first_values()
    {
        // The device culture given here is what makes Escrever choose "Portuguese" below.
        using var jogo = new JogoTemporario("pt-BR");
        var tabela = new TabelaFalsa();
        var lingua = ValoresIniciais.Escrever(tabela, new System.Random(1), Agora);

        // The fallback -99 matches none of the expected values, so a missing key fails the test
        // and cannot pass for a stored 0.
        int I(string chave) => SaveStore.Load(chave, -99);
        Assert.Equal((500, 10, 0, 0, 0, 1, 1), (I("dinheiro"), I("ouro"), I("fans"), I("nivel"), I("xp"), I("estagio"), I("estagioJogado")));
        Assert.All(Enumerable.Range(1, 10), n => Assert.Equal(1, I("fase" + n)));
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, Enumerable.Range(1, 6).Select(n => I("guitarra" + n)));
        // Range takes a start and a count: 33 numbers from 7 are guitars 7 to 39, which start
        // unowned at 0.
        Assert.All(Enumerable.Range(7, 33), n => Assert.Equal(0, I("guitarra" + n)));
        Assert.Equal(new[] { 62, 62, 59, 59, 53, 53, 0 }, Enumerable.Range(1, 7).Select(n => I("cartas" + n)));
        Assert.Equal(0, I("cartas39"));
        Assert.Equal(46, Enumerable.Range(1, 69).Count(n => I("musica" + n) == 1));
        Assert.Equal((1, 0, 1), (I("musica1"), I("musica4"), I("musica69")));
        Assert.Equal((1, 2, 3), (I("musicaTipo40"), I("musicaTipo41"), I("musicaTipo42")));
        Assert.Equal(0, I("musicaRecorde69"));
        Assert.Equal("Bitter Child O'Us", SaveStore.Load("musicaNome2", ""));
        Assert.Equal("Polaroid", SaveStore.Load("musicaNome103", ""));
        // Here and in the boolean checks below the fallback is the opposite of the expected value,
        // so an absent key is noticed.
        Assert.Equal(Color.clear, SaveStore.Load("cor7", Color.white));
        Assert.Equal((100, 5, 1, 1, 0), (I("personagem"), I("tickets"), I("permiteCloud"), I("tipoAtual"), I("tutorial")));
        Assert.Equal((1, 1, 0), (I("guitarraEmUso"), I("guitarras1"), I("eventosGuitarraAtual")));
        Assert.True(SaveStore.Load("genero", false));
        Assert.False(SaveStore.Load("pegouEventoPassado", true));
        Assert.False(SaveStore.Load("passouFase", true));
        Assert.False(SaveStore.Load("promoDiaria3", true));
        Assert.Equal(Agora, SaveStore.Load("tempoBau4", DateTime.MinValue));
        Assert.Equal(Agora, SaveStore.Load("ultimaData", DateTime.MinValue));
        // One second before the start, so the daily promotion has already ended when the game
        // begins.
        Assert.Equal(Agora.AddSeconds(-1), SaveStore.Load("tempoFimPromoDiaria", DateTime.MinValue));

        // The band name is written before the device language is chosen, "nome" after.
        Assert.Equal("Garage Band", SaveStore.Load("nomeBanda", ""));
        Assert.Equal("Banda de Garagem", SaveStore.Load("nome", ""));
        Assert.Equal("Portuguese", lingua);
        // The table records its language changes, and exactly one is expected.
        Assert.Equal(new[] { "Portuguese" }, tabela.Mudancas);
        Assert.Equal("Portuguese", Preferences.GetString("lingua"));
        Assert.All(new[] { "som", "vibrar", "publico", "efeitos", "video" }, k => Assert.Equal(1, Preferences.GetInt(k, 0)));
        // The total catches keys added or lost that no check above names. It has to change
        // whenever Escrever writes more or fewer keys.
        Assert.Equal(462, SaveStore.Count());
    }

    [Theory]
    [InlineData("faseJogada")]
    [InlineData("passouNivel")]
    [InlineData("idRanking")]
    [InlineData("premioTemporada")]
    [InlineData("carregaMenu")]
    [InlineData("corEspecial1")]
    [InlineData("guitarraNova1")]
    [InlineData("guitarraPromo1")]
    [InlineData("adsVistos")]
    [InlineData("viuDiaria")]
    [InlineData("fansTotalGrande")]
    [InlineData("fansTotalUltima")]
    [InlineData("eventoAtual")]
    [InlineData("estagioEvento")]
    public void Keys_that_gameplay_writes_first_are_absent_in_a_new_game(string chave)
    {
        using var jogo = new JogoTemporario();
        ValoresIniciais.Escrever(new TabelaFalsa(), new System.Random(1), Agora);
        // Asks for the key itself, because Load with a fallback cannot tell an absent key from a
        // stored value equal to that fallback.
        Assert.False(SaveStore.KeyExists(chave));
    }

    [Fact]
    public void Each_style_starts_with_one_of_its_two_guitars_drawn_at_random()
    {
        using var jogo = new JogoTemporario();
        var vistos = new Dictionary<string, HashSet<int>> { ["pop"] = new(), ["rock"] = new(), ["heavy"] = new() };
        // Each seed writes a new game over the last one, and the sets collect which guitars came
        // up. The seeds are fixed, so the draws do not vary from run to run.
        for (var semente = 0; semente < 24; semente++)
        {
            ValoresIniciais.Escrever(new TabelaFalsa(), new System.Random(semente), Agora);
            foreach (var estilo in vistos.Keys) vistos[estilo].Add(SaveStore.Load(estilo + "EmUso", 0));
        }
        // The two candidates of a style are three apart: 1 and 4, 2 and 5, 3 and 6.
        Assert.Equal(new[] { 1, 4 }, vistos["pop"].Order());
        Assert.Equal(new[] { 2, 5 }, vistos["rock"].Order());
        Assert.Equal(new[] { 3, 6 }, vistos["heavy"].Order());
    }

    [Fact]
    public void A_first_start_that_fails_halfway_leaves_no_half_new_game()
    {
        using var jogo = new JogoTemporario();
        Assert.Throws<InvalidOperationException>(() => ValoresIniciais.Escrever(new TabelaQueFalha(), new System.Random(1), Agora));
        // The band name is written before the language is set, so there was already something to
        // undo when the table threw.
        Assert.Equal(0, SaveStore.Count());
    }

    /// <summary>
    /// Gives texts normally and fails only when the language is set, which places the failure in
    /// the middle of the writing.
    /// </summary>
    private sealed class TabelaQueFalha : ITabelaDeTextos
    {
        public string Texto(string chave) => chave;

        public void DefineLingua(string lingua) => throw new InvalidOperationException("no table");
    }
}
