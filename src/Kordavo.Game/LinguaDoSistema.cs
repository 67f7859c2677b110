using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The device's language by name; tests and tools set the engine's <see cref="SystemLanguage.LocaleOverride"/>.</summary>
public static class LinguaDoSistema
{
    public static string Atual() => SystemLanguage.Name;
}
