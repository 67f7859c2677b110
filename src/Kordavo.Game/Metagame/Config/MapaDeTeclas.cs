using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>What a bound key does: play one of the four strings, go back (pause), or confirm.</summary>
public enum AcaoDeTecla
{
    Corda1,
    Corda2,
    Corda3,
    Corda4,
    Voltar,
    Confirmar,
}

/// <summary>The outcome of binding a key to an action.</summary>
public enum Religacao
{
    Feita,
    /// <summary>Another action has the key; nothing changed.</summary>
    Conflito,
    /// <summary>No key has that name; nothing changed.</summary>
    Invalida,
}

/// <summary>
/// The player's keys, kept in the device preferences ("teclaCorda1".."teclaCorda4", "teclaVoltar",
/// "teclaConfirmar"; a key's name as the desktop spells it, "Back" being Esc). A binding that names no key is
/// dropped for its default; a file where two actions share a key falls back to the defaults. Every key press of
/// the window (and of scripts) goes through <see cref="Tecla"/>, which turns the bound keys into their actions.
/// </summary>
public static class MapaDeTeclas
{
    public const string Esc = "Back";

    public static readonly IReadOnlyList<string> Padroes = ["D", "F", "J", "K", Esc, "Enter"];

    public static readonly IReadOnlyList<AcaoDeTecla> Acoes = Enum.GetValues<AcaoDeTecla>();

    /// <summary>
    /// The game's spelling of a key's name, or null for a name no key has. The desktop installs its key table;
    /// without one any non-blank name is taken as it is.
    /// </summary>
    public static Func<string, string?> Normaliza
    {
        get => normaliza;
        set
        {
            normaliza = value;
            cache = null;
        }
    }

    private static Func<string, string?> normaliza = PorPadrao;

    /// <summary>Raised after a binding changes (a match rebinds its strings).</summary>
    public static event Action? Mudou;

    private static string[]? cache;
    private static PreferencesFile? cacheDe;
    private static Action<string>? captura;

    public static string Chave(AcaoDeTecla acao) => "tecla" + acao;

    /// <summary>The key bound to an action.</summary>
    public static string De(AcaoDeTecla acao) => Todas()[(int)acao];

    /// <summary>The key of string <paramref name="corda"/> (0..3).</summary>
    public static string DaCorda(int corda) => De(AcaoDeTecla.Corda1 + corda);

    /// <summary>A key's name as the screens show it (Esc for the back key).</summary>
    public static string Nome(string tecla) => tecla == Esc ? "Esc" : tecla;

    /// <summary>Binds a key to an action, unless another action has it or no key has that name.</summary>
    public static Religacao Define(AcaoDeTecla acao, string tecla)
    {
        if (Normaliza(tecla) is not { } nome) return Religacao.Invalida;
        // Esc is only ever the back key.
        if (nome == Esc && acao != AcaoDeTecla.Voltar) return Religacao.Invalida;
        var todas = Todas();
        for (var i = 0; i < todas.Length; i++)
            if (i != (int)acao && string.Equals(todas[i], nome, StringComparison.OrdinalIgnoreCase)) return Religacao.Conflito;
        Preferences.SetString(Chave(acao), nome);
        cache = null;
        Mudou?.Invoke();
        return Religacao.Feita;
    }

    /// <summary>Every action back on its default key.</summary>
    public static void Padrao()
    {
        foreach (var acao in Acoes) Preferences.DeleteKey(Chave(acao));
        cache = null;
        Mudou?.Invoke();
    }

    /// <summary>True when every action has its default key.</summary>
    public static bool SaoPadrao() => Todas().SequenceEqual(Padroes, StringComparer.OrdinalIgnoreCase);

    /// <summary>The next key pressed goes to <paramref name="aoTeclar"/> instead of the game (the back key too).</summary>
    public static void Captura(Action<string> aoTeclar) => captura = aoTeclar;

    public static void CancelaCaptura() => captura = null;

    public static bool Capturando => captura != null;

    /// <summary>True while the next key goes to <paramref name="aoTeclar"/>.</summary>
    public static bool CapturaDe(Action<string> aoTeclar) => captura == aoTeclar;

    /// <summary>
    /// A key going down or up: taken by a waiting capture, or the back press, the confirm (a submit, as Enter is
    /// to a text field), or a key event the strings and screens see.
    /// </summary>
    public static void Tecla(string nome, bool desce, double? momento = null)
    {
        if (captura is { } c)
        {
            if (!desce) return;
            captura = null;
            c(nome);
            return;
        }
        var todas = Todas();
        if (string.Equals(nome, todas[(int)AcaoDeTecla.Voltar], StringComparison.OrdinalIgnoreCase))
        {
            if (desce) Input.PressBack();
            return;
        }
        if (desce && string.Equals(nome, todas[(int)AcaoDeTecla.Confirmar], StringComparison.OrdinalIgnoreCase)) Input.TypeText("\n");
        // Esc is never a string's key, even after the back moved elsewhere.
        if (nome == Esc) return;
        Input.KeyEvent(nome, desce);
        TouchKeys.KeyEvent(nome, desce, momento);
    }

    private static string[] Todas()
    {
        var arquivo = Preferences.File;
        if (cache != null && cacheDe == arquivo) return cache;
        var lidas = new string[Acoes.Count];
        for (var i = 0; i < lidas.Length; i++)
        {
            var chave = Chave(Acoes[i]);
            if (!Preferences.HasKey(chave))
            {
                lidas[i] = Padroes[i];
                continue;
            }
            var guardada = Preferences.GetString(chave, "");
            if (Normaliza(guardada) is { } nome && (nome != Esc || Acoes[i] == AcaoDeTecla.Voltar)) lidas[i] = nome;
            else
            {
                Log.Write($"Key bindings: \"{guardada}\" in {chave} names no key; {Padroes[i]} is used.");
                lidas[i] = Padroes[i];
            }
        }
        if (lidas.Distinct(StringComparer.OrdinalIgnoreCase).Count() != lidas.Length)
        {
            Log.Write("Key bindings: two actions share a key in the preferences; the default keys are used.");
            lidas = Padroes.ToArray();
        }
        cacheDe = arquivo;
        return cache = lidas;
    }

    private static string? PorPadrao(string tecla) => string.IsNullOrWhiteSpace(tecla) ? null : tecla.Trim();
}
