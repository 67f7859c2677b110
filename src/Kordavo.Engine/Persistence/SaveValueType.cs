namespace Kordavo.Engine;

/// <summary>The kinds of value a save entry holds; the numbers are stored in the file and never change.</summary>
public enum SaveValueType
{
    Int = 1,
    Bool = 2,
    String = 3,
    DateTime = 4,
    Double = 5,
    Color = 6,
    Bytes = 7,
}
