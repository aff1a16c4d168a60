/*
 * Checks sprite animations by the pictures they show over time, in a UIRig with two small sets of
 * sprite names. Animators come either from the table through SpriteAnimationMgr or from the
 * Animator helper, which gives every animation 0.2 s a picture. Watch runs the rig frame by frame
 * and turns changes of sprite into a list of frame numbers, which the tests compare with the order
 * expected of each loop type.
 */
using Engine;

namespace Game.Tests.core.UI.Animation;

public sealed class SpriteAnimationTests : IDisposable
{
    private readonly UIRig rig = new();

    public SpriteAnimationTests() =>
        rig.UseAtlases(("butterfly", ["butterfly_Idle_01", "butterfly_Idle_02", "butterfly_Idle_03", "butterfly_Idle_04",
            "bee_Idle_01", "bee_Idle_02", "bee_Idle_03", "bee_Fly_01", "bee_Fly_02"]));

    public void Dispose() => rig.Dispose();

    private static SimpleSpriteAnimator Animator(string name, params (string Anim, int Frames, AnimationLoopType Type)[] anims)
    {
        var animator = ResourceMgr.CreateSimpleSpriteAnimator();
        animator.AnimatorName = name;
        foreach (var (anim, frames, type) in anims) animator.AddAnimation(anim, frames, 0.2f, type);
        return animator;
    }

