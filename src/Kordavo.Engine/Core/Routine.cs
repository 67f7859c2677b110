using System.Collections;

namespace Kordavo.Engine;

/// <summary>
/// A running routine: a C# iterator resumed by the engine. It may yield null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// <see cref="WaitForEndOfFrame"/>, a tween or anything <see cref="IAwaitable"/>, a <see cref="Task"/>, another
/// routine, or a nested iterator (run to its end first).
/// </summary>
public sealed class Routine : IAwaitable
{
    private enum Wait
    {
        None,
        NextFrame,
        GameTime,
        RealTime,
        Until,
        While,
        EndOfFrame,
        Awaitable,
        Task,
    }

    private readonly List<IEnumerator> stack = new(2);
    private Wait wait;
    private double resumeAt;
    private int yieldedFrame;
    private Func<bool>? condition;
    private IAwaitable? awaitable;
    private Task? task;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Add(body);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsCompleted => !IsRunning;

    internal bool WaitsForEndOfFrame => IsRunning && wait == Wait.EndOfFrame;

    internal void Stop()
    {
        IsRunning = false;
        stack.Clear();
        condition = null;
        awaitable = null;
        task = null;
    }

    /// <summary>Resumes the routine if what it waits for is over. Returns false once it has ended.</summary>
    internal bool Tick(bool endOfFramePhase)
    {
        if (!IsRunning) return false;
        if (endOfFramePhase != (wait == Wait.EndOfFrame)) return true;
        if (!Ready()) return true;
        Advance();
        return IsRunning;
    }

    private bool Ready()
    {
        switch (wait)
        {
            case Wait.None:
            case Wait.EndOfFrame:
                return true;
            case Wait.NextFrame:
                return Time.frameCount > yieldedFrame;
            case Wait.GameTime:
                return Time.timeAsDouble >= resumeAt - 1e-9;
            case Wait.RealTime:
                return Time.realtimeSinceStartupAsDouble >= resumeAt - 1e-9;
            case Wait.Until:
                return condition!();
            case Wait.While:
                return !condition!();
            case Wait.Awaitable:
                return awaitable!.IsCompleted;
            case Wait.Task:
                return task!.IsCompleted;
            default:
                return true;
        }
    }

    /// <summary>Runs the iterator to its next yield (used at start and on every resume).</summary>
    internal void Advance()
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Write($"{e.GetType().Name} in a routine of {Owner.GetType().Name}: {e.Message}");
                Stop();
                if (GameLoop.RethrowExceptions) throw;
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                continue;
            }
            if (SetWait(top.Current)) return;
        }
        if (stack.Count == 0) IsRunning = false;
    }

    /// <summary>Records what the routine waits on; false when the value needs no wait (a nested iterator).</summary>
    private bool SetWait(object? value)
    {
        condition = null;
        awaitable = null;
        task = null;
        switch (value)
        {
            case null:
                wait = Wait.NextFrame;
                yieldedFrame = Time.frameCount;
                return true;
            case WaitForSeconds w:
                wait = Wait.GameTime;
                resumeAt = Time.timeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                wait = Wait.RealTime;
                resumeAt = Time.realtimeSinceStartupAsDouble + w.Seconds;
                return true;
            case WaitUntil w:
                wait = Wait.Until;
                condition = w.Condition;
                return true;
            case WaitWhile w:
                wait = Wait.While;
                condition = w.Condition;
                return true;
            case WaitForEndOfFrame:
                wait = Wait.EndOfFrame;
                return true;
            case IEnumerator nested:
                stack.Add(nested);
                return false;
            case IAwaitable a:
                wait = Wait.Awaitable;
                awaitable = a;
                return true;
            case Task t:
                wait = Wait.Task;
                task = t;
                return true;
            default:
                // Any other value behaves like null: resume next frame.
                wait = Wait.NextFrame;
                yieldedFrame = Time.frameCount;
                return true;
        }
    }
}

/// <summary>The list of running routines, resumed after the updates and again at the end of the frame.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = new();

    internal static void Reset() => Running.Clear();

    internal static void Start(Routine r)
    {
        Running.Add(r);
        r.Advance();
    }

    internal static void Run(bool endOfFrame)
    {
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = Running[i];
            if (!r.Tick(endOfFrame)) r.Owner.routines.Remove(r);
        }
        var w = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var r = Running[i];
            if (r.IsRunning) Running[w++] = r;
        }
        Running.RemoveRange(w, Running.Count - w);
    }
}
