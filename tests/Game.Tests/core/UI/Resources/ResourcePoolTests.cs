/*
 * Covers how ResourceMgr makes effects and how PoolHelper reuses objects, plus PlayEffect and the
 * routine runner. An effect is copied from an inactive master kept by name in the resource
 * manager's pool; PoolHelper instead keeps idle copies per source transform. Destruction shows
 * only after a frame has run, so those tests step the rig before they check it. Delayed hand-backs
 * and effect lifetimes are measured in the rig's time.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Tests.core.UI.Resources;

public sealed class ResourcePoolTests : IDisposable
{
    private readonly UIRig rig = new();

    public void Dispose() => rig.Dispose();

    private static Tools.GamePrefabPool Pool => ResourceMgr.GetInstance().m_Pool;

    [Fact]
    public void TwoEffectsAreTwoActiveCopiesOfOneMasterCopy()
    {
        var a = ResourceMgr.GetEffect(ObjType.effec_snow)!;
        var b = ResourceMgr.GetEffect(ObjType.effec_snow)!;

        Assert.NotSame(a, b);
        Assert.True(a.GameObject.ActiveSelf && b.GameObject.ActiveSelf);
        // Two copies leave a single cache entry, and the entry itself stays inactive, so the
        // master is not seen on screen next to its copies.
        var master = Assert.Single(Pool.CacheDict).Value;
        Assert.False(master.GameObject.ActiveSelf);
        Assert.NotNull(a.GameObject.GetComponent<EffectAudoOrder>());
        // Asking by ObjType attaches the ordering component; asking by name gives the copy without
        // it.
        Assert.Null(ResourceMgr.GetEffect("effec_snow")!.GameObject.GetComponent<EffectAudoOrder>());
    }

    [Fact]
    public void AMasterCopyDiesWithItsSceneAndIsMadeAgain()
    {
        rig.App.Scenes.Register("other", _ => { });
        ResourceMgr.GetEffect(ObjType.effectTreasure_Plural);
        var first = Pool.CacheDict["effectTreasure_Plural"];

        // The master belongs to the scene it was made in. The dictionary may still hold its key
        // after the change, so the next request has to notice the destroyed object and build a new
        // master under the same name.
        rig.App.Scenes.LoadScene("other");
        rig.Frames(1);
        var copy = ResourceMgr.GetEffect(ObjType.effectTreasure_Plural);

        Assert.NotNull(copy);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Pool.CacheDict["effectTreasure_Plural"]);
    }

    [Theory]
    [InlineData(ObjType.npc001)]
    [InlineData((ObjType)6100)]
    public void AnEffectWithoutATemplateIsNothing(ObjType type)
    {
        Assert.Null(ResourceMgr.GetEffect(type));
        Assert.Null(Game.PlayEffect.PlayGameEffect(type, Vector3.Zero, Vector3.UnitZ, null, 2, () => { }));
        // A failed request leaves no entry behind, and PlayGameEffect returns null as well instead
        // of throwing.
        Assert.Empty(Pool.CacheDict);
    }

    [Fact]
    public void AHandedBackCopyIsSpawnedAgainAtItsNewPlace()
    {
        var source = new GameObject("source").Transform;
        var pool = PoolHelper.Inst;
        var copy = pool.Spawn(source);
        pool.Recycle(source, copy);
        Assert.False(copy.GameObject.ActiveSelf);
        // Count gives the idle copies only: 1 after the hand-back, 0 once that copy has been
        // spawned again.
        Assert.Equal(1, pool.Count(source));

        // The reused copy must take the new place and angle; of the position (5, 7, 0) only x and
        // y show up in LocalPosition.
        var again = pool.Spawn(source, new Vector3(5, 7, 0), 30);

        Assert.Same(copy, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(5, 7), again.LocalPosition);
        Assert.Equal(30, again.LocalRotation);
        Assert.Equal(0, pool.Count(source));
    }

    [Fact]
    public void ACopyOfAnUnknownSourceIsDestroyedWhenHandedBack()
    {
        // Nothing was ever spawned from this transform, so the pool holds no list to put the copy
        // in and destroys it.
        var stranger = new GameObject("stranger").Transform;
        var copy = new GameObject("copy").Transform;
        PoolHelper.Inst.Recycle(stranger, copy);
        rig.Frames(1);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void RecycleAllDestroysTheIdleCopiesAndForgetsTheSource()
    {
        var source = new GameObject("source").Transform;
        var pool = PoolHelper.Inst;
        var idle = pool.Spawn(source);
        var busy = pool.Spawn(source);
        pool.Recycle(source, idle);

        pool.RecycleAll(source);
        // RecycleAll reaches only the idle copy. The busy one comes back after its source has been
        // forgotten, so it is treated like a copy of an unknown source and destroyed, and the
        // count stays 0.
        pool.Recycle(source, busy);
        rig.Frames(1);

        Assert.True(idle.IsDestroyed);
        Assert.True(busy.IsDestroyed);
        Assert.Equal(0, pool.Count(source));
    }

    [Fact]
    public void ADelayedHandBackWaitsItsGameTime()
    {
        var source = new GameObject("source").Transform;
        var pool = PoolHelper.Inst;
        var copy = pool.Spawn(source);
        pool.Recycle(source, copy, 1f);
        // Either side of the one-second delay: not yet idle at 0.9 s, idle at 1.1 s.
        rig.Seconds(0.9);
        Assert.Equal(0, pool.Count(source));
        rig.Seconds(0.2);
        Assert.Equal(1, pool.Count(source));
    }

    [Fact]
    public void APlayedEffectCallsBackOnceAfterItsTimeAndIsGone()
    {
        var follow = new GameObject("slot");
        int calls = 0;
        // The effect becomes a child of the followed object, so (0, 50) is an offset from it. Its
        // life is 2 s: no call at 1.9 s, one call and a destroyed object at 2.1 s.
        var effect = Game.PlayEffect.PlayGameEffect(ObjType.effec_snow, new Vector3(0, 50, 0), Vector3.UnitZ, follow, 2, () => calls++)!;
        Assert.Same(follow.Transform, effect.Transform.Parent);
        Assert.Equal(new Vector2(0, 50), effect.Transform.LocalPosition);

        rig.Seconds(1.9);
        Assert.Equal(0, calls);
        rig.Seconds(0.2);

        Assert.Equal(1, calls);
        Assert.True(effect.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheSlotRowComesFromItsTemplateAndTheAnimatorIsMadeFresh()
    {
        var row = ResourceMgr.CreateSlotBonusTipsItem();
        Assert.NotNull(row?._textNum);
        Assert.NotSame(row, ResourceMgr.CreateSlotBonusTipsItem());
        var animator = ResourceMgr.CreateSimpleSpriteAnimator();
        Assert.Equal("SimpleSpriteAnimator", animator.Name);
        Assert.Equal("Idle", ResourceMgr.CreateSimpleSpriteOneAnimation("Idle").Name);
    }

    [Fact]
    public void RoutinesRunOnTheirOwnKeptObject()
    {
        int steps = 0;
        // Endless on purpose: only Stop can end it, so a count that stands still proves the stop
        // worked.
        IEnumerator Count() { while (true) { steps++; yield return null; } }

        var handle = Tovel.Util.CoroutineUtil.RunCoroutine.Run(Count());
        rig.Frames(3);
        Tovel.Util.CoroutineUtil.RunCoroutine.Stop(handle);
        Tovel.Util.CoroutineUtil.RunCoroutine.Stop(null);
        rig.Frames(3);

        // One step from starting the routine plus one for each of three frames makes 4; the three
        // frames after Stop add none. Stop(null) must pass without an exception.
        Assert.Equal(4, steps);
        Assert.NotNull(GameObject.Find("RunCoroutine"));
    }
}
