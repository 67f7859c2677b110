/*
 * Moves behaviours through their life-cycle calls as nodes become active, inactive or destroyed,
 * and holds the queues that the frame loop drains. Activation goes through Activate and Enable,
 * which fill the update lists and StartQueue; RunStarts later calls Start, ahead of that frame's
 * updates. Destruction asked for inside a frame waits in two queues until FlushDestroys, after
 * which Compact tidies the update lists. Flags on the behaviour (awoken, enabledCalled,
 * startQueued, started) keep these calls from repeating. DestroyHooks passes destroyed components
 * on to registered systems.
 */
namespace Kordavo.Engine;

/// <summary>Drives Awake/OnEnable/Start/OnDisable/OnDestroy and keeps the list of behaviours to update.</summary>
internal static class Lifecycle
{
    // Enabled, active behaviours with an update of their own, in the order they were enabled.
    internal static readonly UpdateList Updating = new(late: false);
    internal static readonly UpdateList LateUpdating = new(late: true);
    internal static readonly List<Behaviour> StartQueue = new();
    private static readonly List<Node> DestroyQueue = new();
    private static readonly List<Component> ComponentDestroyQueue = new();

    internal static void Reset()
    {
        Updating.Clear();
        LateUpdating.Clear();
        StartQueue.Clear();
        DestroyQueue.Clear();
        ComponentDestroyQueue.Clear();
    }

    /// <summary>
    /// On an active node, Awake and OnEnable run before AddComponent returns; on an inactive one
    /// they wait for PropagateActive. Colliders are registered either way.
    /// </summary>
    internal static void OnComponentAdded(Component component)
    {
        var node = component.node!;
        if (component is Behaviour b && node.ActiveInHierarchy) Activate(b);
        if (component is Collider col) Physics.Register(col);
    }

    /// <summary>A hierarchy changed its active-in-hierarchy state: walk it, parent before children.</summary>
    internal static void PropagateActive(Node node, bool active)
    {
        // Snapshots (a component's Awake may add components or children) in pooled arrays: showing and hiding
        // objects during play allocates nothing.
        if (active)
        {
            // The flag goes up before the components wake, because Activate checks it again after
            // Awake and would otherwise skip OnEnable.
            node.SetActiveInHierarchyFlag(true);
            var comps = Snapshot(node.components, out var nc);
            try
            {
                for (var i = 0; i < nc; i++)
                    if (comps[i] is Behaviour b && !b.IsDestroyed) Activate(b);
            }
            finally
            {
                Release(comps, nc);
            }
            var kids = Snapshot(node.Children, out var nk);
            try
            {
                for (var i = 0; i < nk; i++)
                {
                    var child = kids[i];
                    // Checked when the child's turn comes, since an Awake earlier in this walk may
                    // have hidden, destroyed or moved it.
                    if (child.ActiveSelf && !child.IsDestroyed && child.Parent == node) PropagateActive(child, true);
                }
            }
            finally
            {
                Release(kids, nk);
            }
        }
        else
        {
            // Deactivation runs the other way round: children first, then own components, and the
            // flag falls last, so OnDisable still sees the node as active.
            var kids = Snapshot(node.Children, out var nk);
            try
            {
                for (var i = 0; i < nk; i++)
                    if (kids[i].ActiveInHierarchy) PropagateActive(kids[i], false);
            }
            finally
            {
                Release(kids, nk);
            }
            var comps = Snapshot(node.components, out var nc);
            try
            {
                for (var i = 0; i < nc; i++)
                {
                    if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
                    if (b.enabledCalled) CallDisable(b);
                    // Coroutines stop here even for a behaviour that was already disabled.
                    b.StopAllCoroutines();
                }
            }
            finally
            {
                Release(comps, nc);
            }
            node.SetActiveInHierarchyFlag(false);
        }
    }

    private static T[] Snapshot<T>(IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        // The rented array may be longer than asked for, so callers must loop to count and not to
        // its length.
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        for (var i = 0; i < count; i++) copy[i] = list[i];
        return copy;
    }

