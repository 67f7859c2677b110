/*
 * Checks DesktopNotifier against a temporary folder passed as its search path. Left empty, the
 * folder offers no notifier and a due notification must turn into a log line; with an executable
 * script under the notifier's name, the script must receive the notification as arguments. xUnit
 * builds a new instance for each test, so neither test sees the other's folder.
 */
using Kordavo.Desktop.Platform;
using Kordavo.Engine;
using Kordavo.Game.Servicos.Notificacoes;

namespace Kordavo.Desktop.Tests.Platform;

public sealed class DesktopNotifierTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kordavo-notify-");

    private static NotificacaoAgendada Uma(string texto) => new(11111111, "notifVolta", "Kordavo", texto, DateTime.UtcNow);

    [Fact]
    public void Without_a_notifier_on_the_path_a_due_notification_becomes_a_log_line()
    {
        using var log = new LogCapture();
        var notifier = new DesktopNotifier(folder.FullName);
        Assert.False(notifier.HasNotifier);
        notifier.Mostra(Uma("The crowd misses you!"));
        Assert.Contains(log.Lines, l => l.Contains("11111111") && l.Contains("The crowd misses you!"));
    }

    [SkippableFact]
    public void Title_and_text_reach_the_notifier_as_plain_arguments_that_no_shell_reads()
    {
        Skip.If(OperatingSystem.IsWindows(), "the desktop notifier is a Unix program");
        var saida = Path.Combine(folder.FullName, "args.txt");
        var marca = Path.Combine(folder.FullName, "ran");
        var script = Path.Combine(folder.FullName, DesktopNotifier.Program);
        // Writes one argument per line under a temporary name and then renames it, so the file is
        // complete as soon as the wait loop below can see it.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{saida}.tmp' && mv '{saida}.tmp' '{saida}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The leading "-" would read as an option without the "--" before it, and a shell that
        // parsed the text would create the marker file.
        var texto = $"-x $(touch {marca}); touch {marca}";
        var notifier = new DesktopNotifier(folder.FullName);
        Assert.True(notifier.HasNotifier);
        notifier.Mostra(Uma(texto));
        // The script is a separate process and may finish after Mostra returns, hence up to 500
        // waits of 10 ms, about 5 s.
        for (var i = 0; i < 500 && !File.Exists(saida); i++) Thread.Sleep(10);
        Assert.True(File.Exists(saida), "the notifier was not run");
        var args = File.ReadAllLines(saida);
        Assert.Equal(["--app-name=Kordavo", "--urgency=normal", "--", "Kordavo", texto], args);
        Assert.False(File.Exists(marca));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
