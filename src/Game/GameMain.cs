using System.Globalization;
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
        GlobalStandIn.DeviceLanguage = options.DeviceLanguage ?? LanguageOf(CultureInfo.CurrentUICulture);
        UIBind.Bind();
        PageMgr.delegateSyncLoadUI = StandInScreens.WithStandIns(PageMgr.delegateSyncLoadUI);
        app.Scenes.LoadScene(GameScenes.First);
    }

    /// <summary>The edition a culture asks for: Japanese, Korean, Traditional Chinese, else Simplified Chinese.</summary>
    internal static int LanguageOf(CultureInfo culture)
    {
        string name = culture.Name;
        if (name.StartsWith("ja", StringComparison.OrdinalIgnoreCase)) return 22;
        if (name.StartsWith("ko", StringComparison.OrdinalIgnoreCase)) return 23;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
            && (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase) || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase)))
            return 41;
        return 40;
    }
}
