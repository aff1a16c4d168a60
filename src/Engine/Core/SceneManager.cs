/*
 * Takes components through their lifecycle and swaps scenes. Activation runs Awake and then
 * Enable, which puts a component in live and, before its first Start, in pendingStart; RunStarts
 * and the two update passes work from those lists. Disabling only clears a flag and marks live
 * dirty; the entry leaves when RunLateUpdate ends with CompactLive, so indexes hold during a pass.
 * Scheduled destroys and asynchronous loads are queued and take effect when FlushDestroys and
 * StepLoads are called. Component callbacks run inside try/catch, so one that throws is logged and
 * the rest still run.
 */
namespace Engine;

/// <summary>
/// Scenes and the object lifecycle: registered scene builders, the active scene and the scene of
/// kept objects, component awake/enable/start/update/disable/destroy, deferred destroys and
/// asynchronous scene loads that take a few frames.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Component> live = new();        // enabled and active, in enable order
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> scratch = new();
    /// <summary>
    /// In scheduling order, not by due time, so FlushDestroys scans the whole list; at is game
    /// clock time.
    /// </summary>
    private readonly List<(GameObject go, double at)> pendingDestroys = new();
    private readonly List<Component> pendingComponentDestroys = new();
    private readonly List<SceneLoadOperation> loads = new();
    private readonly App? app;
    private bool liveDirty;

    internal SceneManager(App? app)
    {
        this.app = app;
        Persistent = new Scene("DontDestroyOnLoad", persistent: true);
        ActiveScene = new Scene("Untitled");
    }

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }

    /// <summary>Frames an asynchronous load takes before the new scene is activated.</summary>
    public int LoadFrames { get; set; } = 3;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action<Scene> build) => builders[name] = build;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Number of components currently getting Update calls.</summary>
    public int LiveComponentCount => live.Count;

    // ---- roots ----

    internal void AddRoot(GameObject go)
    {
        // An object whose scene is missing or already unloaded joins the active scene instead.
        var scene = go.Scene is { IsLoaded: true } s ? s : ActiveScene;
        go.Transform.SetSceneOfTree(scene);
        scene.AddRoot(go);
    }

    internal void MoveToPersistent(GameObject root)
    {
        root.Scene?.RemoveRoot(root);
        root.Transform.SetSceneOfTree(Persistent);
        Persistent.AddRoot(root);
    }

    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in ActiveScene.Roots) yield return r;
        foreach (var r in Persistent.Roots) yield return r;
    }

    public GameObject? Find(string path, bool includeInactive)
    {
        int slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var scene in new[] { ActiveScene, Persistent })
            foreach (var root in scene.Roots)
            {
                if (root.Name != first || root.IsDestroyed) continue;
                // For "A/B/C" the root must be named A and its transform looks up "B/C"; when that
                // fails the search goes on to the next root named A.
                var t = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
                if (t != null && (includeInactive || t.GameObject.ActiveInHierarchy)) return t.GameObject;
            }
        return null;
    }

    // ---- lifecycle ----

    internal void ActivateComponent(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            // Set before the call, so Awake runs once even if it throws or leads back here.
            c.awoken = true;
            Guard(c, static x => x.Awake(), "Awake");
            // Awake may have destroyed the component or deactivated its object; in the second case
            // the next activation enables it.
            if (c.destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.enabledCalled) Enable(c);
    }

    private void Enable(Component c)
    {
        c.enabledCalled = true;
        // Disabled and enabled again within a frame: its entry is still in the list, so it isn't added twice.
        if (!c.inLive)
        {
            c.inLive = true;
            live.Add(c);
        }
        // Disabling and enabling again before Start can add a second entry; RunStarts skips it by
        // the started flag.
        if (!c.started) pendingStart.Add(c);
        Guard(c, static x => x.OnEnable(), "OnEnable");
    }

    private void Disable(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        liveDirty = true;
        Guard(c, static x => x.OnDisable(), "OnDisable");
    }

    internal void SetComponentEnabled(Component c, bool enabled)
    {
        if (enabled) { if (!c.enabledCalled) Enable(c); }
        else Disable(c);
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        // Children first see their parent's new state; components of objects that stay inactive by their own flag are skipped.
        if (go.IsDestroyed) return;
        // An object switched on under an inactive parent gets nothing yet; the recursion below
        // reaches it when the parent becomes active.
        if (active && !go.ActiveInHierarchy) return;
        if (!active)
        {
            app?.Routines.StopAllOn(go);
        }
        scratch.Clear();
        go.GetComponents(scratch);
        // A private copy, because the callbacks and the recursion below can come back here and
        // refill scratch.
        var own = scratch.ToArray();
        foreach (var c in own)
        {
            if (c is RectTransform) continue;
            if (active) ActivateComponent(c);
            else Disable(c);
        }
        var kids = go.Transform.Children.ToArray();
        foreach (var child in kids)
            if (child.GameObject.ActiveSelf) OnActiveChanged(child.GameObject, active);
    }

    private static void Guard(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { Log.Exception(e, $"{what} of {c.GetType().Name} on {c.GameObject?.Name}"); }
    }

    private readonly List<Component> startBatch = new();

    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts may enable more components; those start next frame. The batch is a kept list, as
        // components waiting on inactive objects stay pending frame after frame.
        startBatch.Clear();
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        for (int i = 0; i < startBatch.Count; i++)
        {
            var c = startBatch[i];
            if (c.started || c.destroyed) continue;
            // Disabled before its first frame: it joins again when it is enabled (Enable adds it).
            if (!c.enabledCalled) continue;
            c.started = true;
            Guard(c, static x => x.Start(), "Start");
        }
        startBatch.Clear();
    }

    internal void RunUpdate()
    {
        // Components enabled during this pass are appended past n and wait for the next one.
        int n = live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = live[i];
            if (!c.enabledCalled || !c.started) continue;
            try { c.Update(); }
            catch (Exception e) { Log.Exception(e, $"Update of {c.GetType().Name} on {c.GameObject?.Name}"); }
        }
    }

    internal void RunLateUpdate()
    {
        int n = live.Count;
        for (int i = 0; i < n; i++)
        {
            var c = live[i];
            if (!c.enabledCalled || !c.started) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { Log.Exception(e, $"LateUpdate of {c.GetType().Name} on {c.GameObject?.Name}"); }
        }
        CompactLive();
    }

    private void CompactLive()
    {
        if (!liveDirty) return;
        // A component enabled again since is kept at its old place; one that is dropped has inLive
        // cleared, so its next Enable appends it at the end.
        live.RemoveAll(static c =>
        {
            if (c.enabledCalled) return false;
            c.inLive = false;
            return true;
        });
        liveDirty = false;
    }

    internal void Broadcast(Action<Component> call, string what)
    {
        // Iterates a copy, yet rechecks the flag, as an earlier call may disable a later
        // component; one still waiting for Start is reached too.
        foreach (var c in live.ToArray())
            if (c.enabledCalled) Guard(c, call, what);
    }

    // ---- destroy ----

    internal void ScheduleDestroy(GameObject go, float delay)
    {
        double at = (app?.Clock.Time ?? 0) + Math.Max(0, delay);
        if (delay <= 0) go.IsDestroyPending = true;
        pendingDestroys.Add((go, at));
    }

    internal void ScheduleDestroy(Component c) => pendingComponentDestroys.Add(c);

    internal void FlushDestroys()
    {
        if (pendingComponentDestroys.Count > 0)
        {
            var batch = pendingComponentDestroys.ToArray();
            pendingComponentDestroys.Clear();
            foreach (var c in batch) DestroyComponentNow(c);
        }
        if (pendingDestroys.Count == 0) return;
        double now = app?.Clock.Time ?? 0;
        // Count is read anew each step, so an object that a callback schedules without delay goes
        // in this same pass.
        for (int i = 0; i < pendingDestroys.Count; i++)
        {
            var (go, at) = pendingDestroys[i];
            if (at > now && !go.IsDestroyed) continue;
            // Removed before the callbacks run. Stepping i back makes the loop visit the entry
            // that slid into this slot: removing index 2 sets i to 1, then i++ returns to 2.
            pendingDestroys.RemoveAt(i--);
            if (!go.IsDestroyed) DestroyNow(go, this);
        }
    }

    internal static void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        var scenes = c.GameObject.Scenes;
        scenes?.Disable(c);
        // A component that never ran Awake gets no OnDestroy either.
        if (c.awoken) Guard(c, static x => x.OnDestroy(), "OnDestroy");
        c.destroyed = true;
        App.Current?.Routines.StopAll(c);
        c.GameObject.RemoveComponent(c);
    }

    internal static void DestroyNow(GameObject go, SceneManager? scenes)
    {
        if (go.IsDestroyed) return;
        go.Transform.DetachForDestroy();
        DestroyTree(go, scenes);
    }

    private static void DestroyTree(GameObject go, SceneManager? scenes)
    {
        // Depth first, so children have finished OnDestroy and carry IsDestroyed before their
        // parent's components are told.
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject, scenes);
        foreach (var c in go.Components.ToArray())
        {
            if (c is RectTransform) continue;
            scenes?.Disable(c);
            if (c.awoken) Guard(c, static x => x.OnDestroy(), "OnDestroy");
            c.destroyed = true;
        }
        App.Current?.Routines.StopAllOn(go);
        go.IsDestroyed = true;
        go.Transform.destroyed = true;
        go.RaiseDestroyed();
    }

    // ---- scene loading ----

    /// <summary>Starts loading a registered scene; it becomes active after <see cref="LoadFrames"/> frames.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        // At least one step is needed, so the scene never switches inside this call.
        var op = new SceneLoadOperation(name) { framesLeft = Math.Max(1, LoadFrames) };
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered");
            op.IsDone = true;
            return op;
        }
        loads.Add(op);
        return op;
    }

    /// <summary>Replaces the active scene at once (objects kept with DontDestroyOnLoad stay).</summary>
    public Scene LoadScene(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered");
            return ActiveScene;
        }
        var old = ActiveScene;
        var next = new Scene(name);
        // Switched before the old roots go, so an object without a scene that an OnDestroy
        // callback adds lands in the new scene and isn't destroyed here.
        ActiveScene = next;
        foreach (var root in old.Roots.ToArray()) DestroyNow(root, this);
        // From here AddRoot sends objects that still point at the old scene to the active one.
        old.IsLoaded = false;
        try { SceneUnloaded?.Invoke(old); } catch (Exception e) { Log.Exception(e, "scene unloaded"); }
        // A builder that throws leaves a partly built scene active, and SceneLoaded is still
        // raised.
        try { build(next); }
        catch (Exception e) { Log.Exception(e, $"building scene {name}"); }
        try { SceneLoaded?.Invoke(next); } catch (Exception e) { Log.Exception(e, "scene loaded"); }
        return next;
    }

    internal void StepLoads()
    {
        if (loads.Count == 0) return;
        // Works on a copy, as finished operations leave the list; when two finish in one step both
        // load in turn and the last stays active.
        foreach (var op in loads.ToArray())
        {
            if (op.framesLeft > 0)
            {
                op.framesLeft--;
                // With LoadFrames at 3, framesLeft goes 2, 1, 0 and Progress 0.3, 0.6, 0.9.
                op.Progress = 0.9f * (1f - op.framesLeft / (float)Math.Max(1, LoadFrames));
                // An operation held back rests at framesLeft 0, skips this block from then on and
                // is activated by the first step that finds AllowSceneActivation true.
                if (op.framesLeft > 0 || !op.AllowSceneActivation) { op.framesLeft = Math.Max(op.framesLeft, 0); continue; }
            }
            if (!op.AllowSceneActivation) continue;
            loads.Remove(op);
            LoadScene(op.SceneName);
            op.Progress = 1;
            op.IsDone = true;
            op.RaiseCompleted();
        }
    }
}
