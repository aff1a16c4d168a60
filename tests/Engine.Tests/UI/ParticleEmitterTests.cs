/*
 * Pins down the life of UI particles: bursts, steady emission, ageing, motion and the quads they
 * are drawn as. A test configures an emitter through Make, steps the kit's clock by whole frames
 * of 1/60 s, then reads AliveCount or renders and inspects the quad commands.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ParticleEmitterTests
{
    private static readonly Vector2 Center = new(375, 667);

    private static ParticleEmitter Make(UITestKit kit, Action<ParticleEmitter> setup)
    {
        // Inactive while the component is added and configured, so activation already sees the
        // burst, lifetime and fixed seed; the burst test counts 12 particles before any frame has
        // run.
        var go = UITestKit.Box(kit.Canvas, "fx", Center, new Vector2(10, 10));
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.Seed = 7;
        setup(e);
        go.SetActive(true);
        return e;
    }

    [Fact]
    public void BurstParticlesLiveTheirLifetimeAndAreDrawnAsQuads()
    {
        using var kit = new UITestKit();
        var e = Make(kit, p => { p.BurstCount = 12; p.Duration = 0.1f; p.Lifetime = new Vector2(0.5f, 0.5f); p.Speed = Vector2.Zero; });
        Assert.Equal(12, e.AliveCount);
        kit.Render();
        Assert.Equal(12, kit.Commands(DrawKind.Quad).Count);
        // A 0.5 s lifetime is 30 frames: all twelve still live at frame 20 and are gone by frame
        // 35.
        kit.Frames(20);
        Assert.Equal(12, e.AliveCount);
        kit.Frames(15);
        Assert.Equal(0, e.AliveCount);
        Assert.False(e.IsAlive);
        kit.Render();
        Assert.Empty(kit.Commands(DrawKind.Quad));
    }

    [Fact]
    public void GravityBendsTheFlightAndScaleAndColourFollowTheLife()
    {
        using var kit = new UITestKit();
        var e = Make(kit, p =>
        {
            p.BurstCount = 1; p.Lifetime = new Vector2(2, 2); p.Speed = new Vector2(100, 100);
            p.Direction = 0; p.Spread = 0; p.Gravity = new Vector2(0, -200);
            p.StartScale = 1; p.EndScale = 0; p.ParticleSize = new Vector2(20, 20);
            p.StartColor = Color.White; p.EndColor = Color.White.WithAlpha(0);
        });
        kit.Frames(60); // 1 s: x = 100, y = -100 (semi-implicit steps land a little lower)
        kit.Render();
        var q = Assert.Single(kit.Commands(DrawKind.Quad));
        // Half of the 2 s life has passed, so scale is 0.5 (20 becomes 10) and alpha is 0.5.
        Assert.Equal(10, q.Size.X, 1);
        Assert.Equal(0.5f, q.Color.A, 2);
        var center = q.Position + q.Size / 2;
        Assert.Equal(375 + 100, center.X, 0);
        Assert.InRange(center.Y - 667, 95, 110); // below on screen
    }

    [Fact]
    public void RateEmitsOverTheCycleAndTheArrayCapsTheCount()
    {
        using var kit = new UITestKit();
        var e = Make(kit, p => { p.BurstCount = 0; p.Rate = 60; p.Duration = 1; p.Lifetime = new Vector2(5, 5); p.MaxParticles = 40; });
        // At 60 per second one particle appears per frame, about 30 here. None dies within 5 s, so
        // the later 40 comes from MaxParticles.
        kit.Frames(30);
        Assert.InRange(e.AliveCount, 29, 31);
        kit.Frames(60);
        Assert.Equal(40, e.AliveCount);
        Assert.False(e.IsEmitting);
    }

    [Fact]
    public void CopiesOfAnEmitterHaveTheirOwnParticles()
    {
        using var kit = new UITestKit();
        var e = Make(kit, p => { p.BurstCount = 5; p.Lifetime = new Vector2(10, 10); });
        var copy = GameObject.Instantiate(e.GameObject, kit.Canvas.Transform).GetComponent<ParticleEmitter>()!;
        // Clearing the copy would also empty the source if the two shared particle storage.
        copy.Stop(clear: true);
        Assert.Equal(5, e.AliveCount);
        Assert.Equal(0, copy.AliveCount);
    }
}
