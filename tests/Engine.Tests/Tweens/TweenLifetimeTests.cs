/*
 * Checks what ends a tween early and what its callbacks may do: a destroyed or linked object,
 * kills from inside a callback, exceptions and disposal of the app. Each test builds its own rig,
 * and time moves in frames of a sixtieth of a second, so a half-second tween is due on frame 30.
 * Tweens and callbacks are set up first, then frames run, then the tween handle, the callback
 * counts and the driven value are read.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

using Engine.Tweens;

public class TweenLifetimeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingTheObjectEndsItsTweenWithoutCompleting(bool immediate)
    {
        using var rig = new TweenRig();
        int completed = 0, killed = 0;
        var tween = rig.T.TweenScale(3, 1).OnComplete(() => completed++).OnKill(() => killed++);
        rig.Frames(10);
        // Lower bound for the last check: the scale reached after 10 of the tween's 60 frames.
        var scale = rig.T.LocalScale;

        if (immediate) GameObject.DestroyImmediate(rig.Box);
        else GameObject.Destroy(rig.Box);
        // One frame is enough for the deferred Destroy to take effect as well, so both cases share
        // the checks below.
        rig.Frames(1);
        Assert.False(tween.IsActive);
        // With the 11 frames already run this passes the tween's one-second end, so a tween still
        // running would have completed by now.
        rig.Frames(60);

        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.Equal(0, rig.Manager.ActiveCount);
        // Nothing was written after the object went (the frame that destroyed it may still have played).
        Assert.True(rig.T.LocalScale.X < 3 && rig.T.LocalScale.X >= scale.X);
    }

    [Fact]
    public void ALinkedValueTweenEndsWithItsObject()
    {
        using var rig = new TweenRig();
        int calls = 0;
        // A value tween drives a delegate and has no object of its own; the link is what ties its
        // life to the box.
        var tween = rig.Manager.Value(0, 1, 1, _ => calls++).SetLink(rig.Box);
        rig.Frames(5);
        GameObject.DestroyImmediate(rig.Box);
        int before = calls;
        rig.Frames(5);
        Assert.False(tween.IsActive);
        Assert.Equal(before, calls);
    }

    [Fact]
    public void LinkingToAnAlreadyDestroyedObjectEndsTheTweenAtOnce()
    {
        using var rig = new TweenRig();
        GameObject.DestroyImmediate(rig.Box);
        var tween = rig.Manager.Value(0, 1, 1, _ => { }).SetLink(rig.Box);
        // No frame has run, so it is SetLink itself that ends the tween.
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ACompletionCallbackCanStartTheNextTween()
    {
        using var rig = new TweenRig();
        FloatTween? second = null;
        // The second tween is made inside the tick that completes the first, and takes its start
        // from the rotation the first has just written, 90.
        rig.T.TweenRotate(90, 0.5f).OnComplete(() => second = rig.T.TweenRotate(180, 0.5f).SetEase(Ease.Linear));

        rig.Frames(30);
        Assert.NotNull(second);
        Assert.Equal(90, rig.T.LocalRotation, 4);
        rig.Frames(15);
        // 15 of 30 frames from 90 to 180 give 135, so the second tween did not count the frame it
        // was made in.
        Assert.Equal(135, rig.T.LocalRotation, 0.5f);
        rig.Frames(15);
        Assert.Equal(180, rig.T.LocalRotation, 4);
        Assert.False(second!.IsActive);
    }

    [Fact]
    public void ACompletionCallbackCanKillTweensBeforeAndAfterItInTheSameTick()
    {
        using var rig = new TweenRig();
        var earlier = rig.Manager.Value(0, 1, 5, _ => { });
        // Declared before the callback that captures it and assigned after, so that this tween is
        // made later than the one that kills it.
        FloatTween? later = null;
        int laterCompleted = 0;
        var survivor = rig.Manager.Value(0, 1, 2, _ => { });
        // Due on frame 15, between an older and a newer tween, so its callback changes the set of
        // tweens on both sides of itself during the tick.
        rig.Manager.Value(0, 1, 0.25f, _ => { }).OnComplete(() =>
        {
            earlier.Kill();
            later!.Kill(complete: true);
            rig.Manager.Value(0, 1, 0, _ => { }); // made mid-tick as well
        });
        later = rig.Manager.Value(0, 1, 5, _ => { }).OnComplete(() => laterCompleted++);

        rig.Frames(15);
        Assert.False(earlier.IsActive);
        Assert.False(later.IsActive);
        Assert.Equal(1, laterCompleted);
        Assert.True(survivor.IsActive);
        Assert.Equal(2, rig.Manager.ActiveCount); // the survivor and the zero-length one made mid-tick
        // The zero-length tween gets its first tick here and ends, which leaves the survivor with
        // its two seconds.
        rig.Frames(1);
        Assert.Equal(1, rig.Manager.ActiveCount);
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndEveryTweenKeepsPlaying()
    {
        using var log = new LogCapture();
        using var rig = new TweenRig();
        int otherCompleted = 0;
        var throwing = rig.T.TweenRotate(10, 0.5f).OnUpdate(() => throw new InvalidOperationException("update went wrong"))
            .OnComplete(() => throw new InvalidOperationException("complete went wrong"));
        var other = rig.Manager.Value(0, 1, 0.5f, _ => { }).OnComplete(() => otherCompleted++);

        rig.Frames(30);
        Assert.Equal(1, otherCompleted);
        Assert.False(other.IsActive);
        // The throwing completion callback does not undo the completion, and the rotation still
        // lands on 10.
        Assert.True(throwing.IsComplete);
        Assert.Equal(10, rig.T.LocalRotation, 4);
        Assert.Equal(31, log.Errors); // 30 updates and the completion
        Assert.Contains(log.Lines, l => l.Message.Contains("update went wrong"));
    }

    [Fact]
    public void ATargetThatThrowsDropsOnlyItsOwnTween()
    {
        using var log = new LogCapture();
        using var rig = new TweenRig();
        var bad = rig.Manager.Value(0, 1, 1, _ => throw new InvalidOperationException("setter"));
        var good = rig.Manager.Value(0, 1, 0.5f, _ => { });
        rig.Frames(30);
        // The tween lasts 60 frames and only 30 have run, so it was dropped and did not run out.
        Assert.False(bad.IsActive);
        Assert.True(good.IsComplete);
        // One error and not 30: the setter is not called again after its first exception.
        Assert.Equal(1, log.Errors);
    }

    [Theory]
    [InlineData(true, 1f, 0f)]  // paused clock: game time stands still
    [InlineData(false, 2f, 1f)] // double speed: a one-second tween is over in half a second
    public void GameTimeTweensFollowTheClockAndUnscaledOnesDoNot(bool paused, float timeScale, float scaledAtHalfSecond)
    {
        using var rig = new TweenRig();
        float scaled = 0, unscaled = 0;
        rig.Manager.Value(0, 1, 1, v => scaled = v).SetEase(Ease.Linear);
        rig.Manager.Value(0, 1, 1, v => unscaled = v).SetEase(Ease.Linear).SetUnscaledTime();
        // Both tweens exist before the clock changes, so the new settings must reach tweens that
        // are already running.
        rig.App.Clock.Paused = paused;
        rig.App.Clock.TimeScale = timeScale;

        rig.Frames(30);
        Assert.Equal(scaledAtHalfSecond, scaled, 3);
        Assert.Equal(0.5f, unscaled, 3);
    }

    [Fact]
    public void DisposingTheAppEndsItsTweens()
    {
        // Disposed by hand, without a using declaration, because disposal is the step under test.
        var rig = new TweenRig();
        var tween = rig.T.TweenScale(2, 1);
        rig.Dispose();
        Assert.False(tween.IsActive);
    }
}
