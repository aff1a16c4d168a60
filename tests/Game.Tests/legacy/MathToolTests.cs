/*
 * Pins down the angle conventions of MathTool with plain values, without an engine or any shared
 * state. Angles are in degrees, X is pitch, Y is yaw and Z is roll, and zero angles look along +Z.
 * The tests go from folding single angles, through signed turns between two angles, to the
 * conversion between angles and directions, whose two halves are finally run against each other.
 */
using System.Numerics;
using Tools;

namespace Game.Tests.legacy;

/// <summary>The mover's angle helpers: folding, the short way round, and directions from Euler angles and back.</summary>
public sealed class MathToolTests
{
    /// <summary>
    /// The folded range includes -180 but not 180. Angles from 180 lose 360, so 359 becomes -1, and
    /// smaller ones, negatives included, stay as they are.
    /// </summary>
    [Theory]
    [InlineData(180f, -180f)]
    [InlineData(359f, -1f)]
    [InlineData(179.9f, 179.9f)]
    [InlineData(0f, 0f)]
    [InlineData(-10f, -10f)]
    [InlineData(360f, 0f)]
    public void FoldingTurnsAnglesOf180OrMoreIntoNegatives(float angle, float folded)
    {
        Assert.Equal(new Vector3(folded, folded, folded), MathTool.Do360To180(new Vector3(angle, angle, angle)));
    }

    [Fact]
    public void FoldingWorksPerComponent()
    {
        Assert.Equal(new Vector3(-180, -1, 179.9f), MathTool.Do360To180(new Vector3(180, 359, 179.9f)));
    }

    /// <summary>
    /// The result is the signed step to add, not the new angle. From 170 to -170 the short way is
    /// 20 degrees upwards through 180, so the step is +5, although the target is the smaller
    /// number.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 5f)]   // through 180
    [InlineData(10f, -10f, -5f)]    // through 0
    [InlineData(-10f, 10f, 5f)]
    [InlineData(-170f, 170f, -5f)]
    [InlineData(60f, 30f, -5f)]
    [InlineData(30f, 60f, 5f)]
    [InlineData(-60f, -30f, 5f)]
    [InlineData(10f, 0f, -5f)]
    [InlineData(-10f, 0f, 5f)]
    [InlineData(0f, 10f, 5f)]
    [InlineData(0f, -10f, -5f)]     // from 0 the target's side decides
    [InlineData(0f, -170f, -5f)]
    public void AStepGoesTheShortWayRound(float cur, float desc, float step)
    {
        Assert.Equal(step, MathTool.CalcAngleDeltaAround180(cur, desc, 5f));
    }

    /// <summary>
    /// Without a step size the overload returns the full signed turn: -170 - 170 is -340, and a
    /// full circle more makes it 20.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 20f)]
    [InlineData(10f, -10f, -20f)]
    [InlineData(-10f, 10f, 20f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(60f, 30f, -30f)]
    [InlineData(0f, -10f, -10f)]
    [InlineData(0f, 10f, 10f)]
    [InlineData(10f, 0f, -10f)]
    public void TheWholeTurnIsSignedTheShortWayRound(float cur, float desc, float turn)
    {
        Assert.Equal(turn, MathTool.CalcAngleDeltaAround180(cur, desc), 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]   // pitching down looks down
    [InlineData(0f, 0f, 45f, 0f, 0f, 1f)]    // a roll keeps the forward axis
    [InlineData(45f, 90f, 0f, 0.70710677f, -0.70710677f, 0f)]
    public void EulerAnglesTurnTheForwardAxis(float x, float y, float z, float fx, float fy, float fz)
    {
        var f = MathTool.AngleToForward(new Vector3(x, y, z));

        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    /// <summary>
    /// The length of the direction does not matter, as (0, -2, 0) shows. Looking up gives pitch
    /// 270, not -90, because results here are not folded.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 0f, 180f)]
    [InlineData(-1f, 0f, 0f, 0f, 270f)]
    [InlineData(0f, -2f, 0f, 90f, 0f)]
    [InlineData(0f, 1f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, 5f, 0f, 0f)]
    public void ADirectionGivesAnglesFrom0ToBelow360(float fx, float fy, float fz, float x, float y)
    {
        var e = MathTool.ForwardToAngle(new Vector3(fx, fy, fz));

        Assert.Equal(x, e.X, 3);
        Assert.Equal(y, e.Y, 3);
        // A direction carries no roll, so Z is exactly 0.
        Assert.Equal(0f, e.Z);
    }

    [Fact]
    public void DirectionsAndAnglesRoundTrip()
    {
        // The inputs have no roll, and their pitches stay within 90 degrees of level. A steeper
        // pitch describes the same direction as another pair of angles, so it could not be
        // expected back.
        foreach (var e in new[] { new Vector3(30, 60, 0), new Vector3(300, 200, 0), new Vector3(10, 350, 0) })
        {
            var back = MathTool.ForwardToAngle(MathTool.AngleToForward(e));
            Assert.Equal(e.X, back.X, 2);
            Assert.Equal(e.Y, back.Y, 2);
        }
    }

    [Fact]
    public void AZeroDirectionComesBackAsItIs()
    {
        Assert.Equal(Vector3.Zero, MathTool.ForwardToAngle(Vector3.Zero));
        // A vector this short counts as zero too and is returned unchanged; a longer one along +X
        // would give a yaw of 90.
        var tiny = new Vector3(1e-6f, 0, 0);
        Assert.Equal(tiny, MathTool.ForwardToAngle(tiny));
    }

    [Fact]
    public void TheTurnBetweenDirectionsIsTheDifferenceOfTheirAngles()
    {
        // The result is the angles of the second direction minus those of the first: 90 - 0 here,
        // and 0 - 90 in the reverse case.
        Assert.Equal(new Vector3(0, 90, 0), MathTool.RotationAngle(new Vector3(0, 0, 1), new Vector3(1, 0, 0)));
        Assert.Equal(new Vector3(0, -90, 0), MathTool.RotationAngle(new Vector3(1, 0, 0), new Vector3(0, 0, 1)));
    }

    [Fact]
    public void AWorldPointIsAlreadyAUiPoint()
    {
        // The first argument may be null, and the point comes back with all three components
        // unchanged.
        Assert.Equal(new Vector3(3, -4, 5), MathTool.WorldPosToNGUIPos(null, new Vector3(3, -4, 5)));
    }
}
