using System.Globalization;

namespace Kordavo.Game;

/// <summary>The device's language as a culture name ("pt-BR"); tests replace the provider.</summary>
public static class LinguaDoSistema
{
    public static Func<string> Provedor { get; set; } = DoSistemaOperacional;

    public static string Atual() => Provedor();

    /// <summary>The UI culture, or the POSIX locale variables when the process runs with the invariant culture.</summary>
    public static string DoSistemaOperacional()
    {
        var cultura = CultureInfo.CurrentUICulture.Name;
        if (!string.IsNullOrEmpty(cultura)) return cultura;
        foreach (var variavel in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var valor = Environment.GetEnvironmentVariable(variavel);
            if (!string.IsNullOrEmpty(valor)) return valor;
        }
        return "";
    }
}
