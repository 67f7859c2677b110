namespace Kordavo.Game;

/// <summary>
/// Which languages this computer can draw: the host answers from the fonts it found (Hindi needs a Devanagari
/// font). A language it cannot draw is shown in English instead of as question marks.
/// </summary>
public static class EscritaDasLinguas
{
    /// <summary>Set by the host; without an answer every language counts as drawable.</summary>
    public static Func<string, bool>? TemFonte { get; set; }

    public static bool Desenhavel(string lingua) => TemFonte?.Invoke(lingua) ?? true;

    /// <summary>The language the table should show for a stored one.</summary>
    public static string Mostrada(string lingua) => Desenhavel(lingua) ? lingua : Linguas.Padrao;
}
