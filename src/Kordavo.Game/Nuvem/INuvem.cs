namespace Kordavo.Game.Nuvem;

/// <summary>The cloud save as the menu sees it: an upload of the whole save after a match.</summary>
public interface INuvem
{
    void SaveToCloud();
}
