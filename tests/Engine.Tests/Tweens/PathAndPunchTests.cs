/*
 * Steps path and punch tweens through TweenRig at 60 frames a second and samples the transform
 * between frames. The path tests check the route, the end point and the speed along it. The punch
 * tests check that the scale swings away and comes back exactly to where it began, whether the
 * tween runs out or is killed with completion.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

using Engine.Tweens;

public class PathAndPunchTests
{
    [Theory]
    [InlineData(TweenSpace.World)]
    [InlineData(TweenSpace.Anchored)]
    public void PathPassesThroughEveryWaypointAndEndsOnTheLast(TweenSpace space)
    {
        using var rig = new TweenRig();
        // The offset parent makes world and anchored positions differ, so a tween that mixed up
        // the two spaces would miss its waypoints.
        var parent = new GameObject("parent").Transform;
        parent.AnchoredPosition = new Vector2(-40, 30);
        rig.T.SetParent(parent);
        Vector2 Read() => space == TweenSpace.World ? rig.T.Position : rig.T.AnchoredPosition;
        var start = Read();
        Vector2[] waypoints = [start + new Vector2(100, 0), start + new Vector2(100, 100), start + new Vector2(0, 100)];
        var tween = rig.T.TweenPath(waypoints, 2, space).SetEase(Ease.Linear);

        var closest = new float[waypoints.Length];
        Array.Fill(closest, float.MaxValue);
        for (int frame = 0; frame < 120; frame++)
        {
            rig.Frames(1);
            // A frame seldom lands right on a waypoint, so the nearest distance over the whole run
            // is kept for each one.
            for (int i = 0; i < waypoints.Length; i++) closest[i] = MathF.Min(closest[i], Vector2.Distance(Read(), waypoints[i]));
        }

        Assert.False(tween.IsActive);
        Assert.Equal(0, Vector2.Distance(Read(), waypoints[^1]), 3);
        // Frames are about 2.5 units apart along a 300-unit curve.
        Assert.All(closest, d => Assert.True(d < 2f, $"missed a waypoint by {d}"));
        // Straight lines between the points add up to 3 * 100 = 300; the curve through them is a
        // little longer.
        Assert.InRange(tween.Length, 300, 330);
    }

    [Fact]
    public void PathKeepsAnEvenSpeedOverUnevenSegments()
    {
        using var rig = new TweenRig();
        rig.T.TweenPath([new Vector2(30, 0), new Vector2(100, 0)], 1, TweenSpace.Anchored).SetEase(Ease.Linear);
        // The segments are 30 and 70 units long. Half the time must cover half of the 100 units,
        // which is x = 50; equal time for each segment would give 30 instead.
        rig.Frames(30);
        Assert.Equal(50, rig.T.AnchoredPosition.X, 1f);
        Assert.Equal(0, rig.T.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)] // no elasticity: it never shrinks below where it started
    public void PunchOvershootsAndSettlesOnTheStartScale(float elasticity, bool goesBelowStart)
    {
        using var rig = new TweenRig();
        rig.T.LocalScale = new Vector3(1, 1, 1);
        var tween = rig.T.TweenPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, vibrato: 6, elasticity: elasticity);

        float max = float.MinValue, min = float.MaxValue;
        for (int i = 0; i < 30; i++)
        {
            rig.Frames(1);
            max = MathF.Max(max, rig.T.LocalScale.X);
            min = MathF.Min(min, rig.T.LocalScale.X);
        }

        Assert.False(tween.IsActive);
        Assert.Equal(new Vector3(1, 1, 1), rig.T.LocalScale);
        // The punch of 0.5 aims at 1.5, and the slack allows for frames that fall beside the peak.
        Assert.True(max > 1.45f, $"peak {max}");
        Assert.Equal(goesBelowStart, min < 0.9f);
        // With elasticity the swing back may go no lower than 1 - 0.5 = 0.5; without it, no lower
        // than 1.
        Assert.True(min >= (goesBelowStart ? 0.5f : 1f), $"low {min}");
    }

    [Fact]
    public void KilledPunchWithCompleteIsBackAtTheStart()
    {
        using var rig = new TweenRig();
        rig.T.LocalScale = new Vector3(2, 2, 1);
        var tween = rig.T.TweenPunchScale(new Vector3(1, 1, 0), 1);
        rig.Frames(5);
        // Makes sure the scale has left 2, or the check after Kill would pass without any
        // movement.
        Assert.NotEqual(2, rig.T.LocalScale.X);
        tween.Kill(complete: true);
        Assert.Equal(new Vector3(2, 2, 1), rig.T.LocalScale);
    }
}
