/*
 * Drives the scale animations of GameTool on a real App whose time moves only through RunSeconds
 * and Frame. The button tests follow a pop through its growth, its return and an early end,
 * watching the scale, the callback and whether the button can be pressed. The pulse tests check
 * that a repeating animation starts once and can be stopped. xUnit builds a new instance for each
 * test, so each has its own App, disposed afterwards.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.core.Helpers;

public class AnimationHelperTests : IDisposable
{
    private sealed class FakeButton : Component, IInteractable
    {
        public bool interactable { get; set; } = true;
    }

    private readonly App app = new();
    public void Dispose() => app.Dispose();

    [Fact]
    public void ButtonPopKeepsTheSignOfEachAxisAndSwitchesTheButtonOffMeanwhile()
    {
        var go = new GameObject("close");
        var button = go.AddComponent<FakeButton>();
        go.Transform.LocalScale = new Vector3(-0.5f, 0.7f, 3);
        int done = 0;
        GameTool.PlayScaleAnimale(go, 1.2f, 0.15f, 0.15f, () => done++);
        Assert.False(button.interactable);

        // The first 0.15 s is the growing half, so the scale is at its peak here and the callback
        // has yet to run.
        app.RunSeconds(0.15);
        Assert.Equal(-1.2f, go.Transform.LocalScale.X, 3);
        Assert.Equal(1.2f, go.Transform.LocalScale.Y, 3);
        Assert.Equal(0, done);

        app.RunSeconds(0.2);
        // The pop ends at size one with the sign of each axis kept, not at the starting scale:
        // -0.5, 0.7, 3 becomes -1, 1, 1.
        Assert.Equal(new Vector3(-1, 1, 1), go.Transform.LocalScale);
        Assert.True(button.interactable);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ADisabledButtonStaysDisabledAfterThePop()
    {
        var go = new GameObject("close");
        var button = go.AddComponent<FakeButton>();
        button.interactable = false;
        GameTool.PlayScaleAnimale(go, 1.2f, 0.15f, 0.15f);
        app.RunSeconds(0.5);
        // The pop restores the state it found, so it must not switch on a button that was already
        // off.
        Assert.False(button.interactable);
    }

    [Fact]
    public void APopCutShortByClosingThePageLeavesTheButtonUsable()
    {
        var page = new GameObject("popup");
        var go = new GameObject("close");
        go.Transform.SetParent(page.Transform);
        var button = go.AddComponent<FakeButton>();
        GameTool.PlayScaleAnimale(go, 1.2f, 0.15f, 0.15f);
        app.RunSeconds(0.1);
        // Hiding the parent 0.1 s into a 0.3 s pop has to finish the cleanup at once, since the
        // button would otherwise stay off when the page is shown again.
        page.SetActive(false);
        Assert.True(button.interactable);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        page.SetActive(true);
        GameTool.PlayScaleAnimale(go, 1.2f, 0.15f, 0.15f);
        Assert.False(button.interactable);
        app.RunSeconds(0.4);
        Assert.True(button.interactable);
    }

    [Fact]
    public void RewardPulseStartsOnceAndStretchesPeriodically()
    {
        CSUtils.ReseedForTests(11);
        var icon = new GameObject("box").Transform;
        icon.LocalScale = new Vector3(2, 2, 2);
        GameTool.PLayMissionExpRewardItemAni(icon);
        GameTool.PLayMissionExpRewardItemAni(icon);
        // The start resets the scale from 2 to 1, and the second call adds no second routine that
        // would compete for the same scale.
        Assert.Equal(Vector3.One, icon.LocalScale);
        Assert.Equal(1, app.Routines.Count);

        app.RunSeconds(2.1);
        Assert.Equal(Vector3.One, icon.LocalScale);
        // The extremes start outside the expected ranges, so the checks pass only if the 120
        // sampled frames, two seconds in all, really contain a stretch in Y and a squeeze in X.
        float maxY = 0, minX = 2;
        for (int i = 0; i < 120; i++)
        {
            app.Frame(1f / 60);
            maxY = Math.Max(maxY, icon.LocalScale.Y);
            minX = Math.Min(minX, icon.LocalScale.X);
        }
        Assert.InRange(maxY, 1.15f, 1.3f);
        Assert.InRange(minX, 0.85f, 0.95f);
    }

    [Fact]
    public void StopAllAniLeavesTheScaleWhereItIs()
    {
        var icon = new GameObject("box").Transform;
        GameTool.PLayMissionExpRewardItemAni(icon);
        app.RunSeconds(3.0);
        var held = icon.LocalScale;
        GameTool.StopAllAni(icon.GameObject);
        app.RunSeconds(5);
        Assert.Equal(held, icon.LocalScale);
        Assert.Equal(0, app.Routines.Count);
    }
}
