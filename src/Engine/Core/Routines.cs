using System.Collections;

namespace Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class YieldInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    public abstract bool KeepWaiting(App app);
    internal virtual void Begin(App app) { }
}

/// <summary>Waits seconds of game time (scaled; stands still while paused).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double until;
    public float Seconds { get; } = seconds;
    internal override void Begin(App app) => until = app.Clock.Time + Seconds;
    public override bool KeepWaiting(App app) => app.Clock.Time < until - 1e-9;
}

/// <summary>Waits seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double until;
    internal override void Begin(App app) => until = app.Clock.UnscaledTime + seconds;
    public override bool KeepWaiting(App app) => app.Clock.UnscaledTime < until - 1e-9;
}

/// <summary>Resumes after this frame's drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
    public override bool KeepWaiting(App app) => false;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting(App app) => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting(App app) => condition();
}

/// <summary>Handle of a running routine; yield it to wait for the routine to end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal YieldInstruction? waiting;
    internal bool atEndOfFrame;
    internal Component? owner;
    /// <summary>The frame it last ran in: a routine that yields null waits for the next frame.</summary>
    internal long steppedFrame = -1;
    public bool IsRunning { get; internal set; } = true;
    public override bool KeepWaiting(App app) => IsRunning;
}

/// <summary>
/// Runs routines (iterators) across frames. A routine runs at once up to its first yield; then
/// yielding null resumes next frame, a <see cref="YieldInstruction"/> when it is over, a nested
/// iterator runs inside it. A routine ends with its owner's object (destroyed or deactivated);
/// an exception ends only that routine.
/// </summary>
public sealed class RoutineRunner
{
    private readonly App app;
    private readonly List<Coroutine> running = new();

    internal RoutineRunner(App app) { this.app = app; }

    public int Count => running.Count;

    public Coroutine Start(Component? owner, IEnumerator routine)
    {
        var co = new Coroutine { owner = owner };
        co.stack.Push(routine);
        running.Add(co);
        Step(co);
        return co;
    }

    public Coroutine Start(Component? owner, IEnumerator<object?> routine) => Start(owner, (IEnumerator)routine);

    public void Stop(Coroutine co)
    {
        if (!co.IsRunning) return;
        co.IsRunning = false;
        co.stack.Clear();
        running.Remove(co);
    }

    public void StopAll(Component owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].owner == owner) Stop(running[i]);
    }

    internal void StopAllOn(GameObject go)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var o = running[i].owner;
            if (o != null && o.GameObject.Transform.IsChildOf(go.Transform)) Stop(running[i]);
        }
    }

    /// <summary>Resumes routines waiting on the frame (not end of frame).</summary>
    internal void ResumeFrame() => Resume(endOfFrame: false);
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private readonly List<Coroutine> scratch = new();

    private void Resume(bool endOfFrame)
    {
        if (running.Count == 0) return;
        // Routines started while resuming have already run to their first yield.
        scratch.Clear();
        scratch.AddRange(running);
        foreach (var co in scratch)
        {
            if (!co.IsRunning || co.atEndOfFrame != endOfFrame) continue;
            if (co.owner is { IsDestroyed: true }) { Stop(co); continue; }
            // Started or resumed earlier in this frame (from Start or Update): next frame is its next step.
            if (!endOfFrame && co.steppedFrame == app.Clock.FrameCount) continue;
            if (co.waiting != null && co.waiting.KeepWaiting(app)) continue;
            Step(co);
        }
        scratch.Clear();
    }

    private void Step(Coroutine co)
    {
        co.steppedFrame = app.Clock.FrameCount;
        co.waiting = null;
        co.atEndOfFrame = false;
        while (co.IsRunning && co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {co.owner?.GetType().Name ?? "(none)"}");
                Stop(co);
                return;
            }
            if (!co.IsRunning) return;
            if (!moved) { co.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                case WaitForEndOfFrame: co.atEndOfFrame = true; return;
                case YieldInstruction y: y.Begin(app); co.waiting = y; return;
                case IEnumerator nested: co.stack.Push(nested); continue;
                default: return; // any other value waits one frame
            }
        }
        if (co.IsRunning) Stop(co);
    }
}
