/*
 * Builds a detached duplicate of a node tree in two passes, then attaches it. CopyTree recurses
 * through the source and records each source-to-copy pair in two dictionaries, one for nodes and
 * one for components. Remap then uses those dictionaries to rewrite the reference fields of each
 * copied component by reflection, with Fields choosing which fields qualify and MapValue
 * translating their values. The dictionaries live for one Clone call, while the field lists are
 * cached per type across calls.
 */
using System.Collections;
using System.Reflection;

namespace Kordavo.Engine;

/// <summary>
/// Copies a node hierarchy with its components. Components are copied member-wise; fields that point at nodes
/// or components inside the copied hierarchy (also inside lists and arrays) are re-pointed at their copies.
/// The copy wakes only when it is attached to an active parent or scene, after the whole copy exists.
/// </summary>
internal static class NodeCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    internal static Node Clone(Node template, Node? parent)
    {
        var nodes = new Dictionary<Node, Node>();
        var comps = new Dictionary<Component, Component>();
        var root = CopyTree(template, nodes, comps);
        // Needs the finished dictionaries: a component on the root may refer to a child that is
        // copied after it.
        foreach (var copy in comps.Values) Remap(copy, nodes, comps);
        // A separate loop, so each OnCloned runs when the references of all copies are already
        // re-pointed.
        foreach (var (source, copy) in comps) copy.OnCloned(source);
        if (parent != null) root.SetParent(parent);
        else root.JoinScene(SceneManager.ActiveScene);
        return root;
    }

    private static Node CopyTree(Node source, Dictionary<Node, Node> nodes, Dictionary<Component, Component> comps)
    {
        var copy = new Node(source.Name, null)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSelfFlag(source.ActiveSelf);
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        nodes[source] = copy;
        foreach (var c in source.Components)
        {
            // A skipped component gets no dictionary entry, so a field that refers to it keeps the
            // source's reference.
            if (c.IsDestroyed) continue;
            var cc = c.CloneRaw();
            comps[c] = cc;
            copy.AddComponent(cc);
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyTree(child, nodes, comps);
            childCopy.SetParent(copy);
        }
        return copy;
    }

    private static FieldInfo[] Fields(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is read with DeclaredOnly, which also avoids duplicates. Fields declared by
        // Component itself are left out.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && !IsReferenceCarrier(f.FieldType)) continue;
                if (IsReferenceCarrier(f.FieldType)) list.Add(f);
            }
        }
        var arr = list.ToArray();
        FieldCache[type] = arr;
        return arr;
    }

    /// <summary>
    /// Unwraps arrays and lists recursively: List&lt;Node[]&gt; leads to Node[], then Node, and
    /// gives true. Dictionary&lt;string, Node&gt; gives false, so such a field keeps its
    /// member-wise copied value.
    /// </summary>
    private static bool IsReferenceCarrier(Type t)
    {
        if (typeof(Node).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t)) return true;
        if (t.IsArray) return IsReferenceCarrier(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsReferenceCarrier(t.GetGenericArguments()[0]);
        return false;
    }

    private static void Remap(Component copy, Dictionary<Node, Node> nodes, Dictionary<Component, Component> comps)
    {
        foreach (var f in Fields(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value == null) continue;
            f.SetValue(copy, MapValue(value, f.FieldType, nodes, comps));
        }
    }

    /// <summary>
    /// References with no dictionary entry, such as nodes outside the tree, come back unchanged.
    /// Arrays and lists are rebuilt even when nothing inside them maps, so copy and source don't
    /// share a container.
    /// </summary>
    private static object? MapValue(object value, Type type, Dictionary<Node, Node> nodes, Dictionary<Component, Component> comps)
    {
        switch (value)
        {
            case Node n:
                return nodes.TryGetValue(n, out var nn) ? nn : n;
            case Component c:
                return comps.TryGetValue(c, out var cc) ? cc : c;
            case Array arr:
                {
                    var elem = type.GetElementType()!;
                    var copy = Array.CreateInstance(elem, arr.Length);
                    for (var i = 0; i < arr.Length; i++)
                    {
                        var v = arr.GetValue(i);
                        // Nulls keep their slot, so indexes match the source.
                        copy.SetValue(v == null ? null : MapValue(v, elem, nodes, comps), i);
                    }
                    return copy;
                }
            case IList list when type.IsGenericType:
                {
                    var elem = type.GetGenericArguments()[0];
                    var copy = (IList)Activator.CreateInstance(type)!;
                    foreach (var v in list) copy.Add(v == null ? null : MapValue(v, elem, nodes, comps));
                    return copy;
                }
            default:
                return value;
        }
    }
}
