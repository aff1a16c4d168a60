namespace Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. Lifecycle calls come from the
/// engine: Awake once (when the object is first active), OnEnable/OnDisable as it becomes active
/// or inactive, Start before its first Update, Update and LateUpdate each frame while enabled and
/// active, OnDestroy once. Application focus, pause and quit reach every live component.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken, started, enabledCalled, destroyed;
    // Still in the scene manager's update list (a disable leaves it there until the list is compacted).
    internal bool inLive;

    public GameObject GameObject { get; internal set; } = null!;
    public RectTransform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>Disabled components get no Update, LateUpdate or routines' progress.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject != null && GameObject.ActiveInHierarchy && awoken) GameObject.Scenes?.SetComponentEnabled(this, value);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && GameObject != null && GameObject.ActiveInHierarchy;

    public bool IsDestroyed => destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Called on a copy made by <see cref="GameObject.Instantiate"/> after its fields were copied
    /// (references into the copied tree already point at the copies). Deep-copy mutable state here.
    /// </summary>
    protected internal virtual void OnCloned(Component original) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public Coroutine StartCoroutine(IEnumerator<object?> routine) => App.Require.Routines.Start(this, routine);
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => App.Require.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) App.Require.Routines.Stop(routine); }
    public void StopAllCoroutines() => App.Current?.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
