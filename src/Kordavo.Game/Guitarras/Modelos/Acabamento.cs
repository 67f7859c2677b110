namespace Kordavo.Game;

/// <summary>A guitar model's finish; the values are those of the save key "corEspecial" + id.</summary>
public enum Acabamento
{
    Normal = 0,
    Golden = 1,
    Obsidian = 2,
}
