using System.Numerics;

namespace Kordavo.Desktop.Scripting;

/// <summary>What a script needs to know about the running scenes.</summary>
public interface IScriptWorld
{
    /// <summary>Screen pixels (origin bottom-left) of a node found by path or name; null when there is none.</summary>
    Vector2? ScreenPointOf(string pathOrName);

    /// <summary>A node of that path or name is shown now.</summary>
    bool IsShown(string pathOrName);

    /// <summary>A node of that path or name is shown and a tap on it (or on a widget inside it) would reach it.</summary>
    bool IsTappable(string pathOrName);

    /// <summary>The paths of the widgets a player could tap now.</summary>
    IEnumerable<string> TappableWidgets();

    /// <summary>Seconds since the chart's beat 0 while the match's song plays; null when no song is playing.</summary>
    double? SongTime { get; }
}
