using System.Globalization;
using System.Runtime.InteropServices;
using Desktop.Audio;
using Desktop.Demo;
using Desktop.Fonts;
using Desktop.Hosting;
using Engine;
using Engine.Automation;
using Engine.UI;
using Game;

namespace Desktop;

public static class Program
{
    /// <summary>The exit code of a start refused because another copy runs on its data folder.</summary>
    public const int ProfileInUseExitCode = 1;

    public static int Main(string[] args)
    {
        StartupJit.Start();
        StartupWarmup.Start();
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            Log.Exception(e, "fatal");
            return 1;
        }
    }

    private static int Run(string[] args)
    {
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return HostOptions.BadUsageExitCode;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        IFrameDriver? driver = null;
        if (options.ScriptFile != null)
        {
            if (!Script.TryLoad(options.ScriptFile, out var script, out var errors))
            {
                foreach (var e in errors) Console.Error.WriteLine(e);
                return 1;
            }
            driver = new ScriptDriver(script);
        }

        // One running game per data folder: a second copy would overwrite the first one's saves.
        var folder = DataFolder.Resolve(options.ProfileDirectory);
        if (!ProfileLock.TryAcquire(folder.Path, out var profileLock))
        {
            string why = $"The game is already running on {folder.Path}; close that copy first (or start this one with --profile and another folder).";
            Console.Error.WriteLine(why);
            if (!options.Headless && !options.Offscreen) SdlMessageBox.ShowError(Product.Title, why);
            return ProfileInUseExitCode;
        }
        using var heldLock = profileLock;

        var clock = options.ClockUtc is DateTime start ? EngineClock.Manual(start, TimeZoneInfo.Local) : new EngineClock();
        using var app = new App(clock);
        var run = new HostRunOptions
        {
            Offscreen = options.Offscreen,
            FixedStep = driver != null || options.Frames != null,
            Frames = options.Frames,
            Screenshot = options.ScreenshotFile,
            DefaultFace = options.Language is int lang ? LocalizationMgr.GetFont(lang) : FontService.FaceForCulture(CultureInfo.CurrentUICulture),
            AdvanceWallClock = options.ClockUtc != null,
        };
        var startOptions = new GameStartOptions { DeviceLanguage = options.Language };

        // The host has put its fonts, textures and mixer on the app; the platform services and the game follow.
        void StartGame(App a)
        {
            var mixer = a.GetService<MonoGameAudioBackend>();
            EngineServices.Install(a, new EngineSetup
            {
                Profile = folder.Path,
                SettingsFile = options.SettingsFile,
                Textures = a.GetService<ITextureLoader>(),
                TextMeasurer = a.GetService<ITextMeasurer>(),
                Audio = mixer != null ? new EngineAudioBackend(mixer) : null,
            });
            // Only a player's window opens the browser; offscreen and headless runs log the address instead.
            if (!options.Headless && !options.Offscreen) a.SetService<IUrlOpener>(new SystemBrowserOpener());
            // The platform demo stands in for the game when its setting asks for it.
            MemoryLog.StartIfAsked(a);
            if (DemoScenes.IsAsked(a)) DemoScenes.Start(a);
            else GameMain.Start(a, startOptions);
        }

        using var signals = new QuitSignals(app);

        try
        {
            if (options.Headless)
            {
                var headless = new HeadlessHost(app, run) { Driver = driver, Started = StartGame };
                return headless.RunHost();
            }
            using var host = DesktopHost.Create(app, run);
            host.Driver = driver;
            host.Started = StartGame;
            host.BuildFrame = Environment.GetEnvironmentVariable("GAME_HOST_TEST_PATTERN") == "1" ? TestPattern.Build : BuildUi;
            // The title follows the edition, also after a language switch.
            host.TitleSource = () => Product.TitleFor(Global.GetSystemLanguage());
            int code = host.RunHost();
            using var shutdown = host.Shutdown ?? new ShutdownWatch("the quit's save");
            // Services flush (a save in progress completes) while the device still exists.
            app.Quit();
            shutdown.Next("the services");
            app.Dispose();
            shutdown.Next("the window and its device");
            host.Dispose();
            return code;
        }
        finally
        {
            // Also after a crash: components hear of the quit and save what they can.
            try { app.Quit(); }
            catch (Exception e) { Log.Exception(e, "quit"); }
        }
    }

    private static bool BuildUi(App app, DrawList list)
    {
        UIRenderer.Build(app, list);
        return true;
    }
}
