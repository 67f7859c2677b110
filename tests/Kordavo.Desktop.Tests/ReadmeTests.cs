/*
 * Reads the repository's README and holds it against what the program says of itself. Readme finds
 * the file, Block cuts out the code block under a heading, and the tests compare its names with
 * the usage text and with the command table. Both sides of the name lists are sorted ordinally, so
 * the README may use any order, but a name missing or repeated on one side fails.
 */
using System.Text.RegularExpressions;
using Kordavo.Desktop.Commands;
using Kordavo.Desktop.Hosting;

namespace Kordavo.Desktop.Tests;

/// <summary>The README and "--help" list the same options and commands.</summary>
public partial class ReadmeTests
{
    private static string Readme()
    {
        // Climbs from the test binaries to the root. Both files must be in the same folder, so a
        // README.md met on the way up without the solution is passed over.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var path = Path.Combine(d.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(d.FullName, "Kordavo.slnx"))) return File.ReadAllText(path);
        }
        throw new FileNotFoundException("README.md next to Kordavo.slnx was not found from " + AppContext.BaseDirectory);
    }

    // The first code block after a "## " heading.
    private static string[] Block(string heading)
    {
        var text = Readme();
        var at = text.IndexOf("\n## " + heading + "\n", StringComparison.Ordinal);
        Assert.True(at >= 0, $"the README has no '## {heading}'");
        // The opening fence must be bare, with no language after it; the 4 steps over three
        // backticks and the newline.
        var start = text.IndexOf("```\n", at, StringComparison.Ordinal) + 4;
        return text[start..text.IndexOf("\n```", start, StringComparison.Ordinal)].Split('\n');
    }

    private static string[] OptionsIn(string text) => OptionName().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void The_readme_and_the_help_list_the_same_options_of_the_game()
    {
        var readme = Block("Options").Where(l => l.TrimStart().StartsWith("--", StringComparison.Ordinal)).Select(l => l.Trim().Split(' ')[0]);
        var help = DesktopOptions.Usage.Split('\n').Where(l => l.TrimStart().StartsWith("--", StringComparison.Ordinal)).Select(l => l.Trim().Split(' ')[0]);
        Assert.Equal(help.Order(StringComparer.Ordinal), readme.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_readme_lists_every_command_with_the_options_it_takes()
    {
        var listed = new List<string>();
        foreach (var line in Block("Commands").Where(l => l.Contains(" -- ", StringComparison.Ordinal)))
        {
            // What follows " -- " is what the game receives: "x -- save-dump --file F" gives
            // save-dump, --file and F. Find then splits these into the command and its arguments.
            var words = line[(line.IndexOf(" -- ", StringComparison.Ordinal) + 4)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var hit = CommandLine.Find(words);
            Assert.True(hit != null, $"the README lists a command the game does not have: {line}");
            var syntax = CommandSyntax.Of(hit.Value.Command);
            Assert.Equal(syntax.Options, OptionsIn(string.Join(' ', hit.Value.Arguments)));
            listed.Add(syntax.Name);
        }
        // Hidden commands are left out of the expected names, so a README that lists one fails
        // here.
        Assert.Equal(CommandLine.All.Where(c => !c.Hidden).Select(c => c.Name).Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A letter must follow the two hyphens, so a bare "--" is no option, and a bracket or "="
    /// after the name ends the match.
    /// </summary>
    [GeneratedRegex("--[a-z][a-z-]*")]
    private static partial Regex OptionName();
}