    /// <summary>Frame numbers (from 0) shown over the next seconds, one entry per change of picture.</summary>
    private List<int> Watch(SimpleSpriteOneAnimation anim, double seconds, List<int>? into = null)
    {
        var shown = into ?? new List<int>();
        // When a list is carried on, the picture now showing counts as already recorded, so the
        // seam between two watches adds no false change.
        string? last = shown.Count == 0 ? null : anim.m_SpriteImg!.Sprite?.Name;
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            rig.Frames(1);
            var name = anim.m_SpriteImg!.Sprite?.Name;
            // The number is the last two characters of the sprite name, counted from 01:
            // "butterfly_Idle_03" gives 2. Sprite names must keep that two-digit ending.
            if (name != null && name != last) { shown.Add(int.Parse(name[^2..]) - 1); last = name; }
        }
        return shown;
    }

    private static SimpleSpriteOneAnimation Anim(SimpleSpriteAnimator a, string name) => a.m_AllAnimations[name];

    [Fact]
    public void TheButterflyBuiltFromTheTableFlapsBackAndForth()
    {
        var byName = SpriteAnimationMgr.GetSpriteAnimator("butterfly")!;
        var byId = SpriteAnimationMgr.GetSpriteAnimator(1001)!;
        Assert.Null(SpriteAnimationMgr.GetSpriteAnimator(1));
        Assert.Null(SpriteAnimationMgr.GetSpriteAnimator("moth"));
        rig.Frames(1);

        Assert.Equal("butterfly", byName.AnimatorName);
        Assert.Equal(byName.m_AllAnimations.Keys, byId.m_AllAnimations.Keys);
        var idle = Anim(byName, "Idle");
        Assert.Equal(AnimationLoopType.PING_PONG, idle.LoopType);
        Assert.Equal(0.2f, idle.FrameInterval);
        Assert.Equal(["butterfly_Idle_01", "butterfly_Idle_02", "butterfly_Idle_03", "butterfly_Idle_04"], idle.m_SpritesList.Select(s => s!.Name));
        Assert.False(idle.GameObject.ActiveSelf);

        // At 0.2 s a picture, changes come at about 0, 0.2 and so on to 1.4 s: eight pictures.
        // Stopping at 1.55 s keeps clear of the ninth at 1.6 s. The end pictures are not doubled
        // when the direction turns.
        Assert.Equal([0, 1, 2, 3, 2, 1, 0, 1], Watch(idle, 1.55));
        Assert.True(idle.GameObject.ActiveSelf);
        Assert.Same(idle, byName.m_CurrentPlaing);
    }

    [Fact]
    public void ALoopRestartsWhereItWasToldTo()
    {
        var animator = Animator("butterfly", ("Idle", 4, AnimationLoopType.LOOP));
        rig.Frames(1);
        var idle = Anim(animator, "Idle");
        // The first pass still starts at 0; only the later ones begin at index 1, so 3 is followed
        // by 1.
        idle.m_LoopedFrom = 1;

        Assert.Equal([0, 1, 2, 3, 1, 2, 3, 1], Watch(idle, 1.55));
    }

    [Fact]
    public void AOnceAnimationStaysOnItsLastFrame()
    {
        var animator = Animator("bee", ("Idle", 3, AnimationLoopType.ONCE));
        rig.Frames(1);
        var idle = Anim(animator, "Idle");

        // Three pictures take 0.6 s; the rest of the 1.5 s would show a restart.
        Assert.Equal([0, 1, 2], Watch(idle, 1.5));
        Assert.False(idle.m_isNowPlaying);
        Assert.Equal("bee_Idle_03", idle.m_SpriteImg!.Sprite!.Name);
    }

    [Fact]
    public void PlayingAPlayingLoopChangesNothingButABackAndForthStartsAgain()
    {
        var animator = Animator("butterfly", ("Idle", 4, AnimationLoopType.LOOP));
        rig.Frames(1);
        var idle = Anim(animator, "Idle");
        var shown = Watch(idle, 0.5);
        // At 0.5 s picture 2 is showing. A restart by either call would put a 0 after the 2
        // instead of the 3.
        idle.Play();
        animator.PlayAnimation("Idle");
        Watch(idle, 0.5, shown);
        Assert.Equal([0, 1, 2, 3, 0], shown);

        idle.LoopType = AnimationLoopType.PING_PONG;
        rig.Seconds(0.3);
        idle.Play();
        // This watch starts a new list, so its first entry may be a picture from before the
        // restart; SkipWhile drops what precedes the 0.
        var after = Watch(idle, 0.9);
        // From frame 0 again, at the same pace: one loop, not two.
        Assert.Equal([0, 1, 2, 3], after.SkipWhile(f => f != 0).Take(4));
        // 0.9 s at 0.2 s a picture gives about five changes. A second loop left running beside the
        // first would add more.
        Assert.InRange(after.Count, 4, 6);
    }

    [Fact]
    public void AOnceAnimationHandsOverToItsFollowUp()
    {
        var animator = Animator("bee", ("Idle", 3, AnimationLoopType.ONCE), ("Fly", 2, AnimationLoopType.LOOP));
        rig.Frames(1);
        var idle = Anim(animator, "Idle");
        var fly = Anim(animator, "Fly");
        // The flag asks for a follow-up and the next field names it; the flag alone ends in a
        // logged error, as the last test shows.
        idle.m_IsNeedPlayOtherAnimationAfter = true;
        idle.m_PlayedAfterCurrentFinished = fly;

        // The three pictures end at 0.6 s, so the hand-over has just happened.
        rig.Seconds(0.7);

        Assert.Same(fly, animator.m_CurrentPlaing);
        Assert.True(fly.m_isNowPlaying);
        Assert.False(idle.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnUnknownAnimationOrAMissingFollowUpIsLogged()
    {
        using var log = new LogCapture();
        var animator = Animator("bee", ("Idle", 3, AnimationLoopType.ONCE));
        rig.Frames(1);
        Anim(animator, "Idle").m_IsNeedPlayOtherAnimationAfter = true;

        animator.PlayAnimation("Jump");
        rig.Seconds(0.8);

        // The order matters: the unknown name is logged at the call, the missing follow-up only
        // when the three pictures run out at about 0.6 s. Neither changes the current animation.
        Assert.Equal(["SimpleSpriteAnimator Error", "SimpleSpriteOneAnimation: OnOnceFinished"], log.At(LogLevel.Error));
        Assert.Same(Anim(animator, "Idle"), animator.m_CurrentPlaing);
    }
}
