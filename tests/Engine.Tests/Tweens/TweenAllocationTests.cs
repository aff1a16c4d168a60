/*
 * Runs a thousand long tweens of five setups on one manager and expects a hundred ticks, after
 * three warm-up frames, to allocate nothing on this thread while all thousand stay active.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

using Engine.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void TickingAThousandTweensAllocatesNothing()
    {
        using var rig = new TweenRig();
        var parent = new GameObject("parent").Transform;
        float sink = 0;
        Action<float> setter = v => sink = v;
        for (int i = 0; i < 1000; i++)
        {
            var t = new GameObject("item").Transform;
            t.SetParent(parent);
            switch (i % 5)
            {
                case 0: t.TweenMove(new Vector2(i, 100), 60).SetEase(Ease.OutBack); break;
                case 1: t.TweenScale(2, 60).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic); break;
                case 2: rig.Manager.Value(0, 1, 60, setter).SetDelay(30); break;
                case 3: t.TweenRotate(90, 60).Pause(); break;
                default: rig.Manager.Sequence().Append(t.TweenLocalMove(new Vector2(5, 5), 30)).AppendCallback(() => { }); break;
            }
        }
        rig.Frames(3); // warm up, past every first-tick path

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) rig.Manager.Tick();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each sequence counts as one here: its appended move is not counted apart, or the total
        // would be 1200.
        Assert.Equal(1000, rig.Manager.ActiveCount);
        // Passing the float as an object boxes it, which allocates, so this must stay after both
        // readings.
        GC.KeepAlive(sink);
    }
}
