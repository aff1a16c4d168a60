using System.Globalization;
using System.Runtime.InteropServices;
using Desktop.Fonts;
using Desktop.Hosting;
using Engine;
using Game;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            Console.WriteLine(StandInHostOptions.Usage);
            return 0;
        }
        if (!StandInHostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(StandInHostOptions.Usage);
            return 2;
        }

        var clock = options.Clock is DateTime start ? EngineClock.Manual(start, TimeZoneInfo.Local) : new EngineClock();
        using var app = new App(clock);
        var dataFolder = ResolveDataFolder(options.Profile);
        ConfigureServices(app, dataFolder, options);

        IFrameDriver? driver = null;
        if (options.Script != null)
        {
            driver = CreateScriptDriver(app, options.Script);
            if (driver == null) return 1;
        }
        var run = new HostRunOptions
        {
            Offscreen = options.Offscreen,
            FixedStep = driver != null || options.Frames != null,
            Frames = options.Frames,
            Screenshot = options.Screenshot,
            DefaultFace = options.Lang is int lang ? FontService.FaceForLanguage(lang) : FontService.FaceForCulture(CultureInfo.CurrentUICulture),
            AdvanceWallClock = options.Clock != null,
        };
        var startOptions = new GameStartOptions { DeviceLanguage = options.Lang };
        void StartGame(App a) => GameMain.Start(a, startOptions);

        // Ctrl+C or a polite kill ends the run the way closing the window does, so the game saves.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; app.RequestQuit(); };
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; app.RequestQuit(); });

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
            if (Environment.GetEnvironmentVariable("GAME_HOST_TEST_PATTERN") == "1") host.BuildFrame = TestPattern.Build;
            int code = host.RunHost();
            // Services flush (a save in progress completes) while the device still exists.
            app.Quit();
            app.Dispose();
            return code;
        }
        finally
        {
            // Also after a crash: components hear of the quit and save what they can.
            try { app.Quit(); }
            catch (Exception e) { Log.Exception(e, "quit"); }
        }
    }

    /// <summary>The storage, settings, log file and audio services go here once they exist.</summary>
    private static void ConfigureServices(App app, string dataFolder, StandInHostOptions options)
    {
        Log.Info($"host: data folder {dataFolder}{(options.Settings != null ? $", settings {options.Settings}" : "")}");
    }

    /// <summary>Until the automation runner is merged, a script can't run: say so and fail.</summary>
    private static IFrameDriver? CreateScriptDriver(App app, string path)
    {
        Log.Error($"script {path}: this build has no script runner");
        return null;
    }

    /// <summary>The player's data folder: --profile, else $XDG_DATA_HOME (or ~/.local/share) under the product name.</summary>
    private static string ResolveDataFolder(string? profile)
    {
        if (!string.IsNullOrEmpty(profile)) return Path.GetFullPath(profile);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, Product.Title);
    }
}
