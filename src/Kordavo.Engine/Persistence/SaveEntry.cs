namespace Kordavo.Engine;

/// <summary>One stored entry as read back by a whole-file listing (tools and tests).</summary>
public readonly record struct SaveEntry(string Key, SaveValueType Type, object Value);
