using Kordavo.Engine;

namespace Kordavo.Game.Tests;

/// <summary>A data folder of its own for one test: save store, preferences and device language pointed at it.</summary>
public sealed class JogoTemporario : IDisposable
{
    public JogoTemporario(string linguaDoSistema = "en-US", string? pasta = null)
    {
        Pasta = pasta ?? Path.Combine(Path.GetTempPath(), "kordavo-game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Pasta);
        SystemLanguage.LocaleOverride = linguaDoSistema;
        NovaExecucao();
    }

    public string Pasta { get; }

    public string Save => Path.Combine(Pasta, ArquivoDeJogo.Nome);

    /// <summary>As if the game were closed and started again: files reopen and take their backup anew.</summary>
    public void NovaExecucao()
    {
        SaveStore.Configure(Pasta);
        Preferences.Configure(Path.Combine(Pasta, "config"));
    }

    public void Dispose()
    {
        SaveStore.Close();
        SystemLanguage.LocaleOverride = null;
        try { Directory.Delete(Pasta, recursive: true); }
        catch (IOException) { /* best effort */ }
    }
}
