using System.Numerics;

namespace Kordavo.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, a place in the hierarchy, a transform and components.
/// A node created with <c>new</c> joins the active scene as a root. Rotations are Euler degrees
/// applied z, then x, then y; the world is left-handed (x right, y up, z away from the viewer).
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    internal readonly List<Component> components = new();
    private Node? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public Node(string name = "Node") : this(name, SceneManager.ActiveScene)
    {
    }

    internal Node(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
        if (scene != null)
        {
            scene.AddRoot(this);
            activeInHierarchy = true;
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render and ray-cast layer, 0..31.</summary>
    public int Layer { get; set; }

    /// <summary>The scene the node belongs to; null for a detached template.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => parent != null ? parent.children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? 0;

    // ---- hierarchy ----------------------------------------------------------------------------

    /// <summary>Creates a child node under this one.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name, null);
        child.AttachTo(this, false);
        return child;
    }

    public void SetParent(Node? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("a node cannot be parented under itself");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = activeInHierarchy;
        Detach();
        if (newParent == null)
        {
            var scene = Scene ?? SceneManager.ActiveScene;
            Scene = scene;
            scene?.AddRoot(this);
        }
        else
        {
            newParent.children.Add(this);
            parent = newParent;
            SetSceneRecursive(newParent.Scene);
        }
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkWorldDirty();
        var nowActive = activeSelf && (parent == null ? Scene != null : parent.activeInHierarchy);
        if (nowActive != wasActive) Lifecycle.PropagateActive(this, nowActive);
    }

    /// <summary>Makes a detached node a root of a scene (activating it if it is active itself).</summary>
    internal void JoinScene(Scene scene)
    {
        if (parent != null || Scene != null) return;
        SetSceneRecursive(scene);
        scene.AddRoot(this);
        if (activeSelf) Lifecycle.PropagateActive(this, true);
    }

    private void AttachTo(Node newParent, bool worldPositionStays) => SetParent(newParent, worldPositionStays);

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    private void Detach()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    internal void DetachForDestroy() => Detach();

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    internal void SetSceneOnly(Scene? scene) => SetSceneRecursive(scene);

    /// <summary>Moves the node to a position among its siblings (draw order of the UI follows it).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of names separated by '/' ("Painel/Botao/Texto").</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in node.children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Depth-first search for a descendant (or this node) with the given name.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var c in children)
        {
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The path of names from the scene root, "Root/Child/Leaf".</summary>
    public string Path => parent == null ? Name : parent.Path + "/" + Name;

    public bool IsChildOf(Node other)
    {
        for (var p = parent; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    // ---- activation ----------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        var parentActive = parent == null ? Scene != null : parent.activeInHierarchy;
        var now = value && parentActive;
        if (now != activeInHierarchy) Lifecycle.PropagateActive(this, now);
    }

    internal void SetActiveInHierarchyFlag(bool value) => activeInHierarchy = value;

    internal void SetActiveSelfFlag(bool value) => activeSelf = value;

    // ---- components ----------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.node != null) throw new InvalidOperationException("component already attached");
        component.node = this;
        components.Add(component);
        Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            var hit = c.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var c in children) c.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            var hit = n.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    // ---- transform ----------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Local rotation as Euler degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            localRotation = EulerMath.FromEuler(value);
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            localEuler = EulerMath.ToEuler(localRotation);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Local-to-world matrix (row vectors: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = parent == null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get => parent == null ? localRotation : Quaternion.Concatenate(localRotation, parent.Rotation);
        set => LocalRotation = parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
    }

    /// <summary>World rotation as Euler degrees.</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    /// <summary>Rotates by Euler degrees about the node's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(EulerMath.FromEuler(eulerDegrees), localRotation);

    public void Translate(Vector3 delta) => LocalPosition = localPosition + delta;

    // A dirty node's descendants are all dirty already (a matrix is only made clean after its parent's), so the
    // walk stops at the first dirty node.
    private void MarkWorldDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkWorldDirty();
    }

    // ---- life ----------------------------------------------------------------------------------

    /// <summary>Destroys the node and its children at the end of the frame (at once outside a frame).</summary>
    public void Destroy() => Lifecycle.Destroy(this, immediate: false);

    public static void Destroy(Node? node)
    {
        if (node != null) Lifecycle.Destroy(node, immediate: false);
    }

    public void DestroyImmediate() => Lifecycle.Destroy(this, immediate: true);

    /// <summary>Copies a template (and its children and components) under a parent, or as a root.</summary>
    public static Node Instantiate(Node template, Node? parent = null) => NodeCloner.Clone(template, parent);

    public static Node Instantiate(Node template, Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = NodeCloner.Clone(template, parent);
        copy.Position = position;
        copy.Rotation = rotation;
        return copy;
    }

    /// <summary>Builds a node from a factory function, then places it under a parent.</summary>
    public static Node Instantiate(Func<Node> factory, Node? parent = null)
    {
        var node = factory();
        if (parent != null) node.SetParent(parent);
        return node;
    }

    /// <summary>Creates a detached, inactive template that belongs to no scene (for <see cref="Instantiate(Node, Node?)"/>).</summary>
    public static Node CreateTemplate(string name)
    {
        var node = new Node(name, null);
        node.activeSelf = false;
        return node;
    }

    public override string ToString() => Name;
}
