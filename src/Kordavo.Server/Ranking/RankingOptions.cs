namespace Kordavo.Server.Ranking;

/// <summary>
/// The "Ranking" section of the settings: one access code per endpoint (the game's build holds the same
/// three) and the rate limits. An endpoint whose code is not set refuses every request. The codes are
/// never written to a log or an answer.
/// </summary>
public sealed record RankingOptions
{
    public const string Section = "Ranking";

    /// <summary>Length of an access code: letters and digits only.</summary>
    public const int CodeLength = 13;

    public string RegisterCode { get; init; } = "";

    public string UpdateCode { get; init; } = "";

    public string DownloadCode { get; init; } = "";

    /// <summary>
    /// Ranking requests one address may make per window over the three endpoints. Generous, since a
    /// school or a café puts many players behind one address; the per-entry limit is the tight one.
    /// </summary>
    public int PermitsPerAddress { get; init; } = 3000;

    /// <summary>Season updates one entry may make per window: a player finishes a match every minute or two.</summary>
    public int UpdatesPerEntry { get; init; } = 10;

    public double WindowSeconds { get; init; } = 60;

    public void Validate()
    {
        Check(nameof(RegisterCode), RegisterCode);
        Check(nameof(UpdateCode), UpdateCode);
        Check(nameof(DownloadCode), DownloadCode);
        if (PermitsPerAddress < 1) Fail("PermitsPerAddress must be at least 1");
        if (UpdatesPerEntry < 1) Fail("UpdatesPerEntry must be at least 1");
        if (!(WindowSeconds > 0) || double.IsInfinity(WindowSeconds)) Fail("WindowSeconds must be a positive number");
    }

    // The value itself never goes into the message: it may be the real code with one typo.
    private static void Check(string name, string code)
    {
        if (code.Length == 0) return;
        if (code.Length != CodeLength || !code.All(char.IsAsciiLetterOrDigit))
            Fail($"{name} must be {CodeLength} letters and digits (or empty to turn the endpoint off)");
    }

    private static void Fail(string message) => throw new ArgumentException("Ranking settings: " + message);
}
