namespace Kordavo.Engine.UI;

/// <summary>A panel met by a UI scan (the root's implicit panel has none), with its depth and tree order.</summary>
internal readonly record struct ScanPanel(Panel? Panel, int Depth, int Order, int Index);
