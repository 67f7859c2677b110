using System.Collections;

namespace Kordavo.Engine;

/// <summary>
/// A component with a life cycle. Order guaranteed by the engine:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the component first finds itself in an active hierarchy (at once when
/// added to an active node, otherwise when the node becomes active);</item>
/// <item><c>OnEnable</c> right after <c>Awake</c>, then each time the component becomes enabled and active;</item>
/// <item><c>Start</c> once, at the beginning of the first frame in which the component is enabled and active,
/// before any <c>Update</c> of that frame;</item>
/// <item>each frame: <c>Update</c> of every enabled behaviour, then routines resume, then timed calls, then tweens,
/// then <c>LateUpdate</c>, then end-of-frame routines, trigger events and deferred destruction;</item>
/// <item><c>OnDisable</c> when disabled or deactivated (and before destruction while enabled);</item>
/// <item><c>OnDestroy</c> when destroyed, if <c>Awake</c> ran.</item>
/// </list>
/// In one activation, a hierarchy is walked depth-first, parent before children, components in the order they
/// were added; each component gets <c>Awake</c> and <c>OnEnable</c> before the next one.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool startQueued;
    internal int updateSlot = -1;
    internal int lateSlot = -1;
    internal List<Routine> routines = new();

    /// <summary>Enabled behaviours receive updates; timed calls and routines do not depend on it.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || node == null || !node.ActiveInHierarchy) return;
            if (value) Lifecycle.Enable(this);
            else Lifecycle.Disable(this);
        }
    }

    /// <summary>Enabled and on an active node.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && node != null && node.ActiveInHierarchy;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called when a collider of this node starts touching a trigger (or, on a trigger, a collider).</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    // ---- timed calls (game time; they run while disabled or hidden, and stop on destroy) ---------

    public void Invoke(Action action, float delay) => TimedCalls.Add(this, action, delay, -1f);

    public void InvokeRepeating(Action action, float delay, float period)
    {
        if (period <= 0) throw new ArgumentOutOfRangeException(nameof(period), "the period must be positive");
        TimedCalls.Add(this, action, delay, period);
    }

    public void CancelInvoke() => TimedCalls.Cancel(this, null);

    public void CancelInvoke(Action action) => TimedCalls.Cancel(this, action);

    public bool IsInvoking() => TimedCalls.IsInvoking(this, null);

    public bool IsInvoking(Action action) => TimedCalls.IsInvoking(this, action);

    // ---- routines (they stop when the node is deactivated or destroyed) ---------------------------

    public Routine? StartCoroutine(IEnumerator routine)
    {
        if (IsDestroyed || node == null || !node.ActiveInHierarchy)
        {
            Log.Write($"Coroutine couldn't be started because the game object '{Name}' is inactive!");
            return null;
        }
        var r = new Routine(this, routine);
        routines.Add(r);
        Routines.Start(r);
        return r;
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    internal override void ResetCloneState()
    {
        base.ResetCloneState();
        awoken = started = enabledCalled = startQueued = false;
        updateSlot = lateSlot = -1;
        routines = new List<Routine>();
    }

    public void StopAllCoroutines()
    {
        for (var i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }
}
