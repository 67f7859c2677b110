namespace Kordavo.Engine;

/// <summary>Something attached to a node. Plain components have no life cycle; see <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    internal Node? node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    public bool IsAttached => node != null;

    public bool IsDestroyed { get; internal set; }

    public string Name => node?.Name ?? GetType().Name;

    public T? GetComponent<T>() where T : class => node?.GetComponent<T>();

    /// <summary>
    /// Called on the copy after <see cref="Node.Instantiate(Node, Node?)"/> made it by a member-wise copy and
    /// re-pointed its node and component fields into the copied hierarchy. Override to deep-copy other
    /// reference-type state that must not be shared with the template.
    /// </summary>
    protected internal virtual void OnCloned(Component source)
    {
    }

    internal Component CloneRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy.ResetCloneState();
        return copy;
    }

    internal virtual void ResetCloneState()
    {
        node = null;
        IsDestroyed = false;
    }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void DestroyComponent() => Lifecycle.DestroyComponent(this);
}
