/*
 * Builds the starting keys and values as a list, then stores them in the save file inside one
 * batch. Escrever passes each pair from Tabela to Grava, sets the device preferences, and saves
 * the last two keys once the language is known. Tabela saves nothing itself, so its list can be
 * read without starting a game. Depois lists those last two pairs as data, so a change to them in
 * Escrever has to be repeated there. Grava and TipoDe accept the same five value types and must be
 * extended together.
 */
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The content of a new game in "KRDS.es3" and the first-start preferences. Everything is
/// committed as one batch, so a start cut short leaves no half-new game behind.
/// </summary>
public static class ValoresIniciais
{
    /// <summary>The master volume a new game starts with.</summary>
    public const float VolumeMestre = 1f;

    /// <summary>
    /// Looked up once before the language is chosen ("nomeBanda") and again after it ("nome"), so
    /// the two saved names can differ in language.
    /// </summary>
    private const string ChaveDaBanda = "bandaGaragem";

    /// <summary>Writes every first-start key in order; returns the language chosen for the device.</summary>
    public static string Escrever(ITabelaDeTextos textos, System.Random? sorteio = null, DateTime? relogio = null)
    {
        const string arquivo = ArquivoDeJogo.Nome;
        // Commit is the last step before the return, so an exception in any earlier step leaves
        // through this using without committing.
        using var lote = SaveStore.Batch(arquivo);
        foreach (var (chave, valor) in Tabela(textos, sorteio, relogio)) Grava(chave, valor);

        // Must stay between the table and "nome": it switches the language of textos, which the
        // next lookup reads.
        var lingua = EscreverPreferencias(textos);

        Grava("nome", textos.Texto(ChaveDaBanda));
        Grava("permiteCloud", 1);

        lote.Commit();
        return lingua;
    }

    /// <summary>
    /// The first-start keys and values in the order they are written, up to the device preferences; "nome" and
    /// "permiteCloud" follow the language choice (<see cref="Depois"/>).
    /// </summary>
    public static IReadOnlyList<(string Chave, object Valor)> Tabela(ITabelaDeTextos textos, System.Random? sorteio = null, DateTime? relogio = null)
    {
        var dados = DadosIniciais.Atuais;
        // Read once, so the chest times, "ultimaData" and the promotion's end all count from the
        // same moment; passing relogio makes them repeatable.
        var agora = relogio ?? RelogioDoJogo.DoDispositivo;
        sorteio ??= System.Random.Shared;
        var t = new List<(string, object)>();
        // These helpers fix the type of each value before it is boxed as object, because Grava
        // later chooses by that runtime type.
        void Int(string chave, int valor) => t.Add((chave, valor));
        void Bool(string chave, bool valor) => t.Add((chave, valor));
        void Data(string chave, DateTime valor) => t.Add((chave, valor));
        void Texto(string chave, string valor) => t.Add((chave, valor));

        Int("estagio", 1);
        Int("estagioJogado", 1);
        // Numbering starts at 1: with estagios = 3 this adds fase1, fase2 and fase3, each with the
        // value 1.
        for (var i = 1; i <= dados.estagios; i++) Int("fase" + i, 1);
        Bool("passouFase", false);

        Int("fans", 0);
        Int("fansColetados", 0);
        Int("dinheiro", dados.dinheiro);
        Int("dinheiroColetado", 0);
        Int("ouro", dados.ouro);
        Int("ouroColetado", 0);
        Int("xp", 0);
        Int("xpColetado", 0);
        Int("nivel", 0);

        Int("guitarraEmUso", 1);
        // The number is joined to the text, giving the key "guitarras1", which is separate from
        // the "guitarra1" that EscreverGuitarras adds.
        Int("guitarras" + 1, 1);

        // Separate loops keep each kind of key together: two slots give bau1, bau2, bauTipo1,
        // bauTipo2 and so on.
        for (var i = 1; i <= dados.slotsDeBau; i++) Int("bau" + i, 0);
        for (var i = 1; i <= dados.slotsDeBau; i++) Int("bauTipo" + i, 0);
        for (var i = 1; i <= dados.slotsDeBau; i++) Int("bauEstagio" + i, 0);
        for (var i = 1; i <= dados.slotsDeBau; i++) Data("tempoBau" + i, agora);
        Data("tempoBauFree", agora);
        Data("tempoBauHero", agora);
        Int("vitoriasBauHero", 0);

        Int("tickets", dados.tickets);

        Int("eventoAtualPontos", 0);
        Int("eventosGuitarraAtual", 0);
        Bool("pegouEventoPassado", false);

        Int("vitoriasSeguidas", 0);
        Data("ultimaData", agora);

        Int("personagem", dados.personagem);
        Bool("genero", true);
        Texto("nomeBanda", textos.Texto(ChaveDaBanda)); // still in the table's language before the device's is chosen

        // One second before agora, so the stored end has already passed when the game begins.
        Data("tempoFimPromoDiaria", agora.AddSeconds(-1));
        for (var i = 1; i <= 3; i++) Bool("promoDiaria" + i, false);

        Int("viuAd", 0);
        Int("tipoAtual", 1);

        EscreverMusicas(dados, Int, Texto);
        // The random source is used only here; the lambda adds colours, which have no local helper
        // of their own.
        EscreverGuitarras(dados, sorteio, Int, (chave, cor) => t.Add((chave, cor)));

        Int("tutorial", 0);
        Bool("tutorialConcluido", false);
        Bool("fim", false);
        return t;
    }

