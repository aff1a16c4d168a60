using System.Collections;

namespace Engine;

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
