namespace Kordavo.Engine;

/// <summary>A set of root nodes built by code.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => roots;

    internal void AddRoot(Node node) => roots.Add(node);

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal int IndexOfRoot(Node node) => roots.IndexOf(node);

    /// <summary>A root (or its descendant) by path: "Canvas/Painel/Botao".</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.Name != first || r.IsDestroyed) continue;
            if (slash < 0) return r;
            var hit = r.Find(path[(slash + 1)..]);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first node with this name anywhere in the scene, depth-first.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var r in roots)
        {
            var hit = r.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every component of a type in the scene (inactive included when asked).</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in roots) list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return list;
    }
}
