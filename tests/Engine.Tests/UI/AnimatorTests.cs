/*
 * Checks how SimpleAnimator plays keyed clips on its own object and on a child: blended and
 * stepped values, looping, the end callback, unknown names and the choice of clock. Make builds
 * the animated pair with a half-second "pop" clip and a looping one-second "spin" clip. Each test
 * plays one, runs frames of a sixtieth of a second and reads the pose.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class AnimatorTests
{
    private static readonly Vector2 Center = new(375, 667);

    private static (SimpleAnimator anim, Image child) Make(UITestKit kit)
    {
        var root = UITestKit.Box(kit.Canvas, "fx", Center, new Vector2(100, 100));
        var child = UITestKit.ImageBox(root, "star", Center, new Vector2(20, 20));
        var anim = root.AddComponent<SimpleAnimator>();
        var pop = new AnimationClip("pop");
        // An empty path means the animator's own object; "star" names the child. Scale keys take a
        // time and then X, Y and Z, and Z stays at 1 throughout.
        pop.AddTrack("", AnimatedProperty.Scale).Key(0, 0, 0, 1).Key(0.5f, 1, 1, 1);
        pop.AddTrack("star", AnimatedProperty.Alpha).Key(0, 0).Key(0.5f, 1);
        pop.AddTrack("star", AnimatedProperty.Active).Key(0, 0).Key(0.25f, 1);
        anim.AddClip(pop);
        var spin = new AnimationClip("spin", loop: true);
        spin.AddTrack("", AnimatedProperty.Rotation).Key(0, 0).Key(1, 360);
        anim.AddClip(spin);
        return (anim, child);
    }

    [Fact]
    public void OnceClipBlendsKeysStepsTheActiveFlagAndCallsBackAtTheEnd()
    {
        using var kit = new UITestKit();
        var (anim, star) = Make(kit);
        int done = 0;
        Assert.True(anim.Play("pop", () => done++));
        // Play applies the pose at time 0 at once, before a frame has run.
        Assert.Equal(Vector3.Zero with { Z = 1 }, anim.Transform.LocalScale);
        Assert.False(star.GameObject.ActiveSelf);
        kit.Frames(9); // 0.15 s
        Assert.Equal(0.3f, anim.Transform.LocalScale.X, 3);
        // At 0.15 s the flag is still off because its key at 0.25 s has not been reached; it steps
        // at the key and does not blend.
        Assert.False(star.GameObject.ActiveSelf);
        kit.Frames(9); // 0.3 s
        Assert.True(star.GameObject.ActiveSelf);
        // 0.3 s of 0.5 s gives 0.6.
        Assert.Equal(0.6f, star.Color.A, 3);
        Assert.Equal(0, done);
        kit.Frames(20);
        Assert.Equal(1, done);
        Assert.False(anim.IsPlaying);
        Assert.Equal(Vector3.One, anim.Transform.LocalScale);
        // The clip ended long ago, so these frames show that the callback does not fire again.
        kit.Frames(10);
        Assert.Equal(1, done);
    }

    [Fact]
    public void LoopingClipWrapsAndStopsWithoutCallingBack()
    {
        using var kit = new UITestKit();
        var (anim, _) = Make(kit);
        int done = 0;
        anim.Play("spin", () => done++);
        kit.Frames(75); // 1.25 s
        // One turn and a quarter: the second pass has reached 90 degrees.
        Assert.Equal(90, anim.Transform.LocalRotation, 1);
        anim.Stop();
        kit.Frames(10);
        Assert.Equal(90, anim.Transform.LocalRotation, 1);
        Assert.Equal(0, done);
    }

    [Fact]
    public void UnknownClipIsWarnedAboutAndDoesNothing()
    {
        using var kit = new UITestKit();
        using var log = new LogCapture();
        var (anim, _) = Make(kit);
        Assert.False(anim.Play("nope"));
        Assert.False(anim.IsPlaying);
        Assert.True(log.Has(LogLevel.Warning, "no clip 'nope'"));
    }

    [Fact]
    public void GameTimeDrivesItSoAStoppedClockHoldsThePose()
    {
        using var kit = new UITestKit();
        var (anim, _) = Make(kit);
        anim.Play("spin");
        kit.App.Clock.TimeScale = 0;
        kit.Frames(30);
        Assert.Equal(0, anim.Transform.LocalRotation);
        anim.UseUnscaledTime = true;
        // 15 unscaled frames are a quarter turn. The 30 frames spent on the stopped clock are not
        // caught up, or the angle would be 270.
        kit.Frames(15);
        Assert.Equal(90, anim.Transform.LocalRotation, 1);
    }
}
