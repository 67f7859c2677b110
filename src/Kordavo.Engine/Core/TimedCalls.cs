namespace Kordavo.Engine;

/// <summary>
/// Timed calls on game (scaled) time: "after N s call X", "every N s call X". They keep firing while
/// their behaviour is disabled or its node hidden, and stop only when cancelled or destroyed.
/// </summary>
internal static class TimedCalls
{
    private sealed class Call
    {
        public Behaviour Owner = null!;
        public Action Action = null!;
        public double Due;
        public float Period;
        public bool Cancelled;
    }

    private static readonly List<Call> Calls = new();
    private static readonly Stack<Call> Pool = new();

    internal static void Reset()
    {
        Calls.Clear();
        Pool.Clear();
    }

    internal static void Add(Behaviour owner, Action action, float delay, float period)
    {
        if (owner.IsDestroyed) return;
        var call = Pool.Count > 0 ? Pool.Pop() : new Call();
        call.Owner = owner;
        call.Action = action;
        call.Due = Time.timeAsDouble + Math.Max(0f, delay);
        call.Period = period;
        call.Cancelled = false;
        Calls.Add(call);
    }

    internal static void Cancel(Behaviour owner, Action? action)
    {
        foreach (var c in Calls)
            if (c.Owner == owner && (action == null || c.Action.Equals(action))) c.Cancelled = true;
    }

    internal static bool IsInvoking(Behaviour owner, Action? action)
    {
        foreach (var c in Calls)
            if (!c.Cancelled && c.Owner == owner && (action == null || c.Action.Equals(action))) return true;
        return false;
    }

    /// <summary>Fires every call that is due, earliest first; a repeating call fires once per frame at most.</summary>
    internal static void Run()
    {
        var now = Time.timeAsDouble;
        // Calls added while running wait for the next frame.
        var count = Calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = Calls[i];
            if (c.Cancelled || c.Due > now + 1e-9) continue;
            if (c.Owner.IsDestroyed)
            {
                c.Cancelled = true;
                continue;
            }
            if (c.Period > 0)
            {
                c.Due += c.Period;
                if (c.Due <= now) c.Due = now + c.Period;
            }
            else
            {
                c.Cancelled = true;
            }
            try
            {
                c.Action();
            }
            catch (Exception e)
            {
                Log.Write($"{e.GetType().Name} in a timed call of {c.Owner.GetType().Name}: {e.Message}");
                if (GameLoop.RethrowExceptions) throw;
            }
        }
        var w = 0;
        for (var r = 0; r < Calls.Count; r++)
        {
            var c = Calls[r];
            if (c.Cancelled)
            {
                c.Owner = null!;
                c.Action = null!;
                Pool.Push(c);
                continue;
            }
            Calls[w++] = c;
        }
        Calls.RemoveRange(w, Calls.Count - w);
    }
}
