using System.Diagnostics;
using Kordavo.Engine;
using Kordavo.Game.Servicos.Notificacoes;

namespace Kordavo.Desktop.Platform;

/// <summary>
/// Shows a due notification through the desktop's notifier (notify-send) where it exists, else as a log line.
/// Title and text go as separate arguments, never through a shell, so no text can run a command.
/// </summary>
public sealed class DesktopNotifier : INotificador
{
    public const string Program = "notify-send";

    private readonly string? program;

    /// <summary>Looks for the notifier on <paramref name="searchPath"/> (the PATH when null).</summary>
    public DesktopNotifier(string? searchPath = null) => program = Find(searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "");

    public bool HasNotifier => program != null;

    public void Mostra(NotificacaoAgendada notificacao)
    {
        if (program == null)
        {
            Log.Write($"NOTIFICACAO {notificacao.Id} [{notificacao.Canal}] {notificacao.Titulo}: {notificacao.Texto}");
            return;
        }
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add("--app-name=Kordavo");
            start.ArgumentList.Add("--urgency=normal");
            // Everything after "--" is the title and the text, even when they start with a dash.
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(notificacao.Titulo);
            start.ArgumentList.Add(notificacao.Texto);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e)
        {
            Log.Write($"The notification could not be shown ({program}): {e.Message}");
        }
    }

    private static string? Find(string searchPath)
    {
        if (OperatingSystem.IsWindows()) return null;
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, Program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
