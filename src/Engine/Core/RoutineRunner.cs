using System.Collections;

namespace Engine;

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
