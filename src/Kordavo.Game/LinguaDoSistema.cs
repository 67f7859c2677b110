using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The device's language (a language name or a locale such as "pt-BR"); tests replace the provider.</summary>
public static class LinguaDoSistema
{
    public static Func<string> Provedor { get; set; } = () => SystemLanguage.Name;

    public static string Atual() => Provedor();
}
