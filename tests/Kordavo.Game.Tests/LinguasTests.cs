/*
 * Pins down how the game settles on a language: Normaliza checks a stored name against those the
 * game has, and DaLinguaDoSistema turns the device's locale into such a name. Both fall back to
 * English.
 */
namespace Kordavo.Game.Tests;

public class LinguasTests
{
    /// <summary>
    /// Names must match exactly, so "turkish" in lower case falls back like an unknown, empty or
    /// null one.
    /// </summary>
    [Theory]
    [InlineData("Turkish", "Turkish")]
    [InlineData("Portuguese", "Portuguese")]
    [InlineData("Vietnamese", "Vietnamese")]
    [InlineData("Malay", "Malay")]
    [InlineData("Hindi", "Hindi")]
    [InlineData("Korean", "English")]
    [InlineData("Japanese", "English")]
    [InlineData("Norwegian", "English")]
    [InlineData("Finnish", "English")]
    [InlineData("Klingon", "English")]
    [InlineData("turkish", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    public void A_stored_language_is_kept_only_when_the_game_has_it(string? guardada, string usada) =>
        Assert.Equal(usada, Linguas.Normaliza(guardada));

    /// <summary>
    /// Region, script and encoding are ignored, with either "-" or "_" as separator: "pt_PT.UTF-8"
    /// gives Portuguese. "in" is the old code for Indonesian, and "C" is the plain POSIX locale,
    /// which names no language. A full name such as "Hindi" is accepted too.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("pt_PT.UTF-8", "Portuguese")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("fr_CA", "French")]
    [InlineData("de", "German")]
    [InlineData("it-IT", "Italian")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("in_ID", "Indonesian")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("nl-BE", "Dutch")]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("hi-IN", "Hindi")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("ms-MY", "Malay")]
    [InlineData("ja-JP", "English")]
    [InlineData("ko-KR", "English")]
    [InlineData("zh-Hans-CN", "English")]
    [InlineData("C", "English")]
    [InlineData("", "English")]
    [InlineData("Hindi", "Hindi")]
    [InlineData("Japanese", "English")]
    public void The_first_start_language_follows_the_device(string sistema, string lingua) =>
        Assert.Equal(lingua, Linguas.DaLinguaDoSistema(sistema));
}
