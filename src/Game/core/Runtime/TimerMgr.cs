using Engine;

/// <summary>
/// Named one-shot and repeating timers on game time, kept on the root object. Adds and destroys wait
/// for the start of the next frame step (destroys first), so handlers may add and destroy timers,
/// their own included, while the table is walked. Timers of length 0 run in the late-frame step.
/// </summary>
public sealed partial class TimerMgr : Component
{
    public delegate void TimerManagerHandler();
    public delegate void TimerManagerHandlerArgs(object[]? args);

    private static TimerMgr? _Instance;

    private readonly Dictionary<string, Timer> m_TimerList = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Timer> m_AddTimerList = new(StringComparer.Ordinal);
    private readonly List<string> m_DestroyTimerList = new();

    /// <summary>The live instance; when none is recorded, the first one found in the loaded scenes.</summary>
    public static TimerMgr? Instance
    {
        get
        {
            if (_Instance != null && !_Instance.IsDestroyed) return _Instance;
            _Instance = FindInScenes();
            return _Instance;
        }
    }

    /// <summary>Game time in seconds: scaled, standing still while the game is paused.</summary>
    private static float Now => (float)(App.Current?.Clock.Time ?? 0);

    protected override void Awake()
    {
        var current = Instance;
        if (current != null && current != this)
        {
            Log.Warning("[TimerMgr] a second timer component was added; it removes itself");
            GameObject.Destroy((Component)this);
            return;
        }
        _Instance = this;
    }

    protected override void OnDestroy()
    {
        if (_Instance == this) _Instance = null;
    }

    public bool AddTimer(string key, float duration, TimerManagerHandler handler) =>
        Internal_AddTimer(key, TIMER_MODE.NORMAL, duration, handler);

    public bool AddTimerRepeat(string key, float duration, TimerManagerHandler handler) =>
        Internal_AddTimer(key, TIMER_MODE.REPEAT, duration, handler);

    public bool AddTimer(string key, float duration, TimerManagerHandlerArgs handler, object[]? args) =>
        Internal_AddTimer(key, TIMER_MODE.NORMAL, duration, handler, 0, args);

    public bool AddTimerRepeat(string key, float duration, TimerManagerHandlerArgs handler, object[]? args) =>
        Internal_AddTimer(key, TIMER_MODE.REPEAT, duration, handler, 0, args);

    /// <summary>Repeats <paramref name="times"/> times when it is 1 or more, else until destroyed.</summary>
    public bool AddTimerRepeat(string key, float duration, TimerManagerHandlerArgs handler, int times, object[]? args) =>
        Internal_AddTimer(key, TIMER_MODE.REPEAT, duration, handler, times, args);

    [Obsolete("not implemented; use one of the other overloads")]
    public bool AddTimerRepeat(string key, object duration, int times) =>
        throw new NotImplementedException("AddTimerRepeat(string, object, int)");

    public bool Internal_AddTimer(string key, TIMER_MODE mode, float duration, TimerManagerHandler? handler) =>
        Queue(new Timer(this, key, mode, Now, duration, handler, null, 0, null));

    public bool Internal_AddTimer(string key, TIMER_MODE mode, float duration, TimerManagerHandlerArgs? handler, int times, object[]? args) =>
        Queue(new Timer(this, key, mode, Now, duration, null, handler, times, args));

    private bool Queue(Timer timer)
    {
        // Refused silently: an empty key can't be destroyed again, a negative length is a caller's slip.
        if (string.IsNullOrEmpty(timer.m_Name) || timer.m_duration < 0 || float.IsNaN(timer.m_duration)) return false;
        m_AddTimerList[timer.m_Name] = timer;
        return true;
    }

    /// <summary>Queues the removal of a running timer; a timer still waiting to start is not found.</summary>
    public bool Destroy(string key)
    {
        if (string.IsNullOrEmpty(key) || !m_TimerList.ContainsKey(key)) return false;
        if (!m_DestroyTimerList.Contains(key)) m_DestroyTimerList.Add(key);
        return true;
    }

    /// <summary>Timers running or about to start.</summary>
    public int Count => m_TimerList.Count + m_AddTimerList.Count;

    public bool IsRunning(string key) => !string.IsNullOrEmpty(key) && m_TimerList.ContainsKey(key);

    public float GetTimerLeft(string key) =>
        !string.IsNullOrEmpty(key) && m_TimerList.TryGetValue(key, out var t) ? t.TimeLeft : 0;

    public float GetTimerLeftWithPrefix(string prefix)
    {
        foreach (var pair in m_TimerList)
            if (pair.Key.StartsWith(prefix, StringComparison.Ordinal)) return pair.Value.TimeLeft;
        return 0;
    }

    public void BreakTimer(string key)
    {
        if (!string.IsNullOrEmpty(key) && m_TimerList.TryGetValue(key, out var t)) t.Break(Now);
    }

    public void ResumeTimer(string key)
    {
        if (!string.IsNullOrEmpty(key) && m_TimerList.TryGetValue(key, out var t)) t.Resume(Now);
    }

    public void BreakTimerWithPrefix(string prefix)
    {
        float now = Now;
        foreach (var pair in m_TimerList)
            if (pair.Key.StartsWith(prefix, StringComparison.Ordinal)) pair.Value.Break(now);
    }

    public void ResumeTimerWithPrefix(string prefix)
    {
        float now = Now;
        foreach (var pair in m_TimerList)
            if (pair.Key.StartsWith(prefix, StringComparison.Ordinal)) pair.Value.Resume(now);
    }

    public void ClearTimerWithPrefix(string prefix)
    {
        foreach (var pair in m_TimerList)
            if (pair.Key.StartsWith(prefix, StringComparison.Ordinal)) Destroy(pair.Key);
    }

    /// <summary>Sets the period of a running timer.</summary>
    public void setTimerDuration(string key, float duratiaon)
    {
        if (!string.IsNullOrEmpty(key) && m_TimerList.TryGetValue(key, out var t)) t.Duration = duratiaon;
        else Log.Warning($"[TimerMgr] setTimerDuration: \"{key}\" is not running");
    }

    protected override void Update()
    {
        if (m_DestroyTimerList.Count > 0)
        {
            for (int i = 0; i < m_DestroyTimerList.Count; i++) m_TimerList.Remove(m_DestroyTimerList[i]);
            m_DestroyTimerList.Clear();
        }
        if (m_AddTimerList.Count > 0)
        {
            foreach (var pair in m_AddTimerList) m_TimerList[pair.Key] = pair.Value;
            m_AddTimerList.Clear();
        }
        float now = Now;
        foreach (var pair in m_TimerList)
            if (pair.Value.m_duration != 0) pair.Value.Run(now);
    }

    protected override void LateUpdate()
    {
        float now = Now;
        foreach (var pair in m_TimerList)
            if (pair.Value.m_duration == 0) pair.Value.Run(now);
    }

    private static TimerMgr? FindInScenes()
    {
        var app = App.Current;
        if (app == null) return null;
        foreach (var root in app.Scenes.AllRoots())
        {
            if (root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<TimerMgr>(includeInactive: true);
            if (found != null && !found.IsDestroyed) return found;
        }
        return null;
    }

    /// <summary>Forgets the recorded instance (tests).</summary>
    internal static void Reset() => _Instance = null;
}
