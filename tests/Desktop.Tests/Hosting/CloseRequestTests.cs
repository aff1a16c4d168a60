using System.Runtime.InteropServices;
using Desktop.Hosting;
using Desktop.Tests.Support;
using Engine;

namespace Desktop.Tests.Hosting;

/// <summary>
/// A request to close the window, put on SDL's event queue as the window system puts it (SDL's
/// offscreen video driver stands in for the display): the host ends the game at once with its
/// quit save, whatever pointer events came with it in the same frame, and the window is off the
/// screen before the save starts.
/// </summary>
[Collection("GL")]
public class CloseRequestTests
{
    private static readonly DateTime Start = new(2024, 5, 1, 8, 0, 0, DateTimeKind.Utc);
    private const int AskedAt = 5;

    private const uint Quit = 0x100, WindowEvent = 0x200, MouseMotion = 0x400, MouseDown = 0x401, MouseUp = 0x402;

    public static TheoryData<string> Cases() => ["close", "system quit", "mid-drag", "right after a tap", "two closes", "while minimised"];

    [GlTheory]
    [MemberData(nameof(Cases))]
    public void EveryCloseRequestEndsTheGameWithItsQuitSave(string when)
    {
        var (frames, quits, downs, shownAtQuit) = GlThread.Run(() =>
        {
            using var app = new App(EngineClock.Manual(Start));
            var saves = new QuitCounter();
            app.SetService(saves);
            int pressed = 0;
            app.AddPhase(FramePhase.Input, () => pressed += app.Input.FramePointerEvents.Count(p => p.Phase == PointerPhase.Down));
            using var host = DesktopHost.Create(app, new HostRunOptions { Offscreen = false, FixedStep = true, Frames = 120 });
            saves.Window = () => host.Window.Handle;
            host.Driver = new Stepper(a =>
            {
                if (a.Clock.FrameCount == AskedAt) Ask(when, SDL_GetWindowID(host.Window.Handle));
                return true;
            });
            host.RunHost();
            long done = host.FramesDone;
            app.Dispose();
            return (done, saves.Calls, pressed, saves.WindowShown);
        });

        Assert.True(frames <= AskedAt + 2, $"the game ran {frames} frames; the close was asked at frame {AskedAt}");
        Assert.Equal(1, quits);
        Assert.False(shownAtQuit, "the window was still on the screen while the game saved");
        if (when is "mid-drag" or "right after a tap") Assert.Equal(1, downs);
    }

    /// <summary>
    /// A quit's save that never ends (a dead network drive) is given up after the shutdown's limit,
    /// saying which step was stuck, and the window was already off the screen while it hung.
    /// </summary>
    [GlFact]
    public void AStuckQuitIsGivenUpWithTheWindowAlreadyHidden()
    {
        var (givenUp, shownAtQuit) = GlThread.Run(() =>
        {
            using var app = new App(EngineClock.Manual(Start));
            using var released = new ManualResetEventSlim();
            string? stuck = null;
            var save = new QuitCounter { Hang = released };
            app.SetService(save);
            using var host = DesktopHost.Create(app, new HostRunOptions
            {
                Offscreen = false, FixedStep = true, Frames = 120,
                ShutdownLimit = TimeSpan.FromMilliseconds(300),
                ShutdownGivenUp = step => { stuck = step; released.Set(); },
            });
            save.Window = () => host.Window.Handle;
            host.Driver = new Stepper(a =>
            {
                if (a.Clock.FrameCount == AskedAt) Ask("close", SDL_GetWindowID(host.Window.Handle));
                return true;
            });
            host.RunHost();
            app.Dispose();
            return (stuck, save.WindowShown);
        });

        Assert.Equal("the quit's save", givenUp);
        Assert.False(shownAtQuit, "the window was still on the screen while the save hung");
    }

    public static TheoryData<string> GameCases() => ["popup open", "after closing the popup", "mid-drag"];

