using System.Diagnostics;
using Kordavo.Engine;

namespace Kordavo.Desktop.Rendering;

/// <summary>Finds font files: a path given by the player, else fontconfig's match for a family.</summary>
public static class SystemFonts
{
    public const string LatinFamily = "DejaVu Sans:bold";
    public const string DevanagariFamily = "Noto Sans Devanagari:bold";

    /// <summary>The override if it names a file, else fontconfig's answer; null when neither gives a file.</summary>
    public static string? Find(string? overridePath, string? environmentVariable, string family)
    {
        foreach (var candidate in new[] { overridePath, environmentVariable == null ? null : Environment.GetEnvironmentVariable(environmentVariable) })
        {
            if (string.IsNullOrWhiteSpace(candidate)) continue;
            if (File.Exists(candidate)) return candidate;
            Log.Write($"Font file '{candidate}' does not exist; looking for {family} instead.");
        }
        return Match(family);
    }

    /// <summary>Asks fontconfig (fc-match) for the file of a family; null without fontconfig.</summary>
    public static string? Match(string family)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(family);
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) return null;
            return p.ExitCode == 0 && output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
