using Engine;
using Game.Demo;

namespace Game;

/// <summary>What the host tells the game at start-up.</summary>
public sealed class GameStartOptions
{
    /// <summary>The device language on a first start (22, 23, 40, 41); null: the machine's own.</summary>
    public int? DeviceLanguage { get; init; }

    /// <summary>Run the platform demo instead of the game (also the setting "demo").</summary>
    public bool Demo { get; init; }
}

/// <summary>Entry point of the game on an App the host has set up (platform services installed, no scene yet).</summary>
public static class GameMain
{
    public static void Start(App app, GameStartOptions options)
    {
        DemoScenes.Register(app);
        GameScenes.Register(app);
        if (options.Demo || app.GetService<GameSettings>()?.GetBool("demo", false) == true)
        {
            app.Scenes.LoadScene(DemoScenes.First);
            return;
        }
        // A language given by the host stands for the device's; the country stays the machine's.
        if (options.DeviceLanguage is int language)
            app.SetService<IDeviceLocale>(new FixedDeviceLocale(language, CultureDeviceLocale.CountryOf(CultureDeviceLocale.DetectCulture())));
        UIBind.Bind();
        app.Scenes.LoadScene(GameScenes.First);
    }
}
