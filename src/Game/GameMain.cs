using Engine;

namespace Game;

/// <summary>What the host tells the game at start-up.</summary>
public sealed class GameStartOptions
{
    /// <summary>The device language on a first start (22, 23, 40, 41); null: the machine's own.</summary>
    public int? DeviceLanguage { get; init; }
}

/// <summary>Entry point of the game on an App the host has set up (platform services installed, no scene yet).</summary>
public static class GameMain
{
    public static void Start(App app, GameStartOptions options)
    {
        GameScenes.Register(app);
        // A language given by the host stands for the device's; the country stays the machine's.
        if (options.DeviceLanguage is int language)
            app.SetService<IDeviceLocale>(new FixedDeviceLocale(language, CultureDeviceLocale.CountryOf(CultureDeviceLocale.DetectCulture())));
        UIBind.Bind();
        app.Scenes.LoadScene(GameScenes.First);
    }
}
