using System.Numerics;

namespace Engine;

/// <summary>Where in the frame a system's work runs.</summary>
public enum FramePhase
{
    /// <summary>After input is taken in, before components' Update (pointer dispatch).</summary>
    Input,
    /// <summary>After components' Update and routines (tweens, reactive timers).</summary>
    Update,
    /// <summary>After components' LateUpdate.</summary>
    LateUpdate,
    /// <summary>Layout pass, just before drawing.</summary>
    PreRender,
    /// <summary>After drawing.</summary>
    EndOfFrame,
}

/// <summary>
/// One running game: clock, scenes and objects, routines, input, the main-thread queue and the
/// services the platform layer offers. The host calls <see cref="Update"/>, draws, then
/// <see cref="EndFrame"/>; headless runs call <see cref="Frame"/>.
/// </summary>
public sealed class App : IDisposable
{
    private readonly List<Action>[] phases;
    private readonly Dictionary<Type, object> services = new();

    public App(EngineClock? clock = null)
    {
        Clock = clock ?? new EngineClock();
        MainThread = new MainThreadQueue();
        Input = new InputState();
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        phases = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < phases.Length; i++) phases[i] = new List<Action>();
        Current = this;
    }

    /// <summary>The running app; the game's static fronts reach the platform through it.</summary>
    public static App? Current { get; private set; }
    public static App Require => Current ?? throw new InvalidOperationException("no App is running");

    /// <summary>The logical canvas (portrait).</summary>
    public static readonly Vector2 CanvasSize = new(750, 1334);

    public EngineClock Clock { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public InputState Input { get; }
    public MainThreadQueue MainThread { get; }

    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }
    // Also set from a signal thread: every frame loop must see it without a lock.
    private volatile bool quitRequested;
    public bool QuitRequested => quitRequested;
    public bool IsQuitting { get; private set; }

    /// <summary>Asked by game code, or by a signal on another thread, to end the process; the host stops after this frame.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Exit code for the game's own files missing or broken: the run can't go on.</summary>
    public const int BrokenGameFilesExitCode = 3;

    /// <summary>Non-zero once the game has given up (<see cref="Fail"/>); the host exits with it.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The game can't go on: says why, in an error line, and ends the run with a non-zero exit code.</summary>
    public void Fail(string why, int exitCode = BrokenGameFilesExitCode)
    {
        Log.Error(why);
        if (ExitCode == 0) ExitCode = exitCode;
        RequestQuit();
    }

    /// <summary>A minimise asked for by game code and not yet carried out by the host.</summary>
    public bool MinimizeRequested { get; private set; }

    /// <summary>Every minimise asked for in this run; hosts without a window only count them.</summary>
    public int MinimizeRequests { get; private set; }

    /// <summary>Asked by game code to send the window to the background; the host minimises it after this frame.</summary>
    public void RequestMinimize()
    {
        MinimizeRequested = true;
        MinimizeRequests++;
    }

    /// <summary>The host takes the pending minimise (true once per request).</summary>
    public bool TakeMinimizeRequest()
    {
        bool asked = MinimizeRequested;
        MinimizeRequested = false;
        return asked;
    }

    public void AddPhase(FramePhase phase, Action action) => phases[(int)phase].Add(action);
    public void RemovePhase(FramePhase phase, Action action) => phases[(int)phase].Remove(action);

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"service {typeof(T).Name} is not set up");

    /// <summary>Runs the first half of a frame: time, queued work, input, Update, routines, LateUpdate, layout.</summary>
    public void Update(float realDeltaSeconds)
    {
        Current = this;
        Clock.Advance(realDeltaSeconds);
        MainThread.Drain();
        Input.BeginFrame();
        RunPhase(FramePhase.Input);
        Scenes.RunStarts();
        Scenes.RunUpdate();
        Routines.ResumeFrame();
        RunPhase(FramePhase.Update);
        Scenes.RunLateUpdate();
        RunPhase(FramePhase.LateUpdate);
        RunPhase(FramePhase.PreRender);
    }

    /// <summary>The second half of a frame, after drawing: end-of-frame routines, scene loads, destroys.</summary>
    public void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        RunPhase(FramePhase.EndOfFrame);
        Scenes.StepLoads();
        Scenes.FlushDestroys();
    }

    /// <summary>A whole frame without drawing.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Update(realDeltaSeconds);
        EndFrame();
    }

    /// <summary>Runs frames of 1/60 s covering the given game seconds.</summary>
    public void RunSeconds(double seconds, float fps = 60)
    {
        int frames = (int)Math.Ceiling(seconds * fps - 1e-6);
        for (int i = 0; i < frames; i++) Frame(1f / fps);
    }

    private void RunPhase(FramePhase phase)
    {
        var list = phases[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Exception(e, $"{phase} system"); }
        }
    }

    public void SetFocus(bool focus)
    {
        if (HasFocus == focus) return;
        HasFocus = focus;
        Scenes.Broadcast(c => c.OnApplicationFocus(focus), "OnApplicationFocus");
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Clock.Paused = paused;
        Scenes.Broadcast(c => c.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Tells every component the application is quitting (once).</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Scenes.Broadcast(static c => c.OnApplicationQuit(), "OnApplicationQuit");
        foreach (var d in services.Values) if (d is IAppQuitListener q) q.OnQuit();
    }

    public void Dispose()
    {
        foreach (var d in services.Values) if (d is IDisposable disp) { try { disp.Dispose(); } catch (Exception e) { Log.Exception(e, "dispose"); } }
        services.Clear();
        if (Current == this) Current = null;
    }
}

/// <summary>A service that must finish work (flush a save) when the application quits.</summary>
public interface IAppQuitListener { void OnQuit(); }
