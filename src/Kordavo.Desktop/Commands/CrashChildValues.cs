/*
 * Derives a save entry's key, type and value from its number alone; the crash helper saves entry
 * i, then i itself under the counter key.
 */
using Kordavo.Engine;

namespace Kordavo.Desktop.Commands;

/// <summary>The deterministic entries the crash helper writes, so its checker knows what each key must hold.</summary>
internal static class CrashChildValues
{
    public const string Counter = "contador";

    public static string Key(int i) => "k" + i;

    /// <summary>
    /// Seven consecutive numbers cover every type here: 9 % 7 is 2, giving "value-9" followed by
    /// nine x's.
    /// </summary>
    public static (SaveValueType Type, object Value) For(int i) => (i % 7) switch
    {
        0 => (SaveValueType.Int, i * 7919 - 1_000_000),
        1 => (SaveValueType.Bool, i % 2 == 0),
        2 => (SaveValueType.String, "value-" + i + new string('x', i % 50)),
        3 => (SaveValueType.DateTime, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(i)),
        4 => (SaveValueType.Double, i / 3.0),
        5 => (SaveValueType.Color, new Color(i, i + 0.5f, -i, 1f)),
        _ => (SaveValueType.Bytes, Enumerable.Range(0, i % 300).Select(b => (byte)(b ^ i)).ToArray()),
    };
}
