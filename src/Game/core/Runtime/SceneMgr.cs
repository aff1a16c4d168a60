using Engine;

/// <summary>
/// The scene changer: runs one asynchronous scene load at a time and, polled each frame, reports
/// its progress and its end. The first scene puts it on an object that survives the change, so the
/// completion runs in the new scene.
/// </summary>
public sealed class SceneMgr : Component
{
    private static SceneMgr? inst;

    public bool isLoading;
    private SceneLoadOperation? operation;
    private Action<float>? progressCallback;
    private Action? completeCallback;

    /// <summary>The scene changer; when none exists it is added to the root object's game object.</summary>
    public static SceneMgr? Inst
    {
        get
        {
            if (inst != null && !inst.IsDestroyed) return inst;
            var host = GameRoot.RootObject;
            if (host != null && !host.IsDestroyed) inst = host.GetOrAddComponent<SceneMgr>();
            return inst;
        }
    }

    /// <summary>The name of the active scene.</summary>
    public static string CurAcitveSceneName => App.Current?.Scenes.ActiveScene.Name ?? "";

    protected override void Awake()
    {
        if (inst == null || inst.IsDestroyed) inst = this;
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Starts loading <paramref name="sceneName"/> in place of the current scene.</summary>
    public void LoadSceneAsync(string sceneName, Action? cb, Action<float>? progress)
    {
        isLoading = true;
        completeCallback = cb;
        progressCallback = progress;
        operation = App.Require.Scenes.LoadSceneAsync(sceneName);
    }

    /// <summary>Unloading a scene other than the active one: scenes here replace each other, so there is nothing to unload.</summary>
    public void RemoveScene(string sceneNmae) => Log.Warning($"[SceneMgr] RemoveScene({sceneNmae}): scenes replace each other; nothing to unload");

    protected override void Update()
    {
        if (!isLoading || operation == null) return;
        if (operation.IsDone)
        {
            var done = completeCallback;
            progressCallback = null;
            isLoading = false;
            operation = null;
            completeCallback = null;
            done?.Invoke();
            return;
        }
        progressCallback?.Invoke(operation.Progress);
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void Reset() => inst = null;
}
