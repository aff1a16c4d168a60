/*
 * Pins down the order and timing of component callbacks, destruction, copying, lookup and
 * parenting. Tests build objects, drive the app with Frame or RunSeconds, and read the call log
 * that Probe keeps. Objects are not handed the app, yet they join its scene, so the app field must
 * exist before any of them. xUnit creates a new instance of the test class for each case, so every
 * case gets its own app and disposes it afterwards.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>
/// Logs each callback by name in call order. The two reference fields are there for the copy test:
/// one points outside the copied tree, the other at a component within it.
/// </summary>
public sealed class Probe : Component
{
    public readonly List<string> Calls = new();
    public GameObject? Other;
    public Probe? Peer;
    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void Start() => Calls.Add("Start");
    protected internal override void Update() => Calls.Add("Update");
    protected internal override void LateUpdate() => Calls.Add("LateUpdate");
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    protected internal override void OnApplicationFocus(bool f) => Calls.Add("Focus:" + f);
    protected internal override void OnApplicationPause(bool p) => Calls.Add("Pause:" + p);
    protected internal override void OnApplicationQuit() => Calls.Add("Quit");
}

public sealed class Thrower : Component
{
    protected internal override void Update() => throw new InvalidOperationException("boom");
}

/// <summary>
/// Awake and OnEnable run inside AddComponent; Start waits for the first frame and comes just ahead
/// of Update.
/// </summary>
public class LifecycleTests : IDisposable
{
    private readonly App app = new();
    public void Dispose() => app.Dispose();

    [Fact]
    public void ComponentOnActiveObjectGetsAwakeEnableThenStartBeforeFirstUpdate()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Calls);
        app.Frame(0.016f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, p.Calls);
    }

    /// <summary>
    /// The three cases switch the component off by different routes: its object, its own flag, and
    /// an ancestor. Each off and on pair falls between two frames, where a component registered
    /// again without its old entry being dropped would pile up.
    /// </summary>
    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("parent")]
    public void HidingAndShowingAgainWithinAFrameKeepsOneUpdatePerFrame(string toggled)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("a");
        go.Transform.SetParent(parent.Transform);
        var p = go.AddComponent<Probe>();
        app.Frame(0.016f);
        // Taken after the first frame, so it counts the component once it is fully registered.
        // After 200 rounds the number must be the same.
        int live = app.Scenes.LiveComponentCount;

        for (int i = 0; i < 200; i++)
        {
            switch (toggled)
            {
                case "object": go.SetActive(false); go.SetActive(true); break;
                case "component": p.Enabled = false; p.Enabled = true; break;
                default: parent.SetActive(false); parent.SetActive(true); break;
            }
            app.Frame(0.016f);
        }
        p.Calls.Clear();
        app.Frame(0.016f);

        Assert.Equal(live, app.Scenes.LiveComponentCount);
        Assert.Equal(new[] { "Update", "LateUpdate" }, p.Calls);
    }

    [Fact]
    public void AComponentHiddenBeforeItsFirstFrameStartsWhenShownAndCostsNothingMeanwhile()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        go.SetActive(false);
        // This frame runs before the measurement so that one-time allocations do not count against
        // the 30 idle frames.
        app.Frame(0.016f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) app.Frame(0.016f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.DoesNotContain("Start", p.Calls);

        go.SetActive(true);
        app.Frame(0.016f);
        Assert.Single(p.Calls, "Start");
        // LateUpdate is the last entry, so Update must be second from the end.
        Assert.Equal("Update", p.Calls[^2]);
    }

    [Fact]
    public void InactiveParentDefersAwakeUntilActivated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // The component is added only after its object hangs under the inactive parent; on an
        // active object, Awake would run right here.
        var p = child.AddComponent<Probe>();
        app.Frame(0.016f);
        Assert.Empty(p.Calls);
        parent.SetActive(true);
        // Activation runs both callbacks inside SetActive, before any frame. Switching the parent
        // off again before the next frame means that Update is never reached.
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", p.Calls[^1]);
        app.Frame(0.016f);
        Assert.DoesNotContain("Update", p.Calls);
    }

    [Fact]
    public void DestroyIsDeferredToEndOfFrameAndTakesChildren()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var p = child.AddComponent<Probe>();
        bool raised = false;
        child.Destroyed += _ => raised = true;
        // Destroy only marks the tree: the child is still alive on the next line, and the end of
        // the frame takes root and child together. OnDisable must come before OnDestroy, as the
        // last two calls show.
        GameObject.Destroy(root);
        Assert.False(child.IsDestroyed);
        app.Frame(0.016f);
        Assert.True(root.IsDestroyed && child.IsDestroyed && raised);
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, p.Calls.Skip(p.Calls.Count - 2));
        Assert.DoesNotContain(root, app.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void DelayedDestroyWaitsGameTime()
    {
        var go = new GameObject("later");
        GameObject.Destroy(go, 1f);
        // 0.9 seconds falls short of the 1 second delay and 1.1 in total passes it; the margins
        // keep the result independent of how the time divides into frames.
        app.RunSeconds(0.9);
        Assert.False(go.IsDestroyed);
        app.RunSeconds(0.2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ExceptionInOneUpdateDoesNotStopOthers()
    {
        // Created first so that it throws before the good component has its turn. Two frames also
        // show that the exception does not stop later ones.
        new GameObject("bad").AddComponent<Thrower>();
        var p = new GameObject("good").AddComponent<Probe>();
        app.Frame(0.016f);
        app.Frame(0.016f);
        Assert.Equal(2, p.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void FocusPauseQuitReachLiveComponents()
    {
        var p = new GameObject("a").AddComponent<Probe>();
        app.SetFocus(false);
        app.SetPaused(true);
        // Half a second passed while paused must add nothing to game time, which is why the clock
        // still reads 0.
        app.Frame(0.5f);
        Assert.Equal(0, app.Clock.Time);
        app.SetPaused(false);
        app.Quit();
        // Only the application callbacks contain a colon, so the filter removes the frame
        // callbacks but keeps the order of the rest.
        Assert.Equal(new[] { "Focus:False", "Pause:True", "Pause:False", "Quit" },
            p.Calls.Where(c => c.Contains(':') || c == "Quit"));
    }

    [Fact]
    public void InstantiateCopiesTreeAndRemapsInternalReferences()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var kid = new GameObject("kid");
        kid.Transform.SetParent(root.Transform);
        kid.Transform.AnchoredPosition = new Vector2(5, 6);
        var a = root.AddComponent<Probe>();
        var b = kid.AddComponent<Probe>();
        // Peer lies inside the tree being copied and must point at the copied kid afterwards.
        // Other lies outside it and must stay the same object.
        a.Peer = b; a.Other = outside;

        var copy = GameObject.Instantiate(root);
        var ca = copy.GetComponent<Probe>()!;
        var ckid = copy.Transform.Find("kid")!;
        Assert.Equal("root(Clone)", copy.Name);
        Assert.NotSame(a, ca);
        Assert.Same(ckid.GameObject.GetComponent<Probe>(), ca.Peer);
        Assert.Same(outside, ca.Other);
        Assert.Equal(new Vector2(5, 6), ckid.AnchoredPosition);
        Assert.Contains("Awake", ca.Calls);
    }

    [Fact]
    public void FindByPathFromRootsSkipsInactiveUnlessAsked()
    {
        var root = new GameObject("PopupRoot");
        var page = new GameObject("UIConfirm");
        page.Transform.SetParent(root.Transform);
        var btn = new GameObject("btn_ok");
        btn.Transform.SetParent(page.Transform);
        Assert.Same(btn, GameObject.Find("PopupRoot/UIConfirm/btn_ok"));
        // Switching off the middle object is enough to hide the button from GameObject.Find,
        // though the button's own flag is unchanged. Transform.Find still reaches it, so code that
        // wants only active objects cannot rely on that call.
        page.SetActive(false);
        Assert.Null(GameObject.Find("PopupRoot/UIConfirm/btn_ok"));
        Assert.Same(btn, app.Scenes.Find("PopupRoot/UIConfirm/btn_ok", includeInactive: true));
        Assert.Same(btn.Transform, root.Transform.Find("UIConfirm/btn_ok"));
        Assert.Equal("PopupRoot/UIConfirm/btn_ok", btn.Transform.GetPath());
    }

    [Fact]
    public void SiblingOrderMoves()
    {
        var root = new GameObject("r");
        var names = new[] { "a", "b", "c" };
        foreach (var n in names) new GameObject(n).Transform.SetParent(root.Transform);
        // Moving a to the end closes the gap, giving b,c,a; setting index 0 then brings it back to
        // the front.
        root.Transform.Find("a")!.SetAsLastSibling();
        Assert.Equal("b,c,a", string.Join(",", root.Transform.Children.Select(c => c.GameObject.Name)));
        root.Transform.Find("a")!.SetSiblingIndex(0);
        Assert.Equal(0, root.Transform.Find("a")!.SiblingIndex);
    }

    [Fact]
    public void ParentingUnderItselfIsRefused()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // b is already a child of a, so accepting this would form a loop in which walking up the
        // parents never ends.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
