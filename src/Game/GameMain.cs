using Engine;
using Game.Demo;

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
        // Until the game's own start-up lands, the platform demo runs in its place.
        DemoScenes.Register(app);
        app.Scenes.LoadScene(DemoScenes.First);
    }
}
