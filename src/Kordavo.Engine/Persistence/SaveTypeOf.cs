namespace Kordavo.Engine;

/// <summary>The save type of a CLR type, worked out once per type so the generic calls stay cheap.</summary>
internal static class SaveTypeOf<T>
{
    public static readonly SaveValueType? Type = Find();

    public static SaveValueType Require() =>
        Type ?? throw new NotSupportedException($"the save store cannot hold values of type {typeof(T).Name}");

    private static SaveValueType? Find()
    {
        var t = typeof(T);
        if (t == typeof(int)) return SaveValueType.Int;
        if (t == typeof(bool)) return SaveValueType.Bool;
        if (t == typeof(string)) return SaveValueType.String;
        if (t == typeof(DateTime)) return SaveValueType.DateTime;
        if (t == typeof(double)) return SaveValueType.Double;
        if (t == typeof(Color)) return SaveValueType.Color;
        if (t == typeof(byte[])) return SaveValueType.Bytes;
        return null;
    }
}
