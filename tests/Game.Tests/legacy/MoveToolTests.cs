/*
 * Steps a MoveTool through an App with a manual clock, one Frame at a time, so that the frame of
 * each start, step and arrival can be counted. The field initializer creates the App before the
 * constructor builds the mover's GameObject, and Dispose takes the App down again. The arrival
 * callbacks raise calls, which starts at 0 for each test because xUnit builds a new instance. T
 * gives the flat transform, with a 2D position and a single rotation.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.legacy;

/// <summary>The mover: the delay, moving and turning at their speeds, one callback on arrival, and the jump after a wait.</summary>
public sealed class MoveToolTests : IDisposable
{
    // Frames of 0.1 s: a move speed of 10 is one unit a frame, a turn speed of 50 five degrees.
    private const float Dt = 0.1f;

    private readonly App app = new(EngineClock.Manual(new DateTime(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc)));
    private readonly MoveTool mover;
    private int calls;

    public MoveToolTests()
    {
        mover = new GameObject("mover").AddComponent<MoveTool>();
    }

    public void Dispose() => app.Dispose();

    private RectTransform T => mover.Transform;

    private void Frame() => app.Frame(Dt);

    [Fact]
    public void ATargetWithinOneStepIsReachedInTheFirstMovingFrameWithOneCallback()
    {
        // The target is about 0.56 units and 3 degrees away, less than one frame's step of 1 unit
        // and 5 degrees, so position and angle both arrive at once.
        mover.MoveTo(new Vector3(0.5f, 0.25f, 0), new Vector3(0, 0, 3), 10, 50, 0.25f, () => calls++);

        int moved = -1;
        for (int f = 1; f <= 10; f++)
        {
            Frame();
            // Catches the first frame in which the position changes; the callback must already
            // have run by the end of that same frame.
            if (moved < 0 && T.LocalPosition != Vector2.Zero)
            {
                moved = f;
                Assert.Equal(1, calls);
                Assert.Equal(3f, T.LocalRotation);
            }
            if (moved < 0) Assert.Equal(0, calls);
        }

        // The delay runs out in frame 3; moving starts in the frame after.
        Assert.Equal(4, moved);
        Assert.Equal(new Vector2(0.5f, 0.25f), T.LocalPosition);
        Assert.Equal(1, calls);
        Assert.False(mover.m_bIsMoving || mover.m_bIsRotation);
    }

    [Fact]
    public void TheCallbackWaitsForThePositionAndEveryAngle()
    {
        // Five units away; ten degrees to turn from 0 down to 350, the short way.
        mover.MoveTo(new Vector3(3, 4, 0), new Vector3(0, 0, 350), 10, 50, 0, () => calls++);
        // Even a delay of 0 uses up one frame, so the first step comes in the next one.
        Frame();

        var positions = new List<Vector2>();
        for (int f = 0; f < 5; f++)
        {
            Frame();
            positions.Add(T.LocalPosition);
            // The turn of 10 degrees is done after two frames, but the five units take five, so
            // the callback has to wait for the position.
            Assert.Equal(f == 4 ? 1 : 0, calls);
        }

        // One unit along (3, 4), whose length is 5, gives (0.6, 0.8).
        Assert.Equal(new Vector2(0.6f, 0.8f), positions[0]);
        Assert.Equal(new Vector2(3, 4), positions[4]);
        // The target of 350 is reached in its folded form, -10.
        Assert.Equal(-10f, T.LocalRotation);
        Frame();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ATurnAcross180GoesTheShortWay()
    {
        T.LocalRotation = 170;
        mover.MoveTo(Vector3.Zero, new Vector3(0, 0, -170), 10, 50, 0, () => calls++);
        Frame();

        var seen = new List<float>();
        // The limit of six frames lets a turn that never arrives fail in the checks below. The
        // short way is 20 degrees, which makes four frames of five degrees.
        for (int f = 0; f < 6 && calls == 0; f++)
        {
            Frame();
            seen.Add(T.LocalRotation);
        }

        Assert.Equal(1, calls);
        Assert.Equal(-170f, T.LocalRotation);
        Assert.All(seen, a => Assert.True(MathF.Abs(a) >= 170f, "went through 0 at " + a));
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void TurnsTheFlatTransformCannotShowAreKeptAndReached()
    {
        // Yaw 200 folds to -160, so the turn takes 32 frames after the one for the delay. The 6
        // and 30 frames here leave room for that 33rd frame.
        mover.MoveTo(Vector3.Zero, new Vector3(10, 200, 0), 10, 50, 0, () => calls++);
        for (int f = 0; f < 6; f++) Frame();

        Assert.Equal(0, calls);
        for (int f = 0; f < 30 && calls == 0; f++) Frame();

        Assert.Equal(1, calls);
        // The flat transform has no pitch or yaw, so they are read from the mover, which reports
        // 200 and not -160.
        var angles = mover.LocalEulerAngles;
        Assert.Equal(10f, angles.X, 3);
        Assert.Equal(200f, angles.Y, 3);
    }

    [Fact]
    public void ALaterMoveReplacesAnEarlierOneThatHasNotStarted()
    {
        int first = 0;
        mover.MoveTo(new Vector3(9, 0, 0), Vector3.Zero, 10, 50, 0.5f, () => first++);
        mover.MoveTo(new Vector3(1, 0, 0), Vector3.Zero, 10, 50, 0.1f, () => calls++);

        // Two seconds are enough for the earlier move as well, with half a second of delay and
        // nine frames of travel, so its silence shows that it was dropped.
        for (int f = 0; f < 20; f++) Frame();

        Assert.Equal(0, first);
        Assert.Equal(1, calls);
        Assert.Equal(new Vector2(1, 0), T.LocalPosition);
    }

    [Fact]
    public void AWaitJumpsInWorldSpaceOnceTheDelayHasPassed()
    {
        // The parent is shifted and turned so that world and local values differ. A world angle of
        // 90 under a parent at 30 must give a local rotation of 60.
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector2(100, 50);
        parent.Transform.LocalRotation = 30;
        T.SetParent(parent.Transform);
        T.LocalPosition = Vector2.Zero;
        T.LocalRotation = 0;

        mover.Waitting(new Vector3(200, 80, 0), new Vector3(0, 0, 90), 0.25f, () => calls++);
        for (int f = 0; f < 3; f++)
        {
            Frame();
            Assert.Equal(0, calls);
            Assert.Equal(Vector2.Zero, T.LocalPosition);
        }
        Frame();

        Assert.Equal(1, calls);
        Assert.Equal(200f, T.Position.X, 3);
        Assert.Equal(80f, T.Position.Y, 3);
        Assert.Equal(60f, T.LocalRotation, 3);
        Assert.False(mover.m_bIsWaiting);
        // Further frames show that the wait does not fire a second time.
        for (int f = 0; f < 5; f++) Frame();
        Assert.Equal(1, calls);
    }
}
