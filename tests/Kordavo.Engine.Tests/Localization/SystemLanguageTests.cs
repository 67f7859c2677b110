/*
 * Checks how the player's language is derived from the system: ReadLocale picks a locale string
 * from environment variables or the UI culture, and FromLocale turns it into a language name. Both
 * are tested with supplied inputs, so results do not depend on the machine. LocaleOverride
 * replaces the system's locale for the Name property.
 */
using System.Globalization;
using Kordavo.Engine;

namespace Kordavo.Engine.Tests;

public sealed class SystemLanguageTests : IDisposable
{
    /// <summary>
    /// The override is static, so it is cleared after each test to keep it from leaking into
    /// others.
    /// </summary>
    public void Dispose() => SystemLanguage.LocaleOverride = null;

    /// <summary>
    /// Only the language part counts, whatever its case, region or encoding: "PT_br" gives
    /// Portuguese. It must match as a whole, so "ptx" gives English. Full language names are
    /// accepted too.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("pt-PT", "Portuguese")]
    [InlineData("PT_br", "Portuguese")]
    [InlineData("es", "Spanish")]
    [InlineData("fr_CA.UTF-8", "French")]
    [InlineData("de_DE@euro", "German")]
    [InlineData("it_CH", "Italian")]
    [InlineData("id_ID.UTF-8", "Indonesian")]
    [InlineData("in_ID", "Indonesian")]
    [InlineData("ru_RU.KOI8-R", "Russian")]
    [InlineData("nl_BE", "Dutch")]
    [InlineData("tr_TR", "Turkish")]
    [InlineData("hi_IN", "Hindi")]
    [InlineData("vi_VN", "Vietnamese")]
    [InlineData("ms_MY", "Malay")]
    [InlineData("en-US", "English")]
    [InlineData("zh", "English")]
    [InlineData("zh_CN.UTF-8", "English")]
    [InlineData("ja_JP", "English")]
    [InlineData("ko_KR", "English")]
    [InlineData("nb_NO", "English")]
    [InlineData("fi_FI", "English")]
    [InlineData("ptx", "English")]
    [InlineData("C", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    [InlineData("Portuguese", "Portuguese")]
    [InlineData("vietnamese", "Vietnamese")]
    public void A_locale_maps_to_the_language_name_with_English_for_the_rest(string? locale, string expected)
    {
        Assert.Equal(expected, SystemLanguage.FromLocale(locale));
    }

    /// <summary>
    /// LC_ALL wins over LC_MESSAGES, which wins over LANG. LANGUAGE, a colon-separated list whose
    /// first entry is taken, goes before LANG, but only when a locale other than C is set.
    /// </summary>
    [Theory]
    [InlineData("LANG=es_ES.UTF-8", "es_ES.UTF-8")]
    [InlineData("LANG=es_ES.UTF-8;LC_MESSAGES=de_DE.UTF-8", "de_DE.UTF-8")]
    [InlineData("LANG=es_ES.UTF-8;LC_MESSAGES=de_DE.UTF-8;LC_ALL=fr_FR.UTF-8", "fr_FR.UTF-8")]
    [InlineData("LANG=es_ES.UTF-8;LANGUAGE=pt_BR:en", "pt_BR")]
    [InlineData("LC_ALL=C;LANGUAGE=pt_BR:en", "C")]              // gettext ignores LANGUAGE in the C locale
    [InlineData("LANGUAGE=pt_BR", "it-IT")]                      // and while no locale is set at all
    [InlineData("LANG=", "it-IT")]
    [InlineData("", "it-IT")]                                    // no variables: the UI culture (Windows, macOS)
    public void The_locale_follows_the_variables_gettext_honours_then_the_UI_culture(string variables, string expected)
    {
        // Removing empty entries makes "" an empty environment. "LANG=" still yields a variable
        // with an empty value, which must count as not set.
        var environment = variables.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Split('=', 2))
            .ToDictionary(p => p[0], p => p[1]);
        // No row sets an Italian locale, so "it-IT" in a result can only have come from the UI
        // culture.
        var locale = SystemLanguage.ReadLocale(name => environment.GetValueOrDefault(name), CultureInfo.GetCultureInfo("it-IT"));
        Assert.Equal(expected, locale);
    }

    [Fact]
    public void The_override_replaces_the_system_locale()
    {
        SystemLanguage.LocaleOverride = "tr_TR.UTF-8";
        Assert.Equal("Turkish", SystemLanguage.Name);
    }
}
