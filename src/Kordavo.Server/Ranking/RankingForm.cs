using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Kordavo.Server.Ranking;

/// <summary>What a registration or a season update says about the player.</summary>
internal sealed record Inscricao(string Nome, int Foto, double Fans, int Grupo);

/// <summary>
/// Reads and bounds the ranking's form fields. Every field must appear exactly once; anything that does not
/// fit answers null, and the endpoint then answers a bare 400 with nothing stored.
/// </summary>
internal static class RankingForm
{
    /// <summary>Longest band name in characters as the player sees them (the profile allows 20).</summary>
    public const int NomeMaximo = 24;

    /// <summary>And in UTF-16 units, for scripts whose characters are made of several.</summary>
    public const int NomeMaximoUnidades = 96;

    public const int FotoMaxima = 999;
    public const int GrupoMaximo = 50;

    /// <summary>Far beyond any real balance, and still exact in a double.</summary>
    public const double FansMaximo = 1e15;

    /// <summary>A ranking form is a few short fields; anything larger is refused before it is read.</summary>
    public const int CorpoMaximo = 2048;

    /// <summary>The secret handed out at registration: 32 random bytes in URL-safe base64 without padding.</summary>
    public const int SegredoTamanho = 43;

    public static string? Campo(IFormCollection form, string nome)
    {
        var valores = form[nome];
        return valores.Count == 1 ? valores[0] : null;
    }

    public static bool AcaoValida(IFormCollection form) => Campo(form, "action") == "send";

    /// <summary>Constant-time comparison with the configured code; an unset code matches nothing.</summary>
    public static bool CodigoValido(IFormCollection form, string esperado)
    {
        var dado = Campo(form, "sw");
        if (esperado.Length == 0 || dado == null) return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(dado), Encoding.UTF8.GetBytes(esperado));
    }

    public static Inscricao? LeInscricao(IFormCollection form)
    {
        var nome = Nome(Campo(form, "nome"));
        if (nome == null || !Inteiro(Campo(form, "foto"), 0, FotoMaxima, out var foto) || !Fans(Campo(form, "fans"), out var fans)
            || !Inteiro(Campo(form, "grupo"), 0, GrupoMaximo, out var grupo))
            return null;
        return new Inscricao(nome, foto, fans, grupo);
    }

    /// <summary>A name of visible characters and spaces, not blank, without control or formatting characters.</summary>
    public static string? Nome(string? texto)
    {
        if (string.IsNullOrWhiteSpace(texto) || texto.Length > NomeMaximoUnidades) return null;
        if (texto != texto.Trim()) return null;
        if (!texto.IsNormalized(NormalizationForm.FormC)) texto = texto.Normalize(NormalizationForm.FormC);
        for (var i = 0; i < texto.Length; i++)
        {
            var c = texto[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= texto.Length || !char.IsLowSurrogate(texto[i + 1])) return null;
                i++;
                continue;
            }
            if (char.IsLowSurrogate(c)) return null;
            // Joiners are formatting characters, yet scripts such as Hindi need them inside words.
            if (c is '\u200C' or '\u200D') continue;
            var categoria = char.GetUnicodeCategory(c);
            if (categoria is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)
                return null;
        }
        return new StringInfo(texto).LengthInTextElements <= NomeMaximo ? texto : null;
    }

    /// <summary>Plain decimal digits only: no sign, no spaces, no exponent.</summary>
    public static bool Inteiro(string? texto, int minimo, int maximo, out int valor)
    {
        valor = 0;
        if (string.IsNullOrEmpty(texto) || texto.Length > 10) return false;
        return int.TryParse(texto, NumberStyles.None, CultureInfo.InvariantCulture, out valor) && valor >= minimo && valor <= maximo;
    }

    /// <summary>A finite, non-negative number in invariant notation.</summary>
    public static bool Fans(string? texto, out double fans)
    {
        fans = 0;
        if (string.IsNullOrEmpty(texto) || texto.Length > 32) return false;
        return double.TryParse(texto, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out fans)
            && double.IsFinite(fans) && fans >= 0 && fans <= FansMaximo;
    }

    public static string NovoSegredo() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>The server keeps only this: a SHA-256 of the secret, which is random enough not to need a slow hash.</summary>
    public static string Hash(string segredo) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(segredo)));

    public static bool SegredoValido(string? segredo) =>
        segredo is { Length: SegredoTamanho } && segredo.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
