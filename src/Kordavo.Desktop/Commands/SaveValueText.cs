/*
 * Converts save values to one-line text and back, so that what save-dump prints can be given to
 * save-set. Names ties each type to its word; Format and TryParse are the two directions for
 * values, Escape and TryUnescape the two for strings and keys. Save then picks the SaveFiles
 * overload that fits the type. Everything is stateless and uses the invariant culture, so a change
 * to one direction needs the same change in the other.
 */
using System.Globalization;
using System.Text;
using Kordavo.Engine;

namespace Kordavo.Desktop.Commands;

/// <summary>
/// The text form of save values used by save-dump and save-set: ints and doubles invariant
/// (doubles round-trip), date-times ISO 8601 "o", colours four numbers, bytes base64. Strings
/// and keys escape backslash, tab, CR and LF so that one entry stays one line.
/// </summary>
internal static class SaveValueText
{
    /// <summary>
    /// Both directions of the type lookup read this table, and the usage text lists it in this
    /// order. A type without a row would make Name throw, since First finds no match.
    /// </summary>
    private static readonly (SaveValueType Type, string Name)[] Names =
    [
        (SaveValueType.Int, "int"), (SaveValueType.Bool, "bool"), (SaveValueType.String, "string"),
        (SaveValueType.DateTime, "datetime"), (SaveValueType.Double, "double"), (SaveValueType.Color, "color"),
        (SaveValueType.Bytes, "bytes"),
    ];

    public static string TypeNames => string.Join(", ", Names.Select(n => n.Name));

    public static string Name(SaveValueType type) => Names.First(n => n.Type == type).Name;

    /// <summary>
    /// The match is exact and case-sensitive: "int" is found, "Int" is not. On failure the out
    /// value is only the enum's default and must not be used.
    /// </summary>
    public static bool TryParseType(string name, out SaveValueType type)
    {
        foreach (var n in Names)
        {
            if (n.Name != name) continue;
            type = n.Type;
            return true;
        }
        type = default;
        return false;
    }

    /// <summary>
    /// The casts unbox, so the object must hold exactly the type named: a boxed long passed as Int
    /// throws InvalidCastException. Any type without its own arm is treated as bytes.
    /// </summary>
    public static string Format(SaveValueType type, object value) => type switch
    {
        SaveValueType.Int => ((int)value).ToString(CultureInfo.InvariantCulture),
        SaveValueType.Bool => (bool)value ? "true" : "false",
        SaveValueType.String => Escape((string)value),
        SaveValueType.DateTime => ((DateTime)value).ToString("o", CultureInfo.InvariantCulture),
        SaveValueType.Double => ((double)value).ToString("R", CultureInfo.InvariantCulture),
        SaveValueType.Color => FormatColour((Color)value),
        _ => Convert.ToBase64String((byte[])value),
    };

    /// <summary>
    /// Each case has a parser as its guard, so text that does not parse falls through to default
    /// and returns false, with value still holding the input text.
    /// </summary>
    public static bool TryParse(SaveValueType type, string text, out object value)
    {
        value = text;
        switch (type)
        {
            // Only a leading sign is allowed: "-5" parses, while " 5" and 2147483648 (one above
            // the int range) are refused.
            case SaveValueType.Int when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i): value = i; return true;
            case SaveValueType.Bool when text is "true" or "false": value = text == "true"; return true;
            case SaveValueType.String when TryUnescape(text, out var s): value = s; return true;
            // RoundtripKind keeps the kind written in the text, so a time ending in "Z" stays UTC
            // instead of being turned into local time.
            case SaveValueType.DateTime when DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var d): value = d; return true;
            case SaveValueType.Double when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x): value = x; return true;
            case SaveValueType.Color when TryParseColour(text, out var c): value = c; return true;
            case SaveValueType.Bytes when TryBase64(text, out var b): value = b; return true;
            default: return false;
        }
    }

    /// <summary>Saves a value whose type is known only at run time.</summary>
    public static void Save(SaveFiles files, string key, SaveValueType type, object value, string file)
    {
        // The overload is chosen at compile time by the cast, so each type needs its own line;
        // value must be what TryParse gave for the same type.
        switch (type)
        {
            case SaveValueType.Int: files.Save(key, (int)value, file); break;
            case SaveValueType.Bool: files.Save(key, (bool)value, file); break;
            case SaveValueType.String: files.Save(key, (string)value, file); break;
            case SaveValueType.DateTime: files.Save(key, (DateTime)value, file); break;
            case SaveValueType.Double: files.Save(key, (double)value, file); break;
            case SaveValueType.Color: files.Save(key, (Color)value, file); break;
            default: files.Save(key, (byte[])value, file); break;
        }
    }

    public static string Escape(string text)
    {
        // Text with nothing to escape is returned as it is, without building a copy.
        if (text.AsSpan().IndexOfAny("\\\t\r\n") < 0) return text;
        var sb = new StringBuilder(text.Length + 8);
        foreach (var ch in text)
            sb.Append(ch switch { '\\' => "\\\\", '\t' => "\\t", '\r' => "\\r", '\n' => "\\n", _ => ch.ToString() });
        return sb.ToString();
    }

    public static bool TryUnescape(string text, out string result)
    {
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\') { sb.Append(text[i]); continue; }
            // A backslash must be followed by one of the four known letters or signs. The
            // increment steps onto that character: a, backslash, t, b becomes a, tab, b. A
            // backslash at the very end, or before any other character, fails and hands back the
            // input unchanged.
            if (++i == text.Length) { result = text; return false; }
            char? ch = text[i] switch { '\\' => '\\', 't' => '\t', 'r' => '\r', 'n' => '\n', _ => null };
            if (ch == null) { result = text; return false; }
            sb.Append(ch.Value);
        }
        result = sb.ToString();
        return true;
    }

    private static string FormatColour(Color c) =>
        string.Join(' ', new[] { c.r, c.g, c.b, c.a }.Select(f => f.ToString(CultureInfo.InvariantCulture)));

    private static bool TryParseColour(string text, out Color colour)
    {
        colour = default;
        // Repeated spaces count as one separator, so "1  0 0 1" still gives four parts. Alpha is
        // required: three numbers are refused.
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return false;
        var f = new float[4];
        for (var i = 0; i < 4; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out f[i])) return false;
        colour = new Color(f[0], f[1], f[2], f[3]);
        return true;
    }

    private static bool TryBase64(string text, out byte[] bytes)
    {
        // Convert reports malformed base64 by throwing, which is turned into false here so that
        // TryParse can use this as a guard.
        try
        {
            bytes = Convert.FromBase64String(text);
            return true;
        }
        catch (FormatException)
        {
            bytes = [];
            return false;
        }
    }
}
