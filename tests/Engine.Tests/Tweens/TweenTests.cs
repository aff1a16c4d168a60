/*
 * Checks the values and timing of tweens: each kind of target, delay, loops, kill, pause, From and
 * lookup by target. Tests make a tween on a fresh rig, run whole frames of a sixtieth of a second
 * and compare the driven value and the tween's state with worked numbers. Most use a linear ease,
 * so the expected value is the start plus the elapsed share of the distance. Many run one frame
 * short of the end and then one more, to pin the exact frame on which a tween finishes.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

using Engine.Tweens;

public class TweenTests
{
    /// <summary>
    /// For readings in mid-flight, where summed float frame times are slightly off. Being a float
    /// it selects the tolerance overload of Assert.Equal, while an int such as 4 means decimal
    /// places and is used for end values.
    /// </summary>
    private const float Tolerance = 0.05f;

    /// <summary>Makes a one-second linear tween of one kind and says how to read what it drives.</summary>
    private static (Tween Tween, Func<float> Read, float Start, float End) Build(TweenRig rig, string kind)
    {
        var t = rig.T;
        // A parent off the origin tells world and anchored positions apart.
        var parent = new GameObject("parent").Transform;
        // The child keeps its anchored position of 0 under this parent, so its world X starts at
        // 100: "move" runs from 100 to 300 while "localMove" runs from 0 to 40.
        parent.AnchoredPosition = new Vector2(100, 0);
        t.SetParent(parent);
        switch (kind)
        {
            case "move":
                return (rig.Manager.Move(t, new Vector2(300, 0), 1).SetEase(Ease.Linear), () => t.Position.X, 100, 300);
            case "localMove":
                return (rig.Manager.LocalMove(t, new Vector2(40, 0), 1).SetEase(Ease.Linear), () => t.AnchoredPosition.X, 0, 40);
            case "scale":
                return (rig.Manager.Scale(t, new Vector3(3, 3, 1), 1).SetEase(Ease.Linear), () => t.LocalScale.Y, 1, 3);
            case "rotate":
                return (rig.Manager.Rotate(t, 90, 1).SetEase(Ease.Linear), () => t.LocalRotation, 0, 90);
            case "color":
                var tint = rig.Box.AddComponent<TestColorTarget>();
                // White and the target differ in green alone, so green is the channel to read.
                return (rig.Manager.Color(tint, new Color(1, 0, 1), 1).SetEase(Ease.Linear), () => tint.Color.G, 1, 0);
            case "alpha":
                var group = rig.Box.AddComponent<TestAlphaTarget>();
                return (rig.Manager.Alpha(group, 0.2f, 1).SetEase(Ease.Linear), () => group.Alpha, 1, 0.2f);
            case "colorAlpha":
                var image = rig.Box.AddComponent<TestColorTarget>();
                image.Color = new Color(0.5f, 0.5f, 0.5f, 1);
                return (rig.Manager.Alpha(image, 0, 1).SetEase(Ease.Linear), () => image.Color.A, 1, 0);
            default:
                // Lies outside 10 to 20, so a setter that is never called cannot pass for a real
                // reading.
                float value = -1;
                return (rig.Manager.Value(10, 20, 1, v => value = v).SetEase(Ease.Linear), () => value, 10, 20);
        }
    }

    [Theory]
    [InlineData("move")]
    [InlineData("localMove")]
    [InlineData("scale")]
    [InlineData("rotate")]
    [InlineData("color")]
    [InlineData("alpha")]
    [InlineData("colorAlpha")]
    [InlineData("value")]
    public void EachKindIsHalfwayAtHalfTimeAndEndsOnItsValue(string kind)
    {
        using var rig = new TweenRig();
        var (tween, read, start, end) = Build(rig, kind);

        rig.Frames(30);
        // Half a second of a one-second linear tween: "move" should read 200 and "alpha" 0.6.
        Assert.Equal((start + end) / 2, read(), Tolerance);
        Assert.True(tween.IsActive);

        rig.Frames(30);
        Assert.Equal(end, read(), 4);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AlphaOfAColourKeepsItsRedGreenAndBlue()
    {
        using var rig = new TweenRig();
        var image = rig.Box.AddComponent<TestColorTarget>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        image.TweenAlpha(0, 0.5f);
        rig.Frames(30);
        // The whole colour is compared without a tolerance, so red, green and blue must come
        // through unchanged while alpha reaches 0.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), image.Color);
    }

    [Fact]
    public void ATweenCountsTimeFromTheFrameAfterItIsMade()
    {
        using var rig = new TweenRig();
        rig.Frames(3);
        int completed = 0;
        // 0.12 s is 7.2 frames, so the tween is unfinished after seven and done on the eighth. The
        // three frames run before it was made must not count.
        rig.T.TweenScale(new Vector3(1.15f, 1.15f, 1), 0.12f).SetEase(Ease.InOutSine).OnComplete(() => completed++);

        rig.Frames(7); // 0.1167 s
        Assert.Equal(0, completed);
        rig.Frames(1); // 0.1333 s
        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(1.15f, 1.15f, 1), rig.T.LocalScale);
    }

    [Fact]
    public void ATweenMadeDuringAFrameIgnoresThatFramesTime()
    {
        using var rig = new TweenRig();
        Tween? tween = null;
        // The phase runs on each frame, and the null check lets it make the tween on the first one
        // alone.
        void MakeOnce() => tween ??= rig.Manager.Value(0, 1, 1, _ => { });
        rig.App.AddPhase(FramePhase.Input, MakeOnce);

        rig.Frames(60); // the first of these made it
        Assert.True(tween!.IsActive);
        // The first of the 60 frames made the tween and added no time, so 59 have counted so far
        // and this one completes the second.
        rig.Frames(1);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void DelayHoldsTheStartThenPlaysTheFullDuration()
    {
        using var rig = new TweenRig();
        rig.T.AnchoredPosition = new Vector2(5, 0);
        var tween = rig.T.TweenLocalMove(new Vector2(105, 0), 1).SetEase(Ease.Linear).SetDelay(0.5f);
        // Something else moves it during the delay: the tween starts from where it is when it starts.
        rig.Frames(15);
        // Halfway through the 30-frame delay. The start value must be read when the delay ends,
        // which makes the move run from 25 to 105.
        rig.T.AnchoredPosition = new Vector2(25, 0);
        rig.Frames(15);
        Assert.Equal(25, rig.T.AnchoredPosition.X, 3);

        rig.Frames(30); // half a second into the move
        // Halfway from 25 to 105 is 65; had the start been read when the tween was made, it would
        // be 55.
        Assert.Equal(65, rig.T.AnchoredPosition.X, Tolerance);
        rig.Frames(29);
        Assert.True(tween.IsActive);
        // Frame 90: 30 of delay and then the full 60 of movement, so the delay takes nothing from
        // the duration.
        rig.Frames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(105, rig.T.AnchoredPosition.X, 4);
    }

    /// <summary>
    /// Values a quarter into the second cycle and at its end, for 0 to 10: Restart plays 0 to 10
    /// again (2.5, then 10), Yoyo plays 10 back to 0 (7.5, then 0), Incremental goes on from 10 to
    /// 20 (12.5, then 20).
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 0f)]
    [InlineData(LoopType.Incremental, 12.5f, 20f)]
    public void TwoLoopsPlayTheSecondCycleByTheirLoopType(LoopType type, float atOneAndAQuarter, float atEnd)
    {
        using var rig = new TweenRig();
        // NaN matches none of the expected numbers, so the setter must really have been called.
        float value = float.NaN;
        int completed = 0;
        var tween = rig.Manager.Value(0, 10, 1, v => value = v).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completed++);

        rig.Frames(75);
        Assert.Equal(atOneAndAQuarter, value, Tolerance);
        // 75 and 44 make 119 frames, one short of the two seconds that two loops take. OnComplete
        // belongs to the whole run and must not have fired at the end of the first cycle.
        rig.Frames(44);
        Assert.Equal(0, completed);
        rig.Frames(1);
        Assert.Equal(1, completed);
        Assert.Equal(atEnd, value, 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessLoopPlaysUntilKilledAndNeverCompletes()
    {
        using var rig = new TweenRig();
        float value = 0;
        int completed = 0, killed = 0;
        var tween = rig.Manager.Value(0, 10, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed++).OnKill(() => killed++);

        rig.Frames(600 + 15); // 20 whole yoyo pairs and a quarter more
        Assert.True(tween.IsActive);
        // A cycle is 30 frames, so 600 frames are 20 cycles and end back at 0; 15 more are half of
        // the next climb to 10, which gives 5.
        Assert.Equal(5, value, Tolerance);

        tween.Kill();
        // Read after the kill, so the later comparison shows that no frame writes to it any more.
        float held = value;
        rig.Frames(10);
        Assert.False(tween.IsActive);
        Assert.Equal(held, value);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
    }

    /// <summary>
    /// An endless loop has no last value, so completing it goes to the end of the cycle in
    /// progress. In the fourth cycle Restart ends on 10, Yoyo is running from 10 to 0, and
    /// Incremental has added 30 and ends on 40.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 40f)]
    public void KillingAnEndlessLoopWithCompleteEndsItsCurrentCycle(LoopType type, float expected)
    {
        using var rig = new TweenRig();
        float value = 0;
        int completed = 0;
        var tween = rig.Manager.Value(0, 10, 1, v => value = v).SetEase(Ease.Linear).SetLoops(-1, type).OnComplete(() => completed++);
        rig.Frames(210); // 3.5 s: in the fourth cycle, which plays backwards for yoyo

        tween.Kill(complete: true);
        Assert.Equal(expected, value, 4);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillStopsWhereItIsOrJumpsToTheEnd(bool complete)
    {
        using var rig = new TweenRig();
        int completed = 0, killed = 0;
        var tween = rig.T.TweenRotate(100, 1).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        rig.Frames(15);

        tween.Kill(complete);
        rig.Frames(60);
        // 15 of 60 frames give 25 of 100 degrees. The 60 frames run after the kill must leave
        // either value as it is.
        Assert.Equal(complete ? 100 : 25, rig.T.LocalRotation, Tolerance);
        Assert.Equal(complete ? 1 : 0, completed);
        // OnKill fires once in both cases, also when the kill completes the tween and OnComplete
        // has run.
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
    }

    [Fact]
    public void ZeroDurationTweenFinishesOnItsFirstTick()
    {
        using var rig = new TweenRig();
        int completed = 0;
        var tween = rig.T.TweenLocalMove(new Vector2(7, 8), 0).OnComplete(() => completed++);
        // Making the tween applies nothing, even at zero length; the value and the callback wait
        // for the first tick.
        Assert.Equal(Vector2.Zero, rig.T.AnchoredPosition);
        Assert.True(tween.IsActive);

        rig.Frames(1);
        Assert.Equal(new Vector2(7, 8), rig.T.AnchoredPosition);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void PausedTweenHoldsUntilPlayed()
    {
        using var rig = new TweenRig();
        var tween = rig.T.TweenRotate(60, 1).SetEase(Ease.Linear);
        rig.Frames(30);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Two seconds, twice the tween's length, so time counted during the pause would have
        // finished it.
        rig.Frames(120);
        Assert.Equal(30, rig.T.LocalRotation, Tolerance);
        Assert.True(tween.IsActive);

        tween.Play();
        // The 30 frames left of the 60: playing on continues from the pause and does not start
        // over.
        rig.Frames(30);
        Assert.Equal(60, rig.T.LocalRotation, 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void FromStartsAtTheGivenValueAtOnce()
    {
        using var rig = new TweenRig();
        // The box already has scale one, so From is what gives this tween a distance to cover. It
        // writes zero at once, without waiting for the 30-frame delay.
        rig.T.TweenScale(1, 0.5f).From(Vector3.Zero).SetDelay(0.5f);
        Assert.Equal(Vector3.Zero, rig.T.LocalScale);
        rig.Frames(60);
        Assert.Equal(Vector3.One, rig.T.LocalScale);
    }

    [Fact]
    public void KillByTargetEndsOnlyThatTargetsTweens()
    {
        using var rig = new TweenRig();
        var other = new GameObject("other").Transform;
        var move = rig.T.TweenLocalMove(new Vector2(50, 0), 1);
        var scale = rig.T.TweenScale(2, 1);
        var elsewhere = other.TweenScale(2, 1);
        rig.Frames(6);

        // The return value is the number of tweens ended: the move and the scale of this
        // transform, not the scale of the other one.
        Assert.Equal(2, Tweens.Kill(rig.T, complete: true));
        Assert.Equal(new Vector2(50, 0), rig.T.AnchoredPosition);
        // A single number scales X and Y and leaves Z at 1.
        Assert.Equal(new Vector3(2, 2, 1), rig.T.LocalScale);
        Assert.False(move.IsActive || scale.IsActive);
        Assert.True(elsewhere.IsActive);
        Assert.True(Tweens.IsTweening(other));
        Assert.False(Tweens.IsTweening(rig.T));

        // An object finds the tweens of its transform.
        Assert.Equal(1, Tweens.Kill(other.GameObject));
        Assert.False(elsewhere.IsActive);
    }
}
