namespace Kordavo.Game;

/// <summary>
/// Which languages this computer can draw: the host answers from the fonts it found (Hindi needs a Devanagari
/// font). A language it cannot draw is shown in English instead of as question marks.
/// </summary>
public static class EscritaDasLinguas
{
    /// <summary>The host's answer (<see cref="ServicosDoJogo.TemFonte"/>); without one every language counts as drawable.</summary>
    public static bool Desenhavel(string lingua) => ServicosDoJogo.Atual.TemFonte?.Invoke(lingua) ?? true;

    /// <summary>The language the table should show for a stored one.</summary>
    public static string Mostrada(string lingua) => Desenhavel(lingua) ? lingua : Linguas.Padrao;
}
