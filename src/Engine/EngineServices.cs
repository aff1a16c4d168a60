using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;

namespace Engine;

/// <summary>What a host hands the platform layer when it sets an App up.</summary>
public sealed class EngineSetup
{
    /// <summary>The data folder; null: the player's default folder.</summary>
    public string? Profile { get; init; }
    /// <summary>The settings file (--settings); null: settings.json in the data folder when present.</summary>
    public string? SettingsFile { get; init; }
    public ITextureLoader? Textures { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
    public IAudioBackend? Audio { get; init; }
    /// <summary>Write the log file in the data folder (hosts yes, unit tests usually not).</summary>
    public bool FileLog { get; init; } = true;
}

/// <summary>
/// Installs every platform service on an App in one place, so the desktop host, headless runs and
/// tests get the same set: tweens, reactive timers on game time, the UI system, the data folder,
/// preferences, settings, log file, sprites, audio and HTTP.
/// </summary>
public static class EngineServices
{
    public static void Install(App app, EngineSetup setup)
    {
        TweenManager.For(app);
        ReactiveSetup.Install(app);
        UISystem.Install(app);

        var folder = DataFolder.Resolve(setup.Profile);
        app.SetService(folder);
        if (setup.FileLog) app.SetService(FileLogSink.Attach(folder, app.Clock));
        Log.Info($"data folder: {folder.Path}");

        var settingsPath = setup.SettingsFile ?? Path.Combine(folder.Path, GameSettings.FileName);
        app.SetService(new GameSettings(settingsPath, expected: setup.SettingsFile != null));
        app.SetService(new PrefsStore(folder.Path, app));

        app.SetService<ITextMeasurer>(setup.TextMeasurer ?? ApproximateTextMeasurer.Instance);
        if (setup.Textures != null) app.SetService(setup.Textures);
        var sprites = new SpriteCache(textureLoader: setup.Textures);
        app.SetService(sprites);
        app.SetService<ISpriteSource>(sprites);

        var clips = new AudioClips();
        app.SetService(clips);
        app.SetService(new AudioService(setup.Audio ?? new NullAudioBackend(), clips, app.Clock));

        app.SetService(new HttpService(app));
    }
}
