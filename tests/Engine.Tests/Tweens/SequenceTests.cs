/*
 * Plays sequences through TweenRig at 60 frames a second and checks values, callbacks and active
 * state at chosen moments. The tests cover how children are placed on the timeline, how loops
 * replay them, and how a child depends on its sequence once added. Most tweens are linear, so
 * expected values are plain shares of the time: 15 frames of a one-second move to 100 give 25.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

using Engine.Tweens;

public class SequenceTests
{
    /// <summary>
    /// Slack for the rounding in summed frame times.
    /// </summary>
    private const float Tolerance = 0.05f;

    [Fact]
    public void AppendJoinInsertIntervalAndCallbackShareOneTimeline()
    {
        using var rig = new TweenRig();
        var t = rig.T;
        int called = 0, completed = 0;
        var seq = rig.Manager.Sequence()
            .Append(t.TweenLocalMove(new Vector2(100, 0), 1).SetEase(Ease.Linear))   // 0 .. 1
            .Join(t.TweenScale(2, 0.5f).SetEase(Ease.Linear))                         // 0 .. 0.5
            .AppendInterval(0.5f)                                                     // 1 .. 1.5
            .AppendCallback(() => called++)                                           // at 1.5
            .Insert(0.25f, t.TweenRotate(90, 0.5f).SetEase(Ease.Linear))              // 0.25 .. 0.75
            .OnComplete(() => completed++);
        // The move lasts 1 s and the interval adds 0.5 s. The joined and inserted tweens end
        // earlier, and the callback takes no time.
        Assert.Equal(1.5f, seq.Duration, 4);
        Assert.Equal(4, seq.ChildCount);

        rig.Frames(15); // 0.25 s
        Assert.Equal(25, t.AnchoredPosition.X, Tolerance);
        // The scale is halfway from 1 to 2 in its 0.5 s, while the rotation only begins at this
        // moment.
        Assert.Equal(1.5f, t.LocalScale.X, 0.01f);
        Assert.Equal(0, t.LocalRotation, Tolerance);

        rig.Frames(15); // 0.5 s
        Assert.Equal(50, t.AnchoredPosition.X, Tolerance);
        Assert.Equal(2, t.LocalScale.X, 0.01f);
        Assert.Equal(45, t.LocalRotation, Tolerance);

        rig.Frames(30); // 1 s
        Assert.Equal(100, t.AnchoredPosition.X, 4);
        Assert.Equal(90, t.LocalRotation, 4);

        // Stops at frame 89, one short of 1.5 s, to show that the callback does not come early.
        rig.Frames(29);
        Assert.Equal(0, called);
        Assert.True(seq.IsActive);
        rig.Frames(1); // 1.5 s
        Assert.Equal(1, called);
        Assert.Equal(1, completed);
        Assert.False(seq.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 3)]
    [InlineData(LoopType.Yoyo, 7.5f, 2)] // calls run going forwards only
    public void LoopingSequenceReplaysItsChildrenAndCalls(LoopType type, float atOneAndAQuarter, int callsAfterThree)
    {
        using var rig = new TweenRig();
        float value = 0;
        int calls = 0, starts = 0, completed = 0;
        rig.Manager.Sequence()
            .Append(rig.Manager.Value(0, 10, 1, v => value = v).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .InsertCallback(0, () => starts++)
            .SetLoops(3, type)
            .OnComplete(() => completed++);

        // 75 frames are 1.25 s, a quarter into the second round: Restart is at 2.5 again, while
        // Yoyo is on its way back at 7.5. The next 105 frames complete three rounds. Yoyo plays
        // forwards, backwards, forwards, so its callbacks run twice, and both kinds end at 10.
        rig.Frames(75);
        Assert.Equal(atOneAndAQuarter, value, Tolerance);
        rig.Frames(105);
        Assert.Equal(callsAfterThree, calls);
        Assert.Equal(callsAfterThree, starts);
        Assert.Equal(1, completed);
        Assert.Equal(10, value, 4);
    }

    [Fact]
    public void BackwardsYoyoReturnsADelayedChildToItsStart()
    {
        using var rig = new TweenRig();
        float value = -1;
        rig.Manager.Sequence()
            .Append(rig.Manager.Value(0, 10, 1, v => value = v).SetEase(Ease.Linear).SetDelay(0.5f))
            .SetLoops(2, LoopType.Yoyo);
        rig.Frames(90); // forwards to the end
        Assert.Equal(10, value, 4);
        // A round is 0.5 s of delay and 1 s of move. Going back for 1.25 s crosses the whole move
        // and 0.25 s of the delay, where the value must be exactly 0 and not what the last frame
        // inside the move left.
        rig.Frames(75); // back through the move and into the child's delay
        Assert.Equal(0, value, 4);
    }

    [Fact]
    public void RestartingSequenceCapturesStartValuesOnce()
    {
        using var rig = new TweenRig();
        // Both moves drive the same transform, and the second starts where the first ends. The
        // second round must reuse the start values caught in the first; caught anew, the first
        // move would set out from (10, 20).
        rig.Manager.Sequence()
            .Append(rig.T.TweenLocalMove(new Vector2(10, 0), 0.5f).SetEase(Ease.Linear))
            .Append(rig.T.TweenLocalMove(new Vector2(10, 20), 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        rig.Frames(75); // a quarter into the second round: first move again, from the origin
        Assert.Equal(5, rig.T.AnchoredPosition.X, Tolerance);
        Assert.Equal(0, rig.T.AnchoredPosition.Y, 4);
        rig.Frames(45);
        Assert.Equal(new Vector2(10, 20), rig.T.AnchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingASequenceStopsOrFinishesEveryChild(bool complete)
    {
        using var rig = new TweenRig();
        int calls = 0, completed = 0;
        var move = rig.T.TweenLocalMove(new Vector2(100, 0), 1).SetEase(Ease.Linear);
        var seq = rig.Manager.Sequence().Append(move).AppendCallback(() => calls++).OnComplete(() => completed++);
        rig.Frames(15);

        seq.Kill(complete);
        // Plays well past the sequence's end, so a child still running after the kill would show
        // up in the position or the counts.
        rig.Frames(90);
        // The kill comes at 0.25 s, when the move is at 25. With completion the move jumps to 100
        // and the callback still ahead is run; without it everything stays as it was.
        Assert.Equal(complete ? 100 : 25, rig.T.AnchoredPosition.X, Tolerance);
        Assert.Equal(complete ? 1 : 0, calls);
        Assert.Equal(complete ? 1 : 0, completed);
        Assert.False(seq.IsActive);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void DestroyingAChildsObjectEndsTheSequence()
    {
        using var rig = new TweenRig();
        int calls = 0;
        var other = new GameObject("other");
        var seq = rig.Manager.Sequence()
            .Append(rig.T.TweenScale(2, 0.5f))
            .Append(other.Transform.TweenScale(2, 0.5f))
            .AppendCallback(() => calls++);
        rig.Frames(10);
        // Destroyed at frame 10, before its tween is due at 0.5 s. The sequence must still end,
        // and without reaching its callback.
        GameObject.DestroyImmediate(other);
        rig.Frames(60);
        Assert.False(seq.IsActive);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ATweenInASequenceIsPlayedOnlyByIt()
    {
        using var log = new LogCapture();
        using var rig = new TweenRig();
        var child = rig.T.TweenRotate(90, 1).SetEase(Ease.Linear);
        var seq = rig.Manager.Sequence().AppendInterval(1).Append(child);
        // A child cannot be killed on its own: the call logs a warning and leaves it active.
        child.Kill();
        rig.Frames(60);
        // The interval has just passed. Had the child also been played by the manager itself, it
        // would already stand at 90.
        Assert.Equal(0, rig.T.LocalRotation, Tolerance);
        Assert.True(child.IsActive);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
        // Only the sequence is counted, although the child is active as well.
        Assert.Equal(1, rig.Manager.ActiveCount);
        rig.Frames(60);
        Assert.Equal(90, rig.T.LocalRotation, 4);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void EmptySequenceCompletesOnItsFirstTick()
    {
        using var rig = new TweenRig();
        int completed = 0;
        // Completion waits for a tick and does not happen inside Sequence(), so the handler
        // chained after it is still called.
        rig.Manager.Sequence().OnComplete(() => completed++);
        rig.Frames(1);
        Assert.Equal(1, completed);
    }
}
