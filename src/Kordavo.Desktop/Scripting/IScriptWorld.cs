using System.Numerics;

namespace Kordavo.Desktop.Scripting;

/// <summary>What a script needs to know about the running scenes.</summary>
public interface IScriptWorld
{
    /// <summary>Screen pixels (origin bottom-left) of a node found by path or name; null when there is none.</summary>
    Vector2? ScreenPointOf(string pathOrName);

    /// <summary>The paths of the widgets a player could tap now.</summary>
    IEnumerable<string> TappableWidgets();
}
