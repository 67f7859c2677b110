/*
 * Reads the shipped text files and compares each language with English, which serves as the
 * reference for keys, markup, numbers and edge spaces. Most tests gather the offending keys and
 * assert that the list is empty, so one failure names them all. The regexes at the end define what
 * counts as markup, and the script, accent and width checks strip it before they look at the
 * words. Only the start-up test goes through Localization, the state shared by the whole game.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kordavo.Engine;
using Kordavo.Game;

namespace Kordavo.Game.Tests;

/// <summary>Checks the shipped text files the way a translator's mistakes would show on screen.</summary>
public sealed partial class TextosTests : IDisposable
{
    /// <summary>
    /// Must stay above Ingles: static fields are initialised in the order they are written, and
    /// Ingles reads this one.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> Arquivos = Textos.Arquivos();
    private static readonly IReadOnlyDictionary<string, string> Ingles = LocalizationJson.Parse(Arquivos["English"]);

    public static TheoryData<string> Linguas() => new(Textos.Linguas);

    /// <summary>
    /// Localization is static and xUnit disposes the class after each test, so no language or
    /// loaded text carries over to the next one.
    /// </summary>
    public void Dispose() => Localization.Reset();

    private static IReadOnlyDictionary<string, string> Textos_(string lingua) => LocalizationJson.Parse(Arquivos[lingua]);

    [Fact]
    public void Every_language_of_the_settings_has_exactly_one_file()
    {
        // Both sides are sorted, so order does not matter, but a missing, extra or misnamed file
        // fails.
        Assert.Equal(Textos.Linguas.Order(), Arquivos.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Linguas))]
    public void A_file_parses_has_no_empty_text_and_no_key_that_English_lacks(string lingua)
    {
        var textos = Textos_(lingua);
        Assert.Empty(textos.Where(t => string.IsNullOrWhiteSpace(t.Value)).Select(t => t.Key));
        // Only extra keys fail here. A language may lack a key that English has; Portuguese alone
        // is held to the full set, in the next test.
        var foraDoIngles = textos.Keys.Where(k => !Ingles.ContainsKey(k)).ToList();
        Assert.Empty(foraDoIngles);
    }

    [Fact]
    public void Portuguese_has_every_English_key()
    {
        var portugues = Textos_("Portuguese");
        var faltando = Ingles.Keys.Where(k => !portugues.ContainsKey(k)).ToList();
        Assert.Empty(faltando);
    }

    [Fact]
    public void English_has_every_key_the_screens_look_up()
    {
        var chaves = new List<string>
        {
            "Kordavo", "bandaGaragem", "nomeBanda", "derrotado", "facil", "medio", "dificil",
            "singleCase", "eliteCase", "epicCase", "legendaryCase", "rewardedCase", "MaletaHeroi", "maletaGratis",
            "estagio", "multiplicadorGuitarra", "subiuDeNivel", "nivel", "pontos", "premio", "comum", "rara", "lendaria",
            "porRaridade", "porNivel", "porEstilo", "porPadrao", "guitarra", "semDinheiro", "semOuro", "desbloquearGO",
            "terminaEm", "casesDeGuitarra", "desbloqueiaMusica", "sair", "ligado", "desligado", "conectado", "desconectado",
            "temporadaRecomeca", "ultimaTemporada", "temporadaAtual", "suaClasse", "classeGlobal",
        };
        // These families count from 1 (frase1 to frase12), while the tutorial texts count from 0
        // (tutorial0 to tutorial8).
        chaves.AddRange(Familia("frase", 12));
        chaves.AddRange(Familia("fraseVenceu", 10));
        chaves.AddRange(Familia("frasePerdeu", 11));
        chaves.AddRange(Familia("notif", 3));
        chaves.AddRange(Enumerable.Range(0, 9).Select(i => "tutorial" + i));
        chaves.AddRange(Familia("nomeEstagio", 10));
        var faltando = chaves.Where(k => !Ingles.ContainsKey(k)).ToList();
        Assert.Empty(faltando);
    }

    [Theory]
    [MemberData(nameof(Linguas))]
    public void Markup_placeholders_numbers_and_edge_spaces_match_English(string lingua)
    {
        var erros = new List<string>();
        foreach (var (chave, texto) in Textos_(lingua))
        {
            // Throws if English lacks the key; the test for extra keys reports that case by name.
            var ingles = Ingles[chave];
            if (texto.Length == 0) continue; // empty texts have their own check
            if (!MarcacaoEquilibrada(texto)) erros.Add(chave + ": unbalanced colour markup");
            // Compared without regard to order, so a translation may put "{1}" before "{0}", but
            // it may not drop or repeat one.
            if (!Igual(Marcas().Matches(texto), Marcas().Matches(ingles))) erros.Add(chave + ": markup or placeholders differ from English");
            // In .NET \d also matches the digits of other scripts, so a number written in
            // Devanagari digits is found and then differs from the English one.
            if (!Igual(Numeros().Matches(texto), Numeros().Matches(ingles))) erros.Add(chave + ": numbers differ from English");
            if (char.IsWhiteSpace(texto[0]) != char.IsWhiteSpace(ingles[0]) || char.IsWhiteSpace(texto[^1]) != char.IsWhiteSpace(ingles[^1]))
                erros.Add(chave + ": leading or trailing space differs from English");
        }
        Assert.Empty(erros);
    }

    [Theory]
    [InlineData("Hindi")]
    [InlineData("Russian")]
    public void Every_text_is_written_in_the_script_of_its_language(string lingua)
    {
        // One letter in the right script is enough, so a text may mix in Latin words. A text with
        // no letters left once its markup is removed is not checked.
        Func<char, bool> escrita = lingua == "Hindi" ? c => c is >= '\u0900' and <= '\u097F' : c => c is >= '\u0400' and <= '\u04FF';
        // The game's name stays as it is in every language.
        var fora = Textos_(lingua).Where(t => t.Key != "Kordavo")
            .Where(t => Marcas().Replace(t.Value, "").Any(char.IsLetter) && !t.Value.Any(escrita))
            .Select(t => t.Key);
        Assert.Empty(fora);
    }

    [Fact]
    public void Vietnamese_phrases_keep_their_diacritics()
    {
        // Only phrases of three words or more are checked, since a word or two can be correct
        // Vietnamese without any accents.
        var semAcentos = Textos_("Vietnamese")
            .Where(t => Marcas().Replace(t.Value, "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Length >= 3)
            .Where(t => t.Value.All(char.IsAscii))
            .Select(t => t.Key);
        Assert.Empty(semAcentos);
    }

    [Theory]
    [MemberData(nameof(Linguas))]
    public void Captions_fit_their_buttons_at_the_smallest_window(string lingua)
    {
        // Limits in visible characters. Keys that start with "secao" are held to 11 and the
        // captions EhLegenda picks to 16; other texts have no limit.
        const int abaDoMenu = 11, botao = 16;
        var longas = Textos_(lingua).Where(t =>
                t.Key.StartsWith("secao", StringComparison.Ordinal) ? Largura(t.Value) > abaDoMenu
                : EhLegenda(t.Key) && Largura(t.Value) > botao)
            .Select(t => t.Key + " = " + t.Value);
        Assert.Empty(longas);
    }

    [Fact]
    public void Start_up_loads_every_language_and_each_answers_in_its_own_words()
    {
        // Empties the table first, so the count below is of what this call loads.
        Localization.Reset();
        Assert.Equal(Textos.Linguas.Count, Textos.Carrega());
        Localization.Language = "Hindi";
        Assert.Equal(Textos_("Hindi")["semOuro"], Localization.Get("semOuro"));
        // For this language the English text is expected back.
        Localization.Language = "Japanese";
        Assert.Equal(Ingles["semOuro"], Localization.Get("semOuro"));
    }

    private static IEnumerable<string> Familia(string prefixo, int quantos) => Enumerable.Range(1, quantos).Select(i => prefixo + i);

    private static bool EhLegenda(string chave) =>
        chave.StartsWith("botao", StringComparison.Ordinal) || chave.StartsWith("hud", StringComparison.Ordinal)
        || chave.StartsWith("config", StringComparison.Ordinal) || chave is "ligado" or "desligado" or "facil" or "medio" or "dificil";

    /// <summary>
    /// Counts text elements rather than chars, so a letter and its combining marks take one place.
    /// Markup, placeholders and line breaks count as nothing: "[FF0000]Sair[-]" is 4 wide.
    /// </summary>
    private static int Largura(string texto) => new StringInfo(Marcas().Replace(texto, "")).LengthInTextElements;

    /// <summary>
    /// Sorts both lists of matches and compares them, so the same marks must appear the same number
    /// of times, in any order.
    /// </summary>
    private static bool Igual(MatchCollection a, MatchCollection b) =>
        a.Select(m => m.Value).Order(StringComparer.Ordinal).SequenceEqual(b.Select(m => m.Value).Order(StringComparer.Ordinal));

    // Every "[-]" closes an earlier colour, and every colour is closed.
    private static bool MarcacaoEquilibrada(string texto)
    {
        var abertas = 0;
        foreach (Match m in Cores().Matches(texto))
        {
            abertas += m.Value == "[-]" ? -1 : 1;
            // Stops at the first close without an open colour. "[-]text[FF0000]" would otherwise
            // end at 0 and pass.
            if (abertas < 0) return false;
        }
        return abertas == 0;
    }

    [GeneratedRegex(@"\[[0-9A-Fa-f]{6}\]|\[-\]")]
    private static partial Regex Cores();

    /// <summary>
    /// The colour codes of Cores plus numbered placeholders, "XXX" and line breaks, so a
    /// translation must also keep the number of line breaks.
    /// </summary>
    [GeneratedRegex(@"\[[0-9A-Fa-f]{6}\]|\[-\]|\{\d+\}|XXX|\n")]
    private static partial Regex Marcas();

    /// <summary>
    /// Also finds digits inside placeholders and colour codes, on both sides of the comparison.
    /// </summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex Numeros();
}