    /// <summary>The first-start keys written after the language choice, with their values in the current language.</summary>
    public static IReadOnlyList<(string Chave, object Valor)> Depois(ITabelaDeTextos textos) =>
        [("nome", textos.Texto(ChaveDaBanda)), ("permiteCloud", 1)];

    /// <summary>Saves one value of the first-start table under its own type.</summary>
    public static void Grava(string chave, object valor)
    {
        const string arquivo = ArquivoDeJogo.Nome;
        // Each case hands Save a typed value instead of an object. Another type, such as float,
        // throws, and inside Escrever that happens before the commit.
        switch (valor)
        {
            case int i: SaveStore.Save(chave, i, arquivo); break;
            case bool b: SaveStore.Save(chave, b, arquivo); break;
            case string s: SaveStore.Save(chave, s, arquivo); break;
            case DateTime d: SaveStore.Save(chave, d, arquivo); break;
            case Color c: SaveStore.Save(chave, c, arquivo); break;
            default: throw new ArgumentException($"no first-start value has the type {valor.GetType().Name}", nameof(valor));
        }
    }

    /// <summary>The stored type of a first-start value.</summary>
    public static SaveValueType TipoDe(object valor) => valor switch
    {
        int => SaveValueType.Int,
        bool => SaveValueType.Bool,
        string => SaveValueType.String,
        DateTime => SaveValueType.DateTime,
        Color => SaveValueType.Color,
        _ => throw new ArgumentException($"no first-start value has the type {valor.GetType().Name}", nameof(valor)),
    };

    private static void EscreverMusicas(DadosIniciais dados, Action<string, int> Int, Action<string, string> Texto)
    {
        // A set makes repeated song numbers harmless, and numbers outside 1 to musicas match
        // nothing in the loop below.
        var compradas = dados.musicasIniciais.ToHashSet();
        for (var n = 1; n <= dados.musicas; n++) Int("musica" + n, compradas.Contains(n) ? 1 : 0);
        // Cycles through 1, 2, 3: song 3 gives 2 % 3 + 1 = 3, and song 4 gives 3 % 3 + 1 = 1.
        for (var n = 1; n <= dados.musicas; n++) Int("musicaTipo" + n, (n - 1) % 3 + 1);
        // Sorting by song number keeps the written order independent of how the names are stored;
        // a song without a name gets no "musicaNome" key.
        foreach (var (n, nome) in dados.nomesDasMusicas.OrderBy(p => p.Key)) Texto("musicaNome" + n, nome);
        for (var n = 1; n <= dados.musicas; n++) Int("musicaRecorde" + n, 0);
    }

    private static void EscreverGuitarras(DadosIniciais dados, System.Random sorteio, Action<string, int> Int, Action<string, Color> Cor)
    {
        // The array's length decides which guitars start with 1. With three entries, ids 1 to 3
        // get 1 and id 4 gets 0; an entry of 0 cards still counts.
        var iniciais = dados.cartasIniciais.Length;
        for (var id = 1; id <= dados.guitarras; id++) Int("guitarra" + id, id <= iniciais ? 1 : 0);
        // Ids start at 1 and the array at 0, so id 1 reads entry 0; ids past the end get 0 cards.
        for (var id = 1; id <= dados.guitarras; id++) Int("cartas" + id, id <= iniciais ? dados.cartasIniciais[id - 1] : 0);
        for (var id = 1; id <= dados.guitarras; id++) Cor("cor" + id, Color.clear); // all zero: no custom colour
        foreach (var estilo in new[] { "pop", "rock", "heavy" })
        {
            // Each style needs an entry with at least one option, since an empty array has no
            // element 0 to pick. The fixed style order makes a seeded sorteio repeat its picks.
            var opcoes = dados.guitarrasEmUso[estilo];
            Int(estilo + "EmUso", opcoes[sorteio.Next(opcoes.Length)]);
        }
    }

    private static string EscreverPreferencias(ITabelaDeTextos textos)
    {
        Preferences.SetInt("som", 1);
        Preferences.SetInt("vibrar", 1);
        Preferences.SetInt("publico", 1);
        Preferences.SetInt("efeitos", 1);
        Preferences.SetInt("video", 1);
        // Stored before the device is asked, so the key already holds the default if finding the
        // device's language throws.
        Preferences.SetString("lingua", Linguas.Padrao);
        var lingua = Linguas.DaLinguaDoSistema(LinguaDoSistema.Atual());
        Preferences.SetString("lingua", lingua);
        textos.DefineLingua(lingua);
        return lingua;
    }
}
