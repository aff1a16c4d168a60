using Engine;

/// <summary>
/// The game's two scenes: the first holds the start-up object (with the scene changer, so the load
/// of the game scene reports its end there), the table loader, the atlas cache and the away
/// reminder; the game scene
/// holds the root object.
/// </summary>
public static class GameScenes
{
    public const string First = "loginScene";
    public const string Game = "gameScene";

    public static void Register(App app)
    {
        app.Scenes.Register(First, static _ =>
        {
            var login = new GameObject("Login");
            login.AddComponent<SceneMgr>();
            login.AddComponent<Login>();
            new GameObject("GameLoadConfigCtrl").AddComponent<GameLoadConfigCtrl>();
            new GameObject("AtlasManager").AddComponent<AtlasManager>();
            // The away reminder: it keeps its object across the scene change itself.
            new GameObject("LocalNotify").AddComponent<LocalNotify>();
        });
        app.Scenes.Register(Game, static _ =>
        {
            new GameObject("shootManger").AddComponent<shootManger>();
            // The switch is set before the object wakes, as a scene's saved settings would be.
            var root = new GameObject("GameRoot");
            root.SetActive(false);
            root.AddComponent<GameRoot>().isUsedData = true;
            root.SetActive(true);
        });
    }
}
