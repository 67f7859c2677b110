/*
 * Checks how texts are looked up by language and key, how they fall back to English, and how
 * tables are loaded and replaced. Localization is static, so the constructor resets it and loads
 * two small tables before each test, and Dispose resets it again. Tests then switch
 * Localization.Language and read through Get, or load a further table.
 */
using Kordavo.Engine;

namespace Kordavo.Engine.Tests;

public sealed class LocalizationTests : IDisposable
{
    public LocalizationTests()
    {
        Localization.Reset();
        Localization.Load("English", new Dictionary<string, string> { ["jogar"] = "Play", ["sair"] = "Quit", ["vazio"] = "Empty" });
        // Spanish lacks "sair" and holds an empty "vazio", which sets up both ways of falling back
        // to English.
        Localization.Load("Spanish", new Dictionary<string, string> { ["jogar"] = "Jugar", ["vazio"] = "" });
    }

    public void Dispose() => Localization.Reset();

    [Theory]
    [InlineData("English", "jogar", "Play")]
    [InlineData("Spanish", "jogar", "Jugar")]
    [InlineData("Spanish", "sair", "Quit")]        // missing in Spanish: English, never the raw key
    [InlineData("Spanish", "vazio", "Empty")]      // an empty translation counts as missing
    [InlineData("Japanese", "jogar", "Play")]      // a language without a table reads English
    [InlineData("Spanish", "nada", "nada")]        // even English lacks it: the key itself
    [InlineData("Spanish", "", "")]                // an empty prompt title stays empty
    public void Get_falls_back_to_English_key_by_key_and_to_the_key_last(string language, string key, string expected)
    {
        Localization.Language = language;
        Assert.Equal(expected, Localization.Get(key));
        // GetIn names the language explicitly and must follow the same fallback as Get does with
        // the current one.
        Assert.Equal(expected, Localization.GetIn(language, key));
    }

    [Fact]
    public void Has_tells_whether_a_text_exists_in_the_language_or_in_English()
    {
        Localization.Language = "Spanish";
        Assert.True(Localization.Has("jogar"));
        Assert.True(Localization.Has("sair"));
        Assert.False(Localization.Has("nada"));
    }

    [Fact]
    public void Changing_the_language_raises_the_event_once_and_labels_read_the_new_texts()
    {
        var seen = new List<string>();
        // Reads a text inside the handler, so the new language must already be in force when the
        // event is raised.
        void Refresh(string language) => seen.Add(language + ":" + Localization.Get("jogar"));
        Localization.LanguageChanged += Refresh;
        try
        {
            Localization.Language = "Spanish";
            // Assigning the language already in use raises no event, so only two entries are
            // expected from three assignments.
            Localization.Language = "Spanish";
            Localization.Language = "English";
        }
        finally { Localization.LanguageChanged -= Refresh; }
        Assert.Equal(new[] { "Spanish:Jugar", "English:Play" }, seen);
    }

    [Fact]
    public void Loading_a_language_again_replaces_its_table_and_keeps_no_reference_to_the_source()
    {
        var source = new Dictionary<string, string> { ["sair"] = "Salir" };
        Localization.Load("Spanish", source);
        // Changing the source after loading must not show, so Load has to copy the entries.
        source["sair"] = "changed later";
        Localization.Language = "Spanish";
        Assert.Equal("Salir", Localization.Get("sair"));
        Assert.Equal("Play", Localization.Get("jogar")); // the old Spanish "Jugar" is gone
    }

    [Fact]
    public void A_raw_key_is_logged_once()
    {
        using var capture = new LogCapture();
        // Both calls return the key itself, but the second adds no log line, which keeps a label
        // refreshed often from flooding the log.
        Localization.Get("nada");
        Localization.Get("nada");
        Assert.Single(capture.Lines, l => l == "LOCALIZATION MISSING: nada");
    }

    [Fact]
    public void LoadJson_reads_a_flat_object_with_unicode_escapes_and_a_byte_order_mark()
    {
        Localization.LoadJson("Hindi", "\uFEFF{\"jogar\": \"खेलें\", \"sair\": \"[FF0000]बाहर[-]\\nनिकलें\"}");
        Localization.Language = "Hindi";
        Assert.Equal("खेलें", Localization.Get("jogar"));
        Assert.Equal("[FF0000]बाहर[-]\nनिकलें", Localization.Get("sair"));
    }

    /// <summary>
    /// Each row breaks the required form, one flat object of unique string keys and string values,
    /// in a different way.
    /// </summary>
    [Theory]
    [InlineData("{\"jogar\": \"Jugar\",}")]                    // trailing comma
    [InlineData("[\"Jugar\"]")]                                 // not an object
    [InlineData("{\"jogar\": 3}")]                              // not a string
    [InlineData("{\"jogar\": {\"a\": \"b\"}}")]                 // nested
    [InlineData("{\"jogar\": \"Jugar\", \"jogar\": \"Otro\"}")] // a key twice
    [InlineData("{\"jogar\": \"Jugar\"")]                       // truncated file
    [InlineData("")]
    public void LoadJson_refuses_a_bad_document_and_keeps_the_previous_table(string json)
    {
        Assert.Throws<FormatException>(() => Localization.LoadJson("Spanish", json));
        Localization.Language = "Spanish";
        // The table from the constructor is still in place, so a document must be accepted as a
        // whole before it replaces anything.
        Assert.Equal("Jugar", Localization.Get("jogar"));
    }
}