    private static void Release<T>(T[] copy, int count)
    {
        // Clearing the used slots keeps the shared pool from holding on to nodes and components.
        Array.Clear(copy, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(copy);
    }

    private static void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            // Set before the call, so an Awake that enables its own behaviour goes straight to
            // Enable and does not run twice.
            b.awoken = true;
            Safe(b, static x => x.Awake());
            // Awake may have destroyed the behaviour or hidden its node. If only hidden, the next
            // activation skips Awake and goes on to Enable.
            if (b.IsDestroyed || !b.Node.ActiveInHierarchy) return;
        }
        if (b.Enabled) Enable(b);
    }

    internal static void Enable(Behaviour b)
    {
        if (b.enabledCalled) return;
        if (!b.awoken)
        {
            Activate(b);
            return;
        }
        // The flag and lists are set before OnEnable, so an OnEnable that disables its own
        // behaviour is fully undone by CallDisable.
        b.enabledCalled = true;
        Updating.Add(b);
        LateUpdating.Add(b);
        // Start runs once in a lifetime; startQueued stops a second entry when a behaviour is
        // switched off and on before its Start.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            StartQueue.Add(b);
        }
        Safe(b, static x => x.OnEnable());
    }

    internal static void Disable(Behaviour b)
    {
        if (b.enabledCalled) CallDisable(b);
    }

    private static void CallDisable(Behaviour b)
    {
        b.enabledCalled = false;
        RemoveFromActive(b);
        Safe(b, static x => x.OnDisable());
    }

    private static void RemoveFromActive(Behaviour b)
    {
        Updating.Remove(b);
        LateUpdating.Remove(b);
    }

    /// <summary>Removes the nulled slots; called outside of iteration.</summary>
    internal static void Compact()
    {
        Updating.Compact();
        LateUpdating.Compact();
    }

    internal static void RunStarts()
    {
        // Starts may enable more behaviours; those start in the same pass.
        for (var i = 0; i < StartQueue.Count; i++)
        {
            var b = StartQueue[i];
            // Cleared before the checks, so a behaviour skipped here because it is disabled can
            // queue again when next enabled.
            b.startQueued = false;
            if (b.started || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            b.started = true;
            Safe(b, static x => x.Start());
        }
        StartQueue.Clear();
    }

    internal static void Destroy(Node node, bool immediate)
    {
        if (node.IsDestroyed) return;
        if (!immediate && GameLoop.InFrame)
        {
            if (!node.DestroyQueued)
            {
                node.DestroyQueued = true;
                DestroyQueue.Add(node);
            }
            return;
        }
        DestroyNow(node);
    }

    internal static void DestroyNowForLoad(Node node) => DestroyNow(node);

    private static void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        // Shutting off the whole tree first puts its OnDisable calls ahead of its OnDestroy calls.
        if (node.ActiveInHierarchy) PropagateActive(node, false);
        DestroyTree(node);
        node.DetachForDestroy();
    }

    private static void DestroyTree(Node node)
    {
        // Works on copies, as OnDestroy may change either list. Descendants go before the node's
        // own components, and the node is marked destroyed last.
        foreach (var child in node.Children.ToArray()) DestroyTree(child);
        foreach (var c in node.components.ToArray()) DestroyComponentNow(c);
        node.IsDestroyed = true;
    }

    internal static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (GameLoop.InFrame)
        {
            if (!ComponentDestroyQueue.Contains(c)) ComponentDestroyQueue.Add(c);
            return;
        }
        DestroyComponentNow(c);
        c.node?.components.Remove(c);
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.enabledCalled) CallDisable(b);
            b.StopAllCoroutines();
            TimedCalls.Cancel(b, null);
            // Marked before OnDestroy so that a destroy request made from inside it returns at
            // once. A behaviour that never woke gets no OnDestroy.
            c.IsDestroyed = true;
            if (b.awoken) Safe(b, static x => x.OnDestroy());
        }
        c.IsDestroyed = true;
        if (c is Collider col) Physics.Unregister(col);
        DestroyHooks.Invoke(c);
    }

    /// <summary>Runs the deferred destructions of this frame.</summary>
    internal static void FlushDestroys()
    {
        // Count is read again on each pass, so requests added by an OnDestroy during the loop are
        // handled in the same flush. Components go before nodes, so a node queued by a component's
        // OnDestroy is also destroyed this frame.
        for (var i = 0; i < ComponentDestroyQueue.Count; i++)
        {
            var c = ComponentDestroyQueue[i];
            DestroyComponentNow(c);
            c.node?.components.Remove(c);
        }
        ComponentDestroyQueue.Clear();
        for (var i = 0; i < DestroyQueue.Count; i++) DestroyNow(DestroyQueue[i]);
        DestroyQueue.Clear();
    }

    /// <summary>Calls a life-cycle method; an exception is logged and does not stop the frame.</summary>
    internal static void Safe(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Write($"{e.GetType().Name} in {b.GetType().Name} on '{b.Name}': {e.Message}");
            // When this rethrows, it cuts short the caller's walk; the finally blocks in
            // PropagateActive still return the pooled arrays.
            if (GameLoop.RethrowExceptions) throw;
        }
    }
}

/// <summary>Lets engine systems (tweens, UI) forget a component when it is destroyed.</summary>
public static class DestroyHooks
{
    private static readonly List<Action<Component>> Hooks = new();

    public static void Add(Action<Component> hook)
    {
        // Delegates compare by method and target, so registering the same static method twice
        // keeps one entry.
        if (!Hooks.Contains(hook)) Hooks.Add(hook);
    }

    /// <summary>
    /// Called last in DestroyComponentNow, when IsDestroyed is already true and any OnDestroy has
    /// run.
    /// </summary>
    internal static void Invoke(Component c)
    {
        for (var i = 0; i < Hooks.Count; i++) Hooks[i](c);
    }
}
