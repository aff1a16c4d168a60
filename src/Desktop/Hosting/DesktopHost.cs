using System.Diagnostics;
using Desktop.Audio;
using Desktop.Fonts;
using Desktop.Rendering;
using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Key = Engine.Key;

namespace Desktop.Hosting;

/// <summary>
/// The MonoGame host: a resizable window (or SDL's offscreen driver) around one <see cref="App"/>.
/// Each frame: automation step, mouse as touch, app update, the draw list built and drawn into the
/// canvas, the canvas put into the window, screenshots, end of frame. Only what changed is drawn
/// again (see <see cref="FramePlanner"/>); a frame that changed nothing on the canvas is not drawn,
/// and a window shows it without presenting; a window runs at the display's rate (vsync, else paced
/// to it or to 60 a second). A window's canvas has the window's pixels, so nothing is drawn twice.
/// </summary>
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    private readonly App app;
    private readonly HostRunOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly DrawList drawList = new();
    private readonly FramePlanner planner = new(App.CanvasSize);
    private readonly PointerTracker pointer = new();
    private readonly List<WindowPointerEdge> pointerEdges = new();
    private SdlPointerEdges? windowEdges;
    private X11WindowLoss? windowLoss;
    private bool windowLost;
    private bool deviceLeft;
    private readonly List<(string Path, Action<string?>? Done)> pendingShots = new();
    private readonly ScreenshotQueue screenshots;
    private DesktopRenderer? renderer;
    private TimeSpan? lastDrawTime;
    private GameWindow? hookedWindow;
    private bool minimized;
    private bool finished;
    private bool screenshotFailed;
    private long framesDone;
    private bool presentDue = true;
    private bool presentThisFrame = true;
    private long lastPresent;
    private long frameInterval;
    private long nextFrame;
    private bool firstFrameLogged;

    // An unchanged window is still shown again this often, in case something covered it.
    private static readonly long RepresentInterval = Stopwatch.Frequency / 2;

    private DesktopHost(App app, HostRunOptions options)
    {
        this.app = app;
        this.options = options;
        screenshots = new ScreenshotQueue(this);
        graphics = new GraphicsDeviceManager(this)
        {
            // Offscreen runs go as fast as they can; a window waits for the display.
            SynchronizeWithVerticalRetrace = !options.Offscreen,
            PreferMultiSampling = false,
            // Nothing is drawn with a depth or stencil test: a window-sized buffer for them is only cleared.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        var size = options.Offscreen ? new Point((int)App.CanvasSize.X, (int)App.CanvasSize.Y) : DefaultWindowSize();
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        Window.Title = Product.Title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        if (options.Offscreen)
        {
            // No one can focus an offscreen window; don't idle as if in the background.
            InactiveSleepTime = TimeSpan.Zero;
            IsFixedTimeStep = false;
        }
        else
        {
            IsFixedTimeStep = options.FixedStep;
            TargetElapsedTime = TimeSpan.FromSeconds(HostRunOptions.FixedDelta);
        }
    }

    /// <summary>
    /// Makes the host. For offscreen runs SDL is told to use its offscreen driver first (it reads
    /// the variable when the framework starts it).
    /// </summary>
    public static DesktopHost Create(App app, HostRunOptions options)
    {
        if (options.Offscreen) NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        return new DesktopHost(app, options);
    }

    /// <summary>
    /// Fills the frame's draw list after the app's update (the UI renderer's hook). Returning false
    /// means nothing changed: the canvas keeps the last frame's picture and is not drawn again.
    /// </summary>
    public Func<App, DrawList, bool>? BuildFrame { get; set; }

    /// <summary>The window's title, asked once a frame; nothing keeps the product's name.</summary>
    public Func<string>? TitleSource { get; set; }

    /// <summary>Stepped once per frame before the app's update (automation).</summary>
    public IFrameDriver? Driver { get; set; }

    /// <summary>Runs once the services are installed, before the first frame (starts the game).</summary>
    public Action<App>? Started { get; set; }

    public App App => app;
    public DesktopRenderer? Renderer => renderer;
    public FontService? Fonts { get; private set; }
    public MonoGameAudioBackend? Audio { get; private set; }
    public IScreenshotTaker Screenshots => screenshots;
    public long FramesDone => framesDone;

    /// <summary>The shutdown's steps, timed and bounded, from the moment the game starts exiting to the host's dispose.</summary>
    public ShutdownWatch? Shutdown { get; private set; }

    /// <summary>Frames whose draw list was drawn into the canvas (an unchanged one is not).</summary>
    public long CanvasDraws { get; private set; }

    /// <summary>What the last frame drew into the canvas.</summary>
    public FrameCost LastFrameCost => planner.Last;

    /// <summary>Draw commands and canvas pixels drawn over the whole run.</summary>
    public long CommandsDrawn { get; private set; }
    public long PixelsDrawn { get; private set; }

    /// <summary>Runs until the window closes, the game quits, the frame count is reached or the driver ends.</summary>
    public int RunHost()
    {
        Run();
        int code = app.ExitCode != 0 ? app.ExitCode : Driver?.ExitCode ?? 0;
        return screenshotFailed && code == 0 ? 1 : code;
    }

    protected override void LoadContent()
    {
        base.LoadContent();
        InstallServices();
        Started?.Invoke(app);
    }

    /// <summary>Puts the host's services on the app: fonts and text metrics, textures, audio, screenshots.</summary>
    private void InstallServices()
    {
        Fonts = new FontService(FontLocator.Find(options.FontPath), options.DefaultFace);
        app.SetService(Fonts);
        app.SetService<ITextMeasurer>(Fonts);
        app.SetService<IFontFaceSelector>(Fonts);
        app.SetService<ITextureLoader>(new MonoGameTextureLoader(GraphicsDevice));
        Audio = new MonoGameAudioBackend();
        app.SetService(Audio);
        app.SetService<IScreenshotTaker>(screenshots);
        renderer = new DesktopRenderer(GraphicsDevice, Fonts);
        planner.Measurer = Fonts;
    }

    // The whole frame runs in Draw: the framework calls Update once before its loop starts and may
    // call it several times per drawn frame to catch up, but every frame of ours is drawn once.
    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null) return;
        if (finished || app.QuitRequested) { Exit(); return; }

        var total = gameTime.TotalGameTime;
        float dt = options.Offscreen || options.FixedStep
            ? HostRunOptions.FixedDelta
            : (float)(lastDrawTime is TimeSpan last ? total - last : gameTime.ElapsedGameTime).TotalSeconds;
        lastDrawTime = total;
        if (options.AdvanceWallClock) app.Clock.MoveWallClock(TimeSpan.FromSeconds(dt));

        if (Driver != null && !Driver.Step(app)) finished = true;
        if (!options.Offscreen) PollWindow();
        if (TitleSource?.Invoke() is string title && title != Window.Title) Window.Title = title;

        app.Update(dt);
        FitCanvas();
        Fonts?.TrimAtlases();
        drawList.Clear();
        bool built = BuildFrame?.Invoke(app, drawList) ?? true;
        if (framesDone == 0) planner.Invalidate();
        if ((built || framesDone == 0) && planner.Plan(drawList))
        {
            renderer.Draw(planner);
            CanvasDraws++;
            CommandsDrawn += planner.Last.Commands;
            PixelsDrawn += planner.Last.Pixels;
            presentDue = true;
        }
        presentThisFrame = false;
        if (!options.Offscreen)
        {
            long now = Stopwatch.GetTimestamp();
            if (presentDue || now - lastPresent >= RepresentInterval)
            {
                var pp = GraphicsDevice.PresentationParameters;
                renderer.Present(pp.BackBufferWidth, pp.BackBufferHeight);
                presentThisFrame = true;
                presentDue = false;
                lastPresent = now;
            }
        }
        SavePendingShots();
        app.EndFrame();
        if (app.TakeMinimizeRequest()) Minimize();
        framesDone++;
        if (options.Frames is int n && framesDone >= n) finished = true;
        if (finished || app.QuitRequested) SaveFinalShot();
        base.Draw(gameTime);
    }

    // A window's canvas is the size the window shows it; an offscreen one stays at the logical size.
    private void FitCanvas()
    {
        if (options.Offscreen || renderer == null) return;
        var pp = GraphicsDevice.PresentationParameters;
        var box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        if (box.IsEmpty) return;
        if (renderer.EnsureCanvasSize(box.Width, box.Height)) planner.Invalidate();
        planner.PixelScale = renderer.Scale;
    }

    // A window swaps only what was presented: an unchanged frame leaves the shown picture alone.
    protected override void EndDraw()
    {
        if (options.Offscreen || presentThisFrame) base.EndDraw();
        if (framesDone == 1 && !firstFrameLogged)
        {
            firstFrameLogged = true;
            using var self = Process.GetCurrentProcess();
            Log.Info($"host: first frame shown {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after launch");
        }
        if (!options.Offscreen && !options.FixedStep) Pace();
    }

    // Vsync paces a window that presents; a frame that did not present, or a driver that ignores
    // vsync, sleeps until the display's next frame instead of spinning.
    private void Pace()
    {
        if (frameInterval == 0)
        {
            int rate = SdlWindowState.RefreshRate(Window.Handle) is int hz and >= 30 and <= 500 ? hz : 60;
            frameInterval = Stopwatch.Frequency / rate;
            Log.Info($"host: frames paced to {rate} a second");
        }
        long now = Stopwatch.GetTimestamp();
        nextFrame += frameInterval;
        // Fell behind (a slow frame, a drag of the window): start counting again from now.
        if (nextFrame < now - frameInterval) nextFrame = now;
        long wait = nextFrame - now;
        if (wait > Stopwatch.Frequency / 1000) Thread.Sleep(TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
    }

    // The desktop meaning of sending the game to the background: the next poll sees the window
    // minimised and pauses the game.
    private void Minimize()
    {
        if (options.Offscreen) Log.Info("host: minimise asked for; an offscreen run has no window");
        else if (SdlWindowState.Minimize(Window.Handle)) Log.Info("host: minimising the window");
    }

    private void PollWindow()
    {
        bool nowMinimized = SdlWindowState.IsMinimized(Window.Handle);
        if (nowMinimized != minimized)
        {
            minimized = nowMinimized;
            app.SetPaused(minimized);
        }
        pointerEdges.Clear();
        windowEdges?.Drain(pointerEdges);
        // The framework hears the close too; the host ends the game on it itself, so no request
        // is lost whatever the frame held (a press, a popup, a drag).
        if (windowEdges?.TakeCloseRequest() == true)
        {
            Log.Info("host: the window was asked to close; the game quits");
            app.RequestQuit();
        }
        if (!windowLost && windowLoss?.IsLost() == true)
        {
            windowLost = true;
            Log.Warning("host: the window was destroyed from outside; the game quits");
            app.RequestQuit();
        }
        if (!IsActive) return;
        var bounds = Window.ClientBounds;
        var box = Letterbox.Fit(bounds.Width, bounds.Height);
        if (windowEdges != null)
        {
            pointer.Apply(app.Input, pointerEdges, box);
            return;
        }
        var mouse = Mouse.GetState();
        pointer.Sample(app.Input, mouse.LeftButton == ButtonState.Pressed, mouse.X, mouse.Y, box);
    }

    protected override void Initialize()
    {
        hookedWindow = Window;
        hookedWindow.KeyDown += OnKeyDown;
        hookedWindow.TextInput += OnTextInput;
        hookedWindow.ClientSizeChanged += OnClientSizeChanged;
        if (!options.Offscreen)
        {
            windowEdges = SdlPointerEdges.TryInstall();
            windowLoss = X11WindowLoss.TryInstall(Window.Handle);
        }
        base.Initialize();
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        presentDue = true;
        if (!options.Offscreen) app.SetFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        if (options.Offscreen) return;
        pointer.Cancel(app.Input);
        app.SetFocus(false);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Shutdown ??= new ShutdownWatch("the quit's save", options.ShutdownLimit, options.ShutdownGivenUp);
        // The player sees the close done at once; the save and the clean-up go on unseen.
        if (!options.Offscreen && !windowLost && SdlWindowState.Hide(Window.Handle)) Log.Info("host: the window is hidden");
        if (framesDone > 0)
            Log.Info($"host: {framesDone} frames, {CanvasDraws} drawn ({100.0 * CanvasDraws / framesDone:0.#}%), "
                + $"{(double)CommandsDrawn / framesDone:0.#} commands and {(double)PixelsDrawn / framesDone:0} pixels a frame "
                + $"({100.0 * PixelsDrawn / framesDone / Math.Max(1, renderer?.Canvas.Width * renderer?.Canvas.Height ?? 1):0.#}% of the canvas)");
        // Components and services hear of the quit while everything still runs; the caller then disposes the app.
        app.Quit();
        Shutdown.Next("the framework's exit");
        base.OnExiting(sender, args);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        Key? key = e.Key switch
        {
            Keys.Escape => Key.Escape,
            Keys.Enter => Key.Enter,
            Keys.Back => Key.Backspace,
            Keys.Left => Key.Left,
            Keys.Right => Key.Right,
            Keys.Delete => Key.Delete,
            Keys.Home => Key.Home,
            Keys.End => Key.End,
            _ => null,
        };
        if (key is Key k) app.Input.PostKey(k);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Editing keys arrive as key presses; only printable characters are text.
        if (!char.IsControl(e.Character)) app.Input.PostText(e.Character.ToString());
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        presentDue = true;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (graphics.PreferredBackBufferWidth == b.Width && graphics.PreferredBackBufferHeight == b.Height) return;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
    }

    private static Point DefaultWindowSize()
    {
        int screenHeight = 900;
        try { screenHeight = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height; }
        catch (Exception e) { Log.Warning($"host: no display mode ({e.Message}); using a {screenHeight}-pixel screen"); }
        int h = Math.Max(400, (int)(screenHeight * 0.85f));
        int w = (int)MathF.Round(h * App.CanvasSize.X / App.CanvasSize.Y);
        return new Point(w, h);
    }

    internal bool QueueShot(string path, out string error, Action<string?>? done)
    {
        if (string.IsNullOrWhiteSpace(path)) { error = "screenshot: no file name"; return false; }
        pendingShots.Add((path, done));
        error = "";
        return true;
    }

    private void SavePendingShots()
    {
        if (pendingShots.Count == 0) return;
        var shots = pendingShots.ToArray();
        pendingShots.Clear();
        foreach (var (path, done) in shots)
        {
            var failure = Save(path);
            if (done == null) continue;
            try { done(failure); }
            catch (Exception e) { Log.Exception(e, "screenshot callback"); }
        }
    }

    private void SaveFinalShot()
    {
        if (options.Screenshot == null) return;
        Save(options.Screenshot);
    }

    private string? Save(string path)
    {
        if (renderer == null) return "screenshot: nothing is drawn yet";
        try
        {
            renderer.SaveCanvasPng(path);
            Log.Info($"screenshot: saved {path}");
            return null;
        }
        catch (Exception e)
        {
            screenshotFailed = true;
            var why = $"screenshot: cannot save {path} ({e.GetType().Name}: {e.Message})";
            Log.Error(why);
            return why;
        }
    }

    protected override void Dispose(bool disposing)
    {
        // The framework's window is gone after the first dispose; unhook from the one we hooked.
        if (disposing && hookedWindow != null)
        {
            hookedWindow.KeyDown -= OnKeyDown;
            hookedWindow.TextInput -= OnTextInput;
            hookedWindow.ClientSizeChanged -= OnClientSizeChanged;
            hookedWindow = null;
            windowEdges?.Dispose();
            windowEdges = null;
        }
        // SDL's clean-up would end the process on the dead window's errors once Xlib's own error
        // handler is back; the process is on its way out, and the driver goes with it.
        if (disposing && windowLost)
        {
            if (!deviceLeft) Log.Info("host: the window is gone; its device is left to the end of the process");
            deviceLeft = true;
            Shutdown?.Dispose();
            return;
        }
        if (disposing)
        {
            // Back to SDL's handler while SDL still runs: it puts Xlib's own back when it quits.
            windowLoss?.Dispose();
            windowLoss = null;
            renderer?.Dispose();
            renderer = null;
        }
        base.Dispose(disposing);
        if (disposing)
        {
            GlContextReaper.DeleteQueuedContexts();
            // The last step of the way out.
            Shutdown?.Dispose();
        }
    }

    private sealed class ScreenshotQueue : IScreenshotTaker
    {
        private readonly DesktopHost host;
        public ScreenshotQueue(DesktopHost host) => this.host = host;
        public bool TryRequest(string path, out string error, Action<string?>? done = null) => host.QueueShot(path, out error, done);
    }
}