    /// <summary>
    /// The whole game in a window, started as ./play starts it, on a record that comes back to the
    /// offline-income popup: a close request through SDL's queue ends it, and the record on disk
    /// holds the quit's save (its leaving time).
    /// </summary>
    [GlTheory]
    [MemberData(nameof(GameCases))]
    public void AClosedWindowEndsTheGameWithItsQuitSave(string when)
    {
        var profile = Directory.CreateTempSubdirectory("close-request-").FullName;
        // Each start here is a process start for the game's statics.
        GameReset.All();
        try
        {
            var now = new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);
            long left = GameProcess.SeedOfflineReturn(profile, now);
            string ready = Path.Combine(profile, "ready.json");
            var steps = new List<string> { "wait 6", "expect-visible PopupRoot/UIOffline" };
            if (when == "after closing the popup") steps.AddRange(["tap PopupRoot/UIOffline/Image/closebutton", "wait 1", "expect-hidden PopupRoot/UIOffline"]);
            steps.AddRange(["dump " + ready, "wait 3600"]);
            string script = Path.Combine(profile, "close.txt");
            File.WriteAllLines(script, steps);

            var game = Task.Run(() => GlThread.Run(() => Program.Main(["--profile", profile, "--lang", "40", "--clock", "2024-05-01T10:00:00Z", "--script", script])));
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(ready))
            {
                Assert.False(game.IsCompleted, $"the game ended (exit {(game.IsCompleted ? game.Result : 0)}) before it was ready");
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(90), "the game never got ready");
                Thread.Sleep(20);
            }
            Ask(when == "mid-drag" ? "mid-drag" : "close", OpenWindow());
            Assert.True(game.Wait(TimeSpan.FromSeconds(30)), "the game did not end on the close request");
            Assert.Equal(0, game.Result);

            using var prefs = new PrefsStore(profile);
            Assert.True(PlayerDataStore.TryParse(prefs.GetString(PlayerDataStore.Key), out var stored, out _));
            Assert.True(stored.LastOffLineTime >= left + TimeSpan.FromHours(2).Ticks, "the quit's save is not on disk");
        }
        finally
        {
            GameReset.All();
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }

    // The one window the game has open (the ids of the tests' earlier windows are gone).
    private static uint OpenWindow()
    {
        for (uint id = 1; id < 10_000; id++)
            if (SDL_GetWindowFromID(id) != IntPtr.Zero) return id;
        Assert.Fail("no window is open");
        return 0;
    }

    private static void Ask(string when, uint window)
    {
        switch (when)
        {
            case "system quit":
                Push(Event(Quit));
                return;
            case "mid-drag":
                Push(Mouse(MouseDown, 200, 300));
                Push(Mouse(MouseMotion, 220, 330));
                Push(Mouse(MouseMotion, 240, 360));
                break;
            case "right after a tap":
                Push(Mouse(MouseDown, 200, 300));
                Push(Mouse(MouseUp, 200, 300));
                break;
            case "two closes":
                Push(Close(window));
                break;
            case "while minimised":
                Push(Window(window, 7)); // minimised
                break;
        }
        Push(Close(window));
    }

    // SDL_Event: type, timestamp, then the window id and the window event's kind, or the mouse's
    // id, button, state and position.
    private static byte[] Event(uint type)
    {
        var e = new byte[56];
        BitConverter.TryWriteBytes(e.AsSpan(0), type);
        return e;
    }

    private static byte[] Window(uint window, byte kind)
    {
        var e = Event(WindowEvent);
        BitConverter.TryWriteBytes(e.AsSpan(8), window);
        e[12] = kind;
        return e;
    }

    private static byte[] Close(uint window) => Window(window, 14);

    private static byte[] Mouse(uint type, int x, int y)
    {
        var e = Event(type);
        e[16] = 1; // left button (motion: the held state)
        e[17] = type == MouseUp ? (byte)0 : (byte)1;
        BitConverter.TryWriteBytes(e.AsSpan(20), x);
        BitConverter.TryWriteBytes(e.AsSpan(24), y);
        return e;
    }

    private static void Push(byte[] e) => Assert.Equal(1, SDL_PushEvent(e));

    [DllImport("libSDL2-2.0.so.0")]
    private static extern int SDL_PushEvent(byte[] e);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern uint SDL_GetWindowID(IntPtr window);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern IntPtr SDL_GetWindowFromID(uint id);

    [DllImport("libSDL2-2.0.so.0")]
    private static extern uint SDL_GetWindowFlags(IntPtr window);

    private sealed class QuitCounter : IAppQuitListener
    {
        private const uint Shown = 0x4;

        // The framework makes the real window only once it runs.
        public Func<IntPtr> Window { get; set; } = () => IntPtr.Zero;
        public int Calls { get; private set; }
        public bool WindowShown { get; private set; }

        /// <summary>When set, the save hangs until this is set (for at most half a minute).</summary>
        public ManualResetEventSlim? Hang { get; init; }

        public void OnQuit()
        {
            Calls++;
            WindowShown = (SDL_GetWindowFlags(Window()) & Shown) != 0;
            Hang?.Wait(TimeSpan.FromSeconds(30));
        }
    }

    private sealed class Stepper(Func<App, bool> step) : IFrameDriver
    {
        public int ExitCode => 0;
        public bool Step(App app) => step(app);
    }
}
